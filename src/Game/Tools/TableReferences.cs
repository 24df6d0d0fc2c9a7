using Game.Data.Tables;
using Game.Lobby.Tutorial;

namespace Game.Tools;

/// <summary>
/// A whole table set read back, and the walk over every cross-reference between its tables: zones to
/// wave presets to monsters, rewards and prices to goods and items, text keys to texts, skills to
/// skill effects and so on. The importer runs it before writing and in <c>verify</c>; the tables
/// may be changed before <see cref="Check"/> to show what a broken reference reports.
/// </summary>
public sealed class TableReferences
{
    /// <summary>The account's goods names; with the jewel ids the only goods types a table may name.</summary>
    public static readonly IReadOnlySet<string> GoodsNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "gold", "oracle", "piece_equip", "soul_stone", "immortal_coin", "infinity_stone", "vippoint", "user_tamble_point", "namechange",
        "honorcoin", "piece_avatar", "user_ether", "reforge_ticket", "choice_equip_ancient", "choice_equip_divine", "choice_equip_sdivine",
        "choice_equip_hell", "choice_equip_immortal", "choice_friend_ancient", "choice_friend_divine", "choice_friend_sdivine",
        "choice_friend_hell", "demon_sealstone", "event_coin_1", "event_coin_2", "event_coin_3", "event_coin_4", "event_coin_5",
        "event_coin_6", "event_coin_7", "event_coin_8", "dungeon_freeticket", "rune_red", "rune_blue", "rune_yellow", "rune_green",
        "pvp_medal", "abyss_stone", "piece_immortal", "rank_dungeon_freeticket",
    };

    /// <summary>Prices paid outside the goods: real money and a watched advertisement.</summary>
    private static readonly string[] s_outsidePrices = ["cash", "ad"];

    public TableReferences(TableSet tables)
    {
        Zones = tables.Dictionary<string, ZoneDB>("ZoneDB");
        WavePresets = tables.Dictionary<string, WavePresetDB>("WavePresetDB");
        Monsters = tables.Dictionary<string, MonDB>("UnitMonData");
        ZoneRewards = tables.Dictionary<string, ZoneRewardDB>("ZoneRewardDB");
        ZoneModifiers = tables.Dictionary<string, ZoneModifierDB>("ZoneModifierDB");
        WorldMap = tables.Dictionary<string, ZoneWorldMapDB>("ZoneWorldMapDB");
        Dungeons = tables.Dictionary<string, DungeonInfoDB>("DungeonInfoDB");
        AdGold = tables.List<AdGoldReward>("AdGoldReward");
        Goblins = tables.Dictionary<string, NewGoldGoblinDB>("NewGoldGoblinDB");
        HeroSkills = tables.Dictionary<string, HeroSkillDB>("HeroSkillDB");
        Friends = tables.Dictionary<string, FriendDB>("UnitFriendData");
        SkillEffects = tables.Dictionary<string, SkillEffectDB>("SkillEffectDB");
        FriendRankUps = tables.Dictionary<string, FriendRankUpDB>("FriendRankUpData");
        FriendReforges = tables.Dictionary<string, FriendReforgeCostDB>("FriendReforgeCostDB");
        Equips = tables.Dictionary<string, EquipDB>("EquipDB");
        EquipGrades = tables.Dictionary<string, EquipGradeInfoDB>("EquipGradeInfoDB");
        EquipReforges = tables.Dictionary<string, EquipReforgeCostDB>("EquipReforgeCostDB");
        Enhances = tables.Dictionary<string, NewEquipEnhanceDB>("NewEquipEnhanceData");
        EquipOptions = tables.Dictionary<string, NewEquipOptionData>("NewEquipOptionData");
        Options = tables.Dictionary<int, OptionDB>("OptionData");
        OptionDescs = tables.Dictionary<int, OptionDescDB>("OptionDescDB");
        EquipSets = tables.Dictionary<string, EquipSetDB>("EquipSetData");
        Jewels = tables.Dictionary<string, JewelDB>("JewelData");
        JewelMakes = tables.Dictionary<string, JewelMakeDB>("JewelMakeData");
        Relics = tables.Dictionary<string, RelicDB>("RelicData");
        Collections = tables.Dictionary<string, CollectionDB>("CollectionDB");
        Avatars = tables.Dictionary<string, AvatarDB>("AvatarDB");
        Alchemy = tables.Dictionary<string, AlchemyDB>("AlchemyDB");
        Materials = tables.Dictionary<string, MatInfoDB>("MatInfoData");
        Vehicles = tables.Dictionary<string, VehicleDB>("VehicleData");
        Titles = tables.Dictionary<int, TitleDB>("TitleData");
        Portraits = tables.Dictionary<string, PortraitDB>("PortraitDB");
        Shop = tables.Dictionary<int, NewShopDB>("NewShopData");
        Packages = tables.Dictionary<string, PackageDB>("PackageData");
        AvatarShop = tables.List<AvatarShopDB>("AvatarShopData");
        Boxes = tables.Dictionary<string, RandomBoxDB>("RandomBoxDB");
        Choices = tables.List<ChoiceDB>("ChoiceDB");
        RewardPools = tables.Dictionary<string, NewRewardDB>("NewRewardDB");
        VipRanks = tables.Dictionary<string, VipRankDB>("VipRankData");
        Attendance = tables.List<AttendanceDB>("AttendanceData");
        Accumulate = tables.List<AccumulateDB>("AccumulateData");
        Achievements = tables.List<AchievementDB>("AchievementDB");
        RankingRewards = tables.Dictionary<int, RankingRewardDB>("RankingRewardDB");
        AbyssRankingRewards = tables.Dictionary<int, AbyssRankingRewardDB>("AbyssRankingRewardDB");
        Gifts = tables.Dictionary<string, NewAccountGiftDB>("NewAccountGiftDB");
        PopupAds = tables.List<PopupAdDB>("PopupAdDB");
        Events = tables.Dictionary<string, EventManagerDB>("EventManagerDB");
        EventMakes = tables.Dictionary<string, EventMakeDB>("EventMakeDB");
        EventRounds = tables.Dictionary<string, EventRPSDB>("EventRPSDB");
        Spinners = tables.Dictionary<string, EventSpinnerDB>("EventSpinnerDB");
        Emblems = tables.Dictionary<int, GuildEmblemDB>("GuildEmblemData");
        EmblemColors = tables.Dictionary<int, GuildEmblemColorDB>("GuildEmblemColorData");
        MemberGrades = tables.Dictionary<int, GuildMemberGradeDB>("GuildMemberGrade");
        GuildHistory = tables.Dictionary<int, GuildHistoryDB>("GuildHistoryData");
        GuildAircraft = tables.Dictionary<string, GuildAircraftDB>("GuildAircraftDB");
        Aircraft = tables.Dictionary<string, AircraftDB>("AircraftDB");
        AircraftBuffs = tables.Dictionary<string, AircraftBuffDB>("AircraftBuffDB");
        PvpTiers = tables.Dictionary<int, PvpTierDB>("PvpTierDB");
        PvpBoard = tables.List<PvpNoticeboardDB>("PvpNoticeboardDB");
        Messages = tables.Dictionary<int, MessageDB>("MessageDB");
        OpenContents = tables.Dictionary<int, OpenContentsDB>("OpenContentsDB");
        Tutorials = tables.Dictionary<string, TutorialDB>("TutorialDB");
        ConvertNames = tables.Dictionary<string, ConvertNameDB>("ConvertNameDB");
        Texts = tables.Dictionary<string, LanguageDB>("LanguageDB");
        Globals = tables.Dictionary<int, SPEC_GLOBALDATA>("GlobalData");
        ServerErrors = tables.Dictionary<int, string>("ServerErrorDB");
        LoadingTips = tables.List<string>("Loading_Kor");
    }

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

    public ReferenceCheck Check()
    {
        var check = new ReferenceCheck();
        var texts = KeySet(Texts);
        var goods = new HashSet<string>(GoodsNames.Concat(Jewels.Keys), StringComparer.Ordinal);
        var prices = new HashSet<string>(goods.Concat(s_outsidePrices), StringComparer.Ordinal);
        // What a reward pool or a shop product may hand out: goods, items, companions, costumes, packages.
        var things = new HashSet<string>(goods.Concat(Equips.Keys).Concat(Friends.Keys).Concat(Avatars.Keys).Concat(Packages.Keys), StringComparer.Ordinal);
        var zones = KeySet(Zones);

        void Text(string table, object row, string field, string? key) => check.Key(table, row, field, key, texts, "LanguageDB");
        void Goods(string table, object row, string field, string? type) => check.Key(table, row, field, type, goods, "the goods");
        void AllGoods(string table, object row, string field, IEnumerable<string>? types) => check.Keys(table, row, field, types, goods, "the goods");
        void Zone(string table, object row, string field, string? zone) => check.Key(table, row, field, zone, zones, "ZoneDB");

        foreach (var (id, z) in Zones)
        {
            Text("ZoneDB", id, "zone_name", z.zone_name);
            check.Key("ZoneDB", id, "wave_pack", z.wave_pack, KeySet(WavePresets), "WavePresetDB");
            check.Key("ZoneDB", id, "worldmap_pos_id", z.worldmap_pos_id, KeySet(WorldMap), "ZoneWorldMapDB");
            check.Keys("ZoneDB", id, "zone_mod_id", z.zone_mod_id, KeySet(ZoneModifiers), "ZoneModifierDB");
            if (z.unlock_type == "boss_clear")
            {
                Zone("ZoneDB", id, "unlock_value", z.unlock_value);
            }

            Goods("ZoneDB", id, "cost_type", z.cost_type);

            check.Require(ZoneRewards.ContainsKey(id), "ZoneDB", id, "zone_id", "the zone has no ZoneRewardDB row");
        }

        foreach (var (id, w) in WavePresets)
        {
            Text("WavePresetDB", id, "wave_name", w.wave_name);
            check.Require(w.normal_wave.Count > 0 && w.boss_wave.Count > 0, "WavePresetDB", id, "nomal_wave/boss_wave", "a preset needs normal and boss waves");
            check.Require(w.elite_wave.Count > 0 || w.elite_wave_count == 0, "WavePresetDB", id, "elite_wave", "elite waves are counted but none is listed");
            check.Keys("WavePresetDB", id, "nomal_wave", w.normal_wave, KeySet(Monsters), "UnitMonData");
            check.Keys("WavePresetDB", id, "elite_wave", w.elite_wave, KeySet(Monsters), "UnitMonData");
            check.Keys("WavePresetDB", id, "boss_wave", w.boss_wave, KeySet(Monsters), "UnitMonData");
        }

        foreach (var (id, m) in Monsters)
        {
            Text("UnitMonData", id, "data_name", m.data_name);
        }

        foreach (var (id, r) in ZoneRewards)
        {
            Zone("ZoneRewardDB", id, "zone_id", id);
            Goods("ZoneRewardDB", id, "event_reward_type", r.event_reward_type);

            AllGoods("ZoneRewardDB", id, "reward_type", r.reward_type.Take(r.reward_count));
        }

        foreach (var (id, m) in ZoneModifiers)
        {
            Text("ZoneModifierDB", id, "modifier_name", m.modifier_name);
            Text("ZoneModifierDB", id, "desc", m.desc);
        }

        foreach (var (id, d) in Dungeons)
        {
            Text("DungeonInfoDB", id, "dungeon_name", d.dungeon_name);
            Text("DungeonInfoDB", id, "area_name", d.area_name);
            Zone("DungeonInfoDB", id, "zone_id", d.zone_id);
            check.Require(Dungeons.ContainsKey(d.dungeon_id + "_1"), "DungeonInfoDB", id, "dungeon_grade", "the dungeon has no grade 1 row");
        }

        for (int i = 0; i < AdGold.Count; i++)
        {
            Zone("AdGoldReward", i + 1, "zone_id", AdGold[i].zone_id);
        }

        foreach (var (id, g) in Goblins)
        {
            Goods("NewGoldGoblinDB", id, "reward_type", g.reward_type);
        }

        foreach (var (id, s) in HeroSkills)
        {
            Text("HeroSkillDB", id, "skill_name", s.skill_name);
            Text("HeroSkillDB", id, "desc", s.desc);
            Goods("HeroSkillDB", id, "instant_cost_type", s.instant_cost_type);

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
            Text("UnitFriendData", id, "data_name", f.data_name);
            Text("UnitFriendData", id, "data_desc", f.desc);
            check.Keys("UnitFriendData", id, "skill_id", f.skill_id, KeySet(SkillEffects), "SkillEffectDB");
            check.Keys("UnitFriendData", id, "use_sex/use_race/ground_type", [f.use_sex, f.use_race, f.ground_type], KeySet(ConvertNames), "ConvertNameDB");
        }

        foreach (var (id, s) in SkillEffects)
        {
            Text("SkillEffectDB", id, "skilleffect_name", s.skilleffect_name);
            Text("SkillEffectDB", id, "desc", s.desc);
        }

        foreach (var (id, r) in FriendRankUps)
        {
            AllGoods("FriendRankUpData", id, "cost_type", [r.cost_type_1, r.cost_type_2]);
        }

        foreach (var (id, r) in FriendReforges)
        {
            AllGoods("FriendReforgeCostDB", id, "cost_type", r.cost_type);
        }

        var optionRows = KeySet(Options);
        var optionCodes = KeySet(OptionDescs);
        foreach (var (id, e) in Equips)
        {
            Text("EquipDB", id, "data_name", e.data_name);
            check.Key("EquipDB", id, "equip_setid", e.equip_setid, KeySet(EquipSets), "EquipSetData");
            // The main value's stat option: the stat code must have a name.
            check.Key("EquipDB", id, "option_index", e.option_index, optionCodes, "OptionDescDB");
            if (e.default_option != -1)
            {
                check.Key("EquipDB", id, "default_option", e.default_option, optionRows, "OptionData");
            }

            check.Key("EquipDB", id, "common_grade/rarity", $"{e.common_grade}_{e.rarity}", KeySet(EquipGrades), "EquipGradeInfoDB");
            check.Key("EquipDB", id, "item_type/common_grade/pair_type", $"{e.item_type}_{e.common_grade}_{e.pair_type}", KeySet(EquipOptions), "NewEquipOptionData");
            check.Require(EquipReforges.ContainsKey($"{e.common_grade}_1"), "EquipDB", id, "common_grade", "no EquipReforgeCostDB row for the grade");
        }

        foreach (var (id, g) in EquipGrades)
        {
            Goods("EquipGradeInfoDB", id, "evo_cost_type", g.evo_cost_type);
            check.Require(Enhances.ContainsKey(g.max_enhence.ToString(System.Globalization.CultureInfo.InvariantCulture)), "EquipGradeInfoDB", id, "max_enhence", "no NewEquipEnhanceData row for the highest level");
        }

        foreach (var (id, r) in EquipReforges)
        {
            AllGoods("EquipReforgeCostDB", id, "cost_type", r.cost_type);
        }

        foreach (var (id, e) in Enhances)
        {
            AllGoods("NewEquipEnhanceData", id, "cost_type_list", e.cost_type_list);
            Goods("NewEquipEnhanceData", id, "transfer_cost_type", e.transfer_cost_type);
        }

        foreach (var (id, o) in EquipOptions)
        {
            check.Key("NewEquipOptionData", id, "option_table_index", o.option_table_index, optionRows, "OptionData");
        }

        foreach (var (id, o) in Options)
        {
            check.Keys("OptionData", id, "option", o.option.Where(code => code != -1), optionCodes, "OptionDescDB");
        }

        foreach (var (id, o) in OptionDescs)
        {
            Text("OptionDescDB", id, "option_name", o.option_name);
        }

        foreach (var (id, s) in EquipSets)
        {
            check.Require(Equips.Values.Any(e => e.equip_setid == id), "EquipSetData", id, "equip_setid", "no EquipDB item belongs to the set");
            check.Keys("EquipSetData", id, "set_option", s.set_option_type.Cast<int>(), optionCodes, "OptionDescDB");
        }

        foreach (var (id, j) in Jewels)
        {
            Text("JewelData", id, "data_name", j.Name);
        }

        foreach (var (id, m) in JewelMakes)
        {
            check.Keys("JewelMakeData", id, "recipe_id/make_id", [m.RecipeID, m.MakeID], KeySet(Jewels), "JewelData");
            Goods("JewelMakeData", id, "cost_type", m.CostType);
        }

        foreach (var (id, r) in Relics)
        {
            Text("RelicData", id, "data_name", r.data_name);
            Text("RelicData", id, "get_data_desc", r.get_data_desc);
            Text("RelicData", id, "relic_data_desc", r.relic_data_desc);
            Goods("RelicData", id, "active_cost_type", r.active_cost_type);
        }

        foreach (var (id, c) in Collections)
        {
            Text("CollectionDB", id, "data_name", c.data_name);
            Text("CollectionDB", id, "data_desc", c.data_desc);
            check.Key("CollectionDB", id, "equip_setid", c.equip_setid, KeySet(EquipSets), "EquipSetData");
            check.Keys("CollectionDB", id, "equip_id", c.equip_id, KeySet(Equips), "EquipDB");
            AllGoods("CollectionDB", id, "reward_type", c.reward_type);
        }

        foreach (var (id, a) in Avatars)
        {
            Text("AvatarDB", id, "data_name", a.data_name);
            check.Key("AvatarDB", id, "option_table_index", a.option_table_index, optionRows, "OptionData");
            check.Key("AvatarDB", id, "fixed_effect", a.fixed_effect, optionCodes, "OptionDescDB");
        }

        foreach (var (id, a) in Alchemy)
        {
            Text("AlchemyDB", id, "data_name", a.data_name);
            Goods("AlchemyDB", id, "cost_type", a.cost_type);
            Goods("AlchemyDB", id, "open_cost_type", a.open_cost_type);
        }

        foreach (var (id, m) in Materials)
        {
            Goods("MatInfoData", id, "item_id", id);
            Text("MatInfoData", id, "data_desc_1", m.data_desc_1);
        }

        foreach (var (id, v) in Vehicles)
        {
            Text("VehicleData", id, "vehicle_name", v.vehicle_name);
            Text("VehicleData", id, "vehicle_desc", v.vehicle_desc);
            Goods("VehicleData", id, "cost_type", v.cost_type);
            check.Key("VehicleData", id, "passive_skill_id", v.passive_skill_id, KeySet(SkillEffects), "SkillEffectDB");
            check.Key("VehicleData", id, "active_skill_id", v.active_skill_id, KeySet(SkillEffects), "SkillEffectDB");
        }

        foreach (var (id, t) in Titles)
        {
            Text("TitleData", id, "name", t.name);
            Text("TitleData", id, "active_desc", t.active_desc);
            if (t.target_class == "clear_count" && t.target_type == "challenge")
            {
                Zone("TitleData", id, "target_value", t.target_value);
            }
        }

        foreach (var (id, p) in Portraits)
        {
            Text("PortraitDB", id, "data_name", p.data_name);
            Text("PortraitDB", id, "portrait_data_desc", p.portrait_data_desc);
        }

        foreach (var (id, s) in Shop)
        {
            Text("NewShopData", id, "data_name", s.data_name);
            Text("NewShopData", id, "data_desc", s.data_desc);
            check.Key("NewShopData", id, "cost_type", s.cost_type, prices, "the goods");
            check.Key("NewShopData", id, "item_id", s.item_id, things, "the goods, items and packages");
            check.Require(s.ui_sub_popup_type != "package" || Packages.ContainsKey(s.data_ref), "NewShopData", id, "data_ref", $"\"{s.data_ref}\" is not a key of PackageData");
        }

        foreach (var (id, p) in Packages)
        {
            Text("PackageData", id, "data_name", p.Name);
            AllGoods("PackageData", id, "item_type", p.Item);
            AllGoods("PackageData", id, "reward_id", p.Reward);
        }

        for (int i = 0; i < AvatarShop.Count; i++)
        {
            var a = AvatarShop[i];
            Text("AvatarShopData", a.avatarshop_id, "data_name", a.data_name);
            check.Keys("AvatarShopData", a.avatarshop_id, "avatar_id_list", a.avatar_id_list.Split('/'), KeySet(Avatars), "AvatarDB");
            check.Key("AvatarShopData", a.avatarshop_id, "bonus_avatar", a.bonus_avatar, KeySet(Avatars), "AvatarDB");
            Goods("AvatarShopData", a.avatarshop_id, "cost_type", a.cost_type);
            AllGoods("AvatarShopData", a.avatarshop_id, "bonus_type", a.bonus_type);
        }

        foreach (var (id, b) in Boxes)
        {
            Text("RandomBoxDB", id, "name", b.name);
            Text("RandomBoxDB", id, "desc", b.desc);
            Text("RandomBoxDB", id, "open_desc", b.open_desc);
            Zone("RandomBoxDB", id, "zone_id", b.zone_id);
            Goods("RandomBoxDB", id, "goods_reward", b.goods_reward);
            AllGoods("RandomBoxDB", id, "cost_type", b.cost_type);
            check.Require(b.box_level == 1 || Boxes.ContainsKey($"{b.request_id}_{b.box_level - 1}"), "RandomBoxDB", id, "box_level", "the level below is missing");
        }

        for (int i = 0; i < Choices.Count; i++)
        {
            Goods("ChoiceDB", i + 1, "randombox_id", Choices[i].randombox_id);
            check.Key("ChoiceDB", i + 1, "reward_id", Choices[i].rewrd_id, Choices[i].rewrd_type == "user_item" ? KeySet(Equips) : things, "the rewards");
        }

        foreach (var (id, p) in RewardPools)
        {
            check.Keys("NewRewardDB", id, "reward", p.reward, things, "the goods, items, companions and costumes");
        }

        foreach (var (id, v) in VipRanks)
        {
            check.Keys("VipRankData", id, "mail_title", v.strMailTitle, texts, "LanguageDB");
            check.Keys("VipRankData", id, "mail_content", v.strMailContent, texts, "LanguageDB");
            AllGoods("VipRankData", id, "reward_item", v.strRewardItem);
        }

        for (int i = 0; i < Attendance.Count; i++)
        {
            Goods("AttendanceData", i + 1, "item_type_1", Attendance[i].item_type);
        }

        for (int i = 0; i < Accumulate.Count; i++)
        {
            Goods("AccumulateData", i + 1, "item_type", Accumulate[i].item_type);
        }

        foreach (var a in Achievements)
        {
            string row = $"{a.achv_id}/{a.index}";
            Text("AchievementDB", row, "achv_name", a.achv_name);
            Text("AchievementDB", row, "achv_desc", a.achv_desc);
            AllGoods("AchievementDB", row, "reward_type", a.reward_type);
        }

        foreach (var (id, r) in RankingRewards)
        {
            AllGoods("RankingRewardDB", id, "reward_category", r.reward_category);
        }

        foreach (var (id, r) in AbyssRankingRewards)
        {
            AllGoods("AbyssRankingRewardDB", id, "reward_category", r.reward_category);
        }

        foreach (var (id, g) in Gifts)
        {
            Text("NewAccountGiftDB", id, "gift_name", g.gift_name);
            Text("NewAccountGiftDB", id, "gift_desc", g.gift_desc);
        }

        foreach (var p in PopupAds)
        {
            Text("PopupAdDB", p.id, "page_name", p.page_name);
            check.Keys("PopupAdDB", p.id, "newshop_index", new[] { p.newshop_index_1, p.newshop_index_2 }.Where(n => n != 0), KeySet(Shop), "NewShopData");
        }

        foreach (var (id, e) in Events)
        {
            Text("EventManagerDB", id, "name", e.name);
            Goods("EventManagerDB", id, "refresh_cost_type", e.refresh_cost_type);
            Goods("EventManagerDB", id, "own_mat_ui", e.own_mat_ui);
            var keys = e.event_type switch
            {
                "make" => EventMakes.Values.Select(m => m.event_key),
                "RPS" => EventRounds.Values.Select(r => r.event_key),
                "spinner" => Spinners.Keys,
                _ => [],
            };
            check.Keys("EventManagerDB", id, "event_key", e.event_key, keys.ToHashSet(StringComparer.Ordinal), $"the {e.event_type} event rows");
        }

        foreach (var (id, m) in EventMakes)
        {
            Text("EventMakeDB", id, "name", m.name);
            Text("EventMakeDB", id, "desc", m.desc);
            Goods("EventMakeDB", id, "reward_type", m.reward_type);
            AllGoods("EventMakeDB", id, "cost_type", m.cost_type);
        }

        foreach (var (id, r) in EventRounds)
        {
            AllGoods("EventRPSDB", id, "win_reward_type/lose_reward_type", [r.win_reward_type, r.lose_reward_type]);
        }

        foreach (var (id, s) in Spinners)
        {
            check.Key("EventSpinnerDB", id, "reward_id", s.reward_id, KeySet(RewardPools), "NewRewardDB");
            AllGoods("EventSpinnerDB", id, "cost_type", s.cost_type);
        }

        foreach (var (id, e) in Emblems)
        {
            Text("GuildEmblemData", id, "active_desc", e.active_desc);
        }

        foreach (var (id, c) in EmblemColors)
        {
            Text("GuildEmblemColorData", id, "active_desc", c.active_desc);
        }

        foreach (var (id, g) in MemberGrades)
        {
            Text("GuildMemberGrade", id, "grade_des", g.grade_des);
        }

        foreach (var (id, h) in GuildHistory)
        {
            Text("GuildHistoryData", id, "string_kr", h.string_kr);
        }

        foreach (var (id, a) in GuildAircraft)
        {
            Text("GuildAircraftDB", id, "name", a.name);
            Text("GuildAircraftDB", id, "desc", a.desc);
            Text("GuildAircraftDB", id, "passiv_name", a.passive_name);
            Text("GuildAircraftDB", id, "passiv_desc", a.passive_desc);
            check.Keys("GuildAircraftDB", id, "active_buff", a.active_buff, KeySet(AircraftBuffs), "AircraftBuffDB");
        }

        foreach (var (id, a) in Aircraft)
        {
            Text("AircraftDB", id, "aircraft_name", a.aircraft_name);
            Text("AircraftDB", id, "aircraft_desc", a.aircraft_desc);
            Goods("AircraftDB", id, "cost_type", a.cost_type);
            AllGoods("AircraftDB", id, "earn_mat_type", a.earn_mat_type);
        }

        foreach (var (id, b) in AircraftBuffs)
        {
            Text("AircraftBuffDB", id, "name", b.name);
            Text("AircraftBuffDB", id, "desc", b.desc);
        }

        foreach (var (id, t) in PvpTiers)
        {
            Text("PvpTierDB", id, "tier_name", t.tier_name);
            AllGoods("PvpTierDB", id, "season_reward_type", t.season_reward_type);
            AllGoods("PvpTierDB", id, "tier_reward_type", t.tier_reward_type);
        }

        foreach (var p in PvpBoard.Where(p => p.page_type.StartsWith("achv:", StringComparison.Ordinal)))
        {
            check.Key("PvpNoticeboardDB", p.index, "page_type", p.page_type["achv:".Length..], Achievements.Select(a => a.achv_id).ToHashSet(StringComparer.Ordinal), "AchievementDB");
        }

        foreach (var (id, m) in Messages)
        {
            Text("MessageDB", id, "text", m.text);
        }

        foreach (var (id, o) in OpenContents)
        {
            Text("OpenContentsDB", id, "title_name", o.title_name);
            Text("OpenContentsDB", id, "desc_name", o.desc_name);
            Text("OpenContentsDB", id, "message_unlock", o.message_unlock);
            if (o.condition_type == "clear_zone")
            {
                Zone("OpenContentsDB", id, "condition_value", o.condition_value);
            }
        }

        foreach (var (id, t) in Tutorials)
        {
            CheckTutorial(check, id, t, zones);
        }

        foreach (var (id, c) in ConvertNames)
        {
            Text("ConvertNameDB", id, "name", c.name);
        }

        foreach (var (id, comment) in ServerErrors)
        {
            Text("ServerErrorDB", id, "comment", comment);
        }

        for (int i = 0; i < LoadingTips.Count; i++)
        {
            Text("Loading_Kor", i + 1, "data_text", LoadingTips[i]);
        }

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
            string value = i < t.start_condition_value.Length ? t.start_condition_value[i] : ReferenceCheck.None;
            string field = $"start_condition_value[{i}]";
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
                    check.Require(int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _),
                        "TutorialDB", id, field, $"\"{value}\" is no level");
                    break;
            }
        }
    }

    private static HashSet<TKey> KeySet<TKey, TValue>(OrderedDictionary<TKey, TValue> table)
        where TKey : notnull
        => [.. table.Keys];
}
