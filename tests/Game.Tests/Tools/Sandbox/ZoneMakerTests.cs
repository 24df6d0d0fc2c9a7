/*
 * Tests ZoneMaker, the wave and map previewer, on its own scene. The constructor loads that scene
 * and steps three frames before looking the component up. The tests then press its buttons through
 * their handlers and check what follows: wave cells filled from a preset, spawn point copies laid
 * under tr_spawnPointLayer, the map shown by the game manager, the camera slider, and the music
 * with its sliding panel. Destruction, list building and slides take frames, so steps stand
 * between an action and its check.
 */
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Startup;
using Game.Tools.Sandbox;
using Game.Tools.Zones;
using TestKit;

namespace Game.Tests.Tools.Sandbox;

/// <summary>The previewer as <c>--dev zones</c> opens it, headless, over the sample tables.</summary>
public sealed class ZoneMakerTests : IDisposable
{
    private readonly TestWorld _world = new(sampleTables: true);

    public ZoneMakerTests()
    {
        // The map test reads the game data through the static Game.GX, so this world must be the
        // current one.
        _world.World.MakeCurrent();
        GameScenes.Register(_world.World);
        SandboxScenes.Register(_world.World, null, new DevClipboard());
        _world.World.Scenes.LoadScene(ZoneMaker.SceneName);
        Step(3);
        Zm = _world.World.Scenes.FindObjectOfType<ZoneMaker>()!;
    }

    private ZoneMaker Zm { get; }

    public void Dispose() => _world.Dispose();

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Host.Step();
        }
    }

    // The music panel slides up over the bottom right corner; the camera slider, thumb and all, stays clear of it.
    [Fact]
    public void The_unfolded_music_panel_leaves_the_whole_camera_slider_free()
    {
        var root = _world.World.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!;
        // A fixed screen size makes the rectangles below comparable with the 1280 by 720 bounds.
        root.SetScreenSize(1280, 720);
        Zm.OnClickBGMPlayerOnOff();
        // Waits for the slide to end, for at most 60 frames of 1/30 second, or two seconds. If it
        // never gets there, the position check below fails instead of the loop hanging.
        for (int i = 0; i < 60 && Math.Abs(Zm.tr_bgmPlayer!.LocalPosition.Y - ZoneMaker.PlayerShownY) > 0.01f; i++)
        {
            _world.Host.Step(1 / 30f);
        }

        // Screen rectangles are worked out by layout, so it is run again after the panel, and
        // later the thumb, has moved.
        root.LayoutNow();
        var panel = Zm.tr_bgmPlayer!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect;
        Assert.Equal(ZoneMaker.PlayerShownY, Zm.tr_bgmPlayer.LocalPosition.Y, 0.01f);
        Assert.True(new Engine.Rendering.Rect(0f, 0f, 1280f, 720f).Holds(panel), $"the panel {panel} leaves the screen");
        // The thumb reaches furthest at the two ends, so checking 0 and 1 covers its whole travel.
        foreach (var end in new[] { 0f, 1f })
        {
            Zm.slider!.SetValue(end, notify: false);
            root.LayoutNow();
            foreach (var part in new[] { Zm.slider.Background!.ScreenRect, Zm.slider.Thumb!.SceneObject.GetComponent<Engine.UI.Widget>()!.ScreenRect })
            {
                Assert.True(part.Intersect(panel).IsEmpty, $"the slider's {part} under the music panel {panel}");
            }
        }
    }

    [Fact]
    public void A_preset_fills_its_cells_and_marks_the_rest_and_a_cell_without_data_only_warns()
    {
        var preset = Zm.listWavePresetDB[Zm.currWaveIdx];
        int n = preset.normal_wave.Count;
        // The test needs a filled first cell and an empty last one, so a preset that fills none or
        // all of the cells would make it meaningless.
        Assert.InRange(n, 1, ZoneMaker.NormalCells - 1);
        for (int i = 0; i < ZoneMaker.NormalCells; i++)
        {
            // Cells below n carry the preset's entry name and are loaded; the others show NoData
            // and are not.
            Assert.Equal((i < n ? preset.normal_wave[i] : ZoneMaker.NoData, i < n), (Zm.listNSlotWave[i].input_name!.Value, Zm.listNSlotWave[i].isLoaded));
        }

        Assert.Equal(preset.map_name, Zm.lb_currSelectedMap!.Text);
        Assert.Equal((preset.bgm_normal, preset.boss_wave_count.ToString(System.Globalization.CultureInfo.InvariantCulture)), (Zm.input_bgm_normal!.Value, Zm.input_B_Count!.Value));

        Zm.listNSlotWave[0].OnClick();
        Step(1);
        int laid = Zm.tr_spawnPointLayer!.ChildCount;
        Assert.True(laid > 0);
        using var log = new LogCapture();
        // The last cell has no entry, so the press gives one warning and leaves the points laid by
        // the first cell in place.
        Zm.listNSlotWave[ZoneMaker.NormalCells - 1].OnClick();
        Step(1);
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, ZoneMaker.NoEntryWarning));
        Assert.Equal(laid, Zm.tr_spawnPointLayer.ChildCount);
    }

    [Fact]
    public void An_entry_loaded_twice_leaves_one_copy_of_each_spawn_point_named_by_its_monster()
    {
        string entry = Zm.listNSlotWave[0].input_name!.Value;
        // The template is the yardstick: the copies must match it in number, and the first one
        // also in name and local position.
        var template = ResourceStore.Of(_world.World).LoadTemplate(ZoneMaker.EntryFolder + entry)!;
        Zm.OnClickLoadEntry(entry);
        // The second load replaces the first one's copies. They leave with the frame, so without
        // the step below both sets would be counted.
        Zm.OnClickLoadEntry(entry);
        Step(1);
        var copies = Zm.tr_spawnPointLayer!.Children.ToList();
        Assert.Equal(template.Transform.ChildCount, copies.Count);
        var first = template.Transform.GetChild(0);
        Assert.Equal(ZoneMaker.SpawnPointPrefix + first.SceneObject.GetComponent<MonsterSpawnPoint>()!.spawnUid, copies[0].SceneObject.Name);
        Assert.Equal(first.LocalPosition, copies[0].LocalPosition);
        // Each shows where it stands: its mark and the monster's id.
        Assert.All(copies, c => Assert.Equal(c.SceneObject.Name[ZoneMaker.SpawnPointPrefix.Length..], c.Find("uid")!.SceneObject.GetComponent<Engine.Rendering.TextRenderer2D>()!.Text));
        Assert.All(copies, c => Assert.NotNull(c.Find("mark")!.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>()));
    }

    [Fact]
    public void Map_names_are_chosen_case_blind_and_steps_wrap_both_ways()
    {
        string second = Zm.listMap[1].Name;
        // Upper-casing the name shows that the lookup ignores case; the map is then shown under
        // its own spelling.
        Zm.ChangeBgMap(second.ToUpperInvariant());
        Assert.Equal(1, Zm.currMapIdx);
        Assert.Equal(second, ((GameManager)Game.GX.gd.GetGameManagerComponent()!).cBattleMgrMap!.curMap!.Name);

        // The index is set by hand to test the edge: back from 0 gives the last map, and forward
        // from there gives 0.
        Zm.currMapIdx = 0;
        Zm.OnClickPrevMap();
        Assert.Equal(Zm.listMap.Count - 1, Zm.currMapIdx);
        Zm.OnClickNextMap();
        Assert.Equal(0, Zm.currMapIdx);

        // Wave presets wrap in the same way.
        Zm.currWaveIdx = 0;
        Zm.OnClickPrevWave();
        Assert.Equal(Zm.listWavePresetDB.Count - 1, Zm.currWaveIdx);
    }

    [Fact]
    public void The_map_list_shows_every_map_and_a_tap_closes_it_and_shows_the_map()
    {
        Zm.OnClickOpenSlotMap();
        // The frames let the list open and lay out its cells before they are read.
        Step(2);
        Assert.True(Zm.scrollView_map!.SceneObject.ActiveInHierarchy);
        var cell = Zm.listSlotMap[2];
        Assert.Equal(Zm.listMap[2].Name, cell.lb_mapName!.Text);
        // One tap does two things: it closes the list and selects the cell's map, here index 2.
        cell.OnClick();
        Assert.False(Zm.scrollView_map.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, Zm.currMapIdx);
    }

    [Fact]
    public void The_camera_slider_at_a_half_puts_the_camera_at_twelve_and_a_half()
    {
        // Notifying runs the handler that moves the camera. At 0.5 its X is 12.5, while its Y
        // keeps the starting value.
        Zm.slider!.SetValue(0.5f, notify: true);
        Assert.Equal(12.5f, Zm.trCam!.LocalPosition.X, 3);
        Assert.Equal(Zm.startPos.Y, Zm.trCam.LocalPosition.Y);
    }

    [Fact]
    public void The_music_plays_keeps_playing_when_toggled_off_and_starts_again_on_the_third_press()
    {
        var clip = new AudioClip("normal", 30f); // headless, the store decodes no sound files
        // The clip is registered under the path built from the music folder and the name in the
        // normal-wave field, which is where PlayBGM looks it up.
        ResourceStore.Of(_world.World).Register(ZoneMaker.MusicFolder + Zm.input_bgm_normal!.Value, clip);
        Zm.PlayBGM();
        Assert.Equal((true, clip, true), (Zm.isPlayingBGM, Zm.audioSource!.Clip, Zm.audioSource.Loop));
        Zm.audioSource.Clip = null; // what a second press would change shows
        // The second press just clears the flag. The clip stays null, which shows that the audio
        // source was not touched and the music would play on.
        Zm.PlayBGM();
        Assert.Equal((false, (AudioClip?)null), (Zm.isPlayingBGM, Zm.audioSource.Clip));
        // With the flag cleared, the third press counts as a fresh start and assigns the clip
        // again.
        Zm.PlayBGM();
        Assert.Equal((true, clip), (Zm.isPlayingBGM, Zm.audioSource.Clip));
    }

    [Fact]
    public void The_music_panel_slides_up_and_back()
    {
        Zm.OnClickBGMPlayerOnOff();
        // Half a second is enough for the slide to finish in either direction.
        _world.Host.RunFor(0.5, 1 / 60f);
        Assert.Equal(ZoneMaker.PlayerShownY, Zm.tr_bgmPlayer!.LocalPosition.Y, 2);
        Zm.OnClickBGMPlayerOnOff();
        _world.Host.RunFor(0.5, 1 / 60f);
        Assert.Equal(ZoneMaker.PlayerHiddenY, Zm.tr_bgmPlayer.LocalPosition.Y, 2);
    }
}
