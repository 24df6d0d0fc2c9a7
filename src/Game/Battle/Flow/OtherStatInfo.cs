using System.Globalization;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Battle.Flow;

/// <summary>
/// Another player's hero stats rebuilt on this client from the other-user reply, for their PVP
/// loadout or their normal one: the equipped items, avatars, companions and skills, the owned
/// vehicles, the stat-option totals all of that yields and the hero record the hero formulas make of
/// them. It mirrors the local hero's stat-option rebuild step for step, except that the items come
/// from the reply, relic and alchemy options arrive as ready totals, there are no guild buffs and a
/// player without a weapon counts as weapon pair type 1. Built once per reply, read-only afterwards.
/// </summary>
public sealed class OtherStatInfo
{
    public const int EquipSlots = 11;
    public const int FriendSlots = 6;
    public const int SkillRows = 3;
    public const int SkillColumns = 5;
    public const int NoWeaponPairType = 1;

    /// <summary>The average equipment level divides by this, not by the 11 slots, as the rule gives it.</summary>
    public const float AverageLevelDivisor = 10f;

    private const int NoOption = StatOptionSums.NoOption;
    private const string None = GameData.TableNone;

    public int user_title;
    public string? user_sex;
    public int hero_level;

    /// <summary>The weapon's pair type (class), 1 without a weapon.</summary>
    public int pairType;

    public UnitData heroData;

    /// <summary>The reply's relic and alchemy option totals.</summary>
    public List<T_WEB_OPTION_DATA> total_option_data = new();

    public float average_equip_level;
    public EquipData?[] equipped_equip;
    public AvatarData?[] equipped_avatar;
    public FriendData?[] equipped_friend;

    /// <summary>Hero skill ids: row = weapon pair type - 1, column = skill slot; "~" where empty.</summary>
    public string[,] equipped_skill;

    public Dictionary<string, VehicleData> dic_invenVehicle = new(StringComparer.Ordinal);
    public Dictionary<int, float> dicStatOption = new();
    public List<string> listFriendEvolution = new();
    public List<string> listSpecialSkill = new();
    public bool isPvp;

    private readonly Func<E_StatOption, float> _reader;
    private readonly List<string> _setIds = new();

    public OtherStatInfo(T_WEB_ACCOUNT_OTHER_USER_INFO? rdata, bool pvp)
    {
        _reader = GetStatOption_Value;
        heroData = new UnitData();
        equipped_equip = new EquipData?[EquipSlots];
        equipped_avatar = new AvatarData?[EquipSlots];
        equipped_friend = new FriendData?[FriendSlots];
        equipped_skill = new string[SkillRows, SkillColumns];
        InitEquippedSkill(null);

        isPvp = pvp;
        var user = rdata?.tbl_user_other_info;
        hero_level = user?.user_level ?? 0;
        user_sex = user?.user_sex;
        user_title = user?.user_title ?? 0;
        if (rdata?.total_option_data is { } totals)
        {
            total_option_data.AddRange(totals.Where(static t => t is not null));
        }

        var loadout = rdata?.tbl_user_option_other_info;
        InitEquippedEquip(rdata?.tbl_user_item_list_other_info, pvp ? loadout?.pvp_item_list : loadout?.equip_item_list);
        InitEquippedAvatar(rdata?.tbl_user_avatar_list_other_info, pvp ? loadout?.pvp_avatar_list : loadout?.equip_avatar_list);
        InitEquippedFriend(rdata?.tbl_user_friend_list_other_info, pvp ? loadout?.pvp_friend_list : loadout?.equip_friend_list);
        InitEquippedSkill(pvp ? loadout?.pvp_skill_list : loadout?.hero_skill_list);
        InitInvenVehicle(rdata?.tbl_user_vehicle_other_info);
        CalcStatOption();

        heroData.Level = hero_level;
        GX.pd.SetHeroUnitData(heroData, pairType, _reader);
        SetAverageEquipLevel();
    }

    public EquipData? GetEquippedEquip(int slot_part) => slot_part is >= 0 and < EquipSlots ? equipped_equip[slot_part] : null;

    public AvatarData? GetEquippedAvatar(int slot_part) => slot_part is >= 0 and < EquipSlots ? equipped_avatar[slot_part] : null;

    public FriendData? GetEquippedFriend(int slot_position) => slot_position is >= 0 and < FriendSlots ? equipped_friend[slot_position] : null;

    /// <summary>The total of a code, 0 when absent; the value source of this player's hero and companions.</summary>
    public float GetStatOption_Value(E_StatOption code) => dicStatOption.GetValueOrDefault((int)code);

    // A loadout string: "/"-joined entries, empty ones dropped. A string shorter than its slots reads
    // the missing entries as "~" (empty slots).
    private static string EntryAt(string[] entries, int index) => index < entries.Length ? entries[index] : None;

    private static string[] Entries(string? loadout) => (loadout ?? string.Empty).Split('/', StringSplitOptions.RemoveEmptyEntries);

    public void InitEquippedEquip(T_WEB_USER_ITEM_OTHERINFO[]? items, string? strEquipped_uid)
    {
        var entries = Entries(strEquipped_uid);
        for (int i = 0; i < EquipSlots; i++)
        {
            equipped_equip[i] = null;
            string entry = EntryAt(entries, i);
            if (entry == None || !long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid))
            {
                continue;
            }

            var item = items?.FirstOrDefault(x => x is not null && x.item_uid == uid);
            if (item is null)
            {
                continue;
            }

            var data = new EquipData();
            GX.pd.SetUserItemToEquipData(item, data);
            GX.gd.SetEquipDBToEquipData(data);
            equipped_equip[i] = data;
        }
    }

    public void InitEquippedAvatar(T_WEB_USER_AVATAR_OTHERINFO[]? avatars, string? strEquipped_id)
    {
        var entries = Entries(strEquipped_id);
        for (int i = 0; i < EquipSlots; i++)
        {
            equipped_avatar[i] = null;
            string entry = EntryAt(entries, i);
            if (entry == None)
            {
                continue;
            }

            var avatar = avatars?.FirstOrDefault(x => x is not null && string.Equals(x.avatar_id, entry, StringComparison.Ordinal));
            if (avatar is null)
            {
                continue;
            }

            var data = new AvatarData();
            GX.pd.SetUserAvatar_Web(avatar, data);
            GX.gd.SetAvatarDBToAvatarData(data);
            equipped_avatar[i] = data;
        }
    }

    public void InitEquippedFriend(T_WEB_USER_FRIEND_OTHERINFO[]? friends, string? strEquipped_uid)
    {
        var entries = Entries(strEquipped_uid);
        for (int i = 0; i < FriendSlots; i++)
        {
            equipped_friend[i] = null;
            string entry = EntryAt(entries, i);
            if (entry == None || !long.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out long uid))
            {
                continue;
            }

            var friend = friends?.FirstOrDefault(x => x is not null && x.unit_uid == uid);
            if (friend is null)
            {
                continue;
            }

            var data = new FriendData();
            GX.pd.SetUserFriendToFriendData(friend, data);
            GX.gd.SetFriendDBToFriendData(data);
            equipped_friend[i] = data;
        }
    }

    /// <summary>Cell (r, c) is entry r x 5 + c, or "~" past the end of the list.</summary>
    public void InitEquippedSkill(string? strEquipped_skill)
    {
        var entries = Entries(strEquipped_skill);
        for (int r = 0; r < SkillRows; r++)
        {
            for (int c = 0; c < SkillColumns; c++)
            {
                equipped_skill[r, c] = EntryAt(entries, (r * SkillColumns) + c);
            }
        }
    }

    /// <summary>One record per distinct vehicle id, with no look (s_vehicle_id "~").</summary>
    public void InitInvenVehicle(T_WEB_USER_VEHICLE[]? vehicles)
    {
        dic_invenVehicle.Clear();
        foreach (var vehicle in vehicles ?? [])
        {
            if (vehicle?.vehicle_id is { } id && !dic_invenVehicle.ContainsKey(id))
            {
                dic_invenVehicle[id] = new VehicleData { vehicle_id = id, s_vehicle_id = None };
            }
        }
    }

    /// <summary>Rebuilds the totals in the local hero's order, without guild buffs.</summary>
    public void CalcStatOption()
    {
        dicStatOption.Clear();
        listFriendEvolution.Clear();
        listSpecialSkill.Clear();
        SetStatOption_EquippedFriends();
        SetStatOption_InvenVehicles();
        SetWeaponPairType();
        SetStatOption_HeroLevel();
        SetStatOption_Equip();
        SetStatOption_Avatar();
        SetStatOption_Title();
        SetStatOption_RelicAndAlchemy();
        SetStatOption_EquipSet();
        SetStatOption_SpecialPassive();
    }

    /// <summary>The levels of the equipped items summed and divided by 10 (not 11).</summary>
    public void SetAverageEquipLevel()
    {
        int sum = 0;
        foreach (var item in equipped_equip)
        {
            sum += item?.Level ?? 0;
        }

        average_equip_level = sum / AverageLevelDivisor;
    }

    public void AddStatOption_Value(int option_type, float option_value) =>
        StatOptionSums.Add(dicStatOption, listSpecialSkill, option_type, option_value);

    /// <summary>An option written as text; a numeric code whose text is not a number adds nothing.</summary>
    public void AddStatOption_Value(int option_type, string? option_value) =>
        StatOptionSums.Add(dicStatOption, listFriendEvolution, listSpecialSkill, option_type, option_value);

    /// <summary>The two option pairs of a skill effect, each <paramref name="option_count"/> times; nothing for none or a count of 0 or less.</summary>
    public void AddStatOption_Value(SkillEffectDB? seDB, int option_count) =>
        StatOptionSums.Add(dicStatOption, listSpecialSkill, seDB, option_count);

    /// <summary>A set's bonus rows for <paramref name="iSetCount"/> pieces: only the set-plus codes, or only the others.</summary>
    public void AddStatOption_EquipSetValue(string? strEquipSetId, int iSetCount, bool isAddOnlySetPlusOption)
    {
        var set = GX.gd.GetEquipSetDB(strEquipSetId);
        if (set is null || iSetCount <= 0)
        {
            return;
        }

        int rows = Math.Min(iSetCount, Math.Min(set.set_option_type.GetLength(0), set.set_option_value.GetLength(0)));
        int columns = Math.Min(2, Math.Min(set.set_option_type.GetLength(1), set.set_option_value.GetLength(1)));
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                int code = set.set_option_type[i, j];
                if (GameData.IsEquipSetPlusOption(code) == isAddOnlySetPlusOption)
                {
                    AddStatOption_Value(code, set.set_option_value[i, j]);
                }
            }
        }
    }

    private void AddIfStatOption(SkillEffectDB? seDB)
    {
        if (seDB is not null && GX.gd.IsTypeStatOption(seDB.apply_type))
        {
            AddStatOption_Value(seDB, 1);
        }
    }

    public void SetStatOption_EquippedFriends()
    {
        var gd = GX.gd;
        foreach (var friend in equipped_friend)
        {
            var row = gd.GetUnitFriendDB(friend?.UnitId);
            if (friend is null || row is null)
            {
                continue;
            }

            foreach (string? skillId in row.skill_id)
            {
                if (skillId != None)
                {
                    AddIfStatOption(gd.GetSkillEffectDB(skillId));
                }
            }
        }
    }

    public void SetStatOption_InvenVehicles()
    {
        var gd = GX.gd;
        foreach (var vehicle in dic_invenVehicle.Values)
        {
            if (gd.GetVehicleDB(vehicle.vehicle_id) is { } row)
            {
                AddIfStatOption(gd.GetSkillEffectDB(row.passive_skill_id));
            }
        }
    }

    /// <summary>The weapon's pair type (1 without one); an item in slot 1 with a row adds its block rate to code 43, shield or not.</summary>
    public void SetWeaponPairType()
    {
        pairType = equipped_equip[(int)E_EquipType.WEAPON]?.PairType ?? NoWeaponPairType;
        if (equipped_equip[(int)E_EquipType.SUB] is { } sub && GX.gd.GetEquipDB(sub.EquipId) is { } row)
        {
            AddStatOption_Value((int)E_StatOption.BLOCK_DAMAGE_BASE_RATE, row.block_damage_rate);
        }
    }

    /// <summary>The hero-level rows of the tuning table, as the local hero has them.</summary>
    public void SetStatOption_HeroLevel()
    {
        var gd = GX.gd;
        AddStatOption_Value((int)E_StatOption.MOVE_SPEED_UP, gd.GetGlobalFloat(184, 0f) * 100f);
        AddStatOption_Value((int)E_StatOption.ATTACK_BASE_POINT, gd.GetGlobalLong(185, 0));
        AddStatOption_Value((int)E_StatOption.ATTACK_POINT, hero_level * gd.GetGlobalFloat(190, 0f));
        AddStatOption_Value((int)E_StatOption.DEFENSE_BASE_POINT, gd.GetGlobalLong(189, 0));
        AddStatOption_Value((int)E_StatOption.DEFENSE_POINT, hero_level * gd.GetGlobalFloat(192, 0f));
        AddStatOption_Value((int)E_StatOption.HEALTH_BASE_POINT, gd.GetGlobalLong(188, 0));
        AddStatOption_Value((int)E_StatOption.HEALTH_POINT, hero_level * gd.GetGlobalFloat(191, 0f));
        AddStatOption_Value((int)E_StatOption.CRITICAL_POINT, gd.GetGlobalFloat(187, 0f));
        AddStatOption_Value((int)E_StatOption.CRITICAL_RATE, gd.GetGlobalFloat(186, 0f));
        AddStatOption_Value((int)E_StatOption.HEALTH_RECOVERY_WAVE, gd.GetGlobalFloat(199, 0f));
    }

    /// <summary>Each item's main option (PVP expansion value when built for PVP), option and unique rows, and set jewels.</summary>
    public void SetStatOption_Equip()
    {
        var gd = GX.gd;
        foreach (var item in equipped_equip)
        {
            if (item is null)
            {
                continue;
            }

            AddStatOption_Value(item.nMain_option_index, isPvp ? item.nPvpExpansionValue : item.nExpansionValue);
            AddPairs(item.OptionIdx, item.OptionValue);
            AddPairs(item.UniqueOptionIdx, item.UniqueOptionValue);
            for (int socket = 0; socket < item.JewelSlot.Length; socket++)
            {
                if (GameData.GetJewelStatus(item, socket) != E_JewelStatus.JEWELED || gd.GetJewelDB(item.JewelSlot[socket]) is not { } jewel)
                {
                    continue;
                }

                int t = (int)item.Type;
                if (t >= 0 && t < jewel.option_type.Length && t < jewel.option_value.Length)
                {
                    AddStatOption_Value(jewel.option_type[t], jewel.option_value[t]);
                }
            }
        }
    }

    private void AddPairs(int[] codes, float[] values)
    {
        for (int i = 0; i < codes.Length && i < values.Length; i++)
        {
            if (codes[i] != NoOption)
            {
                AddStatOption_Value(codes[i], values[i]);
            }
        }
    }

    public void SetStatOption_Avatar()
    {
        var gd = GX.gd;
        foreach (var avatar in equipped_avatar)
        {
            if (avatar is null)
            {
                continue;
            }

            if (gd.GetAvatarDB(avatar.AvatarId) is { } row)
            {
                AddStatOption_Value(row.fixed_effect, row.effect_power);
            }

            AddPairs(avatar.OptionIdx, avatar.OptionValue);
        }
    }

    public void SetStatOption_Title()
    {
        if (GX.gd.GetTitleDB(user_title) is not { } title)
        {
            return;
        }

        for (int i = 0; i < title.state_type.Length && i < title.state_value.Length; i++)
        {
            AddStatOption_Value(title.state_type[i], title.state_value[i]);
        }
    }

    public void SetStatOption_RelicAndAlchemy()
    {
        foreach (var option in total_option_data)
        {
            AddStatOption_Value(option.option_type, option.option_value);
        }
    }

    /// <summary>The distinct sets worn, in slot order, in two passes: the set-plus codes first, so the second pass counts with them.</summary>
    public void SetStatOption_EquipSet()
    {
        _setIds.Clear();
        foreach (var item in equipped_equip)
        {
            if (item?.EquipSetId is { } id && id != None && !_setIds.Contains(id))
            {
                _setIds.Add(id);
            }
        }

        foreach (string id in _setIds)
        {
            AddStatOption_EquipSetValue(id, GetEquipSetCount(id), true);
        }

        foreach (string id in _setIds)
        {
            AddStatOption_EquipSetValue(id, GetEquipSetCount(id), false);
        }
    }

    /// <summary>Pieces of a set counted for its bonuses: worn pieces raised by the matching set-plus options, at most 5; 0 for none or a set without a row.</summary>
    public int GetEquipSetCount(string? strEquipSetId)
    {
        if (GameData.IsStringNullOrEmptyOrTableNone(strEquipSetId))
        {
            return 0;
        }

        int count = 0;
        foreach (var item in equipped_equip)
        {
            if (item is not null && string.Equals(item.EquipSetId, strEquipSetId, StringComparison.Ordinal))
            {
                count++;
            }
        }

        var gd = GX.gd;
        if (gd.GetEquipSetDB(strEquipSetId) is not { } set)
        {
            return 0;
        }

        if (count > 0)
        {
            count = gd.GetSetCount_CalcStatOption(set.common_grade, count, _reader);
        }

        return Math.Min(count, GameData.MAX_EQUIP_SET_MAIN_COUNT);
    }

    /// <summary>The special passives gathered, in list order (ids added meanwhile are visited too).</summary>
    public void SetStatOption_SpecialPassive()
    {
        var gd = GX.gd;
        for (int i = 0; i < listSpecialSkill.Count; i++)
        {
            var seDB = gd.GetSkillEffectDB(listSpecialSkill[i]);
            if (seDB is null || !gd.IsTypeStatOption(seDB.apply_type))
            {
                continue;
            }

            if (string.Equals(seDB.skill_code, "manticore", StringComparison.Ordinal))
            {
                SetStatOption_Manticore(seDB);
            }
            else
            {
                AddStatOption_Value(seDB, GetPassiveSkillActiveCount(seDB));
            }
        }
    }

    /// <summary>Attack speed from the pierce gathered so far, up to the pierce cap.</summary>
    public void SetStatOption_Manticore(SkillEffectDB seDB)
    {
        float p = MathF.Min(GetStatOption_Value(E_StatOption.PIERCE_POINT), ReadOnly.Get.fMaxPiercePoint + GetStatOption_Value(E_StatOption.PIERCE_POINT_ADD_MAX));
        AddStatOption_Value((int)E_StatOption.ATTACK_SPEED, seDB.option_value_2 * (p / seDB.option_value_1));
    }

    public void SetStatOption_PassiveSkill(SkillEffectDB? seDB) => AddStatOption_Value(seDB, GetPassiveSkillActiveCount(seDB));

    /// <summary>1 for a hero passive; for a companion passive the party slots whose companion (or emptiness) matches its filter.</summary>
    public int GetPassiveSkillActiveCount(SkillEffectDB? seDB)
    {
        if (seDB?.target_1 is not { } target)
        {
            return 0;
        }

        if (string.Equals(target, "hero", StringComparison.Ordinal))
        {
            return 1;
        }

        if (!string.Equals(target, "friend", StringComparison.Ordinal))
        {
            return 0;
        }

        var gd = GX.gd;
        int count = 0;
        foreach (var friend in equipped_friend)
        {
            if (gd.IsEqualsFriendType(friend, seDB.check, seDB.check_value_str))
            {
                count++;
            }
        }

        return count;
    }
}
