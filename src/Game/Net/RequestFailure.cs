namespace Game.Net;

/// <summary>A request that ended without reaching its reply callback; screens hear it to release their guards.</summary>
public sealed class RequestFailure
{
    public RequestFailure(BHSendCommand command, RequestFailureKind kind, BHProtocolError? error)
    {
        Command = command;
        Kind = kind;
        Error = error;
    }

    public BHSendCommand Command { get; }

    public RequestFailureKind Kind { get; }

    /// <summary>The server error, for <see cref="RequestFailureKind.ServerError"/>.</summary>
    public BHProtocolError? Error { get; }

    public string Url => Command.GetUrl();

    public override string ToString() => Error is null ? $"{Kind} {Url}" : $"{Kind} {Error.error_index} {Url}";
}
