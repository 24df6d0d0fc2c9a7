using Engine.UI;
using Game.UI;

namespace Game.Lobby;

/// <summary>
/// The plain form of a popup that the lobby's queue opens and whose own screen is not in the game
/// yet: it shows its name and a line of what it would show, and closing it lets the queue go on.
/// </summary>
public abstract partial class PopQueueNotice : PopSubBase
{
    public MainScene? main;
    public Label? lb_name;
    public Label? lb_desc;

    /// <summary>The popup's name as it shows it.</summary>
    public virtual string Title => GetType().Name;

    /// <summary>Shows the popup with this line under its name.</summary>
    protected void Show(string desc)
    {
        UIText.Set(lb_name, Title);
        UIText.Set(lb_desc, desc);
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose;
    }

    /// <summary>The close button and the back key.</summary>
    public void OnClickClose()
    {
        closeCallBack = null;
        Close();
        OnClosed();
    }

    /// <summary>What follows the closing: by default the lobby's queue goes on.</summary>
    protected virtual void OnClosed() => main?.ShowStuffs();
}
