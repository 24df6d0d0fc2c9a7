using Engine.Scene;
using Game.Account;
using Game.Equipment;

namespace Game.Pvp.Loadout;

/// <summary>One socket of the shown piece in the PVP detail popup.</summary>
public sealed partial class PVPSlot_EquipInfo_Jewel : Component
{
    public JewelIcon? cJewelIcon;

    public void SetData(EquipData? data, int idx) => cJewelIcon?.SetData(data, idx);
}
