using Game.Lobby;
using Game.Shop.RandomBox;
using Game.Shop;
using Game.UI;
using Game;
using LocalServer;

namespace Desktop;

/// <summary>
/// The random box screens opened alone: the presentation of ten boxes plus one bought from the
/// catalogue (the cards at rest, every other one flipped), the event-coin tab and the box info.
/// </summary>
internal sealed class RandomBoxScreens : IScreenRoad
{
    public const string Open11 = "RANDOMBOX_OPEN", EventTab = "RANDOMBOX_EVENT", Info = "RANDOMBOX_INFO", SaleCostume = "RANDOMBOX_SALE_COSTUME", SaleCompanion = "RANDOMBOX_SALE_COMPANION", Choice = "RANDOMBOX_CHOICE";

    /// <summary>Oracle the fresh account is given so that it can pay for ten boxes.</summary>
    public const long SampleOracle = 5000;

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Open11, "eleven random box cards at rest over the catalogue, every other one flipped"), (EventTab, "the random box catalogue's event-coin tab"),
        (Info, "the levels of the first equipment box, from its info button"), (SaleCostume, "the time sale's costume page, the hero on its stand in the set"),
        (SaleCompanion, "the time sale's companion page, the companion on its stand"),
        (Choice, "the item choice of the first choice box on the event-coin tab, its second candidate picked"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    /// <summary>Opens the catalogue, then the named screen over it.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, pump) = (visit.Lobby, visit.Pump);
        if (name == Open11)
        {
            return OpenCards(visit);
        }

        lobby.UIBtn_Interface?.OnClickRandombox();
        if (!pump(() => lobby.pop?.cPopRandomBox is PopRandomBox { obj_mainPop.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopRandomBox is not PopRandomBox catalogue)
        {
            return "the random box catalogue did not open";
        }

        if (name == SaleCostume || name == SaleCompanion)
        {
            catalogue.OnclickTimeNextPage();
            if (name == SaleCompanion)
            {
                catalogue.OnclickTimeNextPage();
            }

            return null;
        }

        catalogue.toggles_tab[name is EventTab or Choice ? 3 : 0]!.Value = true;
        pump(() => false, 0.8);
        if (name == Choice)
        {
            if (catalogue.EventCells.FirstOrDefault(c => c.SceneObject.ActiveSelf && c.cRandomBoxDB?.reward_type == "choice") is not { } box)
            {
                return "no choice box on the event-coin tab";
            }

            box.OnclickEventitem();
            if (!pump(() => catalogue.cPopItemChoice is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 5))
            {
                return "the item choice did not open";
            }

            catalogue.cPopItemChoice!.cells.OrderBy(c => c.Transform.LocalPosition.Y).Last(c => c.sName is not null).OnClick();
            return null;
        }

        if (name == Info)
        {
            catalogue.Cell(0, 0)?.OnClickOpenRandomboxInfo();
        }

        return null;
    }

    // Buys ten equipment boxes with the buttons a player presses, and flips every other card.
    private static string? OpenCards(ScreenVisit visit)
    {
        var (lobby, pump) = (visit.Lobby, visit.Pump);
        visit.EachHero(static h => h.AddGoods("oracle", SampleOracle - h.GoodsOf("oracle")));

        GX.pd.oracle = (int)SampleOracle;
        GX.pd.next_reset_free_equip_randombox = long.MaxValue; // the paid buttons, not the free one
        lobby.UIBtn_Interface?.OnClickRandombox();
        if (!pump(() => lobby.pop?.cPopRandomBox is PopRandomBox { obj_mainPop.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopRandomBox is not PopRandomBox catalogue || catalogue.Cell(0, 0) is not { cPopBuyRandomBox: { } buy } cell)
        {
            return "the random box catalogue did not open";
        }

        pump(() => false, 0.1);
        cell.OnclickCheck();
        cell.OnclickOpenBox();
        pump(() => !PopAnimCtrl.isAnimLock, 5);
        buy.OnClickBoxOpen();
        if (!pump(() => catalogue.cPopOpenRandomBox is { boxcount: PopOpenRandomBox.const_max_box_count } && !GX.gd.IsConnecting(), 10))
        {
            return "the ten boxes were not bought";
        }

        var show = catalogue.cPopOpenRandomBox!;
        pump(() => false, 3);
        for (int i = 0; i < show.boxcount; i += 2)
        {
            show.cards[i].OnClick();
        }

        // The first equipment earns a title: its notice taken away as the player's OK does, so the cards show.
        var unlock = lobby.UnlockPopup;
        for (int pages = 0; unlock.SceneObject.ActiveSelf && pages < 10; pages++)
        {
            unlock.OnClickClose();
            pump(() => false, 0.1);
        }

        return null;
    }
}
