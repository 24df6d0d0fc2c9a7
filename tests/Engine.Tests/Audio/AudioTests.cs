/*
 * Checks audio sources and the audio system without sound output, through the silent device that
 * the headless host's world uses. Sources and one-shots end up as entries in the device's Played
 * list, which the tests compare, while IsPlaying follows the world's time as the host runs.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClip _bgm = new("bgm_field", 2f);
    private readonly AudioClip _hit = new("hit_01", 0.25f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cast holds because the headless world plays through NullAudioDevice; with another device
    /// it would throw here.
    /// </summary>
    private NullAudioDevice Device => (NullAudioDevice)AudioSystem.Of(_host.World).Device;

    [Fact]
    public void A_source_plays_loops_stops_and_swaps_clips()
    {
        var source = new SceneObject("BattleMgrSound").AddComponent<AudioSource>();
        source.Clip = _bgm;
        source.Volume = 0.6f;
        source.Loop = true;
        source.Play();
        Assert.True(source.IsPlaying);

        _host.RunFor(5); // a looping clip plays on past its length
        Assert.True(source.IsPlaying);

        source.Clip = _hit; // a new clip stops the old one
        Assert.False(source.IsPlaying);
        source.Loop = false;
        source.Play();
        _host.RunFor(0.5);
        Assert.False(source.IsPlaying); // a single play ends with its clip

        // Volume belongs to the source and survives the clip change, so the second entry has 0.6
        // again.
        Assert.Equal(new[] { ("bgm_field", 0.6f, true), ("hit_01", 0.6f, false) }, Device.Played.Select(p => (p.Clip, p.Volume, p.Loop)));
    }

    [Fact]
    public void One_shots_follow_the_source_volume_and_master_volume_is_clamped()
    {
        var obj = new SceneObject("ui");
        var source = obj.AddComponent<AudioSource>();
        source.Volume = 0.5f;
        source.PlayOneShot(_hit, 0.5f);
        source.PlayOneShot(null);
        AudioSystem.Of(_host.World).PlayOneShot(_hit, 3f);
        AudioSystem.Of(_host.World).MasterVolume = 7f;

        // The source's shot plays at 0.5 * 0.5 = 0.25, the null clip leaves no entry, and the
        // system's shot at 3 is limited to 1. MasterVolume is set after these plays and does not
        // alter the entries.
        Assert.Equal(new[] { 0.25f, 1f }, Device.Played.Select(p => p.Volume));
        Assert.Equal(1f, AudioSystem.Of(_host.World).MasterVolume);
        Assert.False(AudioSystem.Of(_host.World).Device.HasOutput);
    }

    [Fact]
    public void A_source_falls_silent_when_disabled_or_destroyed_and_can_start_on_enable()
    {
        var obj = new SceneObject("jukebox");
        // Switched off before the source is added, so that PlayOnEnable is already set when the
        // source first becomes active.
        obj.SetActive(false);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = _bgm;
        source.Loop = true;
        source.PlayOnEnable = true;
        Assert.False(source.IsPlaying);

        obj.SetActive(true);
        _host.Step(); // the first play comes with Start
        Assert.True(source.IsPlaying);
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        SceneObject.Destroy(obj);
        _host.Step();
        Assert.False(source.IsPlaying);
        // One play came from Start and one from enabling the source again, which needs no step
        // because Start has already run.
        Assert.Equal(2, Device.Played.Count);
    }

    [Fact]
    public void The_silent_device_keeps_only_the_latest_plays()
    {
        // Built by hand without a world, so it gets a clock that stands at 0.
        var device = new NullAudioDevice(static () => 0);
        var clips = new[] { new AudioClip("first", 1f), new AudioClip("later", 1f) };
        device.Play(clips[0], 1f, false);
        // Together with the first play this makes one more than the device keeps, so the entry
        // named first must have dropped out.
        for (int i = 0; i < NullAudioDevice.KeptPlays; i++)
        {
            device.Play(clips[1], 1f, false);
        }

        Assert.Equal(NullAudioDevice.KeptPlays, device.Played.Count);
        Assert.All(device.Played, p => Assert.Equal("later", p.Clip));
    }
}
