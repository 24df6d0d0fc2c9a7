/*
 * Exercises the lobby's parts by calling their methods on a headless LobbyBed. xUnit creates a new
 * instance of the class for each test case, so each case gets its own bed and disposes it. A
 * typical test writes to the shared GX data, the server clock or the settings store, calls one
 * refresh method and reads the widgets back. Where a part works frame by frame, the bed or its
 * host is stepped by hand.
 */
using System.Globalization;
using System.Numerics;
using Game.Lobby;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Tests.Lobby;

/// <summary>The lobby's hero display, status widgets, top bar, reward merge, menu, map scroll and loading bar, built headless.</summary>
public sealed class LobbyPartsTests : IDisposable
{
    private readonly LobbyBed _bed = new();

    private MainScene Lobby => _bed.Lobby;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The value 0.99999 is 99.999 percent: cut to two decimals it shows 99.99%, while rounding
    /// would show 100.00% before the level is full.
    /// </summary>
    [Theory]
    [InlineData(0.12345, "12.34%")]
    [InlineData(0.99999, "99.99%")]
    [InlineData(1.0, "100.00%")]
    [InlineData(0.0, "0.00%")]
    public void The_experience_percentage_is_cut_not_rounded(double scale, string shown) =>
        Assert.Equal(shown, MainScene.ExpPercentText(scale));

    [Theory]
    [InlineData("btn_option", "TXT_SET")]
    [InlineData("btn_guild_chat", "#ui_chating_001")]
    [InlineData("btn_title", "#convert_name_234")]
    [InlineData("btn_material", "#ui_common_007")]
    [InlineData("btn_alchemy", "#ui_alchemy_002")]
    [InlineData("btn_vehicle", "#convert_name_84")]
    [InlineData("btn_vip", "#ui_shop_016")]
    public void Each_bottom_bar_icon_has_its_name_under_it_on_the_bar(string button, string key)
    {
        var bottom = Lobby.SceneObject.GetComponentsInChildren<InterfaceAnim>(includeInactive: true).Single().bottom!;
        var icon = bottom.Find(button)!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        var bar = bottom.Find("bar")!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        var caption = icon.Transform.Find("caption")?.SceneObject.GetComponent<Engine.UI.Label>();
        Lobby.RefreshUI();

        Assert.NotNull(caption);
        Assert.Equal(UIText.Get(key), caption.Text);
        // Allows the caption to overlap the icon's lower edge by 1 and to pass the bar's lower
        // edge by 0.5, but its centre must lie on the bar. The three rectangles are printed on
        // failure.
        Assert.True(caption.ScreenRect.Y >= icon.ScreenRect.Bottom - 1f && bar.ScreenRect.Contains(caption.ScreenRect.Center) && caption.ScreenRect.Bottom <= bar.ScreenRect.Bottom + 0.5f, $"{caption.ScreenRect} under {icon.ScreenRect} on {bar.ScreenRect}");
    }

    [Theory]
    [InlineData("ZA_002", true, "2", "ZA_002")] // its boss condition met
    [InlineData("ZA_002", false, "1", "ZN_001")] // not met: chapter 1 and the saved zone back to the first
    [InlineData("ZZ_404", false, "", "ZZ_404")] // not in the table: an empty label
    public void The_chapter_label_follows_the_saved_zone_and_its_boss_condition(string saved, bool bossCleared, string chapter, string keptZone)
    {
        var store = _bed.Bed.Host.World.Settings!;
        // The saved zone is kept per account: the user index followed by the suffix. The key has
        // to be built just as the lobby builds it, or SetChapter would not find the zone saved
        // here.
        string key = GX.pd.user_index.ToString(CultureInfo.InvariantCulture) + MainScene.PlayingZoneKeySuffix;
        store.SetString(key, saved);
        if (bossCleared)
        {
            // One clear of ZA_001 is what meets the boss condition of ZA_002.
            GX.pd.dicHeroZones["ZA_001"] = new T_WEB_USER_ZONE { zone_id = "ZA_001", total_clear_count = 1 };
        }

        Lobby.SetChapter();
        string expected = chapter.Length == 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0} {1}", GX.gd.GetConvertNameDB_name("chapter"), chapter);
        Assert.Equal(expected, Lobby.lbl_chapterNo!.Text);
        // Only an unmet condition rewrites the saved zone; an id that is missing from the table
        // stays stored although its label is empty.
        Assert.Equal(keptZone, store.GetString(key));
    }

    [Theory]
    [InlineData(0, true, "00:00:00")] // the end second still counts down
    [InlineData(1, false, null)] // one second later the button hides
    [InlineData(-3661, true, "01:01:01")]
    public void The_beginner_benefit_counts_down_to_its_end_second(int secondsPastEnd, bool shown, string? label)
    {
        const long end = 1_700_000_000;
        MgrTime.Instance.SetServerTime(end + secondsPastEnd);
        GX.pd.gift_event_end_datetime = end;
        // Flag and button are both switched on first, so the case past the end shows a real change
        // to hidden.
        Lobby.isShowBtnBenefit = true;
        Lobby.obj_btn_beginnerBenefit!.SetActive(true);
        Lobby.RefreshUI_BenefitRemainTime();
        Assert.Equal(shown, Lobby.isShowBtnBenefit);
        Assert.Equal(shown, Lobby.obj_btn_beginnerBenefit.ActiveSelf);
        if (label is not null)
        {
            Assert.Equal(label, Lobby.lb_beginnerBenefit_remainTime!.Text);
        }
    }

    [Fact]
    public void A_hero_without_a_name_stays_where_it_is_at_main_with_sort_order_4()
    {
        // An empty name stops the hero from being moved to another parent, yet the call still
        // applies a position and a sort order: 4 here, against -1 for a named hero at the same
        // place.
        var hero = Lobby.cHeroPlay!;
        GX.pd.heroName = string.Empty;
        var elsewhere = Lobby.pos_hero_event!;
        hero.Transform.SetParent(elsewhere, worldPositionStays: false);
        Lobby.SetHeroPosition(E_HeroPosition.MAIN);
        Assert.Same(elsewhere, hero.Transform.Parent);
        Assert.Equal(4, hero.SortOrder);
        Assert.Equal(new Vector3(0, -95, 0), hero.Transform.LocalPosition);

        GX.pd.heroName = "Named";
        GX.pd.herokingdom = "griffon";
        // The equip place brings its own order, scale and hidden shadow, and going back to main
        // must undo the order and the shadow as well as the parent.
        Lobby.SetHeroPosition(E_HeroPosition.EQUIP);
        Assert.Same(Lobby.pos_hero_equip, hero.Transform.Parent);
        Assert.Equal(5, hero.SortOrder);
        Assert.Equal(1.8f, hero.Transform.LocalScale.X);
        Assert.False(hero.ShadowShown);
        Lobby.SetHeroPosition(E_HeroPosition.MAIN);
        Assert.Same(Lobby.pos_hero_main, hero.Transform.Parent);
        Assert.Equal(-1, hero.SortOrder);
        Assert.True(hero.ShadowShown);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_refund_button_shows_only_for_a_list_with_rows(int rows, bool shown)
    {
        // The zero case holds an empty array, not null, so the number of rows decides.
        GX.pd.refund_info = new T_WEB_ACCOUNT_MYREFUNDLIST { refund_list = Enumerable.Range(0, rows).Select(_ => new T_WEB_USER_GOODS_REFUND()).ToArray() };
        Lobby.SetRefund();
        Assert.Equal(shown, Lobby.obj_btn_refund!.ActiveSelf);
    }

    [Fact]
    public void The_refund_reply_is_held_and_its_handler_let_go_so_a_lobby_left_behind_is_not_kept()
    {
        var recv = Game.Net.BHRecvManager.Instance;
        recv.callback_account_mygoods_refund = Lobby.CallbackAccountMygoodsRefund;
        var reply = new T_WEB_ACCOUNT_MYREFUNDLIST { refund_list = [new T_WEB_USER_GOODS_REFUND()] };
        // Calls the handler through the receiver's field, as a reply would. The receiver is a
        // singleton, so a handler left in the field would keep this lobby reachable after its
        // scene is gone.
        recv.callback_account_mygoods_refund(reply);
        Assert.Null(recv.callback_account_mygoods_refund);
        Assert.Same(reply, GX.pd.refund_info);
        Assert.True(Lobby.obj_btn_refund!.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_groups_thousands_without_decimals()
    {
        GX.pd.gold = 1234567;
        GX.pd.oracle = 1000;
        GX.pd.user_tamble_point = 12;
        Lobby.SetTopData();
        Assert.Equal(("1,234,567", "1,000", "12"), (Lobby.txt_gold!.Text, Lobby.txt_oracle!.Text, Lobby.txt_TamblePoint!.Text));
        // Writes the label alone: the account's gold must still be 1234567 afterwards. The amount
        // is larger than 32 bits can hold, so it also checks that the figure is not cut on its way
        // to the text.
        Lobby.SetTopFakeData_Gold(9876543210);
        Assert.Equal("9,876,543,210", Lobby.txt_gold.Text);
        Assert.Equal(1234567, GX.pd.gold);
    }

    /// <summary>
    /// Each entry reads type, id and amount. In the first set the amounts 10, 5 and 1 add up to 16,
    /// and the merged entry goes behind the equipment although its first grant came before it.
    /// </summary>
    public static TheoryData<string[], string[]> Merges => new()
    {
        // Three grants of one material: one entry with the sum, middle id 0; two equipment items stay two.
        { ["piece_equip:1:10", "equip:EQ_sword_01:1", "piece_equip:2:5", "equip:EQ_bow_01:1", "piece_equip:9:1"], ["equip:EQ_sword_01:1", "equip:EQ_bow_01:1", "piece_equip:0:16"] },
        // The guild coin merges though it is no material; types keep the order they first came in.
        { ["guild_coin:0:3", "soul_stone:0:2", "gold:0:100", "guild_coin:0:4"], ["gold:0:100", "guild_coin:0:7", "soul_stone:0:2"] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void Obtained_materials_merge_by_type_after_the_other_goods(string[] goods, string[] shown)
    {
        Lobby.MergeRewards(goods);
        Assert.Equal(shown, Lobby.realgoods);
    }

    /// <summary>
    /// The limit lies between 8 and 9 entries, so the first two rows test both sides of it.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    [InlineData(40, true)] // more than the old 32 slots: the list grows
    public void Eight_entries_open_the_reward_popup_and_nine_the_multi_result_popup(int entries, bool multi)
    {
        // Both popup slots get a recorder, so opening the wrong one, or both, is noticed.
        var small = new RecordingRewardPopup();
        var large = new RecordingRewardPopup();
        (Lobby.cPopGetReward, Lobby.cPopMultiMatResult) = (small, large);
        var goods = Enumerable.Range(0, entries).Select(i => "equip:EQ_" + i + ":1").ToArray();
        bool ok = false;
        Lobby.OpenRewardType(goods, bShowUnlock: true, () => ok = true);
        var opened = multi ? large : small;
        Assert.Equal(entries, opened.Len);
        Assert.Null((multi ? small : large).Len);
        opened.Ok!();
        Assert.True(ok);
    }

    /// <summary>
    /// Len stays null until Open is called, which is how the test knows a popup was left alone. Ok
    /// is stored and not run, so the test decides when the player confirms.
    /// </summary>
    private sealed class RecordingRewardPopup : IRewardPopup
    {
        public int? Len;
        public Action? Ok;

        public void Open(IReadOnlyList<string> goods, int len, bool bShowUnlock, Action? action_ok) => (Len, Ok) = (len, action_ok);
    }

    /// <summary>
    /// Names the three separate flags that shut the input gate: isPreLoader, isAnimLock and
    /// isCamLock. Each is tested by itself, because any one of them must be enough.
    /// </summary>
    public enum Hold
    {
        Overlay,
        Animation,
        Descent,
    }

    [Theory]
    [InlineData(Hold.Overlay)]
    [InlineData(Hold.Animation)]
    [InlineData(Hold.Descent)]
    public void Gated_buttons_open_nothing_while_the_input_gate_holds(Hold hold)
    {
        var pop = Lobby.pop!;
        // An inactive object with a plain PopBase fills the equip slot, so its active state tells
        // whether the button opened it.
        var equip = new Engine.Scene.SceneObject("equip popup");
        equip.SetActive(false);
        pop.cPopEquip = equip.AddComponent<PopBase>();
        switch (hold)
        {
            case Hold.Overlay:
                GX.gd.isPreLoader = true;
                break;
            case Hold.Animation:
                PopAnimCtrl.isAnimLock = true;
                break;
            case Hold.Descent:
                BackgroundManager.isCamLock = true;
                break;
        }

        Lobby.UIBtn_Interface!.OnClickEquip();
        Lobby.UIBtn_Interface.OnClickGuildChat();
        Assert.False(equip.ActiveSelf);
        Assert.Equal(E_PopupState.NONE, pop.popState);
        (GX.gd.isPreLoader, PopAnimCtrl.isAnimLock, BackgroundManager.isCamLock) = (false, false, false);
        // The same press works once the flags are down, which shows that the gate stopped the
        // earlier one and not an empty popup slot. The flags outlive this lobby, so they must be
        // lowered in any case.
        Lobby.UIBtn_Interface.OnClickEquip();
        Assert.True(equip.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(UI_MenuButtons.OnClickDungeon), E_PopupState.POP_DUNGEON)]
    [InlineData(nameof(UI_MenuButtons.OnClickMakeEquip), E_PopupState.POP_CREATE)]
    [InlineData(nameof(UI_MenuButtons.OnClickPub), E_PopupState.POP_PUB)]
    public void The_dungeon_crafting_and_pub_buttons_close_the_open_popup_and_open_nothing(string handler, E_PopupState state)
    {
        var pop = Lobby.pop!;
        var equip = new Engine.Scene.SceneObject("equip popup");
        equip.SetActive(false);
        pop.cPopEquip = equip.AddComponent<PopBase>();
        // A popup is opened first so that there is something for the tested button to close.
        Lobby.UIBtn_Interface!.OnClickEquip();
        Assert.True(equip.ActiveSelf);
        // An attribute can carry a method's name but not a delegate, so the handler is looked up
        // by reflection. GetMethod finds public methods only: a handler made non-public would fail
        // here at run time.
        typeof(UI_MenuButtons).GetMethod(handler)!.Invoke(Lobby.UIBtn_Interface, null);
        Assert.False(equip.ActiveSelf);
        // The state moves to the requested popup even though none opens, and missingPopups keeps a
        // note of the request.
        Assert.Equal(state, pop.popState);
        Assert.Contains(state, Lobby.missingPopups);
    }

    [Fact]
    public void The_guild_chat_button_without_a_guild_shows_a_ticker_line_and_sends_nothing()
    {
        // Null stands for having no guild, which the handler answers with a ticker line.
        GX.pd.SetMyGuildInfoData(null);
        Lobby.UIBtn_Interface!.OnClickGuildChat();
        Assert.True(Lobby.cLineMsg!.IsShowing());
        Assert.Equal(UIText.Get("TXT_GUILD_NOT_INFO_DATA"), Lobby.cLineMsg.txt_msg!.Text);
    }

    [Fact]
    public void The_captions_and_the_greeting_without_server_messages()
    {
        Lobby.UIBtn_Interface!.Refresh_Btn_Language();
        Assert.Equal(UIText.Get("#ui_common_008"), Lobby.UIBtn_Interface.lb_Btn_Equip!.Text);
        // Without a server message the greeting takes the text of this fixed key.
        Assert.Equal(UIText.Get("#shop_banner_title_001"), Lobby.UIBtn_Interface.lb_main_hello!.Text);
    }

    [Fact]
    public void The_greeting_line_and_the_heros_name_hide_while_a_popup_is_open_and_return_after()
    {
        var hello = Lobby.UIBtn_Interface!.lb_main_hello!;
        var name = Lobby.txt_nameSmall!;
        // A step is run before each look at the labels, so that per-frame work can follow the
        // popup stack.
        _bed.Bed.Host.Step();
        Assert.True(hello.SceneObject.ActiveSelf && name.SceneObject.ActiveSelf);

        Lobby.OpenPopup(Game.UI.E_PopupState.POP_POST);
        _bed.Bed.Host.Step();
        Assert.False(PopStack.IsEmpty());
        Assert.False(hello.SceneObject.ActiveSelf || name.SceneObject.ActiveSelf);

        PopStack.Close();
        // Runs long enough for the closing animation; only then are the empty stack and the
        // returned labels checked.
        _bed.Bed.Host.RunFor(1.0, 1 / 60f);
        Assert.True(PopStack.IsEmpty());
        Assert.True(hello.SceneObject.ActiveSelf && name.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pinch_zooms_the_map_within_0_6_to_1_and_a_zoomed_out_map_moves_32_either_way()
    {
        var mapObj = new Engine.Scene.SceneObject("map");
        var scroll = mapObj.AddComponent<UI_ScrollMap>();
        scroll.mapTr = mapObj.Transform;
        (Vector2, Vector2)[] touches = [];
        // The lambda reads the local variable at each call, so assigning a new array changes what
        // the next step sees. Each pair is a finger's position and its movement since the last
        // step.
        scroll.touches = () => touches;
        scroll.pressed = true;

        // Fingers closing by 20 pixels: 1 - 20 * 0.05 would be 0, held at 0.6.
        touches = [(new Vector2(100, 0), new Vector2(10, 0)), (new Vector2(200, 0), new Vector2(-10, 0))];
        _bed.Bed.Step();
        Assert.Equal(0.6f, scroll.currScale, 3);
        Assert.Equal((32f, -32f, 128f, -16f), (scroll.maxClampX, scroll.minClampX, scroll.maxClampY, scroll.minClampY));
        mapObj.Transform.LocalPosition = new Vector3(500, -500, 0);
        // Each axis is held to its own range: 500 becomes 32 in x and -500 becomes -16 in y.
        scroll.Clamp();
        Assert.Equal(new Vector3(32, -16, 0), mapObj.Transform.LocalPosition);

        // Spreading them enlarges it up to 1 and widens the range again.
        touches = [(new Vector2(100, 0), new Vector2(-10, 0)), (new Vector2(300, 0), new Vector2(10, 0))];
        _bed.Bed.Step();
        // The fingers were 180 apart and are now 200, so 20 * 0.05 adds 1 to the 0.6 and the sum
        // of 1.6 is held at 1.
        Assert.Equal(1f, scroll.currScale, 3);
        Assert.Equal(448f, scroll.maxClampX, 3);
    }

    [Fact]
    public void The_loading_bar_stops_at_9_4_and_its_icons_stay_lit()
    {
        var bar = new Engine.Scene.SceneObject("bar");
        // Kept inactive while the marker and icons are assigned, since the icons must already be
        // black as soon as the bar is activated.
        bar.SetActive(false);
        var load = bar.AddComponent<PopMainLoad>();
        var marker = new Engine.Scene.SceneObject("marker", bar.Transform).Transform;
        var icons = new[] { 2f, 8f }.Select(x =>
        {
            var w = new Engine.Scene.SceneObject("icon", bar.Transform).AddComponent<Engine.UI.Widget>();
            w.Transform.LocalPosition = new Vector3(x, 0, 0);
            return w;
        }).ToArray();
        (load.obj_Rnd, load.obj_Relic_icon) = (marker, icons);
        bar.SetActive(true);
        Assert.All(icons, i => Assert.Equal(Engine.Rendering.Color.Black, i.Color));
        // After ten steps of 0.1 the marker has passed the icon at 2 but not the one at 8, so only
        // the first is lit.
        _bed.Bed.Host.RunFor(1.0, 0.1f);
        Assert.Equal(Engine.Rendering.Color.White, icons[0].Color);
        Assert.Equal(Engine.Rendering.Color.Black, icons[1].Color);
        _bed.Bed.Host.RunFor(5.0, 0.1f);
        // The marker moves in whole steps and may overshoot 9.4 by the last one, which the extra
        // 0.31 allows for.
        Assert.InRange(marker.LocalPosition.X, 9.4f, 9.4f + 0.31f);
        float stopped = marker.LocalPosition.X;
        // A further run must not move the marker, which shows that it has stopped and was not just
        // caught in passing.
        _bed.Bed.Host.RunFor(1.0, 0.1f);
        Assert.Equal(stopped, marker.LocalPosition.X);
        Assert.All(icons, i => Assert.Equal(Engine.Rendering.Color.White, i.Color));
    }

    [Fact]
    public void A_vehicle_puppet_is_built_once_per_vehicle_and_a_vehicle_without_a_row_leaves_its_anchor_empty()
    {
        var pd = GX.pd;
        pd.vehicleInvenData["VH_001"] = new Game.Account.VehicleData { vehicle_id = "VH_001" };
        pd.VehicleEquipSlot = "VH_001";
        Lobby.SetMainHero();
        var first = Lobby.cVehiclePlay!;
        Assert.Equal("VH_001", first.Name);
        Assert.True(Lobby.pos_vehicle!.SceneObject.ActiveSelf);
        Assert.False(Lobby.pos_hero_main!.SceneObject.ActiveSelf);
        Lobby.SetMainHero();
        // A second call with the same vehicle keeps the puppet already built; a new object here
        // would mean a rebuild on each refresh.
        Assert.Same(first, Lobby.cVehiclePlay);

        pd.vehicleInvenData["VH_404"] = new Game.Account.VehicleData { vehicle_id = "VH_404" };
        pd.VehicleEquipSlot = "VH_404";
        Lobby.SetMainHero();
        // The earlier puppet must be dropped, not left on show for the wrong vehicle. The vehicle
        // anchor stays active, because a vehicle is still equipped.
        Assert.Null(Lobby.cVehiclePlay);
        Assert.True(Lobby.pos_vehicle.SceneObject.ActiveSelf);

        // With no vehicle equipped the two anchors swap back and the hero stands on its own place
        // again.
        pd.VehicleEquipSlot = null;
        Lobby.SetMainHero();
        Assert.True(Lobby.pos_hero_main.SceneObject.ActiveSelf);
        Assert.False(Lobby.pos_vehicle.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-1, 10, 10, true)] // an equipment box due
    [InlineData(10, -1, 10, true)] // a companion box due
    [InlineData(10, 10, -1, true)] // a costume box due
    [InlineData(10, 10, 10, false)]
    [InlineData(0, 0, 0, false)] // due only once the time is past
    public void A_free_random_box_is_due_once_its_reset_time_is_past(int equip, int friend, int avatar, bool due)
    {
        const long now = 1_700_000_000;
        MgrTime.Instance.SetServerTime(now);
        // The second equipment time stays 10 seconds ahead in every row, so only the three varied
        // times can make a box due. An offset of -1 means that the time passed one second ago.
        var pd = GX.pd;
        (pd.next_reset_free_equip_randombox, pd.next_reset_free_equip_randombox_2) = (now + equip, now + 10);
        (pd.next_reset_free_friend_randombox_2, pd.next_reset_free_avatar_randombox) = (now + friend, now + avatar);
        Assert.Equal(due, Lobby.IsFreeRandomBoxTiime());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_guild_badge_lights_for_a_due_attendance(int isAttend, bool lit)
    {
        // A value of 1 lights the badge and 0 leaves it dark. Without member data the answer is
        // false, not an exception.
        GX.pd.SetMyGuildMemberData(new T_WEB_GUILD_MEMBER { is_attend = isAttend });
        Assert.Equal(lit, Lobby.SetGuildAttendNoti());
        GX.pd.SetMyGuildMemberData(null);
        Assert.False(Lobby.SetGuildAttendNoti());
    }
}
