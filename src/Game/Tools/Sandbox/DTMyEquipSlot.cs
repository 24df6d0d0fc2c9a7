using Engine.Scene;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data.Tables;

namespace Game.Tools.Sandbox;

/// <summary>An equipment set of four pieces for the sandbox; kept for the catalogue, nothing fills it yet.</summary>
public sealed class DTMyEquipSlot : Component
{
    public EquipData?[] equipSlots = new EquipData?[4];

    public void SetEquip(EquipDB row) { }

    public void TestCalcEquipData(UnitData data) { }
}
