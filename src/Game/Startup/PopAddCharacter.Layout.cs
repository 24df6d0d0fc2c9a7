using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopAddCharacter
{
    /// <summary>The hidden character creation: the hero's place, the name input, the two sex markers, create and cancel.</summary>
    internal static PopAddCharacter Build(Transform parent)
    {
        var (pop, frame) = BuildFrame<PopAddCharacter>(parent);
        pop.lb_Desc = UiKit.Label(frame, "lb_Desc", 120, 180, 460, 60, 22, 3);
        pop.input_name = UiKit.Input(frame, "input_name", 120, 80, 20); // past the rule's 14, so an over-long name gets its message
        pop.obj_tex_male = Marker(frame, pop, "btn_male", 40, nameof(OnClickMale), "M");
        pop.obj_tex_female = Marker(frame, pop, "btn_female", 200, nameof(ONClickFemale), "F");
        pop.lb_Btn_Yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", 0, -220, 220, pop, nameof(OpenPopCheck));
        pop.lb_Btn_No = UiKit.TextButton(frame, "btn_no", "btn_no", 250, -220, 220, pop, nameof(CloseCallback));
        return pop;
    }

    // A sex button; answers the marker shown under the chosen one.
    private static SceneObject Marker(Transform frame, PopAddCharacter pop, string name, float x, string method, string text)
    {
        var button = UiKit.TextButton(frame, name, "btn_sex", x, -40, 120, pop, method);
        button.Text = text;
        return UiKit.Sprite(button.Transform.Parent!, "marker", "sex_marker", 0, 36, 24, 10, 6).SceneObject;
    }
}
