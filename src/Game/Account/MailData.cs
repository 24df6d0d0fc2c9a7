namespace Game.Account;

/// <summary>One mail of the mail list.</summary>
public sealed class MailData
{
    public long mail_uid;
    public string? title;
    public string? content;

    /// <summary>The reward's goods.</summary>
    public string? itemType;

    public long amount;

    /// <summary>The expiry as the server wrote it.</summary>
    public string? date;

    /// <summary>Not filled from the mail list.</summary>
    public string? number;

    /// <summary>Not filled from the mail list.</summary>
    public int hours;
}
