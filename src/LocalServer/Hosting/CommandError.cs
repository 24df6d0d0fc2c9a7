using Game.Net;

namespace LocalServer.Hosting;

/// <summary>
/// A refusal of the peer: the error number and level that its error envelope carries. Command
/// handlers throw it to refuse a request, most through <see cref="Refusals.Refuse(int, ServerRequest, string)"/>;
/// its numbers are those of <see cref="Refusals"/>.
/// </summary>
public sealed class CommandError : Exception
{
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
