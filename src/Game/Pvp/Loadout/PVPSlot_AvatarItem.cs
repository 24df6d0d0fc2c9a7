using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Equipment;
using Game.UI.Reuse;

namespace Game.Pvp.Loadout;

/// <summary>
/// One owned avatar in the PVP avatar list: grey when it does not fit the PVP set's equipment at its
/// position, in the look style while the detail picks a look, marked when the PVP set wears it.
/// </summary>
public sealed partial class PVPSlot_AvatarItem : UIReuseScrollViewCell
{
    public readonly AvatarIcon cAvatarIcon = new();
    public SceneObject? obj_selected, obj_equipped;
    public AudioClip? snd_click;
    public AvatarData? cAvatarData;

    public Action<PVPSlot_AvatarItem, int>? action_on_update;
    public Action<AvatarData>? action_onClick;
    public Func<bool>? func_isShapeMode;
    public Func<AvatarData, bool>? func_selected;

    private int _index = -1;

    public override int Index => _index;

    public override void UpdateData(IReuseCellData CellData)
    {
        _index = CellData.Index;
        action_on_update?.Invoke(this, CellData.Index);
    }

    public void SetData(AvatarData? data)
    {
        cAvatarData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var pd = GX.pd;
        cAvatarIcon.SetData(cAvatarData, func_isShapeMode?.Invoke() ?? false);
        if (cAvatarIcon.spr_icon is { } icon)
        {
            icon.Color = cAvatarData is null || GX.gd.IsMatchedPairType(cAvatarData, true) ? Color.White : PVPSlot_EquipItem.Mismatch;
        }

        obj_selected?.SetActive(cAvatarData is not null && func_selected is not null && func_selected(cAvatarData));
        obj_equipped?.SetActive(cAvatarData is not null && IsWornInPvp(cAvatarData.AvatarId));
    }

    /// <summary>Whether an avatar of this id is worn in the PVP set.</summary>
    public static bool IsWornInPvp(string? avatarId)
    {
        // A plain loop: the list redraws every cell, and a predicate would allocate for each.
        foreach (var worn in GX.pd.equipped_pvp_avatar)
        {
            if (avatarId is not null && worn?.AvatarId == avatarId)
            {
                return true;
            }
        }

        return false;
    }

    public void OnClick()
    {
        if (cAvatarData is null)
        {
            return;
        }

        if (snd_click is not null && GX.pd.sfxVolume > 0f)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_click, GX.pd.sfxVolume);
        }

        action_onClick?.Invoke(cAvatarData);
    }
}
