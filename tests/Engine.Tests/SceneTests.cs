/*
 * Checks that scene loads replace objects at the right moment, through a host whose world has two
 * scenes registered by name. Registering stores a builder that creates the scene's objects when
 * that scene is loaded. LoadScene and LoadSceneAsync only ask for a change; _host.Step carries it
 * out, so the tests look at the object tree both before and after stepping.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneTests()
    {
        // The label set here prefixes the entries of this recorder, which is how the test below
        // recognises title.OnDestroy.
        _host.World.Scenes.Register("Title", scene => new SceneObject("TitleRoot").AddComponent<Recorder>().Label = "title");
        _host.World.Scenes.Register("Lobby", scene =>
        {
            var root = new SceneObject("LobbyRoot");
            new SceneObject("Menu", root.Transform);
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_and_keeps_the_kept_ones()
    {
        _host.World.Scenes.LoadScene("Title");
        _host.Step();
        // The reference is taken while the object can still be found; after the load its Calls
        // list is the only way to see that OnDestroy ran.
        var titleRecorder = SceneObject.Find("TitleRoot")!.GetComponent<Recorder>()!;
        var manager = new SceneObject("Manager");
        var kept = manager.AddComponent<Recorder>();
        SceneObject.DontDestroyOnLoad(manager);

        _host.World.Scenes.LoadScene("Lobby");
        Assert.NotNull(SceneObject.Find("TitleRoot")); // loads happen at the end of the frame
        _host.Step();

        Assert.Equal("Lobby", _host.World.Scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("TitleRoot"));
        Assert.Contains("title.OnDestroy", titleRecorder.Calls);
        Assert.Same(manager, SceneObject.Find("Manager"));
        Assert.DoesNotContain("r.OnDestroy", kept.Calls);
        // Find takes a path from a root object as well as the bare name of a child.
        Assert.NotNull(SceneObject.Find("LobbyRoot/Menu"));
        Assert.NotNull(SceneObject.Find("Menu"));
        // The title's recorder was destroyed with its scene, so the kept one is the only Recorder
        // left to find.
        Assert.Same(kept, _host.World.Scenes.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Async_load_reports_progress_and_waits_for_activation()
    {
        var op = _host.World.Scenes.LoadSceneAsync("Lobby");
        // This must be set before the first Step, or the load could activate before the test sees
        // it waiting.
        op.AllowSceneActivation = false;
        bool completed = false;
        op.Completed += _ => completed = true;

        _host.Step();
        _host.Step();
        _host.Step();
        // Three steps leave the load held at 0.9; the last tenth comes only with activation, on
        // the Step after the flag is set.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(SceneObject.Find("LobbyRoot"));

        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(SceneObject.Find("LobbyRoot"));
    }

    [Fact]
    public void Unknown_scene_is_logged_and_ignored()
    {
        using var log = new LogCapture();
        new SceneObject("Stays");
        _host.World.Scenes.LoadScene("Nowhere");
        _host.Step();
        Assert.Equal(1, log.Count(LogLevel.Error, "Scene 'Nowhere' is not registered"));
        // The failed request must not clear the current objects, though a Step has run since.
        Assert.NotNull(SceneObject.Find("Stays"));
    }
}
