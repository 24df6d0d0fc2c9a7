/*
 * Checks which companions the book lists, what its counter says and what the side panel shows.
 * Every test builds its own CollectionRig, and OpenFriends writes the held companions into the
 * account copy, opens the book and taps the companion tab. That order matters, because the tab
 * picks its grade from what the account holds. The assertions then read the popup's own fields,
 * labels and active flags, and the expected texts come from the same text table the game uses.
 */
using Game.Items.Collection;
using Game.UI;

namespace Game.Tests.Items.Collection;

/// <summary>The book's companion tab on the sample companions: grades, kinds, the list, the counter and the panel.</summary>
public sealed class CollectionFriendTests
{
    // The sample's ordinary companions (grades 1 to 5); FR_011 to FR_013 are unique, FR_014 withdrawn.
    private const int Ordinary = 10;

    /// <summary>
    /// Replaces whatever the signed-in account held, so calling it without ids gives an account
    /// with no companion at all.
    /// </summary>
    private static PopCollection OpenFriends(CollectionRig rig, params string[] obtained)
    {
        rig.pd.collectFriendDataList.Clear();
        foreach (string id in obtained)
        {
            rig.pd.SetFriendCollected(id);
        }

        var pop = rig.Open();
        pop.OnClickFriendTap();
        return pop;
    }

    [Fact]
    public void The_tab_opens_on_the_highest_grade_held()
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig, "FR_003", "FR_005");

        // FR_005 is of grade 3 and alone in the list, so FR_003, of a lower grade, is held but
        // waits behind its own tab. The panel follows the listed companion without a tap on it.
        Assert.Equal(3, pop.nUIFriendGrade);
        Assert.Equal(["FR_005"], pop.listFriendDB.Select(f => f.unit_id));
        Assert.Equal(UIText.Get("#friend_name_005"), pop.cPopCollectionFriendInfo!.txt_friend_name!.Text);
    }

    [Fact]
    public void With_no_companion_every_grade_tab_hides_and_the_panel_says_so()
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig);

        Assert.All(PopCollection.Children<PopCollectionFriendGradeSlot>(pop.tr_FriendGradeBtn), t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.True(pop.cPopCollectionFriendInfo!.txt_no_friend_data!.SceneObject.ActiveSelf);
        Assert.Equal(UIText.Get("TXT_NO_FRIEND_DATA"), pop.cPopCollectionFriendInfo.txt_no_friend_data.Text);
        // The second number stays at the ten ordinary companions even when none is held, giving
        // "0/10".
        Assert.Equal("0/" + Ordinary, pop.txt_total_num!.Text);
    }

    /// <summary>
    /// The sample has three unique companions, yet one held unique moves the total only from 10 to
    /// 11, not to 13. A unique enters the total when it is held, so the total gives no hint of
    /// those still missing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "FR_009" }, false, "1/10")]
    [InlineData(new[] { "FR_009", "FR_013" }, true, "2/11")] // a unique companion raises both numbers
    public void The_unique_tab_shows_with_a_unique_of_the_grade(string[] obtained, bool unique, string counter)
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig, obtained);

        Assert.Equal(unique, pop.obj_unique!.ActiveSelf);
        Assert.Equal(counter, pop.txt_total_num!.Text);
    }

    [Fact]
    public void Another_grade_tab_always_goes_back_to_the_ordinary_kind()
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig, "FR_009", "FR_013", "FR_005");
        pop.OnClickFriendUniqueTab();
        Assert.Equal(["FR_013"], pop.listFriendDB.Select(f => f.unit_id));

        // The unique tab was tapped first so that the kind is not already 0, and FR_005 gives
        // grade 3 something to show.
        pop.OnClickFriendGradeTab(3);

        Assert.Equal((3, 0), (pop.nUIFriendGrade, pop.nUIFriendUnique));
    }

    [Fact]
    public void A_withdrawn_companion_is_listed_and_counts_in_neither_number()
    {
        using var rig = new CollectionRig();
        // The importer drops withdrawn rows; an account may still hold one a running table knew.
        var source = rig.gd.dicUnitFriendDB["FR_005"];
        // The grade is copied from FR_005 so that both companions fall under the same tab and can
        // be expected in one list.
        var gone = new Game.Data.Tables.FriendDB { unit_id = "FR_014", delete_flag = 1, unit_grade = source.unit_grade, data_name = source.data_name, desc = source.desc, attack_type = source.attack_type, use_sex = source.use_sex, use_race = source.use_race, ground_type = source.ground_type, kingdom = source.kingdom };
        // Builds a new dictionary for this world, because adding to the existing one would change
        // sample rows that other tests share.
        rig.gd.dicUnitFriendDB = new OrderedDictionary<string, Game.Data.Tables.FriendDB>(rig.gd.dicUnitFriendDB) { ["FR_014"] = gone };
        var pop = OpenFriends(rig, "FR_005", "FR_014");

        Assert.Equal(["FR_005", "FR_014"], pop.listFriendDB.Select(f => f.unit_id));
        // Two companions are listed but the counter reads "1/10": the withdrawn one raises neither
        // side, unlike a held unique, which raises both.
        Assert.Equal("1/" + Ordinary, pop.txt_total_num!.Text);
    }

    [Theory]
    [InlineData("FR_007", false, false)] // a buffer: no attack row
    [InlineData("FR_004", false, true)]  // a healer: the heal row
    [InlineData("FR_001", true, false)]
    public void The_attack_row_follows_the_companion_kind(string unit, bool attack, bool heal)
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig, unit);
        var attr = pop.cPopCollectionFriendInfo!.t_friend_attr!;

        // Both flags are compared together, so a buffer must hide the two rows and the other kinds
        // must show exactly one of them.
        Assert.Equal((attack, heal), (attr.Find("Att")!.SceneObject.ActiveSelf, attr.Find("Heal")!.SceneObject.ActiveSelf));
        if (heal)
        {
            Assert.Equal(UIText.Get("#ui_friend_019"), attr.Find("Heal/txt_name")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        }
    }

    [Fact]
    public void The_detail_button_opens_the_companion_detail_popup_with_the_preview_record()
    {
        using var rig = new CollectionRig();
        var pop = OpenFriends(rig, "FR_009");

        pop.cPopCollectionFriendInfo!.OnClickFriendSkill();

        // The detail popup hangs on the lobby's popup holder, not on the book, so it is looked up
        // there.
        var detail = rig.Stage.Lobby.pop!.cPopFriendInfoDetail!;
        Assert.True(detail.SceneObject.ActiveSelf);
        // The account stored only an id, with no level, and the panel's record for it stands at
        // level 1.
        Assert.Equal(("FR_009", 1), (pop.cPopCollectionFriendInfo.friendData.UnitId, pop.cPopCollectionFriendInfo.friendData.Level));
    }
}
