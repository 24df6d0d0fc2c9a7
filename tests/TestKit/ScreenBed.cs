using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Account;
using Game.Data;
using Game.UI;

namespace TestKit;

/// <summary>
/// Where a screen's test stands, so that it is a table of cases and a few lines of set-up: a
/// headless world of its own on the sample tables (a test's changed table is the world's own copy),
/// the game's templates and resources, a lobby that records what screens ask of it with the ticker
/// under it, and presses that go through a button's own click handlers.
/// </summary>
public sealed class ScreenBed : IDisposable
{
    /// <param name="tables">Changes the world's tables before anything is built; give the world its own copy of a table it changes (the sample's are shared).</param>
    /// <param name="before">Runs on the world before the lobby is made.</param>
    public ScreenBed(Action<GameData>? tables = null, Action<TestWorld>? before = null)
    {
        Bed = new UIBed(sampleTables: true);
        UITemplates.Register(World.World);
        ResourceStore.Of(World.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources")); // the game's own clips and pictures
        GX.gd.curScene = E_SceneType.MAIN;
        tables?.Invoke(GX.gd);
        before?.Invoke(World);
        Lobby = new SceneObject("MainScene", Root.Transform).AddComponent<RecordingLobby>();
        Lobby.cLineMsg = Make<LineMsg>(LineMsg.TemplatePath, Lobby.Transform);
    }

    public UIBed Bed { get; }

    public TestWorld World => Bed.World;

    public UIRoot Root => Bed.Root;

    public RecordingLobby Lobby { get; }

    public GameData gd => World.gd;

    public PersistData pd => World.pd;

    /// <summary>The ticker's last text.</summary>
    public string Ticker => Lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>Runs frames of 0.01 s for this long.</summary>
    public void Run(double seconds) => Bed.Run(seconds);

    /// <summary>A screen its layout builds under the lobby, as the lobby's tree holds it.</summary>
    public T Build<T>(Func<Transform, T> build) => build(Lobby.Transform);

    /// <summary>A screen made from its registered template, under the UI root unless a parent is given.</summary>
    public T Make<T>(string templatePath, Transform? parent = null)
        where T : Component =>
        ResourceStore.Of(World.World).Instantiate(templatePath, parent ?? Root.Transform)?.GetComponent<T>()
            ?? throw new InvalidOperationException($"No {typeof(T).Name} made from the template \"{templatePath}\".");

    /// <summary>
    /// Presses the button at a child path of a screen as a tap would, through the button's own click
    /// handlers, so a case also checks what the button is bound to. Nothing runs while the button is
    /// disabled or hidden; false then.
    /// </summary>
    public bool Press(Component screen, string path)
    {
        var button = ButtonAt(screen, path);
        if (!button.IsEnabled || !button.IsActiveAndEnabled)
        {
            return false;
        }

        button.Click();
        return true;
    }

    /// <summary>The button at a child path of a screen.</summary>
    public static Button ButtonAt(Component screen, string path) =>
        screen.Transform.Find(path)?.SceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"No button at \"{path}\" under {screen.SceneObject.Name}.");

    public void Dispose() => Bed.Dispose();
}
