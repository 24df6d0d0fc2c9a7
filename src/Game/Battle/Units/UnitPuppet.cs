using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The one place that names a unit figure's parts and clips: the slots of the skeleton stand-in, the
/// plain sprite name each slot shows, where it sits and how large it is. The figure's pictures are
/// the sprites of these names in the atlas named after the rig (the monster's id); until that art
/// exists each name draws as the renderer's stand-in shape.
/// </summary>
public static class UnitPuppet
{
    public const string Body = "unit_body";
    public const string Head = "unit_head";
    public const string Arm = "unit_arm";
    public const string Leg = "unit_leg";
    public const string Weapon = "unit_weapon";
    public const string Shadow = "unit_shadow";

    public const string Idle = "idle_a";
    public const string Move = "move_a";
    public const string Attack = "attack_a";
    public const string Hit = "hit";
    public const string Fall = "fall_a";

    /// <summary>The user event of the attack clip: the moment the attack leaves the unit.</summary>
    public const string AttackEvent = "attack";

    public const float AttackLength = 0.6f;
    public const float AttackEventTime = 0.3f;

    /// <summary>The figure's width and height, which its collider covers (feet at the unit's position).</summary>
    public static readonly Vector2 Extent = new(0.8f, 1.3f);

    /// <summary>The slots in drawing order: legs behind, the weapon in front.</summary>
    public static IReadOnlyList<SlotData> Slots { get; } =
    [
        Slot(Leg, new Vector2(0f, 0.22f), new Vector2(0.46f, 0.44f)),
        Slot(Body, new Vector2(0f, 0.68f), new Vector2(0.66f, 0.56f)),
        Slot(Head, new Vector2(0.04f, 1.12f), new Vector2(0.44f, 0.38f)),
        Slot(Arm, new Vector2(0.26f, 0.66f), new Vector2(0.18f, 0.42f)),
        Slot(Weapon, new Vector2(0.44f, 0.78f), new Vector2(0.14f, 0.6f)),
    ];

    /// <summary>The clips: stand and walk loop, the attack carries its event, the hit and fall play once.</summary>
    public static IReadOnlyList<SkeletonClip> Clips()
    {
        return
        [
            new SkeletonClip(Idle, 1f),
            new SkeletonClip(Move, 0.6f),
            new SkeletonClip(Attack, AttackLength, [new SkeletonEventData(AttackEvent, AttackEventTime)]),
            new SkeletonClip(Hit, 0.2f),
            new SkeletonClip(Fall, 0.5f),
        ];
    }

    private static SlotData Slot(string name, Vector2 offset, Vector2 size) => new(name, name, [name], offset, size);

    /// <summary>
    /// A monster's rig: the drawn figure of its kind (its silhouette, squashing and stretching) when
    /// the art has one, else the plain part figure; with the clip and event names a unit plays, named
    /// after the monster and with its own material, so its hit flash is its own.
    /// </summary>
    public static SkeletonData Figure(string id)
    {
        var material = new Material(id, "Spine/Skeleton");
        if (!PuppetFigure.MonsterIds.Contains(id))
        {
            return new SkeletonData(id, Clips(), Slots, [material]) { DefaultAnimation = Idle };
        }

        return FromDrawn(id, PuppetFigure.Monster(id), material);
    }

    /// <summary>
    /// A companion's rig: the drawn adventurer holding the weapon of its attack, with the clip and
    /// event names a unit plays, named after the companion and with its own material.
    /// </summary>
    public static SkeletonData CompanionFigure(string id, string weapon) =>
        FromDrawn(id, PuppetFigure.Hero(weapon), new Material(id, "Spine/Skeleton"));

    private static SkeletonData FromDrawn(string id, SkeletonData drawn, Material material)
    {
        var clips = drawn.Animations.Select(c => new SkeletonClip(
            ClipOf(c.Name),
            c.Duration,
            c.Events.Select(e => e.Name == PuppetFigure.HitEvent ? e with { Name = AttackEvent } : e),
            c.Motions));
        return new SkeletonData(id, clips, drawn.Slots, [material]) { DefaultAnimation = Idle, DefaultMix = drawn.DefaultMix };
    }

    // The drawn figures name their clips plainly; units play the battle's names.
    private static string ClipOf(string drawn) => drawn switch
    {
        PuppetFigure.Idle => Idle,
        PuppetFigure.Move => Move,
        PuppetFigure.Attack => Attack,
        PuppetFigure.Die => Fall,
        _ => drawn,
    };
}
