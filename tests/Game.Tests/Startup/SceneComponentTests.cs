/*
 * Tests two scene components on a headless host. DelayedObjectActiveMgr is given a hidden target
 * and a callback, and the host's clock is then advanced to see when the target shows and whether
 * the callback runs. PreloadCashe is given parents with hidden children, and its load and free
 * calls are checked through preloadList and the children's active flags.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Startup;

namespace Game.Tests.Startup;

/// <summary>The small components scenes carry: the delayed activation and the preload cache.</summary>
public sealed class SceneComponentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has its own world and
    /// clock, released in Dispose.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A new object is switched off here because the tests watch for it to be shown; without a
    /// parent it stays at the top of the world.
    /// </summary>
    private SceneObject Hidden(string name, Transform? parent = null)
    {
        var obj = new SceneObject(_host.World, name);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent);
        }

        obj.SetActive(false);
        return obj;
    }

    private DelayedObjectActiveMgr Delayer() => new SceneObject(_host.World, "delayer").AddComponent<DelayedObjectActiveMgr>();

    [Fact]
    public void A_delay_of_zero_shows_the_target_on_the_next_frame_and_runs_the_callback_once()
    {
        var mgr = Delayer();
        var target = Hidden("target");
        int called = 0;
        mgr.SetObject(target, 0f).OnActive(() => called++);
        Assert.False(target.ActiveSelf);

        _host.Step();
        Assert.True(target.ActiveSelf);
        // Once it has fired, the manager is off and its time is back at zero, so running on cannot
        // call back again.
        Assert.Equal((1, false, 0f), (called, mgr.isOn, mgr.currTime));
        _host.RunFor(1);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_new_target_while_a_delay_runs_hides_the_earlier_one_restarts_the_delay_and_drops_the_earlier_callback()
    {
        var mgr = Delayer();
        var first = Hidden("first");
        var second = Hidden("second");
        var calls = new List<string>();
        mgr.SetObject(first, 1f).OnActive(() => calls.Add("first"));
        _host.RunFor(0.8);
        first.SetActive(true); // something else showed it meanwhile

        mgr.SetObject(second, 1f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(0f, mgr.currTime);
        // The first call was 1.3 ago by now, past its delay of 1, but the second only 0.5. The
        // next run brings the second to 1.1, and only then may its target show.
        _host.RunFor(0.5);
        Assert.False(second.ActiveSelf); // counted from the second call, not the first
        _host.RunFor(0.6);
        Assert.True(second.ActiveSelf);
        Assert.False(first.ActiveSelf);
        Assert.Empty(calls);
    }

    [Fact]
    public void Revoking_before_the_delay_ends_leaves_the_target_hidden_and_never_calls_back()
    {
        var mgr = Delayer();
        var target = Hidden("target");
        int called = 0;
        mgr.SetObject(target, 1f).OnActive(() => called++);
        _host.RunFor(0.5);

        mgr.RevokeObject();
        _host.RunFor(2);
        Assert.False(target.ActiveSelf);
        Assert.Equal(0, called);
        // Revoking clears the running time and the target but leaves delayTime at the last value
        // given.
        Assert.Equal((false, 0f, 1f), (mgr.isOn, mgr.currTime, mgr.delayTime));
        Assert.Null(mgr.targetObject);
    }

    [Fact]
    public void The_preload_cache_shows_its_prepared_objects_by_name_and_hides_them_all_at_once()
    {
        var cache = new SceneObject(_host.World, "cache").AddComponent<PreloadCashe>();
        var etc = new SceneObject(_host.World, "etc").Transform;
        var monsters = new SceneObject(_host.World, "monster").Transform;
        (cache.etc, cache.monster) = (etc, monsters);
        var effects = new[] { Hidden("fx_hit", etc), Hidden("fx_drop", etc) };
        var slime = Hidden("mon_001", monsters);
        var wolf = Hidden("mon_004", monsters);

        // Takes all children of etc at once, while LoadMonster picks a single child of monster by
        // name.
        cache.LoadEtc();
        Assert.All(effects, e => Assert.True(e.ActiveSelf));
        cache.LoadMonster("mon_001");
        Assert.Equal(["fx_hit", "fx_drop", "mon_001"], cache.preloadList.Keys);
        Assert.True(slime.ActiveSelf);
        Assert.False(wolf.ActiveSelf);

        // A name already entered, or one the scene has no object for, changes nothing.
        slime.SetActive(false);
        // The slime was hidden by hand just before, so a second activation under the same name
        // would be noticed.
        cache.LoadMonster("mon_001");
        cache.LoadMonster("mon_999");
        Assert.False(slime.ActiveSelf);
        Assert.Equal(3, cache.preloadList.Count);

        // Shown again so that FreeAll has to hide it; left hidden, it would satisfy the last check
        // by itself.
        slime.SetActive(true);
        cache.FreeAll();
        Assert.Empty(cache.preloadList);
        Assert.All(effects.Append(slime), e => Assert.False(e.ActiveSelf));
    }
}
