using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Startup;
using Game.Platform;

namespace Game.Bridges;

/// <summary>
/// The social login bridge: one outcome slot for <see cref="Login"/>, the signed-in user's id as
/// the login id of the kind FACEBOOK, and the business-id lookup. The service itself is the
/// platform's sign-in service; while its screen covers the game, the game stands still.
/// </summary>
public sealed class BHSocialLogin : Singleton<BHSocialLogin>
{
    public const string AppIdGlobalSetting = "social.appIdGlobal";
    public const string AppIdKorSetting = "social.appIdKor";
    public const string NoDataError = "key name [data] is not contains";

    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>The read permissions a login asks for, in this order.</summary>
    public static IReadOnlyList<string> ReadPermissions { get; } = ["public_profile", "email"];

    /// <summary>The single outcome slot of <see cref="Login"/>; the last writer wins.</summary>
    public Action<bool>? LoginCallBack;

    public Action<BHSocialBusinessIds>? onCompleteGetBusinessID;
    public Action<string?, string>? onErrorGetBusinessID;

    /// <summary>The global edition's application id (the service reads its own; kept for its settings).</summary>
    public static string APP_ID_GLOBAL => Setting(AppIdGlobalSetting);

    /// <summary>The domestic edition's application id.</summary>
    public static string APP_ID_KOR => Setting(AppIdKorSetting);

    protected override void InitData()
    {
    }

    /// <summary>Starts the social service, or tells it the app is active when it has started.</summary>
    public override void Init()
    {
        var service = PlatformServices.SignIn;
        if (service.IsInitialized)
        {
            service.ActivateApp();
            return;
        }

        service.Init(InitCallback, OnHideGame);
    }

    public void InitCallback()
    {
        var service = PlatformServices.SignIn;
        if (service.IsInitialized)
        {
            service.ActivateApp();
        }
        else
        {
            Log.Debug("Failed to Initialize the social service");
        }
    }

    /// <summary>The game stands still while the service covers it, and runs at normal speed after.</summary>
    public void OnHideGame(bool isGameShown)
    {
        if (World.CurrentOrNull is { } world)
        {
            world.Clock.TimeScale = isGameShown ? 1f : 0f;
        }
    }

    public void Login() => PlatformServices.SignIn.SignIn(E_SignInKind.FACEBOOK, ReadPermissions, (ok, reason) =>
    {
        LastCancelled = !ok && string.IsNullOrEmpty(reason);
        AuthCallback(ok);
    });

    /// <summary>The last sign-in ended without a user and without a reason: the player closed it.</summary>
    public bool LastCancelled { get; private set; }

    public void AuthCallback(bool signedIn)
    {
        var service = PlatformServices.SignIn;
        if (signedIn && service.IsSignedIn(E_SignInKind.FACEBOOK))
        {
            foreach (string permission in service.GrantedPermissions(E_SignInKind.FACEBOOK))
            {
                Log.Debug("Granted permission: " + permission);
            }

            LoginCallBack?.Invoke(true);
        }
        else
        {
            Log.Debug("User cancelled login");
            LoginCallBack?.Invoke(false);
        }
    }

    public bool IsLogin() => PlatformServices.SignIn.IsSignedIn(E_SignInKind.FACEBOOK);

    public void Logout() => PlatformServices.SignIn.SignOut(E_SignInKind.FACEBOOK);

    /// <summary>The user id of the current sign-in; empty means the login failed.</summary>
    public string GetUserGameID() => PlatformServices.SignIn.UserId(E_SignInKind.FACEBOOK);

    /// <summary>The user's business ids, through the service's graph.</summary>
    public void GetBusinessID(string userID, Action<BHSocialBusinessIds>? onComplete, Action<string?, string>? onError)
    {
        onCompleteGetBusinessID = onComplete;
        onErrorGetBusinessID = onError;
        PlatformServices.SignIn.Graph(string.Format(CultureInfo.InvariantCulture, "/{0}/ids_for_business", userID), OnGetIdForBusiness);
    }

    public void OnGetIdForBusiness(SocialGraphResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!string.IsNullOrEmpty(result.Error))
        {
            onErrorGetBusinessID?.Invoke(null, result.Error);
        }

        if (result.Keys.Contains("data"))
        {
            BHSocialBusinessIds? ids;
            try
            {
                ids = JsonSerializer.Deserialize<BHSocialBusinessIds>(result.RawResult, s_json);
            }
            catch (JsonException)
            {
                ids = null;
            }

            if (ids is not null)
            {
                onCompleteGetBusinessID?.Invoke(ids);
            }
        }
        else
        {
            onErrorGetBusinessID?.Invoke(null, NoDataError);
        }
    }

    private static string Setting(string key) => ClientSettings.LoadDefault().TryGetString(key, out string? value) ? value : string.Empty;
}
