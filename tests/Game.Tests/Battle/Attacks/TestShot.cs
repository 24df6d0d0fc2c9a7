using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>
/// A shot that does not fly: it keeps what it was fired with, so tests see the firing and resolve hits
/// by hand. Copies of a template share its logs (a copy shares the lists its template holds).
/// </summary>
internal sealed class TestShot : ShotBase
{
    public int count = 1;
    public float delay { get; set; }
    public bool random { get; set; }
    private readonly Log _log = new();

    /// <summary>Who fired, at what, when, for each shot of this template.</summary>
    public List<(string Owner, string? Target, float Time)> fired => _log.fired;

    /// <summary>The fired copies of this template.</summary>
    public List<TestShot> shots => _log.shots;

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
        shots.Add(this);
    }

    // A plain holder, so copies share it (a list of components on the shot itself would be copied).
    private sealed class Log
    {
        public readonly List<(string, string?, float)> fired = new();
        public readonly List<TestShot> shots = new();
    }

    public override void PlayShot()
    {
    }

    public override void OnComplete()
    {
    }
}
