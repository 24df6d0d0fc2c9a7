namespace Game.Net;

/// <summary>The reply of a command: the envelope, and its payload read as the command's record.</summary>
public sealed class WebReply<T> : BHBaseProtocol
{
    public T? RDATA;
}
