using System.Text.Json.Nodes;
using LocalServer.Hosting;

namespace LocalServer.Account;

/// <summary>
/// The start-up's account commands: the character list (which opens the login's session and
/// hands out a fresh one-time password), character creation, naming, deletion and its cancel, and
/// the server notice (none). Every command but the list must show the list's password, and a
/// request that names its account (by session or login id) only acts on that account. Names are
/// checked against the name rules and against every other character's name.
/// </summary>
public sealed class AccountCommands : ICommandSet
{
    /// <summary>Seconds from a deletion request until it takes effect.</summary>
    public const long DeleteDelaySeconds = 86_400;

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand("BHServer/GetServerNotice", 2302, RequiresSession: false, _ => new ServerReply(new JsonObject { ["tbl_server_notice"] = new JsonArray() })));

        commands.Add(new ServerCommand("BHAccount/GetAccountList", 1019, RequiresSession: false, request =>
        {
            string login = request.GetString("login_id");
            if (login.Length == 0)
            {
                throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, "BHAccount/GetAccountList: no login id");
            }

            state.Accounts.RemoveDeleted(login, state.Now().ToUnixTimeSeconds());
            var (otp, characters) = state.Accounts.IssueOtp(login);
            return new ServerReply(
                new JsonObject
                {
                    ["tbl_global_user_account_info_list"] = List(characters),
                    ["account_otp"] = otp,
                    ["server_tick"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
                    ["is_new_facebook"] = 0,
                },
                state.Sessions.Open(login));
        }));

        commands.Add(new ServerCommand("BHAccount/CreateAccount", 1020, RequiresSession: false, request =>
        {
            var characters = Owner(state, request);
            string? otp = request.GetOptionalString("account_otp");
            if (state.Accounts.IsCreationAnswered(otp))
            {
                throw new CommandError(Refusals.Server.Replayed, CommandError.GotoTitle, $"{request.Path}: this one-time password made its character already");
            }

            if (characters.Count >= Game.Startup.PopInput.SlotCount)
            {
                throw new CommandError(Refusals.Server.AccountFull, CommandError.GotoTitle, $"{request.Path}: the account holds its {Game.Startup.PopInput.SlotCount} characters already");
            }

            string name = request.GetOptionalString("hero_name") ?? ServerNames.NoName;
            state.Names.Check(request.Path, name);
            state.Accounts.Create(characters, name, request.GetOptionalString("user_sex") ?? "~");
            state.Accounts.MarkCreationAnswered(otp);
            return ListReply(characters);
        }));

        commands.Add(new ServerCommand("BHAccount/CreateHeroName", 1002, RequiresSession: true, request =>
        {
            var characters = Owner(state, request);
            var character = Character(characters, request);
            string name = request.GetString("hero_name");
            string sex = request.GetString("user_sex");
            state.Names.Check(request.Path, name);
            state.Accounts.Update(character, c =>
            {
                if (name != ServerNames.NoName)
                {
                    c.HeroName = name;
                }

                c.UserSex = sex;
            });
            return ListReply(characters);
        }));

        // The battle's report of a failed anti-macro challenge: the flag is kept and the user row sent back.
        commands.Add(new ServerCommand("BHAccount/SetMacroUser", 1016, RequiresSession: true, request =>
        {
            var character = state.Accounts.Chosen(request.LoginId)
                ?? throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, "BHAccount/SetMacroUser: the session has not logged in a character");
            int flag = request.GetInt("macro_flag");
            state.Accounts.UpdateProgress(character, h => h.MacroFlag = flag);
            return new ServerReply(new JsonObject { ["tbl_user"] = ServerRows.User(character) });
        }));

        commands.Add(new ServerCommand("BHAccount/DeleteAccount", 1021, RequiresSession: false, request => SetDeletion(state, request, true)));
        commands.Add(new ServerCommand("BHAccount/DeleteAccountCancel", 1022, RequiresSession: false, request => SetDeletion(state, request, false)));
    }

    private static ServerReply SetDeletion(ServerState state, ServerRequest request, bool delete)
    {
        var characters = Owner(state, request);
        var character = Character(characters, request);
        long at = delete ? state.Now().ToUnixTimeSeconds() + DeleteDelaySeconds : 0;
        state.Accounts.Update(character, c => (c.DeleteFlag, c.DeleteAt) = (delete ? 1 : 0, at));
        return ListReply(characters);
    }

    /// <summary>
    /// The characters of the account whose one-time password the request shows, when the request
    /// speaks for that account: a session, a login id or a session id it names must be that
    /// account's own, so no one acts on another account with its password.
    /// </summary>
    private static List<ServerCharacter> Owner(ServerState state, ServerRequest request)
    {
        if (state.Accounts.ByOtp(request.GetOptionalString("account_otp")) is not { } account)
        {
            throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, $"{request.Path}: the one-time password is not valid");
        }

        string? claimed = request.LoginId ?? request.GetOptionalString("login_id");
        if (claimed is null && request.GetOptionalString("session_id") is { } session)
        {
            claimed = state.Sessions.TryGetLogin(session, out string login) ? login : string.Empty;
        }

        if (claimed is not null && claimed != account.LoginId)
        {
            throw new CommandError(Refusals.Server.NotYours, CommandError.GotoTitle, $"{request.Path}: the one-time password is another account's");
        }

        return account.Characters;
    }

    private static ServerCharacter Character(List<ServerCharacter> characters, ServerRequest request)
    {
        int index = request.GetInt("user_index");
        return characters.Find(c => c.UserIndex == index)
            ?? throw new CommandError(Refusals.Server.BadKey, CommandError.GotoTitle, $"{request.Path}: the account has no character {index}");
    }

    private static ServerReply ListReply(List<ServerCharacter> characters) =>
        new(new JsonObject { ["tbl_global_user_account_info_list"] = List(characters) });

    private static JsonArray List(IEnumerable<ServerCharacter> characters) => new(characters.Select(c => (JsonNode)ServerRows.AccountData(c)).ToArray());
}
