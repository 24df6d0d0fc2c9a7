using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.UI;

namespace TestKit;

/// <summary>
/// A headless world of its own (with its game context) and one UI root on a 1280 x 720 screen,
/// held shut by the game's input gate as the program's roots are; with shortcuts to build widgets,
/// poke them by pointer (at a point, a widget or a child path) and draw them.
/// </summary>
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

    public T Add<T>(string name, float x = 0, float y = 0, float width = 100, float height = 100, Transform? parent = null)
        where T : Widget, new()
    {
        var obj = new SceneObject(name, parent ?? Root.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var widget = obj.AddComponent<T>();
        widget.SetDimensions(width, height);
        return widget;
    }

    public Panel AddPanel(string name, int depth, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent ?? Root.Transform);
        var panel = obj.AddComponent<Panel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>Screen pixels of a point in UI units.</summary>
    public Vector2 Screen(float x, float y) => Root.RootToScreenPoint(new Vector2(x, y));

    public Vector2 CenterOf(Widget w) => w.ScreenRect.Center;

    public void Down(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Down(screen, id));

    public void Move(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Move(screen, id));

    public void Up(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Up(screen, id));

    public void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    public void Click(Widget w) => Click(CenterOf(w));

    /// <summary>Clicks the widget at a child path under the root ("PopSubFunc/Frame/Yes"), as a player would tap it.</summary>
    public void Click(string path)
    {
        var widget = Root.Transform.Find(path)?.SceneObject.GetComponent<Widget>()
            ?? throw new InvalidOperationException($"No widget at \"{path}\" under the UI root.");
        Click(widget);
    }

    /// <summary>Drags from a point by a distance in UI units, in steps, one frame per step.</summary>
    public void Drag(Vector2 fromScreen, Vector2 byUnits, int steps, bool release = true)
    {
        Down(fromScreen);
        var by = new Vector2(byUnits.X, -byUnits.Y) * Root.Scale;
        for (int i = 1; i <= steps; i++)
        {
            Move(fromScreen + (by * i / steps));
            Host.Step();
        }

        if (release)
        {
            Up(fromScreen + by);
        }
    }

    public List<DrawCommand> Draw()
    {
        Renderer.BeginFrame((int)Root.ScreenSize.X, (int)Root.ScreenSize.Y, Color.Black);
        Root.Render(Renderer);
        Renderer.EndFrame();
        return Renderer.Commands;
    }

    public void Dispose() => World.Dispose();
}
