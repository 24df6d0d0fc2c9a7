namespace Game.Net;

/// <summary>A server message for the ticker.</summary>
public sealed class BHServerMessage
{
    public string? message;
}
