using Engine.Scene;
using Game.Account;
using Game.Companions;

namespace Game.Pvp.Loadout;

/// <summary>One of the six places of the PVP party: its companion, and in placement mode the mark to place or to remove; the lock below its opening level.</summary>
public sealed partial class PVPSlot_Equipped_Friend : Component
{
    public FriendIcon cFriendIcon = new();
    public SceneObject? obj_party, obj_unParty, obj_slot_lock;
    public FriendData? cFriendData;
    public int idx_equipped_slot;
    public Action<FriendData?, int>? action_onClick;
    public Func<int, bool>? func_slot_opened;
    public Func<bool>? func_popType_party;

    public void SetData(FriendData? data, int position)
    {
        cFriendData = data;
        idx_equipped_slot = position;
        RefreshUI();
    }

    public void RefreshUI()
    {
        cFriendIcon.SetData(cFriendData);

        // Each mark set once to its final state: a mark turned off and on again costs a frame's activation work.
        bool open = func_slot_opened is null || func_slot_opened(idx_equipped_slot);
        bool placing = open && func_popType_party?.Invoke() == true;
        obj_party?.SetActive(placing && cFriendData is null);
        obj_unParty?.SetActive(placing && cFriendData is not null);
        obj_slot_lock?.SetActive(!open);
    }

    public void OnClick() => action_onClick?.Invoke(cFriendData, idx_equipped_slot);
}
