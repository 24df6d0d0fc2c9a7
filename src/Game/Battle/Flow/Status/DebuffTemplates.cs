using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Flow.Status;

/// <summary>
/// The debuff objects built in code: one template per kind under "Prefabs/HitBuf/" named after its
/// <see cref="E_Debuff"/> member (a folder the object pool caches), each a small looping look above
/// the unit in the kind's colour, and the pooled debuff look "Effect_Debuff" beside them.
/// </summary>
public static class DebuffTemplates
{
    public const string Folder = "Prefabs/HitBuf";

    /// <summary>Debuff looks draw above the unit and below its bars.</summary>
    public const int LookOrder = 8;

    /// <summary>The colour of each kind's look; the knocks show none.</summary>
    public static readonly IReadOnlyDictionary<E_Debuff, Color> LookColors = new Dictionary<E_Debuff, Color>
    {
        [E_Debuff.STUN] = new(1f, 0.9f, 0.2f),
        [E_Debuff.BLEEDING] = new(0.85f, 0.1f, 0.12f),
        [E_Debuff.POISONING] = new(0.45f, 0.9f, 0.2f),
        [E_Debuff.BURN] = new(1f, 0.45f, 0.1f),
        [E_Debuff.SLOW] = new(0.4f, 0.55f, 1f),
        [E_Debuff.FREEZING] = new(0.55f, 0.95f, 1f),
        [E_Debuff.ELECTRIC_SHOCK] = new(0.95f, 0.95f, 0.45f),
    };

    /// <summary>The look's sprite of a kind.</summary>
    public static string LookSprite(E_Debuff kind) => "debuff_" + kind.ToString().ToLowerInvariant();

    public static string PathOf(E_Debuff kind) => $"{Folder}/{kind}";

    public static void Register(World world)
    {
        var store = ResourceStore.Of(world);
        store.RegisterTemplate(PathOf(E_Debuff.KNOCK_DOWN), root => root.AddComponent<Debuff_KnockDown>());
        store.RegisterTemplate(PathOf(E_Debuff.KNOCK_BACK), root => root.AddComponent<Debuff_KnockBack>());
        store.RegisterTemplate(PathOf(E_Debuff.STUN), root =>
        {
            var stun = root.AddComponent<Debuff_Stun>();
            stun.snd_duration = GameSounds.Clip("snd_stun");
            WithLook(stun);
        });
        store.RegisterTemplate(PathOf(E_Debuff.BLEEDING), root => WithLook(root.AddComponent<Debuff_Bleeding>()));
        store.RegisterTemplate(PathOf(E_Debuff.POISONING), root => WithLook(root.AddComponent<Debuff_Poisoning>()));
        store.RegisterTemplate(PathOf(E_Debuff.BURN), root => WithLook(root.AddComponent<Debuff_Burn>()));
        store.RegisterTemplate(PathOf(E_Debuff.SLOW), root => WithLook(root.AddComponent<Debuff_Slow>()));
        store.RegisterTemplate(PathOf(E_Debuff.FREEZING), root => WithLook(root.AddComponent<Debuff_Freezing>()));
        store.RegisterTemplate(PathOf(E_Debuff.ELECTRIC_SHOCK), root => WithLook(root.AddComponent<Debuff_ElectricShock>()));
        store.RegisterTemplate($"{Folder}/{Effect_Debuff.PoolName}", BuildEffect);
    }

    // The look: a sprite on the debuff's point, its clip looping.
    private static void WithLook(Debuff debuff)
    {
        var kind = debuff.e_debuff;
        var sprite = debuff.SceneObject.AddComponent<SpriteRenderer2D>();
        sprite.Texture = "Battle";
        sprite.Size = new Vector2(0.4f, 0.4f);
        sprite.Color = LookColors[kind];
        sprite.SortingOrder = LookOrder;
        var animator = debuff.SceneObject.AddComponent<SpriteAnimator>();
        animator.Clips.Add(new SpriteClip("loop", [LookSprite(kind)], 6f, WrapMode.Loop));
        debuff.animator = animator;
    }

    /// <summary>The debuff look: a group per kind that has one, with a part that plays once and a short burst of particles.</summary>
    public static void BuildEffect(SceneObject root)
    {
        var effect = root.AddComponent<Effect_Debuff>();
        (effect.trf_burn, effect.particle_burn) = Look(root, "burn", E_Debuff.BURN);
        (effect.trf_electric, effect.particle_electric) = Look(root, "electric", E_Debuff.ELECTRIC_SHOCK);
        (effect.trf_freezing, effect.particle_freezing) = Look(root, "freezing", E_Debuff.FREEZING);
        (effect.trf_poisoning, effect.particle_poisoning) = Look(root, "poisoning", E_Debuff.POISONING);
    }

    private static (Transform, BHParticle) Look(SceneObject root, string name, E_Debuff kind)
    {
        var group = new SceneObject(root.World, name, root.Transform);
        var part = new SceneObject(root.World, "part", group.Transform);
        var sprite = part.AddComponent<SpriteRenderer2D>();
        sprite.Texture = "Battle";
        sprite.Size = new Vector2(0.9f, 0.9f);
        sprite.Color = LookColors[kind] with { A = 0.7f };
        sprite.SortingOrder = LookOrder;
        var anim = part.AddComponent<SpriteAnimator>();
        anim.PlayAutomatically = false;
        string frame = "effect_" + name;
        anim.Clips.Add(new SpriteClip(name, [frame, frame + "_1", frame + "_2"], 10f, WrapMode.Once));

        var burst = new SceneObject(root.World, "particle", group.Transform);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.Looping = false;
        emitter.PlayOnEnable = false;
        emitter.Duration = 0.3f;
        emitter.Rate = 20f;
        emitter.Lifetime = 0.4f;
        emitter.StartColor = LookColors[kind];
        emitter.EndColor = LookColors[kind] with { A = 0f };
        emitter.SortingOrder = LookOrder + 1;
        var particle = burst.AddComponent<BHParticle>();
        group.SetActive(false);
        return (group.Transform, particle);
    }
}
