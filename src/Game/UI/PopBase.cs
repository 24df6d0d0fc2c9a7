using Game.Startup;

namespace Game.UI;

/// <summary>A full-screen lobby popup: it stands on the stack while active.</summary>
public class PopBase : PopStackBase
{
    /// <summary>The lobby; may be absent.</summary>
    public IPopLobby? main;

    protected override void OnEnable() => PopStack.Push(this);

    /// <summary>Rebuilds the content after a change.</summary>
    public virtual void Make()
    {
    }

    public virtual void OnClickClose()
    {
        RefreshLobby();
        Close();
    }

    /// <summary>Closes whatever popup is on top.</summary>
    public void Close() => PopStack.Close();

    public void RefreshLobby()
    {
        if (main is not null && !GX.gd.isTutor)
        {
            main.RefreshLobby();
        }
    }
}
