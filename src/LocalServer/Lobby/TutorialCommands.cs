using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;
using static LocalServer.Hosting.Refusals;

namespace LocalServer.Lobby;

/// <summary>
/// The characters' tutorial progress: the login's list and the start and end of a tutorial, one
/// row per tutorial in the order they started, kept while the peer runs. A tutorial done stays done;
/// an id that is no row of the tutorial table, or a flag other than 0 (started) or 1 (done), is refused.
/// </summary>
public sealed class TutorialCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        // By character, each character's rows in their first order, as the database holds them; used under the peer's gate.
        var progress = state.Store.LoadTutorials();
        List<(string Id, int Flag)> RowsOf(ServerCharacter c) => progress.TryGetValue(c.UserIndex, out var rows) ? rows : progress[c.UserIndex] = [];

        commands.AddForCharacter(state, "BHTutorial/GetUserTutorial", 4301, c => new JsonObject { ["tbl_user_tutorial_list"] = Rows(RowsOf(c)) });
        commands.Add(new ServerCommand("BHTutorial/SetUserTutorial", 4302, RequiresSession: true, request =>
        {
            var c = state.Accounts.Chosen(request.LoginId)
                ?? throw NoCharacter(request.Path);
            string id = request.GetString("tutorial_id");
            int flag = request.GetInt("set_flag");
            var gd = state.Tables.Data ?? throw NoTables(request.Path);
            if (!gd.dicTutorialDB.ContainsKey(id) || flag is not (0 or 1))
            {
                throw new CommandError(Refusals.Server.BadKey, CommandError.ShowMessage, $"{request.Path}: no tutorial \"{id}\" with flag {flag}");
            }

            var rows = RowsOf(c);
            int at = rows.FindIndex(r => r.Id == id);
            var row = (Id: id, Flag: at < 0 ? flag : Math.Max(rows[at].Flag, flag));
            if (at < 0)
            {
                at = rows.Count;
                state.Store.SetTutorial(c.UserIndex, id, at, row.Flag); // the database first
                rows.Add(row);
            }
            else
            {
                state.Store.SetTutorial(c.UserIndex, id, at, row.Flag);
                rows[at] = row;
            }

            return new ServerReply(new JsonObject
            {
                ["tbl_user_tutorial_list"] = Rows([rows[at]]),
                ["goods_data"] = ServerRows.Goods(c),
            });
        }));
    }

    private static JsonArray Rows(IEnumerable<(string Id, int Flag)> rows) =>
        new([.. rows.Select(r => (JsonNode)new JsonObject { ["tutorial_id"] = r.Id, ["tutorial_goods_value"] = "~", ["tutorial_flag"] = r.Flag })]);
}
