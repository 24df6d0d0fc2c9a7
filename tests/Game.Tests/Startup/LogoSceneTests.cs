using Engine.Audio;
using Game.Startup;

namespace Game.Tests.Startup;

public sealed class LogoSceneTests : IDisposable
{
    private readonly StartupHarness _startup = new();

    public void Dispose()
    {
        GX.pd.bgmVolume = 1f;
        _startup.Dispose();
    }

    [Fact]
    public void The_start_up_steps_run_in_order_and_bring_up_the_managers()
    {
        _startup.Start();

        Assert.Equal(
            [
                "SetLocalLanguage", "LoadLanguageTable", "InitTextureManager", "LoadTextureTable", "LoadLocalTextures",
                "SetFrameRate", "SetSystemSettingInfo", "InitMgrTime", "InitLanguageManager", "InitLogger",
                "InitPopConnecting", "InitServiceManagers", "LoadHeroBaseTexture", "LoadStopShowingNoticeTimes",
                "ClearNextScene", "InitObjectPool", "InitButtonEffectsAndTutorial",
            ],
            _startup.Managers.Calls);
        Assert.NotEmpty(GX.gd.dicLanguageDB);
        Assert.NotEmpty(GX.gd.dicTextureDB);
        Assert.Equal("MgrTime", MgrTime.Instance.Name);
        Assert.Equal(8, ObjectPool.Instance.dic_objectPool.Count);
    }

    [Fact]
    public void MainScene_loads_two_seconds_after_the_gate_opens()
    {
        _startup.Start();
        Assert.Equal(GameScenes.Logo, _startup.ActiveScene);

        _startup.Host.RunFor(1.9);
        Assert.Equal(GameScenes.Logo, _startup.ActiveScene);

        _startup.Host.RunFor(0.2);
        Assert.Equal(GameScenes.Main, _startup.ActiveScene);
        Assert.NotNull(_startup.Host.World.Scenes.Find("UI Root/Title"));
    }

    [Fact]
    public void A_restart_keeps_the_loaded_language_table_and_reloads_the_texture_table()
    {
        _startup.Start();
        _startup.Host.RunFor(2.5);
        var languages = GX.gd.dicLanguageDB;
        GX.gd.dicTextureDB = new();

        _startup.Start();

        Assert.Same(languages, GX.gd.dicLanguageDB);
        Assert.NotEmpty(GX.gd.dicTextureDB);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    public void The_logo_sound_plays_only_with_music_volume_above_zero(float volume, int played)
    {
        GX.pd.bgmVolume = volume;
        _startup.Start();

        var device = (NullAudioDevice)AudioSystem.Of(_startup.Host.World).Device;
        Assert.Equal(played, device.Played.Count(p => p.Clip == "logo"));
        Assert.Contains("InitButtonEffectsAndTutorial", _startup.Managers.Calls);
    }
}
