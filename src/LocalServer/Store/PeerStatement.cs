namespace LocalServer.Store;

/// <summary>One statement of a change, written with the others of its request in one transaction (<see cref="PeerStore.Apply"/>).</summary>
internal sealed record PeerStatement(string Sql, (string Name, object? Value)[] Values);
