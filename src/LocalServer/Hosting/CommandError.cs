using Game.Net;

namespace LocalServer.Hosting;

/// <summary>
/// A refusal of the peer: the error number and level that its error envelope carries. Command
/// handlers throw it to refuse a request; the peer's own refusals use the numbers below.
/// </summary>
public sealed class CommandError : Exception
{
    /// <summary>The request lacks "bhsm", does not decipher or is not a JSON object.</summary>
    public const int MalformedRequest = -99000001;

    /// <summary>No command at the request's path.</summary>
    public const int UnknownCommand = -99000002;

    /// <summary>The request's session is missing or no longer valid.</summary>
    public const int InvalidSession = -99000003;

    /// <summary>The command failed inside the peer.</summary>
    public const int InternalError = -99000004;

    /// <summary>A key the command needs is missing or of the wrong type.</summary>
    public const int BadKey = -99000005;

    /// <summary>The request acts on another account than its own (a one-time password not its own).</summary>
    public const int NotYours = -99000006;

    /// <summary>The peer's database failed a read or a write; nothing of the command was kept.</summary>
    public const int StoreFailed = -99000007;

    /// <summary>The request repeats one already answered (a second creation under one one-time password).</summary>
    public const int Replayed = -99000008;

    /// <summary>The account holds as many characters as the character choice shows.</summary>
    public const int AccountFull = -99000009;

    /// <summary>The level of a refusal after which the client's copy of the account may be wrong, or its session ended: back to the title.</summary>
    public const int GotoTitle = (int)BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE;

    /// <summary>
    /// The level of a refusal that changed nothing (a command or a field the peer does not take): the
    /// client's copy of the account is still right, so the player reads why and stays where he is.
    /// </summary>
    public const int ShowMessage = (int)BHDEFINE.EWebErrorLevel.MESSAGE;

    public CommandError(int index, int level, string message)
        : base(message)
    {
        Index = index;
        Level = level;
    }

    public int Index { get; }

    public int Level { get; }
}
