using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuild
{
    // The chat button in the bottom row (rising in with the others); the join setting, notice, name
    // and attendance buttons in the management group above its emblem and history buttons (the
    // fold button's badge stands for the attendance waiting there); and the small popups they open.
    private static void BuildSettings(Transform top, PopGuild pop)
    {
        var row = top.Find("obj_guild_lobby_parent/obj_guild_lobby/bottom")!;
        var chat = UiKit.Object(row, "btn_chat", 100f, 0f);
        pop.lb_btn_chat = UiKit.TextButton(Holder(chat), "button", "btn_server", 0f, 0f, 190f, pop, nameof(OnClickGuildChat));
        pop.obj_GuildChatNoti = UiKit.Sprite(chat.Transform.GetChild(0), "noti", "mark_red_dot", 84f, 22f, 18f, 18f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_GuildChatNoti.SetActive(false);
        pop.trBottomBtns = [.. pop.trBottomBtns, chat.Transform.GetChild(0)];

        var group = pop.obj_guild_foldBtns!.Transform;
        var join = UiKit.Object(group, "objGuildJoinConfig");
        pop.objGuildJoinConfig = join;
        pop.lb_btn_join_setting = UiKit.TextButton(join.Transform, "btn_join_setting", "btn_server", 0f, 156f, 190f, pop, nameof(OnClickJoinSetting));
        pop.lb_btn_notice = UiKit.TextButton(group, "btn_notice", "btn_server", 0f, 216f, 190f, pop, nameof(OnClickGuildNoticeModify));
        pop.lb_btn_name = UiKit.LightCaption(UiKit.TextButton(group, "btn_name", "btn_server", 0f, 276f, 190f, pop, nameof(OnClickGuildNameModify))); // shrunk to fit: small text
        pop.labelAttend = UiKit.TextButton(group, "btn_attend", "btn_yes", 0f, 336f, 190f, pop, nameof(OnClickAttend));
        var attend = pop.labelAttend.Transform.Parent!;
        pop.obj_AttendNoti = UiKit.Sprite(attend, "noti", "mark_red_dot", 84f, 22f, 18f, 18f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_AttendNoti.SetActive(false);
        pop.obj_AttendCheckcomplete = UiKit.Sprite(attend, "done", "mark_check", -76f, 0f, 30f, 30f, 8, SpriteDrawMode.Simple).SceneObject;
        pop.obj_AttendCheckcomplete.SetActive(false);

        pop.objGuildJoinSetting = PopGuildSettingsLayout.JoinSetting(top, pop);
        pop.objGuildNameChange = PopGuildSettingsLayout.NameChange(top, pop);
        pop.objGuildNoticeModify = PopGuildSettingsLayout.NoticeModify(top, pop);
        pop.objGuildAttendReward = PopGuildSettingsLayout.AttendReward(top, pop);
    }
}
