namespace LocalServer.Hosting;

/// <summary>A request as the peer deciphered it: its path and JSON text.</summary>
public sealed record ReceivedRequest(string Path, string Json);
