/*
 * Tests the speed button of the battle HUD and the offer it opens, on a battle scene built anew
 * for each case. The state lives in globals: GX.pd holds the passes, the ad seconds and the on
 * switch, MgrTime gives the clock that passes end by, and Time.TimeScale is the resulting speed.
 * The constructor puts the clock and the account in a known state, after which a test sets passes
 * or ad seconds and acts through the button or the offer. Fields written directly do not change
 * the speed by themselves, so such tests call ResetTimeScale before they read it.
 */
using Engine.Timing;
using Game.Account;
using Game.Battle.View;
using Game.Shop.Speed;
using Game.Shop;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Battle.Run;

/// <summary>The battle HUD's speed button and the speed offer, on the real battle scene with a recording transport.</summary>
public sealed class AdsGamespeedTests : IDisposable
{
    /// <summary>
    /// The clock's starting second; tests place a pass's end at a known distance from it.
    /// </summary>
    private const long T0 = 1_800_000_000;
    private readonly BattleSceneRig _rig = new("ZN_001");

    /// <summary>
    /// The rig is a field and so is built before this body runs. The clock is set here because Pass
    /// works out end times from it, and passes and ad seconds are cleared so that each test starts
    /// with nothing to run on.
    /// </summary>
    public AdsGamespeedTests()
    {
        MgrTime.Instance.Init(); // the account's clock is the game clock, as at start-up
        MgrTime.Instance.SetServerTime(T0);
        var pd = GX.pd;
        pd.dicMonth.Clear();
        pd.nGamespeed_ads_remain_time = 0;
        pd.SetGameSpeedActivated_off();
    }

    public void Dispose() => _rig.Dispose();

    private PartialUIAdsGamespeed Button => _rig.Um.cPartialUIAdsGamespeed!;

    private PopAdsGamespeed Offer => _rig.Um.cPopAdsGamespeed!;

    private static float Row(int row) => GX.gd.GetGlobalFloat(row, 0f);

    /// <summary>
    /// Gives a pass that ends the stated number of seconds from the current game time.
    /// </summary>
    private static void Pass(string id, long seconds) => GX.pd.SetDicMonth(id, 1, false, MgrTime.Instance.GetCurrentTime() + seconds);

    /// <summary>
    /// Rounding to four decimals drops float noise from the added bonuses, which would otherwise
    /// show up in the text.
    /// </summary>
    private static string Shown(float speed) => "X" + MathF.Round(speed, 4).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Columns: switched on, pass seconds left, ad seconds left, goblin pass held.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(true, 0, 0, false)]
    [InlineData(true, 600, 0, false)]
    [InlineData(true, 0, 600, false)]
    [InlineData(true, 600, 0, true)]
    [InlineData(true, 0, 600, true)]
    public void The_battle_runs_at_the_speed_of_the_pass_or_the_ad_seconds_with_the_goblin_bonus(bool on, long pass, int ads, bool goblin)
    {
        var pd = GX.pd;
        if (pass > 0)
        {
            Pass(PersistData.MonthGameSpeed, pass);
        }

        if (goblin)
        {
            Pass(PersistData.MonthGoblinHunter, 900);
        }

        pd.nGamespeed_ads_remain_time = ads;
        pd.nGameSpeedActivated = on ? 1 : 0;
        _rig.Gm.ResetTimeScale();
        Button.Update_RefreshUI();

        // The pass comes before the ad seconds, and neither counts while switched off. Switched on
        // with nothing left gives no extra: the battle runs at its base of 1.3 and the label reads
        // "X1".
        float extra = !on ? 0f : pass > 0 ? Row(PersistData.GameSpeedMonthRow) : ads > 0 ? Row(PersistData.GameSpeedAdsRow) : 0f;
        // The goblin bonus is added on top of a running pass or ad time, never by itself.
        float bonus = extra > 0f && goblin ? Row(PersistData.GameSpeedBonusRow) : 0f;
        Assert.Equal(1.3f + extra + bonus, Time.TimeScale, 4);
        Assert.Equal(extra > 0f ? Shown(1.3f + extra + bonus) : "X1", Button.lb_speed_time!.Text);
        // Green stands for switched on without a pass, even with no ad seconds left; with a pass
        // the goblin bonus decides between gold and blue.
        Assert.Equal(on && pass < 1, Button.obj_effect_green!.ActiveSelf);
        Assert.Equal(on && pass > 0 && goblin, Button.obj_effect_gold!.ActiveSelf);
        Assert.Equal(on && pass > 0 && !goblin, Button.obj_effect_blue!.ActiveSelf);
    }

    [Fact]
    public void With_a_pass_and_ad_seconds_the_ad_seconds_do_not_count_down()
    {
        Pass(PersistData.MonthGameSpeed, 600);
        GX.pd.nGamespeed_ads_remain_time = 30;
        GX.pd.SetGameSpeedActivated_on();
        // Eight updates of 0.5 s make 4 s, enough to take several seconds off if the stock were
        // counting.
        for (int i = 0; i < 8; i++)
        {
            Button.Update_remain_time(0.5f);
        }

        Assert.Equal(30, GX.pd.nGamespeed_ads_remain_time);
    }

    [Fact]
    public void Ad_seconds_count_on_real_time_dropping_the_part_past_a_second_and_switch_off_in_the_frame_they_reach_zero()
    {
        var pd = GX.pd;
        pd.nGamespeed_ads_remain_time = 2;
        pd.SetGameSpeedActivated_on();
        _rig.Gm.ResetTimeScale();
        Button.Update_remain_time(0.6f);
        Button.Update_remain_time(0.7f); // 1.3 s: one second, the 0.3 s dropped
        Assert.Equal((1, 0f), (pd.nGamespeed_ads_remain_time, Button.fUnscaledFlewTime));
        // Shows that the 0.3 s really was dropped: had it been kept, 0.3 + 0.9 = 1.2 would already
        // have taken the last second. The next 0.1 completes it.
        Button.Update_remain_time(0.9f);
        Assert.Equal(1, pd.nGamespeed_ads_remain_time);
        Button.Update_remain_time(0.1f);

        Assert.Equal(0, pd.nGamespeed_ads_remain_time);
        Assert.Equal(0, pd.nGameSpeedActivated);
        // The test does not reset the time scale itself, so the countdown must do it when the
        // stock runs out.
        Assert.Equal(1.3f, Time.TimeScale, 4);
    }

    [Fact]
    public void A_pass_ending_mid_battle_hands_over_to_the_ad_seconds_and_a_goblin_pass_ending_drops_its_bonus()
    {
        var pd = GX.pd;
        GX.pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, T0 + 5);
        GX.pd.SetDicMonth(PersistData.MonthGoblinHunter, 1, false, T0 + 5);
        pd.nGamespeed_ads_remain_time = 40;
        pd.SetGameSpeedActivated_on();
        _rig.Gm.ResetTimeScale();
        Assert.Equal(1.3f + Row(PersistData.GameSpeedMonthRow) + Row(PersistData.GameSpeedBonusRow), Time.TimeScale, 4);

        // Jumps past the end of both passes at T0 + 5. The single update below has to notice this,
        // move the speed to the ad rate and already take one second from the 40.
        MgrTime.Instance.SetServerTime(T0 + 10);
        Button.Update_remain_time(1f);

        Assert.False(pd.IsGameSpeed_bonus_remained);
        Assert.Equal(1.3f + Row(PersistData.GameSpeedAdsRow), Time.TimeScale, 4);
        Assert.Equal(39, pd.nGamespeed_ads_remain_time);
        Assert.Equal(1, pd.nGameSpeedActivated);
    }

    /// <summary>
    /// Exactly 3600 s is still written as 60 minutes; one second more changes to whole hours, 3601
    /// / 3600 = 1.
    /// </summary>
    [Theory]
    [InlineData(3600, "60:00")]
    [InlineData(3601, "1h")]
    public void The_pass_shows_minutes_up_to_an_hour_and_whole_hours_above(long seconds, string shown)
    {
        GX.pd.SetDicMonth(PersistData.MonthGameSpeed, 1, false, T0 + seconds);
        GX.pd.SetGameSpeedActivated_on();
        Button.Update_RefreshUI();
        Assert.Equal(shown, Button.lb_remain_time!.Text);
    }

    [Fact]
    public void Switching_off_during_a_pass_warns_and_still_switches_off_showing_the_off_mark()
    {
        Pass(PersistData.MonthGameSpeed, 600);
        GX.pd.SetGameSpeedActivated_on();
        // The switch is on, so this click turns it off; the warning is a message and does not hold
        // the change back.
        Button.OnClick_ads_gamespeed();

        Assert.Equal(UIText.Get("TXT_WARNING_MONTH_GAME_SPEED"), _rig.Um.cLineMsg!.txt_msg!.Text);
        Assert.Equal(0, GX.pd.nGameSpeedActivated);
        Button.Update_RefreshUI();
        Assert.True(Button.obj_off_text!.ActiveSelf);
        Assert.False(Offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_offers_passes_read_one_day_and_seven_days()
    {
        // Set before the click, so that the offer writes its labels in this language.
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG; // the language that writes a plural
        Button.OnClick_ads_gamespeed();
        Assert.True(Offer.SceneObject.ActiveSelf);
        Assert.Equal(("1 day", "7 days"), (Offer.lb_month_one_days!.Text, Offer.lb_month_seven_days!.Text));
    }

    [Fact]
    public void With_nothing_to_run_on_the_button_opens_the_offer_and_a_watched_video_sets_the_stock()
    {
        // With neither a pass nor ad seconds the click cannot switch the speed on; it opens the
        // offer, which pauses the battle and so brings the time scale to 0.
        Button.OnClick_ads_gamespeed();
        Assert.True(Offer.SceneObject.ActiveSelf);
        Assert.True(_rig.Gm.IsPause());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0, GX.pd.nGameSpeedActivated);

        GX.pd.nGamespeed_ads_remain_time = 0;
        // Here the video's reward arrives within the call, with no dialog to wait for; the live
        // build test covers the waiting.
        Offer.OnClickWatchAds();
        Assert.False(Offer.SceneObject.ActiveSelf);
        Assert.Equal(GX.gd.GetGlobalInt(PersistData.GameSpeedAdSecondsRow, 0), GX.pd.nGamespeed_ads_remain_time);
        Assert.Equal(1, GX.pd.nGameSpeedActivated);
        Assert.False(_rig.Gm.IsPause());
        Assert.Equal(1.3f + Row(PersistData.GameSpeedAdsRow), Time.TimeScale, 4);

        // A stock of 5 left over must not be added to the reward.
        GX.pd.nGamespeed_ads_remain_time = 5; // a second video replaces the stock
        Offer.SucceedWatched();
        Assert.Equal(GX.gd.GetGlobalInt(PersistData.GameSpeedAdSecondsRow, 0), GX.pd.nGamespeed_ads_remain_time);
    }

    [Fact]
    public void In_a_live_build_the_video_plays_in_the_battles_own_dialog_and_its_end_sets_the_stock()
    {
        GX.gd.isLive = true;
        var video = (Game.Platform.DesktopRewardedVideo)Game.Platform.PlatformServices.RewardedVideo;
        // Init gives the video player its dialog, so it has to run before the dialog is read.
        Game.Bridges.RewardedAdsManager.Instance.Init();
        var dialog = Assert.IsType<Game.Bridges.AdDialog>(video.Dialog);
        Assert.True(dialog.Transform.IsChildOf(_rig.Um.Transform)); // not one of a scene that was left

        Button.OnClick_ads_gamespeed();
        Offer.OnClickWatchAds();
        Assert.True(dialog.SceneObject.ActiveInHierarchy);
        Assert.True(_rig.Gm.IsPause());
        // Four steps for each second of the video and four to spare, so that its end has been
        // handled.
        _rig.Step(4 * (int)Game.Platform.DesktopRewardedVideo.Seconds + 4);

        Assert.False(dialog.IsOpen);
        int stock = GX.gd.GetGlobalInt(PersistData.GameSpeedAdSecondsRow, 0);
        Assert.InRange(GX.pd.nGamespeed_ads_remain_time, stock - 1, stock); // counting down since, on real time
        Assert.False(_rig.Gm.IsPause());
        Assert.Equal(1.3f + Row(PersistData.GameSpeedAdsRow), Time.TimeScale, 4);
    }

    [Fact]
    public void A_speed_product_sends_the_option_record_before_the_purchase()
    {
        GX.pd.oracle = 1000;
        Button.OnClick_ads_gamespeed();
        Assert.Equal(UIText.Get("#convert_name_247"), Offer.lb_language_btnBuyOneDay!.Text);
        // Called to empty the record, so that the check at the end sees just the requests made by
        // the purchase.
        _rig.Sent();
        Offer.OnClickBuyOneDay();
        var confirm = Offer.cPopNewShopBuyItem!;
        Assert.True(confirm.IsOpen);
        Assert.Equal(PopAdsGamespeed.OneDayProduct, confirm.cNewShopDB!.newshop_index);
        confirm.OnClick_Buy();

        // The option record is the sole request at this point; the purchase itself has not gone
        // out yet.
        Assert.Equal(["BHUserOption/UpdateClientOption"], _rig.Sent());
    }

    [Fact]
    public void A_speed_product_the_account_cannot_pay_says_so_and_sends_nothing()
    {
        GX.pd.oracle = 0;
        Button.OnClick_ads_gamespeed();
        _rig.Sent();
        // With no oracle the refusal comes before the confirm dialog, which therefore stays
        // closed.
        Offer.OnClickBuySevenDay();
        Assert.False(Offer.cPopNewShopBuyItem!.IsOpen);
        Assert.Empty(_rig.Sent());
    }

    [Fact]
    public void A_missing_speed_product_hides_its_button()
    {
        // The world's own copy of the product table: the loaded one is shared by every test.
        var rows = new OrderedDictionary<int, Game.Data.Tables.NewShopDB>(GX.gd.dicNewShopDB);
        rows.Remove(PopAdsGamespeed.SevenDayProduct);
        GX.gd.dicNewShopDB = rows;
        // The row must be gone before this call, since opening the offer decides which buttons
        // show.
        Offer.OpenUI();
        Assert.False(Offer.obj_btn_seven!.ActiveSelf);
        Assert.True(Offer.obj_btn_one!.ActiveSelf);
    }
}
