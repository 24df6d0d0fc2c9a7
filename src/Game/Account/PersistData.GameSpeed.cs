using Engine.Hosting;

namespace Game.Account;

// The battle speed boost: a switch kept on the device, advertisement seconds from the server and
// two monthly passes. Every battle runs at 1.3; the speed pass wins over advertisement seconds, and
// the goblin-hunter pass adds a bonus while the boost is on. Times are the server clock's epoch seconds.
public sealed partial class PersistData
{
    public const string GameSpeedSettingKey = "ads_gamespeed";
    public const float BaseTimeScale = 1.3f;
    public const int GameSpeedMonthRow = 170;
    public const int GameSpeedAdsRow = 100;
    public const int GameSpeedBonusRow = 171;
    public const int GameSpeedAdSecondsRow = 99;

    public bool IsGameSpeedActivated() => nGameSpeedActivated != 0;

    public void SetGameSpeedActivated_on()
    {
        nGameSpeedActivated = 1;
        SaveGameSpeedActivated();
    }

    public void SetGameSpeedActivated_off()
    {
        nGameSpeedActivated = 0;
        SaveGameSpeedActivated();
    }

    public void SaveGameSpeedActivated()
    {
        if (World.CurrentOrNull?.Settings is { } settings)
        {
            settings.SetInt(GameSpeedSettingKey, nGameSpeedActivated);
            settings.Save();
        }
    }

    public void LoadGameSpeedActivated() => LoadGameSpeedActivated(GetCurrentTime());

    /// <summary>Reads the switch; a boost with nothing left to run on is off in memory (the stored value stays).</summary>
    public void LoadGameSpeedActivated(long currentTime)
    {
        nGameSpeedActivated = World.CurrentOrNull?.Settings?.GetInt(GameSpeedSettingKey, 0) ?? 0;
        if (nGameSpeedActivated != 0 && nGamespeed_ads_remain_time < 1 && GetRemainSeconds_gamespeed_month(currentTime) < 1)
        {
            nGameSpeedActivated = 0;
        }
    }

    public long GetRemainSeconds_gamespeed_month() => GetRemainSeconds_gamespeed_month(GetCurrentTime());

    /// <summary>Seconds left of the speed pass; negative after its end, 0 when not held.</summary>
    public long GetRemainSeconds_gamespeed_month(long currentTime) =>
        dicMonth.TryGetValue(MonthGameSpeed, out var month) ? month.expire_data - currentTime : 0;

    public bool IsGameSpeed_month_remained() => IsGameSpeed_month_remained(GetCurrentTime());

    public bool IsGameSpeed_month_remained(long currentTime) => GetRemainSeconds_gamespeed_month(currentTime) > 0;

    public bool IsGameSpeed_ads_remained() => nGamespeed_ads_remain_time > 0;

    public float GetGameSpeedTimeScale_month_real() => gd.GetGlobalFloat(GameSpeedMonthRow, 0f);

    public float GetGameSpeedTimeScale_bonus_real() => gd.GetGlobalFloat(GameSpeedBonusRow, 0f);

    public float GetGameSpeedTimeScale_ads_real() => gd.GetGlobalFloat(GameSpeedAdsRow, 0f);

    public float GetGameSpeedTimeScale_month_ui() => GetGameSpeedTimeScale_month_real() + 0.3f;

    public float GetGameSpeedTimeScale_ads_ui() => GetGameSpeedTimeScale_ads_real() + 0.3f;

    public float GetGameSpeedTimeScale_bonus_ui() => GetGameSpeedTimeScale_bonus_real();

    /// <summary>The battle's time scale now, on the server clock.</summary>
    public float GetTimeScaleByGameSpeed() => GetTimeScaleByGameSpeed(GetCurrentTime());

    /// <summary>The battle's time scale; marks the goblin-hunter bonus as part of it when it applies.</summary>
    public float GetTimeScaleByGameSpeed(long currentTime)
    {
        if (nGameSpeedActivated == 0 || BoostExtra(currentTime) is not { } extra)
        {
            return BaseTimeScale;
        }

        float scale = BaseTimeScale + extra;
        if (GetRemainSeconds_goblin_hunter_month(currentTime) >= 1)
        {
            scale += GetGameSpeedTimeScale_bonus_real();
            IsGameSpeed_bonus_remained = true;
        }

        return scale;
    }

    public float GetUITimeScaleByGameSpeed() => GetUITimeScaleByGameSpeed(GetCurrentTime());

    /// <summary>The figure the speed widget shows; the bonus counts only once the battle scale has marked it.</summary>
    public float GetUITimeScaleByGameSpeed(long currentTime)
    {
        // Nothing to run on shows 1.0, like a boost that is off.
        if (nGameSpeedActivated == 0 || BoostExtra(currentTime) is not { } extra)
        {
            return 1f;
        }

        float shown = extra + 0.3f + 1f;
        return IsGameSpeed_bonus_remained ? shown + GetGameSpeedTimeScale_bonus_real() : shown;
    }

    // The pass wins over advertisement seconds; null when neither runs.
    private float? BoostExtra(long currentTime)
    {
        if (GetRemainSeconds_gamespeed_month(currentTime) >= 1)
        {
            return GetGameSpeedTimeScale_month_real();
        }

        return nGamespeed_ads_remain_time >= 1 ? GetGameSpeedTimeScale_ads_real() : null;
    }
}
