/*
 * Checks how the account reads and writes its device settings and when it plays an effect sound.
 * The settings tests give a HeadlessHost a file in a temporary folder, so the volume and frame
 * rate properties go through a real store that a second KeyValueStore can read back. The account
 * is made after the host, and the first read of a property loads its value.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Settings;
using Game.Account;

namespace Game.Tests.Account;

/// <summary>Music volume and frame rate through the device's settings file, and the effect sound.</summary>
public sealed class AccountSettingsTests
{
    [Fact]
    public void Absent_settings_read_as_their_defaults()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(folder.File("settings.json"));
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(1f, pd.bgmVolume);
        Assert.Equal(60, pd.nGameFrame);
        // The flags are checked after both properties were read, because it is the reading that
        // loads them.
        Assert.True(pd.mLoaded && pd.bGameFrameLoaded);
    }

    [Fact]
    public void Stored_values_are_read_once_and_a_change_is_saved_to_the_file_at_once()
    {
        using var folder = new TempFolder();
        string file = folder.File("settings.json");
        // The file has to be saved before the host is made, so that the host's store finds these
        // values in it.
        var stored = new KeyValueStore(file);
        stored.SetFloat("BGM", 0.25f);
        stored.SetInt("GameFrame", 30);
        stored.Save();

        using var host = new HeadlessHost(file);
        var (pd, _) = AccountFixture.NewAccount();
        Assert.Equal(0.25f, pd.bgmVolume);
        Assert.Equal(30, pd.nGameFrame);

        pd.bgmVolume = 0.5f;
        pd.nGameFrame = 45;

        // A second store reads the file while the host is still running, so the new values can
        // only be there if the setters saved them themselves.
        var reread = new KeyValueStore(file);
        Assert.Equal(0.5f, reread.GetFloat("BGM"));
        Assert.Equal(45, reread.GetInt("GameFrame"));
    }

    [Fact]
    public void Writing_the_volume_already_held_stores_nothing()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(folder.File("settings.json"));
        var (pd, _) = AccountFixture.NewAccount();

        pd.bgmVolume = 0.5f;
        // Marks the store: a second real write would put 0.5 back.
        host.World.Settings!.SetFloat("BGM", 0.75f);
        pd.bgmVolume = 0.5f;

        Assert.Equal(0.75f, host.World.Settings.GetFloat("BGM"));
        Assert.Equal(0.5f, pd.bgmVolume);
    }

    [Fact]
    public void Without_a_running_world_the_values_stay_in_memory_until_a_store_exists()
    {
        // The running world is static state. A host left undisposed by another test would supply a
        // store here and make the rest of this test meaningless.
        Assert.Null(World.CurrentOrNull?.Settings);
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(1f, pd.bgmVolume);
        // The default is returned but not marked as loaded, so a later read can still pick up the
        // stored value once a store exists.
        Assert.False(pd.mLoaded);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0f, false)]
    public void A_sound_plays_once_at_the_effect_volume_and_not_at_all_when_it_is_0(float volume, bool played)
    {
        using var host = new HeadlessHost();
        var device = new NullAudioDevice(() => host.World.Clock.UnscaledSeconds);
        AudioSystem.Of(host.World).Device = device;
        var (pd, _) = AccountFixture.NewAccount();
        pd.sfxVolume = volume;

        pd.PlaySound(new AudioClip("click", 0.1f));
        pd.PlaySound(null);

        // Two calls were made, but the null clip adds no entry, so at most one sound is recorded.
        Assert.Equal(played ? [("click", volume)] : [], device.Played.Select(p => (p.Clip, p.Volume)));
    }
}
