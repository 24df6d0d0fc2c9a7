using Engine.Scene;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuild
{
    // The member button (with its request badge) in the bottom row, the history button in the
    // management group, and the popups over the face: members, grades with their questions, history.
    private static void BuildMembers(SceneObject top, Transform face, PopGuild pop)
    {
        var row = face.Find("bottom")!;
        var place = UiKit.Object(row, "btn_member", -100f, 0f);
        pop.lb_btn_member = UiKit.TextButton(Holder(place), "button", "btn_server", 0f, 0f, 190f, pop, nameof(OnClickGuildMemberButton));
        pop.obj_Noti_memberBtn = PopGuildMember.Badge(place.Transform.GetChild(0), 84f, 22f);
        pop.trBottomBtns = [.. pop.trBottomBtns, place.Transform.GetChild(0)];
        if (pop.obj_guild_foldBtns is { } group)
        {
            pop.lb_btn_history = UiKit.TextButton(group.Transform, "btn_history", "btn_server", 0f, 96f, 190f, pop, nameof(OnClickGuildHistory));
        }

        pop.obj_guild_member = PopGuildMember.Build(top.Transform, pop, Depth + 10);
        pop.objGuildGradeChange = PopGuildMemberGradeChange.Build(top.Transform, pop, Depth + 20);
        pop.objGuildHistory = PopGuildHistory.Build(top.Transform, pop, Depth + 30); // over the member list it opens from
    }
}
