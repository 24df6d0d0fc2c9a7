/*
 * Times the guild's member and history pages on a headless host, and the matching queries on an
 * in-process server. The screen benchmarks hand prepared replies straight to PopGuild's callbacks,
 * then step and render one frame, so no request is part of the time. The server benchmarks read
 * the guild that Setup picked and whose log it filled. The two halves share no data: the replies
 * are made up, not taken from the peer.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Guild;
using Game.Net.Records;
using Game.UI;
using LocalServer.Guild;
using LocalServer.Hosting;

namespace Bench;

/// <summary>
/// The guild's member tab: a page of 30 members drawn into the member popup and its first frame
/// drawn, in member order and in the contribution ranking; a history page of 30 entries drawn; and
/// the local server paging a log of 10,000 entries and a guild's members.
/// </summary>
[MemoryDiagnoser]
public class GuildMemberBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopGuild _pop = null!;
    private T_WEB_GET_GUILD_MEMBER_LIST _members = null!;
    private T_WEB_GUILD_GET_GUILD_HISTORY _history = null!;
    private InProcessServer _peer = null!;
    private int _guild;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        (_host, _root, _pop) = GuildScreenRig.Build();
        // The popups stand under the shown root, so their frames draw.
        _pop.obj_guild_member = PopGuildMember.Build(_root.Transform, _pop, PopGuild.Depth + 10);
        _pop.objGuildHistory = PopGuildHistory.Build(_root.Transform, _pop, PopGuild.Depth + 10);
        // The contribution falls by 7 a row, from 9,000 to 8,797, so no two members tie. The
        // connecting ticks run from -2 through 995 up to 28,911, which gives the rows different
        // values to show.
        _members = new T_WEB_GET_GUILD_MEMBER_LIST
        {
            member_total_count = 90,
            request_guild_member_list_page = 1,
            per_page = 30,
            tbl_global_guild_member_simple_list = [.. Enumerable.Range(0, 30).Select(i => new T_WEB_GUILD_MEMBER_SIMPLE
            {
                user_index = -100 - i, user_grade = 1 + (i % 5), guild_add_exp = 9000 - (i * 7), hero_name = "Member" + i, user_level = 10 + i,
                user_portrait = "~", portrait_edge = "~", connecting_tick = (i * 997) - 2,
            })],
        };
        // Rows alternate between type 1 with a bare name, such as Member0, and type 2 with a name
        // and a number, such as Member1/3. The day drops by one every eight rows, and the seconds
        // equal the row's index.
        _history = new T_WEB_GUILD_GET_GUILD_HISTORY
        {
            history_total_count = 300,
            request_guild_history_list_page = 1,
            per_page = 30,
            tbl_global_guild_history_list = [.. Enumerable.Range(0, 30).Select(i => new T_WEB_GLOBAL_GUILD_HISTORY
            {
                message_type = 1 + (i % 2), message = i % 2 == 0 ? "Member" + i : "Member" + i + "/3", regdate = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"2026-05-{17 - (i / 8):00} 21:04:{i:00}"),
            })],
        };

        _peer = InProcessServer.Open();
        // Takes the first guild on the page with at least 10 members, so the member query has rows
        // to return; First throws if there is none.
        var g = _peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 1, 30).Rows.First(r => _peer.State.Guilds.Members(r.Uid).Count >= 10);
        _guild = g.Uid;
        // Gives the log enough entries for page 200 at 30 a page, which needs 6,000.
        for (int i = 0; i < 10_000; i++)
        {
            _peer.State.Guilds.History.Add(_guild, -1, ServerGuildHistory.GradeChanged, "Member", "3");
        }

        for (int i = 0; i < 20; i++)
        {
            MemberPageToFirstFrame();
            ContributionPageToFirstFrame();
            HistoryPageToFirstFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _peer.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public void MemberPageToFirstFrame()
    {
        // Set before the callback, because both member benchmarks pass the same reply and only
        // this state tells them apart.
        _pop.memberListState = GuildMemberListSlot.MemberSlotState.MEMBER_LIST;
        _pop.CallbackGetGuildMemberList(_members);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void ContributionPageToFirstFrame()
    {
        _pop.memberListState = GuildMemberListSlot.MemberSlotState.MEMBER_CONTRIBUTE;
        _pop.CallbackGetGuildMemberList(_members);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void HistoryPageToFirstFrame()
    {
        _pop.CallBackGetGuildHistory(_history);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>
    /// Reads the server's log directly, and returns the row count so that the call's result is
    /// used.
    /// </summary>
    [Benchmark]
    public int ServerHistoryPage() => _peer.State.Guilds.History.Page(_guild, 200, 30).Rows.Count;

    [Benchmark]
    public int ServerMemberPage() => _peer.State.Guilds.MemberPage(_guild, 1, 30, 1).Rows.Count;
}
