using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Game.Data;
using Game.Data.Tables;
using LocalServer.Hosting;
using LocalServer.Store;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.Hero;

namespace LocalServer.Account;

/// <summary>
/// The hero screens' commands: opening a skill at once for its price, storing the skill grids,
/// wearing an owned portrait or edge, renaming the hero with a "namechange" and choosing an active
/// nation. Each writes the character's profile in the database before it answers.
/// </summary>
public sealed class HeroCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHHeroSkill/BuyHeroSkill", 3402, RequiresSession: true, r => BuySkill(state, r)));
        commands.Add(new ServerCommand("BHUserOption/SetUserSkill", 1502, RequiresSession: true, r => SetSkills(state, r)));
        commands.Add(new ServerCommand("BHPortrait/EquipUserPortrait", 4102, RequiresSession: true, r => EquipPortrait(state, r)));
        commands.Add(new ServerCommand("BHAccount/HeroNameChange", 1004, RequiresSession: true, r => Rename(state, r)));
        commands.Add(new ServerCommand("BHAccount/ChangeCountry", 1009, RequiresSession: true, r => ChangeCountry(state, r)));
    }

    /// <summary>
    /// The skills a character has activated: those opened by a buy, those whose open condition the
    /// character has met (so reaching it opens the skill for free) and, of each class, the first
    /// skill of every kind that opens at level 1 (a skill of every class counts for each).
    /// </summary>
    public static IReadOnlyList<string> ActiveSkills(ServerCharacter c, GameData? gd)
    {
        var active = new List<string>();
        if (gd is not null)
        {
            for (int heroClass = 1; heroClass <= 3; heroClass++)
            {
                var kinds = new HashSet<string>(StringComparer.Ordinal);
                foreach (var row in gd.dicHeroSkillDB.Values)
                {
                    if ((row.equip_type == 0 || row.equip_type == heroClass) && kinds.Add(row.skill_type) && row.unlock_level <= 1 && !active.Contains(row.skill_id))
                    {
                        active.Add(row.skill_id);
                    }
                }
            }

            foreach (var row in gd.dicHeroSkillDB.Values)
            {
                if (IsConditionMet(c, row) && !active.Contains(row.skill_id))
                {
                    active.Add(row.skill_id);
                }
            }
        }

        foreach (var (id, level) in c.Hero.Profile.Skills)
        {
            if (level == 1 && !active.Contains(id))
            {
                active.Add(id);
            }
        }

        return active;
    }

    /// <summary>
    /// Whether the character has met the skill's open condition: always for "open", the hero's level
    /// for "level", the zone's clears for "clear_stage". The other kinds are only opened by their price.
    /// </summary>
    public static bool IsConditionMet(ServerCharacter c, HeroSkillDB row) => row.open_type switch
    {
        "open" => true,
        "level" => c.Hero.Level >= row.open_value_2,
        "clear_stage" => c.Hero.Zones.Exists(z => z.ZoneId == row.open_value_1 && z.TotalClearCount >= Math.Max(1, row.open_value_2)),
        _ => false,
    };

    /// <summary>The hero skill rows of the login chain.</summary>
    public static JsonArray SkillRows(ServerState state, ServerCharacter c) =>
        new([.. ActiveSkills(c, state.Tables.Data).Select(id => (JsonNode)ActiveSkillRow(c, id))]);

    /// <summary>
    /// The portraits and edges a character owns: the table's free ones, and those whose goal (a zone
    /// cleared often enough) the character's zones have reached.
    /// </summary>
    public static IReadOnlyList<string> OwnedPortraits(ServerCharacter c, GameData? gd) =>
        gd is null
            ? [ServerHeroProfile.FreePortrait, ServerHeroProfile.FreeEdge]
            : [.. gd.dicPortraitDB.Values.Where(p => p.enable_flag && IsReached(c, p)).Select(p => p.portrait_id)];

    private static bool IsReached(ServerCharacter c, PortraitDB row) =>
        row.target_type == GameData.TableNone
        || (row.target_type == "zone_clear" && c.Hero.Zones.Exists(z => z.ZoneId == row.target_value && z.TotalClearCount >= Math.Max(1, row.target_count)));

    public static JsonArray PortraitRows(ServerState state, ServerCharacter c) =>
        new([.. OwnedPortraits(c, state.Tables.Data).Select(id => (JsonNode)new JsonObject { ["user_index"] = c.UserIndex, ["portrait_id"] = id })]);

    /// <summary>The hero skill row sent for an activated skill.</summary>
    public static JsonObject ActiveSkillRow(ServerCharacter c, string id) => new()
    {
        ["user_index"] = c.UserIndex,
        ["skill_id"] = id,
        ["skill_level"] = 1,
        ["skill_require_count"] = 0,
    };

    private static ServerReply BuySkill(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("skill_id");
        bool instant = request.GetString("instant_flag") == "1";
        if (!gd.dicHeroSkillDB.TryGetValue(id, out var row))
        {
            throw Refuse(NoSuchSkill, request, $"no skill {id}");
        }

        var spent = new List<string>();
        // A skill whose condition is met is already active: the open answers it at no cost.
        if (!ActiveSkills(c, gd).Contains(id))
        {
            if (!instant)
            {
                throw Refuse(SkillNotOpenable, request, $"skill {id} has not reached its condition");
            }

            long cost = row.instant_cost_value;
            if (row.instant_cost_type == GameData.TableNone || cost < 0)
            {
                throw Refuse(SkillNotOpenable, request, $"skill {id} has no instant price");
            }

            if (c.Hero.GoodsOf(row.instant_cost_type) < cost)
            {
                throw Refuse(LackSkillCost, request, $"skill {id} costs {cost} {row.instant_cost_type}");
            }

            state.Accounts.UpdateProgress(c, h => h.AddGoods(row.instant_cost_type, -cost), [ServerStore.HeroSkill(c.UserIndex, id, 1)]);
            c.Hero.Profile.Skills[id] = 1;
            if (cost > 0)
            {
                spent.Add(string.Create(CultureInfo.InvariantCulture, $"{row.instant_cost_type}:~:{cost}"));
            }
        }

        return new ServerReply(new JsonObject
        {
            ["tbl_user_hero_skill_list"] = new JsonArray(ActiveSkillRow(c, id)),
            ["goods_data"] = ServerRows.Goods(c, [], spent),
        });
    }

    private static ServerReply SetSkills(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        var active = ActiveSkills(c, gd);
        var next = c.Hero.Profile.Copy();
        string hero = request.GetOptionalString("hero_skill_list") ?? string.Empty, pvp = request.GetOptionalString("pvp_skill_list") ?? string.Empty;
        // A list sent empty stays as it was: each skill screen sends its own grid and the other empty.
        if (hero.Length > 0)
        {
            next.HeroSkillList = Grid(hero, active);
        }

        if (pvp.Length > 0)
        {
            next.PvpSkillList = Grid(pvp, active);
        }

        Store(state, c, next);
        return new ServerReply(new JsonObject
        {
            ["tbl_user_option_skill"] = new JsonObject
            {
                ["user_index"] = c.UserIndex,
                ["hero_skill_list"] = next.HeroSkillList,
                ["pvp_skill_list"] = next.PvpSkillList,
            },
        });
    }

    private static ServerReply EquipPortrait(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("portrait_id");
        if (!OwnedPortraits(c, gd).Contains(id) || gd.GetPortraitDB(id) is not { } row)
        {
            throw Refuse(NotOwnedPortrait, request, $"portrait {id} is not owned");
        }

        var next = c.Hero.Profile.Copy();
        if (row.portrait_type == "outline")
        {
            next.Edge = id;
        }
        else
        {
            next.Portrait = id;
        }

        Store(state, c, next);
        return new ServerReply(new JsonObject { ["tbl_user"] = ServerRows.User(c) });
    }

    private static ServerReply Rename(ServerState state, ServerRequest request)
    {
        var (c, _) = Context(state, request);
        string name = request.GetString("hero_name");
        state.Names.Check(request.Path, name);
        if (c.Hero.GoodsOf(ServerHero.NameChangeGoods) < 1)
        {
            throw Refuse(LackNameChange, request, "no namechange left");
        }

        state.Accounts.Update(c, next => next.HeroName = name, h => h.AddGoods(ServerHero.NameChangeGoods, -1)); // the name and its ticket together
        return new ServerReply(new JsonObject { ["goods_data"] = ServerRows.Goods(c, [], [ServerHero.NameChangeGoods + ":~:1"]) });
    }

    private static ServerReply ChangeCountry(ServerState state, ServerRequest request)
    {
        var (c, gd) = Context(state, request);
        string id = request.GetString("country");
        if (!gd.dicNationDB.TryGetValue(id, out var row) || row.activated != 1)
        {
            throw Refuse(NoSuchNation, request, $"nation {id} is not open");
        }

        var next = c.Hero.Profile.Copy();
        next.Country = id;
        Store(state, c, next);
        return new ServerReply(new JsonObject { ["tbl_user"] = ServerRows.User(c) });
    }

    // Every cell sent, "~" where the skill is not active; cells past the fifteenth are dropped.
    private static string Grid(string sent, IReadOnlyList<string> active)
    {
        string[] pieces = sent.Split('/');
        var grid = new StringBuilder();
        for (int i = 0; i < ServerHeroProfile.GridCells; i++)
        {
            string cell = i < pieces.Length ? pieces[i] : "~";
            grid.Append(active.Contains(cell) ? cell : "~").Append('/');
        }

        return grid.ToString();
    }

    private static void Store(ServerState state, ServerCharacter c, ServerHeroProfile next)
    {
        state.Accounts.UpdateProgress(c, _ => { }, [ServerStore.HeroProfile(c.UserIndex, next)]);
        c.Hero.Profile = next;
    }

    internal static (ServerCharacter, GameData) Context(ServerState state, ServerRequest request) =>
        (state.Accounts.Chosen(request.LoginId) ?? throw NoCharacter(request.Path),
         state.Tables.Data ?? throw NoTables(request.Path));

}
