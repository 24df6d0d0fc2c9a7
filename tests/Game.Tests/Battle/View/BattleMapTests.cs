/*
 * Drives the battle's map, sound and camera managers through a shared wave rig, with a null audio
 * device that records plays instead of sounding them. Most tests name a map on the run's wave
 * preset and then reset the three managers in the order a battle does, so the map is in place
 * before music and camera are set from it. Others call the map manager directly to isolate a map
 * change. The results are read back from the placed map, the game camera, the battle manager and
 * the device's play record.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.View;
using Game.Data.Tables;
using Game.Tests.Battle.Flow;
using Game.Visuals;

namespace Game.Tests.Battle.View;

/// <summary>The map manager's placing, view and band, and the sound manager's music, on the shared wave harness.</summary>
public sealed class BattleMapTests : IDisposable
{
    private readonly WaveRig _rig = new();

    /// <summary>
    /// The resource folder and the map templates are registered in this rig's own world, so a test
    /// can name a map without further set-up.
    /// </summary>
    public BattleMapTests()
    {
        ResourceStore.Of(_rig.World.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources")); // the music files
        MapTemplates.Register(_rig.World.World);
        _rig.Bind();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looped plays stand for music here, so one-shot hit sounds don't count. The record is a
    /// history: a change of track raises it to 2 rather than leaving it at 1.
    /// </summary>
    private int MusicPlays() => ((NullAudioDevice)AudioSystem.Of(_rig.World.World).Device).Played.Count(p => p.Loop);

    /// <summary>
    /// This only names the map for the coming run; nothing is placed until the managers are reset.
    /// </summary>
    private void RunOn(string map) => _rig.Account.CurrentRunWavePreset = new WavePresetDB { wave_preset_id = "wp", map_name = map };

    // A run start as the battle makes it: map, sound, camera.
    private void StartRun()
    {
        _rig.Map.ResetGame();
        _rig.Sound.ResetGame();
        _rig.Camera.ResetGame();
    }

    [Theory]
    [InlineData("map_field_01", true)]
    [InlineData("map_dungeon_01", false)]
    public void A_run_places_its_map_with_its_layers_band_view_and_music(string name, bool clouds)
    {
        RunOn(name);
        StartRun();

        var map = _rig.Map.curMap!;
        Assert.Equal(name, map.Name);
        var parallax = map.GetComponent<ParallaxMap>()!;
        Assert.Equal(clouds, parallax.cloud_1 is not null);
        Assert.Equal((-1.1f, 1.8f), (_rig.Map.fMapMinSpawnWidth, _rig.Map.fMapMaxSpawnWidth));
        var camera = _rig.Camera.GetGameCamera()!;
        Assert.Equal(10f, camera.MountTiltDegrees);
        Assert.Equal(71.8f, camera.FieldOfView);
        // 35.9 is half of the 71.8 degree field of view, so the expected height is 2 × 4.777 ×
        // tan(35.9°), about 6.92 units.
        Assert.Equal(2f * 4.777f * MathF.Tan(35.9f * MathF.PI / 180f), camera.ViewHeight, 3);
        Assert.Equal(2, _rig.Map.list_fronts.Count); // the fringe on each ground tile
        Assert.Equal("bgm_" + name, _rig.Sound.audio_source!.Clip!.Name);
        Assert.True(_rig.Sound.audio_source.Loop);
        Assert.Equal(1, MusicPlays());
    }

    [Fact]
    public void A_second_run_on_the_same_map_keeps_the_map_and_its_music()
    {
        RunOn("map_field_02");
        StartRun();
        var first = _rig.Map.curMap!;
        // Moving the kept map off its origin makes the reset visible: the same object must come
        // back to zero, not merely survive.
        first.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        StartRun();

        Assert.Same(first, _rig.Map.curMap);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(1, MusicPlays());

        RunOn("map_abyss_01");
        StartRun();
        // A different name does replace the map, which destroys the old object and starts a second
        // looped track.
        Assert.False(first.IsAlive);
        Assert.Equal(2, MusicPlays());
    }

    [Fact]
    public void A_map_without_a_template_keeps_the_old_map_view_and_band()
    {
        RunOn("map_field_01");
        StartRun();
        var first = _rig.Map.curMap!;
        // The value differs from the -1.1 that a placed template gives, so a failed change that
        // still rewrote the band would show.
        _rig.Map.fMapMinSpawnWidth = -5f;

        _rig.Map.ChangeMap("map_nowhere");

        Assert.Same(first, _rig.Map.curMap);
        Assert.True(first.IsAlive);
        Assert.Equal(-5f, _rig.Map.fMapMinSpawnWidth);
    }

    [Fact]
    public void No_music_starts_in_the_idle_overlay()
    {
        // The mode is set before the run starts, because the choice to play music is made during
        // the reset.
        _rig.pd.aloneMode = 2;
        RunOn("map_field_01");
        StartRun();
        Assert.Equal(0, MusicPlays());
        Assert.Null(_rig.Sound.audio_source!.Clip);
    }

    [Fact]
    public void A_blocked_map_hands_its_ends_and_the_hero_start_to_the_battle()
    {
        // The template is registered under the path the manager derives from the map's name, which
        // is how the direct change below finds it.
        ResourceStore.Of(_rig.World.World).RegisterTemplate(BattleMgrMap.MapPath("map_arena"), root =>
        {
            var map = MapTemplates.Build(root, new MapTemplates.MapLook("map_arena", false, false));
            (map.bMapBlock, map.fMapBlockMax, map.fMapBlockMin, map.fHeroStartPos) = (true, 6f, -6f, -4f);
            root.AddComponent<MapViewSetting>().rotX = 4f;
        });

        _rig.Map.ChangeMap("map_arena");

        Assert.True(_rig.Gm.MapBlocked);
        Assert.Equal((6f, -6f, -4f), (_rig.Gm.fMapBlockMax, _rig.Gm.fMapBlockMin, _rig.Gm.fHeroStartPos));
        Assert.Equal(4f, _rig.Camera.GetGameCamera()!.MountTiltDegrees); // its own view, not the default
    }

    [Fact]
    public void The_front_sprites_fade_out_for_a_dim_and_back_to_their_alphas()
    {
        RunOn("map_field_01");
        StartRun();
        var fronts = _rig.Map.list_fronts;
        // The two sprites end up with different alphas, 0.8 and 1, so a fade back to one common
        // value would fail. The fronts are gathered again after the change, before the first fade.
        fronts[0].Color = fronts[0].Color with { A = 0.8f };
        _rig.Map.AddFrontObjects();

        _rig.Map.ActiveFront(false);
        _rig.Step(2);
        Assert.All(fronts, s => Assert.Equal(0f, s.Color.A, 3));

        _rig.Map.ActiveFront(true);
        _rig.Step(2);
        Assert.Equal(0.8f, fronts[0].Color.A, 3);
        Assert.Equal(1f, fronts[1].Color.A, 3);
    }

    [Theory]
    [InlineData(Game.Battle.Units.E_UnitType.HERO, 5, 1f)]
    [InlineData(Game.Battle.Units.E_UnitType.MONSTER, 3, 1f)]
    [InlineData(Game.Battle.Units.E_UnitType.HERO, 5, 2f)]
    [InlineData(Game.Battle.Units.E_UnitType.FRIEND, 3, 2f)]
    public void A_hit_sound_holds_its_place_a_second_of_game_time_whatever_the_battle_speed(Game.Battle.Units.E_UnitType owner, int most, float speed)
    {
        // The loop asks for one sound more than the owner's limit, so a hero's sixth or a
        // monster's fourth request is dropped. The clip lasts only 0.2 s, yet its place stays
        // taken for the full second.
        var unit = _rig.Unit<Game.Battle.Units.BaseUnit>("owner", 0f, owner, 100, null);
        var clip = new AudioClip("hit", 0.2f);
        var device = (NullAudioDevice)AudioSystem.Of(_rig.World.World).Device;
        _rig.World.World.Clock.TimeScale = speed;
        for (int i = 0; i <= most; i++)
        {
            _rig.Sound.PlayHitSfx(unit, clip);
        }

        Assert.Equal(most, device.Played.Count);
        int realFrames = (int)(4 / speed); // 1 s of game time in real frames of 0.25 s
        // One frame short of the second, the limit must still hold: 3 frames give 0.75 s at speed
        // 1, and 1 frame gives 0.5 s at speed 2. The last frame after this loop completes the
        // second and frees the places.
        for (int i = 0; i < realFrames - 1; i++)
        {
            _rig.World.Host.Step(0.25f);
        }

        _rig.Sound.PlayHitSfx(unit, clip);
        Assert.Equal(most, device.Played.Count);
        _rig.World.Host.Step(0.25f);
        _rig.Sound.PlayHitSfx(unit, clip);
        Assert.Equal(most + 1, device.Played.Count);
    }
}
