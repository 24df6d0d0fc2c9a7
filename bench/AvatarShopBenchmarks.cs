using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game.Shop.RandomBox;
using Game;
using Game.Data;
using Game.Lobby;
using Game.Items.AvatarShop;
using Game.Items.Choice;
using Game.Shop;
using Game.Startup;
using Game.UI;
using TestKit;

namespace Bench;

/// <summary>
/// The shop's costume view over a shown lobby: its opening in place of the shop's body to a drawn
/// frame (goal under 16 ms of CPU) and a tab switch with its frame (goal under 2 ms); and a frame of
/// the item choice list of a choice box (goal: nothing allocated after the first).
/// </summary>
[MemoryDiagnoser]
public class AvatarShopBenchmarks
{
    private LobbyBench _bench = null!;
    private PopShop _shop = null!;
    private PopAvatarShop _view = null!;
    private bool _armour;

    [GlobalSetup(Targets = [nameof(Open), nameof(TabSwitch)])]
    public void Setup()
    {
        _bench = new LobbyBench();
        GX.pd.oracle = 10_000;
        _bench.Lobby.UIBtn_Interface!.OnClickShop();
        _shop = (PopShop)_bench.Lobby.pop!.cPopShop!;
        Until(() => _shop.obj_body!.ActiveSelf && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, "the shop");
        _shop.OpenAvatarShop();
        _view = _shop.cPopAvatarShop!;
        Until(() => _view.SceneObject.ActiveInHierarchy, "the costume view");
        Open();
        TabSwitch();
    }

    [GlobalSetup(Target = nameof(ChoiceFrame))]
    public void ChoiceSetup()
    {
        _bench = new LobbyBench();
        GX.pd.user_event_coin_1 = 1_000;
        _bench.Lobby.OpenPopup(E_PopupState.POP_RANDOMBOX);
        var boxes = (PopRandomBox)_bench.Lobby.pop!.cPopRandomBox!;
        Until(() => !GX.gd.IsConnecting() && boxes.obj_mainPop!.ActiveSelf, "the random boxes");
        boxes.toggles_tab[3]!.Value = true;
        Until(() => boxes.EventCells.Any(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice"), "the event tab");
        boxes.EventCells.First(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice").OnclickEventitem();
        PopItemChoice choice = boxes.cPopItemChoice!;
        Until(() => choice.SceneObject.ActiveInHierarchy && !PopAnimCtrl.isAnimLock, "the item choice");
        choice.cells.First(c => c.sName is not null).OnClick();
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    /// <summary>The costume view shown in place of the shop's body: its first tab, product, preview hero and cells, then a drawn frame.</summary>
    [Benchmark]
    public void Open()
    {
        _shop.CloseAvatarShop();
        _shop.OpenAvatarShop();
        Frame();
    }

    /// <summary>The armour and package tabs in turn: the tab's rows, the first product's info and preview, then a drawn frame.</summary>
    [Benchmark]
    public void TabSwitch()
    {
        _armour = !_armour;
        if (_armour)
        {
            _view.OnClickTabArmor();
        }
        else
        {
            _view.OnClickTabPackage();
        }

        Frame();
    }

    /// <summary>A frame of the choice list with a candidate picked.</summary>
    [Benchmark]
    public void ChoiceFrame() => Frame();

    private void Until(Func<bool> shown, string what) => _bench.Until(shown, what);

    private void Frame() => _bench.Frame();
}
