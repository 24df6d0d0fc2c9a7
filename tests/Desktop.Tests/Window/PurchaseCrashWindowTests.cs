using System.Numerics;
using Engine.Randomness;
using Game.Shop;
using LocalServer;
using LocalServer.Store;
using Microsoft.Data.Sqlite;

namespace Desktop.Tests.Window;

/// <summary>
/// A paid purchase survives a crash and is granted once: the real program (a live build on the
/// desktop store) opens the shop, a cash product is bought by clicks through the display (its cell,
/// the confirmation, the store's Pay), and the program is killed at a moment its log tells; started
/// again on the same data folder, it opens the shop, after which the account holds the goods once,
/// the server's ledger one granted order and the device no pending purchase. And kills a seeded
/// 0–300 ms after the click on Pay, each start on the same data folder and database delivering what
/// the last one left and buying again: after the last start every order the store was paid for is
/// granted exactly once, the account holds the goods of each once, and nothing waits on the device.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class PurchaseCrashWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Pack = 100; // the first cash product's oracle
    private const string Shown = "Screen POP_SHOP shown.";
    private const string Asked = "The store asks to pay for";
    private const int Kills = 20;

    // Points of the window, from the shop's and the dialogs' layouts at this size (design units, centred).
    private static readonly Vector2 s_firstCell = new(235, 280);
    private static readonly Vector2 s_buy = new(510, 560);
    private static readonly Vector2 s_pay = new(520, 460);

    // The buttons' faces left of their captions: the confirmation's Yes and No, the store's Pay and Cancel.
    private static readonly Vector2 s_yesFace = new(420, 560), s_noFace = new(680, 560), s_payFace = new(440, 460), s_cancelFace = new(680, 460);

    private readonly ProgramDisplayFixture _display;
    private string _log = string.Empty;
    private readonly string _folder = Directory.CreateTempSubdirectory("purchase-crash-").FullName;

    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public PurchaseCrashWindowTests(ProgramDisplayFixture display, Xunit.Abstractions.ITestOutputHelper output)
    {
        _display = display;
        _output = output;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Moments => new()
    {
        "The store delivers order", // paid, before the device's record
        "kept on the device.",
        "The receipt check of",
        "LocalServer: granted order",
    };

    /// <summary>Runs of each moment; each takes two starts of the program (about half a minute).</summary>
    private const int LoopsPerPoint = 1;

    [WindowTheory]
    [MemberData(nameof(Moments))]
    public void A_purchase_killed_at_a_moment_is_granted_once_after_the_restart(string moment)
    {
        for (int loop = 0; loop < LoopsPerPoint; loop++)
        {
            KillAndRestart(moment);
        }
    }

    private void KillAndRestart(string moment)
    {
        string data = Directory.CreateDirectory(Path.Combine(_folder, Guid.NewGuid().ToString("N")[..8])).FullName;
        using (var window = Open(data))
        {
            Ask(window);
            // Clicked until the store's dialog goes: Pay closes it at once, and a click after that falls on the shop's bare page.
            window.ClickUntil(s_pay, "the store paid", f => !Purple(f.At(s_cancelFace.X, s_cancelFace.Y)), f => At(f, s_cancelFace));
            Assert.True(Logged(window.Program, moment), $"no \"{moment}\" in:\n{window.Program.Output}\n{window.Program.Errors}");
            window.Program.Kill();
        }

        using (var again = Open(data))
        {
            // The shop's retry (or the store's delivery) runs until nothing is pending.
            again.Program.Rest(TimeSpan.FromSeconds(4));
            again.Program.Stop();
            _log = again.Program.Output + again.Program.Errors;
        }

        Assert.True(Peer(data, s => s.GrantedReceiptRows()) == 1, _log);
        Assert.Equal(Pack, Peer(data, s => s.GoodsOfAll("oracle"))); // a new character holds none before
        using var device = new TestWorld(settingsPath: Path.Combine(data, "settings.json"));
        BHBillingManager.Instance.LoadUnCompletedProduct();
        Assert.Empty(BHBillingManager.Instance.dicUnCompletedProduct);
    }

    [WindowFact]
    public void Kills_0_to_300_ms_after_pay_leave_every_paid_order_granted_exactly_once()
    {
        var delays = new SeededRandom(108);
        string data = Directory.CreateDirectory(Path.Combine(_folder, "kills")).FullName, db = Path.Combine(data, ServerStore.DefaultFileName);
        var killedAt = new List<int>();
        for (int kill = 0; kill < Kills; kill++)
        {
            using var window = Open(data);
            Ask(window);
            int delay = delays.Range(0, 301);
            window.Click(s_pay);
            if (delay > 0)
            {
                Thread.Sleep(delay); // the moment of the kill is what the test varies
            }

            window.Program.Kill();
            killedAt.Add(delay);
        }

        string log;
        using (var last = Open(data))
        {
            // Whatever the kills left is told to the server again, delivered and granted by this start
            // (the server holds its database locked while it runs, so the device is watched).
            Assert.True(
                Until(last.Program, () => Device(data) == (0, 0), TimeSpan.FromSeconds(60)),
                $"after kills at {string.Join(", ", killedAt)} ms the device holds {Device(data)} (waiting, pending):\n{last.Program.Output}");
            log = last.Program.Stop();
        }

        var (paid, granted) = Ledger(db);
        long oracle = Peer(data, s => s.GoodsOfAll("oracle")); // a new character holds none before
        string summary = $"kills at {string.Join(", ", killedAt)} ms: {paid} paid, {granted} granted, {oracle} oracle";
        _output.WriteLine(summary);
        Assert.True(paid > 0 && paid == granted && oracle == Pack * paid, summary + "\n" + log);
    }

    private static bool Blue((byte R, byte G, byte B) c) => c.B > c.R + 60 && c.B > 140;

    private static bool Purple((byte R, byte G, byte B) c) => c.B > c.G + 40 && c.R > c.G;

    private static string At(Capture? f, Vector2 p) => f is null ? "no frame" : $"{f.At(p.X, p.Y)} at {p}";

    // The shop's first cash product, its confirmation, until the store's dialog asks for the payment.
    private static void Ask(ProgramWindow window)
    {
        int before = Count(window.Program.Output, Asked);
        bool AskedNow(Capture _) => Count(window.Program.Output, Asked) > before;
        window.ClickUntil(s_firstCell, "the product's confirmation", f => Blue(f.At(s_yesFace.X, s_yesFace.Y)) && Purple(f.At(s_noFace.X, s_noFace.Y)), f => At(f, s_yesFace) + "; " + At(f, s_noFace));
        // Once the store asked, no second Yes: a second purchase would be asked for.
        window.ClickUntil(s_buy, "the store's dialog", f => AskedNow(f) && Blue(f.At(s_payFace.X, s_payFace.Y)) && Purple(f.At(s_cancelFace.X, s_cancelFace.Y)), f => At(f, s_payFace) + "; " + At(f, s_cancelFace), landed: AskedNow);
    }

    // What the device holds, read from a copy of its saved settings: the store's orders waiting for
    // the game, and the game's purchases waiting for the server's grant.
    private static (int Waiting, int Pending) Device(string data)
    {
        string path = Path.Combine(data, "settings.json"), copy = Path.Combine(data, "settings-read.json");
        if (!File.Exists(path))
        {
            return (0, 0);
        }

        File.Copy(path, copy, overwrite: true);
        using var device = new TestWorld(settingsPath: copy);
        BHBillingManager.Instance.LoadUnCompletedProduct();
        return (new Game.Platform.DesktopStore().Unconfirmed().Count, BHBillingManager.Instance.dicUnCompletedProduct.Count);
    }

    // The server's ledger: the orders it was told were paid, and those it granted.
    private static (int Paid, int Granted) Ledger(string db)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*), COUNT(granted_at) FROM receipt_orders";
        using var reader = command.ExecuteReader();
        reader.Read();
        return (reader.GetInt32(0), reader.GetInt32(1));
    }

    private static int Count(string text, string what)
    {
        int count = 0;
        for (int at = text.IndexOf(what, StringComparison.Ordinal); at >= 0; at = text.IndexOf(what, at + what.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    // Bounded by the program's own clock, so a busy machine gives it the same time to progress.
    private static bool Until(ProgramRun.Running program, Func<bool> done, TimeSpan limit)
    {
        var clock = program.Clock();
        while (!done())
        {
            if (clock.Elapsed > limit)
            {
                return false;
            }

            Thread.Sleep(50);
        }

        return true;
    }

    // The game logs to the output, the local server to the errors.
    private static bool Logged(ProgramRun.Running program, string moment)
    {
        bool Seen() => (program.Output + program.Errors).Contains(moment, StringComparison.Ordinal);
        return Until(program, () => Seen() || program.HasExited, TimeSpan.FromSeconds(30)) && Seen();
    }

    private ProgramWindow Open(string data)
    {
        var window = ProgramWindow.Open(_display, data, Width, Height, 90, "--live", "--screen", "POP_SHOP", "--db", Path.Combine(data, ServerStore.DefaultFileName));
        Assert.True(window.Program.WaitForOutput(Shown, TimeSpan.FromSeconds(60)), window.Program.Output + window.Program.Errors);
        window.Program.Rest(TimeSpan.FromMilliseconds(500));
        return window;
    }

    private static T Peer<T>(string data, Func<ServerStore, T> read)
    {
        using var store = ServerStore.Open(Path.Combine(data, ServerStore.DefaultFileName));
        return read(store);
    }
}
