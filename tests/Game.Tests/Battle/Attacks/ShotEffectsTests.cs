using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

public sealed class ShotEffectsTests : IDisposable
{
    private readonly UnitRig _rig = new();
    private readonly SceneObject _templates;

    public ShotEffectsTests()
    {
        _templates = new SceneObject(_rig.World.World, "templates");
        _templates.SetActive(false);
    }

    public void Dispose() => _rig.Dispose();

    // An effect template whose one child plays a clip once, at the sorting order given.
    private SceneObject Effect(string name, int order)
    {
        var root = new SceneObject(_rig.World.World, name, _templates.Transform);
        var child = new SceneObject(_rig.World.World, "spark", root.Transform);
        child.AddComponent<SpriteRenderer2D>().SortingOrder = order;
        var anim = child.AddComponent<SpriteAnimator>();
        anim.PlayAutomatically = false;
        anim.Clips.Add(new SpriteClip("spark", ["s0", "s1"], 10f));
        return root;
    }

    private (BaseUnit Unit, UnitRig.Manager Gm) Attacker()
    {
        var a = _rig.Unit<BaseUnit>(1f, E_UnitType.FRIEND, Look.None, name: "attacker");
        a.unable = true;
        var gm = _rig.Gm(null, a);
        gm.shots = new SceneObject(_rig.World.World, "shots").Transform;
        return (a, gm);
    }

    [Theory]
    // fixed on the shot layer, the child's sorting order before and after (1 from 0 or above, else 0)
    [InlineData(false, -1, 0)]
    [InlineData(true, 0, 1)]
    public void A_muzzle_effect_comes_from_the_pool_at_the_shot_point_and_plays_its_children(bool isFixed, int before, int order)
    {
        var (a, gm) = Attacker();
        var shot = _rig.ShotTemplate(s =>
        {
            s.prefab_shotEffect = Effect("muzzle", before);
            s.isFixedShotEff = isFixed;
        }).GetComponent<TestShot>()!;

        a.StartShotEffect(shot);

        var effect = _rig.World.World.Scenes.FindObjectsOfType<ObjectEffectBase>().Single();
        Assert.Same(isFixed ? gm.shots : a.Transform, effect.Transform.Parent);
        Assert.Equal(1.9f, effect.Transform.Position.X, 4); // the unit at 1, its shot point 0.9 ahead and 0.6 up
        Assert.Equal(0.6f, effect.Transform.Position.Y, 4);
        var spark = effect.Transform.GetChild(0).SceneObject;
        Assert.Equal(order, spark.GetComponent<SpriteRenderer2D>()!.SortingOrder);
        Assert.True(spark.GetComponent<SpriteAnimator>()!.IsPlaying("spark"));
    }

    [Fact]
    public void The_idle_overlay_shows_no_muzzle_motion_or_impact_effect_and_plays_no_motion_sound()
    {
        var (a, gm) = Attacker();
        _rig.World.pd.aloneMode = 2;
        var shot = _rig.ShotTemplate(s =>
        {
            s.prefab_shotEffect = Effect("muzzle", 0);
            s.prefab_motionEffect = Effect("motion", 0);
            s.prefab_hitEffect = Effect("impact", 0);
            s.snd_motion = new AudioClip("whoosh", 1f);
            s.owner = a;
        }).GetComponent<TestShot>()!;

        a.StartShotEffect(shot);
        a.StartMotionEffect(shot);
        shot.PlayHitEffect(Vector3.Zero, 1f);

        Assert.Empty(_rig.World.World.Scenes.FindObjectsOfType<ObjectEffectBase>());
        Assert.Empty(gm.effects);
    }

    [Fact]
    public void An_impact_plays_its_sound_through_the_battle_and_its_effect_on_the_shot_layer_facing_the_owner()
    {
        var (a, gm) = Attacker();
        var shot = _rig.ShotTemplate(s =>
        {
            s.prefab_hitEffect = Effect("impact", 3);
            s.snd_hit = new AudioClip("thud", 1f);
        }).GetComponent<TestShot>()!;
        shot.Fire(a, null);
        a.SetDirection(-1);

        shot.PlayHitEffect(new Vector3(2f, 0.5f, 4f), 1.5f);

        var effect = _rig.World.World.Scenes.FindObjectsOfType<ObjectEffectBase>().Single();
        Assert.Same(gm.shots, effect.Transform.Parent);
        Assert.Equal(new Vector3(2f, 0.5f, 0f), effect.Transform.Position); // without a target the effect lies at depth 0
        Assert.Equal(new Vector3(-1.5f, 1.5f, 1.5f), effect.Transform.LocalScale);
        Assert.Equal(3, effect.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer2D>()!.SortingOrder); // kept
        Assert.Equal(["sound attacker thud"], gm.effects);
    }

    [Fact]
    public void A_shot_with_a_quake_shakes_the_battle_camera_and_none_in_a_fight_without_the_battle()
    {
        var (a, gm) = Attacker();
        var template = _rig.ShotTemplate(s => s.SceneObject.AddComponent<ShotOptionQuake>().count = 3);
        var shot = SceneObject.Instantiate(template).GetComponent<TestShot>()!;
        shot.CheckOptionQuake(); // not fired yet: no battle
        shot.Fire(a, null);
        shot.CheckOptionQuake();
        Assert.Equal(["shake 3 0.03"], gm.effects);
    }

    [Fact]
    public void Free_hands_the_pooled_children_back_and_destroys_the_shot()
    {
        var (a, _) = Attacker();
        var shot = _rig.ShotTemplate(s => s.prefab_body = Effect("body", 0)).GetComponent<TestShot>()!;
        var live = SceneObject.Instantiate(shot.SceneObject).GetComponent<TestShot>()!;
        live.Fire(a, null);
        var body = live.GetBodyPrefab()!;
        body.Transform.SetParent(live.Transform, worldPositionStays: false);
        Assert.NotNull(body.GetComponent<ObjectEffectBase>());

        live.Free();
        _rig.Step();

        Assert.False(live.SceneObject.IsAlive);
        Assert.True(body.IsAlive);
        Assert.NotSame(live.Transform, body.Transform.Parent);
    }
}
