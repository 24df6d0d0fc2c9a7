/*
 * Registers the login command and the read commands that follow it. Login checks the one-time
 * password issued with the character list and marks one character as chosen on its account;
 * `ServerAccounts` holds that choice in memory only, so it is gone after a restart. The remaining
 * commands build their JSON from a character when the request arrives. Those that answer a single
 * list go through `Rows`, or `Empty` when there is nothing to send, while replies of another shape
 * call `AddForCharacter` directly.
 */
using System.Text.Json.Nodes;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Hosting;
using LocalServer.Items;
using LocalServer.Lobby;
using LocalServer.Shop;

namespace LocalServer.Account;

/// <summary>
/// The login and the requests that follow it until the client holds the whole account. Each answers
/// from the chosen character's holdings; what a new character does not hold answers as an empty list.
/// The lobby data of the chain is <see cref="LobbyCommands"/>.
/// </summary>
public sealed class ChainCommands : ICommandSet
{
    /// <summary>
    /// The lambdas capture `state` and run per request, so a reply shows the holdings and tables of
    /// that moment, not those at registration. Row builders that need more than the character are
    /// wrapped in a lambda that passes `state` along.
    /// </summary>
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAccount/Login", 1001, RequiresSession: false, request =>
        {
            // `Choose` also overwrites the account's earlier choice: a valid password with an
            // unknown `user_index` leaves no character chosen, whereas an unknown password changes
            // nothing.
            var character = state.Accounts.Choose(request.GetOptionalString("account_otp"), request.GetInt("user_index"))
                ?? throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, "BHAccount/Login: no such character for this one-time password");
            // Set on the live character without going through `Accounts.Update`, so this line
            // writes nothing to the database.
            character.LoginKind = request.GetOptionalString("login_type") ?? "~";
            // Must come before the reply is built, so that `tbl_user` is read after whatever this
            // changes on the character.
            OfferCommands.GiftEvent(state, character);
            return new ServerReply(new JsonObject
            {
                ["tbl_user"] = ServerRows.User(character),
                ["client_version"] = "~",
                ["server_tick"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            });
        }));

        Rows(commands, state, "BHItem/GetUserItemList", 1201, "tbl_user_item_list", ServerRows.Items);
        Rows(commands, state, "BHAvatar/GetUserAvatarList", 1101, "tbl_user_avatar_list", ServerRows.Avatars);
        Rows(commands, state, "BHFriend/GetUserFriendList", 1301, "tbl_user_friend_list", ServerRows.Companions);
        Rows(commands, state, "BHRelic/GetUserRelicList", 1401, "tbl_user_relic_list", c => ItemCommands.RelicRows(state, c));
        commands.AddForCharacter(state, "BHUserOption/GetUserOption", 1501, c => new JsonObject
        {
            ["tbl_user_option"] = state.Shop.WithGuildShop(c, AttendanceCommands.Option(state, c)),
            ["goods_data"] = ServerRows.Goods(c),
        });
        Empty(commands, state, "BHSpeech/GetUserSpeechList", 1601, "tbl_user_speech_list");
        Rows(commands, state, "BHParty/GetUserPartyList", 1701, "tbl_user_party_list", ServerRows.Parties);
        Rows(commands, state, "BHCollection/GetUserCollectionList", 1801, "tbl_user_collection_list", c => ServerCollection.Rows(state, c));
        Rows(commands, state, "BHBox/GetUserBoxList", 1901, "tbl_user_box_list", BoxCommands.BoxRows);
        // One object, not a list. Without loaded tables the string is empty and the request still
        // succeeds, unlike the hero commands, which refuse in that case.
        commands.AddForCharacter(state, "BHJewel/GetUserJewelList", 2101, c => new JsonObject { ["tbl_user_jewel"] = new JsonObject { ["user_index"] = c.UserIndex, ["jewel_string"] = state.Tables.Data is { } gd ? EquipCommands.JewelString(c, gd) : string.Empty } });
        Rows(commands, state, "BHAvatar/GetUserAvatarOptionList", 1102, "tbl_user_avatar_option_list", ServerRows.AvatarOptions);
        Rows(commands, state, "BHAlchemy/GetUserAlchemy", 3101, "tbl_user_alchemy_list", c => AlchemyCommands.Rows(state, c));
        Rows(commands, state, "BHVehicle/GetUserVehicleList", 2901, "tbl_user_vehicle_list", VehicleCommands.Rows);
        // Worked out anew from level, zone clears and bought skills: a hero who reaches level 10
        // gets a "level" skill with `open_value_2` 10 here with no stored row. Without tables,
        // only bought skills are listed.
        Rows(commands, state, "BHHeroSkill/GetHeroSkillList", 3401, "tbl_user_hero_skill_list", c => HeroCommands.SkillRows(state, c));
        commands.AddForCharacter(state, "BHShop/GetAdvertisement", 2711, c => new JsonObject { ["tbl_user_advertisement_list"] = new JsonObject { ["user_index"] = c.UserIndex } });
        Rows(commands, state, "BHZone/GetUserZoneList", 3601, "tbl_user_zone_list", ServerRows.Zones);
        Rows(commands, state, "BHTitle/GetUserTitle", 3801, "tbl_user_title_list", ServerRows.Titles);
        commands.AddForCharacter(state, "BHAutoLock/GetUserAutoLock", 3901, c => new JsonObject { ["tbl_user_auto_lock"] = new JsonObject { ["user_index"] = c.UserIndex, ["lock_item_string"] = ServerCollection.AutoLockList(state, c) } });
        Rows(commands, state, "BHAchievement/GetUserAchievement", 4001, "tbl_user_achievement_list", c => AchievementCommands.Rows(state, c));
        // Ownership is derived from zone clears, where a `target_count` of 0 still needs one
        // clear. Without tables, just the free portrait and edge are sent.
        Rows(commands, state, "BHPortrait/GetUserPortrait", 4101, "tbl_user_portrait_list", c => HeroCommands.PortraitRows(state, c));
        // Grants nothing: the "old" values are the hero's present gold, experience and level.
        commands.AddForCharacter(state, "BHAccount/OfflineReward", 1008, c => new JsonObject
        {
            ["offline_data"] = new JsonObject { ["old_user_gold"] = c.Hero.Gold, ["old_user_exp"] = c.Hero.Exp, ["old_user_level"] = c.Hero.Level },
            ["goods_data"] = ServerRows.Goods(c),
            ["vip_add_goods"] = new JsonArray(),
        });
    }

    /// <summary>A list of the character's rows under one key.</summary>
    private static void Rows(CommandTable commands, ServerState state, string path, int pid, string key, Func<ServerCharacter, JsonArray> rows) =>
        commands.AddForCharacter(state, path, pid, c => new JsonObject { [key] = rows(c) });

    /// <summary>A list the local peer keeps none of: always empty.</summary>
    private static void Empty(CommandTable commands, ServerState state, string path, int pid, string key) =>
        Rows(commands, state, path, pid, key, _ => new JsonArray());
}
