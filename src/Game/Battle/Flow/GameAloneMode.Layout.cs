/*
 * Assembles the idle overlay's widgets and stores them in the fields that the rest of
 * GameAloneMode refreshes. The backdrop hangs directly under the overlay and the readouts under
 * the info card, so hiding the card leaves the backdrop to catch the tap that restores it. The
 * result is inactive, and OpenUI does nothing until Init has run.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.Flow;

// The idle overlay over the battle screen: the night backdrop, the card with the stage, battery, box and
// clock, and the slider that dims the screen.
public sealed partial class GameAloneMode
{
    private static readonly Color s_night = new(0.02f, 0.02f, 0.04f);
    private static readonly Color s_card = new(0.1f, 0.11f, 0.16f, 0.9f);
    private static readonly Color s_text = new(0.85f, 0.87f, 0.92f);

    internal static GameAloneMode Build(Transform layer, UIManager um)
    {
        var obj = UiKit.Object(layer, nameof(GameAloneMode));
        var alone = obj.AddComponent<GameAloneMode>();
        var t = obj.Transform;
        var night = UiKit.Backdrop(t, "bg", "white", 0);
        night.Color = s_night;
        UiKit.OnClick(night, alone, nameof(OnClick_BackGround));

        // "Info" here and "Slider" below are parts of ThumbPath, so renaming either breaks the
        // lookup in InitLink. The centred card's top edge is at 420 / 2 = 210, which OpenTickerY
        // (245) has to clear.
        var info = UiKit.Sprite(t, "Info", "alone_info", 0f, 0f, 640f, 420f, 1);
        info.Color = s_card;
        alone.widget_info = info;
        var i = info.Transform;
        alone.lb_stageName = UiKit.Label(i, "lb_stageName", 0f, 160f, 600f, 44f, 34f, 2, s_text);
        alone.spr_betteryPercent = UiKit.Sprite(i, "spr_betteryPercent", "icon_battery_4", -250f, 90f, 48f, 28f, 2, SpriteDrawMode.Simple);
        alone.lb_betteryPercent = UiKit.Label(i, "lb_betteryPercent", -150f, 90f, 140f, 32f, 24f, 2, s_text);
        UiKit.Sprite(i, "spr_box", "icon_box_normal", 90f, 90f, 36f, 36f, 2, SpriteDrawMode.Simple);
        alone.lb_boxPercent = UiKit.Label(i, "lb_boxPercent", 190f, 90f, 140f, 32f, 24f, 2, s_text);
        alone.lb_systemTime = UiKit.Label(i, "lb_systemTime", 0f, 10f, 400f, 80f, 64f, 2, s_text);
        alone.lb_blackRemainTime = UiKit.Label(i, "lb_blackRemainTime", 0f, -70f, 600f, 32f, 22f, 2, s_text);

        var slider = UIManager.ThumbSlider(i, "Slider", 0f, -140f, 480f, 40f, 2);
        // InitLink looks for this component on the thumb; without it SliderPress is never linked,
        // and Update would move the slider during a drag.
        slider.Thumb!.SceneObject.AddComponent<ButtonPress>();
        alone.slider_black = slider;
        alone.lb_language_sliderDesc = UiKit.Label(slider.Transform, "lb_language_sliderDesc", 0f, 0f, 440f, 30f, 20f, 5, s_text);

        // HideObject switches these HUD panels to the opposite of the overlay's own active state.
        // The references are taken now, so the panels must already exist in the manager.
        alone.array_obj_aloneHide = [um.ui_top, um.ui_right, um.ui_bottom];
        obj.SetActive(false);
        return alone;
    }
}
