using Engine.Scene;
using Game.Account;
using Game.Screens.Companions;

namespace Game.Pvp;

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
        obj_party?.SetActive(false);
        obj_unParty?.SetActive(false);
        obj_slot_lock?.SetActive(false);
        bool open = func_slot_opened is null || func_slot_opened(idx_equipped_slot);
        if (!open)
        {
            obj_slot_lock?.SetActive(true);
        }
        else if (func_popType_party?.Invoke() == true)
        {
            (cFriendData is null ? obj_party : obj_unParty)?.SetActive(true);
        }
    }

    public void OnClick() => action_onClick?.Invoke(cFriendData, idx_equipped_slot);
}
