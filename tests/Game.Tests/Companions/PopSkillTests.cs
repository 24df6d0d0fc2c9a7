/*
 * Drives the hero skill screen on a signed-in lobby: its lists, slot tabs, pages, locks, badges,
 * instant purchase and the save on closing. SkillRig sets the hero's level and oracle, opens the
 * popup through the lobby and reads back the grid of equipped skills in the account copy. Tapping
 * a slot tab may itself equip a skill, so several tests depend on which tab was opened before a
 * cell is tapped. Activate changes only the client's copy, while purchases and the closing save go
 * to the local server and are checked on both sides.
 */
using System.Globalization;
using Game.Net.Records;
using Game.Companions;
using Game.UI;

namespace Game.Tests.Companions;

/// <summary>
/// The rig's Equipped takes a class and a type counted from 1, whereas the grid and the popup's
/// arrays count from 0: class 1, TypeActive is cell [0, 1]. An empty cell holds "~".
/// </summary>
public sealed class PopSkillTests
{
    [Fact]
    public void The_class_tabs_down_the_side_wear_the_options_rounded_side_tab_art()
    {
        using var rig = new SkillRig();
        var pop = rig.Open();
        var options = rig.Stage.Lobby.pop!.PopupOf(E_PopupState.POP_OPTION)!.Transform;
        // The expected sprite is read from the options popup instead of being spelled out, so the
        // two screens may change their art only together.
        string? side = options.Find("Frame/tr_btn/" + Game.Startup.PopOption.TabNames[0] + "/spr_bg")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName;

        Assert.All(PopSkill.ClassTabNames, name => Assert.Equal(side, pop.Transform.Find("Frame/classTabs/" + name)!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName));
    }

    [Fact]
    public void A_skill_of_every_class_is_listed_in_all_three_and_equipped_in_one_only()
    {
        using var rig = new SkillRig(level: 10);
        rig.Activate("HS_001");
        var pop = rig.Open();

        Assert.All([pop.list_WS, pop.list_RS, pop.list_MS], list => Assert.Contains(list, db => db.skill_id == "HS_001"));
        Assert.Same(pop.heroSkills[0, 1], pop.heroSkills[0, 2]); // one active list feeds both active slots
        pop.OnClickSpecialSkillTab(); // the empty slot takes its first usable skill
        // The skill is listed for three classes, but only the class on show, class 1, gets it in
        // its grid row.
        Assert.Equal("HS_001", rig.Equipped(1, PopSkill.TypeSpecial));
        Assert.Equal("~", rig.Equipped(2, PopSkill.TypeSpecial));
        Assert.Equal("~", rig.Equipped(3, PopSkill.TypeSpecial));
    }

    [Fact]
    public void A_skill_in_one_active_slot_is_refused_in_the_other_and_never_picked_for_it()
    {
        using var rig = new SkillRig(level: 10);
        rig.Activate("HS_102", "HS_103");
        // Fills the first active slot directly in the grid, before the screen opens, so that the
        // second one has something to clash with.
        rig.pd.equippedHeroSkills[0, 1] = "HS_102";
        var pop = rig.Open();

        // HS_103 in the second cell would be usable, yet the tab does not go on to it: the slot
        // stays empty until the player taps that cell.
        pop.OnClickActive2SkillTab();
        Assert.Equal("~", rig.Equipped(1, PopSkill.TypeActive2)); // its first cell is the other slot's skill
        Assert.True(pop.obj_equippedActive!.ActiveSelf);
        pop.OnClickSlot(pop.listSlotHeroSkills[0]);
        Assert.Equal(UIText.Get("TXT_ALREADY_EQUIPPED_ACTIVE_SKILL"), rig.Shown);
        Assert.Equal("~", rig.Equipped(1, PopSkill.TypeActive2));

        pop.OnClickSlot(pop.listSlotHeroSkills[1]);
        Assert.Equal("HS_103", rig.Equipped(1, PopSkill.TypeActive2));
        Assert.Equal("HS_102", rig.Equipped(1, PopSkill.TypeActive));
    }

    [Theory]
    [InlineData(5, "HS_102", null)]
    [InlineData(2, "~", 3)]
    public void An_empty_slot_equips_its_first_usable_skill_or_tells_the_level_it_opens_at(int level, string equipped, int? opensAt)
    {
        using var rig = new SkillRig(level: level);
        // An activated row is not enough. HS_102 opens at level 3, so at level 2 the slot stays
        // "~" and the message names 3, while at level 5 it is equipped.
        rig.Activate("HS_102");
        var pop = rig.Open();

        pop.OnClickActiveSkillTab();

        Assert.Equal(equipped, rig.Equipped(1, PopSkill.TypeActive));
        if (opensAt is { } at)
        {
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_UNLOCK_SKILL_LEVEL"), at), rig.Shown);
        }
    }

    // A skill above the hero's level is refused, yet the side panel turns to it: its name, its text
    // and the level that opens it, not the last skill's.
    [Fact]
    public void A_tap_on_a_skill_above_the_heros_level_describes_it_and_when_it_opens()
    {
        using var rig = new SkillRig(level: 2);
        var pop = rig.Open();
        pop.OnClickActiveSkillTab();
        var cells = pop.listSlotHeroSkills;
        // The pattern also passes over cells without a skill, since a null never matches it.
        int locked = cells.FindIndex(c => c.skillDB is { unlock_level: > 2 });
        var db = cells[locked].skillDB!;
        pop.OnClickSlot(cells[0]);

        pop.OnClickSlot(cells[locked]);

        string opensAt = string.Format(CultureInfo.InvariantCulture, UIText.Get("TXT_UNLOCK_SKILL_LEVEL"), db.unlock_level);
        Assert.Equal(opensAt, rig.Shown);
        Assert.Equal(UIText.Get(db.skill_name), pop.lb_skillName!.Text);
        Assert.Equal(UIText.Get(db.desc), pop.lb_desc!.Text);
        Assert.True(pop.obj_openPanel!.ActiveSelf);
        Assert.Equal(opensAt, pop.lb_condition!.Text);
        // The progress is the hero's level over the level needed, so a skill opening at 3 reads
        // "2/3" here.
        Assert.Equal("2/" + db.unlock_level.ToString(CultureInfo.InvariantCulture), pop.lb_progress!.Text);
        Assert.True(pop.obj_instant!.ActiveSelf); // its price opens its condition ahead of the level
        Assert.Equal(db.instant_cost_value.ToString("N0", CultureInfo.InvariantCulture), pop.lb_instantCost!.Text);
        // The selection frame is not placed relative to the cells' container, so the container's
        // own offset is added to the cell's; a missing container counts as zero.
        Assert.Equal(pop.obj_select!.Transform.LocalPosition, (pop.trf_slots?.LocalPosition ?? default) + cells[locked].Transform.LocalPosition);
    }

    // Whirl opens by a zone and the hero's level; its price opens the zone's part at once.
    [Fact]
    public void A_skill_above_the_heros_level_with_a_price_offers_its_instant_open_and_waits_for_the_level()
    {
        // The price is 400, so 500 oracle leaves the 100 checked below.
        using var rig = new SkillRig(level: 3, oracle: 500);
        var pop = rig.Open();
        pop.OnClickActiveSkillTab();
        var whirl = pop.listSlotHeroSkills.First(c => c.skillDB?.skill_id == "HS_103");

        pop.OnClickSlot(whirl);

        Assert.True(pop.obj_instant!.ActiveSelf);
        Assert.Equal("400", pop.lb_instantCost!.Text);
        pop.OnClickOpenSkill_Instant();
        // Gives the confirm popup time to open before its Yes is pressed; the Settle after that
        // lets the reply arrive.
        rig.Stage.RunFor(0.6);
        pop.popOpenSkill!.OnClickYes();
        rig.Stage.Settle();
        Assert.Equal(100, rig.pd.oracle);
        Assert.True(rig.pd.IsActivatedSkill("HS_103"));
        // Activation and equipping are separate: the purchase succeeds at level 3, but the slot
        // keeps the skill the tab chose. At level 8 the same purchase also equips it.
        Assert.Equal("HS_102", rig.Equipped(1, PopSkill.TypeActive)); // not the skill still above the level
        pop.OnClickSlot(pop.listSlotHeroSkills.First(c => c.skillDB?.skill_id == "HS_103"));
        Assert.False(pop.obj_instant.ActiveSelf); // bought once
    }

    // The slot tabs along the top: a padlock only where no skill can go yet.
    [Theory]
    [InlineData(1, PopSkill.TypeActive, PopSkill.EmptyTabLock)]
    [InlineData(5, PopSkill.TypeActive, "icon_HS_102")]
    [InlineData(5, PopSkill.TypeSpecial, "icon_HS_001")]
    [InlineData(5, PopSkill.TypeBuff, PopSkill.EmptyTabLock)]
    public void An_empty_slot_tab_shows_the_skill_ready_for_it_rather_than_a_padlock(int level, int type, string sprite)
    {
        // Nothing is activated by hand, as the server has already opened what the level reaches:
        // HS_102 from level 3 and HS_001 from level 5. At level 1 the active slot has neither, and
        // the buff slot has no skill ready even at 5.
        using var rig = new SkillRig(level: level);
        var pop = rig.Open();

        // The empty marker is on in all four cases, so only its sprite tells a ready skill from a
        // locked slot.
        Assert.True(pop.obj_emptyTab[type - 1]!.ActiveSelf);
        Assert.Equal(sprite, pop.spr_emptyTab[type - 1]!.SpriteName);
    }

    [Fact]
    public void Ten_skills_on_five_cells_make_two_pages_that_wrap_both_ways()
    {
        using var rig = new SkillRig(level: 1);
        var pop = rig.Open();
        pop.OnClickSpecialSkillTab();
        Assert.Equal(10, pop.CurrentList.Count);
        Assert.True(pop.obj_page!.ActiveSelf);
        Assert.Equal("1", pop.lb_page!.Text);
        // Cells is a lazy query over the live cells. Without ToList it would be read again after
        // paging and the later comparison would match the list with itself.
        var first = rig.Cells.ToList();

        pop.OnClickSkillNextPage();
        Assert.Equal("2", pop.lb_page.Text);
        // Page 2 holds the sixth to tenth skills in list order.
        Assert.Equal(pop.CurrentList.Skip(5).Select(db => db.skill_id), rig.Cells);
        pop.OnClickSkillNextPage();
        Assert.Equal("1", pop.lb_page.Text);
        Assert.Equal(first, rig.Cells);
        // From page 1 a step back lands on the last page, the mirror of the wrap forward above.
        pop.OnClickSkillPrevPage();
        Assert.Equal("2", pop.lb_page.Text);

        pop.OnClickNormalAttackTab(); // one basic skill: no pages
        Assert.False(pop.obj_page.ActiveSelf);
    }

    [Fact]
    public void Special_skills_are_listed_by_the_level_that_opens_them()
    {
        using var rig = new SkillRig();
        var pop = rig.Open();
        // Comparing the levels, not the ids, leaves the order of skills with equal levels open.
        Assert.Equal(pop.list_WS.Select(db => db.unlock_level).Order(), pop.list_WS.Select(db => db.unlock_level));
        Assert.Equal("HS_001", pop.list_WS[0].skill_id);
    }

    /// <summary>
    /// Against a goal of 10, a count of 4, of 5 (half way) and of 10 (reached) each get their own
    /// colour. An open type of "~" means no condition, so the panel stays hidden and no colour is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("~", 4, false, null)]
    [InlineData("clear_stage", 4, true, 0xC62828FFu)]
    [InlineData("clear_stage", 5, true, 0x8A5A00FFu)]
    [InlineData("clear_stage", 10, true, 0x2E7D32FFu)]
    public void A_locked_skill_shows_its_condition_and_progress_coloured_by_how_near_it_is(string openType, int count, bool panel, uint? colour)
    {
        using var rig = new SkillRig(level: 10);
        var pop = rig.Open();
        // Works on a copy so that the table's own row keeps its condition and goal.
        var row = Copy(rig.Stage.gd.dicHeroSkillDB["HS_103"], openType, 10);
        // Level 0 marks the skill as not activated, while the row still carries the count towards
        // its goal.
        rig.pd.dicHeroSkills["HS_103"] = new T_WEB_USER_HERO_SKILL { skill_id = "HS_103", skill_level = 0, skill_require_count = count };

        pop.SetOpenSkill(row);

        Assert.Equal(panel, pop.obj_openPanel!.ActiveSelf);
        if (colour is { } c)
        {
            Assert.Equal(count + "/10", pop.lb_progress!.Text);
            Assert.Equal(Game.Data.GameData.ToColor(c), pop.lb_progress.Color);
            Assert.True(pop.obj_instant!.ActiveSelf);
            Assert.Equal("400", pop.lb_instantCost!.Text);
        }
    }

    [Theory]
    [InlineData(2, 20f, 0f, "6.4 sec")] // 8 s less 20 %
    [InlineData(2, 80f, 0f, "4 sec")] // the reduction stops at the cap of 50 %
    [InlineData(2, 80f, 10f, "3.2 sec")] // a raised cap of 60 %
    [InlineData(1, 80f, 0f, "")] // the normal attack keeps the table's time, none, and shows no "0 sec"
    public void The_cooldown_is_the_base_less_the_capped_reduction(int type, float reduction, float capRaise, string shown)
    {
        using var rig = new SkillRig(level: 10);
        rig.Activate("HS_102");
        // Both values are percentages. With 80 and a raise of 10 the cut is the smaller of 80 and
        // 50 + 10, so 8 s becomes 8 × 0.4 = 3.2 s.
        rig.pd.heroData.SkillCoolDown = reduction;
        rig.pd.heroData.SkillCooldownAddMax = capRaise;
        var pop = rig.Open();

        // The screen opens on the normal attack, so only the active case has to change tab.
        if (type == PopSkill.TypeActive)
        {
            pop.OnClickActiveSkillTab();
        }

        Assert.Equal(shown, pop.lb_coolTime!.Text);
    }

    [Fact]
    public void A_skill_of_every_class_ready_to_open_lights_every_class_badge_and_never_the_second_active_tab()
    {
        using var rig = new SkillRig(level: 5);
        // The account copy as it stood before the server opened the skills the level reached.
        foreach (string id in new[] { "HS_001", "HS_102", "HS_202", "HS_302" })
        {
            // Removing the rows leaves skills whose level is reached but which are not activated,
            // which is the state a badge announces. HS_001 belongs to all classes; the other three
            // are one active skill for each class.
            rig.pd.dicHeroSkills.Remove(id);
        }

        var pop = rig.Open();

        Assert.All(pop.obj_classNoti, noti => Assert.True(noti!.ActiveSelf));
        Assert.True(pop.obj_typeNoti[PopSkill.TypeSpecial - 1]!.ActiveSelf); // HS_001 at level 5
        Assert.True(pop.obj_typeNoti[PopSkill.TypeActive - 1]!.ActiveSelf); // HS_102 at level 3
        // Both active slots share one list, so the badge is left to the first tab alone.
        Assert.False(pop.obj_typeNoti[PopSkill.TypeActive2 - 1]!.ActiveSelf);
        // The return value tells whether anything is ready to open; once all four are activated it
        // turns false.
        Assert.True(pop.SetNoti());

        rig.Activate("HS_001", "HS_102", "HS_202", "HS_302");
        Assert.False(pop.SetNoti());
    }

    [Fact]
    public void Opening_a_skill_at_once_charges_its_price_activates_and_equips_it_and_the_peer_keeps_it()
    {
        using var rig = new SkillRig(level: 8, oracle: 500);
        var pop = rig.Open();
        pop.OnClickActiveSkillTab(); // HS_103 is shown locked: its zone is not cleared
        Assert.True(pop.listSlotHeroSkills[1].isLocked);
        pop.OnClickSlot(pop.listSlotHeroSkills[1]);
        Assert.True(pop.obj_instant!.ActiveSelf);

        pop.OnClickOpenSkill_Instant();
        rig.Stage.RunFor(0.6);
        var confirm = pop.popOpenSkill!;
        Assert.True(confirm.SceneObject.ActiveSelf);
        // The confirm sits above the skill screen on the stack, so closing it must bring the
        // screen back to the top, as checked after the reply.
        Assert.Same(confirm, PopStack.Peek());
        confirm.OnClickYes();
        rig.Stage.Settle();

        Assert.False(confirm.SceneObject.ActiveSelf);
        Assert.Same(pop, PopStack.Peek());
        Assert.Equal(100, rig.pd.oracle);
        Assert.True(rig.pd.IsActivatedSkill("HS_103"));
        // At level 8 nothing but the zone held the skill back, so the purchase also puts it in the
        // slot in place of HS_102.
        Assert.Equal("HS_103", rig.Equipped(1, PopSkill.TypeActive));
        Assert.False(pop.listSlotHeroSkills[1].isLocked);
        Assert.Equal(1, rig.ServerProfile.Skills["HS_103"]);
        // The server's own balance is compared as well, since the client's figure alone would not
        // prove the charge: 500 - 400 = 100.
        Assert.Equal(100, rig.Stage.H.Character.Hero.GoodsOf("oracle"));
    }

    [Fact]
    public void Without_the_price_the_instant_open_is_refused_before_sending()
    {
        // One oracle short of the price of 400, the nearest amount that must fail.
        using var rig = new SkillRig(level: 8, oracle: 399);
        var pop = rig.Open();
        pop.OnClickActiveSkillTab();
        pop.OnClickSlot(pop.listSlotHeroSkills[1]);

        pop.OnClickOpenSkill_Instant();

        Assert.Equal(UIText.Get("TXT_LACK_MONEY"), rig.Shown);
        Assert.False(pop.popOpenSkill!.SceneObject.ActiveSelf);
        // The refusal is decided on the client, so the count of purchase requests stays at zero.
        Assert.Equal(0, rig.Stage.SentCount("BHHeroSkill/BuyHeroSkill"));
    }

    [Fact]
    public void A_buy_reply_that_activates_nothing_closes_the_confirm_and_leaves_the_grid()
    {
        using var rig = new SkillRig(level: 8, oracle: 500);
        var pop = rig.Open();
        pop.OnClickActiveSkillTab();
        pop.OnClickSlot(pop.listSlotHeroSkills[1]);
        pop.OnClickOpenSkill_Instant();
        rig.Stage.RunFor(0.6);

        // Hands the reply straight to the callback, with no request sent, because the empty list
        // is the case under test.
        pop.CallbackBuyHeroSkill(new T_WEB_HERO_SKILL_BUY_HERO_SKILL { tbl_user_hero_skill_list = [] });

        Assert.False(pop.popOpenSkill!.SceneObject.ActiveSelf);
        Assert.Equal("HS_102", rig.Equipped(1, PopSkill.TypeActive)); // the open skill the tab chose
        Assert.True(pop.listSlotHeroSkills[1].isLocked);
    }

    [Fact]
    public void Closing_sends_the_fifteen_cells_and_an_empty_pvp_list_and_the_peer_stores_the_grid()
    {
        using var rig = new SkillRig(level: 10);
        var pop = rig.Open();
        string pvpBefore = rig.ServerProfile.PvpSkillList;
        // Cell [1, 3] is class 2, special slot. It is changed behind the screen's back, so the
        // closing save carries a skill the account never opened.
        rig.pd.equippedHeroSkills[1, 3] = "HS_204"; // not activated: the peer stores none

        pop.OnClickClose();
        rig.Stage.Settle();

        var sent = rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHUserOption/SetUserSkill", StringComparison.Ordinal));
        using var json = System.Text.Json.JsonDocument.Parse(sent.Json);
        string grid = json.RootElement.GetProperty("hero_skill_list").GetString()!;
        // Three classes of five slots make 15 cells, each followed by a slash; splitting yields an
        // empty sixteenth part, hence the minus one.
        Assert.Equal(15, grid.Split('/').Length - 1);
        Assert.EndsWith("/", grid, StringComparison.Ordinal);
        Assert.StartsWith("HS_101/", grid, StringComparison.Ordinal); // the normal attack the opening took
        Assert.Equal(string.Empty, json.RootElement.GetProperty("pvp_skill_list").GetString());

        // The server replaced the unopened HS_204 with "~" and kept the remaining cells, so the
        // stored text differs from the one sent.
        Assert.Equal("HS_101/~/~/~/~/~/~/~/~/~/~/~/~/~/~/", rig.ServerProfile.HeroSkillList);
        // An empty list in the request means the stored PVP skills are left alone, not cleared.
        Assert.Equal(pvpBefore, rig.ServerProfile.PvpSkillList);
        Assert.Equal("~", rig.Equipped(2, PopSkill.TypeSpecial)); // the reply's grid replaced the copy
        rig.Stage.RunFor(1.0);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.True(PopStack.IsEmpty());
    }

    [Fact]
    public void The_chain_gives_a_new_hero_the_first_skill_of_each_class()
    {
        // A default rig is level 1, too low for HS_102, which opens at 3.
        using var rig = new SkillRig();
        Assert.True(rig.pd.IsActivatedSkill("HS_101"));
        Assert.True(rig.pd.IsActivatedSkill("HS_201"));
        Assert.True(rig.pd.IsActivatedSkill("HS_301"));
        Assert.False(rig.pd.IsActivatedSkill("HS_102"));
    }

    /// <summary>
    /// Copies the public fields by reflection, so a new column is carried along without a change
    /// here. The copy is shallow: an array or other object in a field stays shared with the table's
    /// row. Only the open type and the goal are then replaced.
    /// </summary>
    private static Game.Data.Tables.HeroSkillDB Copy(Game.Data.Tables.HeroSkillDB row, string openType, int goal)
    {
        var copy = new Game.Data.Tables.HeroSkillDB();
        foreach (var field in typeof(Game.Data.Tables.HeroSkillDB).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        copy.open_type = openType;
        copy.open_value_2 = goal;
        return copy;
    }
}
