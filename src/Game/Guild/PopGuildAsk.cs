using Engine.UI;
using Game.UI;

namespace Game.Guild;

/// <summary>The guild screen's small yes/no question; the caller passes texts already resolved and what yes does.</summary>
public sealed partial class PopGuildAsk : PopSubBase
{
    public PopAnimCtrl? anim;
    public Label? label_title;
    public Label? label_desc;
    public Label? label_yes;
    public Label? label_no;
    public Action? action_onClickYes;

    public void OpenUI(Action? callback_yes)
    {
        action_onClickYes = callback_yes;
        UIText.Set(label_title, string.Empty);
        UIText.Set(label_desc, string.Empty);
        UIText.SetKey(label_yes, "#ui_common_001");
        UIText.SetKey(label_no, "#ui_common_002");
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = CallbackClose;
        anim?.Open();
    }

    public void SetTitle(string text) => UIText.Set(label_title, text);

    public void SetDesc(string text) => UIText.Set(label_desc, text);

    public void OnClickYes()
    {
        action_onClickYes?.Invoke();
        PopStack.Close();
    }

    public void OnClickNo() => PopStack.Close();

    public void CallbackClose()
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
}
