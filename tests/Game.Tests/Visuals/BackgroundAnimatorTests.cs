/*
 * Tests background animators, a button particle and a unit group by stepping a TestWorld in fixed
 * amounts of time. Most tests create an inactive object, fill in the component's fields and only
 * then activate it, because components read those fields when they wake. Frames then advances the
 * clock, and the expected values follow from the number of frames times their length. Random
 * choices are either reseeded for each pass or sampled over many frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Visuals;

/// <summary>The small background animators and the unit shows, on a stepped clock.</summary>
public sealed class BackgroundAnimatorTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The default step is a quarter of a second. A step of 0 runs a frame without letting time
    /// pass, which is enough for pending starts and removals.
    /// </summary>
    private void Frames(int n = 1, float dt = 0.25f)
    {
        for (int i = 0; i < n; i++)
        {
            _world.Host.Step(dt);
        }
    }

    /// <summary>
    /// Records the name of the clip assigned at the moment of playing, so a clip set too late would
    /// show up as "none".
    /// </summary>
    private sealed class Music : IBgmOwner
    {
        public AudioClip? BGMClip { get; set; }

        public List<string> played = new();

        public void PlayBGM() => played.Add(BGMClip?.Name ?? "none");
    }

    /// <summary>
    /// Pass active as false when a component needs its references before it wakes, and activate the
    /// object once they are set.
    /// </summary>
    private SceneObject Obj(string name, Transform? parent = null, bool active = true)
    {
        var obj = new SceneObject(_world.World, name, parent);
        obj.SetActive(active);
        return obj;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_time_background_plays_day_music_for_the_first_two_and_night_music_for_the_others(int count)
    {
        // Collects the music heard over 24 seeds. With two backgrounds the index never reaches 2,
        // so only day is heard; with four, both kinds must turn up.
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 24; seed++)
        {
            // The seed has to be set before the object is activated, since the background is
            // picked after that.
            _world.Context.battleRandom.cosmetic.Reseed(seed);
            var obj = Obj("tb", active: false);
            var tb = obj.AddComponent<TimeBackground>();
            var music = new Music();
            (tb.main, tb.snd_day, tb.snd_night) = (music, new AudioClip("day", 1f), new AudioClip("night", 1f));
            tb.bgList = Enumerable.Range(0, count).Select(i => Obj("bg" + i, obj.Transform)).ToArray();
            obj.SetActive(true);
            Frames(1, 0f);

            int shown = Array.FindIndex(tb.bgList, b => b!.ActiveSelf);
            Assert.Single(tb.bgList, b => b!.ActiveSelf);
            Assert.Equal(shown >= 2 ? "night" : "day", Assert.Single(music.played));
            seen.Add(music.played[0]);
        }

        Assert.Equal(count == 4 ? 2 : 1, seen.Count);
    }

    /// <summary>
    /// Builds a show with two widgets that take turns, a cycle of 1 s and a move of 20. The widgets
    /// are returned separately because the show reorders its own array as it runs.
    /// </summary>
    private (MovingBackground Show, TextureWidget A, TextureWidget B) Slideshow(params string[] textures)
    {
        var obj = Obj("mb", active: false);
        var show = obj.AddComponent<MovingBackground>();
        var a = Obj("a", obj.Transform).AddComponent<TextureWidget>();
        var b = Obj("b", obj.Transform).AddComponent<TextureWidget>();
        (show.textures, show.res_tex, show.fTime_anim, show.fMoveY) = ([a, b], textures, 1f, 20f);
        obj.SetActive(true);
        return (show, a, b);
    }

    [Theory]
    [InlineData(new[] { "t0", "t1", "t2" }, new[] { "t1", "t2", "t0", "t1" })]
    [InlineData(new[] { "t0" }, new[] { "t0", "t0", "t0" })]
    public void A_slideshow_brings_in_the_next_texture_every_cycle_wrapping_round(string[] textures, string[] incoming)
    {
        var (show, _, _) = Slideshow(textures);
        var seen = new List<string>();
        for (int i = 0; i < incoming.Length; i++)
        {
            // Index 1 holds the widget that is coming in. With three textures the show starts on
            // t1 and wraps from t2 to t0, while a single texture follows itself.
            seen.Add(show.textures[1]!.TexturePath!);
            Frames(5); // a cycle of 1 s and the frame its end starts the next
        }

        Assert.Equal(incoming, seen);
    }

    [Fact]
    public void A_slideshow_disabled_in_the_middle_of_a_cycle_never_ends_that_cycle()
    {
        var (show, a, b) = Slideshow("t0", "t1", "t2");
        // Half of the 1 s cycle has passed when the show is disabled. The 2 s that follow would
        // finish the cycle if it were still running, swapping the widgets and giving b another
        // texture.
        Frames(2);
        show.SceneObject.SetActive(false);
        Frames(8);
        Assert.Null(show.tween);
        Assert.Same(a, show.textures[0]);
        Assert.Equal("t1", b.TexturePath);
    }

    [Fact]
    public void Light_flashes_never_use_an_animator_beyond_the_third()
    {
        var obj = Obj("lights", active: false);
        var lighting = obj.AddComponent<MapEffectLighting>();
        lighting.anm_lightingList = Enumerable.Range(0, 5).Select(i =>
        {
            var anm = Obj("l" + i, Obj("node" + i, obj.Transform).Transform).AddComponent<SpriteAnimator>();
            anm.PlayAutomatically = false;
            // Five pictures at 10 a second last 0.5 s, which spans two of the 0.25 s frames, so a
            // flash can be seen between steps.
            anm.Clips.Add(new SpriteClip("flash", ["f0", "f1", "f2", "f3", "f4"], 10f));
            return (SpriteAnimator?)anm;
        }).ToArray();
        obj.SetActive(true);
        var flashed = new HashSet<int>();
        // 400 frames cover 100 s. As the wait stays between 1 and 5 s, that leaves room for many
        // flashes, enough to see all of the first three animators and to show that the last two
        // stay dark.
        for (int i = 0; i < 400; i++)
        {
            Frames();
            for (int k = 0; k < 5; k++)
            {
                if (lighting.anm_lightingList[k]!.SceneObject.ActiveSelf)
                {
                    flashed.Add(k);
                }
            }

            Assert.InRange(lighting.lightingTime, 1f, 5f);
        }

        Assert.Equal([0, 1, 2], flashed.Order());
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.3f)]
    public void A_gauge_stripe_moves_two_tenths_a_frame_whatever_the_frame_time(float dt)
    {
        var obj = Obj("gage", active: false);
        var gage = obj.AddComponent<GageScroll>();
        gage.spr_fg1 = Obj("1", obj.Transform).AddComponent<SpriteWidget>();
        gage.spr_fg2 = Obj("2", obj.Transform).AddComponent<SpriteWidget>();
        gage.spr_fg1.Transform.LocalPosition = new Vector3(0f, 0f, 0f);
        gage.spr_fg2.Transform.LocalPosition = new Vector3(3.5f, 5f, 0f);
        obj.SetActive(true);

        // Two frames take the leading stripe from 0 to -0.4 and the trailing one from 3.5 to 3.1.
        // Both frame times must give the same result, as the step is counted per frame and not per
        // second.
        Frames(2, dt);
        Assert.Equal(-0.4f, gage.spr_fg1.Transform.LocalPosition.X, 4);
        Frames(1, dt); // the trailing copy reaches 2.9: the leading one goes behind at 340
        Assert.Same(gage.spr_fg2.Transform, gage.curr);
        Assert.Equal(new Vector3(340f, 0f, 0f), gage.spr_fg1.Transform.LocalPosition);
    }

    /// <summary>
    /// The shift on each axis is the distance beyond its critical point times its speed, added to
    /// 1000. In the second row z gives (3 - 1.5) × 3 = 4.5. In the third x gives (5 - 2) × 2 = 6,
    /// using the size of -5 without its sign, and z gives (6 - 1.5) × 3 = 13.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0f, 1000f)] // |x| at the critical point and z below its own: no shift
    [InlineData(2f, 3f, 0f, 1004.5f)]
    [InlineData(-5f, 6f, 6f, 1013.5f)]
    public void The_cloud_fitter_places_its_layer_from_a_ground_position(float x, float z, float a, float b)
    {
        var fitter = Obj("clouds").AddComponent<CloudPositionFitter>();
        (fitter.criticalPointX, fitter.criticalPointZ, fitter.speedX, fitter.speedY) = (2f, 1.5f, 2f, 3f);
        fitter.GetVector(x, z);
        // Several frames pass to show that the layer stays at the computed place and does not
        // drift on.
        Frames(5);
        Assert.Equal(new Vector3(a, b, -z), fitter.Transform.LocalPosition);
    }

    [Fact]
    public void A_looping_button_particle_pressed_twice_restarts_its_countdown()
    {
        var obj = Obj("button", active: false);
        var button = obj.AddComponent<BHButtonParticle>();
        var emitter = Obj("particle", obj.Transform).AddComponent<ParticleEmitter>();
        emitter.Looping = true;
        (button.particle, button.fParticleStopTime) = (emitter, 0.2f);
        obj.SetActive(true);
        // The 0.2 s set above is raised to 0.5 s when the button wakes, and the countdown below
        // relies on that longer time.
        Assert.Equal(0.5f, button.fParticleStopTime);
        Assert.False(emitter.SceneObject.ActiveSelf);

        button.OnClick();
        Frames(1);
        button.OnClick();
        Frames(1);
        Assert.True(emitter.SceneObject.ActiveSelf); // 0.5 s after the first press, 0.25 after the second
        Frames(1);
        Assert.False(emitter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_one_in_body_kills_every_listed_unit_still_there()
    {
        var a = Obj("a").AddComponent<BaseUnit>();
        var b = Obj("b").AddComponent<BaseUnit>();
        var body = Obj("body").AddComponent<OneInBody>();
        // The list holds a live unit, an empty slot and a unit destroyed before the body is
        // hidden. The last two must be passed over without stopping the loop, or the live one
        // might survive.
        body.unitList = [a, null, b];
        SceneObject.Destroy(b.SceneObject);
        Frames(1, 0f);

        body.SceneObject.SetActive(false);
        // The unit's removal is checked after one more frame, which needs no time to pass.
        Frames(1, 0f);

        Assert.False(a.IsAlive);
    }
}
