/*
 * Checks the equipment side of the book: which text tabs a set offers, how the places of its
 * pieces look, and what the view of one piece shows and sends. Each test gives its world a small
 * collection table with Sets, records progress with Hold and only then opens the book, since the
 * popup is built from both. OpenCollectInfo or a tap on a place leads on to the piece view. The
 * auto-lock test goes further, through a request to the local peer and back into the account copy.
 */
using Game.Account;
using Game.Items.Collection;
using Game.UI;

namespace Game.Tests.Items.Collection;

/// <summary>The set panel's tabs and piece places, and the piece view with its frames, type icon and auto-lock.</summary>
public sealed class CollectionPanelTests
{
    /// <summary>
    /// The tabs are, in order, the unique text, the set effect and the story, and "~" means the set
    /// has none. With only a story the first tab is 2. In the last row the story key exists but its
    /// text is "~", so no button shows and the index falls back to 1.
    /// </summary>
    [Theory]
    [InlineData("~", "SET_02", "#collection_desc_002", 1, new[] { false, true, true })]
    [InlineData("#collection_uniq_002", "SET_02", "#collection_desc_002", 0, new[] { true, true, true })]
    [InlineData("~", "~", "#collection_desc_002", 2, new[] { false, false, true })]
    [InlineData("~", "~", "#collection_desc_007", 1, new[] { false, false, false })] // a story whose text is "~"
    public void The_first_tab_and_the_buttons_follow_the_texts_the_set_has(string uniq, string setId, string story, int first, bool[] buttons)
    {
        using var rig = new CollectionRig();
        var set = CollectionRig.Set("A", 2, ["EQ_sword_02"]);
        (set.data_uniq_desc, set.equip_setid, set.data_desc) = (uniq, setId, story);
        rig.Sets(set);
        rig.Hold("A", [1, 0, 0, 0, 0]);

        var pop = rig.Open();
        var info = pop.cPopCollectionEquipInfo!;

        Assert.Equal(first, pop.GetFirstEquipTabIndex());
        Assert.Equal(buttons, info.obj_tab_set_story_button.Select(b => b!.ActiveSelf));
        // A text panel shows only where its button shows and its index is the first tab. In the
        // last case the index is 1 but button 1 is hidden, so no panel shows.
        Assert.Equal(buttons.Select((shown, i) => shown && i == first), info.obj_tab_set_story.Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void A_default_piece_hides_its_place_and_a_place_after_the_tenth_step_shows_its_count_over_zero()
    {
        using var rig = new CollectionRig();
        // The ten steps have the targets 1 to 10, and Hold marks all ten as taken, so no next
        // target is left and the place reads "12/0". R_A_D is the default piece: its place hides
        // although its count is 12 too.
        var set = CollectionRig.Set("A", 2, ["EQ_sword_02", "R_A_D"], [.. Enumerable.Range(1, 10).Select(i => (i, "gold", 10))]);
        rig.Sets(set);
        rig.Hold("A", [12, 12, 0, 0, 0], steps: 10);

        var slots = PopCollection.Children<PopCollectionEquipLeftSlot>(rig.Open().tr_equip_leftslot).ToList();

        Assert.Equal("12/0", slots[0].lb_desc!.Text);
        Assert.False(slots[1].SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("EQ_sword_06", true)]
    [InlineData("EQ_sword_02", false)]
    public void The_piece_view_of_a_mythic_piece_wears_the_mythic_frame(string piece, bool mythic)
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("A", 2, [piece]));
        rig.Hold("A", [1, 0, 0, 0, 0]);
        var pop = rig.Open();
        // The tab is chosen by the piece's own grade from the equipment table, so the same steps
        // serve the mythic and the common case.
        pop.OnClickEquipGradeTab(Game.Data.GameData.GetGrade(rig.gd.GetEquipDB(piece)!.common_grade));

        pop.OpenCollectInfo(0);
        var view = pop.cPopCollectEquipView!;

        Assert.Equal((mythic, !mythic, false), (view.gradeSdivine!.ActiveSelf, view.gradeCommon!.ActiveSelf, view.gradeHell!.ActiveSelf));
        // The expected number is read from the table, which pins the label to the highest option
        // value and to its color markup.
        Assert.Equal("[6EFF68FF]" + rig.gd.GetEquipDB(piece)!.option_value_max + "[-]", view.lb_init_value!.Text);
    }

    /// <summary>
    /// The mapping is a static method, so these cases need no rig and no open book.
    /// </summary>
    [Theory]
    [InlineData(E_EquipType.RING, "ava_icon_7")]
    [InlineData(E_EquipType.WING, "ava_icon_12")]
    [InlineData(E_EquipType.BELT, "ava_icon_17")]
    [InlineData(E_EquipType.HELM, "ava_icon_4")]
    public void A_piece_shows_the_icon_of_its_type(E_EquipType type, string icon) => Assert.Equal(icon, PopCollectEquipView.TypeIcon(type));

    [Fact]
    public void Auto_lock_on_a_listed_id_sends_the_list_without_it_and_says_it_is_unlocked()
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("A", 2, ["EQ_sword_02"]));
        rig.Hold("A", [1, 0, 0, 0, 0]);
        // The list is one string in which each id ends with a colon. A second id is locked as
        // well, to prove that only the tapped piece leaves the list.
        rig.pd.SetUserAutoLock("EQ_ring_02:EQ_sword_02:");
        var pop = rig.Open();
        pop.OpenCollectInfo(0);
        var view = pop.cPopCollectEquipView!;
        Assert.True(view.obj_autoLockOn!.ActiveSelf);

        view.OnClick_AutoLock();
        // The reply has to arrive and a moment has to pass before the mark, the ticker and the
        // account list are read.
        rig.Stage.Settle();
        rig.Stage.RunFor(0.1);

        // The whole remaining list is sent, not just the change, and the last id keeps its closing
        // colon.
        Assert.Contains("\"lock_item_string\":\"EQ_ring_02:\"", rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHAutoLock/SetUserAutoLock", StringComparison.Ordinal)).Json, StringComparison.Ordinal);
        Assert.False(view.obj_autoLockOn.ActiveSelf);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get("TXT_EQUIP_AUTO_LOCK_FALSE"), rig.gd.GetUI_EquipColorName("EQ_sword_02")), rig.Stage.Shown);
        Assert.Equal(["EQ_ring_02"], rig.pd.list_equip_auto_lock);
    }

    [Fact]
    public void A_covered_place_ignores_taps()
    {
        using var rig = new CollectionRig();
        rig.Sets(CollectionRig.Set("A", 2, ["EQ_sword_02", "EQ_bow_02"]));
        rig.Hold("A", [1, 0, 0, 0, 0]);
        var pop = rig.Open();
        var slots = PopCollection.Children<PopCollectionEquipLeftSlot>(pop.tr_equip_leftslot).ToList();

        // The second place has a count of 0 and is covered. It is tapped first, because once the
        // open place has been tapped the view is active and could no longer show that this tap did
        // nothing.
        slots[1].OnClick();
        Assert.False(pop.cPopCollectEquipView!.SceneObject.ActiveSelf);
        slots[0].OnClick();
        Assert.True(pop.cPopCollectEquipView.SceneObject.ActiveSelf);
    }
}
