using System.Globalization;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Platform;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The game options page: music and effect volumes, frame rate, damage labels, screen shake, hints
/// and language. Every option takes effect without the server and lives in the device settings.
/// </summary>
public sealed partial class ViewGameoption : Component
{
    /// <summary>The frame rates the frame button cycles through, in order.</summary>
    public static readonly IReadOnlyList<int> FrameRates = [30, 40, 50, 60];

    /// <summary>The language button's names of the five languages, by <see cref="E_LangType"/>.</summary>
    public static readonly IReadOnlyList<string> LanguageNames = ["한국어", "简体字", "繁体字", "日本語", "ENG"];

    public PersistData pd = GX.pd;

    /// <summary>The options popup this page belongs to; told of a language change.</summary>
    public PopOption? owner;

    public SceneObject? obj_dmgSeeAll;
    public SceneObject? obj_dmgOnlyHero;
    public SceneObject? obj_dmgDontSee;
    public Label? lb_dmg_lb_option_all;
    public Label? lb_dmg_lb_option_onlyhero;
    public Label? lb_dmg_lb_option_dontsee;
    public Label? lb_DamageLabel;
    public SceneObject? obj_Mute_BGM;
    public SceneObject? obj_Mute_SFX;
    public SpriteWidget? spr_BGM;
    public SpriteWidget? spr_SFX;
    public Slider? BGMSlider;
    public Slider? SFXSlider;
    public SceneObject? obj_Quake_On;
    public SceneObject? obj_Quake_Off;
    public Label? lb_QuakeDesc;
    public SpriteWidget? spr_Noti;
    public Label? lb_NotiDesc;
    public Label? lb_frame;
    public Label? lb_language_bgm_mute;
    public Label? lb_language_sfx_mute;

    /// <summary>The volume sliders' captions: what each sets.</summary>
    public Label? lb_bgm_caption;
    public Label? lb_sfx_caption;

    public const string MusicCaptionKey = "#ui_option_016", EffectsCaptionKey = "#ui_option_017";
    public SceneObject? obj_LanguageBtn;
    public Label? lb_Language;

    /// <summary>The language the page shows, as an <see cref="E_LangType"/> value; -1 past the last.</summary>
    public int LangType;

    protected override void OnEnable()
    {
        obj_LanguageBtn?.SetActive(false);
        obj_LanguageBtn?.SetActive(true);
        LanguageChange();
        SFXSlider?.SetValue(UISound.Volume, notify: false);
        OnSliderSFXChange();
        BGMSlider?.SetValue(pd.bgmVolume, notify: false);
        OnSliderBGMChange();
        RefreshUI();
    }

    public void LanguageChange()
    {
        Label?[] labels = [lb_DamageLabel, lb_dmg_lb_option_all, lb_dmg_lb_option_onlyhero, lb_dmg_lb_option_dontsee, lb_language_bgm_mute, lb_language_sfx_mute, lb_QuakeDesc, lb_NotiDesc];
        foreach (var label in labels)
        {
            UiKit.SetActive(label, false);
        }

        UIText.SetKey(lb_DamageLabel, "#ui_option_008");
        UIText.SetKey(lb_dmg_lb_option_all, "TXT_LB_OPTION_ALL");
        UIText.SetKey(lb_dmg_lb_option_onlyhero, "TXT_LB_OPTION_ONLYHERO");
        UIText.SetKey(lb_dmg_lb_option_dontsee, "#ui_option_012");
        UIText.SetKey(lb_language_bgm_mute, "TXT_SOUND_MUTE");
        UIText.SetKey(lb_language_sfx_mute, "TXT_SOUND_MUTE");
        UIText.SetKey(lb_bgm_caption, MusicCaptionKey);
        UIText.SetKey(lb_sfx_caption, EffectsCaptionKey);
        UIText.SetKey(lb_QuakeDesc, GX.gd.isShotQuake ? "TXT_SHOT_QUAKE_ON" : "TXT_SHOT_QUAKE_OFF");
        UIText.SetKey(lb_NotiDesc, NotiOn() ? "TXT_NOTI_ALL" : "TXT_NOTI_PART");
        foreach (var label in labels)
        {
            UiKit.SetActive(label, true);
        }

        SetLanguageChange();
    }

    /// <summary>The language button's caption and the device language the pictures follow, from the current language.</summary>
    public void SetLanguageChange()
    {
        UiKit.SetActive(lb_Language, false);
        var type = LanguageManager.Instance.eLangType;
        if (type is >= E_LangType.KOR and <= E_LangType.ENG)
        {
            UIText.Set(lb_Language, LanguageNames[(int)type]);
            LangType = (int)type;
            GX.gd.LocalLanguage = LanguageManager.DeviceLanguageOf(type);
        }

        UiKit.SetActive(lb_Language, true);
        if (GX.gd.GetMainSceneComponent() is not null)
        {
            owner?.LanguageChange();
        }
    }

    public void RefreshUI()
    {
        UIText.Set(lb_frame, pd.nGameFrame.ToString(CultureInfo.InvariantCulture));
        RefreshQuakeUI();
        RefreshDmgLabel();
        RefreshNoti();
    }

    /// <summary>The music volume follows the slider, and the lobby's music at once.</summary>
    public void OnSliderBGMChange()
    {
        if (BGMSlider is null)
        {
            return;
        }

        float volume = BGMSlider.Value;
        pd.bgmVolume = volume;
        if (GX.gd.GetMainSceneComponent()?.audioSource is { } music)
        {
            music.Volume = volume;
        }

        bool mute = volume <= 0f;
        obj_Mute_BGM?.SetActive(mute);
        UiKit.SetSprite(spr_BGM, mute ? "icon_sound_off" : "icon_sound_on");
    }

    /// <summary>The interface sound volume follows the slider (kept with the next save of the settings).</summary>
    public void OnSliderSFXChange()
    {
        if (SFXSlider is null)
        {
            return;
        }

        UISound.Volume = SFXSlider.Value;
        bool mute = SFXSlider.Value <= 0f;
        obj_Mute_SFX?.SetActive(mute);
        UiKit.SetSprite(spr_SFX, mute ? "icon_bgm_off" : "icon_bgm_on");
    }

    public void OnClickBGM_OnOff()
    {
        BGMSlider?.SetValue(pd.bgmVolume <= 0f ? 1f : 0f, notify: false);
        OnSliderBGMChange();
    }

    public void OnClickSFX_OnOff() => SFXSlider?.SetValue(UISound.Volume <= 0f ? 1f : 0f, notify: true);

    /// <summary>30, 40, 50, 60 and round again; any other stored rate is left as it is.</summary>
    public void OnClickFrame()
    {
        int at = FrameRates.ToList().IndexOf(pd.nGameFrame);
        if (at >= 0)
        {
            pd.nGameFrame = FrameRates[(at + 1) % FrameRates.Count];
        }

        RefreshUI();
    }

    public void OnClickDamageLabelOption()
    {
        pd.SetDamageLabelOption(pd.DamagelabelOption switch
        {
            E_DamageLabelOption.ALL => E_DamageLabelOption.ONLY_HERO,
            E_DamageLabelOption.ONLY_HERO => E_DamageLabelOption.DONT_SEE,
            _ => E_DamageLabelOption.ALL,
        });
        RefreshDmgLabel();
    }

    public void OnClickSetShotQuake()
    {
        GX.gd.isShotQuake = !GX.gd.isShotQuake;
        if (World.Current.Settings is { } prefs)
        {
            prefs.SetInt(GameData.ShotQuakeKey, GX.gd.isShotQuake ? 1 : 0);
            prefs.Save();
        }

        RefreshQuakeUI();
    }

    public void OnclickNotiOption()
    {
        if (Notices() is not { } notices)
        {
            return;
        }

        notices.isNotiOptionOn = !notices.isNotiOptionOn;
        World.Current.Settings?.SetInt(NoticeManager.OptionKey, notices.isNotiOptionOn ? 1 : 0);
        RefreshNoti();
    }

    /// <summary>
    /// The next language of the button: Korean is never reached by it (as in the first-run choice,
    /// which offers the same four), so past English it comes back to simplified Chinese.
    /// </summary>
    public void OnClickLanguageChange()
    {
        int next = LangType == -1 ? 1 : LangType + 1;
        if (next is < (int)E_LangType.KOR or > (int)E_LangType.ENG)
        {
            LangType = -1;
            next = 1;
        }

        LangType = next;
        LanguageManager.Instance.SaveLangType((E_LangType)next);
        SetLanguageChange();
        LanguageChange();
    }

    public void RefreshDmgLabel()
    {
        var option = pd.DamagelabelOption;
        obj_dmgSeeAll?.SetActive(option == E_DamageLabelOption.ALL);
        obj_dmgOnlyHero?.SetActive(option == E_DamageLabelOption.ONLY_HERO);
        obj_dmgDontSee?.SetActive(option == E_DamageLabelOption.DONT_SEE);
    }

    public void RefreshQuakeUI()
    {
        bool on = GX.gd.isShotQuake;
        obj_Quake_On?.SetActive(on);
        obj_Quake_Off?.SetActive(!on);
        UIText.SetKey(lb_QuakeDesc, on ? "TXT_SHOT_QUAKE_ON" : "TXT_SHOT_QUAKE_OFF");
    }

    public void RefreshNoti()
    {
        if (spr_Noti is null || lb_NotiDesc is null || Notices() is not { } notices)
        {
            return;
        }

        spr_Noti.SceneObject.SetActive(notices.isNotiOptionOn);
        UIText.SetKey(lb_NotiDesc, notices.isNotiOptionOn ? "TXT_NOTI_ALL" : "TXT_NOTI_PART");
    }

    private static bool NotiOn() => Notices()?.isNotiOptionOn ?? true;

    // The notice manager when one exists; the page never makes one.
    private static NoticeManager? Notices() => GameContext.Current.FindSingleton<NoticeManager>() ?? World.Current.Scenes.FindObjectOfType<NoticeManager>();
}
