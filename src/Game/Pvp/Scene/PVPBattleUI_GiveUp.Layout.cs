/*
 * Builds the give-up dialog from the shared popup frame and yes/no buttons and stores its labels
 * for RefreshUI_Language to fill.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPBattleUI_GiveUp
{
    internal static PVPBattleUI_GiveUp Build(Transform parent)
    {
        var (top, frame) = PvpPopupLayout.Dialog(parent, "PvpGiveUp", 620f, 340f);
        var pop = top.AddComponent<PVPBattleUI_GiveUp>();
        pop.lb_language_title = UiKit.Outlined(UiKit.Label(UiKit.Object(frame, "Title", 0f, 120f).Transform, "lb_name", 0f, 0f, 560f, 44f, 32f, 4, Engine.Rendering.Color.White));
        pop.lb_language_desc = UiKit.Label(UiKit.Object(frame, "Desc", 0f, 20f).Transform, "lb_desc", 0f, 0f, 560f, 120f, 24f, 4);
        PvpPopupLayout.YesNo(frame, -110f, pop, nameof(OnClick_Yes), nameof(OnClick_No));
        // YesNo creates the buttons without returning their labels, so they are found by path
        // afterwards; a path that doesn't match leaves the field null and that caption unset.
        pop.lb_language_yes = frame.Find("BtnYes/lb_name")?.SceneObject.GetComponent<Label>();
        pop.lb_language_no = frame.Find("BtnNo/lb_name")?.SceneObject.GetComponent<Label>();
        return pop;
    }
}
