using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>A shot that does not fly: it keeps what it was fired with and how often, so tests see the firing and resolve hits by hand.</summary>
internal sealed class TestShot : ShotBase
{
    public int count = 1;
    public float delay { get; set; }
    public bool random { get; set; }
    public readonly List<(string Owner, string? Target, float Time)> fired = new();

    public override E_ShotType GetShotType() => shotType;

    public override int ShotCount() => count;

    public override float ShotDelay() => delay;

    public override bool IsRandomTarget() => random;

    public override void Fire(BaseUnit unit, SceneObject? target)
    {
        SetGameManager(unit);
        owner = unit;
        targetUnit = target;
        targetLayer = unit.targetLayer;
        fired.Add((unit.Name, target?.Name, Engine.Timing.Time.Seconds));
    }

    public override void PlayShot()
    {
    }

    public override void OnComplete()
    {
    }
}
