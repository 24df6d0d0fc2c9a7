using System.Numerics;
using Game.Shop;
using LocalPeer;

namespace Desktop.Tests.Window;

/// <summary>
/// A paid purchase survives a crash and is granted once: the real program (a live build on the
/// desktop store) opens the shop, a cash product is bought by clicks through the display (its cell,
/// the confirmation, the store's Pay), and the program is killed at a moment its log tells; started
/// again on the same data folder, it opens the shop, after which the account holds the goods once,
/// the server's ledger one granted order and the device no pending purchase.
/// </summary>
[Collection(ProgramCollections.Road)]
public sealed class PurchaseCrashWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Pack = 100; // the first cash product's oracle
    private const string Shown = "Screen POP_SHOP shown.";

    // Points of the window, from the shop's and the dialogs' layouts at this size (design units, centred).
    private static readonly Vector2 s_firstCell = new(235, 280);
    private static readonly Vector2 s_buy = new(510, 560);
    private static readonly Vector2 s_pay = new(520, 460);

    private readonly ProgramDisplayFixture _display;
    private string _log = string.Empty;
    private readonly string _folder = Directory.CreateTempSubdirectory("purchase-crash-").FullName;

    public PurchaseCrashWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string> Moments => new()
    {
        "The store delivers order", // paid, before the device's record
        "kept on the device.",
        "The receipt check of",
        "LocalPeer: granted order",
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
            window.Click(s_firstCell);
            window.Program.Rest(TimeSpan.FromMilliseconds(500));
            window.Click(s_buy);
            window.Program.Rest(TimeSpan.FromSeconds(1));
            window.Click(s_pay);
            Assert.True(Logged(window.Program, moment), $"no \"{moment}\" in:\n{window.Program.Output}\n{window.Program.Errors}");
            window.Program.Signal(9);
            window.Program.WaitForExit(TimeSpan.FromSeconds(10));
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

    // The game logs to the output, the local server to the errors.
    private static bool Logged(ProgramRun.Running program, string moment)
    {
        var clock = program.Clock();
        while (!(program.Output + program.Errors).Contains(moment, StringComparison.Ordinal))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30) || program.HasExited)
            {
                return false;
            }

            Thread.Sleep(20);
        }

        return true;
    }

    private ProgramWindow Open(string data)
    {
        var window = ProgramWindow.Open(_display, data, Width, Height, 90, "--live", "--screen", "POP_SHOP", "--db", Path.Combine(data, PeerStore.DefaultFileName));
        Assert.True(window.Program.WaitForOutput(Shown, TimeSpan.FromSeconds(60)), window.Program.Output + window.Program.Errors);
        window.Program.Rest(TimeSpan.FromMilliseconds(500));
        return window;
    }

    private static T Peer<T>(string data, Func<PeerStore, T> read)
    {
        using var store = PeerStore.Open(Path.Combine(data, PeerStore.DefaultFileName));
        return read(store);
    }
}
