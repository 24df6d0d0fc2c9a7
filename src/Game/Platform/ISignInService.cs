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

    /// <summary>A sign-in asking for read permissions; a service without permissions ignores them.</summary>
    void SignIn(E_SignInKind kind, IReadOnlyList<string> readPermissions, Action<bool, string> done) => SignIn(kind, done);

    /// <summary>The permissions the signed-in user granted.</summary>
    IReadOnlyList<string> GrantedPermissions(E_SignInKind kind) => [];

    void SignOut(E_SignInKind kind);

    /// <summary>The social service has started.</summary>
    bool IsInitialized => true;

    /// <summary>
    /// Starts the social service: <paramref name="initialized"/> when it has (or has failed: see
    /// <see cref="IsInitialized"/>), and <paramref name="gameShown"/> false while the service
    /// covers the game, true when the game shows again.
    /// </summary>
    void Init(Action initialized, Action<bool> gameShown) => initialized();

    /// <summary>Tells the social service the app is active.</summary>
    void ActivateApp()
    {
    }

    /// <summary>A graph GET request of the social service.</summary>
    void Graph(string path, Action<SocialGraphResult> done) =>
        done(new SocialGraphResult("Graph requests are not offered here.", "{}", new HashSet<string>()));
}
