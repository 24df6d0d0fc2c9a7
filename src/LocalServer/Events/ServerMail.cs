namespace LocalServer.Events;

/// <summary>One mail of a character: its reward (a goods type, an item string or several "type:amount" joined by "/") and its expiry ("-1" for none).</summary>
public sealed record ServerMail(long Uid, string Title, string Content, string Item, long Amount, string Expires);
