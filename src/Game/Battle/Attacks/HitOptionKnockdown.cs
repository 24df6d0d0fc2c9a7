using Engine.Scene;

namespace Game.Battle.Attacks;

/// <summary>The knock-down, with the look shown on the victim during the fall.</summary>
public sealed class HitOptionKnockdown() : HitOption(E_HitOption.KNOCK_DOWN)
{
    public SceneObject? obj_effect;

    protected override SceneObject? RecordEffect => obj_effect;
}
