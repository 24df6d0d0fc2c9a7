using Engine.UI;
using Game.Pvp.Scene;

namespace Game.Pvp.Loadout;

/// <summary>
/// A PVP loadout screen (equipment, companions, skills): the main screen's open and close actions
/// run as it fades in and out, and its close is refused while a request holds the input gate.
/// </summary>
public abstract class PVPLoadoutPopup : PVPPopupBase, IPvpOpenable, IPvpLoadoutScreen
{
    public Action? action_open_ui, action_close_ui;
    public Panel? panel;

    public abstract void OpenUI();

    public void SetActionOpenCloseUI(Action? onOpen, Action? onClose) => (action_open_ui, action_close_ui) = (onOpen, onClose);

    /// <summary>Refused while a request or an animation holds the input gate.</summary>
    public override void OnClick_Close()
    {
        if (!GX.gd.IsConnecting())
        {
            CloseLoadout();
        }
    }

    /// <summary>What closes with the screen (its sub-popups), then the main screen's action, then the fade.</summary>
    public void CloseUI()
    {
        CloseParts();
        action_close_ui?.Invoke();
        AfterCloseAction();
        FadeOut(panel, Close);
    }

    /// <summary>The close itself: at once, or after the screen has told the server.</summary>
    protected virtual void CloseLoadout() => CloseUI();

    protected virtual void CloseParts()
    {
    }

    protected virtual void AfterCloseAction()
    {
    }

    /// <summary>Shown on the stack, the main screen told, faded in.</summary>
    protected void OpenLoadout()
    {
        Open(null);
        action_open_ui?.Invoke();
        FadeIn(panel);
    }
}
