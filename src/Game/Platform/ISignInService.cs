namespace Game.Platform;

/// <summary>
/// The platform sign-in services: each answers later, on the main thread, through the callback
/// given to <see cref="SignIn"/> (true with a user id, or false with a reason that may be empty).
/// </summary>
public interface ISignInService
{
    bool IsSignedIn(E_SignInKind kind);

    /// <summary>The signed-in user's id; empty when nobody is signed in.</summary>
    string UserId(E_SignInKind kind);

    /// <summary>The signed-in user's name as the service shows it; the id where the service has no name.</summary>
    string DisplayName(E_SignInKind kind) => UserId(kind);

    void SignIn(E_SignInKind kind, Action<bool, string> done);

    void SignOut(E_SignInKind kind);
}
