using Game.UI;

namespace Game.Lobby;

/// <summary>The daily attendance popup in its plain form: it opens only while attendance is switched on (tuning row 102 above 0), and its close goes on with the queue only once today's reward is taken.</summary>
public sealed class PopAttendance : PopQueueNotice
{
    public const int SwitchRow = 102;

    public void Open()
    {
        if (GX.gd.GetGlobalInt(SwitchRow, 0) > 0)
        {
            Show(UIText.Get("#ui_attend_001"));
        }
    }

    protected override void OnClosed()
    {
        if (!GX.pd.isAttendReward)
        {
            base.OnClosed();
        }
    }
}
