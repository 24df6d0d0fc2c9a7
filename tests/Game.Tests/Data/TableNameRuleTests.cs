/*
 * Checks how GameData turns table rows into names, icons, type codes and other small answers, with
 * unknown keys and nulls giving empty or neutral results. The constructor loads a language sheet,
 * attaches a fake account through the hooks and points the shared LanguageManager at this data in
 * English. xUnit builds a new instance for each test case, so a test can add rows to the
 * dictionaries without colliding with another. Tests then set the rows, the account state or a
 * hook they need before they call GameData, because the answers are worked out from that state.
 */
using Engine.Hosting;
using Game.Account;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>Names, icons, type codes and small rules turned out of table rows.</summary>
public sealed class TableNameRuleTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs and released in Dispose, so a headless host exists
    /// for the whole of each test.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly GameData _gd;
    private readonly FakeAccount _account = new();

    public TableNameRuleTests()
    {
        // The last column of each row holds the English text the tests expect. The row keyed
        // "1:#relic_a" exists so that a column with a single piece can be looked up whole, and
        // "#achv_broken" asks for an argument that is not supplied.
        _gd = TextSheets.Load(TextSheets.Language(
            ("#relic_a", "", "", "", "", "Relic A"),
            ("#relic_b", "", "", "", "", "Relic B"),
            ("#relic_c", "", "", "", "", "Relic C"),
            ("1:#relic_a", "", "", "", "", "whole key"),
            ("#achv_win", "", "", "", "", "Win {0} fights"),
            ("#achv_broken", "", "", "", "", "Win {1} fights"),
            ("#achv_adv", "", "", "", "", "Clear {0}"),
            ("TXT_NEED_GUILD_LEVEL", "", "", "", "", "Guild level {0}"),
            ("TXT_NEED_AIRCRAFT", "", "", "", "", "Needs {0}"),
            ("#aircraft_1", "", "", "", "", "Falcon"),
            ("TXT_LEVEL_N", "{0}단계", "", "", "", "Lv.{0}"),
            ("#dungeon_text_001", "", "", "", "", "Story"),
            ("#name_easy", "", "", "", "", "Easy"),
            ("#name_hard", "", "", "", "", "Hard"),
            ("#zone_forest", "", "", "", "", "Forest"),
            ("#effect", "", "", "", "", "Heals {value}")));
        _gd.Hooks.Account = _account;
        // LanguageManager is reached through a static instance, so the data and language set here
        // replace those of the test before.
        LanguageManager.Instance.Data = _gd;
        LanguageManager.Instance.eLangType = E_LangType.ENG;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Pieces are split at "/" and each pairs a starting level with a text key; the highest start
    /// not above the level wins. With starts 1, 5 and 10, level 7 takes the piece for 5 and level
    /// 10 takes its own. Level 0 answers like level 1, while level 2 under a first start of 3 gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("1:#relic_a/5:#relic_b/10:#relic_c", 7, "Relic B")]
    [InlineData("1:#relic_a/5:#relic_b/10:#relic_c", 10, "Relic C")]
    [InlineData("1:#relic_a/5:#relic_b/10:#relic_c", 0, "Relic A")]
    [InlineData("1:#relic_a/5:#relic_b/10:#relic_c", 1, "Relic A")]
    [InlineData("3:#relic_a/6:#relic_b", 2, "")] // below the first threshold
    [InlineData("1:#relic_a", 9, "whole key")] // one piece is the whole column, ":" and all
    [InlineData("#relic_c", 1, "Relic C")]
    [InlineData("x:#relic_a/bad/5:#relic_b:extra/2:#relic_c", 3, "Relic C")] // a threshold that is no number is 0; malformed pieces are skipped
    [InlineData("", 1, "")]
    public void Relic_names_follow_the_level_thresholds(string column, int level, string name)
    {
        _gd.dicRelicDB.Add("R1", new RelicDB { relic_id = "R1", data_name = column, icon_id = column.Replace("#relic_", "icon_", StringComparison.Ordinal), max_level = 10 });
        Assert.Equal(name, _gd.GetRelicDataName("R1", level));
        Assert.Equal(10, _gd.GetRelicMaxLevel("R1"));
    }

    [Fact]
    public void Relic_icons_follow_the_same_thresholds_unresolved_and_absent_relics_give_nothing()
    {
        _gd.dicRelicDB.Add("R1", new RelicDB { relic_id = "R1", icon_id = "1:icon_a/5:icon_b", relic_type = "upgrade" });
        // Level 5 equals the second threshold, so the bound is inclusive. The icon id comes back
        // as written in the column, with no language lookup.
        Assert.Equal("icon_b", _gd.GetRelicIconID("R1", 5));
        Assert.Equal(string.Empty, _gd.GetRelicIconID("R9", 5));
        Assert.Equal(string.Empty, _gd.GetRelicDataName(null, 5));
        Assert.Equal(0, _gd.GetRelicMaxLevel(null));
        Assert.True(GameData.IsRelicTypeUpgrade(_gd.GetRelicDB("R1")));
        Assert.False(GameData.IsRelicTypeCollection(_gd.GetRelicDB("R1")));
        Assert.False(GameData.IsRelicTypeUpgrade(null));
    }

    /// <summary>
    /// Matching is by exact spelling: "posion_attack_point" is the text that gives POISON, while
    /// "poison_attack_point" falls back to NORMAL just as null does. Respelling the key in the
    /// lookup would break both rows.
    /// </summary>
    [Theory]
    [InlineData("fire_attack_point", E_AttackAttrType.FIRE)]
    [InlineData("posion_attack_point", E_AttackAttrType.POISON)]
    [InlineData("poison_attack_point", E_AttackAttrType.NORMAL)]
    [InlineData("ice_attack_point", E_AttackAttrType.ICE)]
    [InlineData("electric_attack_point", E_AttackAttrType.ELECTRIC)]
    [InlineData(null, E_AttackAttrType.NORMAL)]
    public void Attack_attribute_columns_give_their_element(string? column, E_AttackAttrType type) =>
        Assert.Equal(type, GameData.GetAttackAttrType(column));

    /// <summary>
    /// The comparison is case-sensitive, so "Tanker" ends as NONE, the same answer as for null.
    /// </summary>
    [Theory]
    [InlineData("tanker", E_UnitAttackType.TANKER)]
    [InlineData("assassin", E_UnitAttackType.ASSASSIN)]
    [InlineData("tower", E_UnitAttackType.TOWER)]
    [InlineData("Tanker", E_UnitAttackType.NONE)]
    [InlineData(null, E_UnitAttackType.NONE)]
    public void Attack_type_texts_give_their_role(string? text, E_UnitAttackType type) =>
        Assert.Equal(type, GameData.GetUnitAttackType(text));

    /// <summary>
    /// Resource names are not just the upper-cased goods text: "piece_equip" becomes "EQUIP_PIECE".
    /// Goods without a mapping give an empty name.
    /// </summary>
    [Theory]
    [InlineData("april_fool", "EVENT_COIN")]
    [InlineData("gold", "GOLD")]
    [InlineData("piece_equip", "EQUIP_PIECE")]
    [InlineData("ruby", "")]
    [InlineData(null, "")]
    public void Dropped_goods_have_their_resource_names(string? goods, string name) =>
        Assert.Equal(name, GameData.GetResName_Money(goods));

    /// <summary>
    /// Type and target are judged together: "pvp_win" has a text under "pvp" but none under
    /// "guild". The "adventure" row keeps its placeholder, so only some targets are filled in.
    /// </summary>
    [Theory]
    [InlineData("pvp", "pvp_win", "#achv_win", "Win 12 fights")]
    [InlineData("pvp", "pvp_play", "#achv_win", "Win 12 fights")]
    [InlineData("pvp", "pvp_rank", "#achv_win", "")]
    [InlineData("adventure", "zone_clear", "#achv_adv", "Clear {0}")]
    [InlineData("guild", "pvp_win", "#achv_win", "")]
    [InlineData("pvp", "pvp_win", "#achv_broken", "Win {1} fights")] // a broken format shows the text as it is
    public void Achievement_descriptions_fill_in_their_target_where_they_have_one(string type, string target, string desc, string text)
    {
        // The number put into the text is target_value_2, here 12. "#achv_broken" asks for {1}
        // when there is one argument, which makes string.Format throw, and the unformatted text is
        // expected in that case.
        var row = new AchievementDB { achv_type = type, target_type = target, achv_desc = desc, achv_name = "#achv_adv", target_value_2 = 12 };
        Assert.Equal(text, _gd.GetUI_AchievementDesc(row));
        // The name uses the same kind of text but is not formatted, so its {0} stays visible.
        Assert.Equal("Clear {0}", _gd.GetUI_AchievementName(row));
        Assert.Equal(12, GameData.GetAchievement_TargetValue(row));
    }

    /// <summary>
    /// Null stands for a row that was not found, so callers can pass on the result of a failed
    /// lookup without checking it first.
    /// </summary>
    [Fact]
    public void Null_rows_give_empty_texts_and_zero()
    {
        Assert.Equal(string.Empty, _gd.GetUI_AchievementDesc(null));
        Assert.Equal(string.Empty, _gd.GetUI_AchievementName(null));
        Assert.Equal(0, GameData.GetAchievement_TargetValue(null));
        Assert.Equal(string.Empty, _gd.GetGuildAircraftActivateDesc(null));
        Assert.Equal(string.Empty, _gd.GetDesc_skill_effect_db(null, 1f, true));
        Assert.False(GameData.IsAvatarShopPackage(null));
        Assert.False(_gd.IsMatchedPairType(null, isPvp: false));
    }

    /// <summary>
    /// For "guild_level" the value goes into the text as it is, while for "earn_aircraft" it is
    /// itself a language key and is resolved first: "#aircraft_1" becomes "Falcon", then "Needs
    /// Falcon". Other open types give no text.
    /// </summary>
    [Theory]
    [InlineData("guild_level", "5", "Guild level 5")]
    [InlineData("earn_aircraft", "#aircraft_1", "Needs Falcon")]
    [InlineData("open", "1", "")]
    [InlineData("vip", "1", "")]
    [InlineData(null, "1", "")]
    public void Guild_aircraft_show_what_unlocks_them(string? openType, string value, string text) =>
        Assert.Equal(text, _gd.GetGuildAircraftActivateDesc(new GuildAircraftDB { open_type = openType!, open_value = value }));

    [Theory]
    [InlineData(3, 2, 2, true)]
    [InlineData(3, 1, 2, false)]
    [InlineData(3, 5, 2, true)] // pair type 5 fits anything
    [InlineData(10, 2, 2, true)] // type 10 sits over slot 3
    [InlineData(4, 5, null, false)] // nothing in the slot never fits, pair type 5 included
    public void Avatars_fit_the_equipment_in_their_slot(int avatarType, int avatarPair, int? equippedPair, bool fits)
    {
        // A null pair leaves the slot empty, which is a different case from equipment whose pair
        // does not match.
        if (equippedPair is { } pair)
        {
            // The key is the slot and whether it belongs to the PVP page, so this fills slot 3 of
            // the normal page only.
            _account.Equipped[(3, false)] = pair;
        }

        Assert.Equal(fits, _gd.IsMatchedPairType(avatarType, avatarPair, isPvp: false));
        // The overload taking an avatar must agree with the one taking plain numbers.
        Assert.Equal(fits, _gd.IsMatchedPairType(new AvatarData { Type = (E_EquipType)avatarType, PairType = avatarPair }, isPvp: false));
        // Pair type 5 would fit any equipment, so a false answer here can only come from the empty
        // slot.
        Assert.False(_gd.IsMatchedPairType(avatarType, 5, isPvp: true)); // the PVP page is empty
    }

    [Fact]
    public void Conversion_names_difficulties_and_box_sprites()
    {
        _gd.dicConvertNameDB.Add("easy", new ConvertNameDB { name = "#name_easy", sprite_name = "icon_easy" });
        _gd.dicConvertNameDB.Add("hard", new ConvertNameDB { name = "#name_hard", sprite_name = "icon_hard" });

        // The name column is a language key and gets resolved, while the sprite name on the next
        // line is returned as stored.
        Assert.Equal("Easy", _gd.GetConvertNameDB_name("easy"));
        Assert.Equal("icon_hard", _gd.GetConvertNameDB_sprite_name("hard"));
        Assert.Equal(string.Empty, _gd.GetConvertNameDB_name("gold"));
        Assert.Equal(string.Empty, _gd.GetConvertNameDB_sprite_name(null));
        // Difficulty 0 does not use the conversion table; its text comes from "#dungeon_text_001".
        // The others go through entries such as "easy" and "hard".
        Assert.Equal("Story", _gd.GetDifficultyName(0));
        Assert.Equal("Easy", _gd.GetDifficultyName(1));
        Assert.Equal(string.Empty, _gd.GetDifficultyName(2)); // "normal" has no entry
        Assert.Equal("Hard", _gd.GetDifficultyName(7));
        Assert.Equal("icon_box_normal", GameData.GetSpriteNameOfBoxInRewardList(4));
        Assert.True(GameData.IsAvatarShopPackage(new AvatarShopDB { sale_type = 99 }));
        Assert.False(GameData.IsAvatarShopPackage(new AvatarShopDB { sale_type = 1 }));
    }

    /// <summary>
    /// Row order matters, because a zone's point is counted in table order. ZA_001 stands between
    /// the two type 1 zones to show that other types are not counted. ZN_001 is the one zone that
    /// allows friends, and only ZD_003 has a dungeon row pointing at it.
    /// </summary>
    private void AddZones()
    {
        _gd.dicZoneDB.Add("ZN_001", new ZoneDB { zone_id = "ZN_001", zone_type = 1, chapter = "2", zone_name = "#zone_forest", use_friend = true });
        _gd.dicZoneDB.Add("ZA_001", new ZoneDB { zone_id = "ZA_001", zone_type = 4, chapter = "2", zone_name = "#zone_forest" });
        _gd.dicZoneDB.Add("ZN_002", new ZoneDB { zone_id = "ZN_002", zone_type = 1, chapter = "2", zone_name = "#zone_forest" });
        _gd.dicZoneDB.Add("ZD_003", new ZoneDB { zone_id = "ZD_003", zone_type = 5, chapter = "1", zone_name = "#zone_forest" });
        _gd.dicZoneDB.Add("ZD_009", new ZoneDB { zone_id = "ZD_009", zone_type = 6, chapter = "1", zone_name = "#zone_forest" });
        _gd.dicDungeonInfoDB.Add("D1_3", new DungeonInfoDB { dungeon_id = "D1", dungeon_grade = 3, zone_id = "ZD_003" });
    }

    /// <summary>
    /// The short line depends on the zone type: a chapter for type 1, the dungeon grade for ZD_003,
    /// and nothing for ZA_001 although it has a chapter. The " - " appears only when there is a
    /// short line to put before the name.
    /// </summary>
    [Theory]
    [InlineData("ZN_002", "Chap. 2", "Chap. 2 - Forest")]
    [InlineData("ZD_003", "Lv.3", "Lv.3 - Forest")] // the grade as a level caption, not "3Lv."
    [InlineData("ZD_009", "", "Forest")] // a dungeon zone without a dungeon row
    [InlineData("ZA_001", "", "Forest")]
    [InlineData("ZX_404", "", "")]
    [InlineData(null, "", "")]
    public void Zone_names_have_their_short_line(string? zone, string sub, string oneLine)
    {
        AddZones();
        Assert.Equal(sub, _gd.GetUI_ZoneNameSub(zone));
        Assert.Equal(oneLine, _gd.GetUI_ZoneNameOneLine(zone));
    }

    [Fact]
    public void The_one_line_name_takes_the_uis_zone_name_when_given()
    {
        AddZones();
        // The hook receives the zone id, not the resolved name, and replaces only the name part;
        // the chapter in front stays.
        _gd.Hooks.ZoneName = id => "[" + id + "]";
        Assert.Equal("Chap. 2 - [ZN_001]", _gd.GetUI_ZoneNameOneLine("ZN_001"));
    }

    [Fact]
    public void A_zones_point_is_its_place_in_its_type_and_chapter()
    {
        AddZones();
        Assert.Equal(1, _gd.GetUI_ZonePoint(_gd.GetZoneDB("ZN_001")));
        // ZN_002 is the third row but the second of type 1 in chapter 2, so its point is 2.
        Assert.Equal(2, _gd.GetUI_ZonePoint(_gd.GetZoneDB("ZN_002")));
        Assert.Equal(1, _gd.GetUI_ZonePoint(_gd.GetZoneDB("ZA_001")));
        Assert.Equal(2, _gd.GetUI_ZonePoint(new ZoneDB { zone_id = "ZN_999", zone_type = 1, chapter = "2" })); // not in the table: the chapter's count
        Assert.Equal(0, _gd.GetUI_ZonePoint(null));
    }

    [Fact]
    public void The_current_run_decides_companions_and_music()
    {
        AddZones();
        // Checked before a run is set: with no current zone nothing is limited and the music name
        // is empty.
        Assert.False(_gd.IsLimitFriendZone());
        Assert.Equal(string.Empty, _gd.GetZoneWave_BgmBoss());

        _account.CurrentRunZone = _gd.GetZoneDB("ZN_002");
        _account.CurrentRunWavePreset = new WavePresetDB { bgm_boss = "boss_theme", bgm_normal = "field_theme" };
        // ZN_002 leaves use_friend at its default of false, which is what limits companions;
        // ZN_001 below sets it to true.
        Assert.True(_gd.IsLimitFriendZone());
        Assert.Equal("boss_theme", _gd.GetZoneWave_BgmBoss());
        Assert.Equal("field_theme", _gd.GetZoneWave_BgmNormal());

        _account.CurrentRunZone = _gd.GetZoneDB("ZN_001");
        Assert.False(_gd.IsLimitFriendZone());
    }

    [Fact]
    public void Skill_effect_descriptions_go_through_the_uis_formatter()
    {
        var effect = new SkillEffectDB { desc = "#effect" };
        // With no formatter hooked in, the resolved text is returned with its {value} placeholder
        // untouched.
        Assert.Equal("Heals {value}", _gd.GetDesc_skill_effect_db(effect, 3f, false));

        // The lambda prints each argument, which pins what the formatter is given: the text
        // already resolved, the value, -1 for both min and max, the caller's colour flag and the
        // very same row object.
        _gd.Hooks.SkillEffectDescription = (desc, row, value, min, max, color) => $"{desc}|{value}|{min}|{max}|{color}|{ReferenceEquals(row, effect)}";
        Assert.Equal("Heals {value}|3|-1|-1|True|True", _gd.GetDesc_skill_effect_db(effect, 3f, true));
    }

    [Fact]
    public void The_identity_is_the_hero_name()
    {
        Assert.Equal("Hero", _gd.GetIdentity());
        // Detaching the account shows that the name is read through the hook on each call, and
        // that having no account gives an empty identity.
        _gd.Hooks.Account = null;
        Assert.Equal(string.Empty, _gd.GetIdentity());
    }
}
