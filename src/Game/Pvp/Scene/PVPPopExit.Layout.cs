/*
 * Builds the question asked before leaving the PVP scene. The No button is bound straight to
 * OnClick_Close, so refusing and closing take the same path, while Yes goes to OnClick_Yes.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopExit
{
    internal static PVPPopExit Build(Transform parent)
    {
        var (top, frame) = PvpPopupLayout.Dialog(parent, "PVPPopExit", 520f, 300f);
        var pop = top.AddComponent<PVPPopExit>();
        UiKit.Label(UiKit.Object(frame, "Title", 0f, 100f).Transform, "lb_name", 0f, 0f, 460f, 40f, 28f, 3);
        UiKit.Label(UiKit.Object(frame, "Desc", 0f, 20f).Transform, "lb_desc", 0f, 0f, 460f, 90f, 22f, 3);
        PvpPopupLayout.YesNo(frame, -100f, pop, nameof(OnClick_Yes), nameof(OnClick_Close));
        return pop;
    }
}
