/*
 * Gives a UI test its own headless world with one UIRoot in it, and small helpers to drive them.
 * The constructor makes the world before it touches GX.gd or builds the root, then attaches UIGate
 * to that root. Step and Run move the host's time forward, Click sends pointer events straight to
 * the root, and Draw renders the root into the recording renderer. Dispose ends the world, so a
 * test class keeps one bed and disposes of it after the test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Data;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A headless world of its own (with its game context) with one game UI root.</summary>
public sealed class UIBed : IDisposable
{
    public UIBed(bool sampleTables = false)
    {
        World = new TestWorld(sampleTables);
        GX.gd.curScene = E_SceneType.INTRO;
        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
        UIGate.Attach(Root);
    }

    public TestWorld World { get; }

    public HeadlessHost Host => World.Host;

    public UIRoot Root { get; }

    public RecordingRenderer Renderer { get; } = new();

    public double Now => Host.World.Clock.UnscaledSeconds;

    public void Step(int frames = 1, float dt = 0.01f)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(dt);
        }
    }

    /// <summary>Runs frames of 0.01 s for this long.</summary>
    public void Run(double seconds) => Host.RunFor(seconds, 0.01f);

    /// <summary>
    /// Sends press and release at the same point with no frame between them. The point is read from
    /// the widget's rectangle at the moment of the call, so tests step a frame first when the
    /// widget is new.
    /// </summary>
    public void Click(Widget w)
    {
        var at = w.ScreenRect.Center;
        Root.HandlePointer(PointerEvent.Down(at, 0));
        Root.HandlePointer(PointerEvent.Up(at, 0));
    }

    public Vector2 Screen(float x, float y) => Root.RootToScreenPoint(new Vector2(x, y));

    public List<DrawCommand> Draw()
    {
        Renderer.BeginFrame((int)Root.ScreenSize.X, (int)Root.ScreenSize.Y, Color.Black);
        Root.Render(Renderer);
        Renderer.EndFrame();
        return Renderer.Commands;
    }

    public void Dispose() => World.Dispose();

    /// <summary>A lobby whose unlock popup records its openings, with one skill waiting to be announced.</summary>
    public RecordingPopUnlock LobbyWithPendingUnlock()
    {
        var lobby = new SceneObject("MainScene").AddComponent<UnlockLobby>();
        lobby.cPopUnlock = new RecordingPopUnlock(GX.gd);
        GX.gd.curScene = E_SceneType.MAIN;
        GX.gd.skillObtainedList.Add("SK_1");
        return lobby.cPopUnlock;
    }

    private sealed class UnlockLobby : Component, IMainScene
    {
        public RecordingPopUnlock? cPopUnlock;

        IPopUnlock? IMainScene.cPopUnlock => cPopUnlock;
    }
}
