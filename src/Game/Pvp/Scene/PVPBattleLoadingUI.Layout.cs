using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

// The intro over everything of the scene but its popups: a dark backdrop, the two cards (tier icon,
// tier name, hero name) at the sides, and the VS mark in the middle.
public sealed partial class PVPBattleLoadingUI
{
    public const int Depth = UITemplates.PopupDepth - 10;

    /// <summary>
    /// How far each card's content stands out from its placement, towards its own side: the placements
    /// drift 100 across each other, so centred 420-wide cards would cover each other and VS.
    /// </summary>
    public const float CardOffset = 340f;

    internal static PVPBattleLoadingUI Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "PVPBattleLoadingUI");
        var ui = obj.AddComponent<PVPBattleLoadingUI>();
        ui.panel_this = obj.AddComponent<Panel>();
        ui.panel_this.Depth = Depth;
        var t = obj.Transform;
        var bg = UiKit.Sprite(t, "BackGround", "white", 0f, 0f, UIRoot.DesignWidth * 2f, UIRoot.DesignHeight * 2f, 0, SpriteDrawMode.Simple);
        bg.Color = new Color(0.05f, 0.04f, 0.1f, 1f);
        ui.widget_bg = bg;
        (ui.trf_player, ui.cPlayer_userInfo) = Card(t, "Player", -CardOffset, new Color(0.25f, 0.45f, 0.85f));
        (ui.trf_opponent, ui.cOpponent_userInfo) = Card(t, "Opponent", CardOffset, new Color(0.8f, 0.3f, 0.3f));
        var vs = UiKit.Object(UiKit.Object(t, "Object").Transform, "VS");
        UiKit.Outlined(UiKit.Label(vs.Transform, "lb_vs", 0f, 0f, 240f, 140f, 120f, 8, new Color(1f, 0.85f, 0.3f))).Text = "VS";
        ui.obj_vs = vs;
        return ui;
    }

    private static (Transform Card, PVPBattleLoadingUI_UserInfo Info) Card(Transform t, string name, float x, Color tint)
    {
        var card = UiKit.Object(t, name).Transform;
        var back = UiKit.Sprite(card, "bg", "popup_panel", x, 0f, 420f, 360f, 2);
        back.Color = tint;
        var info = UiKit.Object(card, "PvpUserInfo", x, 0f);
        var tier = UiKit.Object(info.Transform, "Tier", 0f, 50f).Transform;
        UiKit.Sprite(tier, "spr_tier_icon", string.Empty, 0f, 20f, 140f, 140f, 4, SpriteDrawMode.Simple);
        UiKit.Outlined(UiKit.Label(tier, "lb_tier_name", 0f, -70f, 380f, 36f, 28f, 4, Color.White));
        var hero = UiKit.Object(info.Transform, "Hero", 0f, -110f).Transform;
        UiKit.Outlined(UiKit.Label(UiKit.Object(hero, "Name").Transform, "lb_heroName", 0f, 0f, 380f, 40f, 32f, 4, Color.White));
        return (card, info.AddComponent<PVPBattleLoadingUI_UserInfo>());
    }
}
