/*
 * Adds the deletion popup's labels and buttons to the frame from BuildFrame, which already holds
 * the hero's place; delete is bound to OpenPopCheck, so a click asks for confirmation first, and
 * cancel to the inherited CloseCallback.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopDelCharacter
{
    /// <summary>The hidden character deletion: the hero's place, its name, the warning, delete and cancel.</summary>
    internal static PopDelCharacter Build(Transform parent)
    {
        var (pop, frame) = BuildFrame<PopDelCharacter>(parent);
        pop.lb_heroname = UiKit.Label(frame, "lb_heroname", 120, 160, 460, 40, 26, 3);
        pop.lb_Del_Desc = UiKit.Label(frame, "lb_Del_Desc", 120, 60, 460, 120, 20, 3);
        pop.lb_Btn_Del = UiKit.TextButton(frame, "btn_del", "btn_yes", 0, -220, 220, pop, nameof(OpenPopCheck));
        pop.lb_Btn_Del_Cancle = UiKit.TextButton(frame, "btn_cancel", "btn_no", 250, -220, 220, pop, nameof(CloseCallback));
        return pop;
    }
}
