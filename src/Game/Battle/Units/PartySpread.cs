using System.Numerics;

namespace Game.Battle.Units;

/// <summary>
/// Where a side's units are drawn apart. The fight keeps each unit where it stands (the companions'
/// rows a tenth apart in depth, every melee unit stopping at the same contact point), so a side's
/// units would be drawn on one spot. From the unit furthest forward, each next one is drawn where it
/// stands or, when nearer to the one drawn before it than the two bodies' mean width (at least
/// <see cref="Gap"/>), that far behind it: bodies of one side are drawn side by side, not half over one another.
/// The shift is a view offset: nothing the units do or are hit by moves with it, and it changes
/// smoothly as they walk, even where two pass each other.
/// </summary>
public static class PartySpread
{
    /// <summary>The least world units kept between two of a side's units where they are drawn: most of a figure's width.</summary>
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
        float drawn = float.PositiveInfinity, drawnWidth = 0f;
        for (int i = 0; i < units.Count; i++) // by index: every frame, and the list's enumerator would be boxed
        {
            var t = units[i].Transform;
            float width = BodyWidth(units[i]);
            float forward = t.Position.X * dir;
            float at = MathF.Min(forward, drawn - MathF.Max(Gap, (drawnWidth + width) / 2f));
            t.ViewOffset = new Vector3((at - forward) * dir, 0f, 0f);
            (drawn, drawnWidth) = (at, width);
        }
    }

    /// <summary>How wide the unit's body is drawn: its rig's width at its scale, else its collider's.</summary>
    public static float BodyWidth(BaseUnit unit)
    {
        if (unit.bone_animation is { Data: { } rig } body)
        {
            return Game.Visuals.PuppetFigure.WidthOf(rig) * MathF.Abs(body.Transform.LossyScale.X);
        }

        return unit.coll2d is Engine.Physics2D.BoxCollider2D box ? box.Size.X * MathF.Abs(unit.Transform.LossyScale.X) : Gap;
    }
}
