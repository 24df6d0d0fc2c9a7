/*
 * Builds the small account that the account tests start from. NewAccount fills a new GameData with
 * a few table rows and hands it to a new PersistData, so two calls share neither tables nor
 * account. Item, Friend and Avatar make the server records a test then applies to that account;
 * the default ids "W_001" and "F_1" name rows NewAccount adds, so changing an id on one side needs
 * the same change on the other.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>A fresh account over a small table set of its own, and the server rows the tests send it.</summary>
internal static class AccountFixture
{
    /// <summary>
    /// The tuple returns the tables too, because many tests add rows or set hooks on the same
    /// GameData after the account has been built on it.
    /// </summary>
    public static (PersistData Pd, GameData Gd) NewAccount()
    {
        var gd = new GameData();
        gd.dicEquipDB.Add("W_001", new EquipDB { equip_id = "W_001", data_name = "#equip_w_001", item_type = 0, pair_type = 1, equip_setid = "set_1", option_index = 1, option_value_min = 100, option_value_max = 201 });
        // The key joins grade and rarity, "2_1" for grade 2 and rarity 1, which is the pair Item
        // gives its records.
        gd.dicEquipGradeInfoDB.Add("2_1", new EquipGradeInfoDB { equip_grade = 2, rarity = 1, grade_rate = 1.5f, rarity_rate = 1.2f, pair_type = [1f, 1f, 1f, 1f] });
        // Only level 10 has an enhancement row. Item defaults to level 0, so a test that needs
        // this row has to pass level 10.
        gd.dicNewEquipEnhanceDB.Add("10", new NewEquipEnhanceDB { item_level = 10, stat_rate = 150 });
        gd.dicAvatarDB.Add("AV_1", new AvatarDB { avatar_id = "AV_1", data_name = "#avatar_1", item_type = 3, pair_type = 5 });
        gd.dicAvatarDB.Add("AV_2", new AvatarDB { avatar_id = "AV_2", data_name = "#avatar_2", item_type = 10, pair_type = 1 });
        gd.dicUnitFriendDB.Add("F_1", Companion("F_1"));
        gd.dicVipRankDB.Add("vip_001", new VipRankDB { vip_id = "vip_001", rank_type = "rank", vip_amount = 0 });
        return (new PersistData(gd), gd);
    }

    /// <summary>
    /// Minimum and maximum health are both 50, so health cannot vary between them, while attack,
    /// defense and delay have real ranges. The nine resist values all differ, so a mixed-up index
    /// shows in a result.
    /// </summary>
    public static FriendDB Companion(string id) => new()
    {
        unit_id = id,
        data_name = "#friend_" + id,
        unit_grade = 4,
        attack_delay_min = 1f,
        attack_delay_max = 2f,
        attack_point_min = 10f,
        attack_point_max = 20f,
        defense_point_min = 0f,
        defense_point_max = 100f,
        health_point_min = 50f,
        health_point_max = 50f,
        critical_point = 150,
        critical_rate = 5f,
        avoid_rate = 3f,
        move_speed = 2.5f,
        pierce_point = 7,
        rank = [50, 60, 100, 120, 150, 200, 300],
        resist = [1, 2, 3, 4, 5, 6, 7, 8, 9],
    };

    /// <summary>
    /// Only uid, level and id vary; grade 2 and rarity 1 stay fixed to match the one grade row.
    /// </summary>
    public static T_WEB_USER_ITEM Item(long uid, int level = 0, string id = "W_001") => new()
    {
        item_uid = uid,
        item_id = id,
        item_grade = 2,
        item_rarity = 1,
        item_level = level,
        item_init_value = 5000,
        item_jewel_slot_1 = "~",
        item_jewel_slot_2 = "h",
        item_jewel_slot_3 = "JW_ruby_1",
        item_jewel_slot_4 = "~",
        item_jewel_slot_5 = "~",
        item_default_option_list = "10=5.5/",
        item_unique_option_list = "",
        item_wait_reforge_value = "~",
        item_reforge_target_index = -1,
    };

    public static T_WEB_USER_FRIEND Friend(long uid, int level = 1, int rank = 1, string id = "F_1") => new()
    {
        unit_uid = uid,
        unit_id = id,
        unit_level = level,
        unit_rank = rank,
        unit_attack = 5000,
        unit_attack_delay = 5000,
        unit_defense = 2500,
        unit_health = 0,
        unit_wait_reforge_value = "~",
    };

    public static T_WEB_USER_AVATAR Avatar(string id, string options) => new() { avatar_id = id, s_avatar_id = "~", avatar_option_list = options };

    /// <summary>Fills the equipment inventory up to <paramref name="count"/> items (uids 1..count).</summary>
    public static void FillEquipment(PersistData pd, int count) =>
        pd.SetUserItemList_at_first(Enumerable.Range(1, count).Select(i => Item(i)).ToArray());
}
