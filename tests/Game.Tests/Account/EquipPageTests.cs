/*
 * Checks hero-side account logic on PersistData and GameData: skill grids, auto-lock strings,
 * jewels, equip pages, enhancement, hero levels, stat recompute and motion clips. Each test asks
 * AccountFixture or StatFixture for its account and tables, adds the few rows it needs, calls the
 * methods and compares exact results. Tests that provoke errors open a LogCapture before anything
 * else, because they also assert how many errors were logged. The strings under test mark an
 * unused cell or absent value with "~".
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Tests.Data.Rules;

namespace Game.Tests.Account;

/// <summary>Equip pages, skill grid strings, auto-lock strings, jewel counts, jewel sockets and the hero level maths.</summary>
public sealed class EquipPageTests
{
    /// <summary>
    /// The grid has 15 cells, so seven ids are padded with eight "~" and the sixteenth id is
    /// dropped. Empty segments are skipped, not kept as gaps: "a//b/" puts b in the second cell.
    /// The PVE and PVP lists must give the same result for the same input.
    /// </summary>
    [Theory]
    [InlineData("a/b/c/d/e/f/g/", "a/b/c/d/e/f/g/~/~/~/~/~/~/~/~/")]
    [InlineData("1/2/3/4/5/6/7/8/9/10/11/12/13/14/15/16/", "1/2/3/4/5/6/7/8/9/10/11/12/13/14/15/")]
    [InlineData("a//b/", "a/b/~/~/~/~/~/~/~/~/~/~/~/~/~/")]
    [InlineData("", "~/~/~/~/~/~/~/~/~/~/~/~/~/~/~/")]
    public void Skill_strings_fill_the_grid_row_by_row(string loaded, string expected)
    {
        var (pd, _) = AccountFixture.NewAccount();

        pd.LoadHeroSkill(loaded);
        pd.SetEquippedPvp_skill(loaded);

        Assert.Equal(expected, pd.GetHeroSkillList());
        Assert.Equal(expected, pd.GetHeroPvpSkillList());
    }

    /// <summary>
    /// A held id is removed and an absent one is appended, and the result ends in a colon unless
    /// nothing is left. In "a::a:b" the empty segment and the repeated a collapse, and b is found
    /// without its closing colon, so toggling b leaves "a:".
    /// </summary>
    [Theory]
    [InlineData("", "c", "c:")]
    [InlineData("a:b:", "c", "a:b:c:")]
    [InlineData("a:b:", "a", "b:")]
    [InlineData("a:", "a", "")]
    [InlineData("a::a:b", "b", "a:")]
    public void Auto_lock_strings_toggle_one_id(string held, string toggled, string expected)
    {
        var (pd, _) = AccountFixture.NewAccount();

        pd.SetUserAutoLock(held);

        Assert.Equal(expected, pd.GetAutoLockKeyCheckId(toggled));
        // A null id yields null, not the held string.
        Assert.Null(pd.GetAutoLockKeyCheckId(null));
    }

    [Fact]
    public void Jewel_counts_cover_the_table_and_ignore_other_ids()
    {
        var gd = StatFixture.Tables();
        var pd = new PersistData(gd);

        // The jewel table decides the keys: JW_other is not in it and is dropped, while "x" is no
        // number and leaves JW_sap_1 at 0. Comparing the whole dictionary also catches extra or
        // missing keys.
        pd.SetServerStringToJewelDic("JW_ruby_1=3/JW_other=9/JW_sap_1=x/");
        Assert.Equal(new Dictionary<string, int> { ["JW_ruby_1"] = 3, ["JW_sap_1"] = 0 }, pd.jewelDic);

        // A null string resets the counts but keeps the keys; the indexer below would throw if
        // JW_ruby_1 had gone.
        pd.SetServerStringToJewelDic(null);
        Assert.Equal(0, pd.jewelDic["JW_ruby_1"]);
    }

    [Fact]
    public void Pages_and_sockets_out_of_range_read_as_empty_and_are_logged()
    {
        using var log = new LogCapture();
        var (pd, _) = AccountFixture.NewAccount();
        var item = StatFixture.Item(9);
        pd.equipped_slot_equip[0, 0] = item;
        // The friend sits in the PVP row only. The lookups below pass a new FriendData with the
        // same unit_uid, so the match is by that id and not by reference.
        pd.equipped_pvp_friend[1] = new FriendData { unit_uid = 4 };

        Assert.True(pd.IsEquippedEquip(item) && pd.IsEquippedEquip_current_page(item) && !pd.IsEquippedEquip_pvp_page(item));
        Assert.True(pd.IsEquippedFriend(new FriendData { unit_uid = 4 }));
        Assert.False(pd.IsEquippedFriend_current_page(new FriendData { unit_uid = 4 }));
        // Page 7 is out of range and must be set after the current-page checks above, which rely
        // on the starting page holding the item.
        pd.current_ui_slot_page_equip = 7;
        Assert.Null(pd.GetEquippedEquip_current_page(0));
        Assert.Null(pd.GetEquippedEquip_pvp_page(11));
        Assert.Equal(1, pd.GetCurWeaponPairType());
        Assert.Equal(E_JewelStatus.LOCK, GameData.GetJewelStatus(item, 5));
        // The count covers all the reads above, so one more or one fewer error logged by any of
        // them fails here.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error));

        // The page goes back to 0 before the recompute. Nothing is asserted afterwards: the step
        // passes if it does not throw.
        pd.current_ui_slot_page_equip = 0;
        pd.CalcPveStatOption();
    }

    [Fact]
    public void Jewel_sockets_and_a_jewel_type_without_an_option_column()
    {
        using var log = new LogCapture();
        var gd = StatFixture.Tables();
        var wing = StatFixture.Item(1, "~", E_EquipType.WING);
        // The first three sockets cover the three statuses; "~" reads as LOCK and "h" as HALL. One
        // item can therefore count as having a jewel and an open hole at once.
        wing.JewelSlot = ["~", "", "h", "~", "~"];

        Assert.Equal((E_JewelStatus.LOCK, E_JewelStatus.JEWELED, E_JewelStatus.HALL), (GameData.GetJewelStatus(wing, 0), GameData.GetJewelStatus(wing, 1), GameData.GetJewelStatus(wing, 2)));
        Assert.True(GameData.IsJewelEquipped(wing) && GameData.IsJewelhole(wing));
        Assert.Equal(1, gd.GetEquipJewelType(E_EquipType.SUB));
        Assert.Equal(-1, gd.GetEquipJewelType(E_EquipType.WING));

        // A wing has no jewel type (-1), so a real jewel in it has no option column to read. The
        // recompute must log that once and carry on without throwing.
        wing.JewelSlot[1] = "JW_ruby_1";
        var pd = StatFixture.Wearing(gd, wing);
        gd.SetStatOption(pd, false, false);
        Assert.Equal(1, log.Count(LogLevel.Error, "no option for equipment type 10"));
    }

    /// <summary>
    /// "WS_1" must not be taken for a plain "W", and "SX" shows that the S prefix needs no
    /// underscore after it.
    /// </summary>
    [Theory]
    [InlineData("W_1", 0)]
    [InlineData("WS_1", 1)]
    [InlineData("S_9", 7)]
    [InlineData("SX", 7)]
    [InlineData("X_1", 5)]
    public void Equipment_types_from_id_prefixes(string id, int expected) => Assert.Equal(expected, GameData.GetEquipType(id));

    [Fact]
    public void Enhance_levels_and_default_options()
    {
        var gd = StatFixture.Tables();
        gd.dicEquipDB["W_001"].default_option = 3;
        // Only the first two options are real; -1 fills the row up to 20 entries. All minimum and
        // maximum values start at 0.
        gd.dicOptionDB.Add(3, new OptionDB { option = [5, 6, .. Enumerable.Repeat(-1, 18)], option_min = new int[20], option_max = new int[20] });
        var item = StatFixture.Item(1);
        item.Grade = 2;
        item.item_rarity = 1;
        item.Level = 15;

        Assert.True(gd.IsEquipEnhanceMaxLevel(item));
        // A grade and rarity without a limit give a maximum of 0, so a level 15 item of grade 9
        // still counts as fully enhanced.
        item.Grade = 9;
        Assert.True(gd.IsEquipEnhanceMaxLevel(item));
        Assert.Equal(0, gd.GetEquipEnhanceMaxLevel(9, 9));
        // At enhance level 10, 270 grows by half to 405, but only by a fifth to 324 for PVP. Level
        // 0 leaves the value alone.
        Assert.Equal(405, gd.GetEnhancedValue(10, 270));
        Assert.Equal(324, GameData.GetPvpEnhancedValue(10, 270));
        Assert.Equal(270, gd.GetEnhancedValue(0, 270));
        Assert.True(gd.IsDefaultOption(item, 0));
        Assert.False(gd.IsDefaultOption(item, 1));
        Assert.True(gd.IsLockReforgeDefaultOption("W_001"));
        // While every minimum equals its maximum there is nothing to reroll and the default option
        // is locked. Raising one maximum to 4 opens a range of 0 to 4 and lifts the lock.
        gd.dicOptionDB[3].option_max[1] = 4;
        Assert.False(gd.IsLockReforgeDefaultOption("W_001"));
    }

    [Fact]
    public void Hero_levels_from_the_level_table()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // hero_exp is the running total at which a level begins, so the gaps are 100 from level 1
        // and 200 from level 2.
        gd.dicHeroLevelDB.Add(1, new HeroLevelDB { hero_level = 1, hero_exp = 0 });
        gd.dicHeroLevelDB.Add(2, new HeroLevelDB { hero_level = 2, hero_exp = 100 });
        gd.dicHeroLevelDB.Add(3, new HeroLevelDB { hero_level = 3, hero_exp = 300 });

        Assert.Equal(2, pd.GetHeroLevelByCurrentExp(1, 100));
        Assert.Equal(3, pd.GetHeroLevelByCurrentExp(1, 5000)); // the last row
        Assert.Equal(1, pd.GetHeroLevelByCurrentExp(2, 50)); // below the threshold: one less
        Assert.Equal(1.0, pd.GetHeroExpScale(1, 100));
        // The scale is progress inside the level: (150 - 100) / (300 - 100) = 0.25. Experience
        // below the level's start gives 0, not a negative share.
        Assert.Equal(0.25, pd.GetHeroExpScale(2, 150));
        Assert.Equal(0.0, pd.GetHeroExpScale(2, 50));
        Assert.Equal(0, pd.GetHeroExp_GapTotal(3)); // the last level's bar stays empty
        Assert.Equal(0.0, pd.GetHeroExpScale(3, 1000));
        Assert.Equal(0, pd.GetHeroExp_GapTotal(10000));
    }

    [Fact]
    public void The_recompute_writes_the_hero_from_the_page()
    {
        var gd = StatFixture.Tables((185, "1000"), (190, "1.235"));
        var weapon = StatFixture.Item(1, "~");
        // The weapon's PairType must come out as the hero's AttackType after the recompute.
        weapon.PairType = 3;
        var pd = StatFixture.Wearing(gd, weapon);
        pd.heroData.Level = 10;

        pd.CalcPveStatOption();

        Assert.Equal(1124, pd.heroData.AttackPoint); // 10 x 1.235 = 12.35 -> 12.4
        Assert.Equal(3, pd.heroData.AttackType);

        // A UnitData with nothing but its AttackPoint set is left untouched, so the 5 survives.
        var unloaded = new Game.Battle.Flow.Status.UnitData { AttackPoint = 5 };
        pd.SetHeroUnitData(unloaded, 1, gd.StatOptionReader);
        Assert.Equal(5, unloaded.AttackPoint);
    }

    [Fact]
    public void Motion_clips_of_another_class_do_not_apply()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        // The row is for class 2. Argument 5 returns the clip all the same, while class 1 gets
        // "~". No move clip is chosen, so that one reads "~" too.
        gd.listCustomMotionDB.Add(new CustomMotionDB { heroClass = 2, clip_name = "idle_b", clip_type = "idle" });
        pd.InitCustomClips();
        pd.SetIdleCustomClip("idle_b");

        Assert.Equal("idle_b", pd.GetCurrentIdleClip(5));
        Assert.Equal("idle_b", pd.GetCurrentIdleClip(2));
        Assert.Equal("~", pd.GetCurrentIdleClip(1));
        Assert.Equal("~", pd.GetCurrentMoveClip(5));
    }
}
