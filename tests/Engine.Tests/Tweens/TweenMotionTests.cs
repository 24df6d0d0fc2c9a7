/*
 * Checks the shapes of motion that are more than a straight line between two values: jumps,
 * punches, shakes, paths, rotations and colour changes. Each test starts the motion on a fresh
 * object, steps the host in small frames and samples the value after each step or at chosen
 * moments. Curves that can be computed are compared with exact numbers, while punches and shakes
 * are held to ranges and to an exact return to rest.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenMotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Jump_rises_to_its_power_mid_jump_and_lands_at_the_end()
    {
        var shot = new SceneObject("shot").Transform;
        // Two jumps share the second, so each takes four frames. A quarter into a jump the height
        // is 3 x 4 x 0.25 x 0.75 = 2.25, and half way it is the full 3.
        shot.JumpTo(new Vector3(8, 0, 0), power: 3f, count: 2, duration: 1f).SetEase(Ease.Linear);

        var ys = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            _host.Step(0.125f);
            ys.Add(shot.Position.Y);
        }

        Assert.Equal(new[] { 2.25f, 3f, 2.25f, 0f, 2.25f, 3f, 2.25f, 0f }, ys);
        Assert.Equal(new Vector3(8, 0, 0), shot.Position);
    }

    [Fact]
    public void Punch_and_shake_leave_their_origin_and_come_back_to_it()
    {
        var t = new SceneObject("popup").Transform;
        t.LocalPosition = new Vector3(5, 5, 0);
        t.PunchScale(new Vector3(0.1f), 0.25f, vibrato: 10, elasticity: 1f);
        t.ShakePosition(0.5f, strength: 10f);

        float maxScale = 1f, minScale = 1f, maxOffset = 0f;
        // 40 frames of 1/64 s make 0.625 s, longer than the punch and the shake, so the exact
        // checks at the end see both at rest.
        for (int i = 0; i < 40; i++)
        {
            _host.Step(1f / 64f);
            maxScale = Math.Max(maxScale, t.LocalScale.X);
            minScale = Math.Min(minScale, t.LocalScale.X);
            maxOffset = Math.Max(maxOffset, Vector2.Distance(new Vector2(t.LocalPosition.X, t.LocalPosition.Y), new Vector2(5, 5)));
        }

        Assert.InRange(maxScale, 1.05f, 1.1f);
        Assert.InRange(minScale, 0.9f, 0.98f); // elasticity 1 swings past the rest scale
        Assert.InRange(maxOffset, 3f, 10.001f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(new Vector3(5, 5, 0), t.LocalPosition);
    }

    [Fact]
    public void Shakes_repeat_from_the_runners_seed()
    {
        // Each run gets a new host, so both shakes begin from the same random state and must give
        // equal positions frame by frame.
        List<Vector3> Run()
        {
            using var host = new HeadlessHost();
            var t = new SceneObject("cam").Transform;
            t.ShakePosition(0.5f, 1f);
            var seen = new List<Vector3>();
            for (int i = 0; i < 10; i++)
            {
                host.Step(0.05f);
                seen.Add(t.LocalPosition);
            }

            return seen;
        }

        Assert.Equal(Run(), Run());
        // Run created two other hosts, so the world of this test is made current again before
        // Dispose.
        _host.World.MakeCurrent();
    }

    [Fact]
    public void Path_moves_at_an_even_speed_through_its_points_and_loops()
    {
        var t = new SceneObject("mover").Transform;
        // The way counts from where the object stands: 3 units to the first point and 1 to the
        // second, 4 in a second, so each 0.25 s frame covers one unit whatever the length of the
        // leg.
        t.LocalPathTo(new[] { new Vector3(3, 0, 0), new Vector3(3, 1, 0) }, 1f).SetEase(Ease.Linear).SetLoops(-1);

        _host.Step(0.25f);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        _host.Step(0.25f);
        _host.Step(0.25f);
        Assert.Equal(new Vector3(3, 0, 0), t.LocalPosition);
        _host.Step(0.25f);
        _host.Step(0.25f); // the next loop starts again from the first point
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void Rotation_turns_the_short_way_and_colour_and_alpha_reach_a_tintable()
    {
        var t = new SceneObject("blade").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 40);
        // From 40 to -50 is 90 degrees the short way. Half of it ends at -5, read back as 355,
        // while the long way round would be at 175.
        t.LocalRotateTo(new Vector3(0, 0, -50), 1f).SetEase(Ease.Linear);
        var tint = new Tint { Color = Color.White };
        tint.ColorTo(new Color(0, 0, 0, 1), 1f).SetEase(Ease.Linear);
        // Both tweens write to the same colour. The fade ends at 0.5 s, and its alpha of 0 must
        // stand although the colour tween aims at an alpha of 1.
        tint.FadeTo(0f, 0.5f).SetEase(Ease.Linear);

        _host.Step(0.25f);
        _host.Step(0.25f);

        Assert.Equal(355f, t.LocalEulerAngles.Z, 2);
        Assert.Equal(0.5f, tint.Color.R, 3);
        Assert.Equal(0f, tint.Color.A);
    }

    /// <summary>
    /// A plain object with a colour and no scene object, which is all these tweens need of their
    /// target.
    /// </summary>
    private sealed class Tint : ITintable
    {
        public Color Color { get; set; }
    }
}
