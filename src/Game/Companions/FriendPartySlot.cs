using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>
/// One of the six places of a party page. A closed place shows only its lock; an open one shows its
/// companion and the marks the companion popup's state gives it. Held down, a filled place shows the
/// popup's companion tooltip.
/// </summary>
public sealed partial class FriendPartySlot : Component
{
    public PopFriend? cParent;
    public Action<FriendData?, int>? action_click;
    public Func<int, bool>? func_slot_opened;
    public SceneObject? obj_slot_lock, obj_info;
    public ViewFriendIcon? cViewFriendIcon;
    public SceneObject? obj_lock, obj_arrow, obj_unequipped;

    public FriendData? friendData { get; private set; }

    public int ui_slot_position { get; private set; }

    public void SetAction(Action<FriendData?, int> click) => action_click = click;

    public void SetFunc(Func<int, bool> opened) => func_slot_opened = opened;

    public void SetFriendData(FriendData? data, int position)
    {
        friendData = data;
        ui_slot_position = position;
        RefreshUI();
    }

    public void RefreshUI()
    {
        obj_slot_lock?.SetActive(false);
        obj_info?.SetActive(false);
        obj_arrow?.SetActive(false);
        if (func_slot_opened?.Invoke(ui_slot_position) == false)
        {
            obj_slot_lock?.SetActive(true);
            return;
        }

        if (friendData is { } data)
        {
            obj_info?.SetActive(true);
            cViewFriendIcon?.SetFriendData(data);
            obj_lock?.SetActive(data.IsLock);
        }

        cParent?.iPopFriendState?.RefreshUIPartySlot(friendData, obj_arrow, obj_unequipped);
    }

    /// <summary>The click, unless the tooltip of a held place is showing.</summary>
    public void OnClick()
    {
        if (cParent?.toolTip is { } tip && tip.SceneObject.ActiveSelf)
        {
            return;
        }

        action_click?.Invoke(friendData, ui_slot_position);
    }

    /// <summary>The toolkit's press message: a filled place shows its tooltip while held.</summary>
    public void OnPress(bool pressed)
    {
        if (friendData is null || cParent?.toolTip is not { } tip)
        {
            return;
        }

        if (pressed)
        {
            tip.SceneObject.SetActive(true);
            tip.Set(Transform, friendData);
        }
        else
        {
            tip.SceneObject.SetActive(false);
        }
    }

    /// <summary>Fills the tooltip for this place's companion.</summary>
    public void OnToolTipCallBack()
    {
        if (friendData is not null)
        {
            cParent?.toolTip?.Set(Transform, friendData);
        }
    }
}
