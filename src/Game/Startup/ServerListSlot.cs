/*
 * Shows one server record as a row and, when the row has a title scene as its parent, lets a click
 * choose it. InitListSlot stores the record and fills the widgets from it. OnClickServerSlot later
 * hands that stored record to cParent, hides the server selection and has BHPush follow the
 * server.
 */
using Engine.Scene;
using Engine.UI;
using Game.Bridges;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Startup;

/// <summary>One row of the server list, and the title's current-server row.</summary>
public sealed partial class ServerListSlot : Component
{
    public SceneObject? objNewMark;
    public Label? labelServerName;
    public Label? labelServerState;
    public SceneObject? btnSelectServer;
    public SpriteWidget? spr_serverMark;
    public Label? lb_server_join;
    public T_WEB_SERVER_LIST? m_tServerData;
    public TitleScene? cParent;

    /// <summary>The load text of a server by its user count.</summary>
    public static string StateKey(int userCount) => userCount switch
    {
        <= 10 => "TXT_SERVER_STATE_EASY",
        <= 2000 => "TXT_SERVER_STATE_NORMAL",
        _ => "TXT_SERVER_STATE_HELL",
    };

    public void InitListSlot(T_WEB_SERVER_LIST? tServerList)
    {
        // A null record hides only the select button and leaves the previous record and texts in
        // place.
        btnSelectServer?.SetActive(false);
        if (tServerList is null)
        {
            return;
        }

        m_tServerData = tServerList;
        objNewMark?.SetActive(tServerList.server_new_flag == 1);
        // The match is exact and case-sensitive, so any other state, null included, hides the
        // whole row; its texts are filled all the same.
        bool open = string.Equals(tServerList.server_stats, "open", StringComparison.Ordinal);
        btnSelectServer?.SetActive(open);
        SceneObject.SetActive(open);
        UIText.Set(labelServerName, tServerList.server_name ?? string.Empty);
        // StateKey picks the second text: 10 users still give the EASY key, 11 give NORMAL and
        // 2001 give HELL.
        UIText.Set(labelServerState, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}", UIText.Get("TXT_SERVER_STATE"), UIText.Get(StateKey(tServerList.user_count))));
        if (spr_serverMark is not null)
        {
            // "~" is a server without a mark of its own.
            string icon = tServerList.ui_icon ?? string.Empty;
            bool marked = icon.Length > 0 && icon != BHDEFINE.TABLE_STRING_NONE;
            spr_serverMark.SpriteName = marked ? icon : string.Empty;
            spr_serverMark.SceneObject.SetActive(marked);
        }

        UIText.SetKey(lb_server_join, "TXT_SERVER_SELECT");
    }

    public T_WEB_SERVER_LIST? GetServerData() => m_tServerData;

    public void OnClickServerSlot()
    {
        // Build leaves cParent null unless an owner is given, and such a row ignores this click.
        if (cParent is null)
        {
            return;
        }

        cParent.SetReadySelectServer(m_tServerData);
        cParent.objPopServerSelect?.SetActive(false);
        if (m_tServerData is { } server)
        {
            BHPush.FollowServer(server.server_index);
        }
    }
}
