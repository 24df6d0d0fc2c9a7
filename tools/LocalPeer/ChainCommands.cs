/*
 * Registers the login and the requests that load the account after it, each answering with JSON
 * built from a PeerCharacter when the request arrives. Login has PeerAccounts.Choose store the
 * character on the account whose password matches. The later commands find it again through
 * PeerAccounts.Chosen and the request's login id, so login must come first. They go through Add,
 * which resolves the character and hands it to an answer function, or through AddList, which wraps
 * Add for a single empty array.
 */
using System.Text.Json.Nodes;

namespace LocalPeer;

/// <summary>
/// The login and the requests that follow it until the client holds the whole account. Each answers
/// from the chosen character's holdings; what a new character does not hold answers as an empty list.
/// </summary>
public sealed class ChainCommands : IPeerCommandSet
{
    public void Register(PeerCommands commands, PeerState state)
    {
        // Calls commands.Add directly because the Add helper would refuse it: before the first
        // login the account has no chosen character to answer from.
        commands.Add(new PeerCommand("BHAccount/Login", 1001, RequiresSession: false, request =>
        {
            // Choose finds the account by password, then looks for the index among that account's
            // characters only. It stores the result before returning it, so a right password with
            // an unknown index clears an earlier choice, and the commands below are refused until
            // a login succeeds.
            var character = state.Accounts.Choose(request.GetOptionalString("account_otp"), request.GetInt("user_index"))
                ?? throw new PeerError(PeerError.BadKey, PeerError.GotoTitle, "BHAccount/Login: no such character for this one-time password");
            return new PeerReply(new JsonObject
            {
                ["tbl_user"] = User(character),
                ["client_version"] = "~",
                ["server_tick"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            });
        }));

        Add(commands, state, "BHItem/GetUserItemList", 1201, c => new JsonObject { ["tbl_user_item_list"] = Items(c) });
        AddList(commands, state, "BHAvatar/GetUserAvatarList", 1101, "tbl_user_avatar_list");
        AddList(commands, state, "BHFriend/GetUserFriendList", 1301, "tbl_user_friend_list");
        AddList(commands, state, "BHRelic/GetUserRelicList", 1401, "tbl_user_relic_list");
        Add(commands, state, "BHUserOption/GetUserOption", 1501, c => new JsonObject
        {
            ["tbl_user_option"] = new JsonObject { ["user_index"] = c.UserIndex },
            ["goods_data"] = Goods(c),
        });
        AddList(commands, state, "BHSpeech/GetUserSpeechList", 1601, "tbl_user_speech_list");
        AddList(commands, state, "BHParty/GetUserPartyList", 1701, "tbl_user_party_list");
        AddList(commands, state, "BHCollection/GetUserCollectionList", 1801, "tbl_user_collection_list");
        AddList(commands, state, "BHBox/GetUserBoxList", 1901, "tbl_user_box_list");
        // A single object instead of an array, so AddList does not fit. BHShop/GetAdvertisement is
        // the same, though its key ends in _list.
        Add(commands, state, "BHJewel/GetUserJewelList", 2101, c => new JsonObject { ["tbl_user_jewel"] = new JsonObject { ["user_index"] = c.UserIndex } });
        AddList(commands, state, "BHAvatar/GetUserAvatarOptionList", 1102, "tbl_user_avatar_option_list");
        AddList(commands, state, "BHAlchemy/GetUserAlchemy", 3101, "tbl_user_alchemy_list");
        AddList(commands, state, "BHVehicle/GetUserVehicleList", 2901, "tbl_user_vehicle_list");
        Add(commands, state, "BHAccount/InitLobbyData", 1012, c => new JsonObject { ["tbl_user"] = User(c) });
        AddList(commands, state, "BHGuild/GuildLobby", 2803, "tbl_global_guild_aircraft_list");
        AddList(commands, state, "BHShop/GetMonthlyProductList", 2704, "tbl_user_monthly_product_list");
        AddList(commands, state, "BHHeroSkill/GetHeroSkillList", 3401, "tbl_user_hero_skill_list");
        Add(commands, state, "BHShop/GetAdvertisement", 2711, c => new JsonObject { ["tbl_user_advertisement_list"] = new JsonObject { ["user_index"] = c.UserIndex } });
        AddList(commands, state, "BHZone/GetUserZoneList", 3601, "tbl_user_zone_list");
        AddList(commands, state, "BHTitle/GetUserTitle", 3801, "tbl_user_title_list");
        // "~" means that no equipment is auto-locked, the notation the store's auto_locks table
        // uses too.
        Add(commands, state, "BHAutoLock/GetUserAutoLock", 3901, c => new JsonObject { ["tbl_user_auto_lock"] = new JsonObject { ["user_index"] = c.UserIndex, ["lock_item_string"] = "~" } });
        AddList(commands, state, "BHAchievement/GetUserAchievement", 4001, "tbl_user_achievement_list");
        AddList(commands, state, "BHPortrait/GetUserPortrait", 4101, "tbl_user_portrait_list");
        AddList(commands, state, "BHTutorial/GetUserTutorial", 4301, "tbl_user_tutorial_list");
        // The old_ values and goods_data are read from the same hero in the same call, so they
        // agree and the client sees no offline gain: with 500 gold, both old_user_gold and
        // user_gold are 500. Nothing is granted or written.
        Add(commands, state, "BHAccount/OfflineReward", 1008, c => new JsonObject
        {
            ["offline_data"] = new JsonObject { ["old_user_gold"] = c.Hero.Gold, ["old_user_exp"] = c.Hero.Exp, ["old_user_level"] = c.Hero.Level },
            ["goods_data"] = Goods(c),
            ["vip_add_goods"] = new JsonArray(),
        });
    }

    /// <summary>A command of the logged-in character; a session that has not logged in is refused.</summary>
    private static void Add(PeerCommands commands, PeerState state, string path, int pid, Func<PeerCharacter, JsonObject> answer) =>
        commands.Add(new PeerCommand(path, pid, RequiresSession: true, request =>
            new PeerReply(answer(state.Accounts.Chosen(request.LoginId)
                ?? throw new PeerError(PeerError.BadKey, PeerError.GotoTitle, $"{path}: the session has not logged in a character")))));

    /// <summary>A list the local peer keeps none of: always empty.</summary>
    private static void AddList(PeerCommands commands, PeerState state, string path, int pid, string key) =>
        Add(commands, state, path, pid, _ => new JsonObject { [key] = new JsonArray() });

    private static JsonObject User(PeerCharacter c) => new()
    {
        ["user_index"] = c.UserIndex,
        ["hero_name"] = c.HeroName,
        ["user_sex"] = c.UserSex,
        ["user_level"] = c.Hero.Level,
        ["user_exp"] = c.Hero.Exp,
        ["user_gold"] = c.Hero.Gold,
    };

    /// <summary>
    /// Calls User for a new object each time, since a JsonNode can have only one parent and adding
    /// a shared one to a second reply would throw.
    /// </summary>
    private static JsonObject Goods(PeerCharacter c) => new() { ["tbl_user"] = User(c) };

    /// <summary>
    /// Keeps the order of Hero.Items and gives an empty array, not null, when there are none. The
    /// PeerHero constructor seeds three items, so a new character answers uids 1, 2 and 3; grade
    /// and level are the constant 1 in each row.
    /// </summary>
    private static JsonArray Items(PeerCharacter c)
    {
        var list = new JsonArray();
        foreach (var item in c.Hero.Items)
        {
            list.Add(new JsonObject { ["user_index"] = c.UserIndex, ["item_uid"] = item.Uid, ["item_id"] = item.ItemId, ["item_grade"] = 1, ["item_level"] = 1 });
        }

        return list;
    }
}
