/*
 * Builds the grade popup and its two question windows in one pass, as siblings under one parent at
 * depth, depth + 10 and depth + 20, so each question lies over what opened it. Build fills the
 * widget arrays and links that InitJoinSetting, GradeChangeProcess and OpenConfirmPop work on
 * later. Both questions get the popup as cParent, so an answer can reach it.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildMemberGradeChange
{
    public const float RowWidth = 380f, RowHeight = 58f;

    /// <summary>The hidden grade popup: six choice rows (check and barred marks over each), set and close; its two questions stand above it.</summary>
    internal static PopGuildMemberGradeChange Build(Transform parent, PopGuild screen, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopGuildMemberGradeChange)), depth);
        var pop = top.AddComponent<PopGuildMemberGradeChange>();
        pop.cParent = screen;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 520f, 620f);
        pop.lb_title = title;
        for (int i = 0; i < RowCount; i++)
        {
            // Each row sits 68 below the last (58 high plus a gap of 10): row 0 at 185, row 1 at
            // 117, row 5 at -155, which keeps clear of the buttons at -250.
            float y = 185f - (i * (RowHeight + 10f));
            var row = UiKit.Sprite(frame, "row_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "btn_grey", 0f, y, RowWidth, RowHeight, 3);
            // Cutting the last character off the nameof leaves "OnClickChangeGrade_Index_" and i
            // completes it, so row 3 calls OnClickChangeGrade_Index_3. The compiler checks only
            // the handler ending in 0; renaming one of the others breaks its row without a build
            // error.
            pop.btnCheck[i] = UiKit.OnClick(row, pop, nameof(OnClickChangeGrade_Index_0)[..^1] + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            pop.labelDesc[i] = UiKit.Label(row.Transform, "labelDesc", 20f, 0f, 260f, 36f, 24f, 5); // large: dark ink reads on the grey face only so
            var check = UiKit.Sprite(row.Transform, "sprCheck", "icon_check", -150f, 0f, 40f, 40f, 6, Engine.Rendering.SpriteDrawMode.Simple);
            check.SceneObject.SetActive(false);
            pop.sprCheck[i] = check.SceneObject;
            var barred = UiKit.Sprite(row.Transform, "sprCheckX", "icon_lock", 150f, 0f, 36f, 36f, 6, Engine.Rendering.SpriteDrawMode.Simple);
            // GradeChangeProcess reads this mark's active state as the bar itself: a row whose
            // mark is active ignores clicks. InitJoinSetting sets it per target once its own
            // checks pass.
            barred.SceneObject.SetActive(false);
            pop.sprCheckX[i] = barred.SceneObject;
        }

        pop.lb_btn1 = UiKit.TextButton(frame, "btn_set", "btn_yes", -120f, -250f, 200f, pop, nameof(OpenConfirmPop));
        pop.lb_btn2 = UiKit.TextButton(frame, "btn_close", "btn_no", 120f, -250f, 200f, pop, nameof(OnClickClose));

        var confirm = UiKit.Popup(UiKit.Object(parent, nameof(PopGuildMemberGradeChangeConfirm)), depth + 10);
        var ask = confirm.AddComponent<PopGuildMemberGradeChangeConfirm>();
        ask.cParent = pop;
        (ask.lb_title, ask.lb_description, ask.lb_btn_yes, ask.lb_btn_no) = Question(confirm, ask, nameof(PopGuildMemberGradeChangeConfirm.OnClickYes), nameof(PopGuildMemberGradeChangeConfirm.OnClickNo));
        // Without this link OpenConfirmPop returns at once and no choice can be confirmed.
        pop.cPopGuildMemberGradeChangeConfirm = ask;

        var master = UiKit.Popup(UiKit.Object(parent, nameof(GradeMasterChangeConfirm)), depth + 20);
        var pass = master.AddComponent<GradeMasterChangeConfirm>();
        // The handlers bound next need the Guild prefix, because this class has a method that is
        // also called GradeMasterChangeConfirm and the bare name would find it first.
        pass.cParent = pop;
        (pass.lb_title, pass.lb_desc, pass.lb_btn_yes, pass.lb_btn_no) = Question(master, pass, nameof(Guild.GradeMasterChangeConfirm.OnClickYes), nameof(Guild.GradeMasterChangeConfirm.OnClickNo));
        pop.cPopGuildMemberGradeMasterChangeConfirm = pass;
        return pop;
    }

    // A framed question: title, description, yes and no.
    private static (Label Title, Label Desc, Label Yes, Label No) Question(SceneObject top, Component target, string yes, string no)
    {
        var (frame, title) = UiKit.Frame(top.Transform, 600f, 340f);
        var desc = UiKit.Label(frame, "lb_desc", 0f, 30f, 540f, 80f, 22f, 3);
        var yesLabel = UiKit.TextButton(frame, "Yes", "btn_yes", -120f, -110f, 200f, target, yes);
        var noLabel = UiKit.TextButton(frame, "No", "btn_no", 120f, -110f, 200f, target, no);
        return (title, desc, yesLabel, noLabel);
    }
}
