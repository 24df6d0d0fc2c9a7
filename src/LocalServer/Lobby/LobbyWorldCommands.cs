/*
 * Registers two session-bound commands that save what a player picked in the lobby, an idle pose
 * or a page number, on the login's chosen character. Each handler resolves that character through
 * Chosen, stores the change, and only then builds its reply from the same character. Equipment and
 * party pages share one command and are told apart by option name.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Guild;
using LocalServer.Hosting;
using LocalServer.Zones;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.LobbyWorld;

namespace LocalServer.Lobby;

/// <summary>
/// What the lobby sends besides its data and refresh (the guild chat is <see cref="GuildChatCommands"/>): the idle pose
/// of a page (kept for the character list), and the chosen equipment and party pages, kept and answered in the option row.
/// </summary>
public sealed class LobbyWorldCommands : ICommandSet
{
    public const string EquipPageOption = "current_equip_slot_index", PartyPageOption = "current_friend_slot_index";

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHAccount/SetAvatarPose", 1023, RequiresSession: true, request =>
        {
            var c = Chosen(state, request);
            string pose = request.GetString("avatar_pose");
            // An empty pose is stored as "~", so the kept text is never empty.
            state.Accounts.Update(c, next => next.WaitAvatarPose = pose.Length > 0 ? pose : "~");
            return new ServerReply(new JsonObject
            {
                ["tbl_global_user_account_info_list"] = new JsonArray(ServerRows.AccountData(c)),
            });
        }));
        commands.Add(new ServerCommand("BHUserOption/SetUserOption", 1506, RequiresSession: true, request =>
        {
            var c = Chosen(state, request);
            string name = request.GetString("option_name");
            // Parsing ignores culture and allows a sign or outer spaces: "+3" gives page 3, while
            // "0", "6", "" and "x" leave isPage false.
            bool isPage = int.TryParse(request.GetString("option_value"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int page) && page is >= 1 and <= 5;
            if (name is not (EquipPageOption or PartyPageOption) || !isPage)
            {
                throw Refuse(UnknownOption, request, $"the peer keeps only {EquipPageOption} and {PartyPageOption} 1..5");
            }

            if (name == EquipPageOption)
            {
                // The page is set on a copy, which Store then receives, so this handler never
                // edits the character's own sets directly.
                var next = c.Hero.Equip.Copy();
                next.CurrentPage = page;
                EquipCommands.Store(state, c, next);
            }
            else
            {
                var next = c.Hero.Parties.Copy();
                next.CurrentPage = page;
                FriendCommands.Store(state, c, next);
            }

            // Built after the store; taken earlier, the row could still carry the previous page.
            var option = state.Shop.WithGuildShop(c, ServerRows.Option(c));
            return new ServerReply(new JsonObject { ["tbl_user_option"] = option });
        }));
    }

    /// <summary>
    /// A login without a chosen character is refused here, so callers need no null check.
    /// </summary>
    private static ServerCharacter Chosen(ServerState state, ServerRequest request) =>
        state.Accounts.Chosen(request.LoginId)
        ?? throw NoCharacter(request.Path);
}
