using Engine.Hosting;
using Game.Startup;
using Game.Platform;

namespace Game.Bridges;

/// <summary>
/// The social login bridge: one outcome slot for <see cref="Login"/>, the signed-in user's id as
/// the login id of the kind FACEBOOK. The service itself is the platform's sign-in service.
/// </summary>
public sealed class BHSocialLogin : Singleton<BHSocialLogin>
{
    /// <summary>The single outcome slot of <see cref="Login"/>; the last writer wins.</summary>
    public Action<bool>? LoginCallBack;

    protected override void InitData()
    {
    }

    public void Login() => PlatformServices.SignIn.SignIn(E_SignInKind.FACEBOOK, (ok, _) =>
    {
        // The service's dialog covers the game while it is up.
        if (World.CurrentOrNull is { } world)
        {
            world.Clock.TimeScale = 1f;
        }

        LoginCallBack?.Invoke(ok);
    });

    public bool IsLogin() => PlatformServices.SignIn.IsSignedIn(E_SignInKind.FACEBOOK);

    public void Logout() => PlatformServices.SignIn.SignOut(E_SignInKind.FACEBOOK);

    /// <summary>The user id of the current sign-in; empty means the login failed.</summary>
    public string GetUserGameID() => PlatformServices.SignIn.UserId(E_SignInKind.FACEBOOK);
}
