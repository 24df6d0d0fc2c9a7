/*
 * Shows one companion in a recycled scroll cell and reports clicks by uid. UpdateData stores the
 * row index and hands the cell to the owner's update callback; the cell looks nothing up from the
 * index itself. SetFriendItem turns a uid into account data and redraws.
 */
using Engine.Scene;
using Game.Account;
using Game.UI.Reuse;

namespace Game.Companions;

/// <summary>One companion of the selling panel's list, named by its uid.</summary>
public sealed class FriendSellSlot : UIReuseScrollViewCell
{
    public Action<long>? action_click;
    public SceneObject? obj_info;
    public ViewFriendIcon? cViewFriendIcon;
    public FriendData? friendData;

    /// <summary>
    /// Stays -1 until the first UpdateData, so an unfilled cell cannot pass for row 0.
    /// </summary>
    private int _index = -1;

    public override int Index => _index;

    public Action<FriendSellSlot, int>? action_on_update { get; private set; }

    public void SetAction(Action<long> click) => action_click = click;

    public void SetActionOnUpdate(Action<FriendSellSlot, int> update) => action_on_update = update;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    /// <summary>The account's companion of that uid; none for -1 or a uid not owned.</summary>
    public void SetFriendItem(long friend_uid)
    {
        friendData = friend_uid == -1 ? null : GX.pd.GetFriendData(friend_uid);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (friendData is null)
        {
            obj_info?.SetActive(false);
            return;
        }

        obj_info?.SetActive(true);
        cViewFriendIcon?.SetFriendData(friendData);
    }

    /// <summary>
    /// An empty cell ignores the click; a filled one passes the uid, not the row index.
    /// </summary>
    public void OnClick()
    {
        if (friendData is { } data)
        {
            action_click?.Invoke(data.unit_uid);
        }
    }
}
