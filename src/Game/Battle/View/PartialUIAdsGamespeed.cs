using System.Globalization;
using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.UI;

namespace Game.Battle.View;

/// <summary>
/// The HUD's speed button: it switches the game speed on and off (or opens the speed offer when there
/// is nothing to run on), counts the ad seconds down on real time while they are in use, and shows
/// which speed runs, its time left and the speed.
/// </summary>
public sealed partial class PartialUIAdsGamespeed : Component
{
    public UIManager? um;
    public Label? lb_remain_time, lb_speed_time;
    public SceneObject? obj_effect_green, obj_effect_blue, obj_effect_gold, obj_off_text;

    /// <summary>Real time gathered towards the next whole ad second.</summary>
    public float fUnscaledFlewTime;

    // What the labels show, so a frame that changes nothing writes nothing.
    private long _shownSeconds = long.MinValue;
    private int _shownKind = -1;
    private float _shownSpeed = float.NaN;

    private static PersistData pd => GX.pd;

    private static long Now => MgrTime.Instance.GetCurrentTime();

    public void Init(UIManager um)
    {
        this.um = um;
        fUnscaledFlewTime = 0f;
        Update_RefreshUI();
        SceneObject.SetActive(true);
    }

    public void Update_gamespeed()
    {
        Update_remain_time(Time.UnscaledDeltaTime);
        Update_RefreshUI();
    }

    private void ResetTimeScale() => um?.gm?.ResetTimeScale();

    private void SwitchOff()
    {
        pd.SetGameSpeedActivated_off();
        ResetTimeScale();
    }

    public void OnClick_ads_gamespeed()
    {
        long pass = pd.GetRemainSeconds_gamespeed_month(Now);
        if (pd.IsGameSpeedActivated())
        {
            if (pass > 0)
            {
                um?.cLineMsg?.SetMsg(UIText.Get("TXT_WARNING_MONTH_GAME_SPEED"), 1f, 0f);
            }

            SwitchOff();
            return;
        }

        if (pass < 1 && pd.nGamespeed_ads_remain_time < 1)
        {
            um?.cPopAdsGamespeed?.OpenUI();
            return;
        }

        pd.SetGameSpeedActivated_on();
        ResetTimeScale();
    }

    /// <summary>One frame of the countdown, <paramref name="unscaled"/> seconds of real time.</summary>
    public void Update_remain_time(float unscaled)
    {
        long time = Now;
        bool on = pd.IsGameSpeedActivated();
        if (pd.GetRemainSeconds_gamespeed_month(time) >= 1)
        {
            if (on && pd.IsGameSpeed_bonus_remained && pd.GetRemainSeconds_goblin_hunter_month(time) < 1)
            {
                pd.IsGameSpeed_bonus_remained = false;
                ResetTimeScale();
            }

            return;
        }

        if (on && pd.nGamespeed_ads_remain_time > 0)
        {
            fUnscaledFlewTime += unscaled;
            if (fUnscaledFlewTime >= 1f)
            {
                pd.nGamespeed_ads_remain_time--;
                fUnscaledFlewTime = 0f; // the part past the whole second is dropped
            }
        }

        if (!on)
        {
            return;
        }

        if (pd.IsGameSpeed_bonus_remained && pd.GetRemainSeconds_goblin_hunter_month(time) < 1)
        {
            pd.IsGameSpeed_bonus_remained = false;
            ResetTimeScale();
        }

        if (pd.nGamespeed_ads_remain_time > 0)
        {
            return;
        }

        pd.nGamespeed_ads_remain_time = 0;
        SwitchOff();
    }

    public void Update_RefreshUI()
    {
        long time = Now;
        bool on = pd.IsGameSpeedActivated();
        long pass = pd.GetRemainSeconds_gamespeed_month(time);
        int ads = pd.nGamespeed_ads_remain_time;
        obj_effect_green?.SetActive(on && pass < 1);
        obj_effect_gold?.SetActive(on && pass >= 1 && pd.IsGameSpeed_bonus_remained);
        obj_effect_blue?.SetActive(on && pass >= 1 && !pd.IsGameSpeed_bonus_remained);
        obj_off_text?.SetActive(!on && (pass >= 1 || ads >= 1));

        // 0 hours, 1 minutes and seconds of the pass, 2 of the ad seconds, 3 nothing.
        (int kind, long seconds) = on && pass > 0 ? (pass > 3600 ? 0 : 1, pass) : on && ads >= 1 ? (2, ads) : (3, 0L);
        if (kind != _shownKind || seconds != _shownSeconds)
        {
            (_shownKind, _shownSeconds) = (kind, seconds);
            UIText.Set(lb_remain_time, RemainText(kind, seconds));
        }

        float speed = pd.GetUITimeScaleByGameSpeed(time);
        if (speed != _shownSpeed)
        {
            _shownSpeed = speed;
            UIText.Set(lb_speed_time, SpeedText(speed));
        }
    }

    /// <summary>Whole hours above an hour, else minutes and seconds (minutes may pass 59 for ad seconds); empty for nothing.</summary>
    public static string RemainText(int kind, long seconds) => kind switch
    {
        0 => GameData.GetUI_RemainTime_Hour(seconds),
        1 or 2 => GameData.GetUI_RemainTime(seconds),
        _ => string.Empty,
    };

    // Rounded to four places so the sum of the tuning rows reads as written (2.8, not 2.8000002).
    public static string SpeedText(float speed) => "X" + MathF.Round(speed, 4).ToString(CultureInfo.InvariantCulture);
}
