using System.Numerics;
using Engine.Animation;

namespace Game.Visuals;

/// <summary>
/// The figures of units as puppets on the skeleton stand-in: the hero from its drawn parts (head,
/// torso, arms, legs, a weapon, a ground shadow), a monster as its silhouette on one body slot,
/// each with the clips a fight plays ("idle", "move", "attack" with its "hit" event, "hit",
/// "die") as motions of the parts. The parts are sprites of the built art ("puppet_…"); their rest
/// pose here matches the one the art step composes the character-choice portrait from.
/// </summary>
public static class PuppetFigure
{
    /// <summary>Art pixels per world unit: a hero stands 1.66 units tall.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>The atlas name the rig draws under; its sprites are found by name in the built art.</summary>
    public const string Atlas = "puppet";

    public const string Idle = "idle";
    public const string Move = "move";
    public const string Attack = "attack";
    public const string Hit = "hit";
    public const string Die = "die";

    /// <summary>The event of the attack clip at the moment the blow lands.</summary>
    public const string HitEvent = "hit";

    public static IReadOnlyList<string> ClipNames { get; } = [Idle, Move, Attack, Hit, Die];

    public static IReadOnlyList<string> Weapons { get; } = ["sword", "bow", "staff"];

    /// <summary>The outfits a figure may wear (torso and sleeves), named after the fighting styles that wear them.</summary>
    public static IReadOnlyList<string> Outfits { get; } = ["fighter", "ranger", "tanker", "healer", "buffer", "magician", "assassin"];

    /// <summary>The heads a figure may have: a race and a sex ("human_male" …).</summary>
    public static IReadOnlyList<string> Heads { get; } =
        new[] { "human", "beast", "spirit", "undead" }.SelectMany(r => new[] { r + "_male", r + "_female" }).ToArray();

    /// <summary>The monster units of the sample data that have a silhouette of their own, and the damage test's training dummy.</summary>
    public static IReadOnlyList<string> MonsterIds { get; } =
        ["mon_001", "mon_002", "mon_003", "mon_004", "mon_005", "mon_006", "mon_007", "mon_008", "mon_101", "mon_102", "mon_201", "mon_202", "fix_dummy"];

    // The hero's slots back to front: name, part, joint (art pixels, feet at the origin, y up), size, pivot on the part.
    private static readonly (string Slot, string Part, Vector2 Joint, Vector2 Size, Vector2 Pivot)[] s_hero =
    [
        ("shadow", "puppet_shadow", new(0, 0), new(90, 22), new(0.5f, 0.5f)),
        ("arm_back", "puppet_arm", new(-28, 104), new(18, 44), new(0.5f, 4f / 44f)),
        ("leg_back", "puppet_leg", new(-10, 46), new(20, 46), new(0.5f, 2f / 46f)),
        ("leg_front", "puppet_leg", new(10, 46), new(20, 46), new(0.5f, 2f / 46f)),
        ("torso", "puppet_torso", new(0, 110), new(52, 64), new(0.5f, 2f / 64f)),
        ("head", "puppet_head", new(0, 106), new(60, 60), new(0.5f, 58f / 60f)),
        ("weapon", "puppet_weapon_sword", new(28, 66), new(20, 90), new(0.5f, 80f / 90f)),
        ("arm_front", "puppet_arm", new(28, 104), new(18, 44), new(0.5f, 4f / 44f)),
    ];

    /// <summary>Shoulder to hand, in art pixels: the weapon's joint follows the front arm's hand.</summary>
    private const float ArmLength = 38f;

    /// <summary>Every sprite name the figures use.</summary>
    public static IEnumerable<string> PartNames =>
        s_hero.Select(p => p.Part).Concat(Weapons.Select(WeaponPart)).Concat(MonsterIds.Select(MonsterPart))
            .Concat(Outfits.SelectMany(o => new[] { TorsoPart(o), ArmPart(o) })).Concat(Heads.Select(HeadPart)).Distinct();

    public static string WeaponPart(string weapon) => "puppet_weapon_" + weapon;

    public static string TorsoPart(string outfit) => "puppet_torso_" + outfit;

    public static string ArmPart(string outfit) => "puppet_arm_" + outfit;

    public static string HeadPart(string head) => "puppet_head_" + head;

    public static string MonsterPart(string unitId) => "puppet_" + unitId;

    /// <summary>The drawn picture of the hero standing at rest with a weapon of <see cref="Weapons"/>, in the base look of a sex.</summary>
    public static string StandingHero(string weapon, bool female) => $"figure_hero_{weapon}_{(female ? "f" : "m")}";

    /// <summary>The drawn picture of a companion standing at rest in its look: its outfit and head (its weapon follows its outfit).</summary>
    public static string StandingCompanion(PuppetLook look) => $"figure_{look.Outfit}_{look.Head}";

    /// <summary>The hero's rig holding one of <see cref="Weapons"/>.</summary>
    public static SkeletonData Hero(string weapon = "sword") => Dressed(new PuppetLook(null, null, weapon), "hero_" + weapon);

    /// <summary>
    /// A figure on the hero's parts in its own look: the outfit's torso and sleeves, the head of its race
    /// and sex, the weapon in hand (the hero's own parts where the look names none).
    /// </summary>
    public static SkeletonData Dressed(PuppetLook look, string name)
    {
        string weapon = Weapons.Contains(look.Weapon) ? look.Weapon : "sword";
        string PartOf(string slot, string part) => slot switch
        {
            "weapon" => WeaponPart(weapon),
            "torso" when look.Outfit is { } o && Outfits.Contains(o) => TorsoPart(o),
            "arm_back" or "arm_front" when look.Outfit is { } o && Outfits.Contains(o) => ArmPart(o),
            "head" when look.Head is { } h && Heads.Contains(h) => HeadPart(h),
            _ => part,
        };
        var slots = s_hero.Select(p =>
        {
            string part = PartOf(p.Slot, p.Part);
            var size = p.Slot == "weapon" ? WeaponSize(weapon) : p.Size;
            var pivot = p.Slot == "weapon" ? WeaponPivot(weapon) : p.Pivot;
            return new SlotData(p.Slot, part, [part], p.Joint / PixelsPerUnit, size / PixelsPerUnit, pivot);
        }).ToList();

        var clips = new[]
        {
            new SkeletonClip(Idle, 1.2f, null, HeroIdle()),
            new SkeletonClip(Move, 0.6f, null, HeroMove()),
            new SkeletonClip(Attack, 0.5f, [new SkeletonEventData(HitEvent, 0.3f)], HeroAttack()),
            new SkeletonClip(Hit, 0.35f, null, HeroHit()),
            new SkeletonClip(Die, 0.9f, null, HeroDie()),
        };
        return new SkeletonData(name, clips, slots) { DefaultAnimation = Idle, DefaultMix = 0.1f };
    }

    /// <summary>How high a rig's pictures reach above its feet at rest (world units), its ground shadow left out.</summary>
    public static float TopOf(SkeletonData rig)
    {
        float top = 0f;
        foreach (var slot in rig.Slots)
        {
            if (slot.Name != "shadow" && slot.Size != Vector2.Zero)
            {
                // A slot's pivot is measured from the top of its picture, which hangs that far above the joint.
                top = Math.Max(top, slot.Offset.Y + ((slot.Pivot ?? new Vector2(0.5f, 0.5f)).Y * slot.Size.Y));
            }
        }

        return top;
    }

    /// <summary>How wide a rig's body is at rest (world units): its pictures side to side, the ground shadow and the weapon in hand left out.</summary>
    public static float WidthOf(SkeletonData rig)
    {
        float left = 0f, right = 0f;
        var slots = rig.Slots;
        for (int i = 0; i < slots.Count; i++) // by index: each frame's spread asks, and the enumerator would be boxed
        {
            var slot = slots[i];
            if (slot.Name is not ("shadow" or "weapon") && slot.Size != Vector2.Zero)
            {
                float from = slot.Offset.X - ((slot.Pivot ?? new Vector2(0.5f, 0.5f)).X * slot.Size.X);
                left = Math.Min(left, from);
                right = Math.Max(right, from + slot.Size.X);
            }
        }

        return right - left;
    }

    /// <summary>A monster's rig: its silhouette standing on its bottom edge, squashing and stretching.</summary>
    public static SkeletonData Monster(string unitId)
    {
        string part = MonsterPart(unitId);
        var slots = new List<SlotData>
        {
            new("shadow", "puppet_shadow", ["puppet_shadow"], Vector2.Zero, new Vector2(110, 26) / PixelsPerUnit),
            new("body", part, [part], Vector2.Zero, new Vector2(128, 128) / PixelsPerUnit, new Vector2(0.5f, 1f)),
        };
        static SlotMotion Body(params (float T, float Dx, float Dy, float Sx, float Sy, float R)[] keys) =>
            new("body", keys.Select(k => new SlotKey(k.T, new SlotPose(new Vector2(k.Dx, k.Dy) / PixelsPerUnit, k.R, new Vector2(k.Sx, k.Sy)))));
        var clips = new[]
        {
            new SkeletonClip(Idle, 0.8f, null, [Body((0f, 0, 0, 1f, 1f, 0), (0.4f, 0, 0, 1.05f, 0.95f, 0), (0.8f, 0, 0, 1f, 1f, 0))]),
            new SkeletonClip(Move, 0.5f, null, [Body((0f, 0, 0, 1.15f, 0.85f, 0), (0.15f, 0, 10, 0.92f, 1.1f, 0), (0.3f, 0, 14, 0.95f, 1.05f, 0), (0.45f, 0, 2, 1.05f, 0.95f, 0), (0.5f, 0, 0, 1.15f, 0.85f, 0))]),
            new SkeletonClip(Attack, 0.45f, [new SkeletonEventData(HitEvent, 0.25f)], [Body((0f, 0, 0, 1f, 1f, 0), (0.15f, -8, 0, 1.1f, 0.9f, 6), (0.25f, 22, 0, 0.85f, 1.15f, -10), (0.45f, 0, 0, 1f, 1f, 0))]),
            new SkeletonClip(Hit, 0.3f, null, [Body((0f, 0, 0, 1f, 1f, 0), (0.08f, -10, 0, 0.85f, 1.15f, 8), (0.3f, 0, 0, 1f, 1f, 0))]),
            new SkeletonClip(Die, 0.6f, null, [Body((0f, 0, 0, 1f, 1f, 0), (0.2f, 0, 6, 0.9f, 1.15f, 0), (0.6f, 0, 0, 1.5f, 0.1f, 0))]),
        };
        return new SkeletonData("monster_" + unitId, clips, slots) { DefaultAnimation = Idle, DefaultMix = 0.1f };
    }

    /// <summary>
    /// The motions the custom-motion table names, each a pose or gait of its own rather than the
    /// family's: the warrior's guard stance and march, the ranger's scouting sway and crouched sneak,
    /// the magician's floating channel and glide, the sword's run.
    /// </summary>
    public static SkeletonClip? NamedMotion(string name) => name switch
    {
        "idle_warrior_01" => new SkeletonClip(name, 1.0f, null, Stance(1.0f, lean: -4, legSpread: 12, arm: (60f, 66f), bob: -2)),
        "idle_ranger_01" => new SkeletonClip(name, 1.6f, null, Scout(1.6f)),
        "idle_magician_01" => new SkeletonClip(name, 1.4f, null, Stance(1.4f, lean: 2, legSpread: 4, arm: (140f, 160f), bob: -6, backArm: 40f)),
        "move_warrior_01" => new SkeletonClip(name, 0.7f, null, Gait(0.7f, legs: 35, arms: 35, lean: -8, bob: 4, crouch: 0)),
        "move_ranger_01" => new SkeletonClip(name, 0.45f, null, Gait(0.45f, legs: 15, arms: 8, lean: -12, bob: 2, crouch: 10)),
        "move_magician_01" => new SkeletonClip(name, 1.0f, null, Glide(1.0f)),
        "move_sword" => new SkeletonClip(name, 0.45f, null, Gait(0.45f, legs: 42, arms: 40, lean: -10, bob: 6, crouch: 0)),
        _ => null,
    };

    /// <summary>The names <see cref="NamedMotion"/> draws.</summary>
    public static IReadOnlyList<string> NamedMotions { get; } =
        ["idle_warrior_01", "idle_ranger_01", "idle_magician_01", "move_warrior_01", "move_ranger_01", "move_magician_01", "move_sword"];

    private static readonly string[] s_upper = ["torso", "head", "arm_back"];

    private static Vector2 JointOf(string slot) => s_hero.First(p => p.Slot == slot).Joint;

    // A slot turned with the upper body about the hips (degrees, negative leaning forward), shifted and turned on its own.
    private static SlotKey Upper(float t, string slot, float lean, float dx = 0, float dy = 0, float rotation = 0)
    {
        var hips = new Vector2(0, 46);
        var joint = JointOf(slot) - hips;
        float r = lean * MathF.PI / 180f;
        var turned = new Vector2((joint.X * MathF.Cos(r)) - (joint.Y * MathF.Sin(r)), (joint.X * MathF.Sin(r)) + (joint.Y * MathF.Cos(r)));
        return new SlotKey(t, new SlotPose((turned - joint + new Vector2(dx, dy)) / PixelsPerUnit, lean + rotation, Vector2.One));
    }

    // The front arm and the weapon held at an angle, swaying to a second one and back, moved with the upper body.
    private static IEnumerable<SlotMotion> HeldArm(float length, (float From, float To) arm, float lean, float bob)
    {
        var (armKeys, hand) = ArmKeys((0f, arm.From, 0f), (length / 2f, arm.To, 0f), (length, arm.From, 0f));
        var shift = Upper(0f, "arm_front", lean).Pose.Offset;
        SlotKey Moved(SlotKey k) => k with { Pose = k.Pose with { Offset = k.Pose.Offset + shift + new Vector2(0, bob * MathF.Sin(MathF.PI * k.Time / length)) / PixelsPerUnit } };
        yield return new SlotMotion("arm_front", armKeys.Select(Moved).ToArray());
        yield return new SlotMotion("weapon", hand.Select(Moved).ToArray());
    }

    private static IEnumerable<SlotMotion> Stance(float length, float lean, float legSpread, (float, float) arm, float bob, float backArm = 0f)
    {
        yield return Motion("leg_front", Key(0f, rotation: legSpread), Key(length, rotation: legSpread));
        yield return Motion("leg_back", Key(0f, rotation: -legSpread), Key(length, rotation: -legSpread));
        foreach (var slot in s_upper)
        {
            float turn = slot == "arm_back" ? backArm : 0f;
            yield return Motion(slot, Upper(0f, slot, lean, rotation: turn), Upper(length / 2f, slot, lean, dy: bob, rotation: turn), Upper(length, slot, lean, rotation: turn));
        }

        foreach (var m in HeldArm(length, arm, lean, bob))
        {
            yield return m;
        }
    }

    private static IEnumerable<SlotMotion> Scout(float length)
    {
        float q = length / 4f;
        yield return Motion("leg_front", Key(0f, rotation: 8), Key(length, rotation: 8));
        yield return Motion("torso", Key(0f), Key(q, dx: 4), Key(2 * q), Key(3 * q, dx: -4), Key(length));
        yield return Motion("head", Key(0f), Key(q, dx: 4, rotation: 6), Key(2 * q), Key(3 * q, dx: -4, rotation: -6), Key(length));
        yield return Motion("arm_back", Key(0f, rotation: -10), Key(q, dx: 4, rotation: -10), Key(2 * q, rotation: -10), Key(3 * q, dx: -4, rotation: -10), Key(length, rotation: -10));
        foreach (var m in HeldArm(length, (-15f, -5f), 0f, 0f))
        {
            yield return m;
        }
    }

    private static IEnumerable<SlotMotion> Gait(float length, float legs, float arms, float lean, float bob, float crouch)
    {
        float h = length / 2f;
        yield return Motion("leg_front", Key(0f, rotation: legs), Key(h, rotation: -legs), Key(length, rotation: legs));
        yield return Motion("leg_back", Key(0f, rotation: -legs), Key(h, rotation: legs), Key(length, rotation: -legs));
        foreach (var slot in new[] { "torso", "head" })
        {
            yield return Motion(slot, Upper(0f, slot, lean, dy: -crouch), Upper(h / 2f, slot, lean, dy: -crouch - bob), Upper(h, slot, lean, dy: -crouch), Upper(1.5f * h, slot, lean, dy: -crouch - bob), Upper(length, slot, lean, dy: -crouch));
        }

        yield return Motion("arm_back", Upper(0f, "arm_back", lean, dy: -crouch, rotation: arms), Upper(h, "arm_back", lean, dy: -crouch, rotation: -arms), Upper(length, "arm_back", lean, dy: -crouch, rotation: arms));
        var (arm, hand) = ArmKeys((0f, -arms, 0f), (h, arms, 0f), (length, -arms, 0f));
        var shift = Upper(0f, "arm_front", lean, dy: -crouch).Pose.Offset;
        SlotKey Moved(SlotKey k) => k with { Pose = k.Pose with { Offset = k.Pose.Offset + shift } };
        yield return new SlotMotion("arm_front", arm.Select(Moved).ToArray());
        yield return new SlotMotion("weapon", hand.Select(Moved).ToArray());
    }

    private static IEnumerable<SlotMotion> Glide(float length)
    {
        float h = length / 2f;
        foreach (var (slot, _, _, _, _) in s_hero.Where(p => p.Slot is not ("shadow" or "arm_front" or "weapon")))
        {
            float turn = slot switch { "leg_front" => 6f, "leg_back" => -6f, "arm_back" => 30f, _ => 0f };
            yield return Motion(slot, Key(0f, dy: 4, rotation: turn), Key(h, dy: 10, rotation: turn), Key(length, dy: 4, rotation: turn));
        }

        foreach (var m in HeldArm(length, (30f, 40f), 0f, 6f))
        {
            yield return m;
        }
    }

    private static Vector2 WeaponSize(string weapon) => weapon switch
    {
        "bow" => new Vector2(36, 96),
        "staff" => new Vector2(20, 110),
        _ => new Vector2(20, 90),
    };

    private static Vector2 WeaponPivot(string weapon) => weapon switch
    {
        "bow" => new Vector2(0.25f, 0.5f),
        "staff" => new Vector2(0.5f, 0.7f),
        _ => new Vector2(0.5f, 80f / 90f),
    };

    private static SlotKey Key(float t, float dx = 0, float dy = 0, float rotation = 0, float sx = 1, float sy = 1) =>
        new(t, new SlotPose(new Vector2(dx, dy) / PixelsPerUnit, rotation, new Vector2(sx, sy)));

    private static SlotMotion Motion(string slot, params SlotKey[] keys) => new(slot, keys);

    private static IEnumerable<SlotMotion> HeroIdle()
    {
        // Breathing: the upper body bobs, the arms sway a little.
        foreach (var slot in new[] { "torso", "head", "arm_back", "arm_front", "weapon" })
        {
            float sway = slot.StartsWith("arm", StringComparison.Ordinal) ? 3f : 0f;
            yield return Motion(slot, Key(0f, 0, 0, 0), Key(0.6f, 0, -2, sway), Key(1.2f, 0, 0, 0));
        }
    }

    private static IEnumerable<SlotMotion> HeroMove()
    {
        yield return Motion("leg_front", Key(0f, rotation: 25), Key(0.3f, rotation: -25), Key(0.6f, rotation: 25));
        yield return Motion("leg_back", Key(0f, rotation: -25), Key(0.3f, rotation: 25), Key(0.6f, rotation: -25));
        yield return Motion("arm_back", Key(0f, dy: 0, rotation: 20), Key(0.3f, dy: -3, rotation: -20), Key(0.6f, dy: 0, rotation: 20));
        yield return Motion("arm_front", ArmKeys((0f, -20f, 0f), (0.3f, 20f, -3f), (0.6f, -20f, 0f)).Arm);
        yield return Motion("weapon", ArmKeys((0f, -20f, 0f), (0.3f, 20f, -3f), (0.6f, -20f, 0f)).Hand);
        foreach (var slot in new[] { "torso", "head" })
        {
            yield return Motion(slot, Key(0f), Key(0.15f, dy: -3), Key(0.3f), Key(0.45f, dy: -3), Key(0.6f));
        }
    }

    private static IEnumerable<SlotMotion> HeroAttack()
    {
        // Wind up behind the head, strike forward at the hit event, come back.
        var (arm, hand) = ArmKeys((0f, 0f, 0f), (0.15f, 150f, 0f), (0.3f, -70f, 0f), (0.5f, 0f, 0f));
        yield return Motion("arm_front", arm);
        yield return Motion("weapon", hand);
        yield return Motion("torso", Key(0f), Key(0.15f, dx: -3, rotation: 6), Key(0.3f, dx: 5, rotation: -8), Key(0.5f));
        yield return Motion("head", Key(0f), Key(0.15f, dx: -5, rotation: 4), Key(0.3f, dx: 8, rotation: -5), Key(0.5f));
    }

    private static IEnumerable<SlotMotion> HeroHit()
    {
        foreach (var (slot, _, joint, _, _) in s_hero.Where(p => p.Slot != "shadow"))
        {
            // The whole body leans back about the feet and rights itself.
            var lean = Lean(joint, 10f);
            yield return new SlotMotion(slot, [Key(0f), new SlotKey(0.1f, lean with { Offset = lean.Offset + new Vector2(-6, 0) / PixelsPerUnit }), Key(0.35f)]);
        }
    }

    private static IEnumerable<SlotMotion> HeroDie()
    {
        foreach (var (slot, _, joint, _, _) in s_hero.Where(p => p.Slot != "shadow"))
        {
            // Falls back about the feet onto the ground, once.
            yield return new SlotMotion(slot, [new SlotKey(0f, SlotPose.Rest), new SlotKey(0.25f, Lean(joint, 12f)), new SlotKey(0.9f, Lean(joint, 85f))]);
        }
    }

    /// <summary>The pose that turns a slot with the whole body about the feet by an angle (backwards, counter-clockwise as the figure faces right).</summary>
    private static SlotPose Lean(Vector2 joint, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var turned = new Vector2((joint.X * MathF.Cos(r)) - (joint.Y * MathF.Sin(r)), (joint.X * MathF.Sin(r)) + (joint.Y * MathF.Cos(r)));
        return new SlotPose((turned - joint) / PixelsPerUnit, degrees, Vector2.One);
    }

    /// <summary>
    /// Keys of the front arm (turning about the shoulder) and of the weapon (riding on the hand,
    /// turning with it) from (time, arm angle, shoulder drop) triples. Each swing is cut into steps
    /// of at most 10 degrees, eased over the whole swing, so the hand keeps to its circle between keys.
    /// </summary>
    private static (SlotKey[] Arm, SlotKey[] Hand) ArmKeys(params (float T, float Angle, float Drop)[] keys)
    {
        var arm = new List<SlotKey>();
        var hand = new List<SlotKey>();
        void Add(float t, float angle, float drop)
        {
            float r = angle * MathF.PI / 180f;
            var rest = new Vector2(0, -ArmLength);
            var moved = new Vector2((rest.X * MathF.Cos(r)) - (rest.Y * MathF.Sin(r)), (rest.X * MathF.Sin(r)) + (rest.Y * MathF.Cos(r)));
            arm.Add(Key(t, 0, drop, angle));
            hand.Add(new SlotKey(t, new SlotPose((moved - rest + new Vector2(0, drop)) / PixelsPerUnit, angle, Vector2.One)));
        }

        Add(keys[0].T, keys[0].Angle, keys[0].Drop);
        for (int i = 1; i < keys.Length; i++)
        {
            var (t0, a0, d0) = keys[i - 1];
            var (t1, a1, d1) = keys[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(a1 - a0) / 10f));
            for (int k = 1; k <= steps; k++)
            {
                float u = k / (float)steps, eased = u * u * (3f - (2f * u));
                Add(t0 + ((t1 - t0) * u), a0 + ((a1 - a0) * eased), d0 + ((d1 - d0) * eased));
            }
        }

        return (arm.ToArray(), hand.ToArray());
    }
}
