using Game.Account;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The managers the start-up scene brings up, one method a step. Each step does what the game has
/// today; steps whose managers are not part of the game yet do nothing. Tests record the calls
/// through a subclass.
/// </summary>
public class LogoManagers
{
    /// <summary>Ends the process; the program sets it to close its window.</summary>
    public static Action? QuitApplication
    {
        get => GameContext.Current.Get<State>().quit;
        set => GameContext.Current.Get<State>().quit = value;
    }

    private sealed class State
    {
        public Action? quit;
    }

    public virtual void SetLocalLanguage() => GX.gd.LocalLanguage = PlatformServices.Locale.Language;

    /// <summary>The texts, and the server errors' text keys: the title's own requests can fail before the other tables load.</summary>
    public virtual void LoadLanguageTable()
    {
        if (GX.gd.dicLanguageDB.Count == 0)
        {
            GX.gd.LoadFromByteFile_NoPatch("LanguageDB");
        }

        if (GX.gd.dicServerError.Count == 0)
        {
            GX.gd.LoadFromByteFile_NoPatch("ServerErrorDB");
        }
    }

    public virtual void InitTextureManager() => TextureManager.Instance.Init();

    public virtual void LoadTextureTable() => GX.gd.LoadFromByteFile_NoPatch("TextureDB");

    public virtual void LoadLocalTextures() => TextureManager.Instance.LoadTexture(GX.gd.LocalLanguage);

    /// <summary>60 frames a second and no screen dimming: the desktop host already runs so.</summary>
    public virtual void SetFrameRate() { }

    public virtual void SetSystemSettingInfo() => GX.gd.SetSystemSettingInfo();

    public virtual void InitMgrTime() => MgrTime.Instance.Init();

    public virtual void InitLanguageManager()
    {
        LanguageManager.Instance.Init();
        LanguageManager.Instance.SetGetLanguage();
    }

    public virtual void InitLogger() => PLogger.Instance.Init();

    public virtual void InitPopConnecting() => PopConnecting.Instance.Init();

    /// <summary>The content unlocks on the game data and the account, and the lobby dots that a closed content keeps off.</summary>
    public static void AttachUnlocks()
    {
        OpenManager.Attach(GX.gd, GX.pd);
        OpenManager.Instance.Init();
        NoticeManager.Instance.isContentClosed = static index => OpenManager.Instance.listCloseData.Contains(index);
    }

    /// <summary>The send, reply, billing, open-state and bridge managers, in their order; those not in the game yet are skipped.</summary>
    public virtual void InitServiceManagers()
    {
        AttachUnlocks();
        GX.pd.onHeroSkillsObtained = GX.gd.AddSkillObtained;
        GX.pd.onTitlesObtained = GX.gd.AddTitleObtained;
        BHRecvManager.Instance.Init();
        ZIRizoVozoror.Instance.Init();
        Shop.BHBillingManager.Instance.Init();
        Bridges.BHSocialLogin.Instance.Init();
        Bridges.RewardedAdsManager.Instance.Init();
        Bridges.BHAttribution.Instance.Init();
    }

    public virtual void LoadHeroBaseTexture() { }

    public virtual void LoadStopShowingNoticeTimes()
    {
        GX.gd.LoadStopShowingNoticeTime();
        GX.gd.LoadStopShowingNoticeTime_AdPackage();
    }

    public virtual void ClearNextScene() => BHRecvManager.Instance.bnextScene = false;

    public virtual void InitObjectPool() => ObjectPool.Instance.Init();

    public virtual void InitButtonEffectsAndTutorial()
    {
        Visuals.ButtonEffectManager.Instance.Init();
        Lobby.Tutorial.TutorialManager.Instance.Init();
    }

    /// <summary>Texts of the permission panels, in the device's language.</summary>
    public virtual string LocalText(string key) => LanguageManager.Instance.LocalGetLanguage(key);

    /// <summary>As <see cref="LocalText"/>, in English on a device whose language the table lacks, so a message the player must answer is never blank.</summary>
    public virtual string LocalTextOrEnglish(string key) => LanguageManager.Instance.LocalGetLanguageOrEnglish(key);

    public virtual void SendAttributionEvent(string name) => Bridges.BHAttribution.Instance.SendEvent(name);

    public virtual void Quit() => QuitApplication?.Invoke();
}
