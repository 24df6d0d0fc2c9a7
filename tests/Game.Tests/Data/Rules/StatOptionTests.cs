/*
 * Exercises the running totals that GameData keeps per stat code, with separate text lists for
 * special skills and companion evolutions. The smaller tests feed these totals directly through
 * AddStatOption_Value or ask one counting method, while the larger ones dress an account from
 * StatFixture and call SetStatOption, which gathers from it and from the tables. That call starts
 * from cleared totals, so it can be repeated on the same GameData after the account changes. Each
 * test creates its own GameData, because the totals would otherwise carry over.
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Data.Rules;

/// <summary>The accumulator: adding values, set counting with set-plus codes, and the full rebuild from an account.</summary>
public sealed class StatOptionTests
{
    /// <summary>
    /// Code 999 turns even a number into text, and a repeated entry is listed once. Code 19 keeps
    /// text in the evolution list but sums numbers. Code -1 means no option and is dropped, while a
    /// code without a name, such as 555, is still stored.
    /// </summary>
    [Fact]
    public void Special_skills_and_evolutions_are_texts_and_other_codes_sum()
    {
        var gd = new GameData();
        gd.AddStatOption_Value(999, 10234f);
        gd.AddStatOption_Value(999, 10234f);
        gd.AddStatOption_Value(999, "SE_2");
        gd.AddStatOption_Value(19, "F_9");
        gd.AddStatOption_Value(19, 3f);
        gd.AddStatOption_Value(-1, 5f);
        gd.AddStatOption_Value(0, "1.5");
        gd.AddStatOption_Value(0, 2f);
        gd.AddStatOption_Value(555, 4f);

        Assert.Equal(["10234", "SE_2"], gd.listSpecialSkill);
        Assert.Equal(["F_9"], gd.listFriendEvolution);
        Assert.Equal(3f, gd.GetStatOptionValue(E_StatOption.FRIEND_EVOLUTION));
        Assert.Equal(3.5f, gd.GetStatOptionValue(E_StatOption.ATTACK_POINT));
        Assert.Equal(4f, gd.dicStatOption[555]);
        Assert.False(gd.dicStatOption.ContainsKey(-1));
    }

    [Fact]
    public void A_value_text_that_is_not_a_number_is_left_out_and_said()
    {
        // Opened before the bad value is added, so that the error it causes is captured.
        using var log = new LogCapture();
        var gd = new GameData();

        gd.AddStatOption_Value(0, "ten");

        Assert.Equal(0f, gd.GetStatOptionValue(E_StatOption.ATTACK_POINT));
        Assert.Equal(1, log.Count(LogLevel.Error, "\"ten\""));
    }

    [Fact]
    public void Skill_effects_add_both_options_times_the_count()
    {
        var gd = new GameData();
        // The second option has code -1, so its value of 9 must not show up anywhere.
        var se = new SkillEffectDB { option_type_1 = "0", option_value_1 = 2.5f, option_type_2 = "-1", option_value_2 = 9 };

        gd.AddStatOption_Value(se, 3);
        // A count of zero adds nothing; the total stays at 2.5 x 3 = 7.5.
        gd.AddStatOption_Value(se, 0);

        Assert.Equal(7.5f, gd.GetStatOptionValue(E_StatOption.ATTACK_POINT));
    }

    /// <summary>
    /// The held code decides which grades are raised, and by how much: 1016 lifts a legend set from
    /// 4 to 6, while 1003 lifts a divine one from 3 to 4. This method leaves the result uncapped.
    /// </summary>
    [Theory]
    // grade, held code, worn pieces -> counted
    [InlineData(2, 1012, 4, 5)] // legend with SET_PLUS_LEGEND
    [InlineData(2, 1016, 4, 6)] // immortal-2 gives two (the caller caps)
    [InlineData(2, 1017, 2, 3)]
    [InlineData(3, 1012, 3, 3)] // a legend code does not raise a divine set
    [InlineData(3, 1003, 3, 4)]
    [InlineData(5, 1004, 3, 3)] // a hell code does not raise an immortal set
    [InlineData(5, 1017, 3, 4)]
    [InlineData(6, 1016, 3, 3)] // mythic is never raised
    [InlineData(1, 1016, 3, 3)] // nor normal
    public void Set_plus_codes_raise_sets_of_their_grade_and_below(int grade, int code, int pieces, int expected)
    {
        var gd = new GameData();
        gd.AddStatOption_Value(code, 1f);

        Assert.Equal(expected, gd.GetSetCount_CalcOption(grade, pieces));
    }

    [Theory]
    [InlineData(1012, 5)]
    [InlineData(1016, 5)] // six, capped at five
    [InlineData(-1, 4)]
    public void Worn_set_pieces_count_with_set_plus_and_the_cap(int heldCode, int expected)
    {
        var gd = StatFixture.Tables();
        // Five pieces are worn, but the last has "~" as its set and belongs to none, which leaves
        // four.
        var pd = StatFixture.Wearing(gd, StatFixture.Item(1), StatFixture.Item(2), StatFixture.Item(3), StatFixture.Item(4), StatFixture.Item(5, "~"));
        // For -1 this adds nothing, which gives the case without set-plus.
        gd.AddStatOption_Value(heldCode, 1f);

        Assert.Equal(expected, gd.GetActivatingEquipSetCount(pd, "set_legend", false));
        // The dictionary holds the pieces really worn; neither set-plus nor the cap touches it.
        Assert.Equal(new Dictionary<string, int> { ["set_legend"] = 4 }, gd.GetDicSetID(pd, false));
        // A set id without a table row counts as 0.
        Assert.Equal(0, gd.GetActivatingEquipSetCount(pd, "set_without_row", false));
    }

    [Fact]
    public void A_set_granting_set_plus_raises_its_own_count_in_the_second_pass()
    {
        // Four legend pieces: the first pass adds SET_PLUS_LEGEND from all four rows, so the
        // second pass counts five pieces and adds five rows of 10 attack.
        var gd = StatFixture.Tables();
        var pd = StatFixture.Wearing(gd, StatFixture.Item(1), StatFixture.Item(2), StatFixture.Item(3), StatFixture.Item(4));

        gd.SetStatOption(pd, false, false);

        // Stays at 4 although the second pass counts five rows: set-plus is summed from the first
        // pass alone. Attack likewise comes from the second pass alone, or it would be 40 + 50 and
        // not 50.
        Assert.Equal(4f, gd.GetStatOptionValue(E_StatOption.SET_PLUS_LEGEND));
        Assert.Equal(50f, gd.GetStatOptionValue(E_StatOption.ATTACK_POINT));
    }

    /// <summary>
    /// Each source gets an amount of its own, so a wrong total points to the source that was lost
    /// or counted twice. Gold is the widest check, as companion, relic, alchemy and both guild
    /// buffs all feed code 10.
    /// </summary>
    [Fact]
    public void The_rebuild_gathers_every_source_of_the_page()
    {
        var gd = StatFixture.Tables((185, "1000"), (190, "0.5"), (184, "0.01"));
        gd.dicTitleDB.Add(7, new TitleDB { title_id = 7, state_type = [9, -1, -1, -1, -1], state_value = [15, 0, 0, 0, 0] });
        gd.dicEquipDB.Add("WS_1", new EquipDB { equip_id = "WS_1", block_damage_rate = 30 });
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", skill_id = ["SE_F", "~", "~", "~", "~"] });
        gd.skillEffectDBDic.Add("SE_F", new SkillEffectDB { skilleffect_id = "SE_F", apply_type = "stat_option", option_type_1 = "10", option_value_1 = 5, option_type_2 = "-1" });
        gd.skillEffectDBDic.Add("SE_V", new SkillEffectDB { skilleffect_id = "SE_V", apply_type = "stat_option", option_type_1 = "9", option_value_1 = 1, option_type_2 = "-1" });
        // Reached through the weapon: its unique option 999 holds the number 1234, which becomes
        // the text key of this effect. Code 61 then receives 2.
        gd.skillEffectDBDic.Add("1234", new SkillEffectDB { skilleffect_id = "1234", apply_type = "stat_option", target_1 = "hero", option_type_1 = "61", option_value_1 = 2, option_type_2 = "-1" });
        gd.vehicleDBDic.Add("V_1", new VehicleDB { vehicle_id = "V_1", passive_skill_id = "SE_V" });
        gd.dicRelicDB.Add("R_1", new RelicDB { relic_id = "R_1", relic_type = "upgrade", option_type = [10, -1, -1], option_value = [1.5f, 0, 0] });
        gd.dicAvatarDB.Add("AV_1", new AvatarDB { avatar_id = "AV_1", fixed_effect = 7, effect_power = 3 });

        var weapon = StatFixture.Item(1);
        weapon.PairType = 2;
        weapon.nMain_option_index = 100;
        // The main option has one value for normal play and one for PVP. They differ by 100, so
        // the attack base shows which was used: 1250 or 1350.
        weapon.nExpansionValue = 200;
        weapon.nPvpExpansionValue = 300;
        weapon.OptionIdx[0] = 0;
        weapon.OptionValue[0] = 4;
        weapon.UniqueOptionIdx[0] = 999;
        weapon.UniqueOptionValue[0] = 1234;
        // Only the ruby adds anything here; "h", "~", an empty text and a jewel without a table
        // row are passed over without failing.
        weapon.JewelSlot = ["JW_ruby_1", "h", "~", "", "JW_missing"];
        var sub = StatFixture.Item(2, "~", E_EquipType.SUB);
        // The block rate is read from the table row of the piece worn as SUB, so the id must point
        // to WS_1.
        sub.EquipId = "WS_1";
        var pd = StatFixture.Wearing(gd, weapon, sub);
        pd.heroData.Level = 10;
        pd.user_title = 7;
        pd.equipped_slot_friend[0, 2] = new FriendData { UnitId = "F_1" };
        pd.vehicleInvenData["V_1"] = new VehicleData { vehicle_id = "V_1" };
        pd.dicRelicData["R_1"] = new RelicData { relic_id = "R_1", relic_level = 4, is_active = true };
        pd.dicAlchemy["3_1"] = new AlchemyData { status = 1, option_type = 10, option_value = "2" };
        // Status 0 is not counted; its 100 would swamp the gold total if it were.
        pd.dicAlchemy["3_2"] = new AlchemyData { status = 0, option_type = 10, option_value = "100" };
        pd.equipped_slot_avatar[0, 3] = new AvatarData { AvatarId = "AV_1", OptionIdx = [8, -1, -1, -1], OptionValue = [1, 0, 0, 0] };
        pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO();
        pd.m_tGuildActiveBuffData = new T_WEB_GUILD_ACTIVE_BUFF { activate_guild_buff_id = "GB_1", activate_guild_buff_option_id = 10, activate_guild_buff_option_value = 0.5f, buff_expire_datetime = 100 };
        // The empty first entry checks that a gap in the list is skipped and the buff after it
        // still counts.
        pd.m_tGuildPassiveBuffData = [null, new T_WEB_GUILD_PASSIVE_BUFF { option_id = 10, option_value = 0.25f }];
        // Replaces the clock with a fixed time equal to the expiry of the active buff, the last
        // second at which it counts.
        pd.GetCurrentTime = () => 100;

        gd.SetStatOption(pd, false, false);

        // Companion 5, relic 4 x 1.5, alchemy 2, active guild buff (expiring this very second) 0.5, passive 0.25.
        Assert.Equal(13.75f, gd.GetStatOptionValue(E_StatOption.GOLD_AMOUNT));
        Assert.Equal(16f, gd.GetStatOptionValue(E_StatOption.EXP_AMOUNT)); // vehicle 1, title 15
        Assert.Equal(2, gd.iWeaponPairType);
        Assert.Equal(30f, gd.GetStatOptionValue(E_StatOption.BLOCK_DAMAGE_BASE_RATE));
        Assert.Equal(1f, gd.GetStatOptionValue(E_StatOption.MOVE_SPEED_UP));
        // Level base 1000, main value 200, the ruby's weapon column 50.
        Assert.Equal(1250f, gd.GetStatOptionValue(E_StatOption.ATTACK_BASE_POINT));
        // Level 10 x 0.5, the option 4, and the legend set: one piece, raised to two by its own set-plus row, so two rows of 10.
        Assert.Equal(29f, gd.GetStatOptionValue(E_StatOption.ATTACK_POINT));
        Assert.Equal(3f, gd.GetStatOptionValue(E_StatOption.HEALTH_POINT));
        Assert.Equal(1f, gd.GetStatOptionValue(E_StatOption.AVOID_RATE));
        Assert.Equal(["1234"], gd.listSpecialSkill);
        Assert.Equal(2f, gd.GetStatOptionValue(E_StatOption.BOX_DROP_RATE)); // the special passive, once for the hero

        // PVP: the PVP page (empty here), the PVP values, no guild buffs; vehicles, relics, alchemy and title stay.
        pd.equipped_pvp_equip[0] = weapon;
        gd.SetStatOption(pd, true, false);
        // Level base 1000, the PVP main value 300 and the ruby's 50.
        Assert.Equal(1350f, gd.GetStatOptionValue(E_StatOption.ATTACK_BASE_POINT));
        // Relic 6 and alchemy 2 remain; the companion was placed on the normal page only, and both
        // guild buffs are left out.
        Assert.Equal(8f, gd.GetStatOptionValue(E_StatOption.GOLD_AMOUNT));
        // The PVP page has no SUB piece. Getting 0 also shows that the 30 of the earlier rebuild
        // was cleared.
        Assert.Equal(0f, gd.GetStatOptionValue(E_StatOption.BLOCK_DAMAGE_BASE_RATE));

        // The last argument picks the PVP main value by itself, even when the page asked for is
        // not the PVP one.
        gd.SetStatOption(pd, false, true);
        Assert.Equal(1350f, gd.GetStatOptionValue(E_StatOption.ATTACK_BASE_POINT));

        pd.GetCurrentTime = () => 101;
        gd.SetStatOption(pd, false, false);
        // One second past the expiry, the active buff's 0.5 is gone from 13.75, while the passive
        // 0.25 stays.
        Assert.Equal(13.25f, gd.GetStatOptionValue(E_StatOption.GOLD_AMOUNT));
    }

    [Fact]
    public void The_manticore_turns_capped_pierce_into_attack_speed()
    {
        // Row 38 is the base cap on pierce, which code 400 on the weapon raises from 30 to 35.
        var gd = StatFixture.Tables((38, "30"));
        // The effect names no option codes. Its two values are the terms of the conversion: for
        // every 10 pierce, 4 attack speed.
        gd.skillEffectDBDic.Add("77", new SkillEffectDB { skilleffect_id = "77", apply_type = "stat_option", skill_code = "manticore", target_1 = "hero", option_value_1 = 10, option_value_2 = 4 });
        var weapon = StatFixture.Item(1, "~");
        weapon.OptionIdx[0] = 21;
        weapon.OptionValue[0] = 50;
        weapon.OptionIdx[1] = 400;
        weapon.OptionValue[1] = 5;
        // As with other special skills, the number 77 becomes the text key that finds the effect.
        weapon.UniqueOptionIdx[0] = 999;
        weapon.UniqueOptionValue[0] = 77;
        var pd = StatFixture.Wearing(gd, weapon);

        gd.SetStatOption(pd, false, false);

        // min(50, 30 + 5) = 35; 4 x 35 / 10 = 14.
        Assert.Equal(14f, gd.GetStatOptionValue(E_StatOption.ATTACK_SPEED));
    }

    [Fact]
    public void A_friend_passive_counts_the_matching_party_positions()
    {
        var gd = StatFixture.Tables();
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", use_race = "beast", skill_id = ["~", "~", "~", "~", "~"] });
        var se = new SkillEffectDB { target_1 = "friend", check = "use_race", check_value_str = "beast" };
        // The check value "null" turns the question round and counts positions with no companion.
        var empty = new SkillEffectDB { target_1 = "friend", check = "equipped", check_value_str = "null" };
        var pd = StatFixture.Wearing(gd);
        // Positions 0 and 4 are filled. Two matches and four empty places add up to the six
        // positions that are looked at.
        pd.equipped_slot_friend[0, 0] = new FriendData { UnitId = "F_1" };
        pd.equipped_slot_friend[0, 4] = new FriendData { UnitId = "F_1" };

        Assert.Equal(2, gd.GetPassiveSkillActiveCount(pd, se, false));
        Assert.Equal(4, gd.GetPassiveSkillActiveCount(pd, empty, false));
        // The PVP party is a separate one and is empty here, so the companions above do not count.
        Assert.Equal(0, gd.GetPassiveSkillActiveCount(pd, se, true));
        // A target other than the party or the hero, such as "boss", gives no count.
        Assert.Equal(0, gd.GetPassiveSkillActiveCount(pd, new SkillEffectDB { target_1 = "boss" }, false));
    }

    [Theory]
    [InlineData(E_StatOption.PIERCE_POINT, 5f, 10f)] // pierce alone
    [InlineData(E_StatOption.PIERCE_POINT, -10f, 0f)] // but 0 when value + addPercent is 0
    [InlineData(E_StatOption.DASH_DISTANCE, 5f, 30f)] // (10 + 5) x 200 / 100
    public void An_option_applied_to_a_base(E_StatOption option, float addPercent, float expected)
    {
        var gd = new GameData();
        gd.AddStatOption_Value((int)option, 10f);

        // The base is 200 in every case. Dash distance takes its percentage of it, whereas pierce
        // returns the held 10 whatever the base is and uses addPercent just for the test against
        // zero.
        Assert.Equal(expected, gd.GetStatOptionValue(200f, option, addPercent));
    }
}
