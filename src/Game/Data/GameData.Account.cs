using Engine.Diagnostics;
using Game.Account;
using Game.Data.Tables;

namespace Game.Data;

// What the account needs of the tables: the run's lists of newly obtained items and the filling of
// item records from their table rows after the account has built them from the server's rows. The
// goods and VIP rules are in GameData.Economy.cs.
public sealed partial class GameData
{
    /// <summary>Equipment obtained in this run, shown as new.</summary>
    public List<EquipData> newEquipItemList = new();

    /// <summary>Companions obtained in this run, shown as new.</summary>
    public List<FriendData> newFriendItemList = new();

    /// <summary>Avatars obtained in this run, shown as new.</summary>
    public List<AvatarData> newAvatarItemList = new();

    /// <summary>Equipment and avatars obtained in this run and shown as new: the lobby's equipment dot.</summary>
    public int NewEquipmentCount => newEquipItemList.Count + newAvatarItemList.Count;

    public void SetNewEquip(EquipData equipData) => newEquipItemList.Add(equipData);

    public void SetNewNotiFriend(FriendData friendData) => newFriendItemList.Add(friendData);

    /// <summary>Marks a companion new; the first companion of its unit joins the account's collection and raises the collection notice.</summary>
    public void SetNewFriend(FriendData friendData) => SetNewFriend(friendData, PersistData.GetInstance());

    internal void SetNewFriend(FriendData friendData, PersistData pd)
    {
        SetNewNotiFriend(friendData);
        if (friendData.UnitId is { } unitId && pd.collectFriendDataList.TryAdd(unitId, 1))
        {
            bNewFriendNotiCollection = true;
        }
    }

    /// <summary>Whether this very companion record was obtained in this run.</summary>
    public bool IsNewFriend(FriendData friendData)
    {
        // A loop rather than a predicate: every inventory cell asks this as it is drawn.
        foreach (var f in newFriendItemList)
        {
            if (ReferenceEquals(f, friendData))
            {
                return true;
            }
        }

        return false;
    }

    public void SetNewAvatar(AvatarData avatarData) => newAvatarItemList.Add(avatarData);

    public NewEquipEnhanceDB? GetNewEquipEnhanceDB(int level) => Find(dicNewEquipEnhanceDB, Decimal(level));

    /// <summary>The percentage of the main value at an enhance level; 100 at level 0 or below or without a row.</summary>
    public int GetEquipEnhanceStatRate(int level) => level < 1 ? 100 : GetNewEquipEnhanceDB(level)?.stat_rate ?? 100;

    /// <summary>Fills an equipment record from its table row: name, slot, pair type, set and the main values for normal play and PVP.</summary>
    public void SetEquipDBToEquipData(EquipData? data)
    {
        if (data is null)
        {
            return;
        }

        var row = GetEquipDB(data.EquipId);
        if (row is null)
        {
            Log.Error("EquipDB is null ID: " + data.EquipId);
            return;
        }

        data.Name = row.data_name;
        data.Type = (E_EquipType)row.item_type;
        data.PairType = row.pair_type;
        data.EquipSetId = row.equip_setid;
        data.nInitValue_scaled = GetExpansionValue(data.EquipId, data.InitValue, data.Grade, data.item_rarity);
        data.nExpansionValue = (long)(data.nInitValue_scaled * (GetEquipEnhanceStatRate(data.Level) / 100f));
        // In PVP every enhance level adds 2 percent, whatever the enhance table says.
        data.nPvpExpansionValue = (long)(data.nInitValue_scaled * ((2f * data.Level + 100f) / 100f));
        data.nMain_option_index = row.option_index;
    }

    /// <summary>The roll placed in the row's value range (halves to even), scaled by grade, rarity and pair type.</summary>
    public long GetExpansionValue(string? strEquip_id, int initValue, int grade, int rarity)
    {
        if (string.IsNullOrEmpty(strEquip_id))
        {
            return 0;
        }

        var row = GetEquipDB(strEquip_id);
        if (row is null)
        {
            Log.Error("GetExpansionValue EquipDB is null " + strEquip_id);
            return 0;
        }

        float roll = row.option_value_min + initValue * (float)(row.option_value_max - row.option_value_min) / 10000f;
        return GetCalcEquipGradeInfoValue(strEquip_id, grade, rarity, (int)MathF.Round(roll, MidpointRounding.ToEven));
    }

    public long GetCalcEquipGradeInfoValue(string? strEquip_id, int grade, int rarity, long expansion_value)
    {
        var row = GetEquipDB(strEquip_id);
        var gradeRow = GetEquipGradeInfoDB(grade, rarity);
        if (row is null || gradeRow is null)
        {
            Log.Error("GetBaseValue EquipDB or EquipGradeInfoDB is null " + strEquip_id);
            return 0;
        }

        // Near, long, wand and "all" weapons each have their factor; any other pair type has no main value.
        int factorIndex = row.pair_type switch { 1 => 0, 2 => 1, 3 => 2, 5 => 3, _ => -1 };
        float factor = factorIndex >= 0 && factorIndex < gradeRow.pair_type.Length ? gradeRow.pair_type[factorIndex] : 0f;
        return (long)((float)expansion_value * gradeRow.grade_rate * gradeRow.rarity_rate * factor);
    }

    /// <summary>Copies the avatar row's name, slot and pair type into the record.</summary>
    public void SetAvatarDBToAvatarData(AvatarData? data)
    {
        if (data is null)
        {
            return;
        }

        var row = GetAvatarDB(data.AvatarId);
        if (row is null)
        {
            Log.Error("AvatarDB is null ID: " + data.AvatarId);
            return;
        }

        data.Name = row.data_name;
        data.Type = (E_EquipType)row.item_type;
        data.PairType = row.pair_type;
    }

    /// <summary>
    /// Derives a companion's table values: each roll placed between the row's minimum and maximum,
    /// the three percentages scaled by the factor of the companion's rank.
    /// </summary>
    public void SetFriendDBToFriendData(FriendData? data)
    {
        if (data is null)
        {
            return;
        }

        var row = GetUnitFriendDB(data.UnitId);
        if (row is null)
        {
            Log.Error("FriendDB is null ID: " + data.UnitId);
            return;
        }

        data.Name = row.data_name;
        data.Grade = row.unit_grade;
        data.AttackDelay = Rolled(row.attack_delay_min, row.attack_delay_max, data.init_unit_attack_delay);
        data.AttackSpeed = 1f;
        data.MoveSpeed = row.move_speed;
        data.CriticalPoint = row.critical_point;
        data.CriticalRate = row.critical_rate;
        data.AvoidRate = row.avoid_rate;
        data.PiercePoint = row.pierce_point;
        for (int i = 0; i < data.Debuff_Resist.Length && i < row.resist.Length; i++)
        {
            data.Debuff_Resist[i] = row.resist[i];
        }

        // A rank the row has no factor for leaves the percentages as they were rather than failing the whole fill.
        if (data.Rank < 1 || data.Rank > row.rank.Length)
        {
            Log.Error($"FriendDB {data.UnitId} has no factor for rank {Decimal(data.Rank)}");
            return;
        }

        float k = row.rank[data.Rank - 1] / 100f;
        data.attPercent = k * Rolled(row.attack_point_min, row.attack_point_max, data.init_unit_attack);
        data.defPercent = k * Rolled(row.defense_point_min, row.defense_point_max, data.init_unit_defense);
        data.hpPercent = k * Rolled(row.health_point_min, row.health_point_max, data.init_unit_health);
    }

    // A roll of 0 is the minimum and 10000 the maximum.
    private static float Rolled(float min, float max, int roll) => min + roll * (max - min) / 10000f;
}
