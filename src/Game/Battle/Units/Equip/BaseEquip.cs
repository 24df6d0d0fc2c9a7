using Engine.Scene;

namespace Game.Battle.Units.Equip;

/// <summary>The common base of the settings an equipment template carries for the hero.</summary>
public class BaseEquip : Component
{
}
