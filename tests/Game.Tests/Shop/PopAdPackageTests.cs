/*
 * Checks the advertised package offer by driving a real lobby scene headlessly against an
 * in-process server. The constructor signs in, finds the scene and replaces the day hook, so every
 * test starts in an open lobby with a day it controls. Tests then put purchase limits or settings
 * into the shared GX.gd and GX.pd state and open the offer either through OpenUI, the automatic
 * road with a continuation, or through the menu button. Table rows outlive a single test, so a
 * test that needs a different row works on a copy.
 */
using Engine.Hosting;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net.Records;
using Game.Shop.AdPackage;
using Game.Shop;
using Game.UI;
using LocalServer.Hosting;
using Game.Tests.Equipment;

namespace Game.Tests.Shop;

/// <summary>The advertised package offer over a signed-in lobby on an in-process local server.</summary>
public sealed class PopAdPackageTests : IDisposable
{
    private const string Login = "package-guest";
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();
    private readonly MainScene _lobby;
    /// <summary>
    /// The Today hook reads this field at each call, so assigning it in the middle of a test moves
    /// the game to another day.
    /// </summary>
    private string _today = "2027 - 01 - 05";

    public PopAdPackageTests()
    {
        // The lobby helper counts its limit in steps while RunUntil takes time, hence the
        // division: 120 steps become 2.0. The scene lookup below depends on this having finished.
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), Login);
        _lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
        GX.gd.Hooks.Today = () => _today;
        GX.pd.heroData.Level = 10;
    }

    public void Dispose()
    {
        // The client side goes down before the server it talks to.
        _host.Dispose();
        _peer.Dispose();
    }

    private PopAdPackage Offer => _lobby.AdPackagePopup;

    private Engine.Settings.KeyValueStore Settings => _host.World.Settings!;

    /// <summary>
    /// A record is sold out when bought reaches limit: (1022, 1, 1) leaves nothing to buy, (1022,
    /// 1, 0) leaves one.
    /// </summary>
    private static T_WEB_SERVER_SHOP_LIMIT Limit(int index, int limit, int bought) =>
        new() { newshop_index = index, period_flag = "weekly", period_limit = limit, user_buy_count = bought };

    [Fact]
    public void Pages_are_listed_by_id_without_the_inactive_one_or_the_one_without_products()
    {
        var pages = PopAdPackage.ActivePages(GX.gd.listPopupAdDB);
        Assert.Equal([1, 2, 3], pages.Select(p => p.id));
        // Proves that the order checked above comes from sorting; if the table already began with
        // id 1, an unsorted list could pass too.
        Assert.NotEqual(1, GX.gd.listPopupAdDB[0].id); // the file lists them otherwise
    }

    [Fact]
    public void A_first_product_of_limit_one_without_its_server_limit_drops_its_page_and_a_second_product_is_not_examined()
    {
        // An empty list leaves products limited to one purchase without a record. Page 1 has such
        // a product in first place and is dropped; page 3 has its product in second place and
        // stays.
        GX.pd.SetShopPackageList_at_first([]);
        var pages = PopAdPackage.ActivePages(GX.gd.listPopupAdDB);
        Assert.DoesNotContain(pages, p => p.id == 1); // 1022 has limit 1 and no limit record
        Assert.Contains(pages, p => p.id == 3); // only its second product, 1024 of limit 1
    }

    [Fact]
    public void A_due_offer_with_nothing_buyable_resets_the_count_and_lets_the_queue_go_on()
    {
        GX.pd.SetShopPackageList_update([Limit(1022, 1, 1), Limit(1024, 1, 1)]);
        // Rows of this test's own: the loaded ones are shared by every world of the test run.
        var rows = new OrderedDictionary<int, NewShopDB>(GX.gd.dicNewShopDB);
        // These two products get a limit of one as well, so that one purchase of each, recorded
        // below, sells them out and no page has anything left.
        foreach (int index in new[] { 1023, 1025 })
        {
            rows[index] = Game.Tests.Equipment.GrowthRig.Copy(rows[index], r => r.period_limit = 1);
        }

        GX.gd.dicNewShopDB = rows;
        GX.pd.SetShopPackageList_update([Limit(1023, 1, 1), Limit(1025, 1, 1)]);
        // Puts the start count exactly at the table's threshold, which makes the offer due. The
        // final assertion can then tell a reset to 0 from a count left alone.
        Settings.SetInt(MainScene.AdPackageCountKey, GX.gd.GetGlobalInt(MainScene.AdPackageStartsRow, 0));
        bool wentOn = false;
        Offer.OpenUI(() => wentOn = true);
        // No host step runs in between, so the continuation must have been called inside OpenUI
        // itself.
        Assert.True(wentOn);
        Assert.False(Offer.IsOpen);
        Assert.Equal(0, Settings.GetInt(MainScene.AdPackageCountKey));
    }

    [Fact]
    public void A_hero_below_the_level_row_never_gets_the_automatic_offer_but_the_menu_button_opens_it()
    {
        // One below the required level is the highest level that is still refused, so this tests
        // the edge of the rule.
        GX.pd.heroData.Level = GX.gd.GetGlobalInt(PopAdPackage.LevelRow, 0) - 1;
        bool wentOn = false;
        Offer.OpenUI(() => wentOn = true);
        Assert.True(wentOn);
        Assert.False(Offer.IsOpen);

        _lobby.UIBtn_Interface!.OnClickAdPackage();
        Assert.True(Offer.IsOpen);
    }

    [Fact]
    public void The_first_page_with_something_buyable_opens_and_a_click_on_it_again_is_silent()
    {
        // Only the first product of page 1 is sold out. The page still counts as buyable through
        // its second product, which is why it opens with button 1 off and button 2 on.
        GX.pd.SetShopPackageList_update([Limit(1022, 1, 1)]);
        _lobby.UIBtn_Interface!.OnClickAdPackage();
        _host.RunUntil(() => !PopAnimCtrl.isAnimLock, 2);
        Assert.Equal(1, Offer.cPopupAdDB!.id);
        Assert.False(Offer.is_single_package);
        Assert.Equal(UIText.Get("TXT_BUY_MAX"), Offer.button_1!.lb_off_name!.Text); // sold out
        Assert.True(Offer.button_2!.obj_on!.ActiveSelf);
        var shown = Offer.cells.Single(c => c.cPopupAdDB?.id == 1);
        Assert.True(shown.IsSelected);

        var before = Offer.cPopupAdDB;
        // The cell already stands for the page on show, so the click must leave the very same page
        // object in place.
        shown.OnClick();
        Assert.Same(before, Offer.cPopupAdDB);
    }

    [Fact]
    public void Each_page_draws_its_own_picture_over_the_fallback_box()
    {
        // With nothing bought yet, page 1 is buyable and is therefore the page on show before the
        // loop starts.
        GX.pd.SetShopPackageList_update([Limit(1022, 1, 0), Limit(1024, 1, 0)]);
        Game.Data.TextureManager.Instance.LoadTexture(GX.gd.LocalLanguage); // as the logo scene, which this road skips, does
        _lobby.UIBtn_Interface!.OnClickAdPackage();
        _host.RunUntil(() => !PopAnimCtrl.isAnimLock, 2);
        var drawn = new List<string>();
        // The list is copied first, so the clicks inside the loop cannot disturb the enumeration.
        foreach (var cell in Offer.cells.Where(c => c.cPopupAdDB is not null).ToList())
        {
            cell.OnClick();
            _host.Step();
            var root = Offer.texture_package!.Root!;
            var frame = new Engine.Rendering.RecordingRenderer();
            frame.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Engine.Rendering.Color.Black);
            root.Render(frame);
            // Each owner's From is the index of its first command, and its range ends where the
            // next owner's begins, or at the command count for the last. With starts 0, 0, 3 and 5
            // commands the ranges are 0-0, 0-3 and 3-5, so the first owner drew nothing and is
            // left out.
            frame.EndFrame();
            // The widgets that issued draws, in drawing order: the page's picture comes last over its fallback box.
            var drew = frame.Owners.Zip(frame.Owners.Skip(1).Select(o => o.From).Append(frame.Commands.Count)).Where(o => o.Second > o.First.From).Select(o => o.First.Owner).ToList();
            var picture = Offer.texture_package;
            // Presence is asserted before order because IndexOf gives -1 for a missing widget.
            Assert.Contains(picture, drew);
            Assert.True(drew.IndexOf(picture) > drew.FindIndex(o => o is Engine.UI.SpriteWidget { SpriteName: "box_dark" }));
            drawn.Add(picture.TexturePath ?? string.Empty);
        }

        // Keeps the part after the last slash; without a slash LastIndexOf gives -1 and the whole
        // path is kept.
        Assert.Equal(["popup_ad_01", "popup_ad_02", "popup_ad_03"], drawn.Select(d => d[(d.LastIndexOf('/') + 1)..]));
        Assert.All(drawn, d => Assert.StartsWith(Game.Data.TextureManager.Folder, d, StringComparison.Ordinal));

        // The page changes and a buy click are heard.
        var played = ((Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(_host.World).Device).Played;
        // Three cells were clicked, but the first was already on show and stayed silent, which
        // leaves two page changes.
        Assert.Equal(2, played.Count(p => p.Clip == Offer.snd_slot!.Name));
        // The loop ended on page 3, so page 1 is brought back before its first product is bought.
        // The list taken above also sees the buy sound, because it is the device's live record.
        Offer.OnClick_AdPackageSlot(GX.gd.listPopupAdDB.Single(p => p.id == 1));
        Offer.OnClick_Buy_1();
        Assert.Single(played, p => p.Clip == Offer.snd_buy!.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sold_out_one_product_page_shows_only_the_sold_out_button(int buttonPos)
    {
        // Page 3 offers only product 1024, so this one record sells out the whole page. Each
        // button position must then give way to the same single sold-out button.
        GX.pd.SetShopPackageList_update([Limit(1024, 1, 1)]);
        _lobby.UIBtn_Interface!.OnClickAdPackage();
        // A page of this test's own: the loaded rows are shared by every world of the test run.
        var page = Game.Tests.Equipment.GrowthRig.Copy(GX.gd.listPopupAdDB.Single(p => p.id == 3), p => p.button_pos = buttonPos);
        Offer.OnClick_AdPackageSlot(page);
        Assert.True(Offer.obj_btn_single_off!.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_BUY_MAX"), Offer.lb_btn_single_off!.Text);
        Assert.False(Offer.obj_btn_single!.ActiveSelf || Offer.obj_btn_single2!.ActiveSelf || Offer.grid_buy!.ActiveSelf);
    }

    [Fact]
    public void The_stop_showing_toggle_holds_through_a_restart_on_the_same_local_day_and_lapses_the_next()
    {
        _lobby.UIBtn_Interface!.OnClickAdPackage();
        Offer.OnClick_StopShowing();
        Assert.True(Offer.obj_check_stop_showing!.ActiveSelf);
        Assert.Equal(_today, Settings.GetString(Game.Data.GameData.StopShowingAdPackageKey));

        // Clearing the cached value forces the load below to rely on what was stored in the
        // settings.
        GX.gd.TimeStopShowingNoticeAdPackage = null; // a restart reads the stored day again
        GX.gd.LoadStopShowingNoticeTime_AdPackage();
        Assert.True(GX.gd.IsCheckedStopShoingNoticeTime_AdPackage());
        // While the toggle holds, a lobby start must not be counted, so 3 stays 3; on the next day
        // the same call makes it 4.
        Settings.SetInt(MainScene.AdPackageCountKey, 3);
        _lobby.CountAdPackageStart();
        Assert.Equal(3, Settings.GetInt(MainScene.AdPackageCountKey));

        // Nothing is reloaded or cleared here; the changed day alone ends the toggle.
        _today = "2027 - 01 - 06";
        Assert.False(GX.gd.IsCheckedStopShoingNoticeTime_AdPackage());
        _lobby.CountAdPackageStart();
        Assert.Equal(4, Settings.GetInt(MainScene.AdPackageCountKey));
    }
}
