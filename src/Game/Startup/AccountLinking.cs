using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The account page and the guest suggestion share one way of linking an account to another login
/// service: a sign-in on the page, a confirmation, and the server's account switch, after which the
/// game restarts at the title. The views hold one of these with their widgets; it keeps the last
/// sign-in's login id as the switch's target.
/// </summary>
public sealed class AccountLinking
{
    public const string UsingKey = "TXT_USING";
    public const string LinkKey = "#ui_option_003";
    public const string ConfirmKey = "TXT_SWITCH_ACCOUNT_CONFIRM";
    public const string LoginFailKey = "TXT_LOGIN_FAIL";
    public const string GuestGameCenterFailKey = "#ui_GuestSuggestion_002";

    /// <summary>The tuning row that closes the change of character while it reads 1.</summary>
    public const int CharacterChangeClosedRow = 209;

    private readonly bool[] _clickable = new bool[3];

    public AccountLinking(bool guestSuggestion) => IsGuestSuggestion = guestSuggestion;

    /// <summary>The guest suggestion's variant: no captions, name or id, its own texts, a logout that only forgets the login kind.</summary>
    public bool IsGuestSuggestion { get; }

    public Label? labelCharacterName;
    public Label? labelAccountData;

    /// <summary>Beside "Linked with": the sign-in the account is linked to, or that it is a guest's, linked to none.</summary>
    public Label? labelLinkedWith;

    /// <summary>The text of a guest account's "Linked with".</summary>
    public const string NotLinkedKey = "#ui_account_009";

    public Label? labelGoogleLink;
    public Label? labelFacebookLink;
    public Label? labelGameCenterLink;
    public Button? btnGoogle;
    public Button? btnFacebook;
    public Button? btnGameCenter;
    public SceneObject? objLogoutConfirm;
    public SceneObject? objAccountSwitchingConfirm;
    public Label? labelAccountNotice;
    public SceneObject? objGameRestartNotice;

    /// <summary>The fixed captions and their keys, written by <see cref="RefreshUI_language"/>.</summary>
    public readonly List<(Label Label, string Key)> captions = new();

    public string m_strTargetAccountLoginID = string.Empty;
    public bool m_bIsClickGamecenter;

    /// <summary>The lobby whose ticker shows the short messages; without one they are not shown.</summary>
    public IMainScene? main;

    /// <summary>Whether the link button of a kind takes clicks now.</summary>
    public bool IsClickable(E_SignInKind kind) => _clickable[(int)kind];

    /// <summary>Whether the link button of a kind shows the disabled look.</summary>
    public bool HasDisabledLook(E_SignInKind kind) => ButtonOf(kind) is { IsEnabled: false };

    /// <summary>Buttons (and on the page the captions, name and id) from the account's login kind.</summary>
    public void RefreshUI()
    {
        if (!IsGuestSuggestion)
        {
            string link = UIText.Get(LinkKey);
            UIText.Set(labelGoogleLink, link);
            UIText.Set(labelFacebookLink, link);
            UIText.Set(labelGameCenterLink, link);
        }

        SetActive(btnGoogle, true);
        SetActive(btnFacebook, true);
        SetActive(btnGameCenter, false);
        Array.Clear(_clickable);
        foreach (var kind in Enum.GetValues<E_SignInKind>())
        {
            Look(kind, disabled: false);
        }

        if (!IsGuestSuggestion)
        {
            UIText.Set(labelCharacterName, GX.pd.heroName ?? string.Empty);
            UIText.Set(labelAccountData, GX.pd.login_id ?? string.Empty);
            UIText.Set(labelLinkedWith, GX.pd.platform switch
            {
                "GOOGLE" => "Google",
                // Spelt as the page's own buttons spell them.
                "FACEBOOK" => "FaceBook",
                "GAMECENTER" => "GameCenter",
                _ => UIText.Get(NotLinkedKey),
            });
        }

        switch (GX.pd.platform)
        {
            case "GUEST":
                Captions("Google", "FaceBook", "GameCenter");
                Clickable(E_SignInKind.GOOGLE, E_SignInKind.FACEBOOK, E_SignInKind.GAMECENTER);
                break;
            case "GOOGLE":
                Captions(UIText.Get(UsingKey), "FaceBook", null);
                Clickable(E_SignInKind.FACEBOOK);
                Look(E_SignInKind.GOOGLE, disabled: true);
                break;
            case "GAMECENTER":
                Captions(null, "FaceBook", UIText.Get(UsingKey));
                Clickable(E_SignInKind.FACEBOOK);
                Look(E_SignInKind.GAMECENTER, disabled: true);
                break;
            case "FACEBOOK":
                string link = UIText.Get(LinkKey);
                Captions("Google (" + link + ")", UIText.Get(UsingKey), "GameCenter (" + link + ")");
                foreach (var kind in Enum.GetValues<E_SignInKind>())
                {
                    Look(kind, disabled: true);
                }

                break;
        }
    }

    public void RefreshUI_language()
    {
        foreach (var (label, key) in captions)
        {
            UIText.SetKey(label, key);
        }
    }

    /// <summary>A Google sign-in whose id becomes the switch's target.</summary>
    public void OnClickAccountGoogleSwtiching()
    {
        if (!IsClickable(E_SignInKind.GOOGLE))
        {
            return;
        }

        var signIn = PlatformServices.SignIn;
        signIn.SignIn(E_SignInKind.GOOGLE, (ok, reason) =>
        {
            if (ok)
            {
                string format = IsGuestSuggestion ? "GOOGLE - {0}\n{1}" : "GOOGLE - {0}\n {1}";
                Confirm(signIn.UserId(E_SignInKind.GOOGLE), string.Format(CultureInfo.InvariantCulture, format, signIn.DisplayName(E_SignInKind.GOOGLE), UIText.Get(ConfirmKey)));
                return;
            }

            if (!string.IsNullOrEmpty(reason))
            {
                ZIRizoVozoror.Instance.BHApiInsertClientLog("ERROR_FAILED_LOGIN reason : " + reason, BHDEFINE.TABLE_STRING_NONE);
            }

            Ticker(LoginFailKey, 3f);
        });
    }

    /// <summary>A Facebook sign-in; a signed-in user is signed out first, so the player can pick another account.</summary>
    public void OnClickAccountSocialSwtiching()
    {
        if (!IsClickable(E_SignInKind.FACEBOOK))
        {
            return;
        }

        var social = BHSocialLogin.Instance;
        if (social.IsLogin())
        {
            social.Logout();
        }

        social.LoginCallBack = CallBackSocialLogin;
        social.Login();
    }

    public void CallBackSocialLogin(bool bResult)
    {
        string id = BHSocialLogin.Instance.GetUserGameID();
        if (bResult && id.Length > 0)
        {
            Confirm(id, UIText.Get(ConfirmKey));
        }
        else
        {
            Ticker(LoginFailKey, 3f);
        }
    }

    /// <summary>A Game Center result: taken only while a Game Center link was asked for.</summary>
    public void CallBackGameCenterLogin(bool result)
    {
        if (!result)
        {
            Ticker(IsGuestSuggestion ? GuestGameCenterFailKey : LoginFailKey, 3f);
            return;
        }

        if (m_bIsClickGamecenter)
        {
            Confirm(PlatformServices.SignIn.UserId(E_SignInKind.GAMECENTER), UIText.Get(ConfirmKey));
        }
    }

    /// <summary>
    /// The login kind is forgotten before the request goes out, so even a failed switch leaves the
    /// next start at the login-kind chooser.
    /// </summary>
    public void OnClickAccountSwtichingOK()
    {
        ForgetLoginKind();
        ZIRizoVozoror.Instance.BHServerAccountSwitching(m_strTargetAccountLoginID);
        objAccountSwitchingConfirm?.SetActive(false);
    }

    public void OnClickAccountSwtichingCancel()
    {
        m_bIsClickGamecenter = false;
        objAccountSwitchingConfirm?.SetActive(false);
    }

    public void OnClickLogout() => objLogoutConfirm?.SetActive(true);

    public void OnClickLogoutCancel() => objLogoutConfirm?.SetActive(false);

    /// <summary>Forgets the login kind (the page also signs out of the services) and restarts.</summary>
    public void OnClickLogoutOK(PopStackBase? popup)
    {
        ForgetLoginKind();
        if (!IsGuestSuggestion)
        {
            var social = BHSocialLogin.Instance;
            if (social.IsLogin())
            {
                social.Logout();
            }

            if (PlatformServices.SignIn.IsSignedIn(E_SignInKind.GOOGLE))
            {
                PlatformServices.SignIn.SignOut(E_SignInKind.GOOGLE);
            }
        }

        GameRestart(popup);
    }

    public static void GameRestart(PopStackBase? popup)
    {
        if (popup is not null)
        {
            popup.closeCallBack = null;
        }

        GX.gd.ReStart();
    }

    /// <summary>Back to the character choice with the same login and server, unless the tuning row closes it.</summary>
    public void OnClickChangeCharacter()
    {
        if (GX.gd.GetGlobalInt(CharacterChangeClosedRow, 0) == 1)
        {
            Ticker("TXT_UPDATING", 1f);
            return;
        }

        if (main is null)
        {
            return;
        }

        GX.gd.ResetData();
        main.RemoveVehicleHero();
        if (main is Component lobby)
        {
            lobby.SceneObject.SetActive(false);
        }

        if (World.Current.Scenes.FindObjectOfType<TitleScene>(includeInactive: true) is { } title)
        {
            title.SetChangeCharacter();
            title.SetTexture();
        }
    }

    /// <summary>A support mail with the account's details, in the device's mail application.</summary>
    public void OnClickHelp()
    {
        Ticker("TXT_OPTION_HELP", 5f);
        PlatformServices.Urls.Open(PopLoginError.SupportMailTo(DeviceLanguageName(GX.gd.LocalLanguage), string.Empty));
    }

    /// <summary>The engine's name of a system language, as a mail to support names it.</summary>
    public static string DeviceLanguageName(DeviceLanguage language) => language.ToString();

    public static void ForgetLoginKind()
    {
        if (World.Current.Settings is { } prefs)
        {
            prefs.SetString(TitleScene.LoginPlatformKey, string.Empty);
            prefs.Save();
        }
    }

    private void Confirm(string target, string notice)
    {
        m_strTargetAccountLoginID = target;
        UIText.Set(labelAccountNotice, notice);
        objAccountSwitchingConfirm?.SetActive(true);
    }

    private void Ticker(string key, float seconds)
    {
        if (main is not null)
        {
            GX.gd.GetLineMsg()?.SetMsg(UIText.Get(key), seconds, 0f);
        }
    }

    private void Captions(string? google, string? facebook, string? gameCenter)
    {
        if (IsGuestSuggestion)
        {
            return;
        }

        if (google is not null)
        {
            UIText.Set(labelGoogleLink, google);
        }

        if (facebook is not null)
        {
            UIText.Set(labelFacebookLink, facebook);
        }

        if (gameCenter is not null)
        {
            UIText.Set(labelGameCenterLink, gameCenter);
        }
    }

    private void Clickable(params E_SignInKind[] kinds)
    {
        foreach (var kind in kinds)
        {
            _clickable[(int)kind] = true;
        }
    }

    // The disabled look is the button's disabled colour; whether it takes clicks is kept apart.
    private void Look(E_SignInKind kind, bool disabled)
    {
        if (ButtonOf(kind) is { } button)
        {
            button.IsEnabled = !disabled;
        }
    }

    private Button? ButtonOf(E_SignInKind kind) => kind switch
    {
        E_SignInKind.GOOGLE => btnGoogle,
        E_SignInKind.FACEBOOK => btnFacebook,
        _ => btnGameCenter,
    };

    private static void SetActive(Button? button, bool active) => button?.SceneObject.SetActive(active);
}
