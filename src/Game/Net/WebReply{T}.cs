namespace Game.Net;

/// <summary>The reply wrapper of every command: the envelope's payload read as the command's record; the envelope's other keys are skipped.</summary>
public sealed class WebReply<T>
{
    public T? RDATA;
}
