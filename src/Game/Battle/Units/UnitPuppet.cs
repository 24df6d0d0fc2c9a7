using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Data.Tables;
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
    public const string Shadow = "puppet_shadow";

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

    /// <summary>How much larger than a plain monster an elite and a boss stand.</summary>
    public const float EliteSize = 1.3f, BossSize = 1.6f;

    /// <summary>The gap between the top of a figure and the lower edge of the bar over it.</summary>
    public const float BarClearance = 0.14f;

    /// <summary>
    /// A companion's rig: the drawn adventurer in the look of its row, with the clip and event names a
    /// unit plays, named after the companion and with its own material.
    /// </summary>
    public static SkeletonData CompanionFigure(string id, PuppetLook look) =>
        FromDrawn(id, PuppetFigure.Dressed(look, id), new Material(id, "Spine/Skeleton"));

    /// <summary>
    /// A companion's look from its row: the outfit of its fighting style, the head of its race and sex
    /// and the weapon its style fights with; without a row, the hero's parts and the given weapon.
    /// </summary>
    public static PuppetLook CompanionLook(FriendDB? row, string weapon) => row is null
        ? new PuppetLook(null, null, weapon)
        : new PuppetLook(row.attack_type, $"{row.use_race}_{row.use_sex}", WeaponOf(row.attack_type) ?? weapon);

    /// <summary>A companion's size by its fighting style: a tank stands taller, an assassin slighter.</summary>
    public static float CompanionSize(FriendDB? row) => row?.attack_type switch
    {
        "tanker" => 1.15f,
        "assassin" => 0.9f,
        _ => 1f,
    };

    /// <summary>A monster's size by its rank: the row's when there is one, else the rank its template was built for.</summary>
    public static float MonsterSize(MonDB? row, E_MonType rank) => (row is null ? rank : (E_MonType)row.mon_type) switch
    {
        E_MonType.ELITE => EliteSize,
        E_MonType.BOSS => BossSize,
        _ => 1f,
    };

    private static string? WeaponOf(string? attackType) => attackType switch
    {
        "ranger" => "bow",
        "healer" or "buffer" or "magician" => "staff",
        "fighter" or "tanker" or "assassin" => "sword",
        _ => null,
    };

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
