/*
 * Assembles one join-request row from the member list's shared pieces, Row and Person, and wires
 * its buttons to this class's click methods. The row comes back inactive and without an applicant,
 * so a caller has to fill it with InitSlot and activate it.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class GuildRequestJoinMemberList
{
    /// <summary>A row of the request grid: the applicant as a member row draws one, accept, reject, the result in their place, and the info button.</summary>
    internal static GuildRequestJoinMemberList Build(Transform parent, string name, PopGuild screen, int depth)
    {
        var row = GuildMemberListSlot.Row(parent, name, depth);
        var slot = row.AddComponent<GuildRequestJoinMemberList>();
        slot.cParent = screen;
        var t = row.Transform;
        (slot.sprUserPortrait, slot.transPortraitEdgeParent, slot.labelMemberLevel, slot.labelMemberName) = GuildMemberListSlot.Person(t, depth);
        var agree = UiKit.TextButton(t, "btnAgree", "btn_yes", GuildMemberListSlot.GradeX + 60f, 0f, 150f, slot, nameof(OnClickAgree));
        UIText.SetKey(agree, "#ui_guild_090");
        // TextButton hands back the caption label, so the label's parent is kept: switching that
        // object off hides the button and its caption together.
        slot.btnAgree = agree.SceneObject.Transform.Parent!.SceneObject;
        var reject = UiKit.TextButton(t, "btnReject", "btn_no", GuildMemberListSlot.ModifyX - 50f, 0f, 150f, slot, nameof(OnClickReject));
        UIText.SetKey(reject, "#ui_guild_091");
        slot.btnReject = reject.SceneObject.Transform.Parent!.SceneObject;
        // Centred at 160 and 300 wide, it spans 10 to 310 and so lies over accept (centred at 60)
        // and reject (at 285); it stays hidden while they show.
        slot.label_notice = UiKit.Label(t, "label_notice", GuildMemberListSlot.StateX, 0f, 300f, 30f, 22f, depth + 2, UiKit.Ink);
        slot.label_notice.SceneObject.SetActive(false);
        UIText.SetKey(UiKit.TextButton(t, "btn_info", "btn_yes", GuildMemberListSlot.InfoX, 0f, 100f, slot, nameof(OnInfoClick)), "#ui_dungeon_004");
        return slot;
    }
}
