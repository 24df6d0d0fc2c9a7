namespace Game.Platform;

/// <summary>A push message: who sent it, and its notification's body (null when it has no notification part).</summary>
public sealed record PushMessage(string From, string? NotificationBody);
