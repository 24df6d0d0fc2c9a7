using System.Globalization;
using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Events;

/// <summary>
/// The characters' mail, kept in the database: a welcome set the first time a character's mail is
/// read, mail sent by the peer (coupons, <c>--mail</c>) and mail taken. Expired mail is dropped
/// when it is read. Used under the peer's gate.
/// </summary>
public sealed class ServerMailbox
{
    public const string NoExpiry = "-1";
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    public const string WelcomeTitle = "#mail_title_welcome", WelcomeContent = "#mail_desc_welcome";

    /// <summary>Days a mail of the peer may wait before it expires.</summary>
    public const int KeepDays = 30;

    /// <summary>The welcome set: goods, equipment, a companion, an avatar and bundles; the bundles never expire.</summary>
    public static readonly IReadOnlyList<(string Item, long Amount, bool Expires)> Welcome =
    [
        ("gold", 20000, true),
        ("equip:EQ_bow_01", 1, true),
        ("friend:FR_002", 1, true),
        ("avatar:AV_001", 1, true),
        ("oracle:100/soul_stone:20", 0, false),
        ("reforge_ticket:5/dungeon_freeticket:3", 0, false),
    ];

    private readonly ServerStore _store;
    private readonly Dictionary<int, List<ServerMail>> _byUser;
    private readonly HashSet<int> _welcomed;
    private long _lastUid;

    internal ServerMailbox(ServerStore store)
    {
        _store = store;
        (_byUser, _welcomed) = store.LoadMail();
        _lastUid = _byUser.Values.SelectMany(m => m).Select(m => m.Uid).DefaultIfEmpty(0).Max();
    }

    /// <summary>Goods that <c>--mail</c> sends to every character, once a run.</summary>
    public List<(string Item, long Amount)> Extra { get; } = new();

    private readonly HashSet<int> _extraGiven = new();

    /// <summary>The character's mail in the order it came, the welcome set given first and expired mail dropped.</summary>
    public IReadOnlyList<ServerMail> Of(ServerCharacter c, DateTimeOffset now)
    {
        var list = List(c.UserIndex);
        bool welcome = !_welcomed.Contains(c.UserIndex), extra = Extra.Count > 0 && !_extraGiven.Contains(c.UserIndex);
        var welcomes = welcome ? Welcome.Select(w => Make(w.Item, w.Amount, w.Expires, now)).ToList() : [];
        var extras = extra ? Extra.Select(e => Make(e.Item, e.Amount, true, now)).ToList() : [];
        var expired = list.Where(m => m.Expires != NoExpiry && string.CompareOrdinal(m.Expires, Format(now)) <= 0).ToList();

        // The welcome set, the run's gifts and the expired mail's removal in one transaction.
        var statements = new List<ServerStatement>();
        statements.AddRange(welcomes.Concat(extras).Select(m => ServerStore.MailSent(c.UserIndex, m)));
        if (welcome)
        {
            statements.Add(ServerStore.MailWelcomed(c.UserIndex));
        }

        statements.AddRange(expired.Select(m => ServerStore.MailTaken(c.UserIndex, m.Uid)));
        if (statements.Count > 0)
        {
            _store.Apply(statements);
        }

        if (welcome)
        {
            _welcomed.Add(c.UserIndex);
        }

        if (extra)
        {
            _extraGiven.Add(c.UserIndex);
        }

        list.RemoveAll(expired.Contains);
        list.AddRange(welcomes);
        list.AddRange(extras);
        return list;
    }

    /// <summary>Sends one mail, kept for <see cref="KeepDays"/>.</summary>
    public ServerMail Send(ServerCharacter c, string item, long amount, DateTimeOffset now, string title = WelcomeTitle, string content = WelcomeContent)
    {
        var mail = Make(item, amount, true, now, title, content);
        _store.Apply([ServerStore.MailSent(c.UserIndex, mail)]);
        List(c.UserIndex).Add(mail);
        return mail;
    }

    /// <summary>A mail made but not yet stored: the caller stores it with its own changes, then <see cref="Keep"/>s it.</summary>
    internal ServerMail Compose(string item, long amount, DateTimeOffset now, string title, string content) => Make(item, amount, true, now, title, content);

    /// <summary>Adds a mail stored by the caller to the character's box.</summary>
    internal void Keep(ServerCharacter c, ServerMail mail) => List(c.UserIndex).Add(mail);

    /// <summary>The statement that removes a mail taken; <see cref="Forget"/> follows once it is stored.</summary>
    internal static ServerStatement Taken(ServerCharacter c, ServerMail mail) => ServerStore.MailTaken(c.UserIndex, mail.Uid);

    internal void Forget(ServerCharacter c, ServerMail mail) => List(c.UserIndex).Remove(mail);

    public static string Format(DateTimeOffset at) => at.UtcDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    private List<ServerMail> List(int userIndex) => _byUser.TryGetValue(userIndex, out var list) ? list : _byUser[userIndex] = [];

    private ServerMail Make(string item, long amount, bool expires, DateTimeOffset now, string title = WelcomeTitle, string content = WelcomeContent) =>
        new(++_lastUid, title, content, item, amount, expires ? Format(now.AddDays(KeepDays)) : NoExpiry);
}
