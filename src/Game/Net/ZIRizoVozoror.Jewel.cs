using Game.Net.Records;

namespace Game.Net;

// The jewel stock's list, sent by the login chain; it has no callback.
public sealed partial class ZIRizoVozoror
{
    [WebCommand(2101, "BHJewel/GetUserJewelList", "WebJewelGetUserJewelList", typeof(T_WEB_JEWEL_GET_USER_JEWELLIST))]
    public partial void BHJewelGetUserJewelList();
}
