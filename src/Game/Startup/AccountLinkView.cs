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
