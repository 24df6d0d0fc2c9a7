using Game.Net.Records;

namespace Game.Net;

// The relic commands. The list belongs to the login chain and has no callback; 1403 is only ever
// answered, read as the list; SetRelic has no caller.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_RELIC_GET_USER_RELICLIST> RelicGetUserRelicList = new(
        1401, "BHRelic/GetUserRelicList", WebKeys.SessionHead, "WebRelicGetUserRelicList", null);

    /// <summary>"relic_level" is the target level: 1 to acquire, else the level the local presses reached.</summary>
    public static readonly WebCommand<T_WEB_RELIC_RELIC_UPGRADE> RelicRelicUpgrade = new(
        1402, "BHRelic/RelicUpgrade", WebKeys.SessionHead, "WebRelicRelicUpgrade", static r => ref r.callback_relic_relic_upgrade,
        WebKey.Text("relic_id"), WebKey.Int("relic_level"));

    /// <summary>No request; no screen sets the callback.</summary>
    public static readonly WebCommand<T_WEB_RELIC_GET_USER_RELICLIST> RelicRelicUpdate = new(
        1403, null, WebKeys.NoHead, "WebRelicGetUserRelicList", static r => ref r.callback_relic_relic_update);

    /// <summary>Never sent; the caller chooses the overlay.</summary>
    public static readonly WebCommand<T_WEB_RELIC_SET_RELIC> RelicSetRelic = new(
        1404, "BHRelic/SetRelic", WebKeys.SessionHead, "WebRelicSetRelic", static r => ref r.callback_relic_set_relic,
        WebKey.Text("relic_id"), WebKey.Int("relic_level"), WebKey.Int("is_equip"), WebKey.Long("condition_count"), WebKey.Long("remain_count"));

    public void BHRelicGetUserRelicList() => RelicGetUserRelicList.Send(this);

    public void BHRelicRelicUpgrade(string relic_id, int target_relic_level) => RelicRelicUpgrade.Send(this, relic_id, target_relic_level);

    /// <summary>There is no such request: the server only ever answers with this id.</summary>
    public void BHRelicRelicUpdate()
    {
    }

    public void BHRelicSetRelic(string relic_id, int relic_level, int is_equip, long condition_count, long remain_count, bool bShowUIConnecting) =>
        RelicSetRelic.SendWithOverlay(this, bShowUIConnecting, relic_id, relic_level, is_equip, condition_count, remain_count);
}
