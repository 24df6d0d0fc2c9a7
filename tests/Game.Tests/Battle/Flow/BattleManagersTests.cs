/*
 * Exercises the scene managers that need little set-up: the limiter that caps concurrent hit
 * sounds, and the camera in its following, blocked-map and idle-overlay modes. Each test gets a
 * new rig, bound in the constructor and disposed afterwards. Sounds are read back from the null
 * audio device's play list, so a refused sound shows as an unchanged count. Time moves only
 * through the rig's steps of a quarter second.
 */
using System.Numerics;
using Engine.Audio;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Tests.Battle.Flow;

/// <summary>The scene managers' least forms: the hit-sound limiter, the follow camera and the map's backdrop.</summary>
public sealed class BattleManagersTests : IDisposable
{
    private readonly WaveRig _rig = new();

    public BattleManagersTests() => _rig.Bind();

    public void Dispose() => _rig.Dispose();

    private int Played() => ((NullAudioDevice)AudioSystem.Of(_rig.World.World).Device).Played.Count;

    /// <summary>
    /// The loop asks for one sound more than the side's limit, so the last request has to be
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(E_UnitType.HERO, BattleMgrSound.MaxHitSfxByHero)]
    [InlineData(E_UnitType.FRIEND, BattleMgrSound.MaxHitSfxByOther)]
    [InlineData(E_UnitType.MONSTER, BattleMgrSound.MaxHitSfxByOther)]
    public void Hit_sounds_are_limited_per_side_and_each_holds_its_place_a_second_of_game_time(E_UnitType owner, int most)
    {
        var unit = _rig.Unit<BaseUnit>("owner", 0f, owner, 100, _rig.Heroes.Transform);
        var clip = new AudioClip("hit", 3f);

        for (int i = 0; i < most + 1; i++)
        {
            _rig.Sound.PlayHitSfx(unit, clip);
        }

        Assert.Equal(most, Played());
        _rig.Step(3); // 0.75 s: still full
        _rig.Sound.PlayHitSfx(unit, clip);
        Assert.Equal(most, Played());
        _rig.Step(1); // 1 s: every place is free again, though the clip lasts 3 s
        _rig.Sound.PlayHitSfx(unit, clip);
        Assert.Equal(most + 1, Played());
        // A hit without an owner belongs to no side and plays nothing, even though places are free
        // by now.
        _rig.Sound.PlayHitSfx(null, clip);
        Assert.Equal(most + 1, Played());
    }

    [Fact]
    public void The_hero_and_the_others_count_apart()
    {
        var hero = _rig.Unit<BaseUnit>("hero", 0f, E_UnitType.HERO, 100, _rig.Heroes.Transform);
        var monster = _rig.Monster("monster");
        var clip = new AudioClip("hit", 0.1f);

        for (int i = 0; i < 5; i++)
        {
            _rig.Sound.PlayHitSfx(hero, clip);
        }

        _rig.Sound.PlayHitSfx(monster, clip);

        // Five hero sounds leave the monster's sound its own place: the counters read 5 and 1, and
        // six sounds reach the device.
        Assert.Equal((5, 1), (_rig.Sound.sfxCountByHero, _rig.Sound.sfxCountByOther));
        Assert.Equal(6, Played());
    }

    /// <summary>
    /// The aim point lies 1.5 ahead of the target, so a hero at 4 gives 5.5, and one update covers
    /// 0.22 of that from 0, ending at 1.21.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.22f * 5.5f)]
    [InlineData(-0.5f, 0f)] // left of x = 0: not followed
    public void The_camera_goes_a_share_of_the_way_to_just_ahead_of_its_target(float targetX, float cameraX)
    {
        var hero = _rig.Hero(targetX);
        _rig.Camera.SetCamTargetUnit(hero.Transform);

        _rig.Camera.Update_MoveCamera();

        Assert.Equal(cameraX, _rig.Camera.GetGameCamera()!.Transform.Position.X, 4);
    }

    [Fact]
    public void On_a_blocked_map_the_camera_steps_at_most_its_speed_towards_both_camps()
    {
        _rig.Hero(0f);
        _rig.Monster("m", 6f);
        var camera = _rig.Camera.GetGameCamera()!;
        camera.ScreenSize = new Vector2(200f, 100f); // 2 units wide at 100 pixels a unit

        // Both camps are far further off than one step, so the move is cut to 0.05.
        _rig.Camera.Update_BlockMapCamera(10f, -10f);
        Assert.Equal(0.05f, camera.Transform.Position.X, 4);

        camera.Transform.Position = new Vector3(9.5f, 0f, 0f);
        _rig.Camera.Update_BlockMapCamera(10f, -10f);
        // Half of the 2-unit view is 1, so a block ending at 10 holds the camera's centre at 9.
        Assert.Equal(9f, camera.Transform.Position.X, 4); // the view's right edge stays at the block's end
    }

    [Fact]
    public void The_idle_overlay_puts_the_camera_out_of_sight_at_a_run_start()
    {
        _rig.pd.aloneMode = 2;
        _rig.Camera.ResetGame();
        Assert.Equal(BattleMgrCamera.SleepCameraY, _rig.Camera.GetGameCamera()!.Transform.LocalPosition.Y);

        _rig.pd.aloneMode = 0;
        _rig.Camera.ResetGame();
        Assert.Equal(0f, _rig.Camera.GetGameCamera()!.Transform.LocalPosition.Y);
    }
}
