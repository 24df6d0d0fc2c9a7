using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Game;
using Game.Lobby;
using Game.Net;
using Game.Net.Records;
using Game.Equipment;
using Game.UI;
using LocalServer.Hosting;

namespace Bench;

/// <summary>
/// The equipment screen of a lobby signed in on an in-process peer, with 2,000 pieces held: the
/// screen opened to its first drawn frame (the sort of every piece and the page filled), a part tab
/// and a page tab switched, an equip reply of the peer's taken in up to its drawn frame, the
/// automatic-equipping proposal recomputed, and a frame
/// of the inventory grid scrolled by a cell line (which should allocate nothing). Targets: opening
/// under 16 ms of CPU, a tab or page switch under 4 ms, an equip reply to its frame under 4 ms, a
/// recompute under 4 ms, 0 B a scrolled frame.
/// </summary>
[MemoryDiagnoser]
public class EquipScreenBenchmarks
{
    private const int Held = 2_000;

    private InProcessServer _peer = null!;
    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private MainScene _lobby = null!;
    private PopEquip _pop = null!;
    private T_WEB_ITEM_EQUIP_USER_ITEM _reply = null!;
    private readonly NullRenderer _renderer = new();
    private int _switch;
    private int _direction = 1;

    [GlobalSetup]
    public void Setup()
    {
        _peer = InProcessServer.Open();
        _host = new HeadlessHost();
        (_root, _lobby, _pop) = HeldEquipLobby.Open(_host, _peer, "equip-bench-guest", Held);
        var pd = GX.pd;

        // One real equip through the peer, its reply kept for the benchmark.
        var bow = pd.equipItemList.First(e => e.EquipId == "EQ_bow_01" && e.equip_uid < 100_000); // one the peer holds
        _pop.SetEquip(bow, GX.gd.GetEquipDB(bow.EquipId)!);
        var own = BHRecvManager.Instance.callback_item_equip_user_item!;
        BHRecvManager.Instance.callback_item_equip_user_item = r =>
        {
            _reply = r;
            own(r);
        };
        if (!_host.RunUntil(() => _reply is not null, 10))
        {
            throw new InvalidOperationException("no equip reply; the peer received: " + string.Join(", ", _peer.Received().Select(r => r.ToString()).TakeLast(5)));
        }

        _host.RunFor(1.0);
        for (int i = 0; i < 10; i++)
        {
            OpenToFirstFrame();
            SwitchPartTab();
            SwitchPage();
            EquipReplyToFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    [Benchmark]
    public void OpenToFirstFrame()
    {
        _pop.SceneObject.SetActive(false);
        PopStack.popList.Clear();
        PopAnimCtrl.isAnimLock = false;
        _pop.SceneObject.SetActive(true);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void SwitchPartTab() => _pop.OnClick_EquipPartTab((_switch++ & 1) == 0 ? E_UI_Tab_Equip.HELM : E_UI_Tab_Equip.ALL);

    /// <summary>Page 1 and back; the slots are set again, as each equip reply brings the server's 100.</summary>
    [Benchmark]
    public void SwitchPage()
    {
        GX.pd.openEquipInvenNum = PopEquip.MostPurchasedSlots;
        _pop.OnClick_EquipInvenTab((_switch++ & 1) == 0 ? 1 : 0);
    }

    [Benchmark]
    public void EquipReplyToFrame()
    {
        _pop.CallbackItemEquipUserItem(_reply);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    /// <summary>The automatic-equipping proposal recomputed over the 2,000 pieces and previewed.</summary>
    [Benchmark]
    public void AutoEquipRecompute()
    {
        _pop.sorttype = PopEquip.SortType.LEVEL;
        _pop.SetAutoEquip();
    }

    /// <summary>The inventory grid's view moved by one cell line and a frame stepped and drawn.</summary>
    [Benchmark]
    public void ScrollInventory()
    {
        var view = _pop.scrollview_equip_inven!.Transform;
        var at = view.LocalPosition;
        if (at.Y > EquipItem.Pitch * 15 || at.Y < 0f)
        {
            _direction = -_direction;
        }

        view.LocalPosition = at + new Vector3(0f, _direction * EquipItem.Pitch, 0f);
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }
}
