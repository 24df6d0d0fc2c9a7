/*
 * Tests how OtherStatInfo rebuilds another player's party from a server reply. The constructor
 * adds a small set of rows to the rig's game tables; Item and Reply then build replies whose ids,
 * grades and levels point at those rows. Each test passes a reply and the pvp flag to a new
 * OtherStatInfo and reads the finished object, as all the work under test happens in its
 * constructor and getters. The expected figures come from the table rows, so a changed row must be
 * matched in the tests.
 */
using Game.Battle.Flow;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Net.Records;
using Game.Tests.Data.Rules;

namespace Game.Tests.Battle;

/// <summary>Another player's stored party rebuilt from the reply: loadouts, weapon pair type, option totals, set counts and the hero record.</summary>
public sealed class OtherStatInfoTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public OtherStatInfoTests()
    {
        var gd = _rig.gd;
        // Tuning rows behind the hero's base figures; the tests count on some of them, such as the
        // attack base of 1000 and the critical rate of 5.
        foreach (var (row, value) in new[] { (184, "0.01"), (185, "1000"), (186, "5"), (187, "150"), (188, "5000"), (189, "300"), (190, "0.5"), (191, "0.5"), (192, "0.5"), (199, "1"), (116, "0.8") })
        {
            _rig.Global(row, value);
        }

        // The weapon: its pair type 3 is what the pvp test expects back, and its option range of
        // 100 to 200 feeds the expansion values.
        gd.dicEquipDB.Add("W_3", new EquipDB { equip_id = "W_3", item_type = 0, pair_type = 3, equip_setid = "set_legend", option_index = 100, option_value_min = 100, option_value_max = 200, default_option = -1 });
        // The slot 1 piece: its block rate of 15 is the figure the pair type test expects. It
        // shares the weapon's set, and worn several times over it fills the set count cases.
        gd.dicEquipDB.Add("S_1", new EquipDB { equip_id = "S_1", item_type = 1, pair_type = 0, equip_setid = "set_legend", option_index = -1, block_damage_rate = 15, default_option = -1 });
        // The key joins grade and rarity, so "2_1" serves the grade 2, rarity 1 items that Item
        // makes; the row below serves their default level of 10.
        gd.dicEquipGradeInfoDB.Add("2_1", new EquipGradeInfoDB { equip_grade = 2, rarity = 1, grade_rate = 1.5f, rarity_rate = 1.2f, pair_type = [1f, 1f, 1f, 1f] });
        gd.dicNewEquipEnhanceDB.Add("10", new NewEquipEnhanceDB { item_level = 10, stat_rate = 150 });
        gd.dicEuipSetDB.Add("set_legend", StatFixture.Set("set_legend", 2, (1012, "1"), (6, "10")));
        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", use_race = "beast", skill_id = ["SE_F", "~"] });
        gd.skillEffectDBDic.Add("SE_F", new SkillEffectDB { skilleffect_id = "SE_F", apply_type = "stat_option", option_type_1 = "8", option_value_1 = 3, option_type_2 = "-1" });
        gd.skillEffectDBDic.Add("SE_V", new SkillEffectDB { skilleffect_id = "SE_V", apply_type = "stat_option", option_type_1 = "51", option_value_1 = 2, option_type_2 = "~" });
        // Counts companions by race: F_1 above is a "beast", so one equipped F_1 makes this
        // passive active once.
        gd.skillEffectDBDic.Add("SE_P", new SkillEffectDB { skilleffect_id = "SE_P", apply_type = "stat_option", target_1 = "friend", check = "use_race", check_value_str = "beast", option_type_1 = "52", option_value_1 = 1, option_type_2 = "~" });
        gd.vehicleDBDic.Add("V_1", new VehicleDB { vehicle_id = "V_1", passive_skill_id = "SE_V" });
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Makes an owned item whose grade, rarity and default level have rows in the tables above; "~"
    /// marks each jewel slot as empty.
    /// </summary>
    private static T_WEB_USER_ITEM_OTHERINFO Item(long uid, string id, int level = 10) =>
        new() { item_uid = uid, item_id = id, item_level = level, item_grade = 2, item_rarity = 1, item_jewel_slot_1 = "~", item_jewel_slot_2 = "~", item_jewel_slot_3 = "~", item_jewel_slot_4 = "~", item_jewel_slot_5 = "~" };

    /// <summary>
    /// Loadouts are item uids parted by "/", with the position as the slot and "~" as an empty one:
    /// "~/2" leaves slot 0 bare and puts uid 2 in slot 1. The friends text serves both the normal
    /// and the pvp loadout, while the pvp skills are fixed at "p1". The vehicle is listed twice on
    /// purpose, and the three option totals cover an evolution, a special skill and a plain stat.
    /// </summary>
    private static T_WEB_ACCOUNT_OTHER_USER_INFO Reply(string items, string pvpItems, string friends = "", string skills = "", params T_WEB_USER_ITEM_OTHERINFO[] list) => new()
    {
        tbl_user_other_info = new T_WEB_USER_OTHERINFO { user_level = 10, user_sex = "f", user_title = 0 },
        tbl_user_option_other_info = new T_WEB_USER_OPTION_OTHERINFO { equip_item_list = items, pvp_item_list = pvpItems, equip_friend_list = friends, pvp_friend_list = friends, hero_skill_list = skills, pvp_skill_list = "p1" },
        tbl_user_item_list_other_info = list,
        tbl_user_friend_list_other_info = [new T_WEB_USER_FRIEND_OTHERINFO { unit_uid = 7, unit_id = "F_1", unit_level = 1 }],
        tbl_user_vehicle_other_info = [new T_WEB_USER_VEHICLE { vehicle_id = "V_1" }, new T_WEB_USER_VEHICLE { vehicle_id = "V_1" }],
        total_option_data = [new T_WEB_OPTION_DATA { option_type = 19, option_value = "F_evolved" }, new T_WEB_OPTION_DATA { option_type = 999, option_value = "SE_P" }, new T_WEB_OPTION_DATA { option_type = 1, option_value = "2.5" }],
    };

    [Fact]
    public void A_player_without_a_weapon_is_pair_type_1_and_an_item_in_slot_1_adds_its_block_rate_shield_or_not()
    {
        // The weapon is worn in the pvp loadout alone, so reading the wrong list would give pair
        // type 3 instead of 1.
        var info = new OtherStatInfo(Reply("~/2", "1/2", list: [Item(1, "W_3"), Item(2, "S_1")]), pvp: false);

        Assert.Null(info.GetEquippedEquip(0));
        Assert.Equal(1, info.pairType);
        Assert.Equal(1, info.heroData.AttackType);
        Assert.Equal(15f, info.GetStatOption_Value(E_StatOption.BLOCK_DAMAGE_BASE_RATE));
        Assert.Equal(10, info.heroData.Level);
        Assert.True(info.heroData.HealthPoint > 0);
    }

    [Fact]
    public void Built_for_pvp_it_reads_the_pvp_loadout_and_the_pvp_expansion_values()
    {
        var pvp = new OtherStatInfo(Reply("~/2", "1/2", list: [Item(1, "W_3"), Item(2, "S_1")]), pvp: true);
        // The same items worn in the normal loadout, so the two objects differ by which list and
        // which expansion value they read.
        var normal = new OtherStatInfo(Reply("1/2", "~", list: [Item(1, "W_3"), Item(2, "S_1")]), pvp: false);

        Assert.Equal(3, pvp.pairType);
        Assert.Equal("p1", pvp.equipped_skill[0, 0]);
        var weapon = pvp.GetEquippedEquip(0)!;
        // Guards the two checks below: with equal expansion values they could not tell the modes
        // apart.
        Assert.NotEqual(weapon.nExpansionValue, weapon.nPvpExpansionValue);
        Assert.Equal(1000f + weapon.nPvpExpansionValue, pvp.GetStatOption_Value(E_StatOption.ATTACK_BASE_POINT));
        Assert.Equal(1000f + weapon.nExpansionValue, normal.GetStatOption_Value(E_StatOption.ATTACK_BASE_POINT));
    }

    [Fact]
    public void Mend_a_loadout_shorter_than_its_slots_reads_the_missing_entries_as_empty()
    {
        var info = new OtherStatInfo(Reply("1", "~", friends: "7", skills: "a//b", list: [Item(1, "W_3")]), pvp: false);

        Assert.NotNull(info.GetEquippedEquip(0));
        Assert.All(Enumerable.Range(1, 10), slot => Assert.Null(info.GetEquippedEquip(slot)));
        Assert.Equal("F_1", info.GetEquippedFriend(0)!.UnitId);
        Assert.All(Enumerable.Range(1, 5), slot => Assert.Null(info.GetEquippedFriend(slot)));
        Assert.All(Enumerable.Range(0, 11), slot => Assert.Null(info.GetEquippedAvatar(slot)));
        // "a//b" puts b directly after a, with no empty place between them; the places not given
        // read "~".
        Assert.Equal(("a", "b", "~", "~"), (info.equipped_skill[0, 0], info.equipped_skill[0, 1], info.equipped_skill[0, 2], info.equipped_skill[2, 4]));
        // Slots run from 0 to 10; one past the end gives null instead of throwing.
        Assert.Null(info.GetEquippedEquip(11));
    }

    [Fact]
    public void Eleven_items_of_level_10_average_11_because_the_sum_is_divided_by_10()
    {
        var items = Enumerable.Range(1, 11).Select(i => Item(i, "S_1")).ToArray();

        // Uids 1 to 11 fill all eleven slots, so the level sum is 110 and 110 / 10 = 11.
        var info = new OtherStatInfo(Reply(string.Join("/", Enumerable.Range(1, 11)), "~", list: items), pvp: false);

        Assert.Equal(11f, info.average_equip_level);
    }

    [Fact]
    public void Relic_totals_send_companion_evolutions_and_special_skills_to_their_lists_and_passives_count_matching_companions()
    {
        var info = new OtherStatInfo(Reply("~", "~", friends: "7/~/~/~/~/~", list: []), pvp: false);

        Assert.Equal(["F_evolved"], info.listFriendEvolution);
        Assert.Equal(["SE_P"], info.listSpecialSkill);
        // Type 19 carries an id and not a number, so it must stay out of the numeric totals.
        Assert.False(info.dicStatOption.ContainsKey(19));
        Assert.Equal(7.5f, info.GetStatOption_Value(E_StatOption.CRITICAL_RATE)); // 5 (hero level row) + 2.5
        Assert.Equal(3f, info.GetStatOption_Value(E_StatOption.AVOID_RATE));       // the companion's stat skill
        Assert.Equal(2f, info.GetStatOption_Value(E_StatOption.NOMAL_ATTACK_POINT)); // the vehicle, counted once
        // The reply lists V_1 twice; the second entry must neither throw nor add the passive's 2
        // again.
        Assert.Single(info.dic_invenVehicle);
        Assert.Equal("~", info.dic_invenVehicle["V_1"].s_vehicle_id);
        Assert.Equal(1, info.GetPassiveSkillActiveCount(_rig.gd.skillEffectDBDic["SE_P"]));
        // One matching companion times the passive's value of 1.
        Assert.Equal(1f, info.dicStatOption[52]);
    }

    /// <summary>
    /// The set's own option adds one piece: 3 worn count as 4, and 5 worn would be 6 but stop at 5.
    /// With none worn nothing is added, so the count stays 0.
    /// </summary>
    [Theory]
    // worn pieces of the legend set, pieces counted (its rows carry the legend set-plus code)
    [InlineData(3, 4)]
    [InlineData(5, 5)]  // never above 5
    [InlineData(0, 0)]
    public void Set_plus_options_raise_a_sets_counted_pieces_but_never_above_5(int worn, int counted)
    {
        var items = Enumerable.Range(1, worn).Select(i => Item(i, "S_1")).ToArray();

        // Joining no uids would give an empty text, so the bare case passes "~" instead.
        var info = new OtherStatInfo(Reply(worn == 0 ? "~" : string.Join("/", Enumerable.Range(1, worn)), "~", list: items), pvp: false);

        Assert.Equal(counted, info.GetEquipSetCount("set_legend"));
        // The empty mark and an unknown set id both count 0 rather than throw.
        Assert.Equal(0, info.GetEquipSetCount("~"));
        Assert.Equal(0, info.GetEquipSetCount("no_row"));
    }
}
