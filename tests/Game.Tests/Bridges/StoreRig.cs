using Engine.Scene;
using Game.Bridges;
using Game.Data;
using Game.Platform;
using Game.Shop;
using LocalServer.Hosting;

namespace Game.Tests.Bridges;

/// <summary>
/// The store bridges on the peer rig: a signed-in character on an in-process peer (a live build),
/// the desktop store with its orders announced to the peer, and a lobby stand-in that records the
/// wait overlay and the ticker.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    public const string Sku = "frontier_1001";

    public StoreRig(StoreMode? mode = null)
    {
        H = new ZoneHarness();
        Lobby = new SceneObject("MainScene").AddComponent<RecordingLobby>();
        GX.gd.cachedMainscene = Lobby;
        GX.gd.isLive = true;
        Store.Mode = mode ?? new StoreMode(StoreMode.E_Kind.Succeed);
        Store.OrderIssued = (order, sku, token) => H.Peer.State.TakeOrder(Store, order, sku, token);
    }

    public ZoneHarness H { get; }

    public RecordingLobby Lobby { get; }

    public DesktopStore Store => PlatformServices.DesktopStore;

    public BHStoreBilling Billing => BHStoreBilling.Instance;

    public BHBillingManager Pending => BHBillingManager.Instance;

    /// <summary>The lobby's start of the store, answered.</summary>
    public void Start()
    {
        GX.gd.InitBillingSystem();
        Run();
    }

    public void Run(double seconds = 0.2) => H.RunFor(seconds);

    /// <summary>The lines the peer's client log received under "Billing".</summary>
    public List<string> ServerLines => H.Peer.State.ClientLogs.ToArray().Where(e => e.Category == BHBillingManager.LogCategory).Select(e => e.Message).ToList();

    /// <summary>The receipt commands the peer received, in order.</summary>
    public List<ReceivedRequest> ShopRequests => H.Peer.Received().Where(r => r.Path.Contains("Receipt", StringComparison.Ordinal)).ToList();

    public long ServerGoods(string type)
    {
        lock (H.Peer.State.Gate)
        {
            return H.Character.Hero.GoodsOf(type);
        }
    }

    public void Dispose() => H.Dispose();

    /// <summary>The lobby as the bridges see it: the wait overlay's calls and the ticker's lines.</summary>
    public sealed class RecordingLobby : Component, IMainScene, ILineMsg
    {
        public List<string> Calls { get; } = new();

        public ILineMsg? Ticker => this;

        public void ShowPurchaseWait() => Calls.Add("wait");

        public void HideWait() => Calls.Add("hide");

        public void SetMsg(string msg, float t, float y) => Calls.Add(FormattableString.Invariant($"ticker {msg} {t}"));
    }
}
