namespace Game.Net;

/// <summary>
/// Marks a method of <see cref="BHRecvManager"/> as the reply handler of a command, named by its
/// field (<c>nameof(ZIRizoVozoror.AccountLogin)</c>), so the protocol id stays in the command's one
/// declaration; the method takes the deciphered reply text. The command generator puts every marked
/// method in the dispatch switch, ahead of the commands' callback fields. A bare protocol id is only
/// for a reply no command declares; the build refuses one a command declares.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ReplyHandlerAttribute : Attribute
{
    public ReplyHandlerAttribute(string command)
    {
        Command = command;
    }

    public ReplyHandlerAttribute(int pid)
    {
        Pid = pid;
    }

    /// <summary>The command's field name; null when the handler is marked by a bare protocol id.</summary>
    public string? Command { get; }

    public int Pid { get; }
}
