using Engine.UI;
using Game.Startup;

namespace Game.UI.Widgets;

/// <summary>
/// A countdown to an epoch second of the server clock (<see cref="MgrTime"/>), written into a label
/// each time the owner updates it, with a callback once the goal is reached. A goal already reached
/// does not start it.
/// </summary>
public sealed class StampTimer
{
    public Label? lb_timer;
    public long goalTimeStamp;
    public bool isTimerDone = true;
    public Action? onCompleteTimer;

    public void Set_Timer(long timeStamp, Action? onCompleteTimer)
    {
        if (MgrTime.Instance.GetCurrentTime() < timeStamp)
        {
            goalTimeStamp = timeStamp;
            isTimerDone = false;
            this.onCompleteTimer = onCompleteTimer;
        }
    }

    /// <summary>Ends the countdown without calling back; the label shows no time left.</summary>
    public void Stop_Timer()
    {
        isTimerDone = true;
        Show(0);
    }

    /// <summary>Writes the time left; at the goal the countdown ends and calls back once.</summary>
    public void Update_Timer()
    {
        if (isTimerDone)
        {
            return;
        }

        long remain = goalTimeStamp - MgrTime.Instance.GetCurrentTime();
        if (remain < 1)
        {
            isTimerDone = true;
            Show(0);
            onCompleteTimer?.Invoke();
            return;
        }

        Show(remain);
    }

    private void Show(long seconds) => UIText.Set(lb_timer, MgrTime.Instance.GetUIRemainTime_hour_minute(seconds));
}
