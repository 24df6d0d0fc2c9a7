using System.Collections;
using Engine.Audio;
using Engine.Scene;
using Engine.Scheduling;

namespace Game.Startup;

/// <summary>
/// The first scene's component: brings every process-long manager up in a fixed order, loads the
/// text and picture tables, plays the logo sound, then waits for the permission gate to open the
/// way to the title.
/// </summary>
public sealed partial class LogoScene : Component
{
    public const float TitleWait = 2f;

    /// <summary>The managers the sequence calls; tests replace them to record the calls.</summary>
    public static LogoManagers Managers
    {
        get => GameContext.Current.Get<State>().managers;
        set => GameContext.Current.Get<State>().managers = value;
    }

    private sealed class State
    {
        public LogoManagers managers = new();
    }

    public AudioSource? au;
    public AudioClip? logoSound;

    protected override void Awake() => RunStartupSequence();

    private void RunStartupSequence()
    {
        var m = Managers;
        m.SetLocalLanguage();
        m.LoadLanguageTable();
        m.InitTextureManager();
        m.LoadTextureTable();
        m.LoadLocalTextures();
        m.SetFrameRate();
        m.SetSystemSettingInfo();
        m.InitMgrTime();
        m.InitLanguageManager();
        m.InitLogger();
        m.InitPopConnecting();
        m.InitServiceManagers();
        m.LoadHeroBaseTexture();
        PlayLogoSound();
        m.LoadStopShowingNoticeTimes();
        m.ClearNextScene();
        m.InitObjectPool();
        m.InitButtonEffectsAndTutorial();
    }

    public void PlayLogoSound()
    {
        if (au is not null && logoSound is not null && GX.pd.bgmVolume > 0)
        {
            au.PlayOneShot(logoSound);
        }
    }

    public void LoadTitleScene() => StartRoutine(LoadTitleScene(TitleWait));

    public IEnumerator LoadTitleScene(float wait_time_seconds)
    {
        yield return new WaitForSeconds(wait_time_seconds);
        // Templates and assets stay registered with the world; what the old scene alone held goes with the collection.
        GC.Collect();
        SceneObject.World.Scenes.LoadScene(GameScenes.Main);
    }
}
