/*
 * Fills one row of the message list; GX.pd works out the text from the record, with UIText.Get
 * passed in as its text lookup.
 */
using Engine.Scene;
using Engine.UI;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>A row of the server-message list: the message's text, left-aligned.</summary>
public sealed class ServerMessageSlot : Component
{
    public Label? labelMessage;
    public Component? main;

    public void InitMessageSlot(T_WEB_SERVER_MESSAGE tServerMessage)
    {
        if (labelMessage is null)
        {
            return;
        }

        labelMessage.Alignment = HorizontalAlignment.Left;
        labelMessage.Text = GX.pd.GetServerMessage(tServerMessage, UIText.Get);
    }
}
