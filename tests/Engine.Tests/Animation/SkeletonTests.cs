/*
 * Drives skeleton rigs through a headless host and checks what they report and what they draw. The
 * constructor builds one skeleton, _hero, and Rig() puts it on a new object; a test then plays
 * clips or changes slots and steps the host's world. Timing tests collect events and completions
 * with the clock reading at which they arrive. Drawing tests need no step: they pass a
 * RecordingRenderer to Draw and inspect the recorded sprites. Start a clip or turn off
 * PlayAutomatically before the first step, because that step starts the default clip.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Animation;

public sealed class SkeletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the skeleton data and so by each rig made from it. Tests that need other material
    /// values change a clone and swap it in on one rig.
    /// </summary>
    private readonly Material _weapon = new("weapon", "Spine/Skeleton");
    private readonly SkeletonData _hero;

    public SkeletonTests()
    {
        // Clip lengths and event times are in seconds, and the expected times below derive from
        // them. The weapon slot starts with W_BASE, while helm starts with null, so a test that
        // wants the helm drawn sets H_BASE first.
        _hero = new SkeletonData(
            "hero",
            new[]
            {
                new SkeletonClip("idle_a", 1f),
                new SkeletonClip("attack_a", 1f, new[] { new SkeletonEventData("hit", 0.5f), new SkeletonEventData("sound", 0f, String: "swing") }),
                new SkeletonClip("guard_start", 0.25f),
                new SkeletonClip("guard_idle", 0.5f),
            },
            new[]
            {
                new SlotData("weapon", "W_BASE", new[] { "W_BASE", "W_2_1" }, new Vector2(0.5f, 0.2f), new Vector2(1, 0.3f)),
                new SlotData("helm", null, new[] { "H_BASE" }, new Vector2(0, 1), new Vector2(0.5f, 0.5f)),
            },
            new[] { _weapon })
        {
            DefaultAnimation = "idle_a",
        };
        // A change from idle_a to attack_a blends over 0.2 seconds; the MixAlpha range further
        // down depends on this value.
        _hero.SetMix("idle_a", "attack_a", 0.2f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object joins the host's world without being told which, so _host has to exist first.
    /// Nothing plays until a test calls Play or the first step starts the default clip.
    /// </summary>
    private SkeletonAnimation Rig()
    {
        var rig = new SceneObject("bone_unit").AddComponent<SkeletonAnimation>();
        rig.Data = _hero;
        return rig;
    }

    /// <summary>
    /// The clip advances by world scale times rig scale, while the log uses unscaled time. With
    /// both at 2, the hit at 0.5 arrives after 0.5 / 4 = 0.125 seconds and the loop restarts at
    /// 0.25. The sound at time 0 fires on the first step, not inside Play, hence 1/64. Steps of
    /// 1/64 add up exactly in binary, so the times can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5)]
    [InlineData(2f, 1f, 0.25)]
    [InlineData(1f, 2f, 0.25)]
    [InlineData(2f, 2f, 0.125)]
    public void Events_fire_at_their_animation_times_under_time_scale(float worldScale, float rigScale, double hitAt)
    {
        var rig = Rig();
        rig.TimeScale = rigScale;
        _host.World.Clock.TimeScale = worldScale;
        var fired = new List<(string Name, double At)>();
        rig.UserEvent += (r, e) => fired.Add((e.Name, _host.World.Clock.UnscaledSeconds));
        rig.Play("attack_a", loop: true);

        _host.RunFor(hitAt * 2 + 1e-6, 1f / 64f); // one loop at these speeds

        Assert.Equal(new[] { ("sound", 1 / 64.0), ("hit", hitAt), ("sound", hitAt * 2) }, fired);
    }

    [Fact]
    public void An_animation_speed_holds_for_that_animation_alone_and_for_later_plays()
    {
        var rig = Rig();
        // Without this the default idle_a could start by itself and blur which idle_a the last
        // checks see.
        rig.PlayAutomatically = false;
        rig.SetAnimationSpeed("attack_a", 2f);
        var fired = new List<(string Name, double At)>();
        rig.UserEvent += (r, e) => fired.Add((e.Name, _host.World.Clock.Seconds));
        rig.AnimationCompleted += (r, name) => fired.Add(("end:" + name, _host.World.Clock.Seconds));
        rig.Play("attack_a");
        rig.Queue("idle_a");

        _host.RunFor(1.0, 1f / 64f);

        // A second of the clip in half a second; the idle after it keeps speed 1 and ends a second later.
        Assert.Equal(new[] { ("sound", 1 / 64.0), ("hit", 0.25), ("end:attack_a", 0.5) }, fired);
        Assert.True(rig.IsPlaying("idle_a"));
        // The speed changes how fast the clip runs but not its reported length, which stays 1. A
        // name the skeleton lacks gives length 0 instead of an exception.
        Assert.Equal((2f, 1f, 1f), (rig.GetAnimationSpeed("attack_a"), rig.GetAnimationSpeed("idle_a"), rig.GetAnimationLength("attack_a")));
        Assert.Equal(0f, rig.GetAnimationLength("no_such_animation"));
    }

    [Fact]
    public void Queued_animations_follow_completion_and_mixing_blends_in()
    {
        var rig = Rig();
        var done = new List<string>();
        rig.AnimationCompleted += (r, name) => done.Add(name);
        _host.Step(1f / 64f); // plays the default idle, looping
        Assert.True(rig.IsPlaying("idle_a"));

        var attack = rig.Play("attack_a")!;
        Assert.Same(rig.Current, attack);
        // The interrupted idle stays reachable through MixingFrom while the blend runs.
        Assert.Equal("idle_a", attack.MixingFrom!.Name);
        rig.Queue("guard_start");
        rig.Queue("guard_idle", loop: true);
        _host.RunFor(0.1, 1f / 64f);
        // After 0.1 of the 0.2 second blend, alpha is near one half. Six steps give 0.094 / 0.2 =
        // 0.47 and seven give 0.55, so the range accepts either count.
        Assert.InRange(attack.MixAlpha, 0.45f, 0.6f);

        // About 1.3 seconds after Play, attack_a has ended at 1 and guard_start at 1.25, which
        // leaves guard_idle looping. The idle_a that was cut off is missing from the completed
        // names.
        _host.RunFor(1.2, 1f / 64f);
        Assert.True(rig.IsPlaying("guard_idle"));
        Assert.Equal(new[] { "attack_a", "guard_start" }, done);
        Assert.Null(rig.Play("no_such_animation"));

        rig.Stop();
        Assert.False(rig.IsPlaying());
        // The step after Stop also shows that the default clip does not start again.
        _host.Step();
        Assert.Null(rig.Current);
    }

    /// <summary>
    /// The clip lasts 0.25 seconds and the run 1 second. Time is held at the clip's end, Current
    /// still returns the entry, and completion is not repeated on the later frames.
    /// </summary>
    [Fact]
    public void A_single_play_ends_on_its_last_pose_and_is_no_longer_playing()
    {
        var rig = Rig();
        rig.PlayAutomatically = false;
        int completions = 0;
        rig.AnimationCompleted += (_, _) => completions++;
        rig.Play("guard_start");

        _host.RunFor(1, 1f / 64f);

        Assert.False(rig.IsPlaying("guard_start"));
        Assert.Equal(0.25, rig.Current!.Time, 6);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Slots_swap_attachments_and_tint_and_materials_swap_for_copies_in_the_drawing()
    {
        var rig = Rig();
        rig.Transform.Position = new Vector3(1, 0, 0);
        Assert.True(rig.SetAttachment("weapon", "W_2_1"));
        Assert.True(rig.SetAttachment("helm", "H_BASE"));
        // An attachment the slot does not list and a slot the skeleton does not have are both
        // refused with false.
        Assert.False(rig.SetAttachment("weapon", "W_UNKNOWN"));
        Assert.False(rig.SetAttachment("wing", "x"));
        rig.FindSlot("helm")!.Color = new Color(1, 0, 0, 1);
        rig.Color = new Color(1, 1, 1, 0.5f);
        var copy = _weapon.Clone();
        copy.SetColor(Material.PropertyToId("_AddColor"), new Color(1, 1, 1, 0));
        rig.SwapMaterial(_weapon, copy);

        var camera = new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, camera);

        var sprites = recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value).ToList();
        Assert.Equal(new[] { "W_2_1", "H_BASE" }, sprites.Select(s => s.Sprite));
        Assert.All(sprites, s => Assert.Equal("hero", s.Texture));
        // The slot colour and the rig colour multiply per channel: red (1, 0, 0, 1) times (1, 1,
        // 1, 0.5) gives (1, 0, 0, 0.5).
        Assert.Equal(new Color(1, 0, 0, 0.5f), sprites[1].Tint);
        var at = sprites[0].Destination;
        // At 100 pixels per unit with the screen centre at (640, 360), the slot's centre lies at x
        // = 1 + 0.5 and y = 0.2, which is pixel (790, 340). Taking off half of the 100 by 30 size
        // gives the corner (740, 325).
        Assert.Equal((740f, 325f, 100f, 30f), (at.X, at.Y, at.Width, MathF.Round(at.Height, 3)));
        Assert.Same(copy, rig.Materials.Single());
        Assert.Equal(Color.White, _weapon.GetColor("_AddColor")); // the shared material is untouched
    }
    /// <summary>
    /// Two rigs share one data object and one armor material. Until a material has a texture, slots
    /// draw from the texture named after the skeleton, with the attachment as sprite. Once it has
    /// one, the slot draws that texture with a null sprite; head has no material and stays as it
    /// was.
    /// </summary>
    [Fact]
    public void A_slot_draws_its_materials_texture_once_one_is_set_and_each_instance_its_own_swap()
    {
        var armor = new Material("armor", "Spine/Skeleton");
        var data = new SkeletonData(
            "hero",
            [new SkeletonClip("idle_a", 1f)],
            [
                new SlotData("torso", "puppet_torso", ["puppet_torso"], Vector2.Zero, Vector2.One, Material: armor),
                new SlotData("head", "puppet_head", ["puppet_head"], Vector2.Zero, Vector2.One),
            ],
            [armor]);
        var camera = new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        List<SpriteDraw> DrawOf(SkeletonAnimation rig)
        {
            var recorder = new RecordingRenderer();
            rig.Draw(recorder, camera);
            return recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value).ToList();
        }

        var first = new SceneObject("a").AddComponent<SkeletonAnimation>();
        first.Data = data;
        var second = new SceneObject("b").AddComponent<SkeletonAnimation>();
        second.Data = data;
        Assert.Equal([("hero", "puppet_torso"), ("hero", "puppet_head")], DrawOf(first).Select(d => (d.Texture, d.Sprite)));

        var own = armor.Clone();
        own.Texture = "Textures/Equip/Armor/A_2";
        own.SetColor(Material.AddColorProperty, new Color(0.5f, 0, 0, 0));
        first.SwapMaterial(armor, own);
        // Set after the swap, so the first rig must keep its own A_2 while the second picks up
        // A_BASE from the shared material.
        armor.Texture = "Textures/Equip/Armor/A_BASE";
        var drawn = DrawOf(first);
        Assert.Equal([("Textures/Equip/Armor/A_2", (string?)null), ("hero", "puppet_head")], drawn.Select(d => (d.Texture, d.Sprite)));
        Assert.Equal(new Color(0.5f, 0, 0, 0), drawn[0].AddColor);
        Assert.Equal("Textures/Equip/Armor/A_BASE", DrawOf(second)[0].Texture);
    }

    [Theory]
    // saturation of the rig's material (none: not set), drawn grey
    [InlineData(null, false)]
    [InlineData(1f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    public void A_rig_whose_material_is_half_or_more_desaturated_draws_grey(float? saturation, bool grey)
    {
        var rig = Rig();
        rig.SetAttachment("weapon", "W_2_1");
        var copy = _weapon.Clone();
        // For null the property stays unset on the clone, which must draw in colour just as 1
        // does.
        if (saturation is { } sat)
        {
            copy.SetFloat(Material.SaturationProperty, sat);
        }

        rig.SwapMaterial(_weapon, copy);
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>());
        Assert.All(recorder.OfKind(DrawKind.Sprite), c => Assert.Equal(grey, c.Sprite!.Value.Grey));
    }
}
