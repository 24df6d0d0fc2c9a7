/*
 * Runs the start-up scene through a harness that records each manager step, and checks what the
 * steps load, when the main scene follows and what can hold it back. Start runs the start-up, and
 * the tests then advance the host's clock. Volume, pending notice and tables are static, so a test
 * sets the volume or the notice before Start, where the scene will find it.
 */
using Engine.Audio;
using Game.Startup;

namespace Game.Tests.Startup;

public sealed class LogoSceneTests : IDisposable
{
    private readonly StartupHarness _startup = new();

    public void Dispose()
    {
        // One test changes this static volume, so it is set to full again for whatever runs next.
        GX.pd.bgmVolume = 1f;
        _startup.Dispose();
    }

    [Fact]
    public void The_start_up_steps_run_in_order_and_bring_up_the_managers()
    {
        _startup.Start();

        // Compares the whole list in order, so a step that is added, dropped or moved fails here.
        Assert.Equal(
            [
                "SetLocalLanguage", "LoadLanguageTable", "InitTextureManager", "LoadTextureTable", "LoadLocalTextures",
                "SetFrameRate", "SetSystemSettingInfo", "InitMgrTime", "InitLanguageManager", "InitLogger",
                "InitPopConnecting", "InitServiceManagers", "LoadHeroBaseTexture", "LoadStopShowingNoticeTimes",
                "ClearNextScene", "InitObjectPool", "InitButtonEffectsAndTutorial",
            ],
            _startup.Managers.Calls);
        Assert.NotEmpty(GX.gd.dicLanguageDB);
        Assert.NotEmpty(GX.gd.dicServerError); // the title's requests can fail before the other tables load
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

        // Brings the total to 2.1 s, just over the two-second wait that 1.9 s had not yet reached.
        _startup.Host.RunFor(0.2);
        Assert.Equal(GameScenes.Main, _startup.ActiveScene);
        Assert.NotNull(_startup.Host.World.Scenes.Find("UI Root/Title"));
    }

    [Fact]
    public void A_start_notice_holds_the_title_until_its_ok_runs_the_answer()
    {
        int answered = 0;
        // Must be set before Start. The two strings fill the description in order: first the
        // damage, then the name the file is kept under.
        StartNotice.Pending = new StartNotice("TXT_LOCAL_SERVER_DAMAGED_TITLE", "TXT_LOCAL_SERVER_DAMAGED_DESC", ["/data/local-server.db is damaged", "/data/local-server.db.damaged"], () => answered++);
        _startup.Start();
        var logo = _startup.Host.World.Scenes.FindObjectOfType<LogoScene>()!;

        // Five times the usual wait, so still being on the logo scene shows that the notice is
        // what holds it.
        _startup.Host.RunFor(10);

        Assert.Equal(GameScenes.Logo, _startup.ActiveScene);
        Assert.True(logo.noticePanel!.ActiveInHierarchy);
        Assert.Equal("Saved games could not be read", logo.lb_notice_title!.Text);
        Assert.Equal("The local server's database could not be read: /data/local-server.db is damaged. It will be kept as /data/local-server.db.damaged, and the game will start with a new one.", logo.lb_notice_desc!.Text);
        Assert.Equal(0, answered);

        // Pressed through the scene's root, as the window's pointer would.
        var root = _startup.Host.World.Scenes.FindObjectOfType<Engine.UI.UIRoot>()!;
        var ok = logo.noticePanel.GetComponentInChildren<Engine.UI.Button>()!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        // Down and up at the button's centre make one click, which must run the answer once, hide
        // the panel and clear the pending notice.
        root.HandlePointer(Engine.UI.PointerEvent.Down(ok.ScreenRect.Center, 0));
        root.HandlePointer(Engine.UI.PointerEvent.Up(ok.ScreenRect.Center, 0));
        _startup.Host.Step();
        Assert.Equal(1, answered);
        Assert.False(logo.noticePanel.ActiveInHierarchy);
        Assert.Null(StartNotice.Pending);
        _startup.Host.RunFor(2.1);
        Assert.Equal(GameScenes.Main, _startup.ActiveScene);
    }

    [Fact]
    public void A_restart_keeps_the_loaded_language_table_and_reloads_the_texture_table()
    {
        _startup.Start();
        _startup.Host.RunFor(2.5);
        var languages = GX.gd.dicLanguageDB;
        // Emptied so that a reload shows. The language table is left alone and compared by
        // reference, so even a reload with equal contents would fail.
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
        // At volume 0 the clip must not be played at all, rather than played silently.
        Assert.Equal(played, device.Played.Count(p => p.Clip == "logo"));
        // This is the last of the start-up steps, so finding it shows that a muted start still
        // runs to its end.
        Assert.Contains("InitButtonEffectsAndTutorial", _startup.Managers.Calls);
    }
}
