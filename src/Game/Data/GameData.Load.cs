using Engine.Diagnostics;
using Game.Startup;
using Game.Data.Format;
using Game.Data.Tables;

namespace Game.Data;

// Loading the tables: once per game data, from the built-in files or, when isPatch is on, from the
// downloaded patch data.
public sealed partial class GameData
{
    internal const int JewelTypes = 4;
    internal const int JewelLevels = 10;

    /// <summary>The 81 tables in the order they load: the file name and the field each fills.</summary>
    internal static readonly TableSlot[] s_loadOrder =
    [
        TableSlot.Dictionary<string, ZoneModifierDB>("ZoneModifierDB", static g => ref g.dicZoneModifierDB),
        TableSlot.Dictionary<string, LanguageDB>("LanguageDB", static g => ref g.dicLanguageDB),
        TableSlot.Dictionary<string, RandomBoxDB>("RandomBoxDB", static g => ref g.dicRandomBoxDB),
        TableSlot.Dictionary<string, AlchemyDB>("AlchemyDB", static g => ref g.dicAlchemyDB),
        TableSlot.Dictionary<int, OpenContentsDB>("OpenContentsDB", static g => ref g.dicOpenContentsDB),
        TableSlot.Dictionary<int, OptionDB>("OptionData", static g => ref g.dicOptionDB),
        TableSlot.Dictionary<int, OptionDescDB>("OptionDescDB", static g => ref g.dicOptionDescDB),
        TableSlot.Dictionary<string, NewEquipEnhanceDB>("NewEquipEnhanceData", static g => ref g.dicNewEquipEnhanceDB),
        TableSlot.Dictionary<string, NationDB>("NationDB", static g => ref g.dicNationDB),
        TableSlot.Dictionary<string, CollectionDB>("CollectionDB", static g => ref g.dicCollectionDB),
        TableSlot.Dictionary<int, TitleDB>("TitleData", static g => ref g.dicTitleDB),
        TableSlot.Dictionary<string, string>("Global_Kor", static g => ref g.GlobalTextDBList),
        TableSlot.List<string>("Loading_Kor", static g => ref g.LoadingTextDBList),
        TableSlot.Dictionary<int, SPEC_GLOBALDATA>("GlobalData", static g => ref g.specGlobalData),
        TableSlot.Dictionary<string, EquipSetDB>("EquipSetData", static g => ref g.dicEuipSetDB),
        TableSlot.Dictionary<string, FriendDB>("UnitFriendData", static g => ref g.dicUnitFriendDB),
        TableSlot.Dictionary<int, HeroLevelDB>("HeroLevelData", static g => ref g.dicHeroLevelDB),
        TableSlot.Dictionary<string, MonDB>("UnitMonData", static g => ref g.unitMonDBList),
        TableSlot.Dictionary<int, NewShopDB>("NewShopData", static g => ref g.dicNewShopDB),
        TableSlot.Dictionary<string, PackageDB>("PackageData", static g => ref g.packageDBList),
        TableSlot.List<BoxLockDB>("BoxLockData", static g => ref g.boxLockDBList),
        TableSlot.Dictionary<string, SkillEffectDB>("SkillEffectDB", static g => ref g.skillEffectDBDic),
        TableSlot.Dictionary<string, PortraitDB>("PortraitDB", static g => ref g.dicPortraitDB),
        TableSlot.Dictionary<string, RelicDB>("RelicData", static g => ref g.dicRelicDB),
        TableSlot.Dictionary<string, VehicleDB>("VehicleData", static g => ref g.vehicleDBDic),
        TableSlot.Dictionary<string, MatInfoDB>("MatInfoData", static g => ref g.dicMatInfoDB),
        TableSlot.Dictionary<string, VipRankDB>("VipRankData", static g => ref g.dicVipRankDB),
        TableSlot.Dictionary<string, JewelDB>("JewelData", static g => ref g.jewelDBDic),
        TableSlot.Dictionary<string, JewelMakeDB>("JewelMakeData", static g => ref g.jewelMakeDBDic),
        TableSlot.Dictionary<string, NewGoldGoblinDB>("NewGoldGoblinDB", static g => ref g.dicNewGoldGoblinDB),
        TableSlot.Dictionary<string, FriendRankUpDB>("FriendRankUpData", static g => ref g.dicFriendRankUpDB),
        TableSlot.List<AccumulateDB>("AccumulateData", static g => ref g.listAccumulateDB),
        TableSlot.List<AttendanceDB>("AttendanceData", static g => ref g.listAttendanceDB),
        TableSlot.Dictionary<string, GuildInfoDB>("GuildInfoData", static g => ref g.dicGuildInfoDB),
        TableSlot.Dictionary<int, GuildEmblemDB>("GuildEmblemData", static g => ref g.dicGuildEmblemDB),
        TableSlot.Dictionary<int, GuildEmblemColorDB>("GuildEmblemColorData", static g => ref g.dicGuildEmblemColorDB),
        TableSlot.Dictionary<int, GuildMemberGradeDB>("GuildMemberGrade", static g => ref g.dicGuildMemberGradeDB),
        TableSlot.Dictionary<int, GuildHistoryDB>("GuildHistoryData", static g => ref g.dicGuildHistoryDB),
        TableSlot.Dictionary<int, GuildLevelDB>("GuildLevelData", static g => ref g.dicGuildLevelDB),
        TableSlot.Dictionary<int, MessageDB>("MessageDB", static g => ref g.dicMessageDB),
        TableSlot.Dictionary<string, ConvertNameDB>("ConvertNameDB", static g => ref g.dicConvertNameDB),
        TableSlot.List<AvatarShopDB>("AvatarShopData", static g => ref g.avatarShopDBList),
        TableSlot.Dictionary<string, EquipDB>("EquipDB", static g => ref g.dicEquipDB),
        TableSlot.Dictionary<string, AvatarDB>("AvatarDB", static g => ref g.dicAvatarDB),
        TableSlot.Dictionary<int, RankingRewardDB>("RankingRewardDB", static g => ref g.dicRankingRewardDB),
        TableSlot.List<CustomMotionDB>("CustomMotionDB", static g => ref g.listCustomMotionDB),
        TableSlot.Dictionary<int, PassiveDB>("PassiveDB", static g => ref g.dicPassiveDB),
        TableSlot.Dictionary<string, NewRewardDB>("NewRewardDB", static g => ref g.dicNewRewardDB),
        TableSlot.Dictionary<string, EquipReforgeCostDB>("EquipReforgeCostDB", static g => ref g.dicEquipReforgeCostDB),
        TableSlot.Dictionary<string, FriendReforgeCostDB>("FriendReforgeCostDB", static g => ref g.dicFriendReforgeCostDB),
        TableSlot.Dictionary<string, HeroSkillDB>("HeroSkillDB", static g => ref g.dicHeroSkillDB),
        TableSlot.Dictionary<string, ZoneDB>("ZoneDB", static g => ref g.dicZoneDB),
        TableSlot.Dictionary<string, ZoneRewardDB>("ZoneRewardDB", static g => ref g.dicZoneRewardDB),
        TableSlot.Dictionary<string, ZoneWorldMapDB>("ZoneWorldMapDB", static g => ref g.dicZoneWorldMapDB),
        TableSlot.Dictionary<string, DungeonInfoDB>("DungeonInfoDB", static g => ref g.dicDungeonInfoDB),
        TableSlot.Dictionary<int, PvpTierDB>("PvpTierDB", static g => ref g.dicPvpTierDB),
        TableSlot.List<string>("InvisibleTextDB", static g => ref g.listInvisibleTextDB),
        TableSlot.Dictionary<string, LockSlotDB>("LockSlotDB", static g => ref g.dicLockSlotDB),
        TableSlot.List<ChoiceDB>("ChoiceDB", static g => ref g.listChoiceDB),
        TableSlot.List<AdGoldReward>("AdGoldReward", static g => ref g.listAdGoldReward),
        TableSlot.List<PopupAdDB>("PopupAdDB", static g => ref g.listPopupAdDB),
        TableSlot.List<AchievementDB>("AchievementDB", static g => ref g.listAchievementDB),
        TableSlot.List<PvpNoticeboardDB>("PvpNoticeboardDB", static g => ref g.listPvpNoticeboardDB),
        TableSlot.Dictionary<string, EquipGradeInfoDB>("EquipGradeInfoDB", static g => ref g.dicEquipGradeInfoDB),
        TableSlot.Dictionary<string, WavePresetDB>("WavePresetDB", static g => ref g.dicWavePresetDB),
        TableSlot.Dictionary<string, NewEquipOptionData>("NewEquipOptionData", static g => ref g.dicNewEquipOptionData),
        TableSlot.Dictionary<int, AbyssRankingRewardDB>("AbyssRankingRewardDB", static g => ref g.dicAbyssRankingRewardDB),
        TableSlot.Dictionary<string, NewAccountGiftDB>("NewAccountGiftDB", static g => ref g.dicNewAccountGiftDB),
        TableSlot.Dictionary<string, EventManagerDB>("EventManagerDB", static g => ref g.dicEventManagerDB),
        TableSlot.Dictionary<string, EventSpinnerDB>("EventSpinnerDB", static g => ref g.dicEventSpinnerDB),
        TableSlot.Dictionary<string, EventMakeDB>("EventMakeDB", static g => ref g.dicEventMakeDB),
        TableSlot.Dictionary<string, EventRPSDB>("EventRPSDB", static g => ref g.dicEventRPSDB),
        TableSlot.Dictionary<int, string>("ServerErrorDB", static g => ref g.dicServerError),
        TableSlot.Dictionary<string, LanguageDupeFindDB>("LanguageDupeFind", static g => ref g.dicLanguageDupeFindDB),
        TableSlot.Dictionary<string, TextureDB>("TextureDB", static g => ref g.dicTextureDB),
        TableSlot.Dictionary<string, HitOptionDB>("HitOptionDB", static g => ref g.dicHitOptionDB),
        TableSlot.Dictionary<int, UniqueOptionDB>("UniqueOptionDB", static g => ref g.dicUniqueOptionDB),
        TableSlot.Dictionary<string, TutorialDB>("TutorialDB", static g => ref g.dicTutorialDB),
        TableSlot.Dictionary<string, AircraftDB>("AircraftDB", static g => ref g.dicAircraftDB),
        TableSlot.Dictionary<string, GuildAircraftDB>("GuildAircraftDB", static g => ref g.dicGuildAircraftDB),
        TableSlot.Dictionary<string, AircraftBuffDB>("AircraftBuffDB", static g => ref g.dicAircraftBuffDB),
    ];

    private ITableSource? _builtInTables;

    /// <summary>True once <see cref="LoadDB"/> has loaded the tables; nothing sets it back.</summary>
    public bool isLoaded { get; private set; }

    /// <summary>The built-in table files; by default the Data folder beside the program.</summary>
    public ITableSource BuiltInTables
    {
        get => _builtInTables ??= BuiltInTableSource.Default();
        set => _builtInTables = value;
    }

    /// <summary>The downloaded patch data, handed over by the patcher before it asks for the tables; read when <see cref="isPatch"/> is on.</summary>
    public ITableSource? PatchTables { get; set; }

    /// <summary>The cipher of enciphered table files; unless set, made from the settings beside the program when the first enciphered table is met.</summary>
    public TableCipher? Cipher { get; set; }

    /// <summary>Why the last load from the patch data failed; null once the tables are loaded.</summary>
    public string? LoadError { get; private set; }

    /// <summary>
    /// Loads every table once; later calls do nothing. Built-in tables: a missing file leaves its
    /// table as it is, one that does not read leaves it empty, and each is reported by name; the load
    /// goes on. Patch data: every table is read aside first and the tables are replaced only when all
    /// of them read; otherwise the tables in use stay, <see cref="LoadError"/> says why, and a later
    /// call may try again.
    /// </summary>
    /// <returns>Whether the tables are loaded.</returns>
    public bool LoadDB()
    {
        if (isLoaded)
        {
            return true;
        }

        if (!LoadDB_from_file())
        {
            return false;
        }

        InitJewelKeys();
        cModelAtlas.LoadAtlases();
        isLoaded = true;
        LoadError = null;

        // The account's sound-effect volume comes from the tuning table; a bad row keeps the current volume.
        if (TryGetGlobalFloat(22, out float sfx))
        {
            if (GameContext.Find() is { } context && ReferenceEquals(context.gd, this))
            {
                context.pd.sfxVolume = sfx;
            }
        }
        else
        {
            Log.Once(LogLevel.Error, "global:22:sfx", "GlobalData row 22 (sound-effect volume) is missing or not a number; the volume stays as it is.");
        }

        Log.Debug("LoadDataBase completed");
        return true;
    }

    /// <summary>
    /// Takes the loaded tables of another game data instead of reading them again: the tables are
    /// never changed once loaded, so contexts may share them. The run state stays this one's own.
    /// </summary>
    /// <exception cref="InvalidOperationException">The other has not loaded its tables.</exception>
    public void ShareTablesOf(GameData loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        if (!loaded.isLoaded)
        {
            throw new InvalidOperationException("Only loaded tables can be shared.");
        }

        foreach (var slot in s_loadOrder)
        {
            slot.Store(this, slot.Current(loaded));
        }

        initJewelKeys = loaded.initJewelKeys;
        cModelAtlas = loaded.cModelAtlas;
        isLoaded = true;
        LoadError = null;
    }

    /// <summary>Loads the built-in file of one table into its field, whatever <see cref="isPatch"/> says; the first scene uses it before any patch data exists.</summary>
    /// <exception cref="ArgumentException">No table has this name.</exception>
    public void LoadFromByteFile_NoPatch(string name)
    {
        var slot = Array.Find(s_loadOrder, s => string.Equals(s.Name, name, StringComparison.Ordinal))
            ?? throw new ArgumentException($"\"{name}\" is not a table of the game.", nameof(name));
        if (ReadBuiltIn(slot) is { } table)
        {
            slot.Store(this, table);
        }
    }

    /// <summary>What the first scene loads ahead of everything else, so that texts and language pictures work from the first frame: the text table (unless already loaded) and the picture table, from the built-in files.</summary>
    public void LoadStartupTables()
    {
        if (dicLanguageDB.Count == 0)
        {
            LoadFromByteFile_NoPatch("LanguageDB");
        }

        LoadFromByteFile_NoPatch("TextureDB");
    }

    /// <summary>Fills <see cref="initJewelKeys"/> from the jewel table in file order: a later jewel of the same type and level takes the cell.</summary>
    public void InitJewelKeys()
    {
        var keys = new string?[JewelTypes, JewelLevels];
        foreach (var (id, jewel) in jewelDBDic)
        {
            if ((uint)jewel.Type >= JewelTypes || (uint)(jewel.Level - 1) >= JewelLevels)
            {
                Log.Error($"JewelData: the jewel {id} has type {jewel.Type} and level {jewel.Level}, outside types 0 to {JewelTypes - 1} and levels 1 to {JewelLevels}; it is left out of the jewel grid.");
                continue;
            }

            keys[jewel.Type, jewel.Level - 1] = id;
        }

        initJewelKeys = keys;
    }

    private bool LoadDB_from_file()
    {
        if (!isPatch)
        {
            // Each built-in table stands alone: a bad one costs only itself.
            foreach (var slot in s_loadOrder)
            {
                if (ReadBuiltIn(slot) is { } table)
                {
                    slot.Store(this, table);
                }
            }

            return true;
        }

        if (PatchTables is not { } patch)
        {
            return FailPatch("patching is on but no patch data has been handed over");
        }

        var tables = new object[s_loadOrder.Length];
        for (int i = 0; i < s_loadOrder.Length; i++)
        {
            var slot = s_loadOrder[i];
            try
            {
                if (ReadTable(patch, slot) is not { } table)
                {
                    return FailPatch($"the patch data lacks the table {slot.Name}");
                }

                tables[i] = table;
            }
            catch (Exception ex) when (IsReadFailure(ex))
            {
                return FailPatch(Problem(patch, slot, ex));
            }
        }

        for (int i = 0; i < s_loadOrder.Length; i++)
        {
            s_loadOrder[i].Store(this, tables[i]);
        }

        return true;
    }

    private bool FailPatch(string reason)
    {
        LoadError = $"The tables did not load from the patch data: {reason}. The tables in use are kept.";
        Log.Error(LoadError);
        return false;
    }

    // A built-in table: a new container, or null when its file is missing (the table stays as it is).
    private object? ReadBuiltIn(TableSlot slot)
    {
        var source = BuiltInTables;
        try
        {
            var table = ReadTable(source, slot);
            if (table is null)
            {
                Log.Warning($"The built-in table file {source.Describe(slot.Name)} is missing; the table {slot.Name} is not loaded from it.");
            }

            return table;
        }
        catch (Exception ex) when (IsReadFailure(ex))
        {
            Log.Error($"{Problem(source, slot, ex)}; the table {slot.Name} stays empty.");
            return slot.Empty();
        }
    }

    // The table read whole into a new container, or null when the source does not hold it.
    private object? ReadTable(ITableSource source, TableSlot slot)
    {
        byte[]? data = source.Find(slot.Name);
        if (data is null)
        {
            return null;
        }

        string where = source.Describe(slot.Name);
        bool enciphered = TableFile.FindEntry(data, where).Enciphered;
        return slot.Read(data, where, enciphered ? Cipher ??= TableCipher.FromSettings(ClientSettings.LoadDefault()) : null);
    }

    private static bool IsReadFailure(Exception ex) => ex is TableFormatException or SettingsException or IOException or UnauthorizedAccessException;

    // Table read errors name their file already; the others are told where they happened.
    private static string Problem(ITableSource source, TableSlot slot, Exception ex) =>
        ex is TableFormatException ? ex.Message : $"{source.Describe(slot.Name)}: {ex.Message}";
}
