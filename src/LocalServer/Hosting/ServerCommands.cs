using System.Text.Json.Nodes;
using Game.Net;

namespace LocalServer.Hosting;

/// <summary>
/// The information server's command: the peer is open, is its own game server (one server in
/// the list) and its own patch server (serving its patch folder, if it was given one), and names the client's version as the newest.
/// </summary>
public sealed class ServerCommands : ICommandSet
{
    public const string GetServerInformation = "BHServer/GetServerInformation";
    public const int GetServerInformationPid = 2301;

    /// <summary>The server information the peer answers with: open, and its own addresses.</summary>
    public static JsonObject Information(ServerState state, string? version) => new()
    {
        ["version"] = version,
        ["state"] = (int)BHDEFINE.EServerState.OPEN,
        ["server_url"] = state.BaseAddress,
        ["community_url"] = state.BaseAddress + "community",
        ["market_url"] = state.BaseAddress + "market",
        ["notice_key"] = BHDEFINE.TABLE_STRING_NONE,
        ["patch_url"] = state.BaseAddress + ServerPatch.UrlPath,
        ["patch_version"] = state.PatchVersion,
    };

    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand(GetServerInformation, GetServerInformationPid, RequiresSession: false, request => new ServerReply(new JsonObject
        {
            ["tbl_server_information"] = Information(state, request.GetString("version")),
            ["tbl_server_list"] = new JsonArray
            {
                new JsonObject
                {
                    ["server_index"] = 1,
                    ["server_name"] = "Local",
                    ["server_url"] = state.BaseAddress,
                    ["server_stats"] = "open",
                    ["user_count"] = 0,
                    ["server_new_flag"] = 0,
                    ["ui_icon"] = BHDEFINE.TABLE_STRING_NONE,
                },
            },
        })));
    }
}
