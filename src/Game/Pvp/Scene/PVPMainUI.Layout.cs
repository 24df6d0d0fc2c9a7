/*
 * Assembles the main screen's object tree in code and returns its component. Each section hangs
 * under a named object, and those names form the paths that InitLink later looks up, so a rename
 * here must be matched there. Buttons get the component and a handler name, which ties each click
 * to a public method of the other half of the class.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Screens;
using Game.UI;

namespace Game.Pvp.Scene;

// The main screen over the arena backdrop: the top bar, and under it the body that fades (the player
// card, the season's time and its button, ranking, mission and battle, the close button).
public sealed partial class PVPMainUI
{
    public const int Depth = 10;

    internal static PVPMainUI Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "PVPMainUI");
        obj.AddComponent<Panel>().Depth = Depth;
        var main = obj.AddComponent<PVPMainUI>();
        var t = obj.Transform;
        UiKit.Backdrop(t, "bg", "bg_char_select", 0);
        PVPMainUI_Top.Build(t);
        // Whatever must fade goes under this widget, since WidgetFadeOut and WidgetFadeIn change
        // its alpha only; the backdrop and top bar hang beside it and stay visible.
        var body = UiKit.Object(t, "FadeWidget");
        body.AddComponent<Widget>().SetDimensions(UIRoot.DesignWidth, UIRoot.DesignHeight);
        var b = body.Transform;
        PVPMainUI_PlayerInfo.Build(b);

        var season = UiKit.Object(b, "Season", 320f, 170f).Transform;
        UiKit.Sprite(season, "bg", "popup_panel", 0f, 0f, 480f, 150f, 1);
        UiKit.Outlined(UiKit.Label(season, "lb_seasonRemain_name", 0f, 45f, 440f, 30f, 22f, 3, Color.White));
        UiKit.Outlined(UiKit.Label(season, "lb_seasonRemain_time", 0f, 8f, 440f, 40f, 32f, 3, new Color(1f, 0.9f, 0.55f)));
        Caption(season, "BtnSeasonInfo", "btn_cancel", 0f, -45f, 220f, main, nameof(OnClick_SeasonInfo));

        PVPMainUI_Notice.Build(b, 320f, 30f, Depth + 2);
        var bottom = UiKit.Object(b, "Bottom", 320f, -150f).Transform;
        Caption(bottom, "BtnRanking", "btn_cancel", -120f, 70f, 220f, main, nameof(OnClick_Ranking));
        Caption(bottom, "BtnMission", "btn_cancel", 120f, 70f, 220f, main, nameof(OnClick_Mission));
        var battle = UiKit.Button(bottom, "BtnBattle", "btn_yes", 0f, -40f, 460f, 96f, 4, main, nameof(OnClick_Battle));
        // InitLink reads the caption at BtnBattle/lb_name, so the label is added by hand under
        // that name; RefreshUI_Language writes its text.
        UiKit.Label(battle.Transform, "lb_name", 0f, 0f, 440f, 60f, 40f, 5);

        UiKit.IconButton(b, "BtnClose", "btn_close", 600f, 240f, 56f, main, nameof(OnClick_Exit));
        return main;
    }

    private static void Caption(Transform parent, string name, string sprite, float x, float y, float w, Component target, string method) =>
        PvpPopupLayout.CaptionButton(parent, name, sprite, x, y, w, target, method);
}
