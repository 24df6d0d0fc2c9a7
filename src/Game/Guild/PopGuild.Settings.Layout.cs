using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuild
{
    // The chat and attendance buttons in the bottom row's middle (rising in with the others), the
    // join setting, notice and name buttons in the management group above the emblem's, and the
    // small popups they open.
    private static void BuildSettings(Transform top, PopGuild pop)
    {
        var row = top.Find("obj_guild_lobby_parent/obj_guild_lobby/bottom")!;
        var chat = UiKit.Object(row, "btn_chat", -100f, 0f);
        pop.lb_btn_chat = UiKit.TextButton(Holder(chat), "button", "btn_server", 0f, 0f, 180f, pop, nameof(OnClickGuildChat));
        pop.obj_GuildChatNoti = UiKit.Sprite(chat.Transform.GetChild(0), "noti", "mark_red_dot", 80f, 22f, 18f, 18f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_GuildChatNoti.SetActive(false);
        var attend = UiKit.Object(row, "btn_attend", 100f, 0f);
        pop.labelAttend = UiKit.TextButton(Holder(attend), "button", "btn_yes", 0f, 0f, 180f, pop, nameof(OnClickAttend));
        pop.obj_AttendNoti = UiKit.Sprite(attend.Transform.GetChild(0), "noti", "mark_red_dot", 80f, 22f, 18f, 18f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_AttendNoti.SetActive(false);
        pop.obj_AttendCheckcomplete = UiKit.Sprite(attend.Transform.GetChild(0), "done", "mark_check", -72f, 0f, 30f, 30f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_AttendCheckcomplete.SetActive(false);
        pop.trBottomBtns = [.. pop.trBottomBtns, chat.Transform.GetChild(0), attend.Transform.GetChild(0)];

        var group = pop.obj_guild_foldBtns!.Transform;
        var join = UiKit.Object(group, "objGuildJoinConfig");
        pop.objGuildJoinConfig = join;
        pop.lb_btn_join_setting = UiKit.TextButton(join.Transform, "btn_join_setting", "btn_server", 0f, 100f, 190f, pop, nameof(OnClickJoinSetting));
        pop.lb_btn_notice = UiKit.TextButton(group, "btn_notice", "btn_server", 0f, 164f, 190f, pop, nameof(OnClickGuildNoticeModify));
        pop.lb_btn_name = UiKit.TextButton(group, "btn_name", "btn_server", 0f, 228f, 190f, pop, nameof(OnClickGuildNameModify));

        pop.objGuildJoinSetting = PopGuildSettingsLayout.JoinSetting(top, pop);
        pop.objGuildNameChange = PopGuildSettingsLayout.NameChange(top, pop);
        pop.objGuildNoticeModify = PopGuildSettingsLayout.NoticeModify(top, pop);
        pop.objGuildAttendReward = PopGuildSettingsLayout.AttendReward(top, pop);
    }
}
