/*
 * Asks a question and sends the answer as a message to another object. OpenUI activates the
 * dialog, so OnEnable runs Open, which pushes it and registers its close routine; a click goes
 * through Answer. Closing by the back key sends no answer.
 */
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The generic yes/no question; the answer goes by method name to <see cref="parent"/>.</summary>
public sealed partial class PopSubFunc : PopSubBase
{
    public PopAnimCtrl? anim;

    /// <summary>Receives the answer; set in the scene.</summary>
    public SceneObject? parent;
    /// <summary>
    /// Empty means Yes only closes. OpenUI does not reset either name, so set both for each
    /// question.
    /// </summary>
    public string resultFuncName = string.Empty;
    public string noFuncName = string.Empty;
    public Label? lb_language_title;
    public Label? lb_language_desc1;
    public Label? lb_language_desc2;
    public Label? lb_language_yes_button;
    public Label? lb_language_no_button;

    public void OpenUI(string? key_title, string? key_desc1, string? key_desc2, string? key_yes, string? key_no)
    {
        SceneObject.SetActive(true);
        UIText.SetKey(lb_language_title, key_title);
        UIText.SetKey(lb_language_desc1, key_desc1);
        UIText.SetKey(lb_language_desc2, key_desc2);
        UIText.SetKey(lb_language_yes_button, key_yes);
        UIText.SetKey(lb_language_no_button, key_no);
    }

    /// <summary>
    /// Open does the push itself; calling the base as well would list the dialog twice.
    /// </summary>
    protected override void OnEnable() => Open();

    public void Open()
    {
        PopStack.Push(this);
        closeCallBack = CloseCallBack;
        anim?.Open();
    }

    /// <summary>Plays the closing; a dialog without an animation leaves the stack at once.</summary>
    public void CloseCallBack()
    {
        // With this cleared, a second close while the dialog is still on the stack skips the
        // animation and hides it at once.
        closeCallBack = null;
        if (anim is not null)
        {
            anim.Close();
        }
        else
        {
            PopStack.CloseAt(this);
        }
    }

    public void OnClickYes() => Answer(resultFuncName);

    public void OnClickNo() => Answer(noFuncName);

    private void Answer(string method)
    {
        // Close acts on the top of the stack, so it comes before the message; otherwise a popup
        // opened by the receiver would be closed instead.
        Close();
        if (!string.IsNullOrEmpty(method) && SceneObject.Exists(parent))
        {
            parent!.SendMessage(method);
        }
    }
}
