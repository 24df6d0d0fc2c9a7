/*
 * Exercises the party screen from button tap to peer reply, checking three places against each
 * other: the screen's cells, the account's working copy in GX.pd and the party the peer holds. The
 * constructor opens a fresh rig for each case, and Open() must run before a test touches the
 * screen's lists or buttons. A tap that sends a request is followed by Settle(), because the party
 * is compared once the reply has been handled. Several tests swap rows or dictionaries in GX.gd or
 * add companions to GX.pd to reach states the starting account lacks.
 */
using System.Globalization;
using System.Text.Json;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp;
using Game.UI;
using TestKit;
using Xunit;
using Tab = Game.Pvp.Loadout.PVPPopFriend.E_UI_Tab_FriendGrade;

namespace Game.Tests.Pvp;

/// <summary>The PVP party screen and its companion detail, opened by the main screen's button in the PVP scene of a character of the loopback peer.</summary>
public sealed class PvpLoadoutFriendTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutFriendTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private static PersistData pd => GX.pd;

    private static GameData gd => GX.gd;

    private PVPPopFriend Screen => (PVPPopFriend)_rig.Ui.GetPopupBase(E_PVP_POP.FRIEND)!;

    private PVPPopFriend_FriendInfo Info => Screen.cPopFriendInfo!;

    /// <summary>
    /// Null until the message line and its label exist, so tests for silence accept null as well as
    /// an empty text.
    /// </summary>
    private string? Ticker => _rig.Ui.cLineMsg?.txt_msg?.Text;

    private bool Settled() => !gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    /// <summary>
    /// Counts the companion requests recorded so far. A test stores the number just before a tap
    /// and compares it afterwards: an equal count means the tap sent nothing.
    /// </summary>
    private int Sent => _rig.Harness.Transport.Requests.Count(r => r.Path.Contains("BHFriend/", StringComparison.Ordinal));

    private PVPPopFriend Open()
    {
        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(E_PVP_POP.FRIEND);
        Assert.True(_rig.Harness.RunUntil(() => Screen.SceneObject.ActiveSelf && Settled(), 10));
        return Screen;
    }

    private void Settle() => Assert.True(_rig.Harness.RunUntil(Settled, 10));

    /// <summary>The peer's starting PVP party (the first page's two companions) emptied by the remove-all button.</summary>
    private void EmptyParty()
    {
        // The party screen must be open already. The null check runs after the reply, so callers
        // start with empty places in the account's copy too.
        Screen.OnClick_UnPartyAll();
        Settle();
        Assert.All(pd.equipped_pvp_friend, Assert.Null);
    }

    /// <summary>
    /// Takes the first match in the list's current order and throws when the account owns no such
    /// unit.
    /// </summary>
    private static FriendData Owned(string unitId) => pd.friendItemList.First(f => f.UnitId == unitId);

    /// <summary>Copies held by this account's working copy only; the peer does not know them.</summary>
    private static List<FriendData> AddCopies(string unitId, int count)
    {
        var row = gd.GetUnitFriendDB(unitId)!;
        var copies = new List<FriendData>();
        for (int i = 0; i < count; i++)
        {
            // The list grows by one with each pass, so the uids of a batch differ: with 12
            // companions owned, the first two copies get 70012 and 70013.
            var copy = new FriendData { UnitId = unitId, Name = row.data_name, Grade = row.unit_grade, Rank = 1, unit_uid = 70_000 + pd.friendItemList.Count };
            pd.friendItemList.Add(copy);
            copies.Add(copy);
        }

        return copies;
    }

    private (long Uid, int Page, int Place, int Flag) LastSetEquip()
    {
        // Last() throws when no placement was ever sent, so this is called after a tap known to
        // send one. The numbers are read out before the document is disposed. In the tests below,
        // page 99 is the PVP party and the flag is 1 for placing, 0 for removing.
        using var doc = JsonDocument.Parse(_rig.Harness.Transport.Requests.Last(r => r.Path.EndsWith("BHFriend/SetEquip", StringComparison.Ordinal)).Json);
        var r = doc.RootElement;
        return (r.GetProperty("equip_unit_uid").GetInt64(), r.GetProperty("equip_slot_index").GetInt32(), r.GetProperty("equip_position_index").GetInt32(), r.GetProperty("equip_flag").GetInt32());
    }

    /// <summary>This world's own copy of a companion row, changed.</summary>
    private static FriendDB ChangeFriend(string unitId, Action<FriendDB> change)
    {
        // The copy is shallow: a field holding an array still points at the array of the shared
        // row. The change should therefore assign a new array, as the skill test does, and not
        // write into the old one.
        var copy = new FriendDB();
        var row = gd.dicUnitFriendDB[unitId];
        foreach (var field in typeof(FriendDB).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        change(copy);
        // A new dictionary is put in place instead of editing the existing one, so whoever else
        // holds that one keeps the unchanged row. Setting an existing key keeps its position in
        // the order.
        gd.dicUnitFriendDB = new OrderedDictionary<string, FriendDB>(gd.dicUnitFriendDB) { [unitId] = copy };
        return copy;
    }

    // The party screen

    [Fact]
    public void The_button_opens_the_screen_on_every_grade_sorted_by_grade_with_the_lobby_faded()
    {
        var screen = Open();
        Assert.Equal(PVPPopFriend.PageSize, screen.grid_inven!.MaxCellData);
        Assert.Equal((PVPPopFriend.E_PopFriend_Stat.MAIN, Tab.ALL, 0, 0), (screen.e_popFriend_stat, screen.e_ui_tab_friendGrade, screen.idx_sort_type, screen.idx_inven_page));
        // Pairs each companion with its neighbour, (0,1), (1,2) and so on; a result of 0 is
        // allowed, so equal companions may stand in either order.
        Assert.True(pd.friendItemList.Zip(pd.friendItemList.Skip(1)).All(p => GameData.ComparisonFriendByGrade(p.First, p.Second) <= 0));
        Assert.Equal(pd.friendItemList, screen.list_current_view_friend);
        var peerParty = _rig.Harness.Character.Hero.Parties.Pvp;
        // The peer writes 0 for an empty place where the screen has no companion, hence the null
        // turned into 0. The next check makes sure the party is not all zeros, which would let two
        // empty parties pass as equal.
        Assert.Equal(peerParty, screen.cSlot_equipped_freind.Select(s => s!.cFriendData?.unit_uid ?? 0));
        Assert.Contains(peerParty, uid => uid != 0);
        Assert.Equal($"{pd.friendItemList.Count}/100", screen.lb_inven_count!.Text);
        Assert.Equal("PVP " + gd.GetTxt("#ui_friend_013"), screen.lb_language_title!.Text);
        Assert.True(screen.obj_btn_setParty!.ActiveSelf);
        Assert.False(screen.obj_btn_ok!.ActiveSelf);
        Assert.False(_rig.Ui.cMainUI!.GetMainHeroPos()!.SceneObject.ActiveSelf);
        Assert.Equal(0f, _rig.Ui.cMainUI.widget_fade!.Alpha);

        screen.OnClick_Close();
        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.True(_rig.Ui.cMainUI.GetMainHeroPos()!.SceneObject.ActiveSelf);
        Assert.Equal(1f, _rig.Ui.cMainUI.widget_fade!.Alpha);
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    [Theory]
    [InlineData(0, Tab.NORMAL, 100)]
    [InlineData(2, Tab.NORMAL, 52)] // 250 copies and the two common companions
    [InlineData(2, Tab.LEGEND, 0)] // the page stays under a new filter
    [InlineData(0, Tab.HELL, 1)]
    public void Pages_of_a_hundred_follow_the_grade_tab_and_the_page_stays_across_tabs(int page, Tab tab, int shown)
    {
        // The third page opens only with room for 300; at 250 its tab refuses the click. Capacity
        // and copies are set before the screen opens, so it builds its tabs and list from them.
        pd.openFriendInvenNum = 300;
        AddCopies("FR_001", 250);
        var screen = Open();
        // The page is chosen under the common grade first and the tab changed afterwards, to show
        // that a new filter does not reset the page. With 252 common companions, page 2 skips 200
        // and shows 52; no legend companion is left after that skip, so it shows 0.
        screen.OnClick_GradeTab(Tab.NORMAL);
        screen.OnClick_InvenTab(page);
        screen.OnClick_GradeTab(tab);
        Assert.Equal(page, screen.idx_inven_page);
        Assert.Equal(shown, screen.list_current_view_friend.Count);
        Assert.Equal($"{shown}/100", screen.lb_inven_count!.Text);
        // The tab's number serves as the grade to filter by and, below, as the index of its
        // button.
        Assert.Equal(pd.friendItemList.Where(f => (int)tab == f.Grade).Skip(page * 100).Take(100), screen.list_current_view_friend);
        Assert.True(screen.button_grade_tab[(int)tab]!.obj_Choice_Texture!.ActiveSelf);
        Assert.Equal(PVPPopEquip.TabOff, screen.button_grade_tab[(int)Tab.ALL]!.spr_bg!.Color);
    }

    [Fact]
    public void With_a_capacity_of_250_tabs_3_to_5_are_locked_and_refuse_the_click()
    {
        pd.openFriendInvenNum = 250;
        var screen = Open();
        // A page opens only when the capacity covers it whole: 250 covers two hundreds, and the
        // third page would need 300.
        Assert.Equal([false, false, true, true, true], screen.button_inven_tab.Select(b => b!.IsLock()));
        screen.OnClick_InvenTab(2);
        Assert.Equal(0, screen.idx_inven_page);
        screen.OnClick_InvenTab(1);
        Assert.Equal(1, screen.idx_inven_page);
        Assert.Equal(PVPPopEquip.PageTabOnLabel, screen.button_inven_tab[1]!.lb_name!.Color);
        Assert.Equal(180f, screen.button_inven_tab[1]!.spr_bg!.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Three_sorts_go_rank_name_grade_and_the_account_keeps_the_last_order()
    {
        var screen = Open();
        string[] keys = ["TXT_SORTED_RANK", "TXT_SORTED_NAME", "TXT_SORTED_GRADE"];
        Comparison<FriendData>[] orders = [GameData.ComparisonFriendByRank, GameData.ComparisonFriendByName, GameData.ComparisonFriendByGrade];
        // The sort index starts at 0 and moves on before sorting, so two taps end on 2, the order
        // by name.
        screen.OnClick_Sort();
        screen.OnClick_Sort();
        // ToList takes a snapshot, since the account's own list is compared with it after the
        // screen has closed.
        var byName = pd.friendItemList.ToList();
        screen.OnClick_Close();
        Settle();
        Assert.Equal(byName, pd.friendItemList);
        screen = Open();
        for (int i = 0; i < keys.Length; i++)
        {
            screen.OnClick_Sort();
            // The screen opened again starts from index 0. The taps then give 1 (rank), 2 (name)
            // and 0 (grade), so keys and orders are listed in tap order, not by index.
            Assert.Equal((i + 1) % 3, screen.idx_sort_type);
            Assert.Equal(gd.GetTxt(keys[i]), Ticker);
            Assert.True(pd.friendItemList.Zip(pd.friendItemList.Skip(1)).All(p => orders[i](p.First, p.Second) <= 0));
        }
    }

    [Theory]
    [InlineData(PVPPopFriend.E_PopFriend_Stat.MAIN)]
    [InlineData(PVPPopFriend.E_PopFriend_Stat.PARTY)]
    public void A_closed_place_shows_its_opening_level_in_either_mode_and_opens_nothing(PVPPopFriend.E_PopFriend_Stat mode)
    {
        var screen = Open();
        screen.ChangePopStat(mode);
        // In MAIN this tap opens the detail; in PARTY it chooses the companion. The request count
        // is taken after it, so the comparison covers the tap on the closed place alone.
        screen.OnClick_FriendItem(Owned("FR_005"));
        var cell = screen.cSlot_equipped_freind[5]!;
        Assert.True(cell.obj_slot_lock!.ActiveSelf);
        Assert.False(cell.obj_party!.ActiveSelf);
        int sent = Sent;
        cell.OnClick();
        Assert.Equal(GameData.FormatText(gd.GetTxt("TXT_UNLOCK_SKILL_LEVEL"), 30), Ticker);
        Assert.Contains("30", Ticker);
        Assert.Equal(sent, Sent);
        Assert.Equal(mode == PVPPopFriend.E_PopFriend_Stat.MAIN, Info.SceneObject.ActiveSelf); // only the list's tap opened it
    }

    [Fact]
    public void A_place_without_a_row_is_open()
    {
        Open();
        // Drops only the row for companion place 5, the one that asks for level 30 in the starting
        // table. Without a row the level needed is 0, so the place counts as open at the hero's
        // present level.
        gd.dicLockSlotDB = new OrderedDictionary<string, LockSlotDB>(gd.dicLockSlotDB.Where(r => !(r.Value.LockType == "Friend" && r.Value.LockIndex == 5)));
        Assert.Equal(0, PVPPopFriend.GetHeroLevelToUnlock(5));
        Assert.True(Screen.IsOpenedFirendSlot(5));
    }

    [Theory]
    [InlineData("FR_004", 2, true)] // two may stand and two do
    [InlineData("FR_004", 1, false)]
    [InlineData("FR_009", 1, true)] // one may stand: the very companion placed counts
    public void A_unit_at_its_copy_limit_is_refused_with_the_message_and_no_request(string unit, int standing, bool refused)
    {
        var screen = Open();
        // Level 30 opens the later places, so a refusal comes from the copy limit and not from a
        // lock. Place 0 is emptied as the target, and the standing copies go to places 2 and up.
        pd.heroData.Level = 30;
        pd.equipped_pvp_friend[0] = null;
        var copies = unit == "FR_009" ? [Owned(unit)] : AddCopies(unit, standing);
        for (int i = 0; i < standing; i++)
        {
            pd.equipped_pvp_friend[2 + i] = copies[i];
        }

        // For FR_009 the candidate is the same object that already stands in place 2. For FR_004
        // it is one more copy: with two standing, the limit of two is reached and it is refused;
        // with one standing, it is not.
        var third = unit == "FR_009" ? Owned(unit) : AddCopies(unit, 1)[0];
        Assert.Equal(refused, PVPPopFriend.IsMaxParty(third));
        if (!refused)
        {
            // The accepted case stops before any tap: its copies exist only in the account's
            // working list, so a placement would name a uid the peer does not hold.
            return;
        }

        screen.OnClick_SetParty();
        screen.OnClick_FriendItem(third);
        // Counted after the companion is chosen, so only the tap on the empty place 0 is measured.
        int sent = Sent;
        screen.OnClick_EquippedFriendItem(null, 0);
        Assert.Equal(sent, Sent);
        Assert.Equal(gd.GetTxt("TXT_FRIEND_IS_EXIST"), Ticker);
    }

    [Fact]
    public void The_hint_says_what_a_tap_does_and_a_tap_on_a_full_party_says_how_to_make_room()
    {
        var screen = Open();
        Assert.Equal(gd.GetTxt("TXT_PVP_PARTY_HINT"), screen.lb_language_desc!.Text); // outside placement mode a tap opens the detail
        screen.OnClick_SetParty();
        Assert.Equal(gd.GetTxt("#ui_friend_011"), screen.lb_language_desc!.Text);

        // The starting party fills both open places: a tap on a third companion chooses it, sends nothing and says why.
        Assert.All(screen.cSlot_equipped_freind.Take(2), s => Assert.NotNull(s!.cFriendData));
        var outside = pd.friendItemList.First(f => !pd.IsEquippedFriend_current_type_page(f, true));
        int sent = Sent;
        screen.OnClick_FriendItem(outside);
        Assert.Same(outside, screen.cFriendData_Select);
        Assert.Equal(sent, Sent);
        Assert.Equal(gd.GetTxt("TXT_PARTY_FULL"), Ticker);

        // OK leaves placement mode and sends nothing: the party stays as placed.
        var party = (long[])_rig.Harness.Character.Hero.Parties.Pvp.Clone();
        screen.OnClick_Ok();
        Settle();
        Assert.Equal(sent, Sent);
        Assert.Equal(party, _rig.Harness.Character.Hero.Parties.Pvp);
        Assert.Equal(gd.GetTxt("TXT_PVP_PARTY_HINT"), screen.lb_language_desc!.Text);
    }

    [Fact]
    public void Party_mode_without_a_selection_does_nothing_on_an_empty_place()
    {
        var screen = Open();
        // With level 30 place 2 is open, so the silence below is owed to the missing selection and
        // not to the lock. An open empty place shows the party mark, a filled one the removal
        // mark.
        pd.heroData.Level = 30;
        screen.OnClick_SetParty();
        Assert.True(screen.cSlot_equipped_freind[2]!.obj_party!.ActiveSelf);
        Assert.True(screen.cSlot_equipped_freind[0]!.obj_unParty!.ActiveSelf);
        int sent = Sent;
        screen.cSlot_equipped_freind[2]!.OnClick();
        Assert.Equal(sent, Sent);
    }

    [Fact]
    public void After_remove_all_a_tap_in_placement_mode_refills_the_first_empty_place()
    {
        var screen = Open();
        EmptyParty();
        screen.OnClick_SetParty();
        var (first, second) = (Owned("FR_005"), Owned("FR_007"));
        screen.OnClick_FriendItem(first);
        // The first reply must be in before the second tap looks for an empty place. FR_005 then
        // holds place 0 and FR_007 goes to place 1, leaving four zeros.
        Settle();
        screen.OnClick_FriendItem(second);
        Settle();
        Assert.Equal([first.unit_uid, second.unit_uid, 0, 0, 0, 0], _rig.Harness.Character.Hero.Parties.Pvp);
        Assert.Equal(second.unit_uid, screen.cSlot_equipped_freind[1]!.cFriendData!.unit_uid);

        // One already placed is only chosen, for a place the player taps.
        int sent = Sent;
        screen.OnClick_FriendItem(first);
        Assert.Same(first, screen.cFriendData_Select);
        Assert.Equal(sent, Sent);
    }

    [Fact]
    public void Placing_a_limited_unit_goes_to_page_99_and_the_reply_shows_it_keeping_the_selection_with_no_refusal_line()
    {
        var screen = Open();
        EmptyParty();
        var limited = Owned("FR_009");
        screen.OnClick_SetParty();
        Assert.False(screen.obj_btn_setParty!.ActiveSelf);
        Assert.True(screen.obj_btn_ok!.ActiveSelf);
        screen.OnClick_FriendItem(limited);
        Assert.Same(limited, screen.cFriendData_Select);
        Assert.False(Info.SceneObject.ActiveSelf);
        // Checked before the reply and again after it: once placed, the unit is at its own limit,
        // so a limit check run after the placement would put up the refusal line.
        Assert.True(string.IsNullOrEmpty(Ticker));
        Settle();
        Assert.Equal((limited.unit_uid, 99, 0, 1), LastSetEquip());
        Assert.Equal(limited.unit_uid, pd.equipped_pvp_friend[0]!.unit_uid);
        Assert.Equal(limited.unit_uid, _rig.Harness.Character.Hero.Parties.Pvp[0]);
        Assert.Equal(limited.unit_uid, screen.cSlot_equipped_freind[0]!.cFriendData!.unit_uid);
        Assert.True(screen.cSlot_equipped_freind[0]!.obj_unParty!.ActiveSelf);
        Assert.True(string.IsNullOrEmpty(Ticker), $"a placement that went through says nothing of a limit, not \"{Ticker}\"");
        Assert.Same(limited, screen.cFriendData_Select);
        Assert.Equal(PVPPopFriend.E_PopFriend_Stat.PARTY, screen.e_popFriend_stat);
        var cell = screen.friendCells.First(c => ReferenceEquals(c.cFriendData, limited));
        Assert.True(cell.obj_equipped!.ActiveSelf);
        Assert.True(cell.obj_select!.ActiveSelf);

        // A placed companion's place taken in placement mode removes it; remove-all empties page 99 only.
        screen.OnClick_FriendItem(Owned("FR_007"));
        Settle();
        // FR_007 now stands in place 1 and was the last companion tapped. The tap on place 0 still
        // sends the limited companion's uid with flag 0, so a filled place is emptied and not
        // swapped.
        screen.cSlot_equipped_freind[0]!.OnClick();
        Settle();
        Assert.Equal((limited.unit_uid, 99, 0, 0), LastSetEquip());
        Assert.Null(pd.equipped_pvp_friend[0]);
        // Cloned because the live array compared with itself would pass even if remove-all had
        // emptied the first page as well.
        var firstPage = (long[])_rig.Harness.Character.Hero.Parties.Pages[0].Clone();
        screen.OnClick_UnPartyAll();
        Settle();
        Assert.All(pd.equipped_pvp_friend, Assert.Null);
        Assert.Equal(new long[6], _rig.Harness.Character.Hero.Parties.Pvp);
        Assert.Equal(firstPage, _rig.Harness.Character.Hero.Parties.Pages[0]);

        screen.OnClick_Ok();
        Assert.Null(screen.cFriendData_Select);
        Assert.Equal(PVPPopFriend.E_PopFriend_Stat.MAIN, screen.e_popFriend_stat);
    }

    [Fact]
    public void A_placement_recomputes_the_pvp_stats_and_the_fights_start_sends_the_party()
    {
        var screen = Open();
        EmptyParty();
        var companion = Owned("FR_007");
        screen.OnClick_SetParty();
        screen.OnClick_FriendItem(companion);
        Settle();
        // Read before the explicit calculation. If handling the reply had not already recomputed
        // the stats, the number after CalcPvpStatOption could differ; read in the other order, the
        // value would be compared with itself.
        long attack = pd.heroData.AttackPoint;
        pd.CalcPvpStatOption();
        Assert.Equal(pd.heroData.AttackPoint, attack);
        screen.OnClick_Close();
        Settle();
        Assert.True(_rig.Start());
        // The list has one entry per place, each closed by a slash, with ~ for an empty one. The
        // companion went to the first empty place, so its uid leads and five ~ follow.
        Assert.Contains($"\"pvp_friend_list\":\"{companion.unit_uid}/~/~/~/~/~/\"", _rig.RecordedReply);
    }

    // The detail

    [Fact]
    public void Party_in_from_the_detail_lands_in_placement_mode_with_the_companion_chosen()
    {
        var screen = Open();
        var companion = Owned("FR_005");
        screen.OnClick_FriendItem(companion);
        Assert.True(Info.SceneObject.ActiveSelf);
        Assert.True(Info.obj_btn_equip!.ActiveSelf);
        Assert.False(Info.obj_btn_unEquip!.ActiveSelf);
        // The checks follow without stepping the harness, so this one call must close the detail,
        // switch the mode and keep the selection. The place is chosen by a later tap.
        Info.OnClick_Equip();
        Assert.False(Info.SceneObject.ActiveSelf);
        Assert.Equal(PVPPopFriend.E_PopFriend_Stat.PARTY, screen.e_popFriend_stat);
        Assert.Same(companion, screen.cFriendData_Select);
        Assert.True(PVPPopStack.IsNotEmpty());
    }

    [Fact]
    public void Party_out_keeps_the_detail_open_until_the_reply_closes_it()
    {
        var screen = Open();
        EmptyParty();
        var companion = Owned("FR_005");
        screen.OnClick_SetParty();
        screen.OnClick_FriendItem(companion);
        Settle();
        // Placement mode has to be left first: there a tap on a filled place removes the
        // companion, while in MAIN it opens the detail that this test needs.
        screen.OnClick_Ok();
        screen.OnClick_EquippedFriendItem(pd.equipped_pvp_friend[0], 0);
        Assert.True(Info.SceneObject.ActiveSelf);
        Assert.True(Info.obj_btn_unEquip!.ActiveSelf);
        Info.OnClick_UnEquip();
        // Read before Settle() on purpose: the request is out but unanswered, and the detail may
        // close only once the reply has been handled.
        Assert.True(Info.SceneObject.ActiveSelf);
        Settle();
        Assert.False(Info.SceneObject.ActiveSelf);
        Assert.Null(pd.equipped_pvp_friend[0]);
        Assert.Null(screen.cFriendData_Select);
    }

    [Fact]
    public void The_detail_shows_the_stats_under_the_pvp_set_and_a_second_companion_replaces_the_figure()
    {
        var screen = Open();
        var first = Owned("FR_011");
        screen.OnClick_FriendItem(first);
        var row = gd.GetUnitFriendDB("FR_011")!;
        var expected = new Game.Battle.Flow.Status.UnitData();
        // The hero's stats feed the companion's numbers, so they are set to the PVP set before the
        // expected values are worked out by the same conversion.
        pd.CalcPvpStatOption();
        gd.SetFriendDataToUnitData(first, expected, pd.heroData, gd.GetStatOptionValue);
        // The format puts in thousands separators, so 12345 reads 12,345; the invariant culture
        // keeps the text the same under any system locale.
        Assert.Equal(expected.AttackPoint.ToString("n0", CultureInfo.InvariantCulture), Info.lb_attack!.Text);
        Assert.Equal(expected.HealthPoint.ToString("n0", CultureInfo.InvariantCulture), Info.lb_health!.Text);
        Assert.Equal(gd.GetTxt(row.data_name), Info.lb_name!.Text);
        Assert.Equal(row.unique_flag == 1, Info.obj_unique!.ActiveSelf);
        // Ranks start at 1 and children at 0, so rank 1 lights child 0.
        Assert.True(Info.trf_rank!.GetChild(first.Rank - 1).SceneObject.ActiveSelf);
        var figure = Info.obj_current_unit;
        Assert.NotNull(figure);
        Assert.Same(Info.trf_unit_pos, figure!.Transform.Parent);

        screen.OnClick_FriendItem(Owned("FR_005"));
        // The detail is still open when the second companion is tapped. The old figure must be
        // destroyed, not just hidden, and the count of live children catches one left behind under
        // the same parent.
        Assert.False(figure.IsAlive);
        Assert.NotNull(Info.obj_current_unit);
        Assert.NotSame(figure, Info.obj_current_unit);
        Assert.Single(Info.trf_unit_pos!.Children, c => c.SceneObject.IsAlive);

        Info.OnClick_OpenDetail();
        Assert.True(Info.obj_detail!.ActiveSelf);
        Info.OnClick_CloseDetail();
        Assert.False(Info.obj_detail.ActiveSelf);
        Info.OnClick_Close();
        Assert.Null(Info.obj_current_unit);
        Assert.Null(screen.cFriendData_Select);
    }

    [Fact]
    public void More_skills_than_icons_show_as_many_icons_and_a_missing_or_bare_skill_leaves_its_icon_hidden()
    {
        var screen = Open();
        // Built as a field by field copy of a working skill, so the missing icon is the sole
        // difference that can hide it. The shared row of SE_003 stays as it was.
        var bare = new SkillEffectDB();
        foreach (var field in typeof(SkillEffectDB).GetFields())
        {
            field.SetValue(bare, field.GetValue(gd.GetSkillEffectDB("SE_003")));
        }

        bare.icon_id = GameData.TableNone;
        gd.skillEffectDBDic = new OrderedDictionary<string, SkillEffectDB>(gd.skillEffectDBDic) { ["SE_BARE"] = bare };
        // Changed before the tap, since opening the detail reads the row.
        ChangeFriend("FR_005", r => r.skill_id = ["SE_003", "SE_MISSING", "SE_BARE", "SE_003", "SE_003", "SE_003", "SE_003"]);
        screen.OnClick_FriendItem(Owned("FR_005"));
        var icons = Enumerable.Range(0, Info.trf_skill_icon!.ChildCount).Select(i => Info.trf_skill_icon.GetChild(i).SceneObject.ActiveSelf);
        // Seven skills meet five icons. Each skill keeps its own position: 0 is shown, 1 (unknown
        // id) and 2 (no icon) stay hidden, 3 and 4 are shown, and the last two have no icon to
        // fill. Later skills do not move up into the gaps.
        Assert.Equal([true, false, false, true, true], icons);

        var slot = Info.trf_skill_icon.GetChild(0).SceneObject.GetComponent<Game.Companions.SlotFriendSkillDesc>()!;
        slot.OnPress(true);
        Assert.True(Info.trf_skill_tool_tip!.SceneObject.ActiveSelf);
        Assert.Equal(gd.GetTxt(gd.GetSkillEffectDB("SE_003")!.skilleffect_name), Info.lb_skill_title!.Text);
        slot.OnPress(false);
        Assert.False(Info.trf_skill_tool_tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_companion_without_a_row_closes_the_detail()
    {
        var screen = Open();
        // A valid companion opens the detail first, so that its closing and the loss of its figure
        // can be seen when the stray one is set.
        screen.OnClick_FriendItem(Owned("FR_005"));
        var stray = new FriendData { UnitId = "FR_NONE", unit_uid = 123_456, Grade = 1, Rank = 1 };
        Info.SetData(stray);
        Assert.False(Info.SceneObject.ActiveSelf);
        Assert.Null(Info.obj_current_unit);
        // The detail has also left the stack, so the next back key press reaches the party screen.
        Assert.Same(screen, PVPPopStack.Peek());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("FR_009", "GRADE_8")] // grade 5
    [InlineData("FR_011", GameData.SpriteGradeEx)] // unique
    public void The_layouts_icon_shows_a_companion_or_its_empty_face(string? unitId, string? frame)
    {
        // Built straight under the UI, without opening the party screen, so the icon's faces
        // depend on SetData alone. A null companion gives the empty face, and its sprites are not
        // checked.
        var icon = PVPSlot_FriendIcon.Build(_rig.Ui.Transform, "Icon", 96f, 3);
        var friend = unitId is null ? null : Owned(unitId);
        icon.SetData(friend);
        Assert.Equal(friend is not null, icon.obj_info!.ActiveSelf);
        Assert.Equal(friend is null, icon.obj_empty!.ActiveSelf);
        if (friend is not null)
        {
            // The frame's number is not the grade: grade 5 uses GRADE_8. A unique companion gets
            // the special frame.
            Assert.Equal((unitId, frame), (icon.spr_friend_icon!.SpriteName, icon.spr_friend_grade!.SpriteName));
        }
    }
}
