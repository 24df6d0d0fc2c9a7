using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using TestKit;

namespace Bench;

/// <summary>
/// A shown lobby of a level-10 hero on its own harness, drawn to nothing, for the benchmarks of the
/// lobby's popups: it has run past the lobby's start, which empties the popup stack, so a popup opened
/// next stays open.
/// </summary>
internal sealed class LobbyBench : IDisposable
{
    private readonly NullRenderer _renderer = new();

    public LobbyBench()
    {
        Harness = new ZoneHarness(hero: static h => h.Level = 10);
        GX.gd.curScene = E_SceneType.MAIN;
        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
        Lobby = ShownLobby.Build(Root.Transform);
        for (int i = 0; i < 30; i++)
        {
            Frame();
        }
    }

    public ZoneHarness Harness { get; }

    public UIRoot Root { get; }

    public MainScene Lobby { get; }

    /// <summary>One frame at 60 a second, laid out and drawn.</summary>
    public void Frame()
    {
        Harness.Host.Step(1f / 60f);
        Root.Render(_renderer);
    }

    /// <summary>Frames until the screen stands as the benchmark needs it, else a clear refusal: the benchmark would time nothing.</summary>
    public void Until(Func<bool> shown, string what)
    {
        for (int i = 0; i < 600 && !shown(); i++)
        {
            Frame();
        }

        if (!shown())
        {
            throw new InvalidOperationException(what + " does not open here: the benchmark would time nothing");
        }
    }

    public void Dispose() => Harness.Dispose();
}
