/*
 * Times the guild list and emblem editor on a headless host, and guild queries on an in-process
 * server. Setup generates the guilds, turns the server's first page into a client reply, and
 * activates both the list layer and the editor, which the screen benchmarks expect to find active.
 * The server benchmarks query the peer's state directly and touch no screen.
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
/// The guild screens: a page of 30 guilds drawn into the list from a lobby reply and its first frame
/// drawn, the editor's layer tabs switched, and the local server paging and searching 10,000 guilds.
/// </summary>
[MemoryDiagnoser]
public class GuildBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopGuild _pop = null!;
    private T_WEB_GUILD_LOBBY _reply = null!;
    private InProcessServer _peer = null!;
    private int _tab;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup]
    public void Setup()
    {
        (_host, _root, _pop) = GuildScreenRig.Build();
        _peer = InProcessServer.Open();
        _peer.State.Guilds.Generate(10_000, 0);
        // Each server row goes through its JSON text into the client's record type, so the list is
        // drawn from the server's own values. IncludeFields is set because System.Text.Json skips
        // public fields by default.
        var rows = _peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 1, 30).Rows
            .Select(g => System.Text.Json.JsonSerializer.Deserialize<T_WEB_GUILD_INFO>(_peer.State.Guilds.Row(g).ToJsonString(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!)
            .ToArray();
        _reply = new T_WEB_GUILD_LOBBY { have_guild = 0, guild_total_count = 10_000, current_guild_list_page = 1, guild_list_per_page = 30, tbl_global_guild_list = rows };
        _pop.obj_guild_list_layer!.SceneObject.SetActive(true);
        _pop.pop_guild_create!.SceneObject.SetActive(true);
        _pop.pop_guild_create.InitCreate();
        for (int i = 0; i < 20; i++)
        {
            ListPageToFirstFrame();
            EditorTab();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _peer.Dispose();
        _host.Dispose();
    }

    [Benchmark]
    public void ListPageToFirstFrame()
    {
        _pop.obj_guild_list_layer!.InitGuildList(_reply);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void EditorTab()
    {
        var editor = _pop.pop_guild_create!;
        // The counter moves on with each call, so each one switches to a different tab: front,
        // line, back, then front again.
        switch (_tab++ % 3)
        {
            case 0: editor.OnClickGuildCreateCategoryFrontEmblem(); break;
            case 1: editor.OnClickGuildCreateCategoryLineEmblem(); break;
            default: editor.OnClickGuildCreateCategoryBackEmblem(); break;
        }
    }

    /// <summary>
    /// Counting pages from 1, page 200 at 30 rows starts after 5,970 others, so this asks for a
    /// page deep in the list.
    /// </summary>
    [Benchmark]
    public int ServerPage() => _peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 200, 30).Rows.Count();

    [Benchmark]
    public int ServerSearch() => _peer.State.Guilds.Page(ServerGuilds.HomeKingdom, 1, 30, "iron").Rows.Count();
}
