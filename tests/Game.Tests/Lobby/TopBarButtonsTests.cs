using Game.Shop;

namespace Game.Tests.Lobby;

/// <summary>The lobby's top bar answers a tap: each goods counter opens the shop on its goods' tab, the title badge the titles.</summary>
public sealed class TopBarButtonsTests
{
    [Theory]
    [InlineData("top/txt_gold_bg", E_ShopTabType.GOLD)]
    [InlineData("top/txt_oracle_bg", E_ShopTabType.ORACLE)]
    [InlineData("top/txt_TamblePoint_bg", E_ShopTabType.USER_TAMBLE_POINT)]
    public void A_counter_opens_the_shop_on_its_goods_tab(string counter, E_ShopTabType tab)
    {
        using var rig = new StageRig();
        rig.Click(rig.Lobby, counter);
        rig.Settle();
        var shop = Assert.IsType<PopShop>(rig.Lobby.pop!.cPopShop);
        Assert.True(shop.SceneObject.ActiveSelf);
        Assert.Equal(tab, shop._tabIndex);
    }

    [Fact]
    public void The_title_badge_opens_the_titles()
    {
        using var rig = new StageRig();
        rig.Click(rig.Lobby, "top/btn_title_chip");
        rig.Settle();
        Assert.True(rig.Lobby.TitlePopup.SceneObject.ActiveSelf);
    }
}
