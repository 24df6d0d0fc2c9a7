using Game.Data;
using Game.Net.Records;
using Game.Shop;

namespace Game.Account;

// Builders that turn one server row into one item record. Each overwrites every field it owns,
// so a record rebuilt from a later row keeps its identity and takes the new values. A null row or
// record does nothing. The caller then has the data layer fill the table-derived fields.
public sealed partial class PersistData
{
    public const string DefaultBoxRewardId = "G_E_001";

    /// <summary>One of the account's own equipment items.</summary>
    public void SetUserItemToEquipData(T_WEB_USER_ITEM? item, EquipData? data)
    {
        if (item is null || data is null)
        {
            return;
        }

        FillEquipData(
            data, item.item_uid, item.item_id, item.item_level, item.item_grade, item.item_init_value,
            [item.item_jewel_slot_1, item.item_jewel_slot_2, item.item_jewel_slot_3, item.item_jewel_slot_4, item.item_jewel_slot_5],
            item.item_default_option_list, item.item_unique_option_list);
        data.IsLock = item.item_islock != 0;
        data.enhance_fail_count = item.enhance_fail_count;
        data.item_reforge_target_index = item.item_reforge_target_index;
        data.wait_reforge_value = item.item_wait_reforge_value;
        data.item_reforge_count = item.item_reforge_count;
        data.item_state = item.item_state;
        data.item_rarity = item.item_rarity;
        data.item_rarity_exp = item.item_rarity_exp;
    }

    /// <summary>An item of another player's stored party: never locked, never waiting on a reforge.</summary>
    public void SetUserItemToEquipData(T_WEB_USER_ITEM_OTHERINFO? item, EquipData? data)
    {
        if (item is null || data is null)
        {
            return;
        }

        FillEquipData(
            data, item.item_uid, item.item_id, item.item_level, item.item_grade, item.item_init_value,
            [item.item_jewel_slot_1, item.item_jewel_slot_2, item.item_jewel_slot_3, item.item_jewel_slot_4, item.item_jewel_slot_5],
            item.item_default_option_list, item.item_unique_option_list);
        data.IsLock = false;
        data.enhance_fail_count = 0;
        data.item_reforge_target_index = -1;
        data.item_reforge_count = 0;
        data.item_state = 0;
        data.wait_reforge_value = GameData.TableNone;
        data.item_rarity_exp = 0;
        data.item_rarity = item.item_rarity;
    }

    public void SetUserAvatar_Web(T_WEB_USER_AVATAR? result, AvatarData? data)
    {
        if (result is not null && data is not null)
        {
            FillAvatarData(data, result.avatar_id, result.s_avatar_id, result.avatar_option_list);
        }
    }

    public void SetUserAvatar_Web(T_WEB_USER_AVATAR_OTHERINFO? result, AvatarData? data)
    {
        if (result is not null && data is not null)
        {
            FillAvatarData(data, result.avatar_id, result.s_avatar_id, result.avatar_option_list);
        }
    }

    /// <summary>A loose magic option; its empty slots are code 0 and value 0.</summary>
    public void SetUserAvatarOptionToOption(T_WEB_USER_AVATAR_OPTION? webOpt, AvatarAddingOption? opt)
    {
        if (webOpt is null || opt is null)
        {
            return;
        }

        opt.option_uid = webOpt.option_uid;
        opt.type = webOpt.option_type;
        OptionStrings.ReadPairs(webOpt.avatar_option_list, opt.index, opt.value, emptyCode: 0);
    }

    public void SetUserFriendToFriendData(T_WEB_USER_FRIEND? friend, FriendData? data)
    {
        if (friend is null || data is null)
        {
            return;
        }

        FillFriendData(
            data, friend.unit_uid, friend.unit_id, friend.unit_level, friend.unit_rank, friend.unit_rebirth_level,
            friend.unit_attack, friend.unit_attack_delay, friend.unit_defense, friend.unit_health);
        data.IsLock = friend.unit_is_lock != 0;
        data.reforge_count = friend.unit_reforge_count;
        data.wait_reforge_value = friend.unit_wait_reforge_value;
    }

    /// <summary>A companion of another player's stored party: never locked, never reforged.</summary>
    public void SetUserFriendToFriendData(T_WEB_USER_FRIEND_OTHERINFO? friend, FriendData? data)
    {
        if (friend is null || data is null)
        {
            return;
        }

        FillFriendData(
            data, friend.unit_uid, friend.unit_id, friend.unit_level, friend.unit_rank, friend.unit_rebirth_level,
            friend.unit_attack, friend.unit_attack_delay, friend.unit_defense, friend.unit_health);
        data.IsLock = false;
        data.reforge_count = 0;
        data.wait_reforge_value = GameData.TableNone;
    }

    /// <summary>A closed box; a box that is drawn from anything but a reward list is always the second box kind.</summary>
    public void SetUserBoxToBoxData(T_WEB_USER_BOX? item, BoxData? data)
    {
        if (item is null || data is null)
        {
            return;
        }

        data.box_uid = item.box_uid;
        data.BoxType = item.reward_type != 0 ? E_BoxType.BOX_2 : (E_BoxType)item.box_type;
        data.isOpened = false;
        data.BoxLevel = item.box_level;
        data.RewardType = E_RewardType.NONE;
        data.RewardId = string.IsNullOrEmpty(item.reward_id) ? DefaultBoxRewardId : item.reward_id;
        data.reward_type = item.reward_type;
    }

    /// <summary>Collected counts from the "/"-joined pieces; a piece that is missing or not a number leaves its count as it was.</summary>
    public void SetUserCollectionToCollectEquipData(T_WEB_USER_COLLECTION? result, CollectEquiptData? data)
    {
        if (result is null || data is null)
        {
            return;
        }

        string[] pieces = (result.collected ?? string.Empty).Split('/');
        for (int i = 0; i < data.nCollected.Length && i < pieces.Length; i++)
        {
            if (AccountText.TryInt(pieces[i], out int count))
            {
                data.nCollected[i] = count;
            }
        }

        data.received_reward_count = result.reward_flag;
    }

    /// <summary>Builds the alchemy slot of the row and puts it in place of whatever the account held under its key.</summary>
    public void SetUserAlchemy(T_WEB_USER_ALCHEMY? tbl_user_alchemy)
    {
        if (tbl_user_alchemy is null)
        {
            return;
        }

        var alchemy = new AlchemyData
        {
            alchemy_id = tbl_user_alchemy.alchemy_id,
            alchemy_sub_id = tbl_user_alchemy.alchemy_index,
            status = tbl_user_alchemy.alchemy_status,
            set_number = tbl_user_alchemy.alchemy_item_option_index,
            collection_id = tbl_user_alchemy.alchemy_item_set_id,
            // "~" (and anything that is not a code) is no option.
            option_type = AccountText.TryInt(tbl_user_alchemy.alchemy_option_id, out int code) ? code : -1,
            option_value = tbl_user_alchemy.alchemy_option_value,
        };
        dicAlchemy[GameData.GetKeyAlchemyDB(alchemy.alchemy_id, alchemy.alchemy_sub_id)] = alchemy;
    }

    public AlchemyData? GetAlchemyData(int alchemy_id, int alchemy_sub_id) =>
        dicAlchemy.GetValueOrDefault(GameData.GetKeyAlchemyDB(alchemy_id, alchemy_sub_id));

    /// <summary>The slot of an alchemy whose option counts (status 1), the first in the map's order; 0 when none does.</summary>
    public int GetAlchemySubId(int alchemy_id)
    {
        foreach (var alchemy in dicAlchemy.Values)
        {
            if (alchemy.alchemy_id == alchemy_id && alchemy.status == 1)
            {
                return alchemy.alchemy_sub_id;
            }
        }

        return 0;
    }

    private static void FillEquipData(
        EquipData data, long uid, string? id, int level, int grade, int initValue, string?[] jewelSlots, string? defaultOptions, string? uniqueOptions)
    {
        data.equip_uid = uid;
        data.EquipId = id;
        data.Level = level;
        data.Grade = grade;
        data.InitValue = initValue;
        Array.Copy(jewelSlots, data.JewelSlot, Math.Min(jewelSlots.Length, data.JewelSlot.Length));
        OptionStrings.ReadPairs(defaultOptions, data.OptionIdx, data.OptionValue, emptyCode: -1);
        OptionStrings.ReadUniques(uniqueOptions, data.UniqueId, data.UniqueOptionIdx, data.UniqueOptionValue);
    }

    private static void FillAvatarData(AvatarData data, string? id, string? lookId, string? options)
    {
        data.AvatarId = id;
        data.S_AvatarId = lookId;
        OptionStrings.ReadPairs(options, data.OptionIdx, data.OptionValue, emptyCode: -1);
    }

    // A rank of 0 from the server reads as rank 3.
    private static void FillFriendData(
        FriendData data, long uid, string? unitId, int level, int rank, int rebirthLevel, int attack, int attackDelay, int defense, int health)
    {
        data.unit_uid = uid;
        data.UnitId = unitId;
        data.Level = level;
        data.Rank = rank == 0 ? 3 : rank;
        data.unit_rebirth_level = rebirthLevel;
        data.init_unit_attack = attack;
        data.init_unit_attack_delay = attackDelay;
        data.init_unit_defense = defense;
        data.init_unit_health = health;
    }
}
