/*
 * Shows the messages held in GX.pd.arrayServerMessage each time the popup is enabled. OnEnable
 * first hides all rows, then InitMessageBox fills and shows as many as there are messages. Closing
 * runs through closeCallBack, which plays the closing animation if there is one.
 */
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Events;

/// <summary>The server's recent messages, newest first, as the account keeps them; it asks the server nothing.</summary>
[LobbyPopup(E_PopupState.POP_MESSAGEBOX)]
public sealed partial class PopMessageBox : PopBase
{
    public PopAnimCtrl? anim;
    public SceneObject? objScrollGrid;
    public Label? lb_title;

    protected override void OnEnable()
    {
        UIText.SetKey(lb_title, "#ui_MessageBox_001");
        if (objScrollGrid is { } grid)
        {
            for (int i = 0; i < grid.Transform.ChildCount; i++)
            {
                grid.Transform.GetChild(i).SceneObject.SetActive(false);
            }
        }

        base.OnEnable();
        anim?.Open();
        closeCallBack = CloseCallBack;
        InitMessageBox();
    }

    public void InitMessageBox()
    {
        if (objScrollGrid is not { } grid)
        {
            return;
        }

        var messages = GX.pd.arrayServerMessage;
        // Row i takes entry i, so the array's order is the order on screen. The first null entry
        // ends the list, as does running out of prepared rows.
        for (int i = 0; i < messages.Length && messages[i] is { } message && i < grid.Transform.ChildCount; i++)
        {
            var row = grid.Transform.GetChild(i).SceneObject;
            row.GetComponent<ServerMessageSlot>()?.InitMessageSlot(message);
            row.SetActive(true);
        }

        grid.GetComponent<Grid>()?.Reposition();
    }

    public void CloseCallBack()
    {
        // Cleared first so that this close cannot be started again through the callback.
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
