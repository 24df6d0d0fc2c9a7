using Game.Net;

namespace LocalServer.Hosting;

/// <summary>The client log: the last few thousand kept in memory, each cut to size; its reply is never read by the client.</summary>
public sealed class ClientLogCommands : ICommandSet
{
    public void Register(CommandTable commands, ServerState state)
    {
        commands.Add(new ServerCommand(ZIRizoVozoror.CLIENT_LOG_PATH, -1, RequiresSession: false, request =>
        {
            state.ClientLogs.Add(ClientLogEntry.Cut(
                request.GetOptionalString("error_version") ?? string.Empty,
                request.GetOptionalString("error_key") ?? string.Empty,
                request.GetString("error_message"),
                request.GetString("error_category")));
            return new ServerReply(null);
        }));
    }
}
