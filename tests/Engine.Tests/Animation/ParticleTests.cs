/*
 * Steps particle emitters in a headless host and checks emission, ageing, stopping, seeding and
 * clipping by exact numbers. Emitter builds each one with the same seed, rate, lifetime and
 * colours, and a test changes what it needs before the first step. The tests advance the clock in
 * steps of 0.125 s, which divide the 0.5 s lifetime evenly, so counts and times can be compared
 * exactly. The last test draws into a recording renderer and inspects the draw calls instead.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Animation;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// No world is passed in, so the object joins the current one; a test that opens another host
    /// relies on this.
    /// </summary>
    private static ParticleEmitter Emitter(string name = "sparks", Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Seed = 5;
        emitter.Rate = 20f;
        emitter.Lifetime = 0.5f;
        emitter.StartColor = new Color(1, 1, 1, 1);
        emitter.EndColor = new Color(1, 0, 0, 0);
        return emitter;
    }

    [Fact]
    public void Stop_lets_the_particles_live_out_and_then_calls_back_once()
    {
        var emitter = Emitter();
        var stoppedAt = new List<double>();
        emitter.Stopped += e => stoppedAt.Add(_host.World.Clock.Seconds);

        _host.RunFor(1, 0.125f);
        Assert.Equal(20, emitter.ParticleCount + 10); // 20 a second; those older than 0.5 s have died
        Assert.True(emitter.IsEmitting);

        emitter.Stop();
        // The clock reaches 1.25 s: emission has ended, but particles born just before the stop at
        // 1 s live until about 1.5 s, so the emitter still counts as playing.
        _host.RunFor(0.25, 0.125f);
        Assert.True(emitter.IsPlaying);
        Assert.Empty(stoppedAt);
        // Runs on to 2.25 s, well past the end at 1.5 s, so a repeated callback would add a second
        // entry to the list.
        _host.RunFor(1, 0.125f);

        Assert.Equal(new[] { 1.5 }, stoppedAt);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void A_single_cycle_emitter_stops_by_itself_and_bursts_come_at_their_time()
    {
        var emitter = Emitter();
        emitter.Looping = false;
        emitter.Duration = 0.5f;
        emitter.Rate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, 3));
        emitter.Bursts.Add(new ParticleBurst(0.25f, 4));
        bool stopped = false;
        emitter.Stopped += _ => stopped = true;

        _host.Step(0.125f);
        Assert.Equal(3, emitter.ParticleCount);
        _host.Step(0.125f);
        // The first 3 are still within their 0.5 s life when the second burst adds 4.
        Assert.Equal(7, emitter.ParticleCount);
        _host.RunFor(1, 0.125f);

        Assert.True(stopped);
        Assert.False(emitter.IsEmitting);
    }

    [Fact]
    public void Colour_blends_over_a_particles_life_and_play_and_stop_reach_child_emitters()
    {
        var emitter = Emitter();
        emitter.Rate = 0f;
        emitter.Bursts.Add(new ParticleBurst(0f, 1));
        var child = Emitter("trail", emitter.Transform);
        child.PlayOnEnable = false;
        _host.Step(0.125f);
        Assert.False(child.IsPlaying);

        _host.Step(0.125f);
        _host.Step(0.125f); // the burst came with the first frame's Start
        var p = emitter.Particles.Single();
        Assert.Equal(0.5f, p.Color.G, 3); // 0.25 s of a 0.5 s life
        Assert.Equal(0.5f, p.Color.A, 3);

        emitter.Play();
        Assert.True(child.IsPlaying);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void Emission_repeats_from_the_seed_and_respects_the_particle_cap()
    {
        List<Vector2> Run()
        {
            using var host = new HeadlessHost();
            var e = Emitter();
            e.MaxParticles = 8;
            host.RunFor(1, 0.125f);
            return e.Particles.Select(p => p.Velocity).ToList();
        }

        var first = Run();
        // Without the cap 10 would be alive here (20 a second for 0.5 s), so 8 shows the cap at
        // work.
        Assert.Equal(8, first.Count);
        Assert.Equal(first, Run());
        // Run made its own hosts' worlds current and disposed them, so the fixture's world is put
        // back.
        _host.World.MakeCurrent();
    }

    [Theory]
    [InlineData(Material.AreaClipShader, true)]
    [InlineData("Particles/Additive", false)]
    public void An_area_clip_material_clips_the_particles_to_its_world_rectangle(string shader, bool clipped)
    {
        var emitter = Emitter();
        emitter.Material = new Material("sparks", shader);
        emitter.Material.SetVector(Material.AreaProperty, new Vector4(-1, -2, 3, 4));
        _host.RunFor(0.25, 0.125f);
        var renderer = new RecordingRenderer();
        renderer.BeginFrame(100, 100, Color.Black);

        // Ten pixels to a world unit, y downwards, the origin at (50, 50).
        emitter.DrawParticles(renderer, p => new Vector2(50 + (10 * p.X), 50 - (10 * p.Y)), 10, 1);

        var dots = renderer.OfKind(DrawKind.Circle).ToList();
        // Assert.All passes on an empty list, so the dots must be shown to exist first.
        Assert.NotEmpty(dots);
        // The area holds minimum x and y, then maximum x and y: x from -1 to 3 maps to 40 to 80,
        // and y from 4 down to -2 maps to 10 to 70. Unclipped, the whole 100 by 100 frame remains.
        var expected = clipped ? new Rect(40, 10, 40, 60) : new Rect(0, 0, 100, 100);
        Assert.All(dots, d => Assert.Equal(expected, d.Clip));
        Assert.Equal(clipped ? 1 : 0, renderer.OfKind(DrawKind.PopClip).Count());
        Assert.Equal(new Vector4(-1, -2, 3, 4), emitter.Material.Clone().GetVector(Material.AreaProperty));
    }
}
