using Engine.Scene;
using Game.Account;
using Game.UI.Items;

namespace Game.Shop;

/// <summary>One opened box's result: the closed box in the look of the equipment's grade, then the equipment. No screen shows one yet.</summary>
public sealed class BoxResultItemView : Component
{
    public SceneObject? equip, box;
    public EquipIcon? equipIcon;
    public IReadOnlyList<SceneObject?> boxTypeList = [];
    public EquipData? _data;

    public bool bOpened { get; private set; }

    public void SetData(EquipData? data)
    {
        _data = data;
        bOpened = false;
        equip?.SetActive(false);
        box?.SetActive(true);
        SetBoxType();
    }

    /// <summary>The look of the grade, as the shop's boxes have it; the no-equipment look without one.</summary>
    public void SetBoxType()
    {
        int look = ShopBoxItem.LookOf(_data);
        for (int i = 0; i < boxTypeList.Count; i++)
        {
            boxTypeList[i]?.SetActive(i == look);
        }
    }

    public void Open()
    {
        bOpened = true;
        box?.SetActive(false);
        equip?.SetActive(true);
        if (_data is not null)
        {
            equipIcon?.SetData(_data);
        }
    }
}
