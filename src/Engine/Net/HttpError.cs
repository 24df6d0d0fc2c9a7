namespace Engine.Net;

/// <summary>Why a request failed, if it did.</summary>
public enum HttpError
{
    None,

    /// <summary>The address is not an absolute http or https address.</summary>
    InvalidAddress,

    /// <summary>No connection: refused, unreachable, name not found, or dropped before a reply.</summary>
    Connection,

    /// <summary>No complete reply within the request's time-out.</summary>
    Timeout,

    /// <summary>Cancelled by its caller or by the world shutting down.</summary>
    Cancelled,

    /// <summary>A reply came with a status outside 200-299; its headers and body are kept.</summary>
    Status,

    /// <summary>Anything else (a broken stream, a handler that threw).</summary>
    Failed,

    /// <summary>The reply was, or claimed to be, larger than the request allows; it was not read further.</summary>
    TooLarge,
}
