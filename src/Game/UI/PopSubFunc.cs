using Engine.Scene;
using Engine.UI;

namespace Game.UI;

/// <summary>The generic yes/no question; the answer goes by method name to <see cref="parent"/>.</summary>
public sealed class PopSubFunc : PopSubBase
{
    public PopAnimCtrl? anim;

    /// <summary>Receives the answer; set in the scene.</summary>
    public SceneObject? parent;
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
        Dialogs.SetText(lb_language_title, UIText.Get(key_title));
        Dialogs.SetText(lb_language_desc1, UIText.Get(key_desc1));
        Dialogs.SetText(lb_language_desc2, UIText.Get(key_desc2));
        Dialogs.SetText(lb_language_yes_button, UIText.Get(key_yes));
        Dialogs.SetText(lb_language_no_button, UIText.Get(key_no));
    }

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
        Close();
        if (!string.IsNullOrEmpty(method) && SceneObject.Exists(parent))
        {
            parent!.SendMessage(method);
        }
    }
}
