using System.Text.Json.Nodes;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.GuildChat;

namespace LocalServer.Guild;

/// <summary>
/// The guild chat: the poll of the guild's last index (with the server messages' last index, which
/// the lobby polls through it too), the lines after the index a client holds, and writing a line
/// (at most <see cref="ServerGuildChat.MaxLength"/> units, not empty, cleaned by <see cref="ServerText"/>,
/// at most <see cref="ServerGuildChat.RateLines"/> a member within <see cref="ServerGuildChat.RateWindow"/>).
/// Kept in <see cref="ServerGuildChat"/>.
/// </summary>
public sealed class GuildChatCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        var guilds = state.Guilds;
        var chat = state.GuildChat;
        commands.AddForCharacter(state, "BHGuild/GetGuildLastChattingIndex", 2821, c => new JsonObject
        {
            ["last_chatting_index"] = guilds.MemberOf(c.UserIndex) is { } me ? chat.LastIndex(me.GuildUid) : 0,
            ["last_view_message"] = state.Messages.LastIndex,
        });

        commands.Add(new ServerCommand("BHGuild/GetGuildChattingList", 2819, RequiresSession: true, request =>
        {
            var me = Member(state, request);
            return new ServerReply(new JsonObject { ["tbl_global_guild_chatting_list"] = chat.After(me.GuildUid, LastIndex(request)) });
        }));

        commands.Add(new ServerCommand("BHGuild/InsertGuildChatting", 2820, RequiresSession: true, request =>
        {
            var c = GuildCommands.Chosen(state, request);
            var me = Member(state, request);
            string value = ServerText.Clean(request.GetString("chat_value"));
            if (value.Trim().Length == 0)
            {
                throw Refuse(EmptyLine, request, "the line is empty");
            }

            if (value.Length > ServerGuildChat.MaxLength)
            {
                throw Refuse(LongLine, request, $"the line is longer than {ServerGuildChat.MaxLength} units");
            }

            if (chat.IsTooFast(me.UserIndex, state.Now()))
            {
                throw Refuse(TooFast, request, $"more than {ServerGuildChat.RateLines} lines within {ServerGuildChat.RateWindow.TotalSeconds} s");
            }

            chat.Add(me, c.Hero.Profile.Portrait, c.Hero.Profile.Edge, value, state.Now());
            return new ServerReply(new JsonObject { ["tbl_global_guild_chatting_list"] = chat.After(me.GuildUid, LastIndex(request)) });
        }));
    }

    private static long LastIndex(ServerRequest request) => request.GetLong("last_chat_index");

    private static ServerGuildMember Member(ServerState state, ServerRequest request)
    {
        var c = GuildCommands.Chosen(state, request);
        return state.Guilds.MemberOf(c.UserIndex) ?? throw Refuse(Refusals.Guild.NotInGuild, request, "the character is in no guild");
    }
}
