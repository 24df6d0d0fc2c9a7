using Game.UI;

namespace Game.Guild;

/// <summary>
/// What the guild screen's yes/no popups share: shown, they go on the popup stack with their
/// opening; yes runs the caller's action and both answers close the topmost popup. While the
/// question grows or shrinks its dim is squashed with it, so a touch meant for what lies below can
/// land on an answer: the answers wait for the input gate (animation, request out).
/// </summary>
public abstract class PopGuildQuestion : PopSubBase
{
    public PopAnimCtrl? anim;
    public Action? action_onClickYes;

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = CallbackClose;
        anim?.Open();
    }

    public void OnClickYes()
    {
        if (UIGate.IsBlocked())
        {
            return;
        }

        action_onClickYes?.Invoke();
        PopStack.Close();
    }

    public void OnClickNo()
    {
        if (!UIGate.IsBlocked())
        {
            PopStack.Close();
        }
    }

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
