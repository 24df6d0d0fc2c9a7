/*
 * Creates the panel's object tree in code and stores the parts that change in the component's
 * fields, which RefreshUI later fills with text and shows or hides by run type.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.UI;

namespace Game.Battle.Flow;

// The auto-play panel on the stage panel's right: the repeat toggle and the re-entry box.
public sealed partial class AutoPlayGame
{
    internal static AutoPlayGame Build(Transform parent)
    {
        const int PanelDepth = UIManager.PanelDepth;
        var obj = UiKit.Object(parent, nameof(AutoPlayGame), 520f, 140f);
        var auto = obj.AddComponent<AutoPlayGame>();
        // The handler is passed by name; nameof keeps that string in step with a rename.
        var chapter = UiKit.Button(obj.Transform, "obj_currentChapter", "btn_toggle", 0f, 0f, 200f, 56f, PanelDepth, auto, nameof(OnClick_CurrentChapter));
        auto.obj_currentChapter = chapter.SceneObject;
        auto.lb_currentChapter = UiKit.Label(chapter.Transform, "lb_currentChapter", 16f, 0f, 150f, 40f, 20f, PanelDepth + 1, Color.White);
        auto.obj_currentChapterOn = UiKit.Sprite(chapter.Transform, "obj_currentChapterOn", "icon_check", -76f, 0f, 32f, 32f, PanelDepth + 1, SpriteDrawMode.Simple).SceneObject;

        var box = UiKit.Sprite(obj.Transform, "obj_continueEnter", "box_dark", 0f, -80f, 220f, 110f, PanelDepth).SceneObject;
        // Switching this one object shows or hides the labels and cancel button together, as they
        // are its children.
        auto.obj_continueEnter = box;
        auto.lb_language_continue_0 = UiKit.Label(box.Transform, "lb_language_continue_0", 0f, 38f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        auto.lb_language_continueEnter = UiKit.Label(box.Transform, "lb_language_continueEnter", 0f, 12f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        auto.lb_continueEnterCount = UiKit.Label(box.Transform, "lb_continueEnterCount", 0f, -12f, 200f, 26f, 18f, PanelDepth + 1, Color.White);
        var cancel = UiKit.Button(box.Transform, "btn_cancel", "btn_grey", 0f, -40f, 160f, 30f, PanelDepth + 1, auto, nameof(OnClick_ContinueEnterCancel));
        // The button already sits at PanelDepth + 1 over the box, so its caption takes + 2.
        auto.lb_language_continueCancel = UiKit.Label(cancel.Transform, "lb_language_continueCancel", 0f, 0f, 150f, 26f, 16f, PanelDepth + 2, Color.White);
        // Returned unrefreshed: captions, count and visible block match the current run only after
        // RefreshUI.
        return auto;
    }
}
