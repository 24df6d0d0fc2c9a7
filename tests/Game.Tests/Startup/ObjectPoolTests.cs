/*
 * Covers the object pool: when a request makes a copy, reuses an idle one or yields null, and when
 * a returned copy is kept or destroyed. The constructor registers named templates in the host's
 * resource store before initialising the pool, so requests by name have something to find. Copies
 * go back either straight through the pool or through a pooled component attached by a helper.
 * Destruction shows only after the host has stepped, so tests step before asking whether an object
 * is alive.
 */
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Game.Startup;
using static Game.ObjectPool;

namespace Game.Tests.Startup;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ObjectPool _pool;

    public ObjectPoolTests()
    {
        var assets = ResourceStore.Of(_host.World);
        assets.RegisterTemplate("Prefabs/Effect/BombPack", o => o.Name = "BombPack");
        assets.RegisterTemplate("Prefabs/Etc/Blood", o => o.Name = "Blood");
        assets.RegisterTemplate(LabelFolder + "/LabelHit", o => o.Name = "LabelHit");
        assets.RegisterTemplate("Prefabs/Unit/Npc/GOB_1/GOB_1", o => o.Name = "GOB_1");
        _pool = ObjectPool.Instance;
        _pool.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The least a pooled component needs; InitData has nothing to prepare here.
    /// </summary>
    private sealed class Pooled : ObjectPoolBase
    {
        protected override void InitData()
        {
        }
    }

    /// <summary>
    /// Gives a copy its pooled component, reusing one left from an earlier use, and marks it as
    /// showing so that it can be returned through that component. A null template leaves the pool
    /// only the object's name to go by.
    /// </summary>
    private static Pooled Made(SceneObject obj, E_ObjectPool kind, SceneObject? template)
    {
        var part = obj.GetComponent<Pooled>() ?? obj.AddComponent<Pooled>();
        part.Init(kind, template);
        part.Showing();
        return part;
    }

    /// <summary>
    /// Counts the copies parked under a template's holder. It needs the holder to exist, which an
    /// earlier request for that kind and template brings about.
    /// </summary>
    private int Idle(E_ObjectPool kind, SceneObject template) => _pool.dic_objectPool[kind].dic_objPool[template].ChildCount;

    [Fact]
    public void Taking_by_template_with_no_idle_copy_makes_one_only_for_GAMEOBJECT_and_leaves_an_empty_holder()
    {
        var template = new SceneObject("Shot");
        Assert.Null(_pool.PopObjectPool(E_ObjectPool.BASE, template));
        // The failed request still created the holder, which is why this lookup finds one with 0
        // children.
        Assert.Equal(0, Idle(E_ObjectPool.BASE, template));

        var copy = _pool.PopObjectPool(E_ObjectPool.GAMEOBJECT, template);
        Assert.Equal("Shot", copy!.Name);
    }

    [Fact]
    public void GAMEOBJECT_by_name_never_makes_a_copy_but_reuses_a_returned_one()
    {
        Assert.Null(_pool.PopObjectPool(E_ObjectPool.GAMEOBJECT, "BombPack"));
        // The request by name gave null but left the template cached under its name, and asking
        // with that template does make a copy.
        var template = _pool.dic_cachBase["BombPack"];
        var copy = _pool.PopObjectPool(E_ObjectPool.GAMEOBJECT, template)!;
        // No template is passed here, yet the copy is found again under the name BombPack.
        _pool.PushObjectPool(E_ObjectPool.GAMEOBJECT, copy);
        Assert.Same(copy, _pool.PopObjectPool(E_ObjectPool.GAMEOBJECT, "BombPack"));
    }

    [Fact]
    public void The_first_goblin_copy_is_destroyed_on_return_later_ones_stay_pooled()
    {
        var first = _pool.PopObjectPool(E_ObjectPool.GOLDGOBLIN, "GOB_1")!;
        Made(first, E_ObjectPool.GOLDGOBLIN, null).PushObjectPool();
        _host.Step();
        Assert.False(first.IsAlive);

        // The first copy is gone, so this request has to make a new one; that one survives its
        // return and is handed out again below.
        var second = _pool.PopObjectPool(E_ObjectPool.GOLDGOBLIN, "GOB_1")!;
        Made(second, E_ObjectPool.GOLDGOBLIN, null).PushObjectPool();
        _host.Step();
        Assert.True(second.IsAlive);
        Assert.Same(second, _pool.PopObjectPool(E_ObjectPool.GOLDGOBLIN, "GOB_1"));
    }

    [Fact]
    public void Returning_through_the_component_twice_does_nothing_the_second_time()
    {
        var template = new SceneObject("Hit");
        // The result is null and ignored; the call is made for the empty holder it leaves, into
        // which the copy is returned.
        _pool.PopObjectPool(E_ObjectPool.UNITCAMP, template);
        var copy = SceneObject.Instantiate(template);
        var part = Made(copy, E_ObjectPool.UNITCAMP, template);
        part.PushObjectPool();
        part.PushObjectPool();
        // A second entry for the same object would let it be handed out twice, so the count must
        // stay at 1.
        Assert.Equal(1, Idle(E_ObjectPool.UNITCAMP, template));
    }

    [Fact]
    public void A_pooled_object_without_a_template_and_an_uncached_name_is_destroyed_rather_than_leaked()
    {
        // With no template and a name that was never cached there is no holder to return to, and
        // the object is destroyed.
        var stray = new SceneObject("Nameless");
        Made(stray, E_ObjectPool.BASE, null).PushObjectPool();
        _host.Step();
        Assert.False(stray.IsAlive);
    }

    [Fact]
    public void A_holder_keeps_51_idle_copies_and_destroys_the_52nd()
    {
        var template = new SceneObject("Spark");
        _pool.PopObjectPool(E_ObjectPool.MONCAMP, template);
        // One more than the holder takes: returns 1 to 51 are parked, and the 52nd finds it full.
        var copies = Enumerable.Range(0, 52).Select(_ => SceneObject.Instantiate(template)).ToList();
        foreach (var copy in copies)
        {
            _pool.PushObjectPool(E_ObjectPool.MONCAMP, template, copy);
        }

        _host.Step();
        Assert.Equal(51, Idle(E_ObjectPool.MONCAMP, template));
        Assert.False(copies[^1].IsAlive);
    }

    [Fact]
    public void The_22nd_label_of_a_template_is_refused_until_the_next_reset_even_after_returns()
    {
        // The limit counts labels made, not labels in use. After 21 the next request gives null;
        // returning one lets that same label be reused, but the request after it is refused again
        // until ResetPool restarts the count.
        var made = Enumerable.Range(0, 21).Select(_ => _pool.PopObjectPool(E_ObjectPool.IMAGELABEL, "LabelHit")).ToList();
        Assert.All(made, Assert.NotNull);
        Assert.Null(_pool.PopObjectPool(E_ObjectPool.IMAGELABEL, "LabelHit"));

        _pool.PushObjectPool(E_ObjectPool.IMAGELABEL, made[0]);
        Assert.Same(made[0], _pool.PopObjectPool(E_ObjectPool.IMAGELABEL, "LabelHit"));
        Assert.Null(_pool.PopObjectPool(E_ObjectPool.IMAGELABEL, "LabelHit"));
        _pool.ResetPool();
        Assert.NotNull(_pool.PopObjectPool(E_ObjectPool.IMAGELABEL, "LabelHit"));
    }

    [Fact]
    public void GameResetPool_keeps_player_camp_copies_and_ResetPool_empties_every_kind_but_keeps_names()
    {
        var template = new SceneObject("Slash");
        _pool.PopObjectPool(E_ObjectPool.UNITCAMP, template);
        _pool.PopObjectPool(E_ObjectPool.BASE, template);
        var player = SceneObject.Instantiate(template);
        var neutral = SceneObject.Instantiate(template);
        _pool.PushObjectPool(E_ObjectPool.UNITCAMP, template, player);
        _pool.PushObjectPool(E_ObjectPool.BASE, template, neutral);

        // Clears the neutral BASE copy but leaves the UNITCAMP one, which the request below takes
        // out again.
        _pool.GameResetPool();
        _host.Step();
        Assert.False(neutral.IsAlive);
        Assert.Same(player, _pool.PopObjectPool(E_ObjectPool.UNITCAMP, template));

        // The request above took the copy out of its holder, so it must go back in for ResetPool
        // to have it to destroy.
        _pool.PushObjectPool(E_ObjectPool.UNITCAMP, template, player);
        _pool.ResetPool();
        _host.Step();
        Assert.False(player.IsAlive);
        Assert.Null(_pool.PopObjectPool(E_ObjectPool.UNITCAMP, template));
        // Names still resolve after the full reset, without another Init.
        Assert.Equal("Blood", _pool.PopObjectPool(E_ObjectPool.CACHDATA, "Blood")!.Name);
    }
}
