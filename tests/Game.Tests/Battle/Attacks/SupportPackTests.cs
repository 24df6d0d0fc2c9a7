using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Startup;

namespace Game.Tests.Battle.Attacks;

/// <summary>The recovery shot's targets and order, the rain pack's drops and the bomb pack's bursts.</summary>
public sealed class SupportPackTests : IDisposable
{
    private readonly SupportRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // An effect template whose one child plays a clip once, for ten seconds, so a shown copy stays where it was put.
    private SceneObject LastingEffect(string name)
    {
        var effect = _rig.Template<ObjectEffectBase>(name);
        var child = new SceneObject(_rig.World.World, "part", effect.Transform);
        var anim = child.AddComponent<SpriteAnimator>();
        anim.PlayAutomatically = false;
        anim.Clips.Add(new SpriteClip("burst", Enumerable.Repeat("f", 10).ToArray(), 1f));
        return effect.SceneObject;
    }

    [Fact]
    public void A_recovery_of_150_percent_of_1000_attack_heals_1500_the_hero_first_then_each_companion()
    {
        var hero = _rig.Hero(-2f);
        var owner = _rig.Friend(0f, "owner");
        var other = _rig.Friend(1f, "other");
        owner.statData.unitData.AttackPoint = 1000;
        foreach (var unit in new BaseUnit[] { hero, owner, other })
        {
            unit.statData.unitData.MaxHealthPoint = 10_000;
            unit.statData.unitData.HealthPoint = 1;
        }

        var template = _rig.Template<Recovery_InstantShot>("recovery", s =>
        {
            s.supportHitType = E_SupportHitType.ALL;
            s.healRate = 150;
        });
        _rig.Shot(owner, template).Fire(owner, owner.SceneObject);

        Assert.Equal([1501L, 1501L, 1501L], new[] { hero.HealthPoint, owner.HealthPoint, other.HealthPoint });
        var xs = _rig.HealLabelXs();
        Assert.Equal(3, xs.Count);
        Assert.True(xs[0] < -1f && xs[1] > -1f && xs[2] > xs[1], string.Join(",", xs)); // hero, then the camp's list order
    }

    [Theory]
    [InlineData(E_SupportHitType.SELF, "owner")]
    [InlineData(E_SupportHitType.HERO, "hero")]
    [InlineData(E_SupportHitType.FRIENDS, "owner,other")]
    public void A_recovery_heals_whom_its_support_type_names(E_SupportHitType type, string healed)
    {
        var hero = _rig.Hero(-2f);
        var owner = _rig.Friend(0f, "owner");
        var other = _rig.Friend(1f, "other");
        owner.statData.unitData.AttackPoint = 100;
        var units = new BaseUnit[] { hero, owner, other };
        foreach (var unit in units)
        {
            unit.statData.unitData.MaxHealthPoint = 10_000;
            unit.statData.unitData.HealthPoint = 1;
        }

        _rig.Shot(owner, _rig.Template<Recovery_InstantShot>("recovery", s => (s.supportHitType, s.healRate) = (type, 50))).Fire(owner, owner.SceneObject);

        Assert.Equal(healed, string.Join(",", units.Where(u => u.HealthPoint == 51).Select(u => u.Name)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_recovery_shows_its_effect_on_the_unit_except_in_sleep_mode(int aloneMode, bool shown)
    {
        var owner = _rig.Friend(0f, "owner");
        _rig.World.pd.aloneMode = aloneMode;
        var template = _rig.Template<Recovery_InstantShot>("recovery", s =>
        {
            s.supportHitType = E_SupportHitType.SELF;
            s.prefab_hitEffect = LastingEffect("heal_look");
        });

        _rig.Shot(owner, template).Fire(owner, owner.SceneObject);

        Assert.Equal(shown, owner.Transform.Find("heal_look") is { SceneObject.ActiveSelf: true });
        _rig.Run(1.25);
        Assert.False(owner.Transform.Find("heal_look") is { SceneObject.ActiveSelf: true }); // back to the pool a second after it started
    }

    private RainPack Rain(float x, float time)
    {
        var obj = new SceneObject(_rig.World.World, "rain");
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(x, 3f, 0f);
        var rain = obj.AddComponent<RainPack>();
        rain.time = time;
        rain.prefab_shot = _rig.Template<ObjectEffectBase>("drop").SceneObject;
        rain.prefab_hitEff = LastingEffect("splash");
        obj.SetActive(true);
        return rain;
    }

    private static List<SceneObject> Children(SceneObject obj, string name) =>
        Enumerable.Range(0, obj.Transform.ChildCount).Select(i => obj.Transform.GetChild(i).SceneObject).Where(c => c.Name == name && c.ActiveSelf).ToList();

    [Fact]
    public void Rain_drops_come_down_the_slant_and_land_on_the_strip_whatever_the_packs_position()
    {
        var rain = Rain(10f, 5f);

        _rig.Step();
        var first = Assert.Single(rain.shotList);
        Assert.InRange(first.Transform.Position.Y, 3.5f, 4.25f); // 6 x sin 135 up, less the first frame's fall
        Assert.Equal(315f, first.Transform.LocalEulerAngles.Z, 2); // -45 degrees
        Assert.Same(rain.Transform, first.Transform.Parent);

        _rig.Run(2);
        var splashes = Children(rain.SceneObject, "splash");
        Assert.InRange(splashes.Count, 7, 8);
        Assert.All(splashes, s =>
        {
            Assert.InRange(s.Transform.Position.X, -2.5f, 2.5f);
            Assert.Equal(0f, s.Transform.Position.Y, 3);
            Assert.Equal(-3f, s.Transform.Position.Z, 3);
        });
        Assert.InRange(rain.shotList.Count, 2, 3); // a drop every 0.2 s, each half a second in the air
    }

    [Fact]
    public void A_rain_pack_removes_itself_with_its_drops_in_flight_when_its_time_is_up()
    {
        var rain = Rain(0f, 1f);
        _rig.Run(0.9);
        var inFlight = rain.shotList.ToList();
        Assert.NotEmpty(inFlight);

        _rig.Run(0.25);

        Assert.False(rain.IsAlive);
        Assert.All(inFlight, d => Assert.False(d.IsAlive));
    }

    private BombPack Bomb(int groups, float time = 5f)
    {
        var obj = new SceneObject(_rig.World.World, SupportTemplates.BombPackName);
        obj.SetActive(false);
        for (int g = 0; g < groups; g++)
        {
            var group = new SceneObject(_rig.World.World, $"group{g}", obj.Transform);
            var part = new SceneObject(_rig.World.World, "part", group.Transform);
            var anim = part.AddComponent<SpriteAnimator>();
            anim.PlayAutomatically = false;
            anim.Clips.Add(new SpriteClip("boom", ["a", "b"], 1f));
        }

        var bomb = obj.AddComponent<BombPack>();
        bomb.time = time;
        obj.SetActive(true);
        return bomb;
    }

    private static int Shown(BombPack bomb) => bomb.effList.Count(g => g.Transform.GetChild(0).SceneObject.ActiveSelf);

    private static void HideAll(BombPack bomb)
    {
        foreach (var group in bomb.effList)
        {
            group.Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }

    [Fact]
    public void A_bomb_pack_of_one_group_sets_it_off_at_every_burst()
    {
        var bomb = Bomb(1);
        Assert.Equal(0, Shown(bomb)); // parts wait hidden

        for (int i = 0; i < 5; i++)
        {
            bomb.PlayRandEffect();
            Assert.Equal(1, Shown(bomb));
            HideAll(bomb);
        }
    }

    [Fact]
    public void A_bomb_pack_of_four_groups_sets_off_one_to_three_groups_a_burst()
    {
        var bomb = Bomb(4);
        var counts = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            bomb.PlayRandEffect();
            counts.Add(Shown(bomb));
            HideAll(bomb);
        }

        Assert.Subset(new HashSet<int> { 1, 2, 3 }, counts);
        Assert.Contains(3, counts);
    }

    [Fact]
    public void A_bomb_pack_without_groups_does_nothing()
    {
        var bomb = Bomb(0, time: 1f);

        bomb.PlayRandEffect();
        _rig.Run(0.75);

        Assert.Empty(bomb.effList);
    }

    [Fact]
    public void A_bomb_pack_bursts_on_its_own_and_goes_back_to_its_pool_when_its_time_is_up()
    {
        var pool = ObjectPool.Instance;
        Assert.Null(pool.PopObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, SupportTemplates.BombPackName)); // none parked yet
        var bomb = Bomb(2, time: 1f);
        _rig.Step();
        Assert.True(Shown(bomb) >= 1);

        _rig.Run(1.25);

        Assert.True(bomb.IsAlive);
        Assert.Same(bomb.SceneObject, pool.PopObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, SupportTemplates.BombPackName));
    }

    [Fact]
    public void The_pool_caches_the_bomb_pack_template_with_its_four_groups()
    {
        var template = ObjectPool.Instance.dic_cachBase[SupportTemplates.BombPackName];

        Assert.NotNull(template.GetComponent<BombPack>());
        Assert.Equal(4, template.Transform.ChildCount);
    }
}
