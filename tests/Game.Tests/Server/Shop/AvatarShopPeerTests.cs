/*
 * Buys costumes from an in-process server whose database lies in a temporary folder. A test signs
 * in a character, sets its oracle and runs the purchase command, then compares the reply or the
 * error with what the character holds. The purchase test closes the server and opens a second one
 * on the same file, so what it then finds was read back from there.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;
using LocalServer.Shop;

namespace Game.Tests.Server.Shop;

/// <summary>The local server's costume purchase: what it refuses, what it grants, and what a restart keeps.</summary>
public sealed class AvatarShopPeerTests : IDisposable
{
    private const string Login = "tailor";
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One path for the whole test, so a second server opened on it finds what the first one kept.
    /// </summary>
    private string Db => _folder.File("peer.db");

    [Theory]
    [InlineData(3, 5000, Refusals.Shop.NoSuchProduct)] // both avatars owned from the start
    [InlineData(11, 5000, Refusals.Shop.NoSuchProduct)] // not shown in the shop
    [InlineData(9, 5000, Refusals.Shop.NoSuchProduct)] // a store price
    [InlineData(4, 899, Refusals.Shop.LackPrice)]
    [InlineData(404, 5000, Refusals.Shop.NoSuchProduct)]
    public void A_product_not_for_sale_owned_or_too_dear_is_refused_and_nothing_changes(int product, long oracle, int error)
    {
        using var peer = InProcessServer.Open(Db);
        var c = SignIn(peer, create: true, oracle: oracle);
        // Counted before the attempt, since a new character already owns avatars.
        int avatars = c.Hero.Avatars.Count;

        Assert.Equal(error, Assert.Throws<CommandError>(() => Run(peer, product)).Index);

        Assert.Equal((avatars, oracle), (c.Hero.Avatars.Count, c.Hero.GoodsOf("oracle")));
    }

    [Fact]
    public void A_purchase_grants_its_avatars_bonus_avatar_and_goods_is_kept_and_cannot_be_bought_again()
    {
        // The block closes this server before the next one opens the same file.
        using (var peer = InProcessServer.Open(Db))
        {
            var c = SignIn(peer, create: true, oracle: 5000);
            long gold = c.Hero.GoodsOf("gold");

            var goods = Run(peer, 10)["goods_data"]!;

            Assert.Equal(["avatar:~:AV_005", "avatar:~:AV_009", "gold:~:20000", "oracle:~:100", "piece_avatar:~:30"], goods["client_goods_data"]!["add_goods"]!.AsArray().Select(g => (string)g!));
            Assert.Equal(["oracle:~:2000"], goods["client_goods_data"]!["minus_goods"]!.AsArray().Select(g => (string)g!));
            Assert.Equal(["AV_005", "AV_009"], goods["tbl_user_avatar_list"]!.AsArray().Select(r => (string)r!["avatar_id"]!));
            // 5000 less the price of 2000, plus the 100 oracle the product gives back, is 3100.
            Assert.Equal((3100L, gold + 20000), (c.Hero.GoodsOf("oracle"), c.Hero.GoodsOf("gold")));
        }

        using (var peer = InProcessServer.Open(Db))
        {
            // No balance is set this time, as that would overwrite the one the test wants to read
            // back.
            var c = SignIn(peer, create: false, oracle: null);
            Assert.Contains("AV_005", c.Hero.Avatars);
            Assert.Contains("AV_009", c.Hero.Avatars);
            Assert.Equal((3100L, 30L), (c.Hero.GoodsOf("oracle"), c.Hero.GoodsOf("piece_avatar")));
            Assert.Equal(Refusals.Shop.NoSuchProduct, Assert.Throws<CommandError>(() => Run(peer, 10)).Index);
            Assert.Equal(Refusals.Shop.NoSuchProduct, Assert.Throws<CommandError>(() => Run(peer, 8)).Index); // its bonus avatar is another product's only one
        }
    }

    private static ServerCharacter SignIn(InProcessServer peer, bool create, long? oracle)
    {
        var c = ServerRig.SignIn(peer, Login, "Tailor", create);
        // Null leaves the balance as it was loaded, while a number replaces it.
        if (oracle is { } o)
        {
            ServerRig.Hold(peer, c, "oracle", o);
        }

        return c;
    }

    /// <summary>
    /// The product's index is sent as a JSON string, not a number. In this raw string double braces
    /// insert a value and single ones are plain JSON.
    /// </summary>
    private static JsonNode Run(InProcessServer peer, int product) =>
        ServerRig.Run(peer, Login, "BHShop/BuyShopAvatar", $$"""{"avatar_shop_index": "{{product}}"}""");
}
