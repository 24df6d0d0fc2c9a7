/*
 * Lays out the player card as named groups under one object and returns the card component. The
 * labels and sprites start without live data: InitLink in the other half finds them by path, and
 * the refresh methods fill them. Only the score and win captions get their text here.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

// The player card at the left: the title and name over the preview hero, the tier beside it, rank,
// score and wins, the next tier's bar, and the three loadout buttons under the card.
public sealed partial class PVPMainUI_PlayerInfo
{
    internal static PVPMainUI_PlayerInfo Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "PlayerPvpInfo", -300f, 10f);
        var card = obj.AddComponent<PVPMainUI_PlayerInfo>();
        var t = obj.Transform;
        UiKit.Sprite(t, "bg", "popup_panel", 0f, 0f, 560f, 480f, 1).RaycastTarget = true;
        // Title, name and pos_hero share this parent, so moving it shifts the preview hero
        // together with its texts.
        var hero = UiKit.Object(t, "Hero", -140f, 0f).Transform;
        var title = UiKit.Object(hero, "Title", 0f, 190f);
        // The scale sits on the container, so whatever RefreshUI_UserTitle puts under it is drawn
        // at 70 percent.
        title.Transform.LocalScale = new System.Numerics.Vector3(0.7f);
        UiKit.Outlined(UiKit.Label(UiKit.Object(hero, "Name", 0f, 145f).Transform, "lb_heroName", 0f, 0f, 250f, 34f, 26f, 3, Color.White));
        UiKit.Object(hero, "pos_hero", 0f, -100f);

        var tier = UiKit.Object(t, "Tier", 130f, 140f).Transform;
        UiKit.Sprite(tier, "spr_tier_icon", string.Empty, 0f, 0f, 96f, 96f, 3, SpriteDrawMode.Simple);
        UiKit.Outlined(UiKit.Label(tier, "lb_tier_name", 0f, -64f, 250f, 30f, 24f, 3, Color.White));

        var info = UiKit.Object(t, "Info", 130f, 0f).Transform;
        UiKit.Outlined(UiKit.Label(UiKit.Object(info, "Rank", 0f, 20f).Transform, "lb_rank", 0f, 0f, 260f, 30f, 22f, 3, Color.White));
        Row(info, "Score", "lb_score", "TXT_PVP_CARD_SCORE", -20f);
        Row(info, "Win", "lb_win", "TXT_PVP_CARD_WINS", -55f);

        var relative = UiKit.Object(t, "RelativeInfo", 0f, -130f).Transform;
        UiKit.Outlined(UiKit.Label(relative, "lb_relativeName", -60f, 22f, 300f, 26f, 20f, 3, Color.White));
        var slider = UiKit.Object(relative, "Slider", -60f, -8f).Transform;
        UiKit.Sprite(slider, "spr_bg", "skin_bar_track", 0f, 0f, 300f, 18f, 2);
        // Same place and size as the track, in Filled mode, so the FillAmount written by
        // RefreshUI_RelativeRank reads as a share of the track: 0.5 covers 150 of its 300 units.
        var fg = UiKit.Sprite(slider, "spr_fg", "skin_bar_fill", 0f, 0f, 300f, 18f, 3, SpriteDrawMode.Filled);
        fg.FillDirection = FillMethod.Horizontal;
        UiKit.Outlined(UiKit.Label(relative, "lb_count", -60f, -34f, 300f, 24f, 18f, 3, Color.White));
        var icon = UiKit.Object(relative, "Icon", 180f, 0f).Transform;
        UiKit.Sprite(icon, "spr_tierIcon", string.Empty, 0f, 8f, 56f, 56f, 3, SpriteDrawMode.Simple);
        UiKit.Outlined(UiKit.Label(icon, "lb_tierName", 0f, -34f, 160f, 24f, 18f, 3, Color.White));

        var setting = UiKit.Object(t, "PvpSetting", 0f, -205f).Transform;
        foreach (var (name, x) in new[] { ("BtnEquip", -180f), ("BtnFriend", 0f), ("BtnSkill", 180f) })
        {
            // The three share one handler that needs a popup kind; the kind isn't given here but
            // by InitLink, through Set_OnClickEvent on these same button names.
            PvpPopupLayout.CaptionButton(setting, name, "btn_cancel", x, 0f, 170f, card, nameof(OnClick_Pop));
        }

        return card;
    }

    /// <summary>
    /// Adds one caption and value pair. The value label's name is a parameter because InitLink
    /// looks it up by path, as in Info/Score/lb_score.
    /// </summary>
    private static void Row(Transform info, string name, string value, string caption, float y)
    {
        var row = UiKit.Object(info, name, 0f, y).Transform;
        // Set once at build time: the caption has no field, and no refresh method rewrites it.
        UiKit.Outlined(UiKit.Label(row, "lb_caption", -70f, 0f, 120f, 30f, 20f, 3, Color.White)).Text = UIText.Get(caption);
        UiKit.Outlined(UiKit.Label(row, value, 60f, 0f, 130f, 30f, 22f, 3, Color.White));
    }
}
