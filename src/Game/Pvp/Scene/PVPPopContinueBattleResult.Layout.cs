/*
 * Builds the summary shown after a series of fights and returns its component. The four lines are
 * made in a loop from InfoLines, whose entries become object names that InitLink uses in paths
 * such as Info/Win/lb_value. The per-fight list is built as a child under SubPop, so it belongs to
 * this popup and is linked from it.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopContinueBattleResult
{
    /// <summary>The four lines of the summary, caption left and value right, in their order.</summary>
    public static readonly IReadOnlyList<string> InfoLines = ["BattleCount", "Win", "Lose", "ChangeScore"];

    /// <summary>The hidden summary: the title, the four lines, the detail and OK buttons, and the detail list over it.</summary>
    internal static PVPPopContinueBattleResult Build(Transform parent)
    {
        var (top, _) = PvpPopupLayout.Dialog(parent, "PVPPopContinueBattleResult", 600f, 440f);
        var pop = top.AddComponent<PVPPopContinueBattleResult>();
        var t = top.Transform;
        UiKit.Label(UiKit.Object(t, "Title", 0f, 175f).Transform, "lb_title", 0f, 0f, 520f, 44f, 30f, 3);
        var info = UiKit.Object(t, "Info", 0f, 95f).Transform;
        for (int i = 0; i < InfoLines.Count; i++)
        {
            // Each line drops 58 from the one before, giving 0, -58, -116 and -174 under Info;
            // with bands 50 high, 8 stays free between them.
            var line = UiKit.Object(info, InfoLines[i], 0f, -58f * i).Transform;
            UiKit.Sprite(line, "bg", "column_bg", 0f, 0f, 520f, 50f, 2).Color = PVPSlot_BattleDetailInfo.ChangeBand;
            var name = UiKit.Label(line, "lb_name", -130f, 0f, 230f, 36f, 22f, 3, Engine.Rendering.Color.White);
            name.Alignment = Engine.UI.HorizontalAlignment.Left;
            var value = UiKit.Label(line, "lb_value", 110f, 0f, 270f, 36f, 22f, 3, Engine.Rendering.Color.White);
            value.Alignment = Engine.UI.HorizontalAlignment.Right;
        }

        var buttons = UiKit.Object(t, "Button", 0f, -170f).Transform;
        PvpPopupLayout.CaptionButton(buttons, "BtnDetailInfo", "btn_no", -130f, 0f, 220f, pop, nameof(OpenDetailBattleInfo));
        PvpPopupLayout.CaptionButton(buttons, "BtnOk", "btn_yes", 130f, 0f, 220f, pop, nameof(OnClick_Close));
        // Ten depths above the dialog, so the detail list draws over the summary that opens it.
        PVPPopBattleDetailInfo.Build(UiKit.Object(t, "SubPop").Transform, PvpPopupLayout.DialogDepth + 10);
        return pop;
    }
}
