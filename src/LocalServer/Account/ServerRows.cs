using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Shop;

namespace LocalServer.Account;

/// <summary>The account rows of the login chain and the lobby, built from a character's holdings.</summary>
public static class ServerRows
{
    /// <summary>"~" for an empty page slot; pages hold 11 equipment or avatar slots and 6 companions.</summary>
    internal const string None = "~";

    /// <summary>The goods the user row carries, by goods name, with their keys in the row.</summary>
    /// <summary>The kingdom of every character of the peer.</summary>
    public const string Kingdom = ServerGuilds.HomeKingdom;

    public static readonly IReadOnlyList<(string Goods, string Key)> UserGoods =
    [
        ("oracle", "user_oracle"),
        ("piece_equip", "user_equip_piece"),
        ("soul_stone", "user_soul_stone"),
        ("immortal_coin", "user_immortal_coin"),
        ("honorcoin", "guild_honor_coin"),
        ("dungeon_freeticket", "free_dungeon_count"),
        ("abyss_stone", "abyss_stone"),
        ("piece_immortal", "user_immortal_piece"),
        ("rank_dungeon_freeticket", "rank_dungeon_freeticket"),
        (ServerHero.NameChangeGoods, "user_namechange"),
        ("vippoint", "vip_use_point"),
        ("infinity_stone", "user_infinity_stone"),
        ("reforge_ticket", "user_reforge_ticket"),
        ("rune_red", "rune_red"),
        ("rune_blue", "rune_blue"),
        ("rune_yellow", "rune_yellow"),
        ("rune_green", "rune_green"),
        ("pvp_medal", "pvp_medal"),
        ("event_coin_1", "user_event_coin_1"),
        ("event_coin_2", "user_event_coin_2"),
        ("event_coin_3", "user_event_coin_3"),
        ("event_coin_4", "user_event_coin_4"),
        ("event_coin_5", "user_event_coin_5"),
        ("event_coin_6", "user_event_coin_6"),
        ("event_coin_7", "user_event_coin_7"),
        ("event_coin_8", "user_event_coin_8"),
        // The VIP points the rank follows, so a reply's user row keeps the rank the account has.
        (AttendanceCommands.VipPoint, "vip_point"),
    ];

    /// <summary>A character's row of the character list: its name, level and looks as stored.</summary>
    public static JsonObject AccountData(ServerCharacter c) => new()
    {
        ["user_index"] = c.UserIndex,
        ["hero_name"] = c.HeroName,
        ["user_level"] = c.Hero.Level,
        ["user_sex"] = c.UserSex,
        ["user_title"] = c.Hero.Profile.Title,
        ["user_delete_flag"] = c.DeleteFlag,
        ["delete_user_datetime"] = c.DeleteAt,
        ["equip_avatar_list"] = WornAvatars(c),
        ["wait_avatar_pose"] = c.WaitAvatarPose,
    };

    /// <summary>The avatars the character wears on its chosen page, one entry per equipment slot.</summary>
    public static string WornAvatars(ServerCharacter c) =>
        ServerAvatarSets.Text(c.Hero.AvatarSets.Set(c.Hero.Equip.CurrentPage) ?? c.Hero.AvatarSets.Pages[0]);

    public static JsonObject User(ServerCharacter c)
    {
        var user = new JsonObject
        {
            ["user_index"] = c.UserIndex,
            ["hero_name"] = c.HeroName,
            ["user_kingdom"] = Kingdom,
            ["user_sex"] = c.UserSex,
            ["platform"] = c.LoginKind,
            ["user_level"] = c.Hero.Level,
            ["user_exp"] = c.Hero.Exp,
            ["user_gold"] = c.Hero.Gold,
            ["user_title"] = c.Hero.Profile.Title,
            ["user_macro_flag"] = c.Hero.MacroFlag,
            ["kill_count"] = c.Hero.KillCount,
            ["play_time"] = c.Hero.PlayTime,
            ["user_portrait"] = c.Hero.Profile.Portrait,
            ["portrait_edge"] = c.Hero.Profile.Edge,
            ["country"] = c.Hero.Profile.Country,
            ["gift_event_end_datetime"] = c.Offer.GiftEnd,
            ["gift_event_string"] = c.Offer.GiftState,
            ["next_reset_dungeon_time"] = c.Hero.FreeBoxResets.GetValueOrDefault(ServerHero.DungeonRefill),
            ["next_refill_dungeon_time"] = c.Hero.FreeBoxResets.GetValueOrDefault(ServerHero.DungeonRefill),
        };
        foreach (var (goods, key) in UserGoods)
        {
            user[key] = c.Hero.GoodsOf(goods);
        }

        return user;
    }

    /// <summary>The option row: first pages chosen, the opened inventory sizes, empty pages and skill grids.</summary>
    public static JsonObject Option(ServerCharacter c)
    {
        var option = new JsonObject
        {
            ["user_index"] = c.UserIndex,
            ["current_equip_slot_index"] = c.Hero.Equip.CurrentPage,
            ["open_equip_inven_index"] = c.Hero.Equip.OpenSlots,
            ["open_box_inven_index"] = c.Hero.Boxes.OpenSlots,
            ["buff_time"] = string.Empty,
            ["open_friend_inven_index"] = c.Hero.Parties.OpenSlots,
            ["currrent_friend_slot_Index"] = c.Hero.Parties.CurrentPage,
            ["hero_skill_list"] = c.Hero.Profile.HeroSkillList,
            ["potion_time"] = string.Empty,
            ["tutorial_data"] = None,
            ["guild_shop_list"] = None,
            ["guild_shop_datetime"] = "0",
            ["equip_vehicle"] = c.Hero.EquippedVehicle ?? None,
            ["box_lock_grade"] = c.Hero.BoxLockGrade,
            ["ad_gamespeed_time"] = c.Offer.AdGameSpeedTime,
            ["boss_kill_count"] = c.Hero.BossKillCount,
        };
        for (int page = 1; page <= 5; page++)
        {
            option["equip_item_list_" + page] = ServerEquipSets.Text(c.Hero.Equip.Pages[page - 1]);
            option["equip_friend_list_" + page] = ServerParties.Text(c.Hero.Parties.Pages[page - 1]);
            option["equip_avatar_list_" + page] = ServerAvatarSets.Text(c.Hero.AvatarSets.Pages[page - 1]);
        }

        option["pvp_item_list"] = ServerEquipSets.Text(c.Hero.Equip.Pvp);
        option["pvp_avatar_list"] = ServerAvatarSets.Text(c.Hero.AvatarSets.Pvp);
        option["pvp_friend_list"] = ServerParties.Text(c.Hero.Parties.Pvp);
        option["pvp_skill_list"] = c.Hero.Profile.PvpSkillList;
        foreach (var (_, field) in RandomBoxCommands.FreeBoxes)
        {
            option[field] = c.Hero.FreeBoxResets.GetValueOrDefault(field);
        }

        return option;
    }

    public static JsonArray Items(ServerCharacter c) => Rows(c.Hero.Items, item => Item(c, item));

    /// <summary>An item's whole record as the item lists carry it.</summary>
    public static JsonObject Item(ServerCharacter c, ServerItem item)
    {
        var row = new JsonObject
        {
            ["user_index"] = c.UserIndex,
            ["item_uid"] = item.Uid,
            ["item_id"] = item.ItemId,
            ["item_grade"] = item.Grade,
            ["item_level"] = item.Level,
            ["item_init_value"] = item.InitValue,
            ["item_islock"] = item.Lock,
            ["item_default_option_list"] = item.DefaultOptions,
            ["item_unique_option_list"] = item.UniqueOptions,
            ["enhance_fail_count"] = item.FailCount,
            ["item_reforge_target_index"] = item.ReforgeTarget,
            ["item_state"] = item.State,
            ["item_wait_reforge_value"] = item.WaitReforge,
            ["item_reforge_count"] = item.ReforgeCount,
            ["item_rarity"] = item.Rarity,
            ["item_rarity_exp"] = item.RarityExp,
        };
        for (int s = 0; s < ServerItem.SocketCount; s++)
        {
            row["item_jewel_slot_" + (s + 1).ToString(CultureInfo.InvariantCulture)] = item.Socket(s);
        }

        return row;
    }

    public static JsonArray Companions(ServerCharacter c) => Rows(c.Hero.Companions, companion => Companion(c, companion));

    /// <summary>One companion's row, as the list and the companion commands send it.</summary>
    public static JsonObject Companion(ServerCharacter c, ServerCompanion companion) => new()
    {
        ["user_index"] = c.UserIndex,
        ["unit_uid"] = companion.Uid,
        ["unit_id"] = companion.UnitId,
        ["unit_level"] = 1,
        ["unit_rank"] = companion.Rank,
        ["unit_is_lock"] = companion.Lock,
        ["unit_attack"] = companion.Attack,
        ["unit_attack_delay"] = companion.AttackDelay,
        ["unit_defense"] = companion.Defense,
        ["unit_health"] = companion.Health,
        ["unit_reforge_count"] = companion.ReforgeCount,
        ["unit_wait_reforge_value"] = companion.WaitReforge,
    };

    /// <summary>Every companion the character ever held, by unit id.</summary>
    public static JsonArray Parties(ServerCharacter c) =>
        Rows(c.Hero.Companions.Select(f => f.UnitId).Distinct(StringComparer.Ordinal), id => new JsonObject { ["user_index"] = c.UserIndex, ["key_string"] = id });

    public static JsonArray Avatars(ServerCharacter c) => Avatars(c, c.Hero.Avatars);

    /// <summary>The avatar rows of the given ids, as a reply that adds them carries them.</summary>
    public static JsonArray Avatars(ServerCharacter c, IEnumerable<string> ids) => Rows(ids, id => new JsonObject
    {
        ["user_index"] = c.UserIndex,
        ["avatar_id"] = id,
        ["s_avatar_id"] = c.Hero.AvatarShapes.GetValueOrDefault(id, None),
        ["avatar_option_list"] = c.Hero.AvatarMagic.GetValueOrDefault(id, None),
    });

    public static JsonArray AvatarOptions(ServerCharacter c) => Rows(c.Hero.AvatarOptions, o => new JsonObject
    {
        ["user_index"] = c.UserIndex,
        ["option_uid"] = o.Uid,
        ["option_type"] = o.Type,
        ["avatar_option_list"] = o.Options,
    });

    public static JsonArray Zones(ServerCharacter c) => Zones(c, null, null);

    /// <summary>The zone rows; the row of <paramref name="runZone"/> carries the run's data.</summary>
    public static JsonArray Zones(ServerCharacter c, string? runZone, Func<JsonObject>? runData) => Rows(c.Hero.Zones, zone =>
    {
        var row = new JsonObject
        {
            ["zone_id"] = zone.ZoneId,
            ["user_status"] = zone.UserStatus,
            ["reward_id"] = None,
            ["total_clear_count"] = zone.TotalClearCount,
        };
        if (runData is not null && zone.ZoneId == runZone)
        {
            row["zone_data"] = runData();
        }

        return row;
    });

    public static JsonArray Titles(ServerCharacter c) => Rows(c.Hero.Titles, id => new JsonObject { ["title_spec_id"] = id, ["new_flag"] = 0 });

    /// <summary>Achievement rows; daily ones reset at the next midnight (UTC), PVP-season ones on the next Monday (the local season is a week), others never (-1).</summary>
    public static JsonArray Achievements(ServerCharacter c, DateTimeOffset now) => Rows(c.Hero.Achievements, a => new JsonObject
    {
        ["achievement_id"] = a.Id,
        ["achievement_level"] = a.Level,
        ["achievement_type"] = a.Type,
        ["achievement_value"] = a.Value,
        ["reward_level"] = a.RewardLevel,
        ["next_reset_datetime"] = NextReset(a.Period, now),
    });

    /// <summary>A goods delta carrying the whole user row.</summary>
    public static JsonObject Goods(ServerCharacter c) => new() { ["tbl_user"] = User(c) };

    /// <summary>A goods delta carrying the whole user row and the goods strings gained and spent.</summary>
    public static JsonObject Goods(ServerCharacter c, IEnumerable<string> added, IEnumerable<string> spent)
    {
        var goods = Goods(c);
        goods["client_goods_data"] = new JsonObject
        {
            ["add_goods"] = new JsonArray([.. added.Select(g => (JsonNode)g)]),
            ["minus_goods"] = new JsonArray([.. spent.Select(g => (JsonNode)g)]),
            ["del_goods"] = new JsonArray(),
        };
        return goods;
    }

    /// <summary>The epoch second of the next reset of the period; -1 for one that never resets.</summary>
    public static long NextReset(string period, DateTimeOffset now)
    {
        var midnight = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1);
        return period switch
        {
            "day" => midnight.ToUnixTimeSeconds(),
            "pvp_season" => midnight.AddDays(((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7).ToUnixTimeSeconds(),
            "month" => new DateTimeOffset(now.UtcDateTime.Year, now.UtcDateTime.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1).ToUnixTimeSeconds(),
            _ => -1,
        };
    }

    private static JsonArray Rows<T>(IEnumerable<T> source, Func<T, JsonObject> row)
    {
        var list = new JsonArray();
        foreach (var item in source)
        {
            list.Add(row(item));
        }

        return list;
    }
}
