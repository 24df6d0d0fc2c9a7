/*
 * Checks the PVP equipment screen and its item detail: paging, sorting, locked positions, set
 * frames, equipping and the stat panel. Open goes through the main screen's button, a click on an
 * item or a worn slot opens the detail, and Equip or UnEquip there sends a request on page 99
 * whose reply updates the set and closes the detail. Tests that need special pieces add them to
 * the client's lists with Add or write them straight into pd.equipped_pvp_equip, then refresh or
 * click. Positions count from 0, and the two rings use 8 and 9.
 */
using System.Text.Json;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp;
using Game.Equipment;
using Game.UI;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The PVP set's equipment screen and its detail, opened by the main screen's button in the PVP scene of a character of the loopback peer.</summary>
public sealed class PvpLoadoutEquipTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutEquipTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private static PersistData pd => GX.pd;

    private PVPPopEquip Screen => (PVPPopEquip)_rig.Ui.GetPopupBase(E_PVP_POP.EQUIP)!;

    private PVPPopEquip_EquipInfo Info => Screen.cPopEquipInfo!;

    /// <summary>
    /// The peer's reply and the popup's animation end at different times, and input is ready only
    /// after both.
    /// </summary>
    private bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    private PVPPopEquip Open()
    {
        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(E_PVP_POP.EQUIP);
        Assert.True(_rig.Harness.RunUntil(() => Screen.SceneObject.ActiveSelf && Settled(), 10));
        return Screen;
    }

    /// <summary>
    /// The piece goes into the list and the uid lookup of the client only, so it serves display and
    /// rule checks and not a request that the peer must accept. Its uid follows the list's length,
    /// which keeps pieces added in turn apart.
    /// </summary>
    private static EquipData Add(E_EquipType type, int pair = 1, string id = "EQ_sword_01", int grade = 1, string set = "~")
    {
        var piece = new EquipData { EquipId = id, Type = type, Grade = grade, PairType = pair, EquipSetId = set, equip_uid = 50_000 + pd.equipItemList.Count };
        pd.equipItemList.Add(piece);
        pd.dicServerEquipList[piece.equip_uid] = piece;
        return piece;
    }

    private string? Ticker => _rig.Ui.cLineMsg?.txt_msg?.Text;

    /// <summary>
    /// Reads the page and the two parallel lists of the latest equip request, where entry i of the
    /// positions belongs to entry i of the uids.
    /// </summary>
    private (int Page, int[] Positions, long[] Uids) LastEquip()
    {
        var json = _rig.Harness.Transport.Requests.Last(r => r.Path.EndsWith("BHItem/EquipUserItem", StringComparison.Ordinal)).Json;
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        return (root.GetProperty("equip_slot_index").GetInt32(),
            [.. root.GetProperty("equip_position").EnumerateArray().Select(e => e.GetInt32())],
            [.. root.GetProperty("equip_item_uid").EnumerateArray().Select(e => e.GetInt64())]);
    }

    /// <summary>
    /// Expects exactly one piece in the request, always on page 99, the page of the PVP set. A
    /// position of -1 stands for taking the piece off.
    /// </summary>
    private void AssertSent(int position, long uid)
    {
        var (page, positions, uids) = LastEquip();
        Assert.Equal(99, page);
        Assert.Equal([position], positions);
        Assert.Equal([uid], uids);
    }

    // The screen

    [Fact]
    public void The_button_opens_the_screen_over_the_peers_pvp_set_sorted_by_grade()
    {
        var screen = Open();
        Assert.Equal(PVPPopEquip.PageSize, screen.grid_equip!.MaxCellData);
        var peerSet = _rig.Harness.Character.Hero.Equip.Pvp;
        // An empty slot has no data, which is turned into the 0 that the peer uses for an empty
        // position.
        Assert.Equal([.. peerSet.Take(PVPPopEquip.EquipSlots)], screen.cSlot_equipped_equip.Take(PVPPopEquip.EquipSlots).Select(s => s!.cEquipData?.equip_uid ?? 0));
        // At least one position must be filled, or the comparison above could pass with nothing
        // but empty slots.
        Assert.Contains(peerSet, uid => uid != 0);
        // The whole list is in order when no neighbouring pair compares above 0.
        Assert.True(pd.equipItemList.Zip(pd.equipItemList.Skip(1)).All(p => GameData.ComparisonEquipByGrade(p.First, p.Second) <= 0));
    }

    /// <summary>
    /// With 250 weapons, page 0 holds 100 and page 2 the last 50. Helms do not reach a third page,
    /// so the same page is empty for them, yet it stays chosen.
    /// </summary>
    [Theory]
    [InlineData(0, E_UI_Tab_Equip.WEAPON, 100, "100/100")]
    [InlineData(2, E_UI_Tab_Equip.WEAPON, 50, "50/100")]
    [InlineData(2, E_UI_Tab_Equip.HELM, 0, "0/100")]
    public void Pages_of_a_hundred_follow_the_type_tab_and_the_page_stays_across_tabs(int page, E_UI_Tab_Equip tab, int shown, string count)
    {
        // A capacity of 300 opens three pages of a hundred, so page 2 is the last that can be
        // clicked.
        pd.openEquipInvenNum = 300;
        int weapons = pd.equipItemList.Count(e => e.Type == E_EquipType.WEAPON);
        for (int i = weapons; i < 250; i++)
        {
            Add(E_EquipType.WEAPON);
        }

        var screen = Open();
        // The page is chosen under the weapon tab and the tested tab comes after it, which shows
        // that a tab change keeps the page.
        screen.OnClick_Equip_PartTab(E_UI_Tab_Equip.WEAPON);
        screen.OnClick_Inven_Page(page);
        screen.OnClick_Equip_PartTab(tab);
        Assert.Equal(page, screen.idx_current_inven_page);
        Assert.Equal(shown, screen.list_current_view_equip.Count);
        Assert.Equal(count, screen.lb_inven_count!.Text);
        // The expected page is worked out independently: filter by tab first, then skip whole
        // pages. Skipping before filtering would give other pieces.
        var passing = pd.equipItemList.Where(e => PopEquip.IsSameTab_EquipItem(tab, e.Type)).Skip(page * 100).Take(100);
        Assert.Equal(passing, screen.list_current_view_equip);
    }

    [Fact]
    public void Pages_beyond_the_capacity_are_locked_and_refuse_the_click()
    {
        pd.openEquipInvenNum = 300;
        var screen = Open();
        // 300 places make pages 0 to 2 open and the last two locked.
        Assert.Equal([false, false, false, true, true], screen.button_inven_page.Select(b => b!.IsLock()));
        screen.OnClick_Inven_Page(3);
        screen.OnClick_Inven_Page(4);
        Assert.Equal(0, screen.idx_current_inven_page);
        // An open page must still answer, which shows that the refusals come from the lock and not
        // from a dead button.
        screen.OnClick_Inven_Page(2);
        Assert.Equal(2, screen.idx_current_inven_page);
    }

    [Fact]
    public void The_sort_button_cycles_level_set_experience_grade_with_a_ticker_each()
    {
        var screen = Open();
        string[] keys = ["TXT_SORTED_LEVEL", "TXT_SORTED_SET", "TXT_SORTED_EXP", "TXT_SORTED_GRADE"];
        // Keys and orders are given in the order of the clicks. The screen starts sorted by grade
        // at index 0, so grade comes last, when the index wraps from 4 to 0.
        Comparison<EquipData>[] orders = [GameData.ComparisonEquipByLevel, GameData.ComparisonEquipBySet, GameData.ComparisonEquipByExp, GameData.ComparisonEquipByGrade];
        for (int i = 0; i < keys.Length; i++)
        {
            screen.OnClick_Sort();
            Assert.Equal((i + 1) % 4, screen.idx_equip_sort_type);
            Assert.Equal(GX.gd.GetTxt(keys[i]), Ticker);
            Assert.True(pd.equipItemList.Zip(pd.equipItemList.Skip(1)).All(p => orders[i](p.First, p.Second) <= 0));
        }
    }

    /// <summary>
    /// The class matters only between the two hands, and it works from either side: a weapon beside
    /// a sub piece or the reverse. A helm stays white whatever the hands hold.
    /// </summary>
    [Theory]
    [InlineData(E_EquipType.WEAPON, 1, 2, true)]
    [InlineData(E_EquipType.WEAPON, 1, 1, false)]
    [InlineData(E_EquipType.SUB, 3, 2, true)]
    [InlineData(E_EquipType.HELM, 1, 2, false)]
    public void A_hand_piece_beside_the_other_hand_of_another_class_is_grey_and_still_opens(E_EquipType type, int pair, int otherPair, bool grey)
    {
        var piece = Add(type, pair);
        var other = Add(type == E_EquipType.SUB ? E_EquipType.WEAPON : E_EquipType.SUB, otherPair);
        var screen = Open();
        // The partner goes into the opposite hand, position 0 for the weapon and 1 for the sub
        // piece, after the screen has opened.
        pd.equipped_pvp_equip[type == E_EquipType.SUB ? 0 : 1] = other;
        var cell = screen.equipCells[0];
        // The cell is bound again after the set was changed, since the colour is worked out from
        // the set at that moment.
        cell.SetData(piece);
        Assert.Equal(grey ? PVPSlot_EquipItem.Mismatch : Engine.Rendering.Color.White, cell.cEquipIcon.spr_icon!.Color);
        // Grey is only a warning colour here. The piece can still be chosen and its detail opens.
        screen.OnClick_EquipItem(piece);
        Assert.Same(piece, screen.cEquipData_Select);
        Assert.True(Info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_second_ring_opens_with_the_first_and_a_position_without_a_row_is_open()
    {
        var screen = Open();
        Assert.Equal(screen.GetHeroLevelToUnlock(8), screen.GetHeroLevelToUnlock(9));
        // The hero must be below the needed level, or the lock checks that follow would prove
        // nothing.
        Assert.True(pd.GetHeroLevel() < screen.GetHeroLevelToUnlock(9));
        Assert.False(screen.IsSlotOpened_EquipPosition(9));
        Assert.True(screen.cSlot_equipped_equip[9]!.obj_slot_lock!.ActiveSelf);
        // A click on the locked slot only shows the message, which names the item type and the
        // level that opens it.
        screen.OnClick_EquippedEquipSlot(null, 9);
        Assert.Equal(PvpSlotLocks.LockedMessage(9), Ticker);
        Assert.StartsWith(GX.gd.GetConvertNameDB_name("itemtype_9") + ": ", Ticker);
        Assert.Contains(PvpSlotLocks.GetHeroLevelToUnlock(9).ToString(System.Globalization.CultureInfo.InvariantCulture), Ticker);

        // This world's own copy of the table, without the shoes' row.
        GX.gd.dicLockSlotDB = new OrderedDictionary<string, LockSlotDB>(GX.gd.dicLockSlotDB.Where(r => !(r.Value.LockType == "Equip" && r.Value.LockIndex == 7)));
        // A position without a row needs level 0, which any hero level meets, so it counts as
        // open.
        Assert.Equal(0, screen.GetHeroLevelToUnlock(7));
        Assert.True(screen.IsSlotOpened_EquipPosition(7));
    }

    [Fact]
    public void A_piece_of_a_locked_position_is_refused_with_the_message_and_no_request()
    {
        var screen = Open();
        var ring = pd.equipItemList.First(e => e.Type == E_EquipType.RING);
        int sent = _rig.Harness.Transport.Requests.Count;
        // Choosing a ring is allowed while its position is locked. The refusal comes at Equip,
        // before anything is sent, and names position 8, the first ring position.
        screen.OnClick_EquipItem(ring);
        Info.OnClick_Equip();
        Assert.Equal(sent, _rig.Harness.Transport.Requests.Count);
        Assert.Equal(PvpSlotLocks.LockedMessage(8), Ticker);
    }

    /// <summary>
    /// One piece of SET_03 gives no frame, and the second one brings it. The armour is worn in both
    /// cases, so only its set makes the difference.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Two_pieces_of_a_set_in_the_pvp_set_show_the_set_frame(int pieces, bool framed)
    {
        var screen = Open();
        Array.Clear(pd.equipped_pvp_equip); // the peer's starting set is all of one set
        var helm = Add(E_EquipType.HELM, set: "SET_03");
        var armor = Add(E_EquipType.ARMOR, set: pieces == 2 ? "SET_03" : "~");
        pd.equipped_pvp_equip[2] = helm;
        pd.equipped_pvp_equip[3] = armor;
        // The set was changed directly in the data, so the slots have to be drawn again before the
        // frame is read.
        screen.RefreshUI_EquippedPage_Equip();
        var frame = screen.cSlot_equipped_equip[2]!.texture_equipped_set!;
        Assert.Equal(framed, frame.SceneObject.ActiveSelf);
        if (framed)
        {
            Assert.Equal("Textures/EquipSlotEffect/bg_dvine", frame.TexturePath);
        }
    }

    // The detail

    [Theory]
    [InlineData(false, false, 8)]
    [InlineData(true, false, 9)]
    [InlineData(true, true, 9)]
    public void A_ring_goes_to_the_first_ring_position_unless_it_is_taken(bool first, bool second, int position)
    {
        Open();
        pd.equipped_pvp_equip[8] = first ? Add(E_EquipType.RING) : null;
        pd.equipped_pvp_equip[9] = second ? Add(E_EquipType.RING) : null;
        Assert.Equal(position, PVPPopEquip_EquipInfo.TargetPosition((int)E_EquipType.RING));
        // Types other than rings do not depend on what is worn: armour goes to its own position.
        Assert.Equal(3, PVPPopEquip_EquipInfo.TargetPosition((int)E_EquipType.ARMOR));
    }

    [Fact]
    public void Equip_then_take_off_go_to_the_peer_on_page_99_and_each_reply_closes_the_detail()
    {
        var screen = Open();
        // An owned bow is used rather than an added piece, because the peer has to know its uid to
        // accept the request.
        var bow = pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
        screen.OnClick_EquipItem(bow);
        Assert.True(Info.obj_btn_equip!.ActiveSelf);
        Assert.False(Info.obj_btn_unequip!.ActiveSelf);
        Info.OnClick_Equip();
        Assert.True(_rig.Harness.RunUntil(() => !Info.SceneObject.ActiveSelf && Settled(), 10));
        // The request, the client's set, the peer's set and the slot are compared in turn, so a
        // failure shows how far the change got.
        AssertSent(0, bow.equip_uid);
        Assert.Equal(bow.equip_uid, pd.equipped_pvp_equip[0]!.equip_uid);
        Assert.Equal(bow.equip_uid, _rig.Harness.Character.Hero.Equip.Pvp[0]);
        Assert.Null(screen.cEquipData_Select);
        Assert.Equal(bow.equip_uid, screen.cSlot_equipped_equip[0]!.cEquipData!.equip_uid);

        // The worn piece is read again from the set and opened through its slot, which is what
        // makes the detail offer UnEquip instead of Equip.
        var worn = pd.equipped_pvp_equip[0]!;
        screen.OnClick_EquippedEquipSlot(worn, 0);
        Assert.False(Info.obj_btn_equip.ActiveSelf);
        Assert.True(Info.obj_btn_unequip.ActiveSelf);
        Info.OnClick_UnEquip();
        Assert.True(_rig.Harness.RunUntil(() => !Info.SceneObject.ActiveSelf && Settled(), 10));
        // The uid says which piece to take off, since -1 in place of the position names none. The
        // client then holds null and the peer 0.
        AssertSent(-1, bow.equip_uid);
        Assert.Null(pd.equipped_pvp_equip[0]);
        Assert.Equal(0, _rig.Harness.Character.Hero.Equip.Pvp[0]);
    }

    [Fact]
    public void A_piece_worn_only_on_a_normal_page_offers_equip()
    {
        var screen = Open();
        var bow = pd.equipItemList.First(e => e.EquipId == "EQ_bow_01");
        // The general check counts the bow as equipped, but the detail looks at the PVP set alone
        // and so still offers Equip.
        Assert.True(pd.IsEquippedEquip(bow));
        screen.OnClick_EquipItem(bow);
        Assert.True(Info.obj_btn_equip!.ActiveSelf);
        Assert.False(Info.obj_btn_unequip!.ActiveSelf);
    }

    /// <summary>
    /// Both conditions are needed: the option index must be 999 and its value must not be 0.
    /// </summary>
    [Theory]
    [InlineData(999, 1f, true)]
    [InlineData(999, 0f, false)]
    [InlineData(5, 1f, false)]
    public void Only_the_special_unique_option_shows_its_detail_button_and_toggles(int unique, float value, bool shown)
    {
        var screen = Open();
        var piece = Add(E_EquipType.HELM);
        piece.UniqueOptionIdx[0] = unique;
        piece.UniqueOptionValue[0] = value;
        screen.OnClick_EquipItem(piece);
        Assert.Equal(shown, Info.obj_btn_unique_details!.ActiveSelf);
        // The click is made in all three cases. Where the button is hidden the handler must leave
        // the details closed.
        Info.OnClick_UniqueOptionDetails();
        Assert.Equal(shown, Info.isShowUniqueOptionDetails);
        Assert.Equal(shown, Info.obj_unique_details!.ActiveSelf);
    }

    [Fact]
    public void The_pvp_line_shows_the_pvp_value_also_when_it_equals_the_normal_one()
    {
        var screen = Open();
        var piece = Add(E_EquipType.HELM);
        // Both values are made equal on purpose, because a line shown only for a difference would
        // stay empty here.
        piece.nExpansionValue = 480;
        piece.nPvpExpansionValue = 480;
        screen.OnClick_EquipItem(piece);
        Assert.Equal("480", Info.lb_stat_value!.Text);
        Assert.Contains("[FF5A5AFF]480[-]", Info.lb_pvp_stat_value!.Text);
    }

    /// <summary>
    /// The sprite number does not follow from the type by one fixed offset, so 4 to 8 are listed
    /// singly, while 0 and 3 stand for the types where it is the type plus 2.
    /// </summary>
    [Theory]
    [InlineData(4, "ava_icon_17")]
    [InlineData(5, "ava_icon_15")]
    [InlineData(6, "ava_icon_16")]
    [InlineData(7, "ava_icon_13")]
    [InlineData(8, "ava_icon_7")]
    [InlineData(0, "ava_icon_2")]
    [InlineData(3, "ava_icon_5")]
    public void The_type_mark_has_its_own_number_for_accessories(int type, string sprite) =>
        Assert.Equal(sprite, PVPPopEquip_EquipInfo.EquipTypeSprite(type));

    /// <summary>
    /// The flash needs a partner of the same set among the worn pieces. Here the helm is worn first
    /// and the armour is the piece just put on.
    /// </summary>
    [Theory]
    [InlineData("SET_05", "SET_05", true)] // the second piece of its set
    [InlineData("SET_05", "SET_06", false)] // alone in its set
    [InlineData(PVPPopEquip_EquipInfo.PairedSet, "SET_06", false)] // the paired set waits for two lifted pieces
    public void The_set_flash_follows_the_pieces_set(string set, string other, bool flashed)
    {
        var screen = Open();
        Array.Clear(pd.equipped_pvp_equip); // the peer's starting set is all of one set
        var helm = Add(E_EquipType.HELM, set: other);
        pd.equipped_pvp_equip[2] = helm;
        var armor = Add(E_EquipType.ARMOR, set: set);
        screen.OnClick_EquipItem(armor);
        var played = new List<string>();
        // The effect is replaced by a recorder, so the test sees which set would flash without
        // anything being played.
        Info.action_Play_set_effect = played.Add;
        // The armour is put into the set before the call, since the pieces are counted from what
        // is worn at that moment.
        pd.equipped_pvp_equip[3] = armor;
        Info.SetUIEquipSlotpaticleEffect(armor);
        Assert.Equal(flashed ? [set] : Array.Empty<string>(), played);
    }

    /// <summary>The detail as the screen builds it links every part it asks for with no warning of a missing one (its set bonuses fit without a scroll view).</summary>
    [Fact]
    public void The_detail_links_every_part_it_asks_for_without_a_warning()
    {
        using var log = new LogCapture();
        // A second detail is built under the screen while the log is being captured, because the
        // screen's own was linked before the capture began.
        var info = PVPPopEquip_EquipInfo.Build(Screen.Transform, 50);
        info.InitLink();
        // An absent set table would show up here, and other missing parts through the warnings
        // checked below.
        Assert.NotNull(info.tbl_set);
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
    }

    [Fact]
    public void The_auto_button_hides_while_a_detail_is_shown_and_comes_back_when_it_closes()
    {
        var screen = Open();
        Assert.True(screen.obj_btn_auto_equip!.ActiveSelf);
        screen.OnClick_EquipItem(pd.equipItemList[0]);
        Assert.False(screen.obj_btn_auto_equip.ActiveSelf);
        // Closing the detail must both bring the button back and clear the choice, or the list
        // would keep a piece marked with no detail open.
        Info.OnClick_Close();
        Assert.True(screen.obj_btn_auto_equip.ActiveSelf);
        Assert.Null(screen.cEquipData_Select);
    }

    [Fact]
    public void The_stat_panel_shows_the_attack_the_pvp_set_gives()
    {
        var screen = Open();
        screen.OnClick_HeroStat();
        Assert.True(screen.obj_hero_stat!.ActiveSelf);
        // The PVP stats are calculated again so that heroData holds the PVP set's attack when it
        // is read. The number is formatted with separators and no decimals, in the invariant
        // culture, to match the label's text.
        pd.CalcPvpStatOption();
        string attack = pd.heroData.AttackPoint.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(attack, screen.trf_stat_attack!.Find("Att/txt_num")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void Closing_returns_the_hero_to_the_lobby_and_the_screen_leaves_the_stack()
    {
        var screen = Open();
        screen.OnClick_Close();
        // Closing is animated, so the stack and the hero's parent are checked only after the
        // screen is hidden and the lock released.
        Assert.True(_rig.Harness.RunUntil(() => !screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.False(PVPPopStack.IsNotEmpty());
        // The hero model is shared by the screens, so it must be back under the lobby's anchor, or
        // the main screen would stand without it.
        Assert.Same(_rig.Ui.cMainUI!.GetMainHeroPos(), _rig.Ui.ui_set_costume!.cHeroPlay!.Transform.Parent);
    }
}
