/*
 * Covers parsing of goods strings in three colon-separated parts and the summing of their amounts,
 * either for one type or into a bag keyed by type. The same account methods take raw strings, a
 * reply record or a package row, and the tests hold these routes to matching rules. Malformed or
 * missing input has to add nothing and must not throw.
 */
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>The "type:middle id:value" goods strings and the bags made from them.</summary>
public sealed class GoodsStringTests
{
    [Theory]
    [InlineData("gold:0:150", "gold", "0", "150")]
    [InlineData("user_item:W_001:42", "user_item", "W_001", "42")]
    [InlineData("gold", "gold", "", "")]
    [InlineData("", "", "", "")]
    [InlineData(null, "", "", "")]
    public void The_three_parts_of_a_goods_string(string? goods, string type, string middle, string value)
    {
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal((type, middle, value), (pd.GetGoodsType(goods), pd.GetGoodsMiddleID(goods), pd.GetGoodsValue(goods)));
    }

    /// <summary>
    /// The type is compared with exact case, so "GOLD:0:100" adds nothing to "gold". Amounts must
    /// be whole numbers: "2.5" and "many" count as 0, and a bad entry does not stop later ones from
    /// adding up.
    /// </summary>
    [Theory]
    [InlineData(new[] { "gold:0:100", "oracle:0:7", "gold:0:250" }, 350)]
    [InlineData(new[] { "GOLD:0:100", "gold:0:1" }, 1)]
    [InlineData(new[] { "gold", "gold:0", "gold:0:many", "gold::", "gold:0:2.5" }, 0)]
    [InlineData(new[] { "gold:0:x", "gold:0:40" }, 40)]
    [InlineData(new string[0], 0)]
    public void Values_of_one_type_add_up_and_malformed_strings_give_0(string[] goods, long sum)
    {
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(sum, pd.GetGoodsValue(goods, "gold"));
        // Only add_goods is summed; the 9 in minus_goods would show up in the total if it were
        // read.
        Assert.Equal(sum, pd.GetGoodsValue(new T_WEB_CLIENT_GOODS_DATA { add_goods = goods, minus_goods = ["gold:0:9"] }, "gold"));
    }

    [Fact]
    public void Absent_lists_add_up_to_0()
    {
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(0, pd.GetGoodsValue((string[]?)null, "gold"));
        Assert.Equal(5, pd.GetGoodsValue([null, "gold:0:5"], "gold"));
        Assert.Equal(0, pd.GetGoodsValue((T_WEB_CLIENT_GOODS_DATA?)null, "gold"));
        Assert.Equal(0, pd.GetGoodsValue(new T_WEB_CLIENT_GOODS_DATA(), "gold"));
    }

    [Fact]
    public void Bags_add_up_amounts_of_a_type_in_the_order_types_first_come()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var package = new PackageDB { Item = ["oracle", "gold", "oracle", "~", "~", "~"], ItemCount = [5, 100, 7, 0, 0, 0] };

        var fromPackage = pd.GetMoneyTogether(package);
        // Strings without a usable amount leave no key: neither "broken" nor oracle appears in the
        // bag. The package above differs, as its "~" slots stay in as a key with 0. Its two oracle
        // slots add to 12 and keep the first position.
        var fromStrings = pd.GetMoneyTogether(["gold:0:10", "broken", "gold:0:20", "soul_stone:0:3", "oracle:0:bad"]);

        Assert.Equal([("oracle", 12L), ("gold", 100L), ("~", 0L)], fromPackage.dicCost.Select(c => (c.Key, c.Value)));
        Assert.Equal([("gold", 30L), ("soul_stone", 3L)], fromStrings.dicCost.Select(c => (c.Key, c.Value)));
        Assert.Empty(pd.GetMoneyTogether((PackageDB?)null).dicCost);
    }
}
