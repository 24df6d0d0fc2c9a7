/*
 * Builds the dialog for choosing how many fights to run in a row. Two sliders lie on the same
 * spot: a ProgressBar that shows the count and an undrawn Slider that takes the drag. The
 * component's InitLink finds them as Slider and EmptySlider and keeps them in step. Here the parts
 * hang directly on the top object, so the link paths have no Frame prefix.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopContinueBattle
{
    /// <summary>
    /// Track, fill and drag area share this width so that the handle's position matches the end of
    /// the fill; the arrows are placed from it as well.
    /// </summary>
    public const float SliderWidth = 360f;

    /// <summary>The hidden count dialog: the title, the shown slider and the drag slider over it between minus and plus, the fight button and close.</summary>
    internal static PVPPopContinueBattle Build(Transform parent)
    {
        var (top, _) = PvpPopupLayout.Dialog(parent, "PVPPopContinueBattle", 600f, 380f);
        var pop = top.AddComponent<PVPPopContinueBattle>();
        var t = top.Transform;
        UiKit.Label(UiKit.Object(t, "Title", 0f, 140f).Transform, "lb_title", 0f, 0f, 480f, 40f, 28f, 3);
        UiKit.IconButton(t, "BtnClose", "btn_close", 255f, 145f, 52f, pop, nameof(OnClick_Close));

        var track = UiKit.Sprite(t, "Slider", "slider_bg", 0f, 20f, SliderWidth, 18f, 3);
        var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, SliderWidth, 18f, 4);
        fill.Type = Engine.Rendering.SpriteDrawMode.Filled;
        var shown = track.SceneObject.AddComponent<ProgressBar>();
        (shown.Background, shown.Foreground) = (track, fill);
        UiKit.Label(track.Transform, "lb_count", 0f, -42f, 200f, 36f, 24f, 4);

        // The drag slider is the same track, unseen, with the handle the player holds.
        var drag = UiKit.Object(t, "EmptySlider", 0f, 20f);
        // The area is 40 high over an 18 high track, which gives the finger more room, and the
        // handle sits one depth above it.
        var area = drag.AddComponent<Widget>();
        area.SetDimensions(SliderWidth, 40f);
        area.RaycastTarget = true;
        area.Depth = 5;
        var handle = UiKit.Sprite(drag.Transform, "Icon", "slider_thumb", 0f, 0f, 40f, 40f, 6);
        handle.RaycastTarget = true;
        // InitLink hooks this ButtonPress, and letting go of the handle redraws the slider at the
        // chosen whole count.
        handle.SceneObject.AddComponent<ButtonPress>();
        var slider = drag.AddComponent<Slider>();
        (slider.Background, slider.Thumb) = (area, handle.Transform);

        // Half of 360 plus 50 puts the arrows at -230 and 230, clear of the track's ends at -180
        // and 180.
        UiKit.Button(t, "BtnMinus", "btn_arrow_left", -(SliderWidth / 2f) - 50f, 20f, 48f, 48f, 4, pop, nameof(OnClick_Minus));
        UiKit.Button(t, "BtnPlus", "btn_arrow_right", (SliderWidth / 2f) + 50f, 20f, 48f, 48f, 4, pop, nameof(OnClick_Plus));

        var yes = UiKit.Object(t, "BtnYes", 0f, -120f);
        // The face starts grey with its gradient on; RefreshUI_BtnBattle then colours it by
        // whether the count is at least 1.
        var face = UiKit.Sprite(yes.Transform, "spr_icon", "btn_grey", 0f, 0f, 220f, 60f, 4);
        face.Gradient = true;
        UiKit.OnClick(face, pop, nameof(OnClick_Battle));
        UiKit.Outlined(UiKit.Label(yes.Transform, "lb_name", 0f, 0f, 200f, 40f, 26f, 5, Engine.Rendering.Color.White));
        return pop;
    }
}
