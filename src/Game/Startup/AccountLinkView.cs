using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// A view of the account linking: its buttons call these by name, and they act through the view's
/// <see cref="link"/>. The account page of the options popup stays off the popup stack; the
/// stacked views push themselves when shown and set no close callback, so the stack closes them.
/// </summary>
public abstract class AccountLinkView : PopStackBase
{
    public AccountLinking link = null!;

    /// <summary>Whether the view stands on the popup stack while shown.</summary>
    protected abstract bool IsStacked { get; }

    protected override void OnEnable()
    {
        if (IsStacked)
        {
            PopStack.Push(this);
        }
    }

    /// <summary>
    /// A stacked view hidden by its own OK button leaves the stack too: an entry left behind would
    /// take the next back key for a popup that is no longer shown.
    /// </summary>
    protected override void OnDisable()
    {
        if (IsStacked)
        {
            PopStack.Remove(this);
        }
    }

    public void RefreshUI() => link.RefreshUI();

    public void RefreshUI_language() => link.RefreshUI_language();

    public void OnClickAccountGoogleSwtiching() => link.OnClickAccountGoogleSwtiching();

    public void OnClickAccountSocialSwtiching() => link.OnClickAccountSocialSwtiching();

    /// <summary>Game Center linking is not offered: its button stays hidden and its click does nothing.</summary>
    public void OnClickAccountGameCenterSwtiching()
    {
    }

    public void CallBackSocialLogin(bool bResult) => link.CallBackSocialLogin(bResult);

    public void CallBackGameCenterLogin(bool result) => link.CallBackGameCenterLogin(result);

    public void OnClickAccountSwtichingOK() => link.OnClickAccountSwtichingOK();

    public void OnClickAccountSwtichingCancel() => link.OnClickAccountSwtichingCancel();

    public void OnClickLogout() => link.OnClickLogout();

    public void OnClickLogoutCancel() => link.OnClickLogoutCancel();

    public void OnClickLogoutOK() => link.OnClickLogoutOK(IsStacked ? this : null);

    public void GameRestart() => AccountLinking.GameRestart(IsStacked ? this : null);

    public void OnClickOk() => SceneObject.SetActive(false);

    /// <summary>Closes whatever popup is on top.</summary>
    public void Close() => PopStack.Close();
}

/// <summary>The account page, the first page of the options popup.</summary>
public sealed partial class ViewMyaccount : AccountLinkView
{
    protected override bool IsStacked => false;

    protected override void OnEnable()
    {
        link.main ??= GX.gd.GetMainSceneComponent();
        link.RefreshUI();
        link.RefreshUI_language();
    }

    public void OnClickChangeCharacter() => link.OnClickChangeCharacter();

    public void OnClickHelp() => link.OnClickHelp();
}

/// <summary>The account page as a stacked popup; it uses only the lobby it was built with.</summary>
public sealed partial class PopMyAccount : AccountLinkView
{
    protected override bool IsStacked => true;

    protected override void OnEnable()
    {
        link.RefreshUI();
        base.OnEnable();
        link.RefreshUI_language();
    }
}

/// <summary>
/// The guest-account suggestion: the lobby's queue shows it once per run to a guest, with the
/// account page's link buttons and the same sign-in, confirmation and switch.
/// </summary>
public sealed partial class PopGuestSuggestion : AccountLinkView
{
    public Engine.UI.Label? lb_title;
    public Engine.UI.Label? lb_desc;

    protected override bool IsStacked => true;

    protected override void OnEnable()
    {
        link.RefreshUI();
        base.OnEnable();
        Game.UI.UIText.Set(lb_title, Game.UI.UIText.Get("#ui_equip_043") + "!");
        Game.UI.UIText.SetKey(lb_desc, "#ui_GuestSuggestion_001");
        link.RefreshUI_language(); // the confirmation's yes and no
    }
}
