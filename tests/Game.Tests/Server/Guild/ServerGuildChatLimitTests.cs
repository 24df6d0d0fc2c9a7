/*
 * Checks the limits on guild chat by sending commands to an in-process peer and reading back its
 * replies, its state and, in one test, its database file. A test opens a peer, lets WithMember set
 * up a guild with a master and a second member, then writes through BHGuild/InsertGuildChatting
 * and reads with the list command. Tests that depend on time replace State.Now with a local
 * variable, so the clock moves only when the test advances it. Expected counts are built from the
 * ServerGuildChat constants and follow them if they change.
 */
using System.Text.Json.Nodes;
using LocalServer.Guild;
using LocalServer.Hosting;
using Microsoft.Data.Sqlite;
using static Game.Tests.Server.Guild.GuildRig;

namespace Game.Tests.Server.Guild;

/// <summary>What one member can put before every other: lines at a bounded rate, a bounded history, no control or direction marks in a line or the notice.</summary>
public sealed class ServerGuildChatLimitTests
{
    /// <summary>
    /// JsonObject does the escaping, so a NUL, an escape or a direction mark still arrives as valid
    /// JSON and is judged by the chat code, not the parser.
    /// </summary>
    private static string Line(string value) => new JsonObject { ["last_chat_index"] = "-1", ["chat_value"] = value }.ToJsonString();

    private static JsonArray Lines(InProcessServer peer, string login = Login) =>
        Run(peer, "BHGuild/GetGuildChattingList", """{"last_chat_index": "-1"}""", login)["tbl_global_guild_chatting_list"]!.AsArray();

    [Fact]
    public void A_member_past_the_rate_is_refused_until_the_window_passes_and_others_still_write()
    {
        using var peer = InProcessServer.Open();
        var now = new DateTimeOffset(2026, 5, 17, 21, 0, 0, TimeSpan.Zero);
        peer.State.Now = () => now;
        WithMember(peer);
        // Lines go out at seconds 0 to RateLines - 1, which leaves the clock at second RateLines
        // with the whole batch still inside the window.
        for (int i = 0; i < ServerGuildChat.RateLines; i++)
        {
            Run(peer, "BHGuild/InsertGuildChatting", Line("line " + i));
            now = now.AddSeconds(1);
        }

        Assert.Equal(Refusals.GuildChat.TooFast, Refusal(() => Run(peer, "BHGuild/InsertGuildChatting", Line("one too many"))));
        Run(peer, "BHGuild/InsertGuildChatting", Line("another member"), Second);

        // The clock now stands exactly RateWindow after the first line. The second line is one
        // second younger and still counts, so a single place is free and the attempt after it is
        // refused again.
        now = now.AddSeconds(ServerGuildChat.RateWindow.TotalSeconds - ServerGuildChat.RateLines); // the first line leaves the window
        Run(peer, "BHGuild/InsertGuildChatting", Line("after the wait"));
        Assert.Equal(Refusals.GuildChat.TooFast, Refusal(() => Run(peer, "BHGuild/InsertGuildChatting", Line("again too soon"))));
        // The extra two are the other member's line and the one after the wait; refused lines are
        // not stored.
        Assert.Equal(ServerGuildChat.RateLines + 2, Lines(peer).Count);
        Assert.DoesNotContain(Lines(peer), l => ((string)l!["chat_value"]!).Contains("too", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guild_keeps_only_its_newest_lines_on_disk_and_after_a_restart()
    {
        using var folder = new TempFolder();
        string path = folder.File("peer.db");
        int written = ServerGuildChat.MaxKept + 7;
        int uid;
        var now = new DateTimeOffset(2026, 5, 17, 21, 0, 0, TimeSpan.Zero);
        using (var peer = InProcessServer.Open(path))
        {
            peer.State.Now = () => now;
            uid = WithMember(peer).Guild.Uid;
            for (int i = 0; i < written; i++)
            {
                Run(peer, "BHGuild/InsertGuildChatting", Line("line " + i));
                // Spacing the lines by RateWindow / RateLines holds the loop to the permitted
                // rate, so no insert is refused and the count on disk shows trimming alone.
                now = now.AddSeconds(ServerGuildChat.RateWindow.TotalSeconds / ServerGuildChat.RateLines);
            }
        }

        // The peer is closed before its file is read, and Pooling=False releases the file on
        // dispose, so it can be opened again below.
        using (var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False"))
        {
            connection.Open();
            using var count = connection.CreateCommand();
            count.CommandText = "SELECT COUNT(*), MIN(chat_uid) FROM guild_chat";
            using var reader = count.ExecuteReader();
            Assert.True(reader.Read());
            // Numbering starts at 1 and the seven oldest lines are gone, so the smallest number
            // left is 7 + 1 = 8.
            Assert.Equal((ServerGuildChat.MaxKept, written - ServerGuildChat.MaxKept + 1L), (reader.GetInt32(0), reader.GetInt64(1)));
        }

        using (var peer = InProcessServer.Open(path))
        {
            SignIn(peer, create: false);
            var lines = Lines(peer);
            Assert.Equal(ServerGuildChat.MaxLines, lines.Count);
            Assert.Equal("line " + (written - 1), (string)lines[0]!["chat_value"]!);
            // The last index equals the lines written, not the lines kept: neither trimming nor a
            // restart sets the numbering back.
            Assert.Equal(written + 0L, peer.State.GuildChat.LastIndex(uid));
        }
    }

    [Theory]
    [InlineData("a\0b\u0007c", "abc")]
    [InlineData("first\r\nsecond\tthird", "first  second third")]
    [InlineData("\u001b[2J\u001b[31mred", "[2J[31mred")]
    [InlineData("gpj.\u202Eexe", "gpj.exe")]
    [InlineData("\u2066isolated\u2069 \u200Fmark", "isolated mark")]
    [InlineData("plain [b]markup[/b] and emoji \U0001F600", "plain [b]markup[/b] and emoji \U0001F600")]
    public void Control_and_direction_marks_are_dropped_from_a_line_and_the_notice(string sent, string kept)
    {
        using var peer = InProcessServer.Open();
        WithMember(peer);

        Run(peer, "BHGuild/InsertGuildChatting", Line(sent));
        var notice = Run(peer, "BHGuild/ModifyGuildNotice", new JsonObject { ["update_string"] = sent }.ToJsonString());

        Assert.Equal(kept, (string)Lines(peer, Second)[0]!["chat_value"]!);
        Assert.Equal(kept, (string)notice["tbl_global_guild_list"]![0]!["guild_notice"]!);
    }

    [Fact]
    public void A_line_of_nothing_but_control_marks_is_refused_as_empty()
    {
        using var peer = InProcessServer.Open();
        WithMember(peer);
        Assert.Equal(Refusals.GuildChat.EmptyLine, Refusal(() => Run(peer, "BHGuild/InsertGuildChatting", Line("\0\u202E\r\n\u001b"))));
        Assert.Empty(Lines(peer));
    }
}
