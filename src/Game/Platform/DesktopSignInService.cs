using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop stand-in for the platform sign-ins: it answers on the next frame with a stable local
/// id per kind (the same for every run on this machine's settings), or cancels or fails when told to.
/// </summary>
public sealed class DesktopSignInService : ISignInService
{
    private readonly HashSet<E_SignInKind> _signedIn = new();

    /// <summary>The part of the ids that is this installation's; the guest id's prefix by default.</summary>
    public string LocalId { get; set; } = "desktop";

    public SignInMode Mode { get; set; } = SignInMode.Succeed;

    /// <summary>The reason given with a failure.</summary>
    public string FailReason { get; set; } = "sign-in refused";

    public List<string> Calls { get; } = new();

    public bool IsSignedIn(E_SignInKind kind) => _signedIn.Contains(kind);

    public string UserId(E_SignInKind kind) => IsSignedIn(kind) ? IdOf(kind) : string.Empty;

    public string IdOf(E_SignInKind kind) => kind.ToString().ToLowerInvariant() + "-" + LocalId;

    public void SignIn(E_SignInKind kind, Action<bool, string> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Calls.Add("sign-in " + kind);
        var mode = Mode;
        string reason = mode == SignInMode.Fail ? FailReason : string.Empty;

        // The queue runs at the start of the next frame, as a platform callback would arrive.
        World.Current.MainThread.Post(() =>
        {
            if (mode == SignInMode.Succeed)
            {
                _signedIn.Add(kind);
            }

            done(mode == SignInMode.Succeed, reason);
        });
    }

    public void SignOut(E_SignInKind kind)
    {
        Calls.Add("sign-out " + kind);
        _signedIn.Remove(kind);
    }
}
