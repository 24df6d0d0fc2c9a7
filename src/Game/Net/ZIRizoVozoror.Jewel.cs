using Game.Net.Records;

namespace Game.Net;

// The jewel stock's list, sent by the login chain; it has no callback.
public sealed partial class ZIRizoVozoror
{
    public static readonly WebCommand<T_WEB_JEWEL_GET_USER_JEWELLIST> JewelGetUserJewelList = new(
        2101, "BHJewel/GetUserJewelList", WebKeys.SessionHead, "WebJewelGetUserJewelList", null);

    public void BHJewelGetUserJewelList() => JewelGetUserJewelList.Send(this);
}
