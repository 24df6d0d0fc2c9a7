/*
 * Sets up a headless host with a UI root and gives tests short ways to add widgets, send pointer
 * events and collect draw commands. Pointer calls go straight to the root and draws read its
 * present state; only Drag advances frames, so a test that needs time to pass steps the Host
 * itself. Widget positions are in UI units, while pointer positions are in screen pixels.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with one UI root on a 1280 x 720 screen, and shortcuts to build and poke widgets.</summary>
public sealed class UITestBed : IDisposable
{
    public UITestBed()
    {
        Host = new HeadlessHost();
        Root = new SceneObject("UI Root").AddComponent<UIRoot>();
    }

    public HeadlessHost Host { get; }

    public UIRoot Root { get; }

    public RecordingRenderer Renderer { get; } = new();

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

    /// <summary>
    /// Down, Move and Up share the default id 0, so together they act as one pointer; pass
    /// different ids for several.
    /// </summary>
    public void Down(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Down(screen, id));

    public void Move(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Move(screen, id));

    public void Up(Vector2 screen, int id = 0) => Root.HandlePointer(PointerEvent.Up(screen, id));

    /// <summary>
    /// Press and release at one point, with no frame between them.
    /// </summary>
    public void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    public void Click(Widget w) => Click(CenterOf(w));

    /// <summary>Drags from a point by a distance in UI units, in steps, one frame per step.</summary>
    public void Drag(Vector2 fromScreen, Vector2 byUnits, int steps, bool release = true)
    {
        Down(fromScreen);
        // UI units grow upwards and screen pixels downwards, hence the turned sign: (0, 40) at
        // scale 1 becomes 40 pixels up.
        var by = new Vector2(byUnits.X, -byUnits.Y) * Root.Scale;
        for (int i = 1; i <= steps; i++)
        {
            Move(fromScreen + (by * i / steps));
            Host.Step();
        }

        // Without release the pointer stays down at the end point, so the caller can check or
        // continue the drag.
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

    public void Dispose() => Host.Dispose();
}
