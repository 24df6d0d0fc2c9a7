namespace LocalServer.Store;

/// <summary>One statement of a change, written with the others of its request in one transaction (<see cref="ServerStore.Apply"/>).</summary>
internal sealed record ServerStatement(string Sql, (string Name, object? Value)[] Values);
