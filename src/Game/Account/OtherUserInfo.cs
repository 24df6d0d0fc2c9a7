using Game.Net.Records;

namespace Game.Account;

/// <summary>
/// Another player's account as a total-info reply gives it: the record's parts, and whether it is a
/// PVP side. The profile screens build their views from it.
/// </summary>
public sealed class OtherUserInfo
{
    public OtherUserInfo(T_WEB_OTHER_USER_TOTAL_INFO RDATA, bool isTypePvp)
    {
        this.RDATA = RDATA;
        this.isTypePvp = isTypePvp;
    }

    public T_WEB_OTHER_USER_TOTAL_INFO RDATA { get; }

    public bool isTypePvp { get; }
}
