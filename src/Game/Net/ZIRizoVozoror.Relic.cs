using Game.Net.Records;

namespace Game.Net;

// The relic commands. The list belongs to the login chain and has no callback; 1403 is only ever
// answered, read as the list; SetRelic has no caller.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Never sent; the caller chooses the overlay.</summary>
    [WebCommand(1404, "BHRelic/SetRelic", "WebRelicSetRelic", typeof(T_WEB_RELIC_SET_RELIC),
        Callback = "callback_relic_set_relic", Options = WebCommandOptions.CallerOverlay,
        Keys = "relic_id:Text relic_level:Int is_equip:Int condition_count:Long remain_count:Long")]
    public partial void BHRelicSetRelic(string relic_id, int relic_level, int is_equip, long condition_count, long remain_count, bool bShowUIConnecting);

    [WebCommand(1401, "BHRelic/GetUserRelicList", "WebRelicGetUserRelicList", typeof(T_WEB_RELIC_GET_USER_RELICLIST))]
    public partial void BHRelicGetUserRelicList();

    /// <summary>"relic_level" is the target level: 1 to acquire, else the level the local presses reached.</summary>
    [WebCommand(1402, "BHRelic/RelicUpgrade", "WebRelicRelicUpgrade", typeof(T_WEB_RELIC_RELIC_UPGRADE),
        Callback = "callback_relic_relic_upgrade", Keys = "relic_id:Text relic_level:Int")]
    public partial void BHRelicRelicUpgrade(string relic_id, int target_relic_level);

    /// <summary>There is no such request: the server only ever answers with this id.</summary>
    [WebCommand(1403, null, "WebRelicGetUserRelicList", typeof(T_WEB_RELIC_GET_USER_RELICLIST),
        Callback = "callback_relic_relic_update", Head = WebHead.None)]
    public void BHRelicRelicUpdate()
    {
    }
}
