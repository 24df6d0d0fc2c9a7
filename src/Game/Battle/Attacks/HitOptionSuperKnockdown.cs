using Engine.Scene;

namespace Game.Battle.Attacks;

/// <summary>The knock-down that ignores knock resistance and guarding, with its fall look.</summary>
public sealed class HitOptionSuperKnockdown() : HitOption(E_HitOption.SUPER_KNOCK_DOWN)
{
    public SceneObject? obj_effect;

    protected override SceneObject? RecordEffect => obj_effect;
}
