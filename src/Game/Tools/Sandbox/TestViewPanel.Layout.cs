/*
 * Builds the map view panel's widgets in code and binds them by method name to the handlers in the
 * other half of the class. Build lays out the map buttons and name, then calls Row once for each
 * of the four camera values, 80 units apart, and stores the returned slider and label in the
 * panel's fields.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.UI;

namespace Game.Tools.Sandbox;

public sealed partial class TestViewPanel
{
    /// <summary>
    /// The panel on a hidden side-menu page (it starts when the page first shows): the map's name
    /// between its steps, then tilt, height, distance and field of view, each a caption, a slider and its value.
    /// </summary>
    internal static TestViewPanel Build(Transform page, GameManager? gm)
    {
        // Added first because the buttons and sliders need the instance as their target. The page
        // must still be hidden here: Awake uses the option object and the sliders, which are
        // assigned further down.
        var panel = page.SceneObject.AddComponent<TestViewPanel>();
        panel.gm = gm;
        panel.obj_editorOption = UiKit.Object(page, "EditorOption");
        UiKit.TextButton(page, "PrevMap", "btn_yes", -200f, 250f, 150f, panel, nameof(OnClickPrevMap)).Text = "이전 맵";
        UiKit.TextButton(page, "NextMap", "btn_yes", 200f, 250f, 150f, panel, nameof(OnClickNextMap)).Text = "다음 맵";
        panel.lb_map = UiKit.Label(page, "lb_map", 0f, 250f, 230f, 40f, 22f, 2, Color.White);

        (panel.sliderRotX, panel.lb_rotX) = Row(page, panel, "RotX", "기울기", 150f, nameof(OnSlideRotX));
        (panel.sliderPosY, panel.lb_posY) = Row(page, panel, "PosY", "높이", 70f, nameof(OnSlidePosY));
        (panel.sliderPosZ, panel.lb_posZ) = Row(page, panel, "PosZ", "거리", -10f, nameof(OnSlidePosZ));
        (panel.sliderFoV, panel.lb_fov) = Row(page, panel, "FoV", "시야각", -90f, nameof(OnSlideFoV));
        return panel;
    }

    /// <summary>
    /// The slider sits 34 below its caption and value, so the row at 150 has its track at 116.
    /// Depths 4, 5 and 6 stack track, fill and thumb.
    /// </summary>
    private static (Slider Slider, Label Value) Row(Transform page, TestViewPanel panel, string name, string caption, float y, string handler)
    {
        UiKit.Label(page, name + "Caption", -200f, y, 150f, 36f, 22f, 2, Color.White).Text = caption;
        var value = UiKit.Label(page, "lb_" + name, 200f, y, 150f, 36f, 22f, 2, Color.White);
        var track = UiKit.Sprite(page, "slider" + name, "slider_bg", 0f, y - 34f, 480f, 16f, 4);
        var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, 480f, 16f, 5);
        fill.Type = SpriteDrawMode.Filled;
        var thumb = UiKit.Sprite(track.Transform, "Thumb", "slider_thumb", 0f, 0f, 32f, 32f, 6);
        var slider = track.SceneObject.AddComponent<Slider>();
        (slider.Background, slider.Foreground, slider.Thumb) = (track, fill, thumb.Transform);
        // The handler gets no value; it reads the slider through the panel's field, which Build
        // fills from this method's result.
        slider.ValueChanged.Set(panel, handler);
        return (slider, value);
    }
}
