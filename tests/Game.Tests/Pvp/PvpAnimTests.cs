/*
 * Runs the PVP controller's slides, fades and scalings in a bare test world, advancing the host by
 * frames or seconds and reading the target's position, alpha or scale. Besides the motion it
 * watches three side effects: the static lock in PopAnimCtrl that the popup animations share, the
 * action run at the end, and the sounds recorded by the null audio device. The constructor makes a
 * new controller, clip and target for each test.
 */
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;

namespace Game.Tests.Pvp;

public sealed class PvpAnimTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly PVPAnimController _anim;
    private readonly Transform _target;

    public PvpAnimTests()
    {
        _anim = new SceneObject("anim").AddComponent<PVPAnimController>();
        _anim.snd_anim = new AudioClip("slide", 0.2f);
        _target = new SceneObject("target").Transform;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts by clip name in the device's record of what was played.
    /// </summary>
    private int Slides() => ((NullAudioDevice)AudioSystem.Of(_world.World).Device).Played.Count(p => p.Clip == "slide");

    /// <summary>
    /// Each entry wraps one call with a null target, so a single test body can run them all; the
    /// string only names the case.
    /// </summary>
    public static TheoryData<string, Action<PVPAnimController, Action>> MissingTargets => new()
    {
        { "fade", (a, done) => a.PopAlphaFading(null, 0f, 1f, done) },
        { "slide", (a, done) => a.PopMoveY(null, 0f, 1000f, done) },
        { "slide in", (a, done) => a.PopupOpen(null, 1000f, 0f, done) },
        { "widget", (a, done) => a.WidgetAlphaFading(null, 1f, 0f, done, 0.2f) },
        { "plate", (a, done) => a.LocalMoveX(null, 0f, 100f, done, 0.2f) },
        { "loading", (a, done) => a.StartBattleLoading(null, 200f, 0f, done, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(MissingTargets))]
    public void A_missing_target_does_nothing_at_all(string _, Action<PVPAnimController, Action> play)
    {
        int done = 0;
        play(_anim, () => done++);
        // A lock taken here would have no animation to release it and would hold on, so it is
        // checked straight after the call.
        Assert.False(PopAnimCtrl.isAnimLock);
        _world.Host.RunFor(1);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_slide_in_passes_50_beyond_its_rest_settles_runs_its_action_and_plays_its_sound_once()
    {
        int done = 0;
        _anim.PopupOpen(_target, 1000f, 0f, () => done++);
        Assert.Equal(1000f, _target.LocalPosition.Y);
        Assert.True(PopAnimCtrl.isAnimLock);
        float lowest = float.MaxValue;
        // 32 frames run just past the slide's 0.5 s. The lock may drop only in the last few of
        // them, so a gap between the two stages would be caught.
        for (int frame = 0; frame < 32; frame++) // 0.53 s
        {
            _world.Host.Step();
            lowest = MathF.Min(lowest, _target.LocalPosition.Y);
            Assert.True(PopAnimCtrl.isAnimLock || frame > 28, "the lock holds through both stages");
        }

        // The slide comes down from 1000 to rest at 0, so the lowest point lies below the rest and
        // Overshoot is a negative position.
        Assert.Equal(PVPAnimController.Overshoot, lowest, 3);
        Assert.Equal(0f, _target.LocalPosition.Y, 3);
        Assert.False(PopAnimCtrl.isAnimLock);
        // A further second shows that neither the action nor the sound repeats.
        _world.Host.RunFor(1);
        Assert.Equal((1, 1), (done, Slides()));
    }

    [Fact]
    public void Of_two_overlapping_popup_animations_the_first_to_end_clears_the_lock()
    {
        var panel = new SceneObject("panel").AddComponent<Panel>();
        _anim.PopupOpen(_target, 1000f, 0f, null); // 0.5 s
        _anim.PopAlphaFading(panel, 0f, 1f, null); // 0.2 s
        // At 0.25 s the 0.2 s fade is over and the 0.5 s slide is not. The lock is one flag and
        // not a count, so the fade's end clears it for both.
        _world.Host.RunFor(0.25);
        Assert.Equal(1f, panel.Alpha);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.NotEqual(0f, _target.LocalPosition.Y);
    }

    /// <summary>
    /// The end lies across the middle from the start: 200 ends at -15 and -200 at 15. A start of 0
    /// goes the way of the negative ones. The 400 passed along does not show in the resting place.
    /// </summary>
    [Theory]
    [InlineData(200f, -15f)]
    [InlineData(-200f, 15f)]
    [InlineData(0f, 15f)]
    public void The_loading_slide_carries_its_target_15_past_the_middle(float startX, float endX)
    {
        _anim.StartBattleLoading(_target, startX, 400f, null, 0.2f);
        Assert.Equal(startX, _target.LocalPosition.X);
        _world.Host.RunFor(0.5);
        Assert.Equal(endX, _target.LocalPosition.X, 3);
        Assert.False(PopAnimCtrl.isAnimLock);
    }

    [Fact]
    public void A_slide_out_and_the_scalings_hold_the_lock_to_their_end_and_no_sound_plays_at_volume_0()
    {
        // The volume is set before the slide starts, and the count of played slides must stay 0.
        GX.pd.sfxVolume = 0f;
        int done = 0;
        _anim.PopMoveY(_target, 0f, 1000f, () => done++);
        _world.Host.RunFor(0.1);
        Assert.True(PopAnimCtrl.isAnimLock);
        _world.Host.RunFor(0.2);
        Assert.Equal((1000f, false, 1, 0), (_target.LocalPosition.Y, PopAnimCtrl.isAnimLock, done, Slides()));

        _anim.OpenPopScaling(_target, () => done++);
        // Opening sets the scale to zero at once, before a frame has run.
        Assert.Equal(System.Numerics.Vector3.Zero, _target.LocalScale);
        _world.Host.RunFor(0.25);
        _anim.ClosePopScaling(_target, () => done++);
        Assert.True(PopAnimCtrl.isAnimLock);
        _world.Host.RunFor(0.25);
        // Three actions in total: one each from the slide, the opening and the closing.
        Assert.Equal((System.Numerics.Vector3.Zero, false, 3), (_target.LocalScale, PopAnimCtrl.isAnimLock, done));
    }
}
