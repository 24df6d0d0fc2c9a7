/*
 * Holds the design tables of one game context in memory, as typed rows that the rest of GameData
 * reads. Nearly every field pairs a string or int key with one row; a few are lists, where rows
 * are reached by position or by scanning, or map straight to text. The fields can be reassigned,
 * so code should read them through the GameData instance each time: a reference taken before a
 * load still points at the old, empty container. Contexts may share loaded tables and a restart
 * keeps them, so account or run state does not belong in these rows.
 */
using Game.Data.Tables;

namespace Game.Data;

// The 81 table containers. Each starts empty and is replaced whole when its table loads; which file
// fills which field, and in which order, is the load order of GameData.Load.cs. Dictionaries keep
// the file's row order, and the walks in file order rely on it.
public sealed partial class GameData
{
    /// <summary>
    /// The initializer keeps a read before loading from meeting null: a walk makes no passes and a
    /// key test finds nothing, which looks the same as a table without rows.
    /// </summary>
    public OrderedDictionary<string, ZoneModifierDB> dicZoneModifierDB = new();
    public OrderedDictionary<string, LanguageDB> dicLanguageDB = new();
    public OrderedDictionary<string, RandomBoxDB> dicRandomBoxDB = new();
    public OrderedDictionary<string, AlchemyDB> dicAlchemyDB = new();
    public OrderedDictionary<int, OpenContentsDB> dicOpenContentsDB = new();
    public OrderedDictionary<int, OptionDB> dicOptionDB = new();
    public OrderedDictionary<int, OptionDescDB> dicOptionDescDB = new();
    public OrderedDictionary<string, NewEquipEnhanceDB> dicNewEquipEnhanceDB = new();
    public OrderedDictionary<string, NationDB> dicNationDB = new();
    public OrderedDictionary<string, CollectionDB> dicCollectionDB = new();
    /// <summary>
    /// Titles are keyed by int, as titleObtainedList queues them, while relics and portraits are
    /// queued as strings. TakeUnlock marks a title as new only if its row is found and not yet in
    /// newTitleItemList, but returns the entry either way.
    /// </summary>
    public OrderedDictionary<int, TitleDB> dicTitleDB = new();
    /// <summary>
    /// A dictionary despite its name: text is fetched by string key, and a walk yields key and
    /// value pairs.
    /// </summary>
    public OrderedDictionary<string, string> GlobalTextDBList = new();
    public List<string> LoadingTextDBList = new();
    public OrderedDictionary<int, SPEC_GLOBALDATA> specGlobalData = new();
    public OrderedDictionary<string, EquipSetDB> dicEuipSetDB = new();
    public OrderedDictionary<string, FriendDB> dicUnitFriendDB = new();
    public OrderedDictionary<int, HeroLevelDB> dicHeroLevelDB = new();
    /// <summary>
    /// Keyed by string although named a list, so an int index is not a key here.
    /// </summary>
    public OrderedDictionary<string, MonDB> unitMonDBList = new();
    public OrderedDictionary<int, NewShopDB> dicNewShopDB = new();
    public OrderedDictionary<string, PackageDB> packageDBList = new();
    /// <summary>
    /// A list has no key to enforce uniqueness, so equal rows can stand side by side and a search
    /// must decide which match counts.
    /// </summary>
    public List<BoxLockDB> boxLockDBList = new();
    public OrderedDictionary<string, SkillEffectDB> skillEffectDBDic = new();
    /// <summary>
    /// TakeUnlock keeps announced portraits in newEdgeorPortraitList as rows of this type, whereas
    /// newRelicList keeps only ids.
    /// </summary>
    public OrderedDictionary<string, PortraitDB> dicPortraitDB = new();
    public OrderedDictionary<string, RelicDB> dicRelicDB = new();
    public OrderedDictionary<string, VehicleDB> vehicleDBDic = new();
    /// <summary>
    /// Material lookups and walks belong here; matInfoDBList has the same row type but stays empty,
    /// so reading it finds no materials.
    /// </summary>
    public OrderedDictionary<string, MatInfoDB> dicMatInfoDB = new();
    public OrderedDictionary<string, VipRankDB> dicVipRankDB = new();
    /// <summary>
    /// initJewelKeys keeps jewel ids in a separate array, so changing this table does not update
    /// it. Its columns count from 0: a level 10 jewel sits in column 9.
    /// </summary>
    public OrderedDictionary<string, JewelDB> jewelDBDic = new();
    public OrderedDictionary<string, JewelMakeDB> jewelMakeDBDic = new();
    public OrderedDictionary<string, NewGoldGoblinDB> dicNewGoldGoblinDB = new();
    public OrderedDictionary<string, FriendRankUpDB> dicFriendRankUpDB = new();
    public List<AccumulateDB> listAccumulateDB = new();
    public List<AttendanceDB> listAttendanceDB = new();
    public OrderedDictionary<string, GuildInfoDB> dicGuildInfoDB = new();
    public OrderedDictionary<int, GuildEmblemDB> dicGuildEmblemDB = new();
    public OrderedDictionary<int, GuildEmblemColorDB> dicGuildEmblemColorDB = new();
    public OrderedDictionary<int, GuildMemberGradeDB> dicGuildMemberGradeDB = new();
    public OrderedDictionary<int, GuildHistoryDB> dicGuildHistoryDB = new();
    public OrderedDictionary<int, GuildLevelDB> dicGuildLevelDB = new();
    public OrderedDictionary<int, MessageDB> dicMessageDB = new();
    public OrderedDictionary<string, ConvertNameDB> dicConvertNameDB = new();
    public List<AvatarShopDB> avatarShopDBList = new();
    public OrderedDictionary<string, EquipDB> dicEquipDB = new();
    public OrderedDictionary<string, AvatarDB> dicAvatarDB = new();
    public OrderedDictionary<int, RankingRewardDB> dicRankingRewardDB = new();
    public List<CustomMotionDB> listCustomMotionDB = new();
    public OrderedDictionary<int, PassiveDB> dicPassiveDB = new();
    public OrderedDictionary<string, NewRewardDB> dicNewRewardDB = new();
    public OrderedDictionary<string, EquipReforgeCostDB> dicEquipReforgeCostDB = new();
    public OrderedDictionary<string, FriendReforgeCostDB> dicFriendReforgeCostDB = new();
    public OrderedDictionary<string, HeroSkillDB> dicHeroSkillDB = new();
    /// <summary>
    /// Progress is not kept here: whether a zone is cleared, and which one is being run, comes from
    /// IAccountView.
    /// </summary>
    public OrderedDictionary<string, ZoneDB> dicZoneDB = new();
    public OrderedDictionary<string, ZoneRewardDB> dicZoneRewardDB = new();
    public OrderedDictionary<string, ZoneWorldMapDB> dicZoneWorldMapDB = new();
    public OrderedDictionary<string, DungeonInfoDB> dicDungeonInfoDB = new();
    /// <summary>
    /// relative_maxRank stores a figure computed from these rows, with -1 meaning not computed yet;
    /// replacing the table does not reset it.
    /// </summary>
    public OrderedDictionary<int, PvpTierDB> dicPvpTierDB = new();
    public List<string> listInvisibleTextDB = new();
    public OrderedDictionary<string, LockSlotDB> dicLockSlotDB = new();
    public List<ChoiceDB> listChoiceDB = new();
    public List<AdGoldReward> listAdGoldReward = new();
    public List<PopupAdDB> listPopupAdDB = new();
    public List<AchievementDB> listAchievementDB = new();
    public List<PvpNoticeboardDB> listPvpNoticeboardDB = new();
    public OrderedDictionary<string, EquipGradeInfoDB> dicEquipGradeInfoDB = new();
    public OrderedDictionary<string, WavePresetDB> dicWavePresetDB = new();
    public OrderedDictionary<string, NewEquipOptionData> dicNewEquipOptionData = new();
    public OrderedDictionary<int, AbyssRankingRewardDB> dicAbyssRankingRewardDB = new();
    public OrderedDictionary<string, NewAccountGiftDB> dicNewAccountGiftDB = new();
    public OrderedDictionary<string, EventManagerDB> dicEventManagerDB = new();
    public OrderedDictionary<string, EventSpinnerDB> dicEventSpinnerDB = new();
    public OrderedDictionary<string, EventMakeDB> dicEventMakeDB = new();
    public OrderedDictionary<string, EventRPSDB> dicEventRPSDB = new();
    /// <summary>
    /// The value is the text itself, with no row type around it.
    /// </summary>
    public OrderedDictionary<int, string> dicServerError = new();
    public OrderedDictionary<string, LanguageDupeFindDB> dicLanguageDupeFindDB = new();
    public OrderedDictionary<string, TextureDB> dicTextureDB = new();
    public OrderedDictionary<string, HitOptionDB> dicHitOptionDB = new();
    public OrderedDictionary<int, UniqueOptionDB> dicUniqueOptionDB = new();
    public OrderedDictionary<string, TutorialDB> dicTutorialDB = new();
    public OrderedDictionary<string, AircraftDB> dicAircraftDB = new();
    public OrderedDictionary<string, GuildAircraftDB> dicGuildAircraftDB = new();
    public OrderedDictionary<string, AircraftBuffDB> dicAircraftBuffDB = new();

    /// <summary>Material records as a list: created empty and never filled (the materials load into <see cref="dicMatInfoDB"/>).</summary>
    public List<MatInfoDB> matInfoDBList = new();
}
