using System.Text.Json.Nodes;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;
using static LocalServer.Hosting.Refusals.AccountSwitching;

namespace LocalServer.Account;

/// <summary>
/// The account switch of the account page: the characters of the session's login move to the
/// target login id (a service the player signed in to), so the next login with that service finds
/// them; the session goes with them. A target that already holds characters is refused, so no
/// character is ever merged away.
/// </summary>
public sealed class AccountSwitchingCommands : ICommandSet
{
    public const string AccountSwitching = "BHServer/AccountSwitching";
    public const int AccountSwitchingPid = 2303;

    public void Register(CommandTable commands, ServerState state) =>
        commands.Add(new ServerCommand(AccountSwitching, AccountSwitchingPid, RequiresSession: true, request =>
        {
            string target = request.GetString("target_login_id");
            string from = request.LoginId!;
            if (target.Length == 0)
            {
                throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, AccountSwitching + ": no target login id");
            }

            if (target != from)
            {
                if (state.Accounts.HasCharacters(target))
                {
                    throw Refuse(TargetHasCharacters, AccountSwitching + ": the target login has characters");
                }

                state.Accounts.MoveCharacters(from, target);
                state.Sessions.Move(from, target); // the session follows the characters, so what the client asks before its restart is still its own
            }

            return new ServerReply(new JsonObject());
        }));
}
