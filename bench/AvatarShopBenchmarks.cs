using BenchmarkDotNet.Attributes;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data;
using Game.Lobby;
using Game.Screens.Items.AvatarShop;
using Game.Screens.Items.Choice;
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
    private ZoneHarness _harness = null!;
    private UIRoot _root = null!;
    private MainScene _lobby = null!;
    private PopShop _shop = null!;
    private PopAvatarShop _view = null!;
    private bool _armour;
    private readonly NullRenderer _renderer = new();

    [GlobalSetup(Targets = [nameof(Open), nameof(TabSwitch)])]
    public void Setup()
    {
        Lobby();
        GX.pd.oracle = 10_000;
        _lobby.UIBtn_Interface!.OnClickShop();
        _shop = (PopShop)_lobby.pop!.cPopShop!;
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
        Lobby();
        GX.pd.user_event_coin_1 = 1_000;
        _lobby.OpenPopup(E_PopupState.POP_RANDOMBOX);
        var boxes = (PopRandomBox)_lobby.pop!.cPopRandomBox!;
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
    public void Cleanup() => _harness.Dispose();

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

    private void Lobby()
    {
        _harness = new ZoneHarness(hero: static h => h.Level = 10);
        GX.gd.curScene = E_SceneType.MAIN;
        _root = new SceneObject("UI Root").AddComponent<UIRoot>();
        _lobby = ShownLobby.Build(_root.Transform);
        for (int i = 0; i < 30; i++)
        {
            Frame(); // the lobby's start empties the popup stack, so popups open after it
        }
    }

    // Frames until the screen stands as the benchmark needs it, or a clear refusal: else it would time nothing.
    private void Until(Func<bool> shown, string what)
    {
        for (int i = 0; i < 600 && !shown(); i++)
        {
            Frame();
        }

        if (!shown())
        {
            throw new InvalidOperationException(what + " does not open here: the benchmark would time nothing");
        }
    }

    private void Frame()
    {
        _harness.Host.Step(1f / 60f);
        _root.Render(_renderer);
    }
}
