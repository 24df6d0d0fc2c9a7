/*
 * Runs the costume shop in a headless client signed in to an in-process server, then compares the
 * widgets, the client's account data and the server's account. xUnit builds a new instance for
 * each case, so every case starts from a fresh server and a lobby reached in the constructor. Open
 * walks from the lobby to the view, and Settle must follow whatever sends a request before its
 * result is read. The client's figures live in GX.pd and the server's in _peer.State, so a test
 * that needs goods sets both through SetOracle before it opens the view. Cells are looked up by
 * shown row, not by position.
 */
using Engine.Hosting;
using Engine.Rendering;
using Game.Account;
using Game.Data;
using Game.Lobby;
using Game.Items.AvatarShop;
using Game.Shop;
using Game.UI;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Shop;

/// <summary>The shop's costume view over a signed-in lobby on an in-process local server: tabs, the selected product, prices, owned state, the banner and the purchase.</summary>
public sealed class AvatarShopScreenTests : IDisposable
{
    private const string Login = "dresser";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public AvatarShopScreenTests()
    {
        // Reach hands over a condition with a limit in steps; dividing by 60 turns a limit of 600
        // steps into 10 for RunUntil. The lobby scene can be looked up only after this has run.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client goes down before the server it talks to.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopShop Shop => (PopShop)_lobby.pop!.cPopShop!;

    /// <summary>
    /// Single throws unless the server holds exactly one account, which is so while Login is the
    /// one login that signs in.
    /// </summary>
    private ServerCharacter Hero => _peer.State.Accounts.All.Single();

    private string Ticker => _lobby.cLineMsg!.txt_msg!.Text;

    /// <summary>
    /// Waits for both the request and the popup animation lock, because either one can still hold
    /// the screen back after a click. Running out of time fails the test here, not at a later and
    /// less clear assertion.
    /// </summary>
    private void Settle() => Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the request did not settle");

    /// <summary>
    /// The order matters: the shop body has to be up and its own opening request answered before
    /// the costume view is asked for, and the view is read from the shop last.
    /// </summary>
    private PopAvatarShop Open()
    {
        _lobby.UIBtn_Interface!.OnClickShop();
        Assert.True(_host.RunUntil(() => Shop.obj_body!.ActiveSelf, 10), "the shop did not open");
        Settle();
        Shop.OpenAvatarShop();
        return Shop.cPopAvatarShop!;
    }

    /// <summary>
    /// The client's figure is assigned, while the server's is moved by the difference: with 100
    /// held and 900 wanted, 800 is added. Setting one side alone would let the screen and the
    /// purchase disagree. The value must fit an int, as the client's field is one.
    /// </summary>
    private void SetOracle(long oracle)
    {
        GX.pd.oracle = (int)oracle;
        lock (_peer.State.Gate)
        {
            _peer.State.Accounts.UpdateProgress(Hero, h => h.AddGoods("oracle", oracle - h.GoodsOf("oracle")));
        }
    }

    /// <summary>
    /// Cells stay in items while inactive, so they are filtered out before their row is read.
    /// </summary>
    private static int[] Listed(PopAvatarShop view) => [.. view.items.Where(i => i.SceneObject.ActiveSelf).Select(i => i.avatarShopDB!.avatarshop_id)];

    /// <summary>
    /// Throws if the row is not shown or is shown twice. The active check comes first so that the
    /// row of an unused cell is not touched.
    /// </summary>
    private static AvatarShopItem Cell(PopAvatarShop view, int id) => view.items.Single(i => i.SceneObject.ActiveSelf && i.avatarShopDB!.avatarshop_id == id);

    [Theory]
    [InlineData(E_AvatarShopTab.ALL, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 })] // the hidden row 11 never
    [InlineData(E_AvatarShopTab.WEAPON, new[] { 3, 5 })]
    [InlineData(E_AvatarShopTab.SUB, new[] { 7 })]
    [InlineData(E_AvatarShopTab.HELM, new[] { 2 })]
    [InlineData(E_AvatarShopTab.ARMOR, new[] { 1, 10 })]
    [InlineData(E_AvatarShopTab.WING, new[] { 6 })]
    [InlineData(E_AvatarShopTab.PACKAGE, new[] { 4, 9 })]
    [InlineData(E_AvatarShopTab.VIP, new[] { 8 })]
    public void A_tab_lists_its_shown_rows_in_table_order_and_selects_the_first(E_AvatarShopTab tab, int[] ids)
    {
        var view = Open();

        view.OnClickTab(tab);

        Assert.Equal(ids, Listed(view));
        Assert.Equal(ids[0], view.avatarShopDB!.avatarshop_id);
        var on = view.spr_tabList[view.GetUISpriteIndex()];
        Assert.Equal(GameData.ToColor(PopShop.TabOnTop), on.GradientTop);
        // The client's owned avatars are compared by count with the server's, so the marks in the
        // list rest on the same holdings.
        Assert.Equal(Hero.Hero.Avatars.Count, GX.pd.avatarItemOwnDic.Count);
    }

    [Fact]
    public void A_package_with_one_owned_avatar_is_owned_and_shows_neither_mark_nor_buy()
    {
        var view = Open();
        // Opening the tab selects its first row, 4, so the view's own answers below speak of that
        // package.
        view.OnClickTabPackage();
        Assert.False(view.IsOwnAvatarProduct());
        Assert.True(Cell(view, 4).obj_btnBuy!.ActiveSelf);

        // The avatar is put into the client's dictionary alone. No request follows; RefreshUI has
        // to work out ownership again from that dictionary. One avatar of the package's three is
        // enough.
        GX.pd.avatarItemOwnDic["AV_008"] = new AvatarData { AvatarId = "AV_008" };
        view.RefreshUI();

        Assert.True(view.IsOwnAvatarProduct());
        Assert.Equal((true, false), (view.obj_owned!.ActiveSelf, view.obj_btnBuy!.ActiveSelf));
        Assert.Equal((false, true), (Cell(view, 4).obj_btnBuy!.ActiveSelf, Cell(view, 4).obj_lbOwn!.ActiveSelf));
    }

    [Fact]
    public void The_new_mark_shows_only_while_unowned_and_a_sale_shows_its_percentage()
    {
        var view = Open();
        view.OnClickTabAll();
        Assert.Equal((true, false), (Cell(view, 5).obj_new!.ActiveSelf, Cell(view, 5).obj_sale!.ActiveSelf));
        Assert.Equal((false, true, "30%"), (Cell(view, 6).obj_new!.ActiveSelf, Cell(view, 6).obj_sale!.ActiveSelf, Cell(view, 6).lb_sale!.Text));
        Assert.Equal((false, false), (Cell(view, 3).obj_new!.ActiveSelf, Cell(view, 3).obj_sale!.ActiveSelf)); // owned, though on sale

        // Row 5 carries this avatar, so owning it must take the new mark away at the next refresh.
        GX.pd.avatarItemOwnDic["AV_008"] = new AvatarData { AvatarId = "AV_008" };
        view.RefreshUI();

        Assert.Equal((false, false), (Cell(view, 5).obj_new!.ActiveSelf, Cell(view, 5).obj_sale!.ActiveSelf));
    }

    [Theory]
    [InlineData(4, 3, false, false)] // a package of three: no bonus avatar, no bonus goods
    [InlineData(10, 1, true, true)] // one avatar, a bonus avatar at place 5 and three bonus goods
    public void The_info_shows_the_avatars_the_bonus_avatar_and_the_bonus_goods(int id, int avatars, bool bonusAvatar, bool bonusGoods)
    {
        var view = Open();
        view.OnClickTabAll();

        Cell(view, id).OnClick();

        // Each icon sits in a parent object that is switched on or off as a whole, so the parent's
        // state tells whether the place is used.
        bool[] places = [.. view.spr_iconList.Select(s => s.Transform.Parent!.SceneObject.ActiveSelf)];
        // Places 0 to 4 are for the product's avatars and place 5 for the bonus one. Three avatars
        // without a bonus give on, on, on, off, off, off; one avatar with a bonus gives on, four
        // times off, on.
        Assert.Equal([.. Enumerable.Range(0, 5).Select(i => i < avatars), bonusAvatar], places);
        Assert.Equal(bonusGoods, view.obj_bonusRoot!.ActiveSelf);
        if (bonusGoods)
        {
            Assert.Equal(["20,000", "100", "30"], view.lb_bonus_value.Select(l => l.Text));
            Assert.True(Cell(view, id).obj_bonus_money!.ActiveSelf);
        }

        Assert.All(view.lb_fixedName.Take(avatars), l => Assert.NotEqual(string.Empty, l.Text));
    }

    [Fact]
    public void A_cash_product_shows_the_store_price_without_a_goods_sprite_and_buying_it_lacks_money()
    {
        var view = Open();
        view.OnClickTabPackage();

        Cell(view, 9).OnClick();

        Assert.False(view.spr_cost_type!.SceneObject.ActiveSelf);
        Assert.Equal(GameData.GetUICashFormat(9900), view.lb_cost_value!.Text);
        Assert.False(Cell(view, 9).spr_cost_type!.SceneObject.ActiveSelf);
        // A cash row gets no question popup here: the click ends in the lack-of-money ticker.
        view.OnClickBuyAvatar();
        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), Ticker);
        Assert.False(Shop.cPopBuyAvatar!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The two amounts sit on either side of row 4's price: 899 is one short, 900 is exactly enough
    /// and must pass.
    /// </summary>
    [Theory]
    [InlineData(899, false)]
    [InlineData(900, true)]
    public void Too_little_goods_paint_the_price_red_and_open_no_question(long oracle, bool asks)
    {
        SetOracle(oracle);
        var view = Open();
        view.OnClickTabPackage();

        Cell(view, 4).OnClickBuy();

        Assert.Equal(asks ? Color.White : Color.Red, view.lb_cost_value!.Color);
        Assert.Equal(asks, Shop.cPopBuyAvatar!.SceneObject.ActiveSelf);
        Assert.Equal(asks, Ticker != UIText.Get("TXT_LACK_MONEY"));
    }

    [Fact]
    public void The_hero_stands_beside_the_view_and_returns_to_the_main_place_on_close()
    {
        var view = Open();
        Assert.Same(view.HeroStand, _lobby.cHeroPlay!.Transform.Parent);

        view.OnClickClose();

        Assert.Equal(E_AvatarShopOpenState.CLOSE, view.state);
        Assert.Same(_lobby.pos_hero_main, _lobby.cHeroPlay!.Transform.Parent);
        // Closing the costume view leaves the shop beneath it open.
        Assert.True(Shop.obj_body!.ActiveSelf);
    }

    [Fact]
    public void The_banner_opens_the_view_on_its_tab_and_taps_its_product()
    {
        // Open is not used because it would open the view itself; here the banner has to do that.
        _lobby.UIBtn_Interface!.OnClickShop();
        Assert.True(_host.RunUntil(() => Shop.obj_body!.ActiveSelf, 10), "the shop did not open");
        Settle();
        // The last value is a zero-based place in the tab's list, not a row id: place 9 of rows 1
        // to 10 is row 10, which is what gets selected below.
        Shop.cBanner!.currentPointer = new BannerPointer("banner_shop_01", E_AvatarShopTab.ALL, 9);
        var picture = Shop.cBanner.tex_banners[0];
        // OnClickBanner is called directly further down, so this hit test is what shows that
        // nothing lies over the picture at its centre.
        Assert.Equal(picture.SceneObject.Name, picture.Root!.HitTest(picture.ScreenRect.Center)?.SceneObject.Name); // the banner takes the tap

        Shop.OnClickBanner();
        Assert.True(_host.RunUntil(() => Shop.cPopAvatarShop!.SceneObject.ActiveSelf, 10), "the view did not open");

        var view = Shop.cPopAvatarShop!;
        Assert.Equal(E_AvatarShopOpenState.OPENFROMBANNER, view.state);
        Assert.Equal(E_AvatarShopTab.ALL, view.avatarTabIndex);
        Assert.Equal(10, view.avatarShopDB!.avatarshop_id);
        // The callback is gone once the view is open, so a later opening cannot run it again.
        Assert.Null(Shop.onJoinAvatarShop);
        Assert.NotEqual(0f, view.scrollview_contents!.Panel.ClipOffset.X); // scrolled towards the tapped cell
    }

    [Fact]
    public void Yes_buys_the_product_and_the_reply_shows_it_owned_with_the_bonus_granted()
    {
        SetOracle(5000);
        var view = Open();
        view.OnClickTabArmor();
        Cell(view, 10).OnClickBuy();
        Assert.True(Shop.cPopBuyAvatar!.SceneObject.ActiveSelf);
        var kind = Shop.cPopBuyAvatar.txt_type!.Text;
        Assert.Equal(UIText.Get(Shop.cPopBuyAvatar.avatarShopDB!.sell_type), kind); // the sale kind's word, never its raw data
        Assert.DoesNotContain('#', kind);
        Assert.Equal("특별 상품", kind); // the sample's "special" sale, in the default language

        Shop.cPopBuyAvatar.OnClickYes();
        Settle();

        Assert.False(Shop.cPopBuyAvatar.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_BOUGHT_AVATAR"), Ticker);
        Assert.True(Cell(view, 10).obj_lbOwn!.ActiveSelf);
        Assert.True(view.obj_owned!.ActiveSelf);
        Assert.True(GX.pd.IsOwnAvatar("AV_009"));
        // 5000 held, less the price of 2000, plus the 100 among the bonus goods, makes 3100. The
        // server must reach the same figure below.
        Assert.Equal(5000 - 2000 + 100, GX.pd.oracle);
        lock (_peer.State.Gate)
        {
            Assert.Contains("AV_005", Hero.Hero.Avatars);
            Assert.Contains("AV_009", Hero.Hero.Avatars);
            Assert.Equal(5000 - 2000 + 100, Hero.Hero.GoodsOf("oracle"));
        }
    }
}
