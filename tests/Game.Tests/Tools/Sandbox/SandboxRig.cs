using Engine.Input;
using Game.Startup;
using Game.Tools.Sandbox;
using TestKit;

namespace Game.Tests.Tools.Sandbox;

/// <summary>The sandbox as <c>--dev sandbox</c> opens it, headless, over the sample tables, with scripted keys and a recorded clipboard.</summary>
public sealed class SandboxRig : IDisposable
{
    public SandboxRig()
    {
        World = new TestWorld(sampleTables: true);
        World.World.MakeCurrent();
        InputState.Of(World.World).Source = Input;
        GameScenes.Register(World.World);
        SandboxScenes.Register(World.World, null, Clipboard);
        World.World.Scenes.LoadScene(DamageTestScene.SceneName);
        Step(3);
        Scene = World.World.Scenes.FindObjectOfType<DamageTestScene>() ?? throw new InvalidOperationException("the sandbox did not open");
    }

    public TestWorld World { get; }

    public ScriptedInputSource Input { get; } = new();

    public DevClipboard Clipboard { get; } = new();

    public DamageTestScene Scene { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Host.Step();
        }
    }

    /// <summary>Shows a side-menu page, as its tab does, and lets the page's tool start.</summary>
    public void ShowPage(int page)
    {
        Scene.left_toggleGroups[page]!.Value = true;
        Step(2);
    }

    public void Dispose() => World.Dispose();
}
