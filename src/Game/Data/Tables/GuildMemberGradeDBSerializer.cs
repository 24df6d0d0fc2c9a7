/*
 * Passes a member grade through RecordFields: its integer key, its name key, then the permissions.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class GuildMemberGradeDBSerializer : RecordSerializer<GuildMemberGradeDB>
{
    protected override void Fields(RecordFields f, GuildMemberGradeDB r)
    {
        f.Int32(ref r.grade);
        f.String(ref r.grade_des);
        // The permissions are int fields, so they go through Int32, not Boolean; max_value sits
        // among them in the record's own order.
        f.Int32(ref r.kick_permission);
        f.Int32(ref r.max_value);
        f.Int32(ref r.join_accept_permission);
        f.Int32(ref r.notice_modify_permission);
        f.Int32(ref r.emblem_change_permission);
        f.Int32(ref r.name_change_permission);
        f.Int32(ref r.guild_aircraft_purchase_permission);
        f.Int32(ref r.guild_buff_activate_permission);
    }
}
