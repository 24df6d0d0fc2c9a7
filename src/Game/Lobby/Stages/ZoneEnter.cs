using Game.Data;
using Game.Net;
using Game.Net.Records;

namespace Game.Lobby.Stages;

/// <summary>
/// The one way into a field zone from the lobby: the zone becomes current, a lobby refresh still in
/// flight no longer reaches the lobby, and the enter request goes with the connecting overlay; its
/// reply stores the zones and guild buffs and leaves for the battle scene.
/// </summary>
public static class ZoneEnter
{
    /// <summary>Sends the enter request of a field zone; the reply goes to <paramref name="onReply"/>.</summary>
    public static void Send(string zone_id, Action<T_WEB_ZONE_ENTER_ZONE> onReply)
    {
        GX.gd.e_currentZoneType = E_ZoneType.NORMAL;
        GX.pd.current_zone_id = zone_id;
        var recv = BHRecvManager.Instance;
        recv.callback_account_refresh_lobby = null;
        recv.callback_zone_enter_zone = onReply;
        ZIRizoVozoror.Instance.BHZoneEnterZone(zone_id);
    }

    /// <summary>The enter reply: zones and guild buffs into the account, then <paramref name="loadGameScene"/>; the handler slot is cleared.</summary>
    public static void Apply(T_WEB_ZONE_ENTER_ZONE reply, Action loadGameScene)
    {
        GX.pd.SetHeroZone(reply.tbl_user_zone_list);
        GX.pd.SetGuildBuffData(reply.guild_buff_list);
        loadGameScene();
        BHRecvManager.Instance.callback_zone_enter_zone = null;
    }
}
