/*
 * Times CalcPveStatOption on one synthetic account and reports its allocations beside the time.
 * Setup fills a GameData with a few hand-made rows, then builds a PersistData over it whose items,
 * companions, relics and vehicles name those rows by id, so an id changed on one side must be
 * changed on the other. Setup runs before the measured calls, and the benchmark reuses the same
 * account without resetting it. After the first call, each rebuild therefore starts from an
 * account that already holds computed stats.
 */
using BenchmarkDotNet.Attributes;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Bench;

/// <summary>
/// A full stat rebuild of the hero (accumulator and stat record) for an account of 300 equipment
/// items with 11 worn pieces in two sets carrying options and jewels, 6 companions with passive
/// skills, 10 vehicles, 20 relics, 20 alchemy slots, a title, avatars, guild buffs and special passives.
/// </summary>
[MemoryDiagnoser]
public class StatBenchmarks
{
    private PersistData _pd = null!;

    [GlobalSetup]
    public void Setup()
    {
        var gd = new GameData();
        // The values are text even where they are numbers. The row numbers must stay distinct,
        // because each is added as a key.
        foreach (var (row, value) in new[] { (184, "0.01"), (185, "1000"), (186, "5"), (187, "150"), (188, "5000"), (189, "300"), (190, "0.5"), (191, "0.5"), (192, "0.5"), (199, "1"), (116, "0.8"), (117, "1"), (176, "3"), (38, "100") })
        {
            gd.specGlobalData.Add(row, new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value });
        }

        gd.dicEquipDB.Add("W_001", new EquipDB { equip_id = "W_001", block_damage_rate = 20, default_option = -1 });
        for (int s = 0; s < 2; s++)
        {
            var set = new EquipSetDB { EquipSetId = "set_" + s, common_grade = 2 + s };
            // Each set gets five rows of two options: the first column is option 0 except in row
            // 3, which has 1012, and the second is option 6 with value 2.5 throughout.
            for (int r = 0; r < 5; r++)
            {
                set.set_option_type[r, 0] = r == 3 ? 1012 : 0;
                set.set_option_value[r, 0] = "1";
                set.set_option_type[r, 1] = 6;
                set.set_option_value[r, 1] = "2.5";
            }

            gd.dicEuipSetDB.Add(set.EquipSetId, set);
        }

        // The two arrays are parallel: entry n of option_value belongs to entry n of option_type,
        // so both must keep the same length, here nine.
        gd.jewelDBDic.Add("JW_1", new JewelDB { JewelID = "JW_1", option_type = [100, 101, 105, 6, 7, 0, 1, 3, 8], option_value = [10, 10, 10, 1, 1, 1, 1, 1, 1] });
        for (int i = 0; i < 30; i++)
        {
            // Even rows target the hero and odd rows a friend: SE_12 is a hero effect with first
            // option 12, while SE_20 wraps round to option 0. Companions use SE_1 to SE_3 and
            // vehicles SE_10 to SE_19, so fewer than 20 rows would leave vehicle skills without an
            // effect.
            gd.skillEffectDBDic.Add("SE_" + i, new SkillEffectDB { skilleffect_id = "SE_" + i, apply_type = "stat_option", target_1 = i % 2 == 0 ? "hero" : "friend", check = "use_race", check_value_str = "beast", option_type_1 = (i % 20).ToString(System.Globalization.CultureInfo.InvariantCulture), option_value_1 = 1, option_type_2 = "7", option_value_2 = 0.5f });
        }

        gd.dicUnitFriendDB.Add("F_1", new FriendDB { unit_id = "F_1", use_race = "beast", skill_id = ["SE_1", "SE_2", "SE_3", "~", "~"] });
        gd.dicTitleDB.Add(1101, new TitleDB { title_id = 1101, state_type = [0, 6, 7, -1, -1], state_value = [1, 1, 1, 0, 0] });
        gd.dicAvatarDB.Add("AV_1", new AvatarDB { avatar_id = "AV_1", fixed_effect = 0, effect_power = 2 });

        _pd = new PersistData(gd) { user_title = 1101 };
        _pd.heroData.Level = 50;
        for (int i = 0; i < 300; i++)
        {
            // Sets, main options and types cycle with the index: item 10 is in set_0 with main
            // option 100 and type 1. Neighbouring worn slots therefore alternate between the two
            // sets.
            var item = new EquipData { equip_uid = i + 1, EquipId = "W_001", EquipSetId = "set_" + (i % 2), Type = (E_EquipType)(i % 9), nMain_option_index = 100 + (i % 2), nExpansionValue = 500, nPvpExpansionValue = 600 };
            // Unused option slots must hold -1 rather than 0, because 0 is itself an option index,
            // given to the first slot below.
            Array.Fill(item.OptionIdx, -1);
            Array.Fill(item.UniqueOptionIdx, -1);
            Array.Fill(item.JewelSlot, "~");
            for (int o = 0; o < 4; o++)
            {
                // Fills four slots with options 0, 3, 6 and 9, each worth 1.5.
                item.OptionIdx[o] = o * 3;
                item.OptionValue[o] = 1.5f;
            }

            item.UniqueOptionIdx[0] = 999;
            item.UniqueOptionValue[0] = i % 10;
            item.JewelSlot[0] = "JW_1";
            item.JewelSlot[1] = "h";
            _pd.AddEquipItem(item, false);
            // The first EquipSlots items are both owned and worn; the slot array refers to the
            // same objects as the inventory.
            if (i < PersistData.EquipSlots)
            {
                _pd.equipped_slot_equip[0, i] = item;
            }
        }

        for (int i = 0; i < PersistData.FriendSlots; i++)
        {
            // Every companion slot shares the table row F_1, but unit_uid differs, so they are
            // separate units of one kind.
            _pd.equipped_slot_friend[0, i] = new FriendData { unit_uid = i + 1, UnitId = "F_1" };
        }

        for (int i = 0; i < 4; i++)
        {
            _pd.equipped_slot_avatar[0, i] = new AvatarData { AvatarId = "AV_1", OptionIdx = [0, 6, 7, -1], OptionValue = [1, 1, 1, 0] };
        }

        for (int i = 0; i < 20; i++)
        {
            string id = "R_" + i;
            gd.dicRelicDB.Add(id, new RelicDB { relic_id = id, relic_type = "upgrade", option_type = [0, 6, -1], option_value = [0.1f, 0.1f, 0] });
            // Each relic needs both its table row and an active account record under the same id.
            _pd.dicRelicData[id] = new RelicData { relic_id = id, relic_level = 5, is_active = true };
            _pd.dicAlchemy["1_" + i] = new AlchemyData { status = 1, option_type = 7, option_value = "0.5" };
        }

        for (int i = 0; i < 10; i++)
        {
            gd.vehicleDBDic.Add("V_" + i, new VehicleDB { vehicle_id = "V_" + i, passive_skill_id = "SE_" + (i + 10) });
            _pd.vehicleInvenData["V_" + i] = new VehicleData { vehicle_id = "V_" + i };
        }

        _pd.m_tMyGuildInfoData = new T_WEB_GUILD_INFO();
        // The latest possible expiry keeps the buff from running out, however long the benchmark
        // takes.
        _pd.m_tGuildActiveBuffData = new T_WEB_GUILD_ACTIVE_BUFF { activate_guild_buff_id = "GB", activate_guild_buff_option_id = 0, activate_guild_buff_option_value = 5, buff_expire_datetime = long.MaxValue };
        _pd.m_tGuildPassiveBuffData = [new T_WEB_GUILD_PASSIVE_BUFF { option_id = 6, option_value = 2 }, new T_WEB_GUILD_PASSIVE_BUFF { option_id = 7, option_value = 2 }];
    }

    [Benchmark]
    public long FullStatRebuild()
    {
        // The attack value is returned so that the rebuild has a result the benchmark runner
        // consumes.
        _pd.CalcPveStatOption();
        return _pd.heroData.AttackPoint;
    }
}
