/*
 * Builds the season reward popup's objects in code and hangs them under a 900 by 520 dialog. Build
 * adds the component first, so the OK button can point at its OnClick_Close, then lays out the
 * title, the left result column, the right goods grid and the light. It binds no field itself:
 * InitLink later finds the parts by path, so a name changed here must change there too.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Game.UI;
using Game.UI.Items;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopSeasonReward
{
    /// <summary>
    /// RewardCells is also the most goods the popup can show, since RefreshUI walks the cells built
    /// here and adds none.
    /// </summary>
    public const int RewardCells = 6, TierGrades = 8;

    /// <summary>The hidden season result under the registry's name for it: the final tier's grade icons, rank, tier and score on the left, the goods cells on the right, OK below.</summary>
    internal static PVPPopSeasonReward Build(Transform parent)
    {
        var (top, _) = PvpPopupLayout.Dialog(parent, "PopRankResult", 900f, 520f);
        var pop = top.AddComponent<PVPPopSeasonReward>();
        var t = top.Transform;
        UiKit.Label(UiKit.Object(t, "spr_title", 0f, 215f).Transform, "Label", 0f, 0f, 600f, 44f, 32f, 3);

        var left = UiKit.Object(t, "left", -220f, 0f).Transform;
        UiKit.Label(UiKit.Object(left, "spr_title", 0f, 140f).Transform, "Label", 0f, 0f, 360f, 36f, 26f, 3);
        UiKit.Object(left, "spr_icon", 0f, 30f).SetActive(false);
        var tiers = UiKit.Object(left, "PvpTierIcon", 0f, 30f).Transform;
        // Grades count from 1, and the object takes the plain number while the sprite takes two
        // digits: grade 3 gives "Tier_3" with "icon_tier_03". The icons share one spot, so they
        // start hidden.
        for (int grade = 1; grade <= TierGrades; grade++)
        {
            string g = grade.ToString(CultureInfo.InvariantCulture);
            var icon = UiKit.Sprite(tiers, "Tier_" + g, "icon_tier_" + grade.ToString("00", CultureInfo.InvariantCulture), 0f, 0f, 140f, 140f, 3, SpriteDrawMode.Simple);
            icon.SceneObject.SetActive(false);
        }

        var rank = UiKit.Object(left, "rank", 0f, -100f).Transform;
        UiKit.Label(rank, "rank", 0f, 0f, 360f, 36f, 28f, 3);
        UiKit.Label(rank, "rank (1)", 0f, -44f, 360f, 36f, 24f, 3);

        var right = UiKit.Object(t, "right", 200f, 0f).Transform;
        UiKit.Label(UiKit.Object(right, "spr_title", 0f, 140f).Transform, "Label", 0f, 0f, 360f, 36f, 26f, 3);
        var cells = UiKit.Grid(right, "tr_reward", -120f, 60f, 120f, 120f, 3);
        for (int i = 0; i < RewardCells; i++)
        {
            GenericItemSlot.Build(cells.Transform, "slot" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f).SceneObject.SetActive(false);
        }

        var light = UiKit.Object(right, "light_box", 0f, 0f).AddComponent<ParticleEmitter>();
        // Enabling the object must not start the light; the claim's reply activates it and then
        // calls Play.
        light.PlayOnEnable = false;
        light.Looping = false;
        light.Duration = 0.8f;
        light.StartColor = new Color(1f, 0.9f, 0.5f);

        // Renamed because InitLink looks for the caption under "Btn_OK/lb_name (1)".
        PvpPopupLayout.CaptionButton(t, "Btn_OK", "btn_yes", 0f, -210f, 220f, pop, nameof(OnClick_Close)).SceneObject.Name = "lb_name (1)";
        return pop;
    }
}
