namespace Game.Net;

/// <summary>A reply text that is not JSON, or not of the shape its record expects.</summary>
public sealed class ReplyReadException : Exception
{
    public ReplyReadException(string message)
        : base(message)
    {
    }

    public ReplyReadException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
