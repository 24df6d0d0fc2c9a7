using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Battle.Units;

namespace Game.Tools.Sandbox;

/// <summary>
/// A damage meter: records its units' HP at the start, then shows every frame the game time since,
/// the HP they have lost (a unit gone counts its whole starting HP) and the damage per second.
/// </summary>
public sealed class DPSTool : Component
{
    public const string TimerFormat = "{0:D2} : {1:D2} : {2:D2}";
    public const string TotalFormat = "누적 데미지 : {0:n0}";
    public const string RateFormat = "{0:f3}";

    public SceneObject? obj_dps;
    public Label? lb_timer, lb_totalDmg, lb_dps;
    public List<BaseUnit?> target_unit = new();
    public bool isStarted;
    public float currTime;
    public long totalDmg;
    public List<long> startedUnitHP = new();

    private const string ZeroRate = "0.000";
    private int _shownSecond = -1;
    private long _shownTotal = -1;

    /// <summary>Where the report's row goes.</summary>
    public DevClipboard? clipboard;

    protected override void Awake() => obj_dps?.SetActive(false);

    public void OnClickOpenDpsTool() => obj_dps?.SetActive(!obj_dps.ActiveSelf);

    public void SetTimer(List<BaseUnit?> units)
    {
        target_unit = new List<BaseUnit?>(units);
        OnClickTimer();
    }

    public void OnClickTimer()
    {
        (_shownSecond, _shownTotal) = (-1, -1);
        isStarted = true;
        currTime = 0f;
        totalDmg = 0;
        startedUnitHP.Clear();
        foreach (var unit in target_unit)
        {
            if (Exists(unit))
            {
                startedUnitHP.Add(unit!.statData.HealthPoint);
            }
        }
    }

    public void StopTimer() => isStarted = false;

    /// <summary>Stops with a warning line and the result row: a new row when <paramref name="dps"/>, else the total appended to the row when <paramref name="tps"/>.</summary>
    public void StopTimer(string title, bool dps, bool tps)
    {
        string time = currTime.ToString(CultureInfo.InvariantCulture);
        Log.Warning(title + "\ntime : " + time + "// " + lb_totalDmg?.Text + "// dps : " + lb_dps?.Text);
        string total = totalDmg.ToString(CultureInfo.InvariantCulture);
        if (dps)
        {
            clipboard?.Set(string.Join("\t", title, time, total, lb_dps?.Text).Replace(",", string.Empty, StringComparison.Ordinal));
        }
        else if (tps && clipboard is not null)
        {
            clipboard.Set(clipboard.Text + "\t" + total);
        }

        isStarted = false;
    }

    public void ResetTimer()
    {
        startedUnitHP.Clear();
        target_unit.Clear();
    }

    protected override void Update()
    {
        if (isStarted)
        {
            Measure(SceneObject.World.Clock.DeltaTime);
        }
    }

    /// <summary>One frame of the meter over <paramref name="step"/> seconds of game time.</summary>
    public void Measure(float step)
    {
        currTime += step;
        // A text is rebuilt only when what it shows changes: the clock each whole second, the total with the damage.
        if ((int)currTime != _shownSecond)
        {
            _shownSecond = (int)currTime;
            SetText(lb_timer, Clock(currTime));
        }

        long sum = 0;
        for (int i = 0; i < startedUnitHP.Count; i++)
        {
            var unit = i < target_unit.Count ? target_unit[i] : null;
            sum += Exists(unit) ? startedUnitHP[i] - unit!.statData.HealthPoint : startedUnitHP[i];
        }

        totalDmg = sum;
        if (sum != _shownTotal)
        {
            _shownTotal = sum;
            SetText(lb_totalDmg, string.Format(CultureInfo.InvariantCulture, TotalFormat, sum));
        }

        // Nothing dealt reads 0 at any time: only a rate above it is written anew.
        if (sum != 0 || lb_dps?.Text != ZeroRate)
        {
            SetText(lb_dps, Rate(sum, currTime));
        }
    }

    /// <summary>Hours, minutes and seconds of game time.</summary>
    public static string Clock(float t)
    {
        int whole = (int)t;
        int rest = (int)(t % 3600f);
        return string.Format(CultureInfo.InvariantCulture, TimerFormat, whole / 3600, rest / 60, rest % 60);
    }

    /// <summary>Damage per second of game time; "0.000" before any game time has passed.</summary>
    public static string Rate(long total, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, RateFormat, seconds > 0f ? (float)total / seconds : 0f);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
