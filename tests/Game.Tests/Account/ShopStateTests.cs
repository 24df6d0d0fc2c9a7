/*
 * Checks what the shop asks of the account before it offers a product: how many purchases are
 * left, how long a monthly product still runs, and which kind a product is. Limits are written
 * straight into dicShopLimit, and monthly products go in through SetDicMonth. The time is passed
 * in as a number, so the countdown does not depend on the clock. The kind checks need no account
 * state and look only at the product's data reference.
 */
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>Purchase limits, monthly products and product kinds.</summary>
public sealed class ShopStateTests
{
    [Fact]
    public void Limits_answer_by_shop_row_and_an_unknown_row_has_nothing_left()
    {
        var (pd, _) = AccountFixture.NewAccount();
        // Row 7 allows 3 and has 1 bought, so 2 remain. Row 8 is used up at 2 of 2 and has no
        // period flag, which must read as an empty string.
        pd.dicShopLimit[7] = new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 7, period_flag = "day", period_limit = 3, user_buy_count = 1 };
        pd.dicShopLimit[8] = new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 8, period_limit = 2, user_buy_count = 2 };

        Assert.Equal((2, 1, 3, "day", true), (pd.GetRemainCount_shop_product(7), pd.GetBuyCount_shop_product(7), pd.GetLimitCount_shop_product(7), pd.GetPeriodFlag_shop_product(7), pd.IsEnoughRemainCount_shop_product(7)));
        Assert.Equal((0, string.Empty, false), (pd.GetRemainCount_shop_product(8), pd.GetPeriodFlag_shop_product(8), pd.IsEnoughRemainCount_shop_product(8)));
        // Row 9 was never added. It answers zeros and an empty flag instead of throwing, and
        // counts as not purchasable.
        Assert.Equal((0, 0, 0, string.Empty, false), (pd.GetRemainCount_shop_product(9), pd.GetBuyCount_shop_product(9), pd.GetLimitCount_shop_product(9), pd.GetPeriodFlag_shop_product(9), pd.IsEnoughRemainCount_shop_product(9)));
    }

    /// <summary>
    /// What remains is the end minus now, held at 0: 1000 - 999 leaves 1. At 1000 the product has
    /// already ended, so the end itself is outside the active time.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, 1)]
    [InlineData(1000, 1000, 0)]
    [InlineData(1000, 1001, 0)]
    public void Monthly_products_count_down_to_their_end_and_never_below_0(long expires, long now, long remain)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetDicMonth("freeticket_month", 3, false, expires);

        Assert.Equal(remain, pd.GetRemainSeconds_dungeon_ticket_month(now));
        Assert.Equal(remain > 0, pd.IsActivated_dungeon_ticket_month(now));
        // No goblin hunter product was set, so a missing entry reads as 0 seconds and inactive.
        Assert.Equal(0, pd.GetRemainSeconds_goblin_hunter_month(now));
        Assert.False(pd.IsActivated_goblin_hunter_month(now));
    }

    [Fact]
    public void A_monthly_product_is_updated_in_place()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.SetDicMonth("item_jewel_month", 30, false, 100);
        var month = pd.dicMonth["item_jewel_month"];

        // The second call must change the object already in the dictionary, so that code holding a
        // reference to it sees the new days, flag and end.
        pd.SetDicMonth("item_jewel_month", 29, true, 200);

        Assert.Same(month, pd.dicMonth["item_jewel_month"]);
        Assert.Equal((29, true, 200L), (month.nRemainDays, month.bReceivedToday, month.expire_data));
    }

    [Fact]
    public void Product_kinds_compare_the_data_reference_exactly()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var gold = new NewShopDB { data_ref = "ad_gold" };

        Assert.True(pd.IsGold_ads(gold) && pd.IsAdGold(gold));
        Assert.False(pd.IsOracle_ads(gold));
        // The comparison is case-sensitive, so "AD_GOLD" is a different product.
        Assert.False(pd.IsGold_ads(new NewShopDB { data_ref = "AD_GOLD" }));
        Assert.False(pd.IsGold_ads(null));
        Assert.True(pd.IsGoblinHunter_ads(new NewShopDB { data_ref = "adsGoblinHunter" }));
        Assert.True(pd.IsFreeticket_month("freeticket_month") && pd.IsJewel_month(new NewShopDB { data_ref = "item_jewel_month" }));
        Assert.True(pd.IsGoblinHunter_month("item_goblin_month") && pd.IsGameSpeed_month(new NewShopDB { data_ref = "item_gamespeed_month" }));
        // The cast picks the string overload, since a bare null would fit the overload taking a
        // shop row as well.
        Assert.False(pd.IsFreeticket_month((string?)null));
    }
}
