/*
 * Shows one companion in a reused scroll cell. UpdateData only records the index and passes the
 * cell to action_on_update; the companion arrives through SetData, which stores it and redraws.
 */
using Engine.Scene;
using Game.Account;
using Game.Companions;
using Game.UI.Reuse;

namespace Game.Pvp.Loadout;

/// <summary>One owned companion in the PVP party screen's list: its icon, the selection mark, and the mark of a companion in the PVP party.</summary>
public sealed partial class PVPSlot_FriendItem : UIReuseScrollViewCell
{
    public FriendIcon cFriendIcon = new();
    public SceneObject? obj_select, obj_equipped;
    public FriendData? cFriendData;
    public Action<PVPSlot_FriendItem, int>? action_on_update;
    public Action<FriendData?>? action_onClick;
    public Func<FriendData?, bool>? func_selected;

    /// <summary>
    /// Stays -1 until the first UpdateData.
    /// </summary>
    private int _index = -1;

    public override int Index => _index;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        // Without a SetData call from this callback, a reused cell keeps showing its previous
        // companion.
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(FriendData? data)
    {
        cFriendData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        cFriendIcon.SetData(cFriendData);
        // With no companion or no func_selected the mark is hidden; selection is asked for afresh
        // on each refresh, not stored here.
        obj_select?.SetActive(cFriendData is not null && func_selected is not null && func_selected(cFriendData));
        obj_equipped?.SetActive(cFriendData is not null && GX.pd.IsEquippedFriend_current_type_page(cFriendData, true));
    }

    /// <summary>
    /// An empty cell still reports its click, with null.
    /// </summary>
    public void OnClick() => action_onClick?.Invoke(cFriendData);
}
