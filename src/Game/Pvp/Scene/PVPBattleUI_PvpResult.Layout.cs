/*
 * Builds the result panel's widgets with their changing looks switched off, for the run-time half
 * of the class to turn on in turn. Build lays a dimming sheet that also takes the tap, then adds
 * both banners, one icon per tier grade, the score with its change, and a fixed set of reward
 * cells. Banner and Light make the repeated parts; the lights start inactive and do not play by
 * themselves.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

// The result over the dimmed field: the win or lose banner with its light, the tier icon (one per
// grade, its number and light inside), the score with its change beside it, and the reward cells.
public sealed partial class PVPBattleUI_PvpResult
{
    /// <summary>
    /// RewardCells limits how many goods a result can list, since the run-time code reuses these
    /// cells and creates no more.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth, RewardCells = 6, TierGrades = 8;

    internal static PVPBattleUI_PvpResult Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "PvpResult");
        var ui = obj.AddComponent<PVPBattleUI_PvpResult>();
        ui.panel_body = obj.AddComponent<Panel>();
        ui.panel_body.Depth = Depth;
        var t = obj.Transform;
        // Twice the design size in both directions, so the field stays covered on screens wider or
        // higher than the design. As the click target it makes the whole panel react to a tap.
        var dim = UiKit.Sprite(t, "dim", "white", 0f, 0f, Engine.UI.UIRoot.DesignWidth * 2f, Engine.UI.UIRoot.DesignHeight * 2f, 0, SpriteDrawMode.Simple);
        dim.Color = new Color(0f, 0f, 0f, 0.6f);
        UiKit.OnClick(dim, ui, nameof(OnClick_Continue));
        (ui.obj_win, ui.particle_win) = Banner(t, "Win", "TXT_WIN", new Color(1f, 0.85f, 0.35f));
        (ui.obj_lose, ui.particle_lose) = Banner(t, "Lose", "TXT_LOSE", new Color(0.7f, 0.75f, 0.9f));

        var tier = UiKit.Object(t, "Tier", 0f, 40f).Transform;
        ui.trf_tier_icon = tier;
        // Grades count from 1, while the two names differ in form: grade 1 gives the object
        // "Pvp_Tier_Icon_1" and the sprite "icon_tier_01".
        for (int grade = 1; grade <= TierGrades; grade++)
        {
            var icon = UiKit.Object(tier, "Pvp_Tier_Icon_" + grade.ToString(CultureInfo.InvariantCulture));
            UiKit.Sprite(icon.Transform, "spr_icon", "icon_tier_" + grade.ToString("00", CultureInfo.InvariantCulture), 0f, 0f, 120f, 120f, 3, SpriteDrawMode.Simple);
            UiKit.Outlined(UiKit.Label(icon.Transform, "lb_name", 40f, -36f, 40f, 36f, 30f, 5, Color.White));
            Light(icon.Transform, "light", new Color(1f, 0.95f, 0.6f));
            icon.SetActive(false);
        }

        ui.lb_score = UiKit.Outlined(UiKit.Label(t, "lb_score", 0f, -70f, 260f, 50f, 40f, 4, Color.White));
        // A child of the score label, so its X is relative to the score: sliding from 99 to 0
        // carries the change onto the number.
        ui.lb_add_score = UiKit.Outlined(UiKit.Label(ui.lb_score.Transform, "lb_add_score", AddScoreX, 0f, 160f, 40f, 32f, 5, Color.White));

        var reward = UiKit.Object(t, "Reward", 0f, -190f);
        ui.trf_reward = reward.Transform;
        var grid = reward.AddComponent<Grid>();
        grid.CellWidth = 110f;
        grid.MaxPerLine = RewardCells;
        for (int i = 0; i < RewardCells; i++)
        {
            PVPSlot_Reward.Build(reward.Transform, "Slot_" + i.ToString(CultureInfo.InvariantCulture), 3).SceneObject.SetActive(false);
        }

        ui.lb_tap = UiKit.Outlined(UiKit.Label(t, "lb_tap", 0f, -300f, 600f, 40f, 28f, 4, Color.White));
        ui.lb_tap.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>
    /// The light sits inside the banner's object, so it can be seen only while that banner is
    /// active. This lets PanelAlphaEnd start both lights without checking who won.
    /// </summary>
    private static (SceneObject Look, ParticleEmitter Light) Banner(Transform t, string name, string key, Color color)
    {
        var look = UiKit.Object(t, name, 0f, 190f);
        var light = Light(look.Transform, "light_box", color);
        UiKit.Outlined(UiKit.Label(look.Transform, "lb_name", 0f, 0f, 600f, 90f, 72f, 4, color)).Text = UIText.Get(key);
        look.SetActive(false);
        return (look, light);
    }

    private static ParticleEmitter Light(Transform parent, string name, Color color)
    {
        var obj = UiKit.Object(parent, name);
        var light = obj.AddComponent<ParticleEmitter>();
        light.PlayOnEnable = false;
        light.Looping = false;
        light.Duration = 0.8f;
        light.StartColor = color;
        // Kept inactive until PlayLight activates it and starts it explicitly.
        obj.SetActive(false);
        return light;
    }
}
