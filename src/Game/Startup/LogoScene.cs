using System.Collections;
using Engine.Audio;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;
using Game.UI;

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

    /// <summary>The panel of a <see cref="StartNotice"/>: its title, its text and its OK button's caption.</summary>
    public SceneObject? noticePanel;
    public Label? lb_notice_title;
    public Label? lb_notice_desc;
    public Label? lb_notice_ok;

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

    /// <summary>Loads the title after the logo's wait; a pending start notice is shown first and waits for its answer.</summary>
    public void LoadTitleScene()
    {
        if (StartNotice.Pending is { } notice && noticePanel is not null)
        {
            var m = Managers;
            UIText.Set(lb_notice_title, m.LocalTextOrEnglish(notice.TitleKey));
            UIText.Set(lb_notice_desc, string.Format(System.Globalization.CultureInfo.InvariantCulture, m.LocalTextOrEnglish(notice.TextKey), [.. notice.Args.Select(Engine.UI.Text.Markup.Escape)]));
            UIText.Set(lb_notice_ok, m.LocalTextOrEnglish("TXT_OK"));
            noticePanel.SetActive(true);
            return;
        }

        StartRoutine(LoadTitleScene(TitleWait));
    }

    /// <summary>The notice's OK: its answer runs, then the way to the title goes on.</summary>
    public void OnClickNoticeOk()
    {
        var notice = StartNotice.Pending;
        StartNotice.Pending = null;
        noticePanel?.SetActive(false);
        notice?.Answered();
        LoadTitleScene();
    }

    public IEnumerator LoadTitleScene(float wait_time_seconds)
    {
        yield return new WaitForSeconds(wait_time_seconds);
        // Templates and assets stay registered with the world; what the old scene alone held goes with the collection.
        GC.Collect();
        SceneObject.World.Scenes.LoadScene(GameScenes.Main);
    }
}
