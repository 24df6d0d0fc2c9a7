/*
 * Checks the battle's result popup from opening to closing: its buttons and locks, its rewards,
 * and the countdown to the default action. A test prepares the account in GX.pd, opens the popup,
 * moves time with _rig.Step and then reads the popup, the account and the requests sent. Clicks
 * count only once the opening has ended, which is what Open waits for. An action runs in two
 * stages: the popup closes under PopAnimCtrl.isAnimLock, and then the zone entry is sent or the
 * move to main starts.
 */
using System.Text.RegularExpressions;
using Game.Battle.Flow;
using Game.Lobby;
using Game.Net.Records;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Battle.Run;

/// <summary>The result screen as the battle scene builds it: buttons, locks, rewards, the countdown, its holds and the closing.</summary>
public sealed partial class ResultScreenTests : IDisposable
{
    /// <summary>
    /// ZN_003 has a zone on either side, so tests that leave current_zone_id alone can expect
    /// ZN_002 from PREV and ZN_004 from NEXT.
    /// </summary>
    private readonly BattleSceneRig _rig = new("ZN_003");

    public void Dispose() => _rig.Dispose();

    private PopZoneResult Result => _rig.Um.cPopZoneResult!;

    /// <summary>Opens the screen and steps until its opening has ended: the countdown runs.</summary>
    private void Open(bool clear, E_ZoneResultButtonType def, bool revive = false)
    {
        if (revive)
        {
            Result.OpenUI(false, false, false, false, true, false, def);
        }
        else
        {
            Result.OpenUI(clear, true, true, true, false, false, def);
        }

        Assert.True(PopAnimCtrl.isAnimLock);
        for (int i = 0; i < 20 && !Result.IsOpen; i++)
        {
            _rig.Step();
        }

        Assert.True(Result.IsOpen, "the opening did not end");
        Assert.False(PopAnimCtrl.isAnimLock);
    }

    /// <summary>The fallen hero's offer in a dungeon, with the price held.</summary>
    private void OpenReviveOffer()
    {
        GX.pd.current_zone_id = "ZD_001";
        GX.pd.oracle = 500;
        Open(false, E_ZoneResultButtonType.EXIT, revive: true);
    }

    /// <summary>
    /// Null stands for no countdown on show: the label is missing, hidden or holds no digit.
    /// Otherwise the first run of digits in its text is the number.
    /// </summary>
    private int? Seconds() => Result.lb_countdown is { SceneObject.ActiveSelf: true } label && Digits().Match(label.Text) is { Success: true } m ? int.Parse(m.Value, System.Globalization.CultureInfo.InvariantCulture) : null;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    [Theory]
    [InlineData(0f)]
    [InlineData(1.3f)]
    [InlineData(4f)]
    public void The_default_runs_five_seconds_of_real_time_after_the_opening_whatever_the_battle_speed_counting_down_whole_seconds(float scale)
    {
        // A scale of 0 stops game time altogether, so a countdown fed by it would stay at 5; the
        // same list at all three scales proves that it counts real time.
        _rig.TimeScale(scale);
        Open(true, E_ZoneResultButtonType.EXIT);
        var shown = new List<int?> { Seconds() };
        for (int i = 0; i < 20; i++)
        {
            _rig.Step();
            // Only changes are kept. A step takes a quarter of a second, so the 20 steps cover the
            // 5 seconds and each number's repeats fold into one entry.
            if (shown[^1] != Seconds())
            {
                shown.Add(Seconds());
            }
        }

        Assert.Equal([5, 4, 3, 2, 1, 0, null], shown); // whole seconds left, truncated; hidden as the closing starts
        Assert.True(PopAnimCtrl.isAnimLock);
        Assert.False(_rig.Gm.isGoMainCorRunning);
        _rig.Step(4);
        Assert.False(Result.SceneObject.ActiveSelf);
        Assert.True(_rig.Gm.isGoMainCorRunning);
    }

    [Theory]
    [InlineData(E_ZoneResultButtonType.NEXT, "ZN_004", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.CURRENT, "ZN_003", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.PREV, "ZN_002", "BHZone/EnterZone")]
    [InlineData(E_ZoneResultButtonType.CHANGEZONETYPE, "ZN_003", "BHZone/EnterZone")]
    public void The_default_moves_the_zone_and_enters_after_the_closing(E_ZoneResultButtonType type, string zone, string request)
    {
        // The clear count on ZN_003 is what opens NEXT; without it the button is locked with
        // TXT_LACK_OPEN and the default would fall back to the exit.
        GX.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_003", user_status = 1, total_clear_count = 1 }]);
        Open(true, type);
        _rig.Sent();
        // Twenty quarter seconds use up the countdown exactly: the zone has changed by then, while
        // the request still waits for the closing.
        _rig.Step(20);
        Assert.Equal(zone, GX.pd.current_zone_id);
        Assert.Empty(_rig.Sent()); // the closing plays first
        _rig.Step(4);
        Assert.Equal([request], _rig.Sent());
    }

    [Theory]
    [InlineData("lock")]
    [InlineData("tutorial")]
    [InlineData("confirmation")]
    [InlineData("revive in flight")]
    public void The_countdown_stands_still_while_held(string hold)
    {
        OpenReviveOffer();
        switch (hold)
        {
            case "lock": PopAnimCtrl.isAnimLock = true; break;
            case "tutorial": GX.gd.isTutor = true; break;
            case "confirmation": Result.OnClick(E_ZoneResultButtonType.REVIVE); break;
            case "revive in flight":
                Result.OnClick(E_ZoneResultButtonType.REVIVE);
                Result.cPopAskConfirm!.OnClickYes();
                break;
        }

        // Ten seconds, twice the countdown, so a hold that let time through would show in
        // fCountdown or have closed the popup.
        _rig.Step(40);
        Assert.Equal((5f, true), (Result.fCountdown, Result.IsOpen));
        Assert.Equal(hold == "revive in flight" ? ["BHZone/DungeonRevive"] : [], _rig.Sent().Where(p => p.Contains("Revive", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_revive_keeps_the_screen_and_its_countdown_goes_on_afterwards()
    {
        OpenReviveOffer();
        Result.OnClick(E_ZoneResultButtonType.REVIVE);
        Assert.True(Result.cPopAskConfirm!.SceneObject.ActiveSelf);
        Result.cPopAskConfirm.OnClickYes();
        Assert.False(Result.cPopAskConfirm.SceneObject.ActiveSelf);

        Game.Net.ZIRizoVozoror.Instance.ClearListWWW(); // the request ended without its reply
        _rig.Step(4);
        Assert.True(Result.IsOpen);
        // The countdown was held at 5 and has since run for 4 steps of 0.25 seconds: 5 - 1 = 4.
        Assert.Equal(4f, Result.fCountdown);
    }

    [Fact]
    public void The_revive_reply_closes_the_screen_and_stands_the_party_up()
    {
        OpenReviveOffer();
        Result.OnClick(E_ZoneResultButtonType.REVIVE);
        Result.cPopAskConfirm!.OnClickYes();
        // Paused beforehand, so that the last check proves the reply's path lifts the pause.
        _rig.Gm.SetPause(true);

        Result.CallbackZoneDungeonRevive(new T_WEB_ZONE_DUNGEON_REVIVE());
        Assert.True(PopAnimCtrl.isAnimLock);
        _rig.Step(4);
        Assert.False(Result.SceneObject.ActiveSelf);
        Assert.False(_rig.Gm.isPause);
    }

    [Fact]
    public void A_locked_default_entry_takes_the_exit_rather_than_send_an_entry_the_server_refuses()
    {
        GX.pd.current_zone_id = "ZN_010"; // the last zone: no next one
        Open(true, E_ZoneResultButtonType.NEXT);
        _rig.Sent();

        // Runs the default at once instead of waiting out the 5 seconds. NEXT is locked in ZN_010,
        // so the exit is taken and the zone stays as it was.
        Result.SetDefaultAction();
        _rig.Step(4);

        Assert.Equal("ZN_010", GX.pd.current_zone_id);
        Assert.Empty(_rig.Sent());
        Assert.True(_rig.Gm.isGoMainCorRunning);
    }

    [Fact]
    public void Clicks_wait_for_the_opening_and_a_second_click_while_closing_does_nothing()
    {
        // Open is not used here because it returns after the opening, and this click has to fall
        // inside it. A dropped click leaves action_close null.
        Result.OpenUI(true, true, true, true, false, false, E_ZoneResultButtonType.EXIT);
        Result.OnClick(E_ZoneResultButtonType.CURRENT);
        Assert.Null(Result.action_close);
        _rig.Step(4);
        _rig.Sent();

        Result.OnClick(E_ZoneResultButtonType.PREV);
        Result.OnClick(E_ZoneResultButtonType.NEXT);
        _rig.Step(4);

        Assert.Equal("ZN_002", GX.pd.current_zone_id);
        Assert.Equal(["BHZone/EnterZone"], _rig.Sent());
    }

    // Buttons shown, locked (with their reason) and marked as the default, as the screen opens.
    [Theory]
    [InlineData("ZN_003", false, E_ZoneResultButtonType.PREV, "NEXT:TXT_LACK_OPEN CURRENT PREV* EXIT")]
    [InlineData("ZN_010", true, E_ZoneResultButtonType.CURRENT, "NEXT:TXT_ZONE_MAX_ZONE CURRENT* PREV EXIT")]
    [InlineData("ZN_001", true, E_ZoneResultButtonType.NEXT, "NEXT* CURRENT PREV:TXT_ZONE_MIN_ZONE EXIT")]
    [InlineData("ZD_001", true, E_ZoneResultButtonType.EXIT, "NEXT:TXT_LACK_OPEN CURRENT:TXT_LACK_MONEY PREV:TXT_ZONE_MIN_ZONE EXIT*")]
    [InlineData("ZD_001", false, E_ZoneResultButtonType.EXIT, "REVIVE:TXT_LACK_MONEY EXIT*")]
    public void The_buttons_show_their_locks_and_the_default(string zone, bool clear, E_ZoneResultButtonType def, string expected)
    {
        GX.pd.current_zone_id = zone;
        // Only ZN_001 has a clear, which opens NEXT there and leaves it locked from ZN_003. The
        // oracle is not set, hence TXT_LACK_MONEY in the dungeon cases.
        GX.pd.SetHeroZone([new T_WEB_USER_ZONE { zone_id = "ZN_001", total_clear_count = 1 }]);
        Result.OpenUI(clear, !expected.StartsWith("REVIVE", StringComparison.Ordinal), !expected.StartsWith("REVIVE", StringComparison.Ordinal), !expected.StartsWith("REVIVE", StringComparison.Ordinal), expected.StartsWith("REVIVE", StringComparison.Ordinal), false, def);

        // Select is lazy, so the colour check inside runs when string.Join walks the buttons,
        // before the texts are compared.
        var shown = Result.Buttons.Where(b => b!.SceneObject.ActiveSelf).Select(b =>
        {
            Assert.Equal(b!.is_lockButton ? ZoneResultButton.LockedFace : Engine.Rendering.Color.White, b.spr_bg!.Color);
            // Builds one word a button: a locked NEXT gives NEXT:TXT_LACK_OPEN, an open default
            // EXIT gives EXIT*, and an open PREV just PREV.
            return b.e_type + (b.is_lockButton ? ":" + ZoneResultButton.LockReason(b.e_type) : string.Empty) + (b.obj_texture!.ActiveSelf ? "*" : string.Empty);
        });
        Assert.Equal(expected, string.Join(" ", shown));
    }

    [Theory]
    [InlineData(E_ZoneResultButtonType.CHANGEZONETYPE, "ZD_001", null)]
    [InlineData(E_ZoneResultButtonType.EXIT, "ZD_001", null)]
    [InlineData(E_ZoneResultButtonType.REVIVE, "ZD_001", "TXT_LACK_MONEY")]
    public void The_change_and_exit_are_never_locked_and_the_revive_wants_its_price(E_ZoneResultButtonType type, string zone, string? reason)
    {
        GX.pd.current_zone_id = zone;
        Assert.Equal(reason, ZoneResultButton.LockReason(type));
        GX.pd.oracle = 100;
        Assert.Null(ZoneResultButton.LockReason(type));
    }

    [Fact]
    public void A_victory_shows_the_tally_merged_one_cell_a_key_and_a_defeat_its_own_panel()
    {
        // The two swords differ only in item_uid. The tally finds uid 77 and 78 among these rows
        // and keys both by id, level and grade, so they become one entry with a count of 2.
        GX.pd.SetUserItemList([new T_WEB_USER_ITEM { item_uid = 77, item_id = "EQ_sword_1", item_level = 3, item_grade = 2 }, new T_WEB_USER_ITEM { item_uid = 78, item_id = "EQ_sword_1", item_level = 3, item_grade = 2 }]);
        // An entry with ~ for its id is keyed by its kind alone, so the two user_exp amounts add
        // up to 150.
        GX.pd.cZoneRewardData.AddGoodsData(new T_WEB_CLIENT_GOODS_DATA { add_goods = ["user_item:EQ_sword_1:77", "user_exp:~:100", "user_item:EQ_sword_1:78", "user_exp:~:50"] });

        Open(true, E_ZoneResultButtonType.EXIT);
        var cells = Result.RewardCells.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(2, cells.Count);
        Assert.Equal([("equip:EQ_sword_1:3&2&0", 2L), ("user_exp", 150L)], GX.pd.cZoneRewardData.dic_goods_data.Select(kv => (kv.Key, kv.Value)));
        Assert.Equal("150", cells[1].lbl_value!.Text.Replace(",", string.Empty, StringComparison.Ordinal));
        Assert.True(Result.obj_reward_claer!.ActiveSelf);
        Assert.False(Result.obj_reward_defeat!.ActiveSelf);
        // Two cells one spacing apart have their middle half a spacing to the right of the first,
        // so the grid moves left by that much.
        Assert.Equal(-PopZoneResult.RewardSpacing / 2f, Result.grid_reward!.Transform.LocalPosition.X); // the two cells centred

        // The same popup is opened a second time, so the first showing has to close first; the
        // cells it filled must not reappear beside the defeat panel.
        Result.SetDefaultAction();
        _rig.Step(4);
        GX.pd.current_zone_id = "ZN_003";
        Open(false, E_ZoneResultButtonType.EXIT);
        Assert.DoesNotContain(Result.RewardCells, c => c.SceneObject.ActiveSelf);
        Assert.False(Result.obj_reward_claer.ActiveSelf);
        Assert.True(Result.obj_reward_defeat.ActiveSelf);
    }

    [Fact]
    public void A_dungeon_clear_shows_the_gold_it_paid_beside_its_experience_and_materials()
    {
        GX.pd.current_zone_id = "ZD_001";
        GX.pd.cZoneRewardData.AddGoodsData(new T_WEB_CLIENT_GOODS_DATA { add_goods = ["gold:~:1500", "user_exp:~:360", "piece_equip:~:4"] }); // as a clear reply lists them

        Open(true, E_ZoneResultButtonType.EXIT);
        var cells = Result.RewardCells.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["1500", "360", "4"], cells.Select(c => c.lbl_value!.Text.Replace(",", string.Empty, StringComparison.Ordinal)));
        Assert.Equal("gold", GX.pd.cZoneRewardData.dic_goods_data.Keys.First());
    }

    [Fact]
    public void A_victory_with_an_empty_tally_shows_the_reward_panel_without_cells()
    {
        // A null goods record is accepted and adds nothing, and the panel is chosen by the clear
        // flag rather than by the number of cells.
        GX.pd.cZoneRewardData.AddGoodsData(null);
        Open(true, E_ZoneResultButtonType.EXIT);
        Assert.True(Result.obj_reward_claer!.ActiveSelf);
        Assert.DoesNotContain(Result.RewardCells, c => c.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_protocol_reaches_the_battles_ticker_popup_and_pauses()
    {
        var ui = new GameNetUi();
        Assert.Same(_rig.Um.cLineMsg, ui.GetBattleLineMsg());
        Assert.Same(_rig.Um.cPopReboot, ui.GetUIReboot());

        ui.PauseBattleForServerError();
        Assert.Equal((true, 1.3f), (_rig.Gm.isPause, Engine.Timing.Time.TimeScale));
        // Unpaused in between, so that the second check sees the pause made by
        // PauseForLostConnection. That one also stops time with a scale of 0, while the server
        // error leaves it at 1.3.
        _rig.Gm.SetPause(false);
        ui.PauseForLostConnection();
        Assert.Equal((true, 0f), (_rig.Gm.isPause, Engine.Timing.Time.TimeScale));
        Assert.Same(_rig.Um.cLineMsg, GX.gd.GetLineMsg());
    }
}
