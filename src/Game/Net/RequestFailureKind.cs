namespace Game.Net;

/// <summary>Why a request failed.</summary>
public enum RequestFailureKind
{
    /// <summary>The device had no network; the request was never sent.</summary>
    NoNetwork,

    /// <summary>No reply: no connection, a time-out, or a status of 400 or more.</summary>
    Transport,

    /// <summary>The exchange or its headers are missing.</summary>
    NoExchange,

    /// <summary>The server refused the authentication.</summary>
    AuthenticationFail,

    /// <summary>The reply carries no status line.</summary>
    NoStatusHeader,

    /// <summary>The status is not 200.</summary>
    BadStatus,

    /// <summary>The body is too large, or does not decipher.</summary>
    Undecipherable,

    /// <summary>The envelope or the command's record does not read, or its handler failed.</summary>
    UnreadableReply,

    /// <summary>The envelope carries a server error.</summary>
    ServerError,

    /// <summary>The envelope says failure without a server error.</summary>
    FailedWithoutError,

    /// <summary>No handler takes the reply's protocol id.</summary>
    UnknownProtocol,

    /// <summary>The reply carries another command's protocol id than the request it answers.</summary>
    WrongProtocol,
}
