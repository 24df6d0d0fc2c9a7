using Game.Pvp.Screens;

namespace Game.Pvp.Scene;

public sealed partial class PVPUIManager
{
    /// <summary>Another player's profile by user index: fetched, then opened over the scene; nothing while the gate is shut.</summary>
    public void OpenOtherUserInfo(long user_index)
    {
        if (GX.gd.IsConnecting())
        {
            return;
        }

        PVPPopOtherUserInfo.Request(user_index, info => OpenPop(E_PVP_POP.OTHERUSERINFO, info));
    }
}
