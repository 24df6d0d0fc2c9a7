using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;
using LocalServer.Account;

namespace Game.Tests.Lobby;

/// <summary>
/// The lobby's stage screens against the local peer: a character signed in through the real login
/// chain (<see cref="ZoneHarness"/>), a UI root held by the game's input gate, the lobby component
/// and its ticker, with shortcuts to press and click widgets as a player would.
/// </summary>
public sealed class StageRig : IDisposable
{
    public StageRig(Action<ServerHero>? hero = null)
    {
        H = new ZoneHarness(hero: hero);
        GX.gd.curScene = E_SceneType.MAIN;
        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
        UIGate.Attach(Root);
        Lobby = MainScene.Build(Root.Transform, null);
        Lobby.SceneObject.SetActive(true);
        Ticker = Lobby.cLineMsg!; // the lobby's own ticker, found as the game finds it
        H.Step();
    }

    public ZoneHarness H { get; }

    public UIRoot Root { get; }

    public MainScene Lobby { get; }

    public LineMsg Ticker { get; }

    public GameData gd => H.World.gd;

    /// <summary>The ticker's text while it shows one; null otherwise.</summary>
    public string? Shown => Ticker.bStart ? Ticker.txt_msg?.Text : null;

    /// <summary>The requests sent since the sign-in, by path.</summary>
    public List<string> Sent => H.Transport.Requests.Select(r => r.Path).Where(p => !p.StartsWith("BHServer", StringComparison.Ordinal)).ToList();

    public int SentCount(string path) => H.Transport.Requests.Count(r => r.Path.EndsWith(path, StringComparison.Ordinal));

    public void Step(int frames = 1) => H.Step(frames);

    public void RunFor(double seconds) => H.RunFor(seconds);

    /// <summary>Steps until no request is in flight (replies arrive the next frame).</summary>
    public void Settle() => H.RunUntil(() => Game.Net.ZIRizoVozoror.Instance.m_listWWW.Count == 0, 5);

    /// <summary>The dungeon view as the adventure popup opens it the first time, this week's ranking dungeon fetched.</summary>
    public ViewDungeon OpenDungeon()
    {
        var view = ViewDungeon.Build(Root.Transform);
        view.Init();
        view.InitIndex();
        view.OpenView();
        Settle();
        return view;
    }

    public void Press(Widget w, bool down)
    {
        var at = w.ScreenRect.Center;
        Root.HandlePointer(down ? PointerEvent.Down(at, 0) : PointerEvent.Up(at, 0));
    }

    public void Click(Widget w)
    {
        Press(w, true);
        Press(w, false);
    }

    /// <summary>Clicks the widget at a path under a screen's object.</summary>
    public void Click(Component screen, string path) => Click(Widget(screen, path));

    public static Widget Widget(Component screen, string path) =>
        screen.Transform.Find(path)?.SceneObject.GetComponent<Widget>() ?? throw new InvalidOperationException("No widget at " + path);

    /// <summary>Changes a zone row in this world's own copy of the zone table (the sample rows are shared).</summary>
    public void ChangeZone(string zone_id, Action<ZoneDB> change)
    {
        var copy = new ZoneDB();
        var row = gd.dicZoneDB[zone_id];
        foreach (var field in typeof(ZoneDB).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        change(copy);
        gd.dicZoneDB = new OrderedDictionary<string, ZoneDB>(gd.dicZoneDB) { [zone_id] = copy };
    }

    public void Dispose() => H.Dispose();
}
