using Engine.Hosting;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>A game scene built headless on a root of a window's size: where its widgets are says what a captured frame shows.</summary>
public static class HeadlessLayout
{
    public static HeadlessHost Load(string scene, int width, int height, out UIRoot root)
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.World);
        host.World.Scenes.LoadScene(scene);
        host.Step();
        root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        root.SetScreenSize(width, height);
        host.Step();
        return host;
    }
}
