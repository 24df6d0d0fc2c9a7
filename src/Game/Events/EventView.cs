using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.UI;

namespace Game.Events;

/// <summary>The hot-time banner: the running server-wide bonuses of experience and gold, each with its time left and multiplier.</summary>
public sealed partial class EventView : Component
{
    public const string ExpType = "user_exp", GoldType = "gold";

    public Grid? grid_event;
    public SceneObject? obj_exp, obj_gold;
    public Label? lb_exp_ramain_time, lb_gold_remain_time, lb_exp_rate, lb_gold_rate;

    // The last second and rate drawn per entry, so a frame that changes nothing writes nothing.
    private long _expShown = -1, _goldShown = -1;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        Entry(ExpType, obj_exp, lb_exp_ramain_time, lb_exp_rate, ref _expShown);
        Entry(GoldType, obj_gold, lb_gold_remain_time, lb_gold_rate, ref _goldShown);
    }

    /// <summary>"X1.5" for an add rate of 50.</summary>
    public static string RateText(int addRate) => string.Format(CultureInfo.InvariantCulture, "X{0:f1}", (addRate / 100f) + 1f);

    /// <summary>"01:02:05" for 3725 seconds; hours are not wrapped at 24.</summary>
    public static string TimeText(long remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", remaining / 3600, remaining % 3600 / 60, remaining % 60);

    private void Entry(string type, SceneObject? entry, Label? time, Label? rate, ref long shown)
    {
        var clock = MgrTime.Instance;
        long remaining = clock.GetRemainSeconds_hot_time_event(type);
        if (remaining > 0)
        {
            if (entry is { ActiveSelf: false })
            {
                entry.SetActive(true);
                grid_event?.Reposition();
            }

            if (remaining != shown)
            {
                shown = remaining;
                UIText.Set(time, TimeText(remaining));
                UIText.Set(rate, RateText(clock.GetAddRate_hot_time_event(type)));
            }
        }
        else if (entry is { ActiveSelf: true })
        {
            entry.SetActive(false);
            shown = -1;
            grid_event?.Reposition();
        }
    }
}
