namespace LocalServer.Hosting;

/// <summary>One command of the peer: its path ("BHZone/EnterZone"), its protocol id, whether it needs a session, and its handler.</summary>
public sealed record ServerCommand(string Path, int Pid, bool RequiresSession, Func<ServerRequest, ServerReply> Handle);
