namespace Game.Net;

/// <summary>
/// Marks a method of <see cref="BHRecvManager"/> as the reply handler of a protocol id; the method
/// takes the deciphered reply text. The command generator puts every marked method in the dispatch
/// switch, ahead of the commands' callback fields.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ReplyHandlerAttribute : Attribute
{
    public ReplyHandlerAttribute(int pid)
    {
        Pid = pid;
    }

    public int Pid { get; }
}
