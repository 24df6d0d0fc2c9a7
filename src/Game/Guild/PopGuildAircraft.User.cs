/*
 * Runs the personal aircraft tab around one selected table row, specUserAircraft, which stands for
 * an aircraft at a level. Browsing and buy replies change that row, and the refresh methods redraw
 * the labels, buttons and reward cells from it and from the player data. Each server action sets
 * its reply callback, sends the request and, in the callback, stores the reply before redrawing.
 * Collect-all repeats collect and restart over listUserAircraftId, one request at a time, and
 * keeps its progress in indexGetAll, currAircraftLevel and isGettingRewardAll. EndGetAll is the
 * one way out of that chain, since it releases the blocker and the animation lock.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Startup;
using Game.UI;
using Game.Visuals;

namespace Game.Guild;

// The personal tab: the player's own aircraft, bought and raised level by level, each earning goods
// per term while it runs; collecting ends a run and the view starts the next one at once.
public sealed partial class PopGuildAircraft
{
    /// <summary>The device setting naming the aircraft bought last; read only.</summary>
    public const string LastBuyKey = "lastBuyUserAircraft";

    public const string FallbackAircraftKey = "aircraftBase_1";

    /// <summary>Seconds between two steps of the collect-all chain.</summary>
    public const float GetAllStepSeconds = 0.2f;

    /// <summary>
    /// The labels are built white, so the tag colours only the time; {0} is the caption and {1} the
    /// formatted time.
    /// </summary>
    public const string EarnFormat = "{0} : [66DB9CFF]{1}[-]";

    /// <summary>
    /// The row on show, holding both aircraft and level. It must be replaced after an upgrade,
    /// since prices, rates and some requests are read from it; while it is null the refreshes and
    /// actions leave early.
    /// </summary>
    public AircraftDB? specUserAircraft;
    public SceneObject? obj_userAircraftInfo;
    public Label? label_earn_time;
    public Label? label_max_earn_time;
    public Grid? grid_userAircraft_reward;
    /// <summary>
    /// Cell 0 holds the guild coins; cells 1 and 2 hold the row's two material types.
    /// </summary>
    public UserAircraftRewardSlot?[] rewardSlot_UserAircraft = new UserAircraftRewardSlot?[3];
    public SceneObject? obj_btnUserAircraft_getReward;
    public Label? label_userAircraft_getReward;
    public SceneObject? obj_userAircraft_inactivate;
    public SceneObject? obj_panelGetRewardAll;
    /// <summary>
    /// The moment of the last term redraw; it stops a second redraw within the same clock value.
    /// </summary>
    public long n64RefreshTime;
    /// <summary>
    /// Position of the chain in listUserAircraftId; it starts at -1 because each step advances it
    /// before reading.
    /// </summary>
    public int indexGetAll;
    /// <summary>
    /// Level sent with the chain's latest collect request, kept so that the restart after the reply
    /// uses the same level.
    /// </summary>
    public int currAircraftLevel = -1;
    public bool isGettingRewardAll;
    public readonly List<string> listGoodsAll = [];

    private bool _watchingFailures;

    private static long Now => MgrTime.Instance.GetCurrentTime();

    public void CallbackAircraftGetUserAircraftList(T_WEB_AIRCRAFT_GET_USER_AIRCRAFT_LIST RDATA)
    {
        // Stored first, because the default choice reads the player's records.
        pd.SetMyUserAircraftData(RDATA.tbl_user_aircraft_list);
        SetDefaultUserAircraft();
    }

    /// <summary>The running aircraft; else the one bought last, at its owned level; else the one held; else the highest; else the fallback.</summary>
    public void SetDefaultUserAircraft()
    {
        AircraftDB? chosen = null;
        if (pd.GetActivateUserAircraftData() is { } active)
        {
            chosen = gd.GetAircraftDB(active.aircraft_id, active.aircraft_level);
        }
        else if (Engine.Hosting.World.Current.Settings is { } prefs && prefs.HasKey(LastBuyKey))
        {
            string id = prefs.GetString(LastBuyKey);
            // A saved id the player does not own gives null here, which leads on to the
            // highest-level search instead of the row held.
            chosen = pd.IsHaveUserAircraft(id) ? gd.GetAircraftDB(id, pd.GetUserAircraftLevel(id)) : null;
        }
        else
        {
            chosen = specUserAircraft;
        }

        if (chosen is null)
        {
            T_WEB_USER_AIRCRAFT? best = null;
            foreach (var held in pd.GetMyAircraftData())
            {
                // The strict comparison keeps the first of equals: with levels 3, 5, 5 the first 5
                // is chosen.
                if (best is null || held.aircraft_level > best.aircraft_level)
                {
                    best = held;
                }
            }

            chosen = best is null ? null : gd.GetAircraftDB(best.aircraft_id, best.aircraft_level);
        }

        specUserAircraft = chosen ?? gd.GetAircraftDB(FallbackAircraftKey);
    }

    public void RefreshUI_UserAircraft()
    {
        // No elapsed time is negative, so -1 forces the timer text to be written again even when
        // the time has not changed.
        _shownElapsed = -1;
        obj_userAircraftInfo?.SetActive(true);
        RefreshUI_UserAircraftSlotButton();
        if (specUserAircraft is not { } row)
        {
            return;
        }

        UIText.SetKey(label_aircraft_name, row.aircraft_name);
        UIText.SetKey(label_aircraft_desc_name, "TXT_DETAIL_INFO");
        UIText.SetKey(label_aircraft_desc, row.aircraft_desc);
        UIText.Set(label_max_earn_time, Fmt(EarnFormat, UIText.Get("TXT_MAX_TIME"), MgrTime.Instance.GetUIRemainTime_hour_minute(row.max_time)));
        if (pd.IsHaveUserAircraft(row.aircraft_id))
        {
            obj_aircraftLock?.SetActive(false);
            // An owned aircraft that is not running shows the inactive mark and the start caption;
            // a running one offers its goods instead.
            bool active = pd.IsActivateUserAircraft(row.aircraft_id);
            obj_userAircraft_inactivate?.SetActive(!active);
            UIText.SetKey(label_userAircraft_getReward, active ? "TXT_OBTAIN" : StartCaption);
        }
        else
        {
            obj_aircraftLock?.SetActive(true);
            obj_userAircraft_inactivate?.SetActive(false);
        }

        labelg_userAircraft_lockDesc?.SceneObject.SetActive(!pd.IsHaveUserAircraft(row.aircraft_id));
        obj_btnUserAircraft_getReward?.SetActive(pd.IsHaveUserAircraft(row.aircraft_id));

        RefreshUI_UserAircraft_Reward();
        RefreshUI_UserAircraft_BtnBuy();
        RefreshUI_UserAircraftRewardSlot();
    }

    public void RefreshUI_UserAircraftSlotButton() => SetBrowse(listUserAircraftId.IndexOf(specUserAircraft?.aircraft_id ?? string.Empty), listUserAircraftId.Count);

    /// <summary>The time earned so far; once per term boundary the whole tab is redrawn for the new amounts.</summary>
    public void RefreshUI_UserAircraft_Reward()
    {
        long elapsed = 0;
        if (specUserAircraft is { } row && pd.GetActivateUserAircraftData(row.aircraft_id) is { } active)
        {
            // The record at the row's own level is preferred and the running record stands in for
            // it. With a longest time of 3600, a run of 5000 reads as 3600.
            elapsed = Elapsed(pd.GetUserAircraftData(row.aircraft_id, row.level) ?? active, row.max_time);
            long now = Now;
            // With a term of 600, an elapsed time of 1200 leaves no remainder and asks for a
            // redraw, while 1201 only moves the timer. The time is noted before RefreshUI, so a
            // redraw that comes back through here goes on to the text instead of starting another.
            if (row.earn_term > 0 && elapsed % row.earn_term == 0 && n64RefreshTime != now)
            {
                n64RefreshTime = now;
                RefreshUI();
                return;
            }
        }

        // An aircraft that is not running shows 0. The empty-text test writes the label even if
        // the stored number already matches.
        if (elapsed != _shownElapsed || label_earn_time?.Text.Length == 0)
        {
            _shownElapsed = elapsed;
            UIText.Set(label_earn_time, Fmt(EarnFormat, UIText.Get("TXT_EARN_TIME"), MgrTime.Instance.GetUIRemainTime_hour_minute(elapsed)));
        }
    }

    // The timer's text changes once a second; the frames between write nothing.
    private long _shownElapsed = -1;

    public void RefreshUI_UserAircraft_BtnBuy()
    {
        if (specUserAircraft is not { } row)
        {
            obj_btnBuy?.SetActive(false);
            return;
        }

        // An owned aircraft is priced by its next level, and the button goes away when there is
        // none; one not owned is priced by the row on show.
        if (pd.IsHaveUserAircraft(row.aircraft_id))
        {
            if (NextLevel(row) is not { } next)
            {
                obj_btnBuy?.SetActive(false);
                return;
            }

            ShowBuy("TXT_UPGRADE", next.cost_type, next.cost_value);
            return;
        }

        ShowBuy("#convert_name_247", row.cost_type, row.cost_value);
    }

    private void ShowBuy(string caption, string costType, long cost)
    {
        obj_btnBuy?.SetActive(true);
        UIText.SetKey(label_btnBuyDesc, caption);
        UiKit.SetSprite(spr_btnBuyCostIcon, gd.GetConvertNameDB_sprite_name(costType));
        UIText.Set(label_btnBuyCostValue, Grouped(cost));
    }

    public void RefreshUI_UserAircraftRewardSlot()
    {
        if (specUserAircraft is not { } row)
        {
            return;
        }

        // -1 tells the cells that no run is under way.
        long start = pd.GetActivateUserAircraftData(row.aircraft_id) is { } active ? active.start_reward_datetime : -1;
        rewardSlot_UserAircraft[0]?.SetData(start, row.earn_term, row.max_time, GuildCoin, row.earn_guild_coin);
        for (int i = 0; i < 2; i++)
        {
            // The material arrays start at 0 but their cells at 1, so both arrays need at least
            // two entries.
            rewardSlot_UserAircraft[i + 1]?.SetData(start, row.earn_term, row.max_time, row.earn_mat_type[i], row.earn_mat_value[i]);
        }

        grid_userAircraft_reward?.Reposition();
    }

    public void OnClickLeft_UserAircraft() => BrowseUser(-1);

    public void OnClickRight_UserAircraft() => BrowseUser(1);

    private void BrowseUser(int step)
    {
        // Browsing stops at both ends: in a list of four, a step right from index 3 gives 4 and is
        // ignored. An id not in the list counts as -1, so a step right opens the first aircraft
        // and a step left does nothing.
        int index = listUserAircraftId.IndexOf(specUserAircraft?.aircraft_id ?? string.Empty) + step;
        if (index < 0 || index >= listUserAircraftId.Count)
        {
            return;
        }

        string id = listUserAircraftId[index];
        // Aircraft not owned are shown at level 1, so the buy button carries the price of the
        // first purchase.
        int level = pd.IsHaveUserAircraft(id) ? pd.GetUserAircraftLevel(id) : 1;
        if (gd.GetAircraftDB(id, level) is not { } next)
        {
            return;
        }

        specUserAircraft = next;
        Display?.Slide(step, next.resource_id);
        RefreshUI();
    }

    public void OnClickBuy_UserAircraft()
    {
        if (specUserAircraft is not { } row)
        {
            return;
        }

        bool owned = pd.IsHaveUserAircraft(row.aircraft_id);
        bool active = pd.IsActivateUserAircraft(row.aircraft_id);
        // Three cases open three dialogs: not owned asks to buy, owned and idle opens the upgrade
        // popup, and running opens the collect popup, whose confirmation collects before the
        // upgrade. An owned aircraft without a next level opens nothing.
        if (!active && !owned)
        {
            Ask("TXT_BUY_AIRCRAFT", "TXT_BUY_AIRCRAFT_DESC", SendBuyUserAircraft);
        }
        else if (!active && owned && NextLevel(row) is not null)
        {
            if (cParent?.objUserAircraftUpgrade is { } upgrade)
            {
                upgrade.OpenUI(SendBuyUserAircraft, row);
                upgrade.SetTitle(UIText.Get("TXT_UPGADE_ARICRAFT"));
            }
        }
        else if (active && owned && NextLevel(row) is not null && cParent?.objUserAircraftActivation is { } collect)
        {
            collect.OpenUI(SendUserAircraftRewardAndBuyNextLevel, row);
            collect.SetTitle(UIText.Get("TXT_UPGADE_ARICRAFT"));
            collect.SetDesc(UIText.Get("TXT_GET_MAT_FOR_UPGRADE"));
        }
    }

    public void SendBuyUserAircraft()
    {
        if (specUserAircraft is not { } row)
        {
            return;
        }

        // The price row is looked up again at sending, from the owned level: an aircraft owned at
        // level 3 asks for level 4 at that row's cost, and one not owned asks for the row itself.
        var price = pd.IsHaveUserAircraft(row.aircraft_id) ? NextLevel(row) : row;
        if (price is null)
        {
            return;
        }

        if (!pd.IsEnoughMoney(price.cost_type, price.cost_value))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        // The callback is set before the request goes out, so the reply finds its handler. The
        // same slot pattern serves the other requests here, and a later assignment replaces an
        // earlier one.
        Recv.callback_aircraft_buy_user_aircraft = CallbackAircraftBuyUserAircraft;
        ZIRizoVozoror.Instance.BHAircraftBuyAircraft(price.aircraft_id, price.level);
    }

    public void CallbackAircraftBuyUserAircraft(T_WEB_AIRCRAFT_BUY_AIRCRAFT RDATA)
    {
        pd.SetUserGoodsData(RDATA.goods_data);
        pd.AddMyUserAircraftData(RDATA.tbl_user_aircraft_list);
        AfterReply();
        if (specUserAircraft is { } row && pd.IsHaveUserAircraft(row.aircraft_id))
        {
            // Read after the records are stored, so this is the new level. Level 1 means a first
            // purchase and plays the buy display; a higher one plays the upgrade display with the
            // new row.
            int level = pd.GetUserAircraftLevel(row.aircraft_id);
            specUserAircraft = gd.GetAircraftDB(row.aircraft_id, level) ?? row;
            if (level <= 1)
            {
                Display?.BuyAircraft();
            }
            else
            {
                Display?.ChangeUpgradeUserAircraft(specUserAircraft);
            }
        }

        RefreshUI();
    }

    public void SendUserAircraftRewardAndBuyNextLevel()
    {
        if (specUserAircraft is not { } row || NextLevel(row) is not { } next)
        {
            return;
        }

        // Checked before the collect is sent, so a run is not ended for an upgrade the player
        // cannot pay for at that moment.
        if (!pd.IsEnoughMoney(next.cost_type, next.cost_value))
        {
            gd.ShowLineMsg("TXT_LACK_MONEY");
            return;
        }

        if (pd.GetActivateUserAircraftData(row.aircraft_id) is { } active)
        {
            Recv.callback_aircraft_reward_activate_user_aircraft = CallbackAircraftRewardActivateUserAircraft_BuyNextLevel;
            ZIRizoVozoror.Instance.BHAircraftRewardActivateAircraft(row.aircraft_id, active.aircraft_level);
        }
    }

    public void CallbackAircraftRewardActivateUserAircraft_BuyNextLevel(T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT RDATA)
    {
        TakeCollect(RDATA);
        // Goes back through the click handler rather than buying directly: once the stored reply
        // shows the aircraft idle, the upgrade popup opens and the player confirms the purchase
        // there.
        OnClickBuy_UserAircraft();
    }

    public void OnClickActivateUserAircraft()
    {
        if (Busy || specUserAircraft is not { } row || !pd.IsHaveUserAircraft(row.aircraft_id))
        {
            return;
        }

        // Both branches only ask; the request is sent from the confirmation. Collecting also
        // starts the next run when its reply arrives.
        if (pd.IsActivateUserAircraft(row.aircraft_id))
        {
            Ask("TXT_RECEIVE_GOODS", "TXT_RECEIVE_GOODS_DESC", SendRewardUserAircraft);
        }
        else
        {
            Ask("TXT_EARN_GOODS", "TXT_ACTIVATE_AIRCRAFT_COLLECT_CONFIRM", SendActivateUserAircraft);
        }
    }

    public void SendRewardUserAircraft()
    {
        if (specUserAircraft is { } row)
        {
            Recv.callback_aircraft_reward_activate_user_aircraft = CallbackAircraftRewardActivateUserAircraft;
            ZIRizoVozoror.Instance.BHAircraftRewardActivateAircraft(row.aircraft_id, row.level);
        }
    }

    public void CallbackAircraftRewardActivateUserAircraft(T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT RDATA)
    {
        TakeCollect(RDATA);
        // Starts the next run without asking again, for the aircraft selected when the reply
        // arrives.
        SendActivateUserAircraft();
    }

    public void SendActivateUserAircraft()
    {
        if (specUserAircraft is { } row)
        {
            Recv.callback_aircraft_activate_user_aircraft = CallbackAircraftActivateUserAircraft;
            ZIRizoVozoror.Instance.BHAircraftActivateAircraft(row.aircraft_id, row.level);
        }
    }

    public void CallbackAircraftActivateUserAircraft(T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT RDATA)
    {
        TakeActivate(RDATA);
    }

    public void OnClickGetAllReward()
    {
        if (!Busy && !isGettingRewardAll)
        {
            Ask("TXT_RECEIVE_GOODS", "TXT_RECEIVE_GOODS_DESC", OnClickYesGetAll);
        }
    }

    public void OnClickYesGetAll()
    {
        // Tested again because the state may have changed while the confirmation was open; a
        // second start would reset the index of a running chain.
        if (Busy || isGettingRewardAll)
        {
            return;
        }

        WatchFailures();
        obj_panelGetRewardAll?.SetActive(true);
        isGettingRewardAll = true;
        indexGetAll = -1;
        // Shared beyond this view, so each start of the chain has to end in EndGetAll, which
        // clears it.
        PopAnimCtrl.isAnimLock = true;
        listGoodsAll.Clear();
        GetNextUserAircraftReward();
    }

    /// <summary>The next running aircraft is collected; the others are passed a step apart; past the last id the chain ends.</summary>
    public void GetNextUserAircraftReward()
    {
        // A restart reply can arrive after the chain has ended and still schedule a step; this
        // check lets that step do nothing.
        if (!isGettingRewardAll)
        {
            return;
        }

        indexGetAll++;
        if (indexGetAll >= listUserAircraftId.Count)
        {
            EndGetAll();
            return;
        }

        string id = listUserAircraftId[indexGetAll];
        // With three ids of which only the second runs, the first is passed after 0.2 seconds, the
        // second waits for its collect and restart replies and then 0.2 seconds more, the third is
        // passed, and index 3 ends the chain.
        if (pd.IsHaveUserAircraft(id) && pd.GetActivateUserAircraftData(id) is { } active)
        {
            currAircraftLevel = active.aircraft_level;
            Recv.callback_aircraft_reward_activate_user_aircraft = CallbackAircraftRewardAllActivateUserAircraft;
            ZIRizoVozoror.Instance.BHAircraftRewardActivateAircraft(id, currAircraftLevel);
            return;
        }

        Invoke(nameof(GetNextUserAircraftReward), GetAllStepSeconds);
    }

    public void CallbackAircraftRewardAllActivateUserAircraft(T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT RDATA)
    {
        // Missing parts of the reply count as an empty list, and null entries are left out, so the
        // final reward list holds only real strings.
        foreach (string? goods in RDATA.goods_data?.client_goods_data?.add_goods ?? [])
        {
            if (goods is not null)
            {
                listGoodsAll.Add(goods);
            }
        }

        TakeCollect(RDATA);
        string id = indexGetAll >= 0 && indexGetAll < listUserAircraftId.Count ? listUserAircraftId[indexGetAll] : string.Empty;
        // Looked up after TakeCollect has stored the reply, so this tests the record as it stands
        // now, at the level just collected.
        if (pd.GetUserAircraftData(id, currAircraftLevel) is not null && pd.IsHaveUserAircraft(id))
        {
            Recv.callback_aircraft_activate_user_aircraft = CallbackAircraftActivateUserAircraftAndNext;
            ZIRizoVozoror.Instance.BHAircraftActivateAircraft(id, currAircraftLevel);
            return;
        }

        // The collected record is gone: the chain cannot go on, so it ends with what it has.
        EndGetAll();
    }

    public void CallbackAircraftActivateUserAircraftAndNext(T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT RDATA)
    {
        TakeActivate(RDATA);
        Invoke(nameof(GetNextUserAircraftReward), GetAllStepSeconds);
    }

    /// <summary>The chain ends: the panel and the lock go, and what was collected shows.</summary>
    public void EndGetAll()
    {
        // A failure and the normal end can both lead here; only the first call does the work, so
        // the rewards open once.
        if (!isGettingRewardAll)
        {
            return;
        }

        CancelInvoke(nameof(GetNextUserAircraftReward));
        obj_panelGetRewardAll?.SetActive(false);
        isGettingRewardAll = false;
        PopAnimCtrl.isAnimLock = false;
        if (listGoodsAll.Count > 0)
        {
            // The spread makes a new collection, so clearing listGoodsAll for a later chain does
            // not empty the one handed over.
            MainLobby?.OpenRewardType([.. listGoodsAll], false, null);
        }
    }

    // A failed request inside the chain would leave it waiting for a reply that never comes.
    private void WatchFailures()
    {
        if (_watchingFailures)
        {
            return;
        }

        // Set before subscribing, so repeated chains on this view add a single handler. The
        // handler stays attached, which is why it checks that the view is alive and a chain is
        // running.
        _watchingFailures = true;
        ZIRizoVozoror.Instance.RequestFailed += f =>
        {
            // Only failures of aircraft requests end the chain; those of other requests leave it
            // going.
            if (IsAlive && isGettingRewardAll && f.Command.GetUrl().Contains("BHAircraft/", StringComparison.Ordinal))
            {
                EndGetAll();
            }
        };
    }

    public void ShowRewardEffect(string?[]? strAddGoods)
    {
        if (strAddGoods is null)
        {
            return;
        }

        var foreground = SceneObject.World.Scenes.FindObjectOfType<ForegroundManager>();
        foreach (string? goods in strAddGoods)
        {
            if (goods is null || !long.TryParse(pd.GetGoodsValue(goods), out long value))
            {
                continue;
            }

            // The amount is capped before the cast to int: 3 stays 3 and 250 becomes 10. Entries
            // without a whole-number value were skipped above.
            foreground?.ShowRewardEffect(pd.GetGoodsType(goods), System.Numerics.Vector3.Zero, (int)Math.Min(value, 10), true, true);
        }
    }

    // A collect reply: goods, records, the top bar and the panel, the effect when anything was earned.
    private void TakeCollect(T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT RDATA)
    {
        // Goods and records are stored before the redraw, because the refresh methods read them
        // from the player data.
        pd.SetUserGoodsData(RDATA.goods_data);
        pd.AddMyUserAircraftData(RDATA.tbl_user_aircraft_list);
        AfterReply();
        if (RDATA.reward_rate > 0)
        {
            ShowRewardEffect(RDATA.goods_data?.client_goods_data?.add_goods);
        }

        RefreshUI();
    }

    private void TakeActivate(T_WEB_AIRCRAFT_ACTIVATE_AIRCRAFT RDATA)
    {
        pd.AddMyUserAircraftData(RDATA.tbl_user_aircraft_list);
        pd.CheckActivateMyGuildMemberAircraftData();
        AfterReply();
        RefreshUI();
    }

    /// <summary>
    /// Null when the current main scene is of another type; the collect-all rewards are then not
    /// opened.
    /// </summary>
    private static Game.Lobby.MainScene? MainLobby => GX.gd.GetMainSceneComponent() as Game.Lobby.MainScene;

    /// <summary>
    /// Counts from the owned level, not from the row's. Null means the table has no further level,
    /// which callers take as nothing left to upgrade.
    /// </summary>
    private static AircraftDB? NextLevel(AircraftDB row) => gd.GetAircraftDB(row.aircraft_id, pd.GetUserAircraftLevel(row.aircraft_id) + 1);

    /// <summary>Running time of a record, at least 0 and at most the row's longest time.</summary>
    public static long Elapsed(T_WEB_USER_AIRCRAFT record, long maxTime) => Math.Clamp(Now - record.start_reward_datetime, 0, Math.Max(maxTime, 0));

    /// <summary>Whole terms earned from a start time: the running time capped, divided by the term.</summary>
    public static long Terms(long start, long term, long maxTime) =>
        term <= 0 ? 0 : Math.Clamp(Now - start, 0, Math.Max(maxTime, 0)) / term;
}
