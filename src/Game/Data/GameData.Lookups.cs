using System.Globalization;
using Engine.Diagnostics;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Data;

// Table lookups: each answers the stored record itself, or null when the key is absent. None is
// never an error; callers test for it. Keys compare exactly (ordinal), and integer parts of composite
// keys are plain decimal. A lookup's guard answers null before the table is consulted: "empty" for a
// null or empty key, "none" also for the table's none marker "~".
public sealed partial class GameData
{
    /// <summary>The none marker of table cells and account strings.</summary>
    public const string TableNone = "~";

    /// <summary>True for null, the empty text and the none marker "~".</summary>
    public static bool IsStringNullOrEmptyOrTableNone(string? text) => string.IsNullOrEmpty(text) || string.Equals(text, TableNone, StringComparison.Ordinal);

    public EquipDB? GetEquipDB(string? equip_id) => FindIfNotEmpty(dicEquipDB, equip_id);

    public AvatarDB? GetAvatarDB(string? avatar_id) => Find(dicAvatarDB, avatar_id);

    public FriendDB? GetUnitFriendDB(string? unit_id) => Find(dicUnitFriendDB, unit_id);

    public MonDB? GetUnitMonDB(string? uid) => Find(unitMonDBList, uid);

    public EquipSetDB? GetEquipSetDB(string? uid) => Find(dicEuipSetDB, uid);

    public PackageDB? GetPackageDB(string? goods_id) => Find(packageDBList, goods_id);

    public VehicleDB? GetVehicleDB(string? vehicle_id) => Find(vehicleDBDic, vehicle_id);

    public RelicDB? GetRelicDB(string? relic_id) => Find(dicRelicDB, relic_id);

    public CollectionDB? GetCollectionDB(string? collection_id) => Find(dicCollectionDB, collection_id);

    /// <summary>The zone; "~" is looked up like any other key.</summary>
    public ZoneDB? GetZoneDB(string? zone_id) => Find(dicZoneDB, zone_id);

    public ZoneRewardDB? GetZoneRewardDB(string? zone_id) => Find(dicZoneRewardDB, zone_id);

    public WavePresetDB? GetWavePresetDB(string? wave_preset_id) => Find(dicWavePresetDB, wave_preset_id);

    public SkillEffectDB? GetSkillEffectDB(string? skill_effect_id) => FindIfNotEmpty(skillEffectDBDic, skill_effect_id);

    public HeroSkillDB? GetHeroSkillDB(string? str_key) => Find(dicHeroSkillDB, str_key);

    public PortraitDB? GetPortraitDB(string? key) => Find(dicPortraitDB, key);

    public MatInfoDB? GetMatInfoDB(string? key) => Find(dicMatInfoDB, key);

    public NewGoldGoblinDB? GetGoldGoblinDB(string? key) => Find(dicNewGoldGoblinDB, key);

    public NewRewardDB? GetNewRewardDB(string? key) => Find(dicNewRewardDB, key);

    public JewelDB? GetJewelDB(string? jewel_id) => FindIfNotEmpty(jewelDBDic, jewel_id);

    public NewAccountGiftDB? GetNewAccountGiftDB(string? gift_id) => FindIfNotEmpty(dicNewAccountGiftDB, gift_id);

    public GuildAircraftDB? GetGuildAircraftDB(string? strKey) => FindIfNotEmpty(dicGuildAircraftDB, strKey);

    public AircraftBuffDB? GetAircraftBuffDB(string? strKey) => FindIfNotEmpty(dicAircraftBuffDB, strKey);

    /// <summary>The aircraft level row by its whole key, id "_" level.</summary>
    public AircraftDB? GetAircraftDB(string? strKey) => FindIfNotNone(dicAircraftDB, strKey);

    public AircraftDB? GetAircraftDB(string? strId, int nLevel) => Find(dicAircraftDB, JoinKey(strId, "_", nLevel));

    /// <summary>The aircraft table key of an account's aircraft row: id "_" level; empty for no row.</summary>
    public static string GetUserAircraftDicKey(T_WEB_USER_AIRCRAFT? aircraft) =>
        aircraft is null ? string.Empty : JoinKey(aircraft.aircraft_id, "_", aircraft.aircraft_level);

    /// <summary>The zone modifier; "~" answers null without consulting the table.</summary>
    public ZoneModifierDB? GetZoneModifierDB(string? strModifierId) => FindIfNotNone(dicZoneModifierDB, strModifierId);

    public EventManagerDB? GetEventManagerDB(string? strKey) => FindIfNotNone(dicEventManagerDB, strKey);

    public EventSpinnerDB? GetEventSpinnerDB(string? strKey) => FindIfNotNone(dicEventSpinnerDB, strKey);

    /// <summary>The crafting row by event key "/" make id (not "_").</summary>
    public EventMakeDB? GetEventMakeDB(string? strKey) => FindIfNotNone(dicEventMakeDB, strKey);

    /// <summary>The rock-paper-scissors row by event key "_" challenge round.</summary>
    public EventRPSDB? GetEventRPSDB(string? strKey) => FindIfNotNone(dicEventRPSDB, strKey);

    /// <summary>The hit option of a kind (its name, such as "STUN") and level.</summary>
    public HitOptionDB? GetHitOptionDB(string? strKey, int level) =>
        IsStringNullOrEmptyOrTableNone(strKey) ? null : Find(dicHitOptionDB, JoinKey(strKey, "_", level));

    public RandomBoxDB? GetRandomBoxDB(string? name, int level) => Find(dicRandomBoxDB, JoinKey(name, "_", level));

    public DungeonInfoDB? GetDungeonInfoDB(string? strDungeonId, int grade) =>
        string.IsNullOrEmpty(strDungeonId) ? null : Find(dicDungeonInfoDB, JoinKey(strDungeonId, "_", grade));

    /// <summary>The dungeon grade row by id and grade given as text.</summary>
    public DungeonInfoDB? GetDungeonInfo(string? _dungeon_id, string? _dungeongrade) => Find(dicDungeonInfoDB, string.Concat(_dungeon_id, "_", _dungeongrade));

    public AlchemyDB? GetAlchemyDB(int alchemy_id, int alchemy_sub_id) => Find(dicAlchemyDB, GetKeyAlchemyDB(alchemy_id, alchemy_sub_id));

    public LockSlotDB? GetLockSlotDB(string? lock_type, int lock_index) => Find(dicLockSlotDB, GetKeyLockSlotDB(lock_type, lock_index));

    public EquipGradeInfoDB? GetEquipGradeInfoDB(int EquipGrade, int EquipRarity) =>
        Find(dicEquipGradeInfoDB, GradeRarityKey(EquipGrade, EquipRarity));

    // The grade rows are read on every step of the growth screens' replays: their usual keys are made once.
    private const int KeptGradeKeys = 16;
    private static readonly string?[] s_gradeRarityKeys = new string?[KeptGradeKeys * KeptGradeKeys];

    private static string GradeRarityKey(int grade, int rarity)
    {
        if ((uint)grade >= KeptGradeKeys || (uint)rarity >= KeptGradeKeys)
        {
            return string.Concat(Decimal(grade), "_", Decimal(rarity));
        }

        ref string? kept = ref s_gradeRarityKeys[(grade * KeptGradeKeys) + rarity];
        return kept ??= string.Concat(Decimal(grade), "_", Decimal(rarity));
    }

    public OptionDB? GetOptionDB(int option_key) => Find(dicOptionDB, option_key);

    public OptionDescDB? GetOptionDescDB(int idx_key) => Find(dicOptionDescDB, idx_key);

    public UniqueOptionDB? GetUniqueOptionDB(int iKey) => Find(dicUniqueOptionDB, iKey);

    public PassiveDB? GetPassiveDB(int key) => Find(dicPassiveDB, key);

    public TitleDB? GetTitleDB(int title_id) => Find(dicTitleDB, title_id);

    public NewShopDB? GetNewShopDB(int idx_key) => Find(dicNewShopDB, idx_key);

    public GuildEmblemDB? GetGuildEmblemDB(int idx_key) => Find(dicGuildEmblemDB, idx_key);

    public GuildEmblemColorDB? GetGuildEmblemColorDB(int idx_key) => Find(dicGuildEmblemColorDB, idx_key);

    public RankingRewardDB? GetRankingRewardDB(int num_id) => Find(dicRankingRewardDB, num_id);

    public AbyssRankingRewardDB? GetAbyssRankingRewardDB(int num_id) => Find(dicAbyssRankingRewardDB, num_id);

    /// <summary>The PVP tier; none for -1, the tier lookups' own "no tier", and an absent id is also logged (once per id).</summary>
    public PvpTierDB? GetPvpTierDB(int tier_id)
    {
        var tier = Find(dicPvpTierDB, tier_id);
        if (tier is null && tier_id != NoPvpTier)
        {
            Log.Once(LogLevel.Warning, "PvpTierDB:" + Decimal(tier_id), "PvpTierDB " + Decimal(tier_id) + " tier_id is null");
        }

        return tier;
    }

    /// <summary>The key of an alchemy row: id "_" sub id.</summary>
    public static string GetKeyAlchemyDB(int alchemy_id, int alchemy_sub_id) => string.Concat(Decimal(alchemy_id), "_", Decimal(alchemy_sub_id));

    /// <summary>The key of a slot-lock row: the lock type directly followed by the index ("Equip" and 12 give "Equip12").</summary>
    public static string GetKeyLockSlotDB(string? lock_type, int lock_index) => string.Concat(lock_type, Decimal(lock_index));

    /// <summary>A dungeon id directly followed by its level; no table is keyed this way.</summary>
    public static string GetKeyExtraDungeonDB(string? dungeon_id, int dungeon_level) => string.Concat(dungeon_id, Decimal(dungeon_level));

    /// <summary>Type "_" rank of a relic vehicle.</summary>
    public static string GetRelicVehicleId(int type, int rank) => string.Concat(Decimal(type), "_", Decimal(rank));

    /// <summary>The first dungeon row, in file order, played in this zone.</summary>
    public DungeonInfoDB? GetDungeonInfoDB(string? zone_id) => string.IsNullOrEmpty(zone_id) ? null : GetDungeonInfo(zone_id);

    public DungeonInfoDB? GetDungeonInfoDB(ZoneDB? zone) => zone is null ? null : GetDungeonInfoDB(zone.zone_id);

    /// <summary>The first dungeon row, in file order, played in this zone.</summary>
    public DungeonInfoDB? GetDungeonInfo(string? zone_id)
    {
        if (zone_id is null)
        {
            return null;
        }

        foreach (var dungeon in dicDungeonInfoDB.Values)
        {
            if (string.Equals(dungeon.zone_id, zone_id, StringComparison.Ordinal))
            {
                return dungeon;
            }
        }

        return null;
    }

    /// <summary>The first product, in file order, whose reference contains the text anywhere; products without a reference never match.</summary>
    public NewShopDB? GetNewShopDBByRefContains(string? data_ref)
    {
        if (string.IsNullOrEmpty(data_ref))
        {
            return null;
        }

        foreach (var product in dicNewShopDB.Values)
        {
            if (!IsStringNullOrEmptyOrTableNone(product.data_ref) && product.data_ref.Contains(data_ref, StringComparison.Ordinal))
            {
                return product;
            }
        }

        return null;
    }

    /// <summary>The first row of an achievement at this level.</summary>
    public AchievementDB? GetAchievementDB(string? key, int level)
    {
        foreach (var row in listAchievementDB)
        {
            if (row.index == level && string.Equals(row.achv_id, key, StringComparison.Ordinal))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The row of an achievement's highest level.</summary>
    public AchievementDB? GetMaxLevelAchievementDB(string? key)
    {
        int highest = 0;
        foreach (var row in listAchievementDB)
        {
            if (row.index > highest && string.Equals(row.achv_id, key, StringComparison.Ordinal))
            {
                highest = row.index;
            }
        }

        return GetAchievementDB(key, highest);
    }

    /// <summary>A new list of every level of the row's achievement, in file order.</summary>
    public List<AchievementDB>? GetSubAchievementList(AchievementDB? achievement)
    {
        if (achievement is null)
        {
            return null;
        }

        var levels = new List<AchievementDB>();
        foreach (var row in listAchievementDB)
        {
            if (string.Equals(row.achv_id, achievement.achv_id, StringComparison.Ordinal))
            {
                levels.Add(row);
            }
        }

        return levels;
    }

    /// <summary>Whether the row's achievement has levels beyond the first.</summary>
    public bool IsAchievementMultiIndex(AchievementDB? achievement)
    {
        if (achievement is null)
        {
            return false;
        }

        if (achievement.index > 1)
        {
            return true;
        }

        foreach (var row in listAchievementDB)
        {
            if (row.index > 1 && string.Equals(row.achv_id, achievement.achv_id, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first relic, in file order, rewarded for collecting equipment of this grade.</summary>
    public RelicDB? GetRelicDB_EquipCollection(int grade) => FindRelic("collection", "grade", grade);

    /// <summary>The first relic, in file order, rewarded for collecting vehicles of this type.</summary>
    public RelicDB? GetRelicDB_VehicleCollection(int vehicle_type) => FindRelic("vehicle", "vehicle_type", vehicle_type);

    /// <summary>Whether some dungeon row has both this dungeon id and this zone.</summary>
    public bool IsDungeonInfoZone(string? strDungeonId, string? strZoneId)
    {
        if (string.IsNullOrEmpty(strDungeonId) || string.IsNullOrEmpty(strZoneId))
        {
            return false;
        }

        foreach (var dungeon in dicDungeonInfoDB.Values)
        {
            if (string.Equals(dungeon.dungeon_id, strDungeonId, StringComparison.Ordinal) && string.Equals(dungeon.zone_id, strZoneId, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private RelicDB? FindRelic(string targetClass, string targetType, int value)
    {
        foreach (var relic in dicRelicDB.Values)
        {
            if (string.Equals(relic.target_class, targetClass, StringComparison.Ordinal) &&
                string.Equals(relic.target_type, targetType, StringComparison.Ordinal) &&
                int.TryParse(relic.target_value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int target) &&
                target == value)
            {
                return relic;
            }
        }

        return null;
    }

    private static TValue? Find<TValue>(OrderedDictionary<string, TValue> table, string? key)
        where TValue : class =>
        key is not null && table.TryGetValue(key, out var value) ? value : null;

    private static TValue? Find<TValue>(OrderedDictionary<int, TValue> table, int key)
        where TValue : class =>
        table.TryGetValue(key, out var value) ? value : null;

    private static TValue? FindIfNotEmpty<TValue>(OrderedDictionary<string, TValue> table, string? key)
        where TValue : class =>
        string.IsNullOrEmpty(key) ? null : Find(table, key);

    private static TValue? FindIfNotNone<TValue>(OrderedDictionary<string, TValue> table, string? key)
        where TValue : class =>
        IsStringNullOrEmptyOrTableNone(key) ? null : Find(table, key);

    // A null text part joins as the empty text.
    private static string JoinKey(string? text, string separator, int number) => string.Concat(text, separator, Decimal(number));

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
