namespace Game.Visuals;

/// <summary>
/// The sparkle set of <see cref="ButtonEffectManager"/>: under "OneShot" one group per one-shot
/// kind, in kind order, with three effects each; under "Movable" one group of two path effects.
/// Every effect is a particle widget over its emitters, in interface units. The manager registers
/// it at its path unless something else is registered there.
/// </summary>
public static partial class ButtonEffectSet
{
    public const int OneShotsPerKind = 3;
    public const int PathEffects = 2;
}
