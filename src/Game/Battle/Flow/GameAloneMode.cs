using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Battle.View;
using Game.Platform;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Battle.Flow;

/// <summary>
/// The idle overlay over a running battle: the stage name, the box inventory fill, the battery and
/// the clock, gone dark after 10 s without a touch; a tap on the background brings them back and a
/// slide of the slider to its end leaves. Its countdown and slider run on real time, so the battle's
/// time scale and pauses do not touch them.
/// </summary>
public sealed partial class GameAloneMode : Component
{
    public const float BlackSeconds = 10f;
    public const float SliderSpeed = 4f;
    public const string ThumbPath = "Info/Slider/Thumb";
    public const string BatteryError = "err";
    public const string SliderCaptionKey = "#convert_name_239";
    public const string BlackTimeKey = "TXT_SET_BLACK_TIME";
    public const string OpenKey = "TXT_SET_LEAVE_MODE";
    public const string CloseKey = "TXT_RESET_LEAVE_MODE";

    public SceneObject?[] array_obj_aloneHide = [];
    public Widget? widget_info;
    public Label? lb_stageName;
    public SpriteWidget? spr_betteryPercent;
    public Label? lb_betteryPercent;
    public Label? lb_boxPercent;
    public Label? lb_blackRemainTime;
    public Label? lb_systemTime;
    public Slider? slider_black;
    public SpriteAnimator? animator;
    public Label? lb_language_sliderDesc;
    public float blackRemainTime = BlackSeconds;
    public Action? action_close;
    public bool isInit;
    public int animatorFps = -1;
    public bool isPressSlider;

    /// <summary>Links the slider's thumb once; called by the HUD when it starts.</summary>
    public GameAloneMode Init(UIManager? manager)
    {
        if (!isInit)
        {
            isInit = true;
            InitLink();
        }

        return this;
    }

    public void SetAction_CloseUI(Action? action) => action_close = action;

    public void OpenUI()
    {
        if (!isInit)
        {
            return;
        }

        SceneObject.SetActive(true);
        ResetData();
        HideObject();
        CheckAnimatorFps();
        Ticker(OpenKey, OpenTickerY);
    }

    /// <summary>A tap on the overlay's background: the info panel back with a fresh countdown.</summary>
    public void OnClick_BackGround() => ResetData();

    public void SliderPress(bool press) => isPressSlider = press;

    protected override void Update()
    {
        if (!isInit || blackRemainTime <= 0f)
        {
            return;
        }

        CheckAnimatorFps();
        float dt = Time.UnscaledDeltaTime;
        blackRemainTime -= dt;
        if (blackRemainTime <= 0f)
        {
            blackRemainTime = 0f;
            RefreshUI_Black();
        }

        if (slider_black is { } slider && !isPressSlider && slider.Value != 0f)
        {
            float step = SliderSpeed * dt;
            slider.Value = slider.Value > 0.5f ? MathF.Min(1f, slider.Value + step) : MathF.Max(0f, slider.Value - step);
            if (slider.Value >= 1f)
            {
                CloseUI();
                return;
            }
        }

        RefreshUI_BlackRemainTime();
        RefreshUI_SliderAlpha();
    }

    private void InitLink()
    {
        if (Transform.Find(ThumbPath)?.SceneObject.GetComponent<ButtonPress>() is { } thumb)
        {
            thumb.SetAction_Press(SliderPress);
        }
        else
        {
            Log.Warning("GameAloneMode: no press handler at " + ThumbPath);
        }
    }

    private void CheckAnimatorFps()
    {
        if (animatorFps >= 1)
        {
            return;
        }

        animatorFps = animator is null ? -1 : (int)((animator.CurrentClip ?? animator.DefaultClip)?.FrameRate ?? 0f);
        CalcAnimatorFpsTimeScale();
    }

    // The overlay's animation plays at real speed under the battle's time scale. A scale of 0 (the
    // battle held still) leaves the rate as it is rather than dividing by it.
    private void CalcAnimatorFpsTimeScale()
    {
        float scale = Time.TimeScale;
        if (animator is not null && animatorFps > 0 && scale > 0f)
        {
            animator.Speed = 1f / scale;
        }
    }

    private void ResetData()
    {
        isPressSlider = false;
        blackRemainTime = BlackSeconds;
        if (slider_black is not null)
        {
            slider_black.Value = 0f;
        }

        RefreshUI();
    }

    private void HideObject()
    {
        bool show = !SceneObject.ActiveSelf;
        foreach (var obj in array_obj_aloneHide)
        {
            obj?.SetActive(show);
        }
    }

    public void CloseUI()
    {
        GX.pd.aloneMode = 0;
        SceneObject.SetActive(false);
        HideObject();
        action_close?.Invoke();
        Ticker(CloseKey);
    }

    private void RefreshUI()
    {
        RefreshUI_Language();
        RefreshUI_StageName();
        RefreshUI_BetteryPercent();
        RefreshUI_BoxPercent();
        RefreshUI_BlackRemainTime();
        RefreshUI_SystemTime();
        RefreshUI_Black();
        RefreshUI_SliderAlpha();
    }

    private void RefreshUI_Language() => UIText.SetKey(lb_language_sliderDesc, SliderCaptionKey);

    private void RefreshUI_StageName() => UIText.Set(lb_stageName, GX.gd.GetUI_ZoneName(GX.pd.current_zone_id));

    // A machine with no battery at all (on mains power) has nothing to show: the icon and its figure
    // stand aside rather than read as a failure.
    private void RefreshUI_BetteryPercent()
    {
        var battery = PlatformServices.Battery;
        bool fitted = battery.IsFitted;
        UiKit.SetActive(spr_betteryPercent, fitted);
        UiKit.SetActive(lb_betteryPercent, fitted);
        if (!fitted)
        {
            return;
        }

        float p = battery.TryRead(out int level, out int scale) && scale > 0 ? level / (float)scale * 100f : -1f;
        if (p <= 0f)
        {
            UIText.Set(lb_betteryPercent, BatteryError);
            return;
        }

        UiKit.SetSprite(spr_betteryPercent, string.Format(CultureInfo.InvariantCulture, "icon_battery_{0}", BatteryIconLevel(p)));
        UIText.Set(lb_betteryPercent, string.Format(CultureInfo.InvariantCulture, "{0}%", p));
    }

    /// <summary>The battery icon's level 1 to 4 for a fill in percent.</summary>
    public static int BatteryIconLevel(float percent) => percent switch
    {
        > 96f => 4,
        > 51f => 3,
        > 11f => 2,
        _ => 1,
    };

    private void RefreshUI_BoxPercent()
    {
        var pd = GX.pd;
        UIText.Set(lb_boxPercent, string.Format(CultureInfo.InvariantCulture, "{0}%", BoxPercent(pd.GetBoxListCount(), pd.GetBoxMaxSpace())));
    }

    /// <summary>The box inventory's fill in whole percent; an inventory without room reads 0 rather than dividing by nothing.</summary>
    public static long BoxPercent(int held, int capacity) => capacity <= 0 ? 0 : (long)held * 100 / capacity;

    private void RefreshUI_BlackRemainTime() =>
        UIText.Set(lb_blackRemainTime, string.Format(CultureInfo.InvariantCulture, UIText.Get(BlackTimeKey), (int)MathF.Floor(blackRemainTime)));

    private void RefreshUI_SystemTime()
    {
        if (lb_systemTime is null)
        {
            return;
        }

        var now = MgrTime.Instance.GetDeviceTime();
        string text = string.Format(CultureInfo.InvariantCulture, "{0,2:D2} : {1,2:D2}", now.Hour, now.Minute);
        if (lb_systemTime.Text != text)
        {
            lb_systemTime.Text = text;
        }
    }

    private void RefreshUI_Black() => widget_info?.SceneObject.SetActive(blackRemainTime > 0f);

    private void RefreshUI_SliderAlpha()
    {
        if (slider_black is not null && widget_info is not null)
        {
            widget_info.Alpha = (255f - (slider_black.Value * 255f)) / 255f;
        }
    }

    /// <summary>
    /// The height the opening's ticker starts at: over the card (420 tall, centred), so neither the
    /// band nor the card's clock covers the other while the band shows and rises.
    /// </summary>
    public const float OpenTickerY = 245f;

    private static void Ticker(string key, float y = 0f) => GX.gd.GetLineMsg()?.SetMsg(UIText.Get(key), 2f, y);
}
