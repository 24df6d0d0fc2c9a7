/*
 * Drives the shop popup from a signed-in lobby, with a headless client and an in-process server
 * that xUnit builds anew for each test case. The constructor reaches the lobby; Open then presses
 * a lobby button and waits for the shop to settle before a test touches it. Tests of whole tabs
 * compare the shop's keys and cells with the product table, while tests of one cell put a made-up
 * row into the first cell through Cell. Steps that involve the server are pumped until GX.gd
 * reports no request under way.
 */
using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net.Records;
using Game.Shop;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;
using LocalServer.Shop;

namespace Game.Tests.Shop;

/// <summary>The shop over a signed-in lobby on an in-process local server: its tabs, its cells and the guild shop's refresh.</summary>
public sealed class ShopScreenTests : IDisposable
{
    private const string Login = "shop-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;

    public ShopScreenTests()
    {
        // The lobby helper states its limit in steps and RunUntil takes seconds, so the lambda
        // divides by sixty: 600 steps become a limit of 10.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
    }

    public void Dispose()
    {
        // The client goes down first, while the server it talks to still stands.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopShop Shop => (PopShop)_lobby.pop!.cPopShop!;

    /// <summary>
    /// The caller picks the lobby button, so one helper serves both the plain shop and the gold
    /// shortcut. An active body is not enough: a pending request or a running popup animation could
    /// still change the cells or hold back a click, so all three conditions must hold within the
    /// limit.
    /// </summary>
    private PopShop Open(Action<UI_MenuButtons> button)
    {
        button(_lobby.UIBtn_Interface!);
        Assert.True(_host.RunUntil(() => Shop.obj_body!.ActiveSelf && !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock, 10), "the shop did not open");
        return Shop;
    }

    /// <summary>
    /// A cell counts only if it is both active and filled, as either condition alone would let in a
    /// hidden or an empty one. The list is a snapshot, but its slots are the live ones, so a slot
    /// kept from it shows later changes.
    /// </summary>
    private List<ShopSlot> Shown(PopShop shop) => shop.cells.Where(c => c.SceneObject.ActiveSelf && !c.IsEmpty()).ToList();

    /// <summary>
    /// The lobby's figure stands under the open shop: hidden once the shop has opened, so a window left
    /// on the shop has no loop to redraw (nothing else of the shop moves at rest), and back when the
    /// shop closes, by its close button or the back key.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_shop_hides_the_figure_it_covers_and_its_close_shows_it_again(bool backKey)
    {
        // Taken before the shop opens, so that the same object is checked in all three states:
        // shown, covered and shown again.
        var hero = _lobby.pos_hero_main!.SceneObject;
        Assert.True(hero.ActiveSelf);
        var shop = Open(static m => m.OnClickShop());
        Assert.True(_host.RunUntil(() => _host.World.IsAtRest, 10), "the shop did not come to rest");
        Assert.False(hero.ActiveSelf);
        Assert.False(_host.World.HasAmbientMotion);

        if (backKey)
        {
            PopStack.Close();
        }
        else
        {
            shop.OnClickClose();
        }

        // Both ways of closing meet here. The wait is on the popup's own object and the animation
        // lock, so the figure is checked only after the closing has run its course.
        Assert.True(_host.RunUntil(() => !shop.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock, 10), "the shop did not close");
        Assert.True(hero.ActiveSelf);
        Assert.True(_host.World.HasAmbientMotion); // the figure's idle loop plays again
    }

    /// <summary>
    /// The costume banner shows the picture of the language chosen, which writes the banner's caption
    /// itself, in place of the dark strip and caption; in a language without a picture the strip and
    /// caption stay. The picture is looked up at each opening: the options may change the language.
    /// </summary>
    [Fact]
    public void The_costume_banner_shows_the_languages_own_picture_in_place_of_its_plain_caption()
    {
        // The key is put together from the folder, the texture's name and the Japanese column of
        // its table row. It serves as both the resource's key and the texture's path, which is why
        // the banners' TexturePath can be compared with it below.
        string japanese = TextureManager.Folder + PopShop.BannerTexture + "/" + GX.gd.dicTextureDB[PopShop.BannerTexture].jpn;
        Engine.Resources.ResourceStore.Of(_host.World).Register(japanese, new Engine.Resources.Texture(japanese, 520, 64));
        // The picture must be registered and the language loaded before the shop opens, because
        // the banner is looked up at the opening.
        TextureManager.Instance.LoadTexture(Game.Platform.DeviceLanguage.Japanese);

        var shop = Open(static m => m.OnClickShop());
        Assert.All(shop.cBanner!.tex_banners, t => Assert.Equal(japanese, t.TexturePath));
        Assert.False(shop.obj_bannerPlain!.ActiveSelf);

        shop.OnClickClose();
        Assert.True(_host.RunUntil(() => !shop.SceneObject.ActiveSelf && !PopAnimCtrl.isAnimLock, 10), "the shop did not close");
        TextureManager.Instance.LoadTexture(Game.Platform.DeviceLanguage.English); // no English picture in this world
        // The returned shop is dropped, and the checks go on through the one from the first
        // opening, so they rely on the lobby showing the same popup again.
        Open(static m => m.OnClickShop());
        Assert.All(shop.cBanner!.tex_banners, t => Assert.True(string.IsNullOrEmpty(t.TexturePath)));
        Assert.True(shop.obj_bannerPlain!.ActiveSelf);
    }

    [Fact]
    public void The_gold_button_opens_the_gold_tab_lit_with_its_products_in_table_order()
    {
        var shop = Open(static m => m.OnClick_shop_gold());

        Assert.Equal(E_ShopTabType.GOLD, shop._tabIndex);
        // The sprite list sits one below the tab numbers: the gold tab's rows carry tab_index 5,
        // so its sprite is at index 4.
        var lit = shop.spr_tabList[(int)E_ShopTabType.GOLD - 1];
        Assert.Equal(GameData.ToColor(PopShop.TabOnTop), lit.GradientTop);
        Assert.All(shop.spr_tabList.Where(t => t != lit), t => Assert.Equal(GameData.ToColor(PopShop.TabOffTop), t.GradientTop));
        // Kept in the table's own order, since shop.keys must match it as a sequence. The cells
        // are sorted by index before their comparison, so that check covers which products are
        // shown and not where they stand.
        var expected = GX.gd.dicNewShopDB.Values.Where(r => r.tab_index == 5).Select(r => r.newshop_index).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, shop.keys);
        Assert.Equal(expected, Shown(shop).Select(c => c._sDB!.newshop_index).Order());
    }

    [Fact]
    public void An_ad_watched_from_the_shop_counts_down_its_cells_daily_views_at_once()
    {
        var shop = Open(static m => m.OnClick_shop_gold());
        shop.OnClickTab(E_ShopTabType.JEWEL);
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        // A limit above one leaves a view over after the first. With a limit of 3 the label's end
        // goes from "3 / 3[-]" to "2 / 3[-]".
        var cell = Shown(shop).First(c => c._sDB!.cost_type == PopNewShopBuyItem.const_costType_ad && c._sDB.period_limit > 1);
        int limit = cell._sDB!.period_limit;
        Assert.EndsWith($"{limit} / {limit}[-]", cell.lb_limit!.Text, StringComparison.Ordinal);

        var confirm = shop.Confirmation!;
        // The two hooks are replaced before the cell is clicked: an ad is at hand, and showing it
        // calls done at once, so the purchase goes on to the server without a real video.
        confirm.adReady = static () => true;
        confirm.showAd = static done => done(); // the video watched to its end
        cell.OnClick();
        Assert.True(_host.RunUntil(() => confirm.IsOpen, 5), "the ad's question did not open");
        confirm.OnClick_Buy();
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting(), 10));
        // One more step after the reply gives the cell a frame in which to redraw its label.
        _host.Step();
        Assert.EndsWith($"{limit - 1} / {limit}[-]", cell.lb_limit!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_tab_lists_its_products_and_the_beginner_tab_none()
    {
        var shop = Open(static m => m.OnClickShop());
        // Each tab's cell count is held against the table's rows for that tab number, so the
        // enum's values have to equal the table's tab_index.
        foreach (var tab in new[] { E_ShopTabType.PACKAGE, E_ShopTabType.USER_TAMBLE_POINT, E_ShopTabType.PREMIUM, E_ShopTabType.JEWEL, E_ShopTabType.GOLD, E_ShopTabType.ORACLE, E_ShopTabType.VIP, E_ShopTabType.RESMELTING })
        {
            shop.OnClickTab(tab);
            _host.Step();
            Assert.Equal(GX.gd.dicNewShopDB.Values.Count(r => r.tab_index == (int)tab), Shown(shop).Count);
        }

        shop.OnClickTab(E_ShopTabType.BEGINNER_PACKAGE);
        _host.Step();
        // The keys show that the tab lists nothing, and the cells show that none of the previous
        // tab's products are left on the screen.
        Assert.Empty(shop.keys);
        Assert.Empty(Shown(shop));
    }

    [Fact]
    public void The_monthly_tab_draws_each_pass_with_its_own_picture_and_the_jewel_beside_its_count()
    {
        var shop = Open(static m => m.OnClickShop());
        shop.OnClickTab(E_ShopTabType.PREMIUM);
        _host.Step(2);
        var root = shop.obj_body!.GetComponentInChildren<Engine.UI.Widget>()!.Root!;
        var frame = new Engine.Rendering.RecordingRenderer();
        // The frame takes the root's own screen size, so that recorded draws and the widgets'
        // ScreenRect share one set of coordinates.
        frame.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Engine.Rendering.Color.Black);
        root.Render(frame);
        frame.EndFrame();
        // The pictures that issued draws inside a widget's place, a little margin round it.
        var drew = frame.Owners.Zip(frame.Owners.Skip(1).Select(o => o.From).Append(frame.Commands.Count)).Where(p => p.Second > p.First.From).Select(p => p.First.Owner).OfType<Engine.UI.SpriteWidget>().ToList();
        // Relies on drew, which keeps only sprites that issued commands: an owner's commands run
        // from its From to the next owner's From, or to the command count for the last. With From
        // values 0, 3, 3 and 5 commands, the second owner spans 3 to 3 and is dropped.
        List<string> Drawn(Engine.UI.Widget w)
        {
            // Grows the widget by 10 on each side: one at (50, 50) sized 100 by 100 gives an area
            // at (40, 40) sized 120 by 120.
            var area = new Engine.Rendering.Rect(w.ScreenRect.X - 10f, w.ScreenRect.Y - 10f, w.ScreenRect.Width + 20f, w.ScreenRect.Height + 20f);
            return [.. drew.Where(d => !string.IsNullOrEmpty(d.SpriteName) && area.Holds(d.ScreenRect)).Select(d => d.SpriteName!)];
        }

        var pictures = new Dictionary<string, string>
        {
            ["monthly_ticket"] = "icon_goods_dungeon_freeticket", ["monthly_oracle"] = "icon_goods_oracle", ["monthly_jewel"] = "icon_goods_rune_red",
            ["monthly_goblin"] = "icon_goods_gold", ["monthly_speed"] = "icon_goods_infinity_stone",
        };
        var cells = Shown(shop).Where(c => c._sDB!.ui_prefab_name != GameData.TableNone).ToList();
        Assert.Equal(5, cells.Count);
        foreach (var cell in cells)
        {
            // Comparing with a list of one also fails if a second named sprite is drawn in the
            // same place.
            Assert.Equal([pictures[cell._sDB!.ui_prefab_name]], Drawn(cell.spr_item!));
        }

        var jewel = cells.Single(c => c._sDB!.item_id == "JW_ruby_1");
        Assert.Equal(["JW_ruby_1"], Drawn(jewel.spr_countable_icon!));
    }

    [Fact]
    public void A_guild_list_skips_an_empty_piece_and_keys_the_table_lacks()
    {
        var gd = GX.gd;
        // The text splits into 1801, an empty piece, 1803 and 77; the empty piece is passed over
        // and 77 is dropped for want of a table row.
        Assert.Equal([1801, 1803], PopShop.GetIndexListOfTab(gd, "1801//1803/77", E_ShopTabType.GUILD));
    }

    [Fact]
    public void The_guild_shop_refresh_is_refused_a_second_early_and_sent_on_time()
    {
        var shop = Open(static m => m.OnClickShop());
        shop.OnClickGuild();
        shop.OnClickRefreshGuildShop();
        // The deal's time is set by the reply, so a value above zero shows that the first deal has
        // arrived.
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && GX.pd.guild_shop_datetime > 0, 5), "the first deal did not come");
        // Copied, so that the first deal can still be compared after the second has replaced the
        // shop's keys.
        var dealt = shop.keys.ToList();
        Assert.Equal(ServerShopBook.GuildDealSize, dealt.Count);

        var clock = MgrTime.Instance;
        // One second short of the time, the client answers with a line message and starts no
        // request; at exactly that time, further down, it sends one.
        clock.SetServerTime(GX.pd.guild_shop_datetime - 1);
        shop.OnClickRefreshGuildShop();
        Assert.Equal(UIText.Get("TXT_PUB_FREE"), _lobby.cLineMsg!.txt_msg!.Text);
        Assert.False(GX.gd.IsConnecting());

        var later = DateTimeOffset.UtcNow.AddSeconds(ServerShopBook.GuildDealSeconds + 1);
        // Client and server keep separate clocks, so the server's must be moved past the deal's
        // length as well. The change is made under the gate that guards the server's state.
        lock (_peer.State.Gate)
        {
            _peer.State.Now = () => later;
        }

        clock.SetServerTime(GX.pd.guild_shop_datetime);
        shop.OnClickRefreshGuildShop();
        Assert.True(_host.RunUntil(() => !GX.gd.IsConnecting() && !shop.keys.SequenceEqual(dealt), 5), "the second deal did not come");
    }

    /// <summary>
    /// Opens the shop, runs the optional step, and only then draws the row, so player data set in
    /// that step is in place when RefreshUI reads it. The change edits a complete default row, so a
    /// test names only the columns it is about.
    /// </summary>
    private ShopSlot Cell(Action<NewShopDB> change, Action? then = null)
    {
        var shop = Open(static m => m.OnClickShop());
        then?.Invoke();
        var cell = shop.cells[0];
        var row = new NewShopDB
        {
            newshop_index = 1001, data_name = "#shop_name_1001", tab_index = 1, ui_sub_popup_type = PopNewShopBuyItem.SingleLayout, cost_type = "cash",
            cost_value = 1200, google_sku = "frontier_1001", item_id = "oracle", item_count = 100, data_ref = "~", data_dum = "~", event_type = "~", data_desc = "~",
            data_text = ["~", "~"],
        };
        change(row);
        cell._sDB = row;
        cell.RefreshUI();
        return cell;
    }

    [Fact]
    public void A_cell_shows_its_tags_and_the_cash_price_with_the_currency_word()
    {
        var sale = Cell(static r => { r.event_type = "EVENT"; r.event_value = 30; });
        Assert.Equal("30% SALE", sale.lb_event!.Text);
        Assert.True(sale.lb_event.SceneObject.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal("1,200" + UIText.Get("#convert_name_158"), sale.lb_costCash!.Text);

        // This is the same first cell with a new row, so the sale's texts had to be checked before
        // this call. It also shows that a refresh hides the sale tag left by the previous row.
        var bonus = Cell(static r => { r.event_type = "BONUS"; r.event_value = 20; });
        Assert.Equal("BONUS 20%", bonus.lb_bonus!.Text);
        Assert.False(bonus.lb_event!.SceneObject.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)] // an amount the server decides (gold for an ad): no "x 0"
    public void A_cell_shows_the_count_of_what_it_gives_only_when_the_row_says_it(int count, bool shown)
    {
        var cell = Cell(r => (r.ui_item_view, r.item_count) = (1, count));
        Assert.Equal(shown, cell.obj_desc_countable!.ActiveSelf);
    }

    [Theory]
    [InlineData(3725, "\n1h 2m")]
    [InlineData(45, " 45s")]
    public void An_ad_cells_rest_counts_down(long left, string expected)
    {
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds; the seconds are left out and the time
        // starts on a new line. Under a minute, the seconds follow on the same line after a space.
        Assert.Equal(UIText.Get("#ui_post_006") + expected, ShopSlot.FreeTimeText(left));
    }

    [Fact]
    public void An_ad_whose_rest_is_past_is_ready_to_watch() => Assert.Equal(UIText.Get("TXT_SHOW_ADS"), ShopSlot.FreeTimeText(-1));

    [Fact]
    public void Special_points_are_capped_at_their_count_and_then_complete()
    {
        // The record's index must be the 1001 of Cell's row for the two to meet. Seven bought
        // against a special_count of 5 shows as "5 / 5"; the record's period_limit of 10 has no
        // part in that text.
        var cell = Cell(static r => r.special_count = 5, static () =>
            GX.pd.SetShopPackageList_update([new T_WEB_SERVER_SHOP_LIMIT { newshop_index = 1001, period_flag = "weekly", period_limit = 10, user_buy_count = 7 }]));

        Assert.True(cell.xSpecialPoint!.ActiveSelf);
        Assert.Equal("5 / 5", cell.lb_specialpoint_point!.Text);
        Assert.True(cell.obj_specialpoint_complete!.ActiveSelf);
    }
}
