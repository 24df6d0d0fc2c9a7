/*
 * Drives BackgroundEffectMgr through its overlay sprite in a TestWorld and checks colour, alpha
 * and isAnim after a counted number of frames. The test class is built anew for each test, so the
 * overlay starts idle, and Dispose ends the world. A test asks for an effect, lets Run step the
 * host and then reads Dim; time passes only in those steps, which fixes the moment of each check.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Tests.Battle.Attacks;
using Game.Visuals;

namespace Game.Tests.Visuals;

/// <summary>The background overlay's dims, tints and flashes on a stepped clock of 0.05 s frames.</summary>
public sealed class BackgroundEffectTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly TestWorld _world = new();
    private readonly BackgroundEffectMgr _bg;

    public BackgroundEffectTests() => _bg = new SceneObject(_world.World, "bg").AddComponent<BackgroundEffectMgr>();

    public void Dispose() => _world.Dispose();

    private SpriteRenderer2D Dim => _bg.spr_dim!;

    /// <summary>
    /// Rounds instead of truncating, since a quotient such as 0.6 / 0.05 may land just under 12 in
    /// floating point and lose a frame.
    /// </summary>
    private void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Frame); i < n; i++)
        {
            _world.Host.Step(Frame);
        }
    }

    private TestShot Shot(float alpha, float start, float wait, float end)
    {
        var shot = new SceneObject(_world.World, "shot").AddComponent<TestShot>();
        (shot.bgColor, shot.bgFadeStartTime, shot.bgWaitTime, shot.bgFadeEndTime) = (new Color(0f, 0f, 0f, alpha), start, wait, end);
        return shot;
    }

    [Fact]
    public void Two_attack_dims_a_tenth_apart_never_clear_between_and_the_second_times_apply()
    {
        _bg.OneShotEffect(Shot(0.6f, 0.2f, 1f, 1f));
        Run(0.1f);
        float mid = Dim.Color.A;
        _bg.OneShotEffect(Shot(0.8f, 0.2f, 2f, 0.5f));
        Run(0.05f);
        Assert.True(Dim.Color.A >= mid); // grows from the darkness reached, not from clear

        Run(0.25f); // both fade-ins are over
        Assert.Equal(0.8f, Dim.Color.A, 3);
        // 0.3 s have passed since the second request; 1.9 s more make 2.2 s, its 0.2 s fade-in
        // plus its 2 s hold. The first shot's hold of 1 s would be over by then.
        Run(1.9f); // within the second's hold of 2 s
        Assert.Equal(0.8f, Dim.Color.A, 3);
        Assert.True(_bg.isAnim);
        Run(0.6f);
        Assert.False(Dim.SceneObject.ActiveSelf);
        Assert.False(_bg.isAnim);
    }

    [Fact]
    public void A_flash_during_the_kings_tint_starts_white_from_clear_and_cuts_the_tint_half_a_second_later()
    {
        _bg.OneShotEffect(new Color(1f, 0f, 0f, 0.7f), 0.5f, 3f, 1f);
        Run(0.6f);
        _bg.FlashEffect();
        Assert.Equal(new Color(1f, 1f, 1f, 0f), Dim.Color);
        Run(0.2f);
        Assert.Equal(1f, Dim.Color.A, 3);
        Run(0.35f); // the fade-out starts on the frame after the fade-in ends
        Assert.False(Dim.SceneObject.ActiveSelf);
        Assert.False(_bg.isAnim);
    }

    [Fact]
    public void At_time_scale_a_fifth_a_flash_takes_five_times_as_long()
    {
        _world.World.Clock.TimeScale = 0.2f;
        _bg.FlashEffect();
        // 0.45 s of frames count as 0.09 s for the flash, and the 2.1 s after them bring it to
        // 0.51 s.
        Run(0.45f);
        Assert.True(Dim.SceneObject.ActiveSelf);
        Run(2.1f);
        Assert.False(Dim.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tint_asked_for_during_an_attack_dim_is_dropped()
    {
        _bg.OneShotEffect(Shot(0.5f, 0.2f, 1f, 1f));
        _bg.OneShotEffect(new Color(1f, 0f, 0f, 0.9f), 0.1f, 0.1f, 0.1f);
        // Past the dim's 0.2 s fade-in, black at 0.5 shows that the red request changed neither
        // colour nor alpha.
        Run(0.3f);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), Dim.Color);
    }

    [Fact]
    public void Started_effects_refuse_a_second_start_and_end_by_their_fade_out()
    {
        Assert.True(_bg.StartEffect(new Color(0f, 0f, 1f, 0.4f), 0.2f));
        Assert.False(_bg.StartEffect(Color.White, 0.2f));
        // StartEffect takes no hold time, so the colour still stands after 5 s and waits for
        // EndEffect.
        Run(5f);
        Assert.Equal(0.4f, Dim.Color.A, 3);
        _bg.EndEffect(0.2f);
        Run(0.2f);
        Assert.False(_bg.isAnim);
    }
}
