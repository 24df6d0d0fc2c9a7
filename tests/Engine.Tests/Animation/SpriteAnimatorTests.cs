/*
 * Checks how SpriteAnimator turns elapsed time into frame numbers, sprites and events. Unit()
 * builds an object with a renderer and an animator and adds the clips; the test then steps the
 * host and reads CurrentFrame or a log filled by the event handlers. Step lengths are binary
 * fractions, so frame changes fall exactly on steps.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Animation;

public sealed class SpriteAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The clips are added without naming a default or starting one, so a test either calls Play or
    /// lets the first step start the clip.
    /// </summary>
    private static SpriteAnimator Unit(params SpriteClip[] clips)
    {
        var obj = new SceneObject("goblin");
        obj.AddComponent<SpriteRenderer2D>().Texture = "Units/Goblin";
        var animator = obj.AddComponent<SpriteAnimator>();
        foreach (var clip in clips)
        {
            animator.Clips.Add(clip);
        }

        return animator;
    }

    /// <summary>
    /// One step of 0.125 seconds equals one frame at rate 8. The frame is read after each step, so
    /// frame 0, shown on Play, is not in the list.
    /// </summary>
    private List<int> Frames(SpriteAnimator animator, int count)
    {
        var frames = new List<int>();
        for (int i = 0; i < count; i++)
        {
            _host.Step(0.125f);
            frames.Add(animator.CurrentFrame);
        }

        return frames;
    }

    [Theory]
    [InlineData(WrapMode.Loop, new[] { 1, 2, 0, 1, 2, 0, 1 })]
    [InlineData(WrapMode.PingPong, new[] { 1, 2, 1, 0, 1, 2, 1 })]
    [InlineData(WrapMode.Once, new[] { 1, 2, 2, 2, 2, 2, 2 })]
    [InlineData(WrapMode.ClampForever, new[] { 1, 2, 2, 2, 2, 2, 2 })]
    public void Frames_advance_at_the_frame_rate_and_wrap(WrapMode wrap, int[] expected)
    {
        var animator = Unit(new SpriteClip("move", new[] { "move_0", "move_1", "move_2" }, frameRate: 8f, wrap));
        animator.Play("move");

        Assert.Equal(expected, Frames(animator, 7));
        // Once and ClampForever both rest on frame 2, but only Once counts as finished.
        Assert.Equal(wrap is not WrapMode.Once, animator.IsPlaying("move"));
        Assert.Equal($"move_{expected[^1]}", animator.GetComponent<SpriteRenderer2D>()!.Sprite);
    }

    [Fact]
    public void Frame_events_fire_when_their_frame_shows_and_completion_fires_once()
    {
        var attack = new SpriteClip("attack", new[] { "a0", "a1", "a2", "a3" }, frameRate: 8f).WithEvent(2, "shot");
        var animator = Unit(attack, new SpriteClip("idle", new[] { "i0" }, wrapMode: WrapMode.Loop));
        var log = new List<string>();
        animator.FrameEvent += (a, clip, frame) => log.Add($"{clip.Name}:{frame}:{clip.EventInfo(frame)}@{_host.World.Clock.Seconds}");
        // Play is called from inside the completion handler, so the animator has to accept a new
        // clip while it reports the old one. Four frames at rate 8 end at 0.5 seconds; the looping
        // idle adds no further completion.
        animator.Completed += (a, clip) =>
        {
            log.Add($"done {clip.Name}@{_host.World.Clock.Seconds}");
            a.Play("idle");
        };
        animator.Play("attack");

        _host.RunFor(1.0, 0.125f);

        Assert.Equal(new[] { "attack:2:shot@0.25", "done attack@0.5" }, log);
        Assert.True(animator.IsPlaying("idle"));
        Assert.False(animator.Play("no_such_clip"));
    }

    [Fact]
    public void Animators_follow_scaled_time_unless_unscaled_and_play_their_default_clip_automatically()
    {
        var scaled = Unit(new SpriteClip("idle", new[] { "0", "1", "2", "3" }, 4f, WrapMode.Loop));
        var unscaled = Unit(new SpriteClip("idle", new[] { "0", "1", "2", "3" }, 4f, WrapMode.Loop));
        unscaled.UnscaledTime = true;
        _host.Step(0.125f); // Start plays the default clip
        _host.World.Clock.TimeScale = 0f;

        _host.RunFor(0.5, 0.125f);

        // At rate 4 a frame lasts 0.25 seconds. The scaled animator got only the first 0.125 and
        // stays on frame 0, while the unscaled one goes on for another 0.5 and reaches frame 2.
        Assert.Equal((0, 2), (scaled.CurrentFrame, unscaled.CurrentFrame));
        Assert.Equal("idle", scaled.CurrentClip!.Name);
    }
}
