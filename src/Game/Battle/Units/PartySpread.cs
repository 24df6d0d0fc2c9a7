using System.Numerics;

namespace Game.Battle.Units;

/// <summary>
/// Where a side's units are drawn apart. The fight keeps each unit where it stands (the companions'
/// rows a tenth apart in depth, every melee unit stopping at the same contact point), so a side's
/// units would be drawn on one spot. From the unit furthest forward, each next one is drawn where it
/// stands or, when nearer than <see cref="Gap"/> to the one drawn before it, the gap behind that one.
/// The shift is a view offset: nothing the units do or are hit by moves with it, and it changes
/// smoothly as they walk, even where two pass each other.
/// </summary>
public static class PartySpread
{
    /// <summary>World units kept between two of a side's units where they are drawn: most of a figure's width.</summary>
    public const float Gap = 0.75f;

    private static readonly Comparison<BaseUnit> s_rightFirst = static (a, b) => b.Transform.Position.X.CompareTo(a.Transform.Position.X);
    private static readonly Comparison<BaseUnit> s_leftFirst = static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X);
    private static readonly Predicate<BaseUnit> s_gone = static u => u.isDead || !Engine.Scene.SceneObject.Exists(u.SceneObject) || !u.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Spreads a side's living units facing <paramref name="direction"/> (+1 right); the list is
    /// reordered and the dead left out of it, each keeping the shift it was last drawn with.
    /// </summary>
    public static void Spread(List<BaseUnit> units, int direction)
    {
        units.RemoveAll(s_gone);
        float dir = direction < 0 ? -1f : 1f;
        units.Sort(dir < 0 ? s_leftFirst : s_rightFirst);
        float drawn = float.PositiveInfinity;
        for (int i = 0; i < units.Count; i++) // by index: every frame, and the list's enumerator would be boxed
        {
            var t = units[i].Transform;
            float forward = t.Position.X * dir;
            float at = MathF.Min(forward, drawn - Gap);
            t.ViewOffset = new Vector3((at - forward) * dir, 0f, 0f);
            drawn = at;
        }
    }
}
