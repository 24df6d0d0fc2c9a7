using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Data.Rules;
using Game.UI.Items;

namespace Game.Shop;

/// <summary>
/// One box of a run of boxes opened together: a closed box in the look of what it holds until the
/// player opens it, then the equipment inside. A jewel box shows no equipment.
/// </summary>
public sealed class ShopBoxItem : Component
{
    /// <summary>The box looks: the legend, divine and hell boxes have their own, a jewel box the last.</summary>
    public const int NormalLook = 0, LegendLook = 1, DivineLook = 4, HellLook = 5, JewelLook = 6;

    public SceneObject? box, equip, jewel;
    public EquipIcon? equipIcon;
    public IReadOnlyList<SceneObject?> boxTypeList = [];
    public EquipData? _data;

    /// <summary>Told the box just opened; the run of boxes counts what is left.</summary>
    public Action<ShopBoxItem>? onOpened;

    /// <summary>Plays the opening sound of the run.</summary>
    public Action? onOpenSound;

    public bool isOpened { get; private set; }

    protected override void OnEnable()
    {
        equip?.SetActive(false);
        jewel?.SetActive(false);
        box?.SetActive(true);
    }

    public void SetData(EquipData data)
    {
        _data = data;
        isOpened = false;
        ShowLook();
    }

    public void SetData(string jewelKey)
    {
        _ = jewelKey;
        _data = null;
        isOpened = false;
        ShowLook();
    }

    public static int LookOf(EquipData? data) => data is null ? JewelLook : GameData.GetGrade(data) switch
    {
        E_GRADE.LEGEND => LegendLook,
        E_GRADE.DIVINE => DivineLook,
        E_GRADE.HELL => HellLook,
        _ => NormalLook,
    };

    public void Open()
    {
        isOpened = true;
        box?.SetActive(false);
        if (_data is not null)
        {
            equip?.SetActive(true);
            equipIcon?.SetData(_data);
        }

        onOpened?.Invoke(this);
    }

    public void OnClick()
    {
        if (!isOpened)
        {
            onOpenSound?.Invoke();
            Open();
        }
    }

    private void ShowLook()
    {
        int look = LookOf(_data);
        for (int i = 0; i < boxTypeList.Count; i++)
        {
            boxTypeList[i]?.SetActive(i == look);
        }
    }
}
