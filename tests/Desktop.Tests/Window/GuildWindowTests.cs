/*
 * Plays the guild list twice: first headless, by calling the popup's methods directly, then in the
 * program's window, by mouse and keys. The headless pass ends with the search results on screen
 * and is not stepped again, so its widgets keep supplying the click points and the places where
 * captured frames are read. Expected texts come from that pass, from constants or from the text
 * table. The headless part therefore has to finish before the window opens, and its host has to
 * outlive the window.
 */
using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Guild;
using Game.Lobby;
using LocalServer.Hosting;

namespace Desktop.Tests.Window;

/// <summary>
/// The guild screen in the real program (<c>--screen POP_GUILD</c>, a guest of a fresh local
/// server), driven by real clicks and keys: the list's second page, a search typed and sent, a
/// request to join a guild that admits by request, which turns its button to withdraw. Each frame is
/// checked where the same screen, built headless on a local server of its own, puts things.
/// </summary>
[Collection(ProgramCollections.Start)]
public sealed class GuildWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const string Search = "iron";
    private readonly ProgramDisplayFixture _display;
    /// <summary>
    /// Each test instance gets its own temporary folder for the program's data. The window is
    /// disposed when the test method ends, before Dispose deletes the folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("guild-window-").FullName;

    public GuildWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_guild_list_pages_searches_and_asks_to_join_by_clicks()
    {
        using var peer = InProcessServer.Open();
        using var host = new HeadlessHost();
        // The lobby helper gives its limits in steps, while the host takes seconds: at 60 steps a
        // second, 600 steps become 10 s.
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "guild-window-guest");
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        // The same size as the program's window, so a headless rectangle's centre can be used as a
        // click point without scaling.
        root.SetScreenSize(Width, Height);
        var lobby = root.SceneObject.GetComponentInChildren<MainScene>(includeInactive: true)!;
        Assert.Null(ScreenAlone.Open(new ScreenVisit(host.World, lobby, peer.State, (until, seconds) => host.RunUntil(until, seconds)), nameof(Game.UI.E_PopupState.POP_GUILD)));
        var pop = root.SceneObject.GetComponentInChildren<PopGuild>(includeInactive: true)!;
        Assert.True(host.RunUntil(() => pop.SceneObject.ActiveInHierarchy && !GX.gd.IsConnecting(), 10));
        host.RunFor(1.5, 1 / 60f);
        var list = pop.obj_guild_list_layer!;
        var pager = list.m_objGuildListPage!;
        var next = pager.btnNext!.SceneObject.GetComponent<SpriteWidget>()!;
        var pageLabel = pager.strPageValue!;
        var input = list.inputSearch!.SceneObject.GetComponent<SpriteWidget>()!;
        var typed = list.inputSearch.Label!;
        var searchButton = list.Transform.Find("content/btn_search")!.SceneObject.GetComponent<SpriteWidget>()!;
        // The reference runs the same search the window will type, so the first slot below holds a
        // search result and not a guild of the unfiltered list.
        list.inputSearch.Value = Search;
        list.OnClickSearch();
        Assert.True(host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        host.RunFor(0.5, 1 / 60f);
        var first = list.SceneObject.GetComponentsInChildren<GuildListSlot>().OrderBy(s => s.Index).First();
        string firstName = first.GetServerGuildData()!.guild_name!;
        Assert.Contains(Search, firstName, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(1, first.GetServerGuildData()!.join_flag); // the first match admits by request
        var nameLabel = first.guild_name_text!;
        var joinButton = first.label_join_button!.SceneObject.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        var joinLabel = first.label_join_button;
        // The headless side never sends the join request, so its button still has the old caption;
        // the expected one is looked up by key, and joinLabel gives only the place to read.
        string withdraw = Game.UI.UIText.Get("#ui_guild_077");

        using var window = ProgramWindow.Open(_display, Path.Combine(_folder, "data"), Width, Height, "--screen", nameof(Game.UI.E_PopupState.POP_GUILD));
        window.WaitFor("the list's first page", f => ProgramWindow.ShowsText(f, pageLabel, "1/2"), f => ProgramWindow.DescribeText(f, pageLabel, "1/2"));
        // The click counts as taken once "1/2" is gone, even if "2/2" cannot be read yet.
        window.ClickUntil(next.ScreenRect.Center, "the second page", f => ProgramWindow.ShowsText(f, pageLabel, "2/2"), f => ProgramWindow.DescribeText(f, pageLabel, "2/2"), landed: f => !ProgramWindow.ShowsText(f, pageLabel, "1/2"));

        // A caret alone shows that the field has focus and is still empty, which the typing relies
        // on.
        window.ClickUntil(input.ScreenRect.Center, "the caret in the search field", f => ProgramWindow.ShowsText(f, typed, TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, TextInput.Caret));
        window.Type(Search);
        // Waits for "iron" and the caret, so the search is not clicked with only part of the word
        // entered.
        window.WaitFor("the typed search", f => ProgramWindow.ShowsText(f, typed, Search + TextInput.Caret), f => ProgramWindow.DescribeText(f, typed, Search + TextInput.Caret));
        window.ClickUntil(searchButton.ScreenRect.Center, "the search's first guild", f => ProgramWindow.ShowsText(f, nameLabel, firstName), f => ProgramWindow.DescribeText(f, nameLabel, firstName));
        Directory.CreateDirectory(SteppedWindow.CaptureFolder);
        window.ClickUntil(joinButton.ScreenRect.Center, "the request's withdraw button", f => ProgramWindow.ShowsText(f, joinLabel, withdraw), f => ProgramWindow.DescribeText(f, joinLabel, withdraw))
            .Write(Path.Combine(SteppedWindow.CaptureFolder, "guild-requested.png"));
    }
}
