/*
 * Drives the title popup through a lobby rig and checks what the popup shows and, for equipping,
 * what the server hero ends up wearing. A test builds a rig with a set of owned titles, opens the
 * popup by the lobby button, then clicks tabs, badges or the equip button. Requests to the peer
 * are answered while the stage settles, so results that depend on a reply are read after Settle.
 * One test calls the network layer directly, to reach the peer's own check without the popup in
 * between.
 */
using Game.Data.Tables;
using Game.Items;
using Game.UI;

namespace Game.Tests.Items;

/// <summary>The title popup in the real lobby on the local peer: order, tabs, selection, condition texts and equipping.</summary>
public sealed class TitleTests
{
    // The character owns these titles on the peer and in the account copy, and wears the first.
    private static MaterialRig Rig(params int[] owned)
    {
        var rig = new MaterialRig();
        foreach (int id in owned)
        {
            // The two lists are tested separately, because the rig may already hold the id in one
            // and not the other; adding without the test would leave a duplicate.
            if (!rig.ServerHero.Titles.Contains(id))
            {
                rig.ServerHero.Titles.Add(id);
            }

            if (!rig.pd.titleList.Contains(id))
            {
                rig.pd.titleList.Add(id);
            }
        }

        return rig;
    }

    /// <summary>
    /// Clicks the lobby button and lets the stage run before handing back the popup, so that
    /// callers read it after it has opened.
    /// </summary>
    private static PopTitle Open(MaterialRig rig)
    {
        rig.Stage.Lobby.UIBtn_Interface!.OnClickTitlePop();
        rig.Stage.RunFor(1.0);
        return rig.Stage.Lobby.TitlePopup;
    }

    [Fact]
    public void Opening_selects_the_worn_title_on_its_tab_with_owned_titles_first()
    {
        using var rig = Rig(1101, 1104);
        var pop = Open(rig);

        Assert.Equal(1101, pop.cTitleDB!.title_id);
        Assert.Equal(PopTitle.E_TitleType.nomal, pop.current_titleType);
        // The owned 1101 and 1104 come first, then 1102 and 1103, with ids ascending inside each
        // group. Plain id order would put 1104 last, so this order proves the grouping.
        Assert.Equal([1101, 1104, 1102, 1103], pop.list_NomalType_TitleSlot.Select(s => s.cTitleDB!.title_id));
        Assert.All(pop.toggle_type, t => Assert.True(t.ActiveSelf));
        // Index 0 is 1101, the worn title; index 2 is 1102, the first one not owned, so it carries
        // the lock.
        Assert.True(pop.list_NomalType_TitleSlot[0].obj_equipped!.ActiveSelf);
        Assert.True(pop.list_NomalType_TitleSlot[2].obj_lock!.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 1101 }, 1201)] // nothing owned: the first by sort
    [InlineData(new[] { 1101, 1202 }, 1202)] // the owned one comes first
    public void Another_tab_selects_its_first_badge(int[] owned, int selected)
    {
        using var rig = Rig(owned);
        var pop = Open(rig);

        pop.OnClick_ToggleSpecial();

        Assert.Equal(selected, pop.cTitleDB!.title_id);
        // Both grids are checked because the click must swap the visible list as well as the
        // selection.
        Assert.True(pop.grids[2].SceneObject.ActiveSelf);
        Assert.False(pop.grids[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Equipping_an_owned_title_wears_it_on_the_peer_and_in_the_lobby()
    {
        using var rig = Rig(1101, 1202);
        var pop = Open(rig);
        // No badge click is needed before equipping: the tab change itself selects 1202, the owned
        // title on that tab.
        pop.OnClick_ToggleSpecial();

        pop.OnClick_EquipTitle();
        rig.Stage.Settle();

        // The account copy and the server hero are separate objects, so both are compared; the
        // server one can only change if the request arrived and was accepted.
        Assert.Equal(1202, rig.pd.user_title);
        Assert.Equal(1202, rig.ServerHero.Profile.Title);
        Assert.Equal(UIText.Get("TXT_CHANGE_TITLE"), rig.Stage.Shown);
        Assert.True(pop.list_SpecialType_TitleSlot.Single(s => s.cTitleDB!.title_id == 1202).obj_equipped!.ActiveSelf);
    }

    /// <summary>
    /// A null ticker means that no message may appear. 1101 is worn, so equipping it ends silently;
    /// 1201 is not owned, so a message is shown in place of a request.
    /// </summary>
    [Theory]
    [InlineData(1101, null)] // the worn one: nothing
    [InlineData(1201, "#convert_name_204")] // locked: nothing sent
    public void Equipping_the_worn_or_a_locked_title_sends_nothing(int title, string? ticker)
    {
        using var rig = Rig(1101);
        var pop = Open(rig);
        pop.OnClick_TitleSlot(rig.Stage.gd.dicTitleDB[title]);

        pop.OnClick_EquipTitle();
        rig.Stage.Settle();

        // Counted after Settle, so that a request sent late would be caught too.
        Assert.Equal(0, rig.Stage.SentCount("BHTitle/EquipUserTitle"));
        Assert.Equal(ticker is null ? null : UIText.Get(ticker), rig.Stage.Shown);
    }

    [Fact]
    public void The_peer_refuses_a_title_not_owned()
    {
        using var rig = Rig(1101);

        // Skips the popup, which sends nothing for a locked title, so the refusal has to come from
        // the peer itself.
        Game.Net.ZIRizoVozoror.Instance.BHAccountEquipUserTitle(1201);
        rig.Stage.Settle();

        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(1101, rig.ServerHero.Profile.Title);
    }

    /// <summary>
    /// The description is literal text that also serves as the format, so "Reach level {0}" with
    /// count 30 must give "Reach level 30". An empty result is expected where the condition cannot
    /// be put into words: a zone the table lacks, a clear count with no type, a pvp value of "x" or
    /// a class of "~".
    /// </summary>
    [Theory]
    [InlineData("hero_level", "~", "~", 30, "Reach level {0}", "Reach level 30")]
    [InlineData("guildexp", "~", "~", 1000, "Earn {0}", "Earn 1000")]
    [InlineData("relic", "~", "~", 2, "Keep {0}", "Keep 2")]
    [InlineData("clear_count", "challenge", "ZN_NONE", 1, "Clear {0}", "")] // a zone the table lacks
    [InlineData("clear_count", "dungeon", "~", 1, "Clear a dungeon", "Clear a dungeon")]
    [InlineData("clear_count", "~", "~", 1, "Clear", "")]
    [InlineData("pvp", "tier_id", "x", 1, "Reach {0}", "")]
    [InlineData("first_get_equip", "~", "~", 1, "First gear", "First gear")]
    [InlineData("~", "~", "~", 1, "Anything", "")]
    public void Each_condition_class_has_its_text(string cls, string type, string value, int count, string desc, string text)
    {
        using var rig = Rig(1101);
        var pop = Open(rig);
        // The row is handed straight to the method and not added to the title table, so the text
        // has to come from the row's own fields.
        var db = new TitleDB { title_id = 9, target_class = cls, target_type = type, target_value = value, target_count = count, active_desc = desc };

        Assert.Equal(text, pop.GetTitleActiveDesc(db));
    }

    [Fact]
    public void A_challenge_title_names_its_zone_and_a_short_option_list_shows_its_rows_only()
    {
        using var rig = Rig(1101);
        var pop = Open(rig);
        var db = rig.Stage.gd.dicTitleDB[1102];

        pop.OnClick_TitleSlot(db);

        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(db.active_desc), rig.Stage.gd.GetUI_ZoneName("ZN_005")), pop.lb_active_desc!.Text);
        // Counts active children, not children: rows beyond the title's options remain in the list
        // but are hidden, and 1102 leaves one visible.
        Assert.Equal(1, Enumerable.Range(0, pop.trf_option!.ChildCount).Count(i => pop.trf_option.GetChild(i).SceneObject.ActiveSelf));
        Assert.True(pop.obj_active_off!.ActiveSelf);
    }

    [Fact]
    public void Clicking_the_selected_badge_changes_nothing_and_closing_marks_every_title_seen()
    {
        using var rig = Rig(1101);
        var pop = Open(rig);
        // Added after opening, so that closing has an entry to clear and the empty list below
        // proves something.
        rig.Stage.gd.newTitleItemList.Add(rig.Stage.gd.dicTitleDB[1103]);

        // A second click on the selected badge must keep the selection, not toggle it off.
        pop.OnClick_TitleSlot(pop.cTitleDB);
        Assert.Equal(1101, pop.cTitleDB!.title_id);
        pop.CallbackClose();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.gd.newTitleItemList);
        // Closing has to send the refresh exactly once; none or two would both fail.
        Assert.Equal(1, rig.Stage.SentCount("BHAccount/RefreshLobby"));
    }
}
