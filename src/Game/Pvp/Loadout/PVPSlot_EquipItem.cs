using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Pvp.Loadout;

/// <summary>
/// One owned piece in the PVP equipment list. Grey when its weapon class differs from the other
/// hand's piece of the PVP set; the lock mark never shows on a piece worn in that set.
/// </summary>
public sealed partial class PVPSlot_EquipItem : UIReuseScrollViewCell
{
    public static readonly Color Mismatch = GameData.ToColor(0x7F7F7FFF);

    public EquipIcon cEquipIcon = new();
    public SceneObject? obj_selected, obj_equipped, obj_equip_lock;
    public AudioClip? snd_click;
    public EquipData? cEquipData;

    public Action<PVPSlot_EquipItem, int>? action_on_update;
    public Action<EquipData>? action_onClick;
    public Func<EquipData, bool>? func_selected;

    private int _index = -1;

    public override int Index => _index;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(EquipData? data)
    {
        cEquipData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var pd = GX.pd;
        cEquipIcon.SetData(cEquipData);
        if (cEquipIcon.spr_icon is { } icon)
        {
            icon.Color = IsOtherHandMismatch(cEquipData) ? Mismatch : Color.White;
        }

        bool worn = cEquipData is not null && pd.IsEquippedEquip_current_type_page(cEquipData, true);
        obj_equip_lock?.SetActive(cEquipData is { IsLock: true } && !worn);
        obj_selected?.SetActive(cEquipData is not null && func_selected is not null && func_selected(cEquipData));
        obj_equipped?.SetActive(worn);
    }

    /// <summary>A weapon beside a PVP sub of another class, or a sub beside such a weapon; an empty other hand matches.</summary>
    public static bool IsOtherHandMismatch(EquipData? piece)
    {
        if (piece is null || piece.Type is not (E_EquipType.WEAPON or E_EquipType.SUB))
        {
            return false;
        }

        var other = GX.pd.GetEquippedEquip_current_type_page((int)(piece.Type == E_EquipType.WEAPON ? E_EquipType.SUB : E_EquipType.WEAPON), true);
        return other is not null && other.PairType != piece.PairType;
    }

    public void OnClick()
    {
        if (cEquipData is null)
        {
            return;
        }

        if (snd_click is not null && GX.pd.sfxVolume > 0f)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_click, GX.pd.sfxVolume);
        }

        action_onClick?.Invoke(cEquipData);
    }
}
