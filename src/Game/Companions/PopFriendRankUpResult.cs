/*
 * Shows the raised companion that the rank-up reply passes to OpenUI, which sets the captions and
 * icon on each opening; OK only closes the popup, as the account is already updated.
 */
using Engine.UI;
using Game.Account;
using Game.UI;

namespace Game.Companions;

/// <summary>The companion after its rank-up, until OK.</summary>
public sealed partial class PopFriendRankUpResult : PopSubBase
{
    public ViewFriendIcon? cViewFriendIcon;
    public Label? lb_title, lb_desc, lb_ok;

    public void OpenUI(FriendData data)
    {
        SceneObject.SetActive(true);
        UIText.SetKey(lb_title, "#ui_friend_006");
        UIText.SetKey(lb_desc, "#ui_friend_007");
        UIText.SetKey(lb_ok, "TXT_OK");
        cViewFriendIcon?.SetFriendData(data);
    }

    public void OnClickNo() => PopStack.CloseAt(this);
}
