/*
 * Plays pooled battle effects on a stepped clock and checks when each one leaves the screen and
 * goes back to its pool. A case usually registers a small template of animated children, takes an
 * instance of it from the pool, starts its children and then advances frames, reading isShowing
 * between steps. The remaining cases drive the pool directly, or play the effects that the
 * templates under "Prefabs" refer to. The wave rig must be bound first, since its world holds the
 * templates and its monster node is the parent of the effects.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Startup;
using Game.Tests.Battle.Flow;

namespace Game.Tests.Battle.View;

/// <summary>The pooled effects: children ending by their clips or after the destroy time, timed returns, debuffs without a look, a double return.</summary>
public sealed class PooledEffectTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly WaveRig _rig = new();

    public PooledEffectTests() => _rig.Bind();

    public void Dispose() => _rig.Dispose();

    private void Run(float seconds)
    {
        // Rounding keeps a float quotient such as 0.3 / 0.1 from being cut to one frame too few.
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
        {
            _rig.World.Host.Step(Frame);
        }
    }

    // An effect template of children: each a clip of so many frames at 10 a second, played once or looping.
    private SceneObject Template(string name, params (int Frames, WrapMode Wrap)[] children)
    {
        var store = ResourceStore.Of(_rig.World.World);
        store.RegisterTemplate("Test/" + name, root =>
        {
            for (int i = 0; i < children.Length; i++)
            {
                var child = new SceneObject(root.World, "c" + i, root.Transform);
                child.AddComponent<SpriteRenderer2D>();
                var anim = child.AddComponent<SpriteAnimator>();
                // The clip must not start by itself: its length is to count from PlayChildren.
                anim.PlayAutomatically = false;
                // At 10 frames a second a clip lasts a tenth of its frame count in seconds, so 4
                // frames end after 0.4 s.
                anim.Clips.Add(new SpriteClip("c" + i, Enumerable.Range(0, children[i].Frames).Select(f => "f" + f).ToList(), 10f, children[i].Wrap));
            }
        });
        return store.LoadTemplate("Test/" + name)!;
    }

    /// <summary>
    /// Takes an instance through the pool, as the return checks need, and starts it. destroyTime
    /// limits the looping children only.
    /// </summary>
    private ObjectEffectBase Play(SceneObject template, float destroyTime)
    {
        var effect = ObjectEffectBase.Take(ObjectPool.E_ObjectPool.BASE, template)!;
        effect.SetParent(_rig.Monsters.Transform);
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, destroyTime);
        return effect;
    }

    [Fact]
    public void An_effect_whose_children_all_play_once_returns_when_the_last_clip_ends_whatever_the_destroy_time()
    {
        // The clips last 0.2 s and 0.4 s, so at 0.3 s one child has ended and at 0.5 s both have,
        // long before the 5 s destroy time.
        var effect = Play(Template("once", (2, WrapMode.Once), (4, WrapMode.Once)), destroyTime: 5f);
        Assert.Equal(2, effect.maxChildCount);
        Run(0.3f);
        Assert.True(effect.isShowing);
        Assert.Equal(1, effect.currentEndCount);
        Run(0.2f);
        Assert.False(effect.isShowing);
    }

    /// <summary>
    /// The later of the two moments decides. A clip of 2 frames ends at 0.2 s against a destroy
    /// time of 1 s, and one of 10 frames ends at 1 s against 0.3 s, so both rows return at 1 s. The
    /// checks stand at 0.8 s and 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 1.0f)] // the once-child ends first, the destroy time decides
    [InlineData(10, 0.3f, 1.0f)] // the destroy time passes first, the once-child decides
    public void Repeating_children_end_at_the_destroy_time_and_the_effect_returns_when_the_once_child_has_ended_too(int onceFrames, float destroyTime, float returnsAt)
    {
        var effect = Play(Template("mixed" + onceFrames, (2, WrapMode.Loop), (onceFrames, WrapMode.Once), (3, WrapMode.Loop)), destroyTime);

        Run(returnsAt - 0.2f);
        Assert.True(effect.isShowing);
        Run(0.3f);
        Assert.False(effect.isShowing);
        Assert.Equal(3, effect.currentEndCount);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    public void A_timed_return_comes_after_its_seconds_of_game_time(float time, float returnsAfter)
    {
        // A lone looping child with a 100 s destroy time would keep the effect showing, so only
        // the timed return can end it.
        var effect = Play(Template("timed" + time, (2, WrapMode.Loop)), destroyTime: 100f);
        effect.CorPopObject(time);
        // With a time of zero no frame is stepped: the effect has to be gone when CorPopObject
        // returns.
        if (returnsAfter > 0f)
        {
            Run(returnsAfter - Frame);
            Assert.True(effect.isShowing);
            Run(Frame * 2);
        }

        Assert.False(effect.isShowing);
    }

    [Fact]
    public void An_effect_returned_twice_is_in_its_pool_once()
    {
        var template = Template("twice", (2, WrapMode.Loop));
        var effect = Play(template, destroyTime: 100f);

        effect.PushObjectPool();
        effect.PushObjectPool();

        // The first pop hands back the returned object. Had the second push stored it again, the
        // next pop would give the same object to a second user.
        Assert.Same(effect.SceneObject, ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.BASE, template));
        Assert.NotSame(effect.SceneObject, ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.BASE, template));
    }

    [Theory]
    [InlineData(E_Debuff.SLOW)]
    [InlineData(E_Debuff.STUN)]
    [InlineData(E_Debuff.BLEEDING)]
    public void A_debuff_without_a_look_frees_its_object_at_once(E_Debuff kind)
    {
        var unit = _rig.Monster("m");
        var obj = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, Effect_Debuff.PoolName)!;

        obj.GetComponent<Effect_Debuff>()!.ShowEffect(kind, unit.Transform);

        // Getting the same object from the next pop proves that ShowEffect had already returned
        // it, with no frame run in between.
        Assert.Same(obj, ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, Effect_Debuff.PoolName));
    }

    // Walks every template under "Prefabs" for the effects its shots and appear effects play.
    [Fact]
    public void Every_effect_template_of_ours_ends_and_returns_to_its_pool()
    {
        var store = ResourceStore.Of(_rig.World.World);
        // Keyed by template, so an effect shared by several shots is played once, with the destroy
        // time met first.
        var effects = new Dictionary<SceneObject, float>();
        foreach (var path in store.PathsUnder("Prefabs"))
        {
            if (store.LoadTemplate(path) is not { } template)
            {
                continue;
            }

            foreach (var shot in template.GetComponentsInChildren<Game.Battle.Attacks.ShotBase>(includeInactive: true))
            {
                Add(shot.prefab_hitEffect, shot.hitEff_destroyTime);
                Add(shot.prefab_motionEffect, shot.motionEff_destroyTime);
                Add(shot.prefab_shotEffect, shot.shotEff_destroyTime);
            }

            foreach (var appear in template.GetComponentsInChildren<Game.Battle.Units.BaseApear>(includeInactive: true))
            {
                // Appear effects are played with a destroy time of zero, so their looping children
                // have no time of their own to run.
                Add(appear.prefab_startEffect, 0f);
                Add(appear.prefab_endEffect, 0f);
            }
        }

        var played = effects.Select(e => Play(e.Key, e.Value)).ToList();
        // All the effects run side by side, and 10 s is the limit for the slowest; a failure
        // prints the effect's name.
        Run(10f);
        Assert.All(played, effect => Assert.False(effect.isShowing, effect.Name));

        void Add(SceneObject? effect, float destroyTime)
        {
            if (effect is not null)
            {
                effects.TryAdd(effect, destroyTime);
            }
        }
    }
}
