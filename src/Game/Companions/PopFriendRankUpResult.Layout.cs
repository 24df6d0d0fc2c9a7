/*
 * Builds the result popup in code and fills the fields that OpenUI later writes to, leaving texts
 * and companion to that call.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopFriendRankUpResult
{
    /// <summary>The hidden result: title, the raised companion's icon, the line and OK.</summary>
    internal static PopFriendRankUpResult Build(Transform parent, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopFriendRankUpResult));
        UiKit.Popup(topObj, depth);
        var pop = topObj.AddComponent<PopFriendRankUpResult>();
        var (frame, title) = UiKit.Frame(topObj.Transform, 440f, 400f);
        pop.lb_title = title;
        var info = UiKit.Object(frame, "icon", 0f, 50f);
        UiKit.Sprite(frame, "spr_bg", "slot_account", 0f, 50f, 130f, 130f, 3);
        pop.cViewFriendIcon = ViewFriendIcon.Build(info, 4, 120f);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, -50f, 380f, 34f, 22f, 4);
        // The click is bound by method name, so OnClickNo must stay a method of this component.
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yellow", 0f, -140f, 220f, pop, nameof(OnClickNo));
        // Switched off only once complete; OpenUI switches it on.
        topObj.SetActive(false);
        return pop;
    }
}
