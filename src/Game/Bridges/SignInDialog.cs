using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The desktop's sign-in dialog over the game: the service's name and the account it signs in,
/// "Continue" and "Cancel". It sits above the wait overlay and takes every touch behind it; it
/// answers once per question.
/// </summary>
public sealed partial class SignInDialog : Component, ISignInDialog
{
    public const string ContinueText = "Continue";
    public const string CancelText = "Cancel";

    public Label? lb_title, lb_text, lb_account;

    private Action<bool>? _answer;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Ask(string service, string account, Action<bool> answer)
    {
        // A question still open is answered no: each sign-in waits for one answer.
        Answer(false);
        _answer = answer;
        UIText.Set(lb_title, service);
        UIText.Set(lb_text, "Sign in to the game with " + service + "?");
        UIText.Set(lb_account, account);
        SceneObject.SetActive(true);
    }

    public void OnClickContinue() => Answer(true);

    public void OnClickCancel() => Answer(false);

    private void Answer(bool ok)
    {
        var answer = _answer;
        _answer = null;
        SceneObject.SetActive(false);
        answer?.Invoke(ok);
    }
}
