using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Randomness;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Shop;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Zone;

namespace LocalServer.Zones;

/// <summary>
/// Zone runs: entering a zone, the abyss, a dungeon or a ranking dungeon, its clear (which also
/// reports a defeat or a leave) and the paid revive of a dungeon run. An enter checks that the zone
/// is open to the character, charges its entry or refuses, marks the zone in play (status 1) and
/// hands out the run's data: the wave preset, each wave's gold and experience, how many waves a
/// clear reports, what the clear pays and the rewards rolled for it from the character's own seeded
/// source. A clear with "is_clear" 1 pays them (levels follow the hero level table) and opens the
/// zones that the cleared one unlocks; with 0 it only closes the run. One run at a time: an enter
/// closes a run the character left in play. The runs themselves live only as long as the peer.
/// </summary>
public sealed class ZoneCommands : ICommandSet
{
    /// <summary>The tuning rows of the revive's goods type and amount, and the goods of a free ranking-dungeon entry.</summary>
    public const int ReviveGoodsRow = 193, ReviveAmountRow = 194, FreeRankingEntryRow = 218;

    /// <summary>More monsters than one run can hold: a clear reporting more (or fewer than none) is refused, so the total never wraps.</summary>
    public const long MaxKillsPerRun = 100_000;

    /// <summary>The most seconds one run may report played: a day.</summary>
    public const long MaxSecondsPerRun = 86_400;

    private readonly Dictionary<int, Run> _runs = new();

    // When each character's run in play was entered, on the peer's clock: a clear's time.
    private readonly Dictionary<int, DateTimeOffset> _entered = new();
    private readonly Dictionary<int, SeededRandom> _rolls = new();
    private readonly Dictionary<int, SeededRandom> _goblinRolls = new();

    /// <summary>The four kinds of run and the zone types each enters.</summary>
    public enum RunKind
    {
        Zone,
        Abyss,
        Dungeon,
        RankingDungeon,
    }

    public void Register(CommandTable commands, ServerState state)
    {
        Add(commands, "BHZone/EnterZone", 3602, r => Enter(state, r, RunKind.Zone));
        Add(commands, "BHZone/ClearZone", 3603, r => Clear(state, r, RunKind.Zone));
        Add(commands, "BHZone/EnterAbyss", 3604, r => Enter(state, r, RunKind.Abyss));
        Add(commands, "BHZone/ClearAbyss", 3605, r => Clear(state, r, RunKind.Abyss));
        Add(commands, "BHZone/EnterDungeon", 3606, r => Enter(state, r, RunKind.Dungeon));
        Add(commands, "BHZone/ClearDungeon", 3607, r => Clear(state, r, RunKind.Dungeon));
        Add(commands, "BHZone/DungeonRevive", 3608, r => Revive(state, r));
        Add(commands, "BHZone/EnterRankingDungeon", 3612, r => Enter(state, r, RunKind.RankingDungeon));
        Add(commands, "BHZone/ClearRankingDungeon", 3613, r => Clear(state, r, RunKind.RankingDungeon));
    }

    /// <summary>The kind of run a zone type belongs to; null for a type no command enters.</summary>
    public static RunKind? KindOf(int zone_type) => zone_type switch
    {
        1 or 3 => RunKind.Zone,
        4 => RunKind.Abyss,
        5 => RunKind.Dungeon,
        6 => RunKind.RankingDungeon,
        _ => null,
    };

    /// <summary>The level an experience total reaches from <paramref name="level"/> up: the last level whose threshold it reaches.</summary>
    public static int LevelOf(GameData gd, int level, long exp)
    {
        int l = Math.Max(1, level);
        while (gd.dicHeroLevelDB.TryGetValue(l + 1, out var next) && next.hero_exp <= exp)
        {
            l++;
        }

        return l;
    }

    private static void Add(CommandTable commands, string path, int pid, Func<ServerRequest, ServerReply> handle) =>
        commands.Add(new ServerCommand(path, pid, RequiresSession: true, handle));

    private ServerReply Enter(ServerState state, ServerRequest request, RunKind kind)
    {
        var (c, gd) = Begin(state, request);
        string zoneId = request.GetString("zone_id");
        if (gd.GetZoneDB(zoneId) is not { } zone || KindOf(zone.zone_type) != kind)
        {
            throw Refuse(NoSuchZone, request, $"no {kind} zone {zoneId}");
        }

        if (!IsOpen(c.Hero, zone))
        {
            throw Refuse(ZoneLocked, request, $"{zoneId} is not open yet");
        }

        var (costType, cost) = EntryCost(gd, zone, kind, request);
        if (cost > 0 && c.Hero.GoodsOf(costType) < cost)
        {
            throw Refuse(LackEntryCost, request, $"{zoneId} costs {cost} {costType}");
        }

        var run = NewRun(gd, c, zone, kind, state.RewardSeed);
        state.Accounts.UpdateProgress(c, h =>
        {
            for (int i = 0; i < h.Zones.Count; i++)
            {
                if (h.Zones[i].UserStatus == 1)
                {
                    h.Zones[i] = h.Zones[i] with { UserStatus = 0 };
                }
            }

            SetZone(h, zoneId, z => z with { UserStatus = 1 });
            if (cost > 0)
            {
                h.AddGoods(costType, -cost);
            }
        });
        _runs[c.UserIndex] = run;
        _entered[c.UserIndex] = state.Now();

        var rdata = new JsonObject
        {
            ["tbl_user_zone_list"] = ServerRows.Zones(c, zoneId, run.ZoneData),
            ["guild_buff_list"] = state.Aircraft.BuffList(state.Guilds.MemberOf(c.UserIndex)?.GuildUid, gd, state.Now().ToUnixTimeSeconds()),
        };
        if (kind != RunKind.Zone)
        {
            rdata["goods_data"] = ServerRows.Goods(c, [], cost > 0 ? [GoodsString(costType, cost)] : []);
        }

        return new ServerReply(rdata);
    }

    private ServerReply Clear(ServerState state, ServerRequest request, RunKind kind)
    {
        var (c, gd) = Begin(state, request);
        var offer = OfferCommands.AdSeconds(c, request);
        string zoneId = request.GetString("zone_id");
        bool cleared = request.GetInt("is_clear") == 1;
        long kills = request.Has("add_kill_count") ? request.GetLong("add_kill_count") : 0L;
        long played = request.Has("add_play_time") ? request.GetLong("add_play_time") : 0L;
        int reportedWaves = request.GetInt("clear_wave_count");
        var run = InPlay(c, zoneId, request, k => k == kind);
        if (kills is < 0 or > MaxKillsPerRun)
        {
            throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: add_kill_count {kills} is outside 0 to {MaxKillsPerRun}");
        }

        if (played is < 0 or > MaxSecondsPerRun)
        {
            throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: add_play_time {played} is outside 0 to {MaxSecondsPerRun}");
        }

        if (request.Root.TryGetProperty("box_lock_grade", out _))
        {
            c.Hero.BoxLockGrade = ((request.GetInt("box_lock_grade") % 5) + 5) % 5;
        }

        var added = new List<string>();
        var box = cleared && kind is RunKind.Zone or RunKind.Dungeon ? BoxCommands.AddClearBox(gd, c) : null; // a zone's or dungeon's box, while there is room
        var best = cleared && _entered.TryGetValue(c.UserIndex, out var entered) ? ZoneRankingCommands.ClearedBest(state, c, zoneId, kind, Math.Max(0, (state.Now() - entered).TotalSeconds)) : null;
        state.Accounts.UpdateProgress(
            c,
            h =>
            {
                SetZone(h, zoneId, z => z with { UserStatus = 0, TotalClearCount = z.TotalClearCount + (cleared ? 1 : 0) });
                h.PlayTime += played; // a lost or left run was played too
                if (cleared)
                {
                    h.KillCount += kills;
                    h.BossKillCount++; // every zone, dungeon and abyss run ends on its boss
                    Pay(gd, h, run, Math.Clamp(reportedWaves, 0, run.WaveEndIndex), added, ServerHotTime.Rate(state, "gold"), ServerHotTime.Rate(state, "user_exp"));
                    PayGoblins(h, run, request, added);
                    OpenUnlocked(gd, h, zoneId);
                }
            },
            [
                .. box?.Saved ?? [],
                .. best is { } b ? [ServerStore.ZoneRankingSet(c.UserIndex, b)] : Array.Empty<ServerStatement>(), // the season's best with the clear's goods
                .. offer is { } o ? [ServerStore.Offer(c.UserIndex, o)] : Array.Empty<ServerStatement>(),
            ]);
        if (offer is not null)
        {
            c.Offer.Take(offer);
        }

        _runs.Remove(c.UserIndex);
        if (cleared)
        {
            _entered.Remove(c.UserIndex);
        }

        if (best is { } kept)
        {
            ZoneRankingCommands.Keep(state, c, kept);
        }

        var goods = ServerRows.Goods(c, added, []);
        if (box is { } gained)
        {
            c.Hero.Boxes = gained.Next;
            added.Add(gained.Added);
            goods = ServerRows.Goods(c, added, []);
            goods["tbl_user_box_list"] = BoxCommands.BoxRows(c);
        }

        return new ServerReply(new JsonObject
        {
            ["tbl_user_zone_list"] = ServerRows.Zones(c),
            ["goods_data"] = goods,
            ["tbl_server_event_add_goods_list"] = ServerHotTime.Running(state),
            ["vip_add_goods"] = new JsonArray(),
        });
    }

    private ServerReply Revive(ServerState state, ServerRequest request)
    {
        var (c, gd) = Begin(state, request);
        string zoneId = request.GetString("zone_id");
        var run = InPlay(c, zoneId, request, k => k is RunKind.Dungeon or RunKind.RankingDungeon);
        string? type = gd.GetGlobalDB(ReviveGoodsRow);
        if (string.IsNullOrEmpty(type) || !long.TryParse(gd.GetGlobalDB(ReviveAmountRow), NumberStyles.Integer, CultureInfo.InvariantCulture, out long amount) || amount < 0)
        {
            throw new CommandError(Refusals.Server.InternalError, CommandError.GotoTitle, "the revive's cost is not in the tuning table");
        }

        if (c.Hero.GoodsOf(type) < amount)
        {
            throw Refuse(LackReviveCost, request, $"a revive costs {amount} {type}");
        }

        state.Accounts.UpdateProgress(c, h => h.AddGoods(type, -amount));
        return new ServerReply(new JsonObject
        {
            ["tbl_user_zone_list"] = ServerRows.Zones(c, zoneId, run.ZoneData),
            ["goods_data"] = ServerRows.Goods(c, [], amount > 0 ? [GoodsString(type, amount)] : []),
        });
    }

    private static (ServerCharacter Character, GameData Tables) Begin(ServerState state, ServerRequest request)
    {
        var c = state.Accounts.Chosen(request.LoginId)
            ?? throw NoCharacter(request.Path);
        var gd = state.Tables.Data ?? throw NoTables(request.Path);
        return (c, gd);
    }

    private Run InPlay(ServerCharacter c, string zoneId, ServerRequest request, Func<RunKind, bool> kindFits)
    {
        bool inPlay = _runs.TryGetValue(c.UserIndex, out var run) && run.ZoneId == zoneId && kindFits(run.Kind)
            && c.Hero.Zones.Exists(z => z.ZoneId == zoneId && z.UserStatus == 1);
        return inPlay ? run! : throw Refuse(NotInPlay, request, $"{zoneId} is not the run in play");
    }

    // Open: held already (a cleared zone opens the next), free for all, or unlocked by a cleared zone.
    private static bool IsOpen(ServerHero h, ZoneDB zone)
    {
        if (h.Zones.Exists(z => z.ZoneId == zone.zone_id))
        {
            return true;
        }

        return zone.unlock_type switch
        {
            GameData.TableNone or "open" => true,
            "boss_clear" => h.Zones.Exists(z => z.ZoneId == zone.unlock_value && z.TotalClearCount > 0),
            _ => false,
        };
    }

    // A ranking dungeon entered for free spends one of the free-entry goods instead of its cost.
    private static (string Type, long Amount) EntryCost(GameData gd, ZoneDB zone, RunKind kind, ServerRequest request)
    {
        if (kind == RunKind.RankingDungeon && request.Has("is_free") && request.GetInt("is_free") == 1)
        {
            return (gd.GetGlobalDB(FreeRankingEntryRow) ?? string.Empty, 1);
        }

        return GameData.IsStringNullOrEmptyOrTableNone(zone.cost_type) ? (string.Empty, 0) : (zone.cost_type, zone.cost_value);
    }

    private Run NewRun(GameData gd, ServerCharacter c, ZoneDB zone, RunKind kind, int seed)
    {
        var reward = gd.GetZoneRewardDB(zone.zone_id);
        var preset = gd.GetWavePresetDB(zone.wave_pack);
        if (!_rolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((seed * 31) + c.UserIndex));
            _rolls[c.UserIndex] = roll;
        }

        var rolled = new List<(string Type, int Count)>();
        for (int i = 0; reward is not null && i < Math.Min(reward.reward_count, reward.reward_type.Length); i++)
        {
            if (GameData.IsStringNullOrEmptyOrTableNone(reward.reward_type[i]))
            {
                continue;
            }

            int min = reward.reward_min[i], max = Math.Max(reward.reward_min[i], reward.reward_max[i]);
            int count = roll.Range(min, max + 1);
            if (count > 0)
            {
                rolled.Add((reward.reward_type[i], count));
            }
        }

        // Only a zone's waves come before its boss: dungeons open with the boss, and the abyss counts
        // its gauge instead of waves.
        int waveEnd = kind == RunKind.Zone ? Math.Max(0, preset?.boss_wave_count ?? 0) : 0;
        var goblins = kind == RunKind.Zone ? RollGoblins(gd, c, seed, waveEnd, preset?.goblin_gen_rate ?? 0) : [];
        return new Run(zone.zone_id, kind, zone.wave_pack, reward, waveEnd, rolled, goblins);
    }

    // The waves before the boss each get a goblin at the preset's rate, from a source of the character's
    // own, kept apart from the reward rolls so goblins leave those unchanged.
    private List<Goblin> RollGoblins(GameData gd, ServerCharacter c, int seed, int waveEnd, int rate)
    {
        if (!_goblinRolls.TryGetValue(c.UserIndex, out var roll))
        {
            roll = new SeededRandom(unchecked((seed * 37) + c.UserIndex + 1));
            _goblinRolls[c.UserIndex] = roll;
        }

        var rows = gd.dicNewGoldGoblinDB.Values.ToList();
        var goblins = new List<Goblin>();
        for (int wave = 1; wave <= waveEnd && rows.Count > 0; wave++)
        {
            if (roll.Range(0, 100) >= rate)
            {
                continue;
            }

            var row = rows[roll.Range(0, rows.Count)];
            int taps = Math.Max(1, row.goblin_hp);
            goblins.Add(new Goblin(wave, row.goblin_id, taps, row.reward_type, Math.Max(0, row.reward_value / taps)));
        }

        return goblins;
    }

    // Each goblin the run spawned pays once, at its first report: its taps (at most its maximum)
    // times the per-tap reward. Copies of a report pay nothing more.
    private static void PayGoblins(ServerHero h, Run run, ServerRequest request, List<string> added)
    {
        if (!request.Root.TryGetProperty("touch_goblin_data", out var list) || list.ValueKind != System.Text.Json.JsonValueKind.Array)
        {
            return;
        }

        var paid = new HashSet<int>();
        foreach (var entry in list.EnumerateArray())
        {
            if (entry.ValueKind != System.Text.Json.JsonValueKind.Object
                || !entry.TryGetProperty("wave_index", out var w) || !w.TryGetInt32(out int wave)
                || !entry.TryGetProperty("touch_count", out var t) || !t.TryGetInt32(out int taps)
                || run.Goblins.Find(g => g.Wave == wave) is not { } goblin
                || !paid.Add(goblin.Wave))
            {
                continue;
            }

            Gain(h, goblin.Type, goblin.PerTap * Math.Clamp(taps, 0, goblin.MaxTouch), added);
        }
    }

    // The run's gold and experience carry the running hot-time bonuses (percent added).
    private static void Pay(GameData gd, ServerHero h, Run run, int waves, List<string> added, int goldBonus, int expBonus)
    {
        var r = run.Reward;
        long gold = (r?.boss_gold ?? 0) + ((r?.mon_gold ?? 0) * waves);
        long exp = (r?.boss_exp ?? 0) + ((r?.mon_exp ?? 0) * waves);
        gold += gold * goldBonus / 100;
        exp += exp * expBonus / 100;
        Gain(h, "gold", gold, added);
        if (exp > 0)
        {
            h.Exp += exp;
            h.Level = LevelOf(gd, h.Level, h.Exp);
            added.Add(GoodsString("user_exp", exp));
        }

        Gain(h, "honorcoin", r?.boss_honorcoin ?? 0, added);
        Gain(h, "immortal_coin", r?.boss_immortal_coin ?? 0, added);
        foreach (var (type, count) in run.Rolled)
        {
            // Boxes named among the rolls ("ERand:3") are not paid: every clear adds its one box.
            if (!type.Contains(':', StringComparison.Ordinal))
            {
                Gain(h, type, count, added);
            }
        }
    }

    private static void Gain(ServerHero h, string type, long amount, List<string> added)
    {
        if (amount > 0)
        {
            h.AddGoods(type, amount);
            added.Add(GoodsString(type, amount));
        }
    }

    // Zones whose unlock is this zone's clear join the character's list, not yet entered.
    private static void OpenUnlocked(GameData gd, ServerHero h, string clearedZone)
    {
        foreach (var zone in gd.dicZoneDB.Values)
        {
            if (zone.unlock_type == "boss_clear" && zone.unlock_value == clearedZone && !h.Zones.Exists(z => z.ZoneId == zone.zone_id))
            {
                h.Zones.Add(new ServerZone(zone.zone_id));
            }
        }
    }

    private static void SetZone(ServerHero h, string zoneId, Func<ServerZone, ServerZone> change)
    {
        int at = h.Zones.FindIndex(z => z.ZoneId == zoneId);
        if (at < 0)
        {
            h.Zones.Add(change(new ServerZone(zoneId)));
        }
        else
        {
            h.Zones[at] = change(h.Zones[at]);
        }
    }

    private static string GoodsString(string type, long amount) => string.Create(CultureInfo.InvariantCulture, $"{type}:~:{amount}");

    /// <summary>A run in play: its zone, its kind, what the enter reply announced and the rolled rewards its clear pays.</summary>
    private sealed record Run(string ZoneId, RunKind Kind, string WavePresetId, ZoneRewardDB? Reward, int WaveEndIndex, List<(string Type, int Count)> Rolled, List<Goblin> Goblins)
    {
        public JsonObject ZoneData()
        {
            var r = Reward;
            return new JsonObject
            {
                ["wave_preset_id"] = WavePresetId,
                ["wave_per_gold"] = r?.mon_gold ?? 0,
                ["wave_per_exp"] = r?.mon_exp ?? 0,
                ["wave_end_index"] = WaveEndIndex,
                ["clear_gold"] = r?.boss_gold ?? 0,
                ["clear_exp"] = r?.boss_exp ?? 0,
                ["clear_honorcoin"] = r?.boss_honorcoin ?? 0,
                ["clear_vip_add_honor_coin"] = 0,
                ["clear_guild_exp"] = r?.boss_guild_exp ?? 0,
                ["clear_immortal_coin"] = r?.boss_immortal_coin ?? 0,
                ["zone_goblin_data"] = new JsonArray(Goblins.Select(g => (JsonNode)new JsonObject
                {
                    ["wave_index"] = g.Wave,
                    ["spec_id"] = g.SpecId,
                    ["max_touch"] = g.MaxTouch,
                    ["touch_per_reward_type"] = g.Type,
                    ["touch_per_reward_value"] = g.PerTap,
                }).ToArray()),
                ["clear_reward_item"] = Rolled.Count == 0 ? GameData.TableNone : string.Join('/', Rolled.Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Type}={x.Count}"))),
            };
        }
    }

    /// <summary>A gold goblin announced for a wave: its row, its taps and what each tap pays.</summary>
    private sealed record Goblin(int Wave, string SpecId, int MaxTouch, string Type, long PerTap);
}
