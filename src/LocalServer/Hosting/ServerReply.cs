using System.Text.Json.Nodes;

namespace LocalServer.Hosting;

/// <summary>What a command answers: the payload "RDATA" and, when the session changes, the new session id.</summary>
public sealed record ServerReply(JsonNode? RData, string? RefreshSession = null);
