/*
 * Builds the pause popup's object tree and binds it to the battle's GameManager. The sheet goes
 * under the contents object, which OpenUI hides until the freeze, while the countdown hangs from
 * the popup itself and so shows during that delay too.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Flow;
using Game.UI;

namespace Game.Lobby;

public sealed partial class PopPause
{
    /// <summary>The hidden pause popup: a framed sheet with the box fill, the tip and the two buttons, and the countdown under it.</summary>
    internal static PopPause Build(Transform parent, GameManager gm)
    {
        var top = UiKit.Object(parent, nameof(PopPause));
        UiKit.Popup(top, GameManager.HudDepth + 5);
        var pop = top.AddComponent<PopPause>();
        pop.Init(gm);
        var contents = UiKit.Object(top.Transform, "contents");
        pop.contents = contents;
        var (frame, _) = UiKit.Frame(contents.Transform, 620f, 360f);
        // The sheet has no caption, so the frame's title bar is switched off; the lookup relies on
        // a child of exactly this name.
        frame.Find("TitleBar")!.SceneObject.SetActive(false);
        var box = UiKit.Sprite(frame, "spr_box", "icon_box", -150f, 110f, 56f, 56f, 3, SpriteDrawMode.Simple);
        pop.lb_language_addBox = UiKit.Label(box.Transform, "lb_language_addBox", 120f, 12f, 180f, 30f, 22f, 3);
        pop.txt_box = UiKit.Label(box.Transform, "txt_box", 120f, -16f, 180f, 30f, 24f, 3);
        pop.lb_msg = UiKit.Label(frame, "lb_msg", 0f, 20f, 560f, 70f, 20f, 3);
        // The click handler is passed by method name and the caption label is kept, as RefreshUI
        // sets its text.
        pop.lb_language_goMain = UiKit.TextButton(frame, "btn_goMain", "btn_no", -140f, -110f, 220f, pop, nameof(OnClickGoMain));
        pop.lb_language_continue = UiKit.TextButton(frame, "btn_continue", "btn_yes", 140f, -110f, 220f, pop, nameof(OnClickContinue));
        pop.lb_countdown = UiKit.Label(top.Transform, "lb_countdown", 0f, -230f, 500f, 36f, 24f, 3, Engine.Rendering.Color.White);
        return pop;
    }
}
