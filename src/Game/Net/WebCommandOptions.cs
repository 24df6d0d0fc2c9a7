namespace Game.Net;

/// <summary>How a declared command differs from the usual one.</summary>
[Flags]
public enum WebCommandOptions
{
    None = 0,

    /// <summary>Runs unseen: no connecting overlay, the input gate stays open.</summary>
    NoOverlay = 1,

    /// <summary>The request method's last parameter (a bool) chooses the overlay.</summary>
    CallerOverlay = 2,

    /// <summary>The path is joined to the information server's address.</summary>
    InformationServer = 4,
}
