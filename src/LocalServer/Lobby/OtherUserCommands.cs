using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Guild;
using LocalServer.Hosting;
using LocalServer.Pvp;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.OtherUser;

namespace LocalServer.Lobby;

/// <summary>
/// Another player's profile: a character by its index (or, without one, by its hero name), or a
/// generated player of the PVP ladder or of a generated guild by its negative index. It carries the PVP
/// set, as the PVP start sends a side, and beside it the page the player plays with (a generated player
/// has only the one set), their look, nation and guild; the asking screen picks the set it shows.
/// </summary>
public sealed class OtherUserCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state) =>
        commands.Add(new ServerCommand("BHAccount/OtherUserInfo", 1005, RequiresSession: true, request =>
        {
            long index = request.GetLong("other_user_index");
            string name = request.GetString("other_hero_name");
            if (index < 0 && -index <= PvpCommands.LadderSize)
            {
                var player = PvpCommands.Ladder(state)[(int)(-index) - 1];
                return new ServerReply(LadderProfile(state, player));
            }

            if (index < 0 && index >= int.MinValue && state.Guilds.Generated((int)index) is { } member)
            {
                var profile = LadderProfile(state, GuildPlayer(member));
                // A member shows its guild; an applicant, as a ladder player, has none.
                if (state.Guilds.GuildOf(member.UserIndex) is { } g)
                {
                    profile["tbl_global_guild_list_other_info"] = new JsonArray(state.Guilds.Row(g));
                }

                return new ServerReply(profile);
            }

            var other = state.Accounts.All.FirstOrDefault(o => o.DeleteFlag == 0 && (index != 0 ? o.UserIndex == index : o.HeroName == name))
                ?? throw Refuse(NoSuchUser, request, $"no player {index} '{name}'");
            return new ServerReply(Profile(state, other));
        }));

    /// <summary>A character: the PVP set and its current page, with the pieces, companions and avatars either wears.</summary>
    public static JsonObject Profile(ServerState state, ServerCharacter c)
    {
        var standings = state.PvpStandings;
        var s = standings.TryGetValue(c.UserIndex, out var found) ? found : PvpCommands.Fresh(state);
        var reply = PvpCommands.OwnParty(state, c, s, standings);
        var hero = c.Hero;
        int page = Math.Clamp(hero.Equip.CurrentPage, 1, ServerEquipSets.PageCount);
        int party = Math.Clamp(hero.Parties.CurrentPage, 1, ServerParties.PageCount);
        var option = (JsonObject)reply["tbl_user_option_other_info"]!;
        option["equip_item_list"] = ServerEquipSets.Text(hero.Equip.Pages[page - 1]);
        option["equip_avatar_list"] = ServerAvatarSets.Text(hero.AvatarSets.Pages[page - 1]);
        option["equip_friend_list"] = ServerParties.Text(hero.Parties.Pages[party - 1]);
        option["hero_skill_list"] = hero.Profile.HeroSkillList;

        var items = (JsonArray)reply["tbl_user_item_list_other_info"]!;
        var listed = items.Select(i => (long)i!["item_uid"]!).ToHashSet();
        foreach (var item in hero.Items.Where(i => hero.Equip.Pages[page - 1].Contains(i.Uid) && !listed.Contains(i.Uid)))
        {
            items.Add(PvpCommands.ItemRow(item));
        }

        // The companions either party places, at their own ranks.
        var placed = hero.Parties.Pages[0].Concat(hero.Parties.Pages[party - 1]).Where(uid => uid != 0).ToHashSet();
        reply["tbl_user_friend_list_other_info"] = new JsonArray([.. hero.Companions.Where(f => placed.Contains(f.Uid)).Select(f => (JsonNode)PvpCommands.Companion(f))]);

        reply["tbl_user_avatar_list_other_info"] = PvpCommands.PvpAvatarRows(hero, hero.AvatarSets.Pages[page - 1].Concat(hero.AvatarSets.Pvp));

        ((JsonObject)reply["tbl_user_other_info"]!)["country"] = hero.Profile.Country;
        reply["tbl_global_user_other_info"] = new JsonObject
        {
            ["wait_avatar_pose"] = c.WaitAvatarPose,
            ["user_portrait"] = hero.Profile.Portrait,
            ["portrait_edge"] = hero.Profile.Edge,
        };
        reply["tbl_global_guild_list_other_info"] = state.Guilds.GuildOf(c.UserIndex) is { } g ? new JsonArray(state.Guilds.Row(g)) : new JsonArray();
        return reply;
    }

    /// <summary>A ladder player: the one set they have serves as their page too.</summary>
    public static JsonObject LadderProfile(ServerState state, PvpCommands.LadderPlayer p)
    {
        var reply = PvpCommands.LadderParty(state, p);
        var option = (JsonObject)reply["tbl_user_option_other_info"]!;
        option["equip_item_list"] = option["pvp_item_list"]!.GetValue<string>();
        option["equip_avatar_list"] = option["pvp_avatar_list"]!.GetValue<string>();
        option["equip_friend_list"] = option["pvp_friend_list"]!.GetValue<string>();
        option["hero_skill_list"] = option["pvp_skill_list"]!.GetValue<string>();
        ((JsonObject)reply["tbl_user_other_info"]!)["country"] = PvpRankingCommands.LadderCountry(state, p);
        reply["tbl_global_user_other_info"] = new JsonObject
        {
            ["wait_avatar_pose"] = ServerRows.None,
            ["user_portrait"] = ServerHeroProfile.FreePortrait,
            ["portrait_edge"] = ServerHeroProfile.FreeEdge,
        };
        reply["tbl_global_guild_list_other_info"] = new JsonArray();
        return reply;
    }

    /// <summary>A generated guild member or applicant shown as a player of the ladder's kind, under its own name and level.</summary>
    private static PvpCommands.LadderPlayer GuildPlayer(ServerGuildMember m)
    {
        int n = (int)Math.Min(-(long)m.UserIndex, int.MaxValue);
        return new PvpCommands.LadderPlayer(n, m.HeroName, 0, m.Level, 1 + (n % 3), Math.Min(1 + (m.Level / 10), 6), 1 + (m.Level / 10));
    }
}
