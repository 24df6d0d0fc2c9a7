using System.Numerics;
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The real program started on a damaged local-server database: the logo scene tells the player,
/// the file stays as it was until the player's OK, then it is kept under another name and the game
/// goes on to the title on a new database.
/// </summary>
[Collection(ProgramCollections.Damaged)]
public sealed class DamagedStoreWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("damaged-store-window-").FullName;

    public DamagedStoreWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The same scene built headless, its notice shown, says where the panel and its button are; the
    // host stays open while the widgets are read.
    private static (IDisposable Host, SpriteWidget Back, SpriteWidget Ok, Vector2 OnPanel) Notice()
    {
        var host = HeadlessLayout.Load(GameScenes.Logo, Width, Height, out var root);
        root.Transform.Find("Logo/NoticePanel")!.SceneObject.SetActive(true);
        host.Step();
        SpriteWidget Sprite(string path) => root.Transform.Find("Logo/NoticePanel/" + path)!.SceneObject.GetComponent<SpriteWidget>()!;
        var back = Sprite("Back");
        return (host, back, Sprite("btn_ok"), new Vector2(back.ScreenRect.X + 40, back.ScreenRect.Center.Y));
    }

    [WindowFact]
    public void A_damaged_database_is_told_in_the_window_and_after_ok_the_game_starts_on_a_new_one()
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        string db = Path.Combine(data, LocalServer.Store.ServerStore.DefaultFileName);
        var garbage = new byte[16 * 1024];
        new Random(62).NextBytes(garbage);
        File.WriteAllBytes(db, garbage);
        var (host, back, ok, onPanel) = Notice();
        using var layout = host;

        using var window = ProgramWindow.Open(_display, data, Width, Height);
        window.WaitFor("the damaged-database notice", onPanel, back);
        window.Program.WaitForOutput("Scene loaded: LogoScene", TimeSpan.FromSeconds(5));
        Assert.Equal(garbage, File.ReadAllBytes(db)); // untouched while the player reads
        Assert.DoesNotContain("Scene loaded: MainScene", window.Program.Output, StringComparison.Ordinal);
        Assert.Contains(db, window.Program.Errors, StringComparison.Ordinal);

        window.ClickUntil(ok.ScreenRect.Center, "the notice answered", f => !ProgramWindow.Shows(f, onPanel, back), f => ProgramWindow.Describe(f, onPanel, back));

        Assert.True(window.Program.WaitForOutput("Scene loaded: MainScene", TimeSpan.FromSeconds(20)), window.Program.Output + window.Program.Errors);
        Assert.Equal(garbage, File.ReadAllBytes(db + ".damaged"));
        Assert.True(File.Exists(db));
        Assert.NotEqual(garbage, File.ReadAllBytes(db)); // a new database in its place
        Assert.Contains("moved to " + db + ".damaged", window.Program.Errors, StringComparison.Ordinal);
        Assert.False(window.Program.HasExited, window.Program.Errors);
    }

    /// <summary>Another program's database as the player's save, or any file that is not a save named with --db (a typo naming a document).</summary>
    [WindowTheory]
    [InlineData("another program's database", "it is not the local server's")]
    [InlineData("random bytes named with --db", "it is not a database")]
    public void A_database_the_server_refuses_is_told_in_the_window_too_and_ok_ends_the_game_leaving_it_as_it_was(string kind, string reason)
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        bool named = kind.EndsWith("--db", StringComparison.Ordinal);
        string db = named ? Path.Combine(_folder, "notes.odt") : Path.Combine(data, LocalServer.Store.ServerStore.DefaultFileName);
        if (named)
        {
            var bytes = new byte[64 * 1024];
            new Random(129).NextBytes(bytes);
            File.WriteAllBytes(db, bytes);
        }
        else
        {
            using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False");
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('mine');";
            create.ExecuteNonQuery();
        }

        byte[] before = File.ReadAllBytes(db);
        var (host, back, ok, onPanel) = Notice();
        using var layout = host;

        using var window = named ? ProgramWindow.Open(_display, data, Width, Height, "--db", db) : ProgramWindow.Open(_display, data, Width, Height);
        window.WaitFor("the refused-database notice", onPanel, back);
        Assert.Contains(reason, window.Program.Errors, StringComparison.Ordinal);

        // A click a slow frame missed is given again; the program's end is what is waited on.
        for (int i = 0; i < 10 && !window.Program.HasExited; i++)
        {
            window.Click(ok.ScreenRect.Center);
            SpinWait.SpinUntil(() => window.Program.HasExited, TimeSpan.FromSeconds(10));
        }

        var (code, _, errors) = window.Program.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code == Program.RuntimeError, $"exit {code}: {errors}");
        Assert.Equal(before, File.ReadAllBytes(db));
        Assert.False(File.Exists(db + ".damaged"));
        Assert.DoesNotContain("Scene loaded: MainScene", window.Program.Output, StringComparison.Ordinal);
    }
}
