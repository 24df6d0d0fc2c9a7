/*
 * Opens the shop's costume view, or the purchase question one step further, by driving the lobby's
 * own click handlers. Each step is followed by a pump that runs until its condition holds or its
 * limit of 10 or 5 is reached, because the next click needs the popup shown and its animation lock
 * released. Open returns null on success and otherwise a short reason naming the step that failed.
 */
using Game.Lobby;
using Game.Shop;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The shop's costume view opened alone: from the shop's banner, and its purchase question.</summary>
internal sealed class AvatarShopScreens : IScreenRoad
{
    public const string View = "AVATAR_SHOP", Buy = "AVATAR_SHOP_BUY";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (View, "the shop's costume view from its banner, the hero dressed in the first package"),
        (Buy, "the costume purchase question of the view's first weapon costume"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    /// <summary>What the question's costume may cost: a new guest holds none of it, and the view refuses a price not held.</summary>
    public const int SampleOracle = 2000, SampleGold = 10_000;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, pump) = (visit.Lobby, visit.Pump);
        if (name == Buy)
        {
            // The difference is added, not the sample amount, so the total lands on the sample: a
            // hero holding 300 oracle gets 1,700 and ends at 2,000. The client's own figures in
            // GX.pd are then set to match.
            visit.EachHero(static h =>
            {
                h.AddGoods("oracle", SampleOracle - h.GoodsOf("oracle"));
                h.AddGoods("gold", SampleGold - h.GoodsOf("gold"));
            });

            (GX.pd.oracle, GX.pd.gold) = (SampleOracle, SampleGold);
        }

        lobby.UIBtn_Interface?.OnClickShop();
        // An open popup is not enough: a request still running or a locked animation keeps the
        // wait going.
        if (!pump(() => lobby.pop?.cPopShop is PopShop { obj_body.ActiveSelf: true } && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10)
            || lobby.pop!.cPopShop is not PopShop shop)
        {
            return "the shop did not open";
        }

        shop.OnClickBanner();
        if (!pump(() => shop.cPopAvatarShop is { SceneObject.ActiveSelf: true } && !PopAnimCtrl.isAnimLock, 10))
        {
            return "the costume view did not open";
        }

        if (name == Buy)
        {
            var view = shop.cPopAvatarShop!;
            view.OnClickTabWeapon();
            view.OnClickBuyAvatar();
            return pump(() => shop.cPopBuyAvatar is { SceneObject.ActiveSelf: true }, 5) ? null : "the purchase question did not open";
        }

        return null;
    }
}
