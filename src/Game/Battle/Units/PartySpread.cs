using System.Numerics;

namespace Game.Battle.Units;

/// <summary>
/// Where a side's units are drawn apart. The fight keeps each unit where it stands (the companions'
/// rows a tenth apart in depth, every melee unit stopping at the same contact point), so a side's
/// units would be drawn on one spot; each companion is drawn a step behind its hero and a step up
/// from the one before it, by its place in the party, and the hero where it is.
/// </summary>
public static class PartySpread
{
    /// <summary>World units one place of the party is drawn behind and above the place before it.</summary>
    public const float StepBack = 0.6f, StepUp = 0.3f;

    /// <summary>The drawing shift of the party's place (0 the hero, 1 the first companion) on a side facing <paramref name="direction"/>.</summary>
    public static Vector3 Offset(int place, int direction) =>
        place <= 0 ? Vector3.Zero : new Vector3((direction < 0 ? StepBack : -StepBack) * place, StepUp * place, 0f);

    /// <summary>Draws the unit at its party place's shift; nothing it does or is hit by moves with it.</summary>
    public static void Apply(BaseUnit unit, int place) => unit.Transform.ViewOffset = Offset(place, unit.direction);
}
