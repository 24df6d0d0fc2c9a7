using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.UI.Items;

namespace Game.Shop;

/// <summary>
/// A cell of the box inventory: a closed box in the look its reward kind gives, an opened box as the
/// goods it gave (with the lock mark of the equipment that came out), an empty cell, or a cell of
/// the locked row.
/// </summary>
public sealed partial class SlotBoxItem : ReuseGenericItemSlot
{
    public SceneObject? obj_locked, obj_equipLock;
    public Action<SlotBoxItem>? onClickSlot;
    public BoxData? boxData;
    public bool bIsLocked;

    public void OnClickSlot(Action<SlotBoxItem>? action) => onClickSlot = action;

    public void OnClick() => onClickSlot?.Invoke(this);

    public override void ResetSlot()
    {
        bIsLocked = false;
        obj_locked?.SetActive(false);
        obj_equipLock?.SetActive(false);
        boxData = null;
        base.ResetSlot();
    }

    public void SetSlot(BoxData? box)
    {
        ResetSlot();
        boxData = box;
        if (box is null)
        {
            return;
        }

        if (box.isOpened)
        {
            SetSlotByAddGoods(box.openedGoodsType, box.openedGoodsMiddleId, box.openedGoodsValue);
            if (box.RewardType == E_RewardType.EQUIP && AccountTextValue(box.openedGoodsValue) is { } uid
                && GX.pd.GetEquipData(uid) is { } equip && obj_equipLock is not null)
            {
                obj_equipLock.SetActive(equip.IsLock);
            }

            return;
        }

        if (spr_money_box is not { } sprite)
        {
            return;
        }

        sprite.SceneObject.SetActive(true);
        switch (box.reward_type)
        {
            case 2:
                SetSlot(box.RewardId, 1, ':');
                break;
            case 1:
                sprite.SpriteName = box.RewardId is { } id && GX.gd.dicNewRewardDB.TryGetValue(id, out var row) ? row.box_icon : string.Empty;
                break;
            case 0:
                sprite.SpriteName = GameData.GetSpriteNameOfBoxInRewardList(0);
                break;
        }
    }

    public void LockSlot()
    {
        bIsLocked = true;
        obj_locked?.SetActive(true);
    }

    private static long? AccountTextValue(string? text) => Game.Account.AccountText.TryLong(text, out long v) ? v : null;
}
