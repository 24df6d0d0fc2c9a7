/*
 * Assembles the widgets of four small popups and hands each one back wired to the guild screen.
 * Each builder starts with Window, which makes the root object, the popup component and the frame,
 * then stores the labels, inputs and marks in the popup's fields and binds its buttons by method
 * name. Texts are mostly left to the popups, which set them when they show, so a field not
 * assigned here stays without its caption.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>The guild screen's small popups: the join policy, the rename, the notice and the attendance reward, each a framed window over the screen.</summary>
internal static class PopGuildSettingsLayout
{
    /// <summary>
    /// All four popups share this one depth, so it gives no order among them.
    /// </summary>
    public const int Depth = UITemplates.PopupDepth + 20;

    /// <summary>
    /// T is known here only as a PopSubBase, so the caller must store cParent, anim and the
    /// returned title in the concrete popup's own fields.
    /// </summary>
    private static (T Pop, Transform Frame, Label Title) Window<T>(Transform parent, float w, float h)
        where T : PopSubBase, new()
    {
        var top = UiKit.Popup(UiKit.Object(parent, typeof(T).Name), Depth);
        var pop = top.AddComponent<T>();
        var (frame, title) = UiKit.Frame(top.Transform, w, h);
        return (pop, frame, title);
    }

    public static PopGuildJoinSetting JoinSetting(Transform parent, PopGuild screen)
    {
        var (pop, frame, title) = Window<PopGuildJoinSetting>(parent, 720f, 520f);
        pop.cParent = screen;
        pop.anim = pop.SceneObject.AddComponent<PopAnimCtrl>();
        pop.lb_Title = title;
        (pop.lb_autojoin, pop.objCheckAutoJoin) = Option(frame, "auto", -220f, pop, nameof(PopGuildJoinSetting.OnClickChangeTypeAuto));
        (pop.lb_noneautojoin, pop.objCheckManualJoin) = Option(frame, "manual", 0f, pop, nameof(PopGuildJoinSetting.OnClickChangeTypeManual));
        (pop.lb_nonejoin, pop.objCheckNotJoin) = Option(frame, "none", 220f, pop, nameof(PopGuildJoinSetting.OnClickChangeTypeNotJoin));
        // The box is 640 by 150; ShrinkContent makes a longer text smaller instead of letting it
        // run over the buttons.
        pop.lb_Desc = UiKit.Label(frame, "lb_Desc", 0f, -20f, 640f, 150f, 20f, 3, UiKit.Ink);
        pop.lb_Desc.Overflow = LabelOverflow.ShrinkContent;
        pop.lb_Ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", -130f, -200f, 220f, pop, nameof(PopGuildJoinSetting.OnClickChangeJoinType));
        pop.lb_Close = UiKit.TextButton(frame, "btn_close", "btn_no", 130f, -200f, 220f, pop, nameof(PopGuildJoinSetting.OnClickClose));
        return pop;
    }

    // One policy choice: a button with its caption and its check mark.
    private static (Label Caption, SceneObject Check) Option(Transform frame, string name, float x, Component target, string method)
    {
        // The mark sits 80 right of and 20 above the button's position, in its upper corner: for
        // the option at -220 that is x = -140, y = 150. It is a child of the frame, not of the
        // button, so moving one means moving both.
        var caption = UiKit.TextButton(frame, "btn_" + name, "btn_server", x, 130f, 200f, target, method);
        var check = UiKit.Sprite(frame, "check_" + name, "mark_check", x + 80f, 150f, 36f, 36f, 6, SpriteDrawMode.Simple).SceneObject;
        // No choice is marked until the popup itself turns a check on.
        check.SetActive(false);
        return (caption, check);
    }

    public static PopGuildNameChange NameChange(Transform parent, PopGuild screen)
    {
        var (pop, frame, title) = Window<PopGuildNameChange>(parent, 640f, 460f);
        pop.cParent = screen;
        pop.anim = pop.SceneObject.AddComponent<PopAnimCtrl>();
        pop.lb_title = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 130f, 580f, 40f, 22f, 3, UiKit.Ink);
        // The limit comes from the popup's own constant and is one more than the name rules allow,
        // so an overlong name can still be typed and then refused with a message.
        pop.inputChangeName = UiKit.Input(frame, "inputChangeName", 0f, 60f, PopGuildNameChange.InputLimit);
        pop.lb_Max_desc = UiKit.Label(frame, "lb_Max_desc", 0f, 4f, 580f, 32f, 18f, 3, UiKit.Ink);
        // InitGuildNameModify sets this sprite again from the goods named in the price row.
        pop.sprGoodsIcon = UiKit.Sprite(frame, "sprGoodsIcon", "icon_goods_oracle", -50f, -60f, 48f, 48f, 3, SpriteDrawMode.Simple);
        pop.labelGoodsValue = UiKit.Label(frame, "labelGoodsValue", 40f, -60f, 120f, 40f, 24f, 3, UiKit.Ink);
        pop.lb_OK = UiKit.TextButton(frame, "btn_ok", "btn_yes", -130f, -160f, 220f, pop, nameof(PopGuildNameChange.OnClickConfirm));
        pop.lb_Close = UiKit.TextButton(frame, "btn_close", "btn_no", 130f, -160f, 220f, pop, nameof(PopGuildNameChange.OnClickClose));
        return pop;
    }

    public static PopGuildNoticeModify NoticeModify(Transform parent, PopGuild screen)
    {
        var (pop, frame, title) = Window<PopGuildNoticeModify>(parent, 760f, 460f);
        pop.cParent = screen;
        pop.anim = pop.SceneObject.AddComponent<PopAnimCtrl>();
        pop.lb_title = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 130f, 700f, 40f, 22f, 3, UiKit.Ink);
        pop.lb_chat = UiKit.Label(frame, "lb_chat", 0f, 80f, 700f, 32f, 18f, 3, UiKit.Ink);
        pop.inputNotice = UiKit.Input(frame, "inputNotice", 0f, 10f, PopGuildNoticeModify.InputLimit);
        // Widens the standard input for the longer text, so it must follow the Input call. The
        // null-forgiving marks rely on Input having put a SpriteWidget and a Label there; if
        // either were missing, building the popup would throw. The label is 20 narrower than the
        // field, which keeps the text off its edges.
        pop.inputNotice.SceneObject.GetComponent<SpriteWidget>()!.Width = 680f;
        pop.inputNotice.Label!.Width = 660f;
        // Typing reaches ShowCount through this binding, so 12 characters show as 12/200.
        // InitGuildNoticeModify also calls ShowCount itself after filling in the stored notice.
        pop.inputNotice.Changed.Set(pop, nameof(PopGuildNoticeModify.ShowCount));
        pop.lb_count = UiKit.Label(frame, "lb_count", 240f, -32f, 200f, 28f, 18f, 3, UiKit.Ink);
        // Right-aligned, the count ends at 240 + 100 = 340, level with the right edge of the 680
        // wide field.
        pop.lb_count.Alignment = HorizontalAlignment.Right;
        pop.lb_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", -130f, -160f, 220f, pop, nameof(PopGuildNoticeModify.OnClickConfirm));
        pop.lb_close = UiKit.TextButton(frame, "btn_close", "btn_no", 130f, -160f, 220f, pop, nameof(PopGuildNoticeModify.OnClickClose));
        return pop;
    }

    public static PopGuildAttendReward AttendReward(Transform parent, PopGuild screen)
    {
        var (pop, frame, title) = Window<PopGuildAttendReward>(parent, 560f, 400f);
        pop.cParent = screen;
        pop.anim = pop.SceneObject.AddComponent<PopAnimCtrl>();
        pop.lb_title = title;
        // Both arrays must exist before the loop writes to them; index i pairs an icon with its
        // amount.
        pop.sprGoodsIcon = new SpriteWidget?[2];
        pop.labelGoodsValue = new Label?[2];
        for (int i = 0; i < 2; i++)
        {
            // Slot 0 goes to -120 and slot 1 to 120; at 200 wide they leave 40 between them. Box,
            // icon and label take depths 2, 3 and 4, so the amount stays readable on top.
            float x = i == 0 ? -120f : 120f;
            UiKit.Sprite(frame, "slot_" + i, "box_dark", x, 30f, 200f, 160f, 2);
            pop.sprGoodsIcon[i] = UiKit.Sprite(frame, "sprGoodsIcon_" + i, "icon_goods_honorcoin", x, 60f, 72f, 72f, 3, SpriteDrawMode.Simple);
            pop.labelGoodsValue[i] = UiKit.Outlined(UiKit.Label(frame, "labelGoodsValue_" + i, x, -10f, 180f, 36f, 26f, 4, Color.White));
        }

        // The only button just closes, so there is no separate confirm here.
        pop.btn_OK = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -130f, 220f, pop, nameof(PopGuildAttendReward.OnClickClose));
        return pop;
    }
}
