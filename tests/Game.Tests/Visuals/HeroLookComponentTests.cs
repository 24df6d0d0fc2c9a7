/*
 * Checks that character looks keep their outfits apart, and that the small rig components play,
 * hide and swap materials as set up. Look builds an object with a rig child and initialises it,
 * and Drawn renders that rig into a recorder to see which textures really reach the screen.
 * Costume materials are shared per world, so the look tests compare what a look shows with what
 * the shared layers hold. The component tests wire an inactive object first and activate it last,
 * since activation starts the component.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Data.Rules;
using Game.Visuals;
using TestKit;

namespace Game.Tests.Visuals;

/// <summary>The character look with its own material copies and the small rig components.</summary>
public sealed class HeroLookComponentTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);

    public HeroLookComponentTests()
    {
        Game.Battle.Units.UnitTemplates.Register(_world.World);
        _world.pd.heroSex = "m";
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The child must carry the RigChild name and exist before Init, or the look stays
    /// uninitialised. The rig is built on the shared layers, so only Init gives the look materials
    /// of its own.
    /// </summary>
    private HeroAnimation Look(string name)
    {
        var obj = new SceneObject(_world.World, name, null);
        var rigObj = new SceneObject(_world.World, HeroAnimation.RigChild, obj.Transform);
        var rig = rigObj.AddComponent<SkeletonAnimation>();
        rig.Data = CostumeFigure.Build("look", CostumeLayers.Shared(_world.World), []);
        var look = obj.AddComponent<HeroAnimation>();
        look.Init();
        return look;
    }

    /// <summary>
    /// Draws once and returns the texture of each sprite call, in drawing order. Each call adds a
    /// camera to the object passed in, which is why callers hand over a new one.
    /// </summary>
    private static IEnumerable<string?> Drawn(SkeletonAnimation rig, SceneObject camOwner)
    {
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, camOwner.AddComponent<Engine.Cameras.OrthographicCamera>());
        return recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value.Texture);
    }

    [Fact]
    public void Two_looks_show_two_outfits_at_once_and_leave_the_shared_materials_alone()
    {
        var first = Look("first");
        var second = Look("second");
        first.SetMainTexture_armor("tex_av_001", "~", "~", "~", false);
        second.SetMainTexture_armor("tex_av_005", "~", "~", "~", false);
        second.SetMainTexture_wing("wing_ash", 1, "~", "~", 0);
        Assert.Contains("Textures/Equip/Armor/tex_av_001", Drawn(first.bone_animation!, new SceneObject(_world.World, "c1", null)));
        Assert.Contains("Textures/Equip/Armor/tex_av_005", Drawn(second.bone_animation!, new SceneObject(_world.World, "c2", null)));
        Assert.Equal(("Textures/Equip/Wing/wing_ash", ConstShader.Ins.unlitTint), (second.Layers[E_SM_TextureType.WING]!.Texture, second.Layers[E_SM_TextureType.WING]!.Shader));
        // The shared armour layer still has no texture after two outfits were set, so both went
        // into the looks' own copies.
        Assert.Null(CostumeLayers.Shared(_world.World)[(int)E_SM_TextureType.ARMOR].Texture);
        // Giving up the copies also clears IsInit, and the rig stops drawing the outfit.
        first.Destroymat();
        Assert.False(first.IsInit);
        Assert.DoesNotContain("Textures/Equip/Armor/tex_av_001", Drawn(first.bone_animation!, new SceneObject(_world.World, "c3", null)));
    }

    [Fact]
    public void A_look_without_a_rig_child_stays_uninitialised_and_may_be_initialised_later()
    {
        var obj = new SceneObject(_world.World, "bare", null);
        var look = obj.AddComponent<HeroAnimation>();
        // Without the child, Init returns with IsInit false and blocks nothing: the same call
        // succeeds once the child exists, and then every costume slot has a material.
        look.Init();
        Assert.False(look.IsInit);
        new SceneObject(_world.World, HeroAnimation.RigChild, obj.Transform).AddComponent<SkeletonAnimation>().Data = CostumeFigure.Build("late", CostumeLayers.Shared(_world.World), []);
        look.Init();
        Assert.True(look.IsInit);
        Assert.All(look.matCostume, m => Assert.NotNull(m));
    }

    [Fact]
    public void A_bone_shown_twice_plays_its_clip_each_time_and_hides_after_each_showing()
    {
        var obj = new SceneObject(_world.World, "fx", null);
        obj.SetActive(false);
        var rig = obj.AddComponent<SkeletonAnimation>();
        rig.Data = PuppetFigure.Hero();
        var bone = obj.AddComponent<PlayBone>();
        (bone.bone_animation, bone.clipName, bone.time, bone.finishDisable) = (rig, PuppetFigure.Attack, 0.5f, true);
        obj.SetActive(true);
        Assert.Equal(PuppetFigure.Attack, rig.Current?.Name);
        // Runs past the 0.5 s set in time, after which finishDisable switches the object off.
        _world.Host.RunFor(0.6);
        Assert.False(obj.ActiveSelf);
        // Idle replaces the clip while the object is hidden, so finding Attack afterwards proves
        // that the new showing started it again.
        rig.Play(PuppetFigure.Idle);
        obj.SetActive(true);
        Assert.Equal(PuppetFigure.Attack, rig.Current?.Name);
        // The count starts from zero with each showing: still on after 0.3 s, off after 0.6 s.
        // Time left over from the first showing would hide it too early.
        _world.Host.RunFor(0.3);
        Assert.True(obj.ActiveSelf);
        _world.Host.RunFor(0.3);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void A_swap_with_its_own_originals_never_loads_the_heros_materials()
    {
        var obj = new SceneObject(_world.World, "elite", null);
        obj.SetActive(false);
        var rig = obj.AddComponent<SkeletonAnimation>();
        var mine = new Material("mine");
        var dst = new Material("dst");
        var swap = obj.AddComponent<BoneSwapMaterial>();
        (swap.org_materials, swap.dst_materials) = ([mine], [dst]);
        obj.SetActive(true);
        // Given originals of its own, the swap leaves the hero slots null and maps mine to dst on
        // the rig.
        Assert.All(swap.hero_org_materials, m => Assert.Null(m));
        Assert.Same(dst, rig.MaterialFor(mine));

        var hero = new SceneObject(_world.World, "equip", null);
        hero.SetActive(false);
        var heroRig = hero.AddComponent<SkeletonAnimation>();
        var equip = hero.AddComponent<BoneEquip>();
        // No originals are given this time, so the component fills hero_org_materials itself and
        // replaces the first of them with dst.
        equip.dst_materials = [dst];
        hero.SetActive(true);
        Assert.NotNull(equip.hero_org_materials[0]);
        Assert.Same(dst, heroRig.MaterialFor(equip.hero_org_materials[0]!));
    }
}
