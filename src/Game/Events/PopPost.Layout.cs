/*
 * Builds the mailbox popup and the cells of its mail list. The list and the empty panel lie under
 * separate roots, so either can be switched without touching the other. Buttons are bound by
 * method name to this component, while each cell gets its handlers in MakeCell.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Events;

public sealed partial class PopPost
{
    public const int ListRows = 4;

    private const int Depth = UITemplates.PopupDepth;

    /// <summary>
    /// A lobby that is not an IPopLobby becomes null here, and the popup is still built.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>The hidden mailbox: title, count line, the list of mails or the empty panel, claim all and close.</summary>
    internal static PopPost Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopPost)), Depth);
        var pop = top.AddComponent<PopPost>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 960f, 640f);
        pop.lb_title_text = title;
        // IconButton's result is only a way to the button's object; the field keeps the sprite on
        // it.
        pop.spr_Close = UiKit.IconButton(frame, "btn_close", "btn_close", 440f, 290f, 56f, pop, nameof(OnClickClose)).SceneObject.GetComponent<SpriteWidget>();
        pop.lb_total_count = UiKit.Label(frame, "lb_total_count", -300f, 232f, 300f, 32f, 22f, 3, UiKit.Ink);
        pop.lb_total_count.Alignment = HorizontalAlignment.Left;

        var root = UiKit.Object(frame, "obj_sview_root", 0f, -10f);
        pop.obj_sview_root = root;
        // The window is ListRows cells high, so changing that constant resizes the visible list,
        // not the number of mails it can hold. Its depth is one above the popup to draw over the
        // frame.
        pop.grid_mail_slots = UiKit.ReuseList(root.Transform, "sview_mail_slots", 0f, 0f, MailSlot.Width, ListRows * MailSlot.Height, MailSlot.Width, MailSlot.Height, 1, ScrollMovement.Vertical, Depth + 1);

        var empty = UiKit.Object(frame, "obj_empty", 0f, 0f);
        pop.obj_empty = empty;
        pop.lb_No_Mail_text = UiKit.Label(empty.Transform, "lb_No_Mail_text", 0f, 0f, 600f, 40f, 26f, 3, UiKit.Ink);
        // Hidden from the start, so the no-mail text does not show before the mailbox's content is
        // known.
        empty.SetActive(false);

        pop.lb_All_Get_text = UiKit.TextButton(frame, "btn_all_get", "btn_yes", 0f, -270f, 240f, pop, nameof(OnClickReceiveAll));
        return pop;
    }

    // A list cell: its update and click go to this mailbox.
    private SceneObject MakeCell()
    {
        // The handlers are set before the cell is returned, so it can already answer its first
        // update. Keeping it in cells lets the mailbox reach the cells it has made without going
        // through the list.
        var cell = MailSlot.Build(null, 1);
        cell.cParent = this;
        cell.SetActionOnUpdate(OnUpdatReuseSlotMail);
        cell.SetAction(OnClickMailSlot);
        cells.Add(cell);
        return cell.SceneObject;
    }
}
