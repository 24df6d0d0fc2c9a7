/*
 * Builds the fight screen's widgets and stores the labels and bar fills in the component's fields,
 * which the rest of the class updates during and after a fight. HeroBar runs once per side, at
 * -340 and 340, and returns fill and text as a pair. Nothing is hidden here: Init and ReadyBattle
 * decide what shows.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp;

// The plain fight screen: the time left, both heroes' bars, the outcome, the new score and the way on.
public sealed partial class PvpBattleHud
{
    public const float BarWidth = 400f;

    internal static PvpBattleHud Build(Transform parent)
    {
        var hud = UiKit.Object(parent, "PVPBattleUI");
        var ui = hud.AddComponent<PvpBattleHud>();
        var h = hud.Transform;
        ui.lb_time = UiKit.Outlined(UiKit.Label(h, "lb_time", 0f, 300f, 160f, 50f, 40f, 3, Color.White));
        (ui.spr_player_hp, ui.lb_player_hp) = HeroBar(h, "player", -340f, new Color(0.3f, 0.75f, 0.35f));
        (ui.spr_opponent_hp, ui.lb_opponent_hp) = HeroBar(h, "opponent", 340f, new Color(0.85f, 0.3f, 0.3f));
        ui.lb_outcome = UiKit.Outlined(UiKit.Label(h, "lb_outcome", 0f, 160f, 600f, 80f, 64f, 3, new Color(1f, 0.9f, 0.55f)));
        ui.lb_score = UiKit.Outlined(UiKit.Label(h, "lb_score", 0f, 90f, 600f, 40f, 30f, 3, Color.White));
        // CaptionButton returns the caption, not the button. SetContinue shows and hides the
        // caption's parent, so the label must stay a direct child of the button.
        ui.lb_btn_continue = PvpPopupLayout.CaptionButton(h, "BtnContinue", "btn_yes", 0f, -60f, 260f, ui, nameof(OnClickContinue));
        return ui;
    }

    private static (SpriteWidget Fill, Label Text) HeroBar(Transform hud, string side, float x, Color color)
    {
        // Shares the fill's centre and is 8 wider and 8 taller, which leaves a rim of 4 on every
        // side.
        var back = UiKit.Sprite(hud, "spr_" + side + "_hp_bg", "white", x, 300f, BarWidth + 8f, 34f, 2, SpriteDrawMode.Simple);
        back.Color = new Color(0.08f, 0.08f, 0.1f, 0.85f);
        back.RaycastTarget = false;
        var fill = UiKit.Sprite(hud, "spr_" + side + "_hp", "white", x, 300f, BarWidth, 26f, 3, SpriteDrawMode.Filled);
        fill.FillDirection = FillMethod.Horizontal;
        fill.Color = color;
        fill.RaycastTarget = false;
        var text = UiKit.Outlined(UiKit.Label(hud, "lb_" + side + "_hp", x, 262f, BarWidth, 30f, 24f, 4, Color.White));
        return (fill, text);
    }
}
