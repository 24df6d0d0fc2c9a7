using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Items;
using LocalServer.Pvp;
using LocalServer.Store;
using LocalServer.Zones;

namespace LocalServer.Account;

/// <summary>
/// What a character earns by its progress alone: the titles whose condition holds, the portraits and
/// edges whose goal is reached, the hero skills whose open condition is met, the collection relics
/// whose counter reached its target, and the gifts of the VIP rows its points reached (mailed,
/// <see cref="ServerVipGifts"/>). After every command of a signed-in character, whatever came true
/// during it is announced in its reply as new: portraits, hero skills and relics through the
/// envelope's refresh lists, titles (then stored) through the reply's goods delta, so a title waits
/// for the next reply that carries one.
/// </summary>
public static class ServerGrants
{
    /// <summary>What was already earned before a command ran.</summary>
    public sealed record Earned(int UserIndex, HashSet<string> Portraits, HashSet<string> Skills, HashSet<string> Relics);

    public static Earned? Before(ServerState state, string? login)
    {
        if (Character(state, login) is not { } c || state.Tables.Data is not { } gd)
        {
            return null;
        }

        // Gifts of VIP points that came another way (the mail) are in the box before the command reads it.
        ServerVipGifts.Grant(state, c, gd);
        return new Earned(c.UserIndex, [.. HeroCommands.OwnedPortraits(c, gd)], [.. HeroCommands.ActiveSkills(c, gd)], [.. ActiveCollectionRelics(c, gd)]);
    }

    /// <summary>Adds to the envelope and the reply what the command made come true.</summary>
    public static void After(ServerState state, string? login, Earned? before, JsonObject envelope, JsonNode? rdata)
    {
        // A command that chose another character compares nothing: the next login chain brings its lists.
        if (before is null || Character(state, login) is not { } c || c.UserIndex != before.UserIndex || state.Tables.Data is not { } gd)
        {
            return;
        }

        ServerVipGifts.Grant(state, c, gd);
        var portraits = HeroCommands.OwnedPortraits(c, gd).Where(id => !before.Portraits.Contains(id)).ToList();
        if (portraits.Count > 0)
        {
            envelope["REFRESH_PORTRAIT"] = new JsonArray([.. portraits.Select(id => (JsonNode)new JsonObject { ["user_index"] = c.UserIndex, ["portrait_id"] = id })]);
        }

        // A skill bought by this command is already in the command's own reply.
        var skills = HeroCommands.ActiveSkills(c, gd).Where(id => !before.Skills.Contains(id) && !c.Hero.Profile.Skills.ContainsKey(id)).ToList();
        if (skills.Count > 0)
        {
            envelope["REFRESH_HERO_SKILL"] = new JsonArray([.. skills.Select(id => (JsonNode)HeroCommands.ActiveSkillRow(c, id))]);
        }

        var relics = ActiveCollectionRelics(c, gd).Where(id => !before.Relics.Contains(id)).ToList();
        if (relics.Count > 0)
        {
            envelope["REFRESH_RELIC"] = new JsonArray([.. relics.Select(id => (JsonNode)ItemCommands.RelicRow(c, gd.dicRelicDB[id], gd))]);
        }

        if (rdata is JsonObject { } reply && reply["goods_data"] is JsonObject goods)
        {
            GrantTitles(state, c, gd, goods);
        }
    }

    /// <summary>Whether the character meets the title's condition now.</summary>
    public static bool IsReached(ServerState state, ServerCharacter c, GameData gd, TitleDB row)
    {
        var h = c.Hero;
        long count = row.target_count;
        return row.target_class switch
        {
            "hero_level" => h.Level >= count,
            "clear_count" when row.target_type == "challenge" => h.Zones.Exists(z => z.ZoneId == row.target_value && z.TotalClearCount >= Math.Max(1, count)),
            "clear_count" when row.target_type == "dungeon" => h.Zones.Where(z => IsDungeon(gd, z.ZoneId)).Sum(z => (long)z.TotalClearCount) >= Math.Max(1, count),
            "first_get_equip" => h.Items.Count(i => i.Uid > ServerHero.StartingItems.Count) >= Math.Max(1, count),
            "relic" => gd.dicRelicDB.Values.Count(r => r.enable_flag && ItemCommands.IsActive(c, r, gd)) >= Math.Max(1, count),
            // The experience the character earned its guild, not the guild's total it walked into.
            "guildexp" => state.Guilds.MemberOf(c.UserIndex) is { } me && GuildSettingsCommands.OwnGuildExp(state, gd, me) >= count,
            "pvp" when row.target_type == "tier_id" => int.TryParse(row.target_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int tier)
                && PvpCommands.BestTierId(state, c) is int reached and > 0 && reached <= tier, // tier 1 is the highest
            _ => false,
        };
    }

    // The listed titles that came true, stored and handed to the client flagged new.
    private static void GrantTitles(ServerState state, ServerCharacter c, GameData gd, JsonObject goods)
    {
        var earned = gd.dicTitleDB.Values.Where(t => t.active_flag != 0 && !c.Hero.Titles.Contains(t.title_id) && IsReached(state, c, gd, t)).Select(t => t.title_id).ToList();
        if (earned.Count == 0)
        {
            return;
        }

        int first = c.Hero.Titles.Count;
        state.Accounts.UpdateProgress(c, _ => { }, [.. earned.Select((id, k) => ServerStore.Title(c.UserIndex, first + k, id))]);
        c.Hero.Titles.AddRange(earned);
        goods["tbl_user_title_list"] = new JsonArray([.. earned.Select(id => (JsonNode)new JsonObject { ["title_spec_id"] = id, ["new_flag"] = 1 })]);
    }

    private static IEnumerable<string> ActiveCollectionRelics(ServerCharacter c, GameData gd) =>
        gd.dicRelicDB.Values.Where(r => r.enable_flag && !GameData.IsRelicTypeUpgrade(r) && ItemCommands.IsActive(c, r, gd)).Select(r => r.relic_id);

    private static bool IsDungeon(GameData gd, string zoneId) =>
        gd.dicZoneDB.TryGetValue(zoneId, out var zone) && ZoneCommands.KindOf(zone.zone_type) is ZoneCommands.RunKind.Dungeon or ZoneCommands.RunKind.RankingDungeon;

    private static ServerCharacter? Character(ServerState state, string? login) => login is null ? null : state.Accounts.Chosen(login);
}
