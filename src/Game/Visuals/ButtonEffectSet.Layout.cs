/*
 * Builds the object tree that ButtonEffectManager instantiates at set-up and sorts into its
 * standby stacks. Build makes the two branches, and each effect in them is a widget object from
 * Effect with an emitter added by Burst or Emitter. Nothing plays from here: the manager places,
 * scales and starts the effects later.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Visuals;

// The sparkle set's particle widgets and emitters.
public static partial class ButtonEffectSet
{
    public static void Build(SceneObject top)
    {
        // The manager finds both branches by these names, so renaming one leaves its stacks empty.
        var oneShot = UiKit.Object(top.Transform, "OneShot");
        // Groups must be added in enum order, because the manager takes child k of this branch as
        // kind k.
        for (int k = 0; k < (int)ButtonEffectManager.EffectType.LEN; k++)
        {
            var kind = (ButtonEffectManager.EffectType)k;
            var group = UiKit.Object(oneShot.Transform, kind.ToString());
            for (int i = 0; i < OneShotsPerKind; i++)
            {
                OneShot(group.Transform, kind, i);
            }
        }

        var movable = UiKit.Object(top.Transform, "Movable");
        var paths = UiKit.Object(movable.Transform, "Bling");
        for (int i = 0; i < PathEffects; i++)
        {
            var effect = Effect(paths.Transform, "Bling_" + i);
            var e = Emitter(effect, looping: true, rate: 40f, lifetime: 0.5f, speed: 12f, size: 9f, spread: 180f);
            e.EndColor = new Color(1f, 0.95f, 0.6f, 0f);
        }
    }

    private static void OneShot(Transform group, ButtonEffectManager.EffectType kind, int index)
    {
        var effect = Effect(group, kind + "_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Rect and RectBling_Fast share the default arm. Lifetimes stay within the manager's 0.5
        // second time_particle, after which it takes the effect back.
        ParticleEmitter e = kind switch
        {
            ButtonEffectManager.EffectType.Circle => Burst(effect, 24, lifetime: 0.45f, speed: 140f, size: 10f, spread: 180f),
            ButtonEffectManager.EffectType.Bling => Burst(effect, 14, lifetime: 0.45f, speed: 90f, size: 14f, spread: 180f),
            ButtonEffectManager.EffectType.SharpRect => Burst(effect, 36, lifetime: 0.3f, speed: 20f, size: 6f, spread: 180f),
            ButtonEffectManager.EffectType.RectBling_Slow => Burst(effect, 20, lifetime: 0.5f, speed: 10f, size: 12f, spread: 180f),
            _ => Burst(effect, 30, lifetime: 0.4f, speed: 40f, size: 8f, spread: 180f),
        };
        bool rect = kind is not (ButtonEffectManager.EffectType.Circle or ButtonEffectManager.EffectType.Bling);
        e.EmitOnEdge = rect;
        // The manager multiplies this box by the requested scale: a scale of (120, 40) gives a 120
        // by 40 edge for the rectangular kinds, while Circle and Bling stay at zero and emit from
        // a point.
        effect.AddComponent<EffectShape>().Box = rect ? Vector2.One : Vector2.Zero;
        e.EndColor = Color.White.WithAlpha(0f);
    }

    private static SceneObject Effect(Transform parent, string name)
    {
        var effect = UiKit.Object(parent, name);
        var widget = effect.AddComponent<ParticleWidget>();
        widget.SetDimensions(400f, 400f);
        widget.Depth = 0;
        return effect;
    }

    private static ParticleEmitter Burst(SceneObject effect, int count, float lifetime, float speed, float size, float spread)
    {
        var e = Emitter(effect, looping: false, rate: 0f, lifetime, speed, size, spread);
        e.Duration = 0.1f;
        // With a rate of zero, this burst at time 0 is the emitter's only source of particles.
        e.Bursts.Add(new ParticleBurst(0f, count));
        return e;
    }

    private static ParticleEmitter Emitter(SceneObject effect, bool looping, float rate, float lifetime, float speed, float size, float spread)
    {
        var e = effect.AddComponent<ParticleEmitter>();
        // Effects wait in the standby stacks, so enabling their object must not start them.
        e.PlayOnEnable = false;
        e.Looping = looping;
        e.Rate = rate;
        e.Lifetime = lifetime;
        e.Speed = speed;
        e.StartSize = size;
        e.Spread = spread;
        e.Seed = 7;
        return e;
    }
}
