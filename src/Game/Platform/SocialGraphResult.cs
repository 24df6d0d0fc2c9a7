namespace Game.Platform;

/// <summary>A graph request's answer: an error text or null, the raw JSON answer and the names of its top-level members.</summary>
public sealed record SocialGraphResult(string? Error, string RawResult, IReadOnlySet<string> Keys);
