/*
 * Loads the tables of a data set into typed properties and checks that the keys they hold for one
 * another resolve. The constructor reads each table and registers it through Walked in a shared
 * list. Check builds the key sets, runs CheckDeclared, which finds the marked reference fields by
 * reflection over that list, and then applies hand-written rules for references that depend on a
 * row's kind, a joined key or a count. Findings gather in one ReferenceCheck, whose Broken list
 * the caller reads. Key sets are built when Check runs, so earlier edits to the tables are seen.
 */
using System.Reflection;
using Game.Battle.Flow;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Lobby.Tutorial;

namespace Game.Tools;

/// <summary>
/// A whole table set read back, and the walk over every cross-reference between its tables: zones to
/// wave presets to monsters, rewards and prices to goods and items, text keys to texts, skills to
/// skill effects and so on. The importer runs it before writing and in <c>verify</c>; the tables
/// may be changed before <see cref="Check"/> to show what a broken reference reports.
/// </summary>
public sealed partial class TableReferences
{
    /// <summary>The account's goods names; with the jewel ids the only goods types a table may name.</summary>
    public static readonly IReadOnlySet<string> GoodsNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "gold", "oracle", "piece_equip", "soul_stone", "immortal_coin", "infinity_stone", "vippoint", "user_tamble_point", "namechange",
        "honorcoin", "piece_avatar", "user_ether", "reforge_ticket", "choice_equip_ancient", "choice_equip_divine", "choice_equip_sdivine",
        "choice_equip_hell", "choice_equip_immortal", "choice_friend_ancient", "choice_friend_divine", "choice_friend_sdivine",
        "choice_friend_hell", "demon_sealstone", "event_coin_1", "event_coin_2", "event_coin_3", "event_coin_4", "event_coin_5",
        "event_coin_6", "event_coin_7", "event_coin_8", "dungeon_freeticket", "rune_red", "rune_blue", "rune_yellow", "rune_green",
        "pvp_medal", "abyss_stone", "piece_immortal", "rank_dungeon_freeticket", "pvp_ticket",
        // A portrait a PVP tier gives, drawn as a reward like the goods.
        "portrate",
    };

    /// <summary>Prices paid outside the goods: real money and a watched advertisement.</summary>
    private static readonly string[] s_outsidePrices = ["cash", "ad"];

    // Every table read, in reading order, with its rows (by key, or by number from 1 for a list).
    private readonly List<(string Table, Type Record, Func<IEnumerable<(object Row, object? Record)>> Rows)> _walked = [];

    /// <summary>
    /// Walked returns the container it was given, so a property and its entry in the walked list
    /// share one object. The name is written twice and must agree: the first picks the table to
    /// read, the second is the one that reports show and that KeysOf searches for. A table read
    /// without Walked would be left out of CheckDeclared, and a marked field naming it as target
    /// would make KeysOf throw.
    /// </summary>
    public TableReferences(TableSet tables)
    {
        Zones = Walked(tables.Dictionary<string, ZoneDB>("ZoneDB"), "ZoneDB");
        WavePresets = Walked(tables.Dictionary<string, WavePresetDB>("WavePresetDB"), "WavePresetDB");
        // Table name and record type can differ: UnitMonData holds MonDB records. Targets and
        // reports go by the table name, while the record type only tells CheckDeclared which
        // fields to inspect.
        Monsters = Walked(tables.Dictionary<string, MonDB>("UnitMonData"), "UnitMonData");
        ZoneRewards = Walked(tables.Dictionary<string, ZoneRewardDB>("ZoneRewardDB"), "ZoneRewardDB");
        ZoneModifiers = Walked(tables.Dictionary<string, ZoneModifierDB>("ZoneModifierDB"), "ZoneModifierDB");
        WorldMap = Walked(tables.Dictionary<string, ZoneWorldMapDB>("ZoneWorldMapDB"), "ZoneWorldMapDB");
        Dungeons = Walked(tables.Dictionary<string, DungeonInfoDB>("DungeonInfoDB"), "DungeonInfoDB");
        AdGold = Walked(tables.List<AdGoldReward>("AdGoldReward"), "AdGoldReward");
        Goblins = Walked(tables.Dictionary<string, NewGoldGoblinDB>("NewGoldGoblinDB"), "NewGoldGoblinDB");
        HeroSkills = Walked(tables.Dictionary<string, HeroSkillDB>("HeroSkillDB"), "HeroSkillDB");
        Friends = Walked(tables.Dictionary<string, FriendDB>("UnitFriendData"), "UnitFriendData");
        SkillEffects = Walked(tables.Dictionary<string, SkillEffectDB>("SkillEffectDB"), "SkillEffectDB");
        FriendRankUps = Walked(tables.Dictionary<string, FriendRankUpDB>("FriendRankUpData"), "FriendRankUpData");
        FriendReforges = Walked(tables.Dictionary<string, FriendReforgeCostDB>("FriendReforgeCostDB"), "FriendReforgeCostDB");
        Equips = Walked(tables.Dictionary<string, EquipDB>("EquipDB"), "EquipDB");
        EquipGrades = Walked(tables.Dictionary<string, EquipGradeInfoDB>("EquipGradeInfoDB"), "EquipGradeInfoDB");
        EquipReforges = Walked(tables.Dictionary<string, EquipReforgeCostDB>("EquipReforgeCostDB"), "EquipReforgeCostDB");
        Enhances = Walked(tables.Dictionary<string, NewEquipEnhanceDB>("NewEquipEnhanceData"), "NewEquipEnhanceData");
        EquipOptions = Walked(tables.Dictionary<string, NewEquipOptionData>("NewEquipOptionData"), "NewEquipOptionData");
        Options = Walked(tables.Dictionary<int, OptionDB>("OptionData"), "OptionData");
        OptionDescs = Walked(tables.Dictionary<int, OptionDescDB>("OptionDescDB"), "OptionDescDB");
        EquipSets = Walked(tables.Dictionary<string, EquipSetDB>("EquipSetData"), "EquipSetData");
        Jewels = Walked(tables.Dictionary<string, JewelDB>("JewelData"), "JewelData");
        JewelMakes = Walked(tables.Dictionary<string, JewelMakeDB>("JewelMakeData"), "JewelMakeData");
        Relics = Walked(tables.Dictionary<string, RelicDB>("RelicData"), "RelicData");
        Collections = Walked(tables.Dictionary<string, CollectionDB>("CollectionDB"), "CollectionDB");
        Avatars = Walked(tables.Dictionary<string, AvatarDB>("AvatarDB"), "AvatarDB");
        Alchemy = Walked(tables.Dictionary<string, AlchemyDB>("AlchemyDB"), "AlchemyDB");
        Materials = Walked(tables.Dictionary<string, MatInfoDB>("MatInfoData"), "MatInfoData");
        Vehicles = Walked(tables.Dictionary<string, VehicleDB>("VehicleData"), "VehicleData");
        Titles = Walked(tables.Dictionary<int, TitleDB>("TitleData"), "TitleData");
        Portraits = Walked(tables.Dictionary<string, PortraitDB>("PortraitDB"), "PortraitDB");
        Shop = Walked(tables.Dictionary<int, NewShopDB>("NewShopData"), "NewShopData");
        Packages = Walked(tables.Dictionary<string, PackageDB>("PackageData"), "PackageData");
        AvatarShop = Walked(tables.List<AvatarShopDB>("AvatarShopData"), "AvatarShopData");
        Boxes = Walked(tables.Dictionary<string, RandomBoxDB>("RandomBoxDB"), "RandomBoxDB");
        Choices = Walked(tables.List<ChoiceDB>("ChoiceDB"), "ChoiceDB");
        RewardPools = Walked(tables.Dictionary<string, NewRewardDB>("NewRewardDB"), "NewRewardDB");
        VipRanks = Walked(tables.Dictionary<string, VipRankDB>("VipRankData"), "VipRankData");
        Attendance = Walked(tables.List<AttendanceDB>("AttendanceData"), "AttendanceData");
        Accumulate = Walked(tables.List<AccumulateDB>("AccumulateData"), "AccumulateData");
        Achievements = Walked(tables.List<AchievementDB>("AchievementDB"), "AchievementDB");
        RankingRewards = Walked(tables.Dictionary<int, RankingRewardDB>("RankingRewardDB"), "RankingRewardDB");
        AbyssRankingRewards = Walked(tables.Dictionary<int, AbyssRankingRewardDB>("AbyssRankingRewardDB"), "AbyssRankingRewardDB");
        Gifts = Walked(tables.Dictionary<string, NewAccountGiftDB>("NewAccountGiftDB"), "NewAccountGiftDB");
        PopupAds = Walked(tables.List<PopupAdDB>("PopupAdDB"), "PopupAdDB");
        Events = Walked(tables.Dictionary<string, EventManagerDB>("EventManagerDB"), "EventManagerDB");
        EventMakes = Walked(tables.Dictionary<string, EventMakeDB>("EventMakeDB"), "EventMakeDB");
        EventRounds = Walked(tables.Dictionary<string, EventRPSDB>("EventRPSDB"), "EventRPSDB");
        Spinners = Walked(tables.Dictionary<string, EventSpinnerDB>("EventSpinnerDB"), "EventSpinnerDB");
        Emblems = Walked(tables.Dictionary<int, GuildEmblemDB>("GuildEmblemData"), "GuildEmblemData");
        EmblemColors = Walked(tables.Dictionary<int, GuildEmblemColorDB>("GuildEmblemColorData"), "GuildEmblemColorData");
        MemberGrades = Walked(tables.Dictionary<int, GuildMemberGradeDB>("GuildMemberGrade"), "GuildMemberGrade");
        GuildHistory = Walked(tables.Dictionary<int, GuildHistoryDB>("GuildHistoryData"), "GuildHistoryData");
        GuildAircraft = Walked(tables.Dictionary<string, GuildAircraftDB>("GuildAircraftDB"), "GuildAircraftDB");
        Aircraft = Walked(tables.Dictionary<string, AircraftDB>("AircraftDB"), "AircraftDB");
        AircraftBuffs = Walked(tables.Dictionary<string, AircraftBuffDB>("AircraftBuffDB"), "AircraftBuffDB");
        PvpTiers = Walked(tables.Dictionary<int, PvpTierDB>("PvpTierDB"), "PvpTierDB");
        PvpBoard = Walked(tables.List<PvpNoticeboardDB>("PvpNoticeboardDB"), "PvpNoticeboardDB");
        Messages = Walked(tables.Dictionary<int, MessageDB>("MessageDB"), "MessageDB");
        OpenContents = Walked(tables.Dictionary<int, OpenContentsDB>("OpenContentsDB"), "OpenContentsDB");
        Tutorials = Walked(tables.Dictionary<string, TutorialDB>("TutorialDB"), "TutorialDB");
        ConvertNames = Walked(tables.Dictionary<string, ConvertNameDB>("ConvertNameDB"), "ConvertNameDB");
        Texts = Walked(tables.Dictionary<string, LanguageDB>("LanguageDB"), "LanguageDB");
        Globals = Walked(tables.Dictionary<int, SPEC_GLOBALDATA>("GlobalData"), "GlobalData");
        // This table and Loading_Kor hold bare strings, which have no fields to mark, so
        // CheckDeclared finds nothing in them. Check looks up their texts by hand in its last
        // loops.
        ServerErrors = Walked(tables.Dictionary<int, string>("ServerErrorDB"), "ServerErrorDB");
        LoadingTips = Walked(tables.List<string>("Loading_Kor"), "Loading_Kor");
    }

    /// <summary>
    /// The properties have no setter: a table can be edited in place but not swapped. A swapped
    /// container would be seen by the hand-written rules, while the walked list went on reading the
    /// old one.
    /// </summary>
    public OrderedDictionary<string, ZoneDB> Zones { get; }
    public OrderedDictionary<string, WavePresetDB> WavePresets { get; }
    public OrderedDictionary<string, MonDB> Monsters { get; }
    public OrderedDictionary<string, ZoneRewardDB> ZoneRewards { get; }
    public OrderedDictionary<string, ZoneModifierDB> ZoneModifiers { get; }
    public OrderedDictionary<string, ZoneWorldMapDB> WorldMap { get; }
    public OrderedDictionary<string, DungeonInfoDB> Dungeons { get; }
    public List<AdGoldReward> AdGold { get; }
    public OrderedDictionary<string, NewGoldGoblinDB> Goblins { get; }
    public OrderedDictionary<string, HeroSkillDB> HeroSkills { get; }
    public OrderedDictionary<string, FriendDB> Friends { get; }
    public OrderedDictionary<string, SkillEffectDB> SkillEffects { get; }
    public OrderedDictionary<string, FriendRankUpDB> FriendRankUps { get; }
    public OrderedDictionary<string, FriendReforgeCostDB> FriendReforges { get; }
    public OrderedDictionary<string, EquipDB> Equips { get; }
    public OrderedDictionary<string, EquipGradeInfoDB> EquipGrades { get; }
    public OrderedDictionary<string, EquipReforgeCostDB> EquipReforges { get; }
    public OrderedDictionary<string, NewEquipEnhanceDB> Enhances { get; }
    public OrderedDictionary<string, NewEquipOptionData> EquipOptions { get; }
    public OrderedDictionary<int, OptionDB> Options { get; }
    public OrderedDictionary<int, OptionDescDB> OptionDescs { get; }
    public OrderedDictionary<string, EquipSetDB> EquipSets { get; }
    public OrderedDictionary<string, JewelDB> Jewels { get; }
    public OrderedDictionary<string, JewelMakeDB> JewelMakes { get; }
    public OrderedDictionary<string, RelicDB> Relics { get; }
    public OrderedDictionary<string, CollectionDB> Collections { get; }
    public OrderedDictionary<string, AvatarDB> Avatars { get; }
    public OrderedDictionary<string, AlchemyDB> Alchemy { get; }
    public OrderedDictionary<string, MatInfoDB> Materials { get; }
    public OrderedDictionary<string, VehicleDB> Vehicles { get; }
    public OrderedDictionary<int, TitleDB> Titles { get; }
    public OrderedDictionary<string, PortraitDB> Portraits { get; }
    public OrderedDictionary<int, NewShopDB> Shop { get; }
    public OrderedDictionary<string, PackageDB> Packages { get; }
    public List<AvatarShopDB> AvatarShop { get; }
    public OrderedDictionary<string, RandomBoxDB> Boxes { get; }
    public List<ChoiceDB> Choices { get; }
    public OrderedDictionary<string, NewRewardDB> RewardPools { get; }
    public OrderedDictionary<string, VipRankDB> VipRanks { get; }
    public List<AttendanceDB> Attendance { get; }
    public List<AccumulateDB> Accumulate { get; }
    public List<AchievementDB> Achievements { get; }
    public OrderedDictionary<int, RankingRewardDB> RankingRewards { get; }
    public OrderedDictionary<int, AbyssRankingRewardDB> AbyssRankingRewards { get; }
    public OrderedDictionary<string, NewAccountGiftDB> Gifts { get; }
    public List<PopupAdDB> PopupAds { get; }
    public OrderedDictionary<string, EventManagerDB> Events { get; }
    public OrderedDictionary<string, EventMakeDB> EventMakes { get; }
    public OrderedDictionary<string, EventRPSDB> EventRounds { get; }
    public OrderedDictionary<string, EventSpinnerDB> Spinners { get; }
    public OrderedDictionary<int, GuildEmblemDB> Emblems { get; }
    public OrderedDictionary<int, GuildEmblemColorDB> EmblemColors { get; }
    public OrderedDictionary<int, GuildMemberGradeDB> MemberGrades { get; }
    public OrderedDictionary<int, GuildHistoryDB> GuildHistory { get; }
    public OrderedDictionary<string, GuildAircraftDB> GuildAircraft { get; }
    public OrderedDictionary<string, AircraftDB> Aircraft { get; }
    public OrderedDictionary<string, AircraftBuffDB> AircraftBuffs { get; }
    public OrderedDictionary<int, PvpTierDB> PvpTiers { get; }
    public List<PvpNoticeboardDB> PvpBoard { get; }
    public OrderedDictionary<int, MessageDB> Messages { get; }
    public OrderedDictionary<int, OpenContentsDB> OpenContents { get; }
    public OrderedDictionary<string, TutorialDB> Tutorials { get; }
    public OrderedDictionary<string, ConvertNameDB> ConvertNames { get; }
    public OrderedDictionary<string, LanguageDB> Texts { get; }
    public OrderedDictionary<int, SPEC_GLOBALDATA> Globals { get; }
    public OrderedDictionary<int, string> ServerErrors { get; }
    public List<string> LoadingTips { get; }

    /// <summary>
    /// Adds each finding to one report and goes on, so a single run can list problems from many
    /// tables; the caller decides whether they stop the import. Each call starts a new report and
    /// new key sets, so it can be run again after a table was edited. The sets are copies, so the
    /// tables must stay unchanged while it runs.
    /// </summary>
    public ReferenceCheck Check()
    {
        var check = new ReferenceCheck();
        var texts = KeySet(Texts);
        // The sets grow from each other: goods is the fixed names and the jewel ids, while prices
        // and things each add to goods. A rule must pick the narrowest one that fits, because a
        // wider set would let a wrong kind of key through.
        var goods = new HashSet<string>(GoodsNames.Concat(Jewels.Keys), StringComparer.Ordinal);
        // "cash" and "ad" resolve only where this set is used. As a NewShopData cost_type "ad" is
        // found; as a reward_type it is looked up in goods, and GoodsNames does not list it.
        var prices = new HashSet<string>(goods.Concat(s_outsidePrices), StringComparer.Ordinal);
        // What a reward pool or a shop product may hand out: goods, items, companions, costumes, packages.
        var things = new HashSet<string>(goods.Concat(Equips.Keys).Concat(Friends.Keys).Concat(Avatars.Keys).Concat(Packages.Keys), StringComparer.Ordinal);
        var zones = KeySet(Zones);
        // A reward of goods may also be a box, "box:" and its box id (the collection book's steps).
        CheckDeclared(check, texts, new HashSet<string>(goods.Concat(Boxes.Keys.Select(b => "box:" + b)), StringComparer.Ordinal));

        // These four local functions fix the key set and the name a report gives for it, so the
        // rules below pass only the table, the row, the column and the key.
        void Text(string table, object row, string field, string? key) => check.Key(table, row, field, key, texts, "LanguageDB");
        void Goods(string table, object row, string field, string? type) => check.Key(table, row, field, type, goods, "the goods");
        void AllGoods(string table, object row, string field, IEnumerable<string>? types) => check.Keys(table, row, field, types, goods, "the goods");
        void Zone(string table, object row, string field, string? zone) => check.Key(table, row, field, zone, zones, "ZoneDB");

        foreach (var (id, z) in Zones)
        {
            // Only a boss_clear row is taken to name a zone in unlock_value. Under another
            // unlock_type the value is not looked up, since it need not be a zone id.
            if (z.unlock_type == "boss_clear")
            {
                Zone("ZoneDB", id, "unlock_value", z.unlock_value);
            }

            // Together with the ZoneRewardDB loop below, this makes the two tables hold the same
            // zone ids: a zone without rewards is reported here, a reward row without a zone
            // there.
            check.Require(ZoneRewards.ContainsKey(id), "ZoneDB", id, "zone_id", "the zone has no ZoneRewardDB row");
        }

        foreach (var (id, w) in WavePresets)
        {
            check.Require(w.normal_wave.Count > 0 && w.boss_wave.Count > 0, "WavePresetDB", id, "nomal_wave/boss_wave", "a preset needs normal and boss waves");
            // elite_wave may be empty only while elite_wave_count is 0. A count of 2 with an empty
            // list is reported; a filled list with a count of 0 passes.
            check.Require(w.elite_wave.Count > 0 || w.elite_wave_count == 0, "WavePresetDB", id, "elite_wave", "elite waves are counted but none is listed");
            // Reports say "nomal_wave" while the field is normal_wave, so a search for the source
            // of a finding needs both spellings. The index in brackets counts from 0:
            // "boss_wave[0]" is the first entry.
            foreach (var (column, entries) in new[] { ("nomal_wave", w.normal_wave), ("elite_wave", w.elite_wave), ("boss_wave", w.boss_wave) })
            {
                for (int i = 0; i < entries.Count; i++)
                {
                    check.Require(ZoneEntryTemplates.Spawns(entries[i]), "WavePresetDB", id, $"{column}[{i}]", $"\"{entries[i]}\" has no zone entry with its monster: the wave would spawn nothing");
                }
            }
        }

        foreach (var (id, r) in ZoneRewards)
        {
            Zone("ZoneRewardDB", id, "zone_id", id);

            // Only the first reward_count types are looked up. With a count of 2 and four types,
            // the last two are ignored. Take stops at the end when the count is larger than the
            // list and yields nothing for 0 or less.
            AllGoods("ZoneRewardDB", id, "reward_type", r.reward_type.Take(r.reward_count));
        }

        foreach (var (id, d) in Dungeons)
        {
            // Each row looks for the key made of its dungeon_id and "_1", so a dungeon_id "x"
            // needs the row "x_1". Since each row of a dungeon asks, a dungeon without that row
            // gives one finding per row it has.
            check.Require(Dungeons.ContainsKey(d.dungeon_id + "_1"), "DungeonInfoDB", id, "dungeon_grade", "the dungeon has no grade 1 row");
        }

        foreach (var (id, s) in HeroSkills)
        {

            // open_type decides what open_value_1 refers to: a zone for clear_stage, an item for
            // equip_gain. The three kinds grouped below are accepted without a look at the value,
            // and any other word, "~" included, reaches the default and is reported. A new opening
            // kind needs a case here or its rows fail.
            switch (s.open_type)
            {
                case "clear_stage":
                    Zone("HeroSkillDB", id, "open_value_1", s.open_value_1);
                    break;
                case "equip_gain":
                    check.Key("HeroSkillDB", id, "open_value_1", s.open_value_1, KeySet(Equips), "EquipDB");
                    break;
                case "level" or "open" or "clear_dungeon":
                    break;
                default:
                    check.Require(false, "HeroSkillDB", id, "open_type", $"\"{s.open_type}\" is no opening kind of the skill screen");
                    break;
            }
        }

        foreach (var (id, f) in Friends)
        {
            // Three columns share one lookup and one joined field name in the report, so the key
            // itself has to tell which of them is wrong.
            check.Keys("UnitFriendData", id, "use_sex/use_race/ground_type", [f.use_sex, f.use_race, f.ground_type], KeySet(ConvertNames), "ConvertNameDB");
        }

        foreach (var (id, r) in FriendRankUps)
        {
            AllGoods("FriendRankUpData", id, "cost_type", [r.cost_type_1, r.cost_type_2]);
        }

        // Two number spaces that the compiler cannot tell apart, both being sets of int.
        // default_option and option_table_index name a row of OptionData; option_index,
        // fixed_effect and the codes inside option rows and item sets name a stat code of
        // OptionDescDB. Swapping the sets would still compile and check against the wrong table.
        var optionRows = KeySet(Options);
        var optionCodes = KeySet(OptionDescs);
        foreach (var (id, e) in Equips)
        {
            // The main value's stat option: the stat code must have a name.
            check.Key("EquipDB", id, "option_index", e.option_index, optionCodes, "OptionDescDB");
            // -1 stands for no default option and is skipped. 0 is not: it is looked up like any
            // other row number.
            if (e.default_option != -1)
            {
                check.Key("EquipDB", id, "default_option", e.default_option, optionRows, "OptionData");
            }

            // The key joins grade and rarity: common_grade 3 with rarity 2 looks for "3_2" in
            // EquipGradeInfoDB.
            check.Key("EquipDB", id, "common_grade/rarity", $"{e.common_grade}_{e.rarity}", KeySet(EquipGrades), "EquipGradeInfoDB");
            // Here the item type comes first: item_type 10, common_grade 4 and pair_type 1 look
            // for "10_4_1". The order of the parts must match the keys of NewEquipOptionData, or
            // each lookup misses.
            check.Key("EquipDB", id, "item_type/common_grade/pair_type", $"{e.item_type}_{e.common_grade}_{e.pair_type}", KeySet(EquipOptions), "NewEquipOptionData");
            // Only the grade's "_1" row is asked for; further reforge rows of the same grade are
            // not looked at.
            check.Require(EquipReforges.ContainsKey($"{e.common_grade}_1"), "EquipDB", id, "common_grade", "no EquipReforgeCostDB row for the grade");
        }

        foreach (var (id, g) in EquipGrades)
        {
            // NewEquipEnhanceData is keyed by text, so the number is formatted first, with the
            // invariant culture: a max_enhence of 15 needs the key "15". Only the highest level is
            // looked for, not the levels below it.
            check.Require(Enhances.ContainsKey(g.max_enhence.ToString(System.Globalization.CultureInfo.InvariantCulture)), "EquipGradeInfoDB", id, "max_enhence", "no NewEquipEnhanceData row for the highest level");
        }

        foreach (var (id, o) in EquipOptions)
        {
            check.Key("NewEquipOptionData", id, "option_table_index", o.option_table_index, optionRows, "OptionData");
        }

        foreach (var (id, o) in Options)
        {
            // -1 marks an empty option slot and is dropped before the lookup. 0 stays in, because
            // it is a real stat code.
            check.Keys("OptionData", id, "option", o.option.Where(code => code != -1), optionCodes, "OptionDescDB");
        }

        foreach (var (id, s) in EquipSets)
        {
            // Runs from the set to its items, the reverse of a key lookup: a set that no EquipDB
            // row names in equip_setid is reported, even when its own options all resolve.
            check.Require(Equips.Values.Any(e => e.equip_setid == id), "EquipSetData", id, "equip_setid", "no EquipDB item belongs to the set");
            // A two-dimensional array offers only an untyped enumerator, so Cast<int> is what lets
            // Where read it, row after row. Empty slots, -1, are dropped as in OptionData.
            check.Keys("EquipSetData", id, "set_option", s.set_option_type.Cast<int>().Where(code => code != -1), optionCodes, "OptionDescDB");
            // The indexes of set_option_type are used on set_option_value too, so the second array
            // must cover each place where the first holds code 0. Reports number both parts from
            // 1: place [0, 1] is "set1_option_2".
            for (int r = 0; r < s.set_option_type.GetLength(0); r++)
            {
                for (int k = 0; k < s.set_option_type.GetLength(1); k++)
                {
                    // Code 0 is a stat (attack): with a value of 0 the list would show "Attack +0%" where the set means no bonus.
                    check.Require(s.set_option_type[r, k] != 0 || !IsZero(s.set_option_value[r, k]), "EquipSetData", id, $"set{r + 1}_option_{k + 1}",
                        "option 0 with value 0 shows a bonus of nothing; a row without a bonus is -1 with \"~\"");
                }
            }
        }

        foreach (var (id, m) in JewelMakes)
        {
            // The recipe and the product are both jewels, so both ids must be keys of JewelData.
            check.Keys("JewelMakeData", id, "recipe_id/make_id", [m.RecipeID, m.MakeID], KeySet(Jewels), "JewelData");
        }

        foreach (var (id, a) in Avatars)
        {
            check.Key("AvatarDB", id, "option_table_index", a.option_table_index, optionRows, "OptionData");
            check.Key("AvatarDB", id, "fixed_effect", a.fixed_effect, optionCodes, "OptionDescDB");
        }

        foreach (var (id, m) in Materials)
        {
            // The row's own id is the reference here: a MatInfoData row must belong to a goods
            // name or a jewel id.
            Goods("MatInfoData", id, "item_id", id);
        }

        // The relic screen's grid has twenty cells: a tab with more leaves the rest out of sight.
        foreach (var tab in Relics.Values.Where(static r => r.enable_flag).GroupBy(static r => r.relic_type))
        {
            // Only enabled relics are in the group, so a disabled one takes no cell. A tab that
            // exactly fills the grid passes, and the finding carries the tab's relic_type in place
            // of a row id, because the whole tab is at fault.
            int count = tab.Count();
            check.Require(count <= Game.Items.PopRelic.MAX_SLOT_COUNT, "RelicData", tab.Key, "relic_type", $"the tab holds {count} relics and its grid shows {Game.Items.PopRelic.MAX_SLOT_COUNT}");
        }

        foreach (var (id, t) in Titles)
        {
            // Both fields must match before target_value is read as a zone id: a clear_count title
            // with a target_type other than "challenge" is not looked up.
            if (t.target_class == "clear_count" && t.target_type == "challenge")
            {
                Zone("TitleData", id, "target_value", t.target_value);
            }
        }

        foreach (var (id, s) in Shop)
        {
            check.Key("NewShopData", id, "cost_type", s.cost_type, prices, "the goods");
            check.Key("NewShopData", id, "item_id", s.item_id, things, "the goods, items and packages");
            // The key is looked up only for the package popup; a row with another
            // ui_sub_popup_type passes whatever its data_ref holds.
            check.Require(s.ui_sub_popup_type != "package" || Packages.ContainsKey(s.data_ref), "NewShopData", id, "data_ref", $"\"{s.data_ref}\" is not a key of PackageData");
            // The store is told of no cash product of tab 0, so a player could never pay for one.
            check.Require(s.cost_type != "cash" || s.tab_index != 0, "NewShopData", id, "tab_index", "a cash product of tab 0 is never offered to the store");
            // data_text[0] is the column data_text_1. For the two layouts named here the array is
            // read, so it needs at least one element; "~" and an empty text both count as no
            // question.
            check.Require(s.ui_sub_popup_type is not (Game.Shop.PopNewShopBuyItem.SingleLayout or Game.Shop.PopNewShopBuyItem.PackageLayout) || s.data_text[0] is not ("~" or ""),
                "NewShopData", id, "data_text_1", "the purchase's confirmation asks its question with this text");
        }

        foreach (var (id, p) in Packages)
        {
            // Both lists are held to goods, not to the wider things set: an EquipDB or AvatarDB id
            // inside a package is reported, although a shop row may sell such an id directly.
            AllGoods("PackageData", id, "item_type", p.Item);
            AllGoods("PackageData", id, "reward_id", p.Reward);
        }

        for (int i = 0; i < AvatarShop.Count; i++)
        {
            var a = AvatarShop[i];
            Text("AvatarShopData", a.avatarshop_id, "data_name", a.data_name);
            // The ids stand in one text with "/" between them, so "a/b" is looked up as "a" and as
            // "b". Empty pieces are kept and handed to the check as well.
            check.Keys("AvatarShopData", a.avatarshop_id, "avatar_id_list", a.avatar_id_list.Split('/'), KeySet(Avatars), "AvatarDB");
            check.Key("AvatarShopData", a.avatarshop_id, "bonus_avatar", a.bonus_avatar, KeySet(Avatars), "AvatarDB");
            if (a.cost_type != "cash") // a store price is paid through the store, not in goods
            {
                Goods("AvatarShopData", a.avatarshop_id, "cost_type", a.cost_type);
            }

            AllGoods("AvatarShopData", a.avatarshop_id, "bonus_type", a.bonus_type);
        }

        // Level 0 is a box without levels; levels run from 1 without a gap.
        foreach (var (id, b) in Boxes)
        {
            // Box keys join request_id and level: level 3 of "x" needs the row "x_2". Each level
            // asks only for the one directly below, which is enough for the whole chain, as the
            // row above a gap reports it.
            check.Require(b.box_level is 0 or 1 || Boxes.ContainsKey($"{b.request_id}_{b.box_level - 1}"), "RandomBoxDB", id, "box_level", "the level below is missing");
        }

        for (int i = 0; i < Choices.Count; i++)
        {
            // ChoiceDB is a list, so its rows are numbered from 1 as in Walked. The reward's kind
            // picks the set: user_item and equip must name an EquipDB item, so a goods name is
            // refused there, while other kinds may name anything in things.
            check.Key("ChoiceDB", i + 1, "reward_id", Choices[i].rewrd_id, Choices[i].rewrd_type is "user_item" or "equip" ? KeySet(Equips) : things, "the rewards");
        }

        // The choice list has a fixed number of cells: candidates past it could never be picked.
        foreach (var box in Choices.GroupBy(c => c.randombox_id).Where(g => g.Count() > Game.Items.Choice.PopItemChoice.ListCells))
        {
            // The filter above has already picked the boxes that are too full, so the condition is
            // a plain false. The finding names the box, not one of its candidates.
            check.Require(false, "ChoiceDB", box.Key, "randombox_id", $"{box.Count()} candidates, more than the {Game.Items.Choice.PopItemChoice.ListCells} the choice list shows");
        }

        foreach (var (id, p) in RewardPools)
        {
            check.Keys("NewRewardDB", id, "reward", p.reward, things, "the goods, items, companions and costumes");
        }

        // A VIP gift is goods or a jewel, or an item, companion or costume named by its kind.
        var gifts = new HashSet<string>(goods.Concat(Equips.Keys.Select(e => "equip:" + e)).Concat(Friends.Keys.Select(f => "friend:" + f)).Concat(Avatars.Keys.Select(a => "avatar:" + a)), StringComparer.Ordinal);
        foreach (var (id, v) in VipRanks)
        {
            check.Keys("VipRankData", id, "mail_title", v.strMailTitle, texts, "LanguageDB");
            check.Keys("VipRankData", id, "mail_content", v.strMailContent, texts, "LanguageDB");
            // Items, companions and costumes carry their kind as a prefix here, and only goods and
            // jewels stand bare: an EquipDB id "x" resolves as "equip:x". The bare ids that things
            // accepts for reward pools are therefore not enough in this column.
            check.Keys("VipRankData", id, "reward_item", v.strRewardItem, gifts, "the goods, items, companions and costumes");
        }

        foreach (var a in Achievements)
        {
            // The row is named by id and index together: achv_id "a" with index 2 shows as "a/2".
            string row = $"{a.achv_id}/{a.index}";
            Text("AchievementDB", row, "achv_name", a.achv_name);
            Text("AchievementDB", row, "achv_desc", a.achv_desc);
            AllGoods("AchievementDB", row, "reward_type", a.reward_type);
        }

        foreach (var p in PopupAds)
        {
            Text("PopupAdDB", p.id, "page_name", p.page_name);
            // 0 and -1 both mean that the slot links to no product; other numbers must be keys of
            // NewShopData. Both columns are reported under the one name newshop_index.
            check.Keys("PopupAdDB", p.id, "newshop_index", new[] { p.newshop_index_1, p.newshop_index_2 }.Where(static n => n is not (0 or -1)), KeySet(Shop), "NewShopData");
        }

        foreach (var (id, e) in Events)
        {
            // The event's type picks the rows its keys must be found among. "make" and "RPS" rows
            // are matched by their event_key field, spinner rows by their table key. An unknown
            // type gets an empty set, so no key of such an event can resolve.
            var keys = e.event_type switch
            {
                "make" => EventMakes.Values.Select(m => m.event_key),
                "RPS" => EventRounds.Values.Select(r => r.event_key),
                "spinner" => Spinners.Keys,
                _ => [],
            };
            check.Keys("EventManagerDB", id, "event_key", e.event_key, keys.ToHashSet(StringComparer.Ordinal), $"the {e.event_type} event rows");
        }

        foreach (var (id, r) in EventRounds)
        {
            AllGoods("EventRPSDB", id, "win_reward_type/lose_reward_type", [r.win_reward_type, r.lose_reward_type]);
        }

        // Only page types that start with "achv:" refer to achievements. "achv:a/b" loses its
        // prefix, is split into "a" and "b", and each is looked up among the achv_id values; other
        // pages are left out.
        foreach (var p in PvpBoard.Where(p => p.page_type.StartsWith("achv:", StringComparison.Ordinal)))
        {
            // A mission page names one or two achievements, joined by "/".
            check.Keys("PvpNoticeboardDB", p.index, "page_type", p.page_type["achv:".Length..].Split('/', StringSplitOptions.RemoveEmptyEntries), Achievements.Select(a => a.achv_id).ToHashSet(StringComparer.Ordinal), "AchievementDB");
        }

        foreach (var (id, o) in OpenContents)
        {
            // condition_value is a zone id only under clear_zone; rows with another condition,
            // such as level, are not looked up.
            if (o.condition_type == "clear_zone")
            {
                Zone("OpenContentsDB", id, "condition_value", o.condition_value);
            }
        }

        foreach (var (id, t) in Tutorials)
        {
            // The zone set is passed in, so it is built once and not again for each tutorial.
            CheckTutorial(check, id, t, zones);
        }

        foreach (var (id, comment) in ServerErrors)
        {
            // The table maps an error id straight to a LanguageDB key, so the stored string is a
            // key to resolve and not the message itself.
            Text("ServerErrorDB", id, "comment", comment);
        }

        for (int i = 0; i < LoadingTips.Count; i++)
        {
            // A list row has no key, so its position counted from 1 is reported: the first tip is
            // row 1.
            Text("Loading_Kor", i + 1, "data_text", LoadingTips[i]);
        }

        // These rules count grid cells and follow no key, but they share the report with the
        // references, so a caller handles both in one way.
        CheckCollectionTabs(check);
        return check;
    }

    // A row starts only at a moment the engine asks at and on condition kinds it knows; the kinds
    // that name a zone, a tutorial or a level must name one.
    private void CheckTutorial(ReferenceCheck check, string id, TutorialDB t, IReadOnlySet<string> zones)
    {
        check.Require(TutorialManager.IsKnownStartType(t.type), "TutorialDB", id, "type",
            $"\"{t.type}\" is no start moment ({string.Join(", ", Enum.GetNames<E_TutorialStartType>())})");
        for (int i = 0; i < t.start_condition_type.Length; i++)
        {
            string kind = t.start_condition_type[i];
            // Types and values are parallel arrays. When there are fewer values than types, the
            // missing one is read as ReferenceCheck.None and not past the end: with two types and
            // one value, the second condition gets None. The loop follows the types, so a value
            // without a type is not looked at.
            string value = i < t.start_condition_value.Length ? t.start_condition_value[i] : ReferenceCheck.None;
            string field = $"start_condition_value[{i}]";
            // The kind is tested against the list the tutorial engine knows. The switch below then
            // looks at the value only for the three kinds it names; a further kind whose value
            // refers to a table needs its own case.
            check.Require(TutorialManager.ConditionKinds.Contains(kind), "TutorialDB", id, $"start_condition_type[{i}]", $"\"{kind}\" is no start condition kind");
            switch (kind)
            {
                case TutorialManager.ConditionClearZone:
                    check.Key("TutorialDB", id, field, value, zones, "ZoneDB");
                    break;
                case TutorialManager.ConditionClearTutorial:
                    check.Key("TutorialDB", id, field, value, KeySet(Tutorials), "TutorialDB");
                    break;
                case TutorialManager.ConditionLevel:
                    // The value must parse as a whole number in the invariant culture, so "12"
                    // passes and "1.5" does not. The parsed number is dropped, as only its form
                    // matters here.
                    check.Require(int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _),
                        "TutorialDB", id, field, $"\"{value}\" is no level");
                    break;
            }
        }
    }

    /// <summary>
    /// Registers a keyed table for the reflection walk and returns the same object. The rows are
    /// stored as a function and read only when Check runs, so rows changed, added or removed after
    /// loading are seen. The record type comes from TValue, which makes it known even for an empty
    /// table.
    /// </summary>
    private OrderedDictionary<TKey, TValue> Walked<TKey, TValue>(OrderedDictionary<TKey, TValue> rows, string table)
        where TKey : notnull
    {
        _walked.Add((table, typeof(TValue), () => rows.Select(static p => ((object)p.Key, (object?)p.Value))));
        return rows;
    }

    private List<T> Walked<T>(List<T> rows, string table)
    {
        // A list has no keys, so the position plus 1 stands in for one. Reports show that number,
        // and KeysOf would use it as the key if a marked field named a list table.
        _walked.Add((table, typeof(T), () => rows.Select(static (r, i) => ((object)(i + 1), (object?)r))));
        return rows;
    }

    // The fields marked with the table they name, each checked on every row, table by table.
    private void CheckDeclared(ReferenceCheck check, IReadOnlySet<string> texts, IReadOnlySet<string> goods)
    {
        // Starts with the two sets the caller supplies: goods is no table and could not be found
        // by KeysOf, and here it also holds the "box:" names. KeysOf adds further targets to this
        // dictionary on first use, so each key set is built once per run.
        var targets = new Dictionary<string, IReadOnlySet<string>>(StringComparer.Ordinal) { ["LanguageDB"] = texts, [RefersToAttribute.Goods] = goods };
        foreach (var (table, record, rows) in _walked)
        {
            // Only public instance fields are searched; a mark on a property or a private field
            // would have no effect.
            var marked = record.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Select(static f => (Field: f, Target: f.GetCustomAttribute<RefersToAttribute>()?.Target))
                .Where(static f => f.Target is not null).ToList();
            // rows() is called only when the record has a marked field, so other tables are not
            // walked. Records must not be null in a table that has one, because GetValue needs an
            // object to read an instance field from.
            foreach (var (row, value) in marked.Count == 0 ? [] : rows())
            {
                foreach (var (field, target) in marked)
                {
                    // A ColumnAttribute name wins over the field's own name, so that the report
                    // shows the column where it has one declared.
                    string column = field.GetCustomAttribute<ColumnAttribute>()?.Name ?? field.Name;
                    var keys = KeysOf(target!, targets);
                    // A list field is checked key by key, any other field as one key.
                    if (field.FieldType != typeof(string) && field.GetValue(value) is IEnumerable<string> list)
                    {
                        check.Keys(table, row, column, list, keys, target!);
                    }
                    else
                    {
                        // A null list also arrives here, since null fails the pattern above; "as
                        // string" then hands null to the check.
                        check.Key(table, row, column, field.GetValue(value) as string, keys, target!);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Returns the key set of a target and keeps it in the dictionary passed in, which serves as
    /// both input and cache. A name found there wins over a table of the same name.
    /// </summary>
    private IReadOnlySet<string> KeysOf(string target, Dictionary<string, IReadOnlySet<string>> known)
    {
        if (!known.TryGetValue(target, out var keys))
        {
            var walked = _walked.Find(w => w.Table == target);
            // Find returns a default tuple when nothing matches, and a tuple is never null itself,
            // so its Table field shows the miss.
            if (walked.Table is null)
            {
                // Throws where other rules report: a wrong target name is a mistake in the
                // record's attribute, which no change to the data could mend.
                throw new InvalidOperationException($"A field refers to {target}, which is not a table of the reference check.");
            }

            // Marked fields hold text, so keys are turned into text with the invariant culture
            // before they are compared: the int key 12 matches a field that holds "12".
            keys = walked.Rows().Select(static r => Convert.ToString(r.Row, System.Globalization.CultureInfo.InvariantCulture)!).ToHashSet(StringComparer.Ordinal);
            known.Add(target, keys);
        }

        return keys;
    }

    /// <summary>
    /// Compares by value and not by spelling: "0", "0.0" and "-0" are zero. Null, "~" and other
    /// text that does not parse count as not zero.
    /// </summary>
    private static bool IsZero(string? value) =>
        double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double v) && v == 0;

    /// <summary>
    /// Copies the keys at the time of the call, so later edits to the table do not reach the set.
    /// String keys are compared ordinally by default, in line with the sets that name
    /// StringComparer.Ordinal.
    /// </summary>
    private static HashSet<TKey> KeySet<TKey, TValue>(OrderedDictionary<TKey, TValue> table)
        where TKey : notnull
        => [.. table.Keys];
}
