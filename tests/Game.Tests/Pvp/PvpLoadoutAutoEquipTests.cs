/*
 * Checks the auto-equip box of the PVP equipment screen, from the choice of sort, class and grade
 * to the request it sends. A choice writes its preview straight into pd.equipped_pvp_equip, and OK
 * then sends it, whereas Cancel, the back key, closing the screen or a refusal must restore the
 * set that stood when the box opened. Tests therefore take a snapshot with Set after Open and
 * compare it after the action. Requests are awaited with Settled, and LastEquip reads back what
 * was sent.
 */
using System.Text.Json;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game;
using Game.Account;
using Game.Data.Rules;
using Game.Pvp;
using Game.UI;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The PVP equipment screen's auto-equip box over the loopback peer: its greedy preview, OK, Cancel and the mends that undo a preview.</summary>
public sealed class PvpLoadoutAutoEquipTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpLoadoutAutoEquipTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private static PersistData pd => GX.pd;

    private PVPPopEquip Screen => (PVPPopEquip)_rig.Ui.GetPopupBase(E_PVP_POP.EQUIP)!;

    private PVPPopequip_Autoequip Box => Screen.cPopAutoEquip!;

    /// <summary>
    /// A reply may have arrived while a popup animation still holds the lock, so both must be over
    /// before the next click or check.
    /// </summary>
    private bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;

    /// <summary>The screen open, its box open; at level 30 on both sides every position is open.</summary>
    private PVPPopequip_Autoequip Open(bool allOpen = true)
    {
        if (allOpen)
        {
            // The peer and the client each keep their own hero level, so both are raised. With
            // only one raised they would disagree about which positions are open.
            _rig.Harness.GivePeer(h => h.Level = 30);
            pd.heroData.Level = 30;
        }

        _rig.Ui.cMainUI!.cMainUI_PlayerInfo!.OnClick_Pop(E_PVP_POP.EQUIP);
        Assert.True(_rig.Harness.RunUntil(() => Screen.SceneObject.ActiveSelf && Settled(), 10));
        Box.OpenAutoBox();
        return Box;
    }

    /// <summary>
    /// Registers the piece in the list and in the lookup by uid. The uid grows with the list, so
    /// pieces added one after another get different ones. The peer is not told about the piece.
    /// </summary>
    private static EquipData Add(E_EquipType type, int level = 1, int grade = 1, int pair = 1, string id = "EQ_ring_01")
    {
        var piece = new EquipData { EquipId = id, Type = type, Grade = grade, Level = level, PairType = pair, equip_uid = 60_000 + pd.equipItemList.Count };
        pd.equipItemList.Add(piece);
        pd.dicServerEquipList[piece.equip_uid] = piece;
        return piece;
    }

    /// <summary>
    /// Copies the uids of the ten positions, with null for an empty one, so a snapshot is not
    /// changed by a later preview.
    /// </summary>
    private long?[] Set() => [.. pd.equipped_pvp_equip.Take(10).Select(e => e?.equip_uid)];

    private (int[] Positions, long[] Uids) LastEquip()
    {
        // Reads the latest equip request and checks that it addresses page 99. Positions and uids
        // are parallel lists: entry i of one belongs to entry i of the other.
        var json = _rig.Harness.Transport.Requests.Last(r => r.Path.EndsWith("BHItem/EquipUserItem", StringComparison.Ordinal)).Json;
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal(99, root.GetProperty("equip_slot_index").GetInt32());
        return ([.. root.GetProperty("equip_position").EnumerateArray().Select(e => e.GetInt32())],
            [.. root.GetProperty("equip_item_uid").EnumerateArray().Select(e => e.GetInt64())]);
    }

    [Fact]
    public void By_level_the_best_ring_takes_the_first_ring_position_the_next_the_second_and_the_third_is_left_out()
    {
        var box = Open();
        // The rings already owned drop to level 0, so the three added below are certain to rank
        // first.
        foreach (var e in pd.equipItemList.Where(e => e.Type == E_EquipType.RING))
        {
            e.Level = 0;
        }

        var r9 = Add(E_EquipType.RING, 9);
        var r5 = Add(E_EquipType.RING, 5);
        var r7 = Add(E_EquipType.RING, 7);
        box.Onclick_sorttype_level();
        Assert.Equal(r9.equip_uid, pd.equipped_pvp_equip[8]!.equip_uid);
        Assert.Equal(r7.equip_uid, pd.equipped_pvp_equip[9]!.equip_uid);
        // With levels 9, 7 and 5 for two ring positions, 9 goes to position 8, 7 to position 9,
        // and 5 finds no place.
        Assert.DoesNotContain(r5.equip_uid, box.equiplist);
        Assert.Same(pd.equipped_pvp_equip[8], Screen.cSlot_equipped_equip[8]!.cEquipData);
    }

    [Fact]
    public void A_class_without_its_weapons_leaves_both_hands_empty_and_fills_the_rest()
    {
        var box = Open();
        // The type pattern covers both WEAPON and SUB, and the class condition applies to either.
        // Turning these pieces into NEAR leaves the wand class with nothing for its hands.
        foreach (var e in pd.equipItemList.Where(e => e.Type is E_EquipType.WEAPON or E_EquipType.SUB && e.PairType == (int)E_EquipPairType.WAND))
        {
            e.PairType = (int)E_EquipPairType.NEAR;
        }

        box.Onclick_sorttype_level();
        box.Onclick_pairtype_wand();
        Assert.Null(pd.equipped_pvp_equip[0]);
        Assert.Null(pd.equipped_pvp_equip[1]);
        // Positions 2 to 9 must still be filled, so the missing weapons do not stop the rest of
        // the pick.
        Assert.All(Enumerable.Range(2, 8), p => Assert.NotNull(pd.equipped_pvp_equip[p]));
    }

    [Fact]
    public void A_grade_nobody_owns_picks_nothing_and_the_last_preview_stays()
    {
        var box = Open();
        box.Onclick_sorttype_level();
        var preview = Set();
        // The pick list is emptied, but an empty pick is not written over the set, so the level
        // preview remains.
        box.Onclick_gradetype_immortal();
        Assert.Empty(box.equiplist);
        Assert.Equal(preview, Set());
    }

    [Fact]
    public void Grades_need_a_sort_first_and_clearing_the_sort_drops_them()
    {
        var box = Open();
        box.Onclick_gradetype_normal();
        Assert.Empty(box.list_GradeType);
        Assert.Equal(GX.gd.GetTxt("TXT_SORT_CHECK"), _rig.Ui.cLineMsg!.txt_msg!.Text);
        box.Onclick_sorttype_rarity();
        box.Onclick_gradetype_normal();
        var preview = Set();
        // A second click on the active sort turns it off. The grade choice goes with it, while the
        // previewed set is left alone.
        box.Onclick_sorttype_rarity();
        Assert.Equal(PVPPopequip_Autoequip.SortType.NONE, box.sorttype);
        Assert.Empty(box.list_GradeType);
        Assert.Equal(preview, Set());
    }

    /// <summary>
    /// Grade 6 lies outside the choices 1 to 5, so even choosing all five shuts the piece out,
    /// while an empty choice means no grade filter.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, false)]
    public void A_mythic_piece_is_a_candidate_only_without_a_grade_choice(int[] grades, bool candidate)
    {
        var box = Open();
        var mythic = Add(E_EquipType.HELM, level: 99, grade: 6, id: "EQ_helm_01");
        // The fields are set directly and the list is built by hand, so only the candidate filter
        // is tested and not the click handlers.
        box.sorttype = PVPPopequip_Autoequip.SortType.LEVEL;
        box.list_GradeType.AddRange(grades);
        box.SetAutoEquipList();
        Assert.Equal(candidate, box.autoequiplist.Contains(mythic));
    }

    [Fact]
    public void Ok_sends_the_picks_and_the_reply_sets_the_peers_set()
    {
        var box = Open();
        box.Onclick_sorttype_level();
        // The picks are copied before OK, so the comparison does not depend on what the box does
        // with its lists afterwards.
        var picks = box.equiplist.ToArray();
        var positions = box.equipPos.ToArray();
        box.OnClickAutoEquipOK();
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.True(_rig.Harness.RunUntil(Settled, 10));
        var (sentPositions, sentUids) = LastEquip();
        Assert.Equal(positions, sentPositions);
        Assert.Equal(picks, sentUids);
        var peer = _rig.Harness.Character.Hero.Equip.Pvp;
        Assert.All(positions.Zip(picks), p => Assert.Equal(p.Second, peer[p.First]));
        // The peer marks an empty position with 0 and the client with null, so 0 is mapped to null
        // before comparing.
        Assert.Equal(peer.Take(10).Select(u => u == 0 ? (long?)null : u), Set());
    }

    [Fact]
    public void Ok_without_a_choice_sends_empty_lists_and_the_set_stays()
    {
        var box = Open();
        var opening = Set();
        // OK sends a request even with nothing picked, and the empty lists must not be taken as an
        // order to clear the set.
        box.OnClickAutoEquipOK();
        Assert.True(_rig.Harness.RunUntil(Settled, 10));
        var (positions, uids) = LastEquip();
        Assert.Empty(positions);
        Assert.Empty(uids);
        Assert.Equal(opening, Set());
    }

    [Fact]
    public void Cancel_names_a_moved_piece_twice_and_the_peer_ends_on_the_opening_set()
    {
        var box = Open();
        var opening = Set();
        var ring = pd.equipItemList.First(e => e.Type == E_EquipType.RING);
        box.Onclick_sorttype_level();
        // The first ring of the opening set, moved by hand to the second ring position by the preview.
        pd.equipped_pvp_equip[9] = ring;
        box.CloseAutoBox();
        Assert.True(_rig.Harness.RunUntil(Settled, 10));
        var (positions, uids) = LastEquip();
        // A position of -1 takes a piece off. The request puts the opening pieces back and also
        // holds such entries, so the uids are compared only as far as the opening set reaches.
        Assert.Contains(-1, positions);
        Assert.Equal(opening.Where(u => u is not null).Select(u => u!.Value), uids.Take(opening.Count(u => u is not null)));
        Assert.Equal(opening.Select(u => u ?? 0), _rig.Harness.Character.Hero.Equip.Pvp.Take(10));
        Assert.Equal(opening, Set());
    }

    [Fact]
    public void The_back_key_hides_the_box_sends_nothing_and_undoes_the_preview()
    {
        var box = Open();
        var opening = Set();
        box.Onclick_sorttype_level();
        Assert.NotEqual(opening, Set());
        // The request count is taken after the preview, so the check below covers only what
        // closing the box does.
        int sent = _rig.Harness.Transport.Requests.Count;
        PVPPopStack.Close();
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal(sent, _rig.Harness.Transport.Requests.Count);
        Assert.Equal(opening, Set());
        Assert.True(Screen.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_screen_closing_over_the_box_undoes_the_preview()
    {
        var box = Open();
        var opening = Set();
        box.Onclick_sorttype_level();
        Screen.CloseUI();
        Assert.True(_rig.Harness.RunUntil(() => !Screen.SceneObject.ActiveSelf && Settled(), 10));
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal(opening, Set());
    }

    [Fact]
    public void A_confirm_the_peer_refuses_puts_the_opening_set_back()
    {
        var box = Open(allOpen: false);
        pd.heroData.Level = 30; // the client thinks every position open, the peer does not
        var opening = Set();
        box.Onclick_sorttype_level();
        Assert.NotEqual(opening, Set());
        box.OnClickAutoEquipOK();
        // The wait is for the peer's recorded failure as well as for the idle state, because the
        // set is restored only once the refusal has come back.
        Assert.True(_rig.Harness.RunUntil(() => _rig.Harness.Failures.Count > 0 && Settled(), 10));
        Assert.Equal(opening, Set());
    }
}
