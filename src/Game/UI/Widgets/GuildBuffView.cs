using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.UI.Widgets;

/// <summary>
/// The badge of the own guild's running aircraft buff: its icon and the time it has left. When the
/// time runs out the label empties; the badge itself goes only where the scene asks for it.
/// </summary>
public sealed partial class GuildBuffView : Component
{
    /// <summary>Hide the whole badge when the buff ends (else the icon stays with an empty label).</summary>
    public bool isHideIcon;

    public SpriteWidget? spr_icon;
    public Label? label_time;

    /// <summary>The buff's end on the server clock (epoch seconds); 0 while nothing is counted down.</summary>
    public long n64Buff_expire_dateTime;

    private long _shownLeft = -1;

    public void ResetData()
    {
        n64Buff_expire_dateTime = 0;
        SceneObject.SetActive(false);
        var guild = GX.pd.GetMyGuildInfoData();
        var active = GX.pd.GetGuildActiveBuffData();
        if (guild is null || active is null || active.buff_expire_datetime < MgrTime.Instance.GetCurrentTime()
            || GX.gd.GetAircraftBuffDB(active.activate_guild_buff_id) is not { } buff)
        {
            return;
        }

        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_icon, buff.aircraft_buff_icon);
        n64Buff_expire_dateTime = active.buff_expire_datetime;
        _shownLeft = -1;
        RefreshUI();
    }

    protected override void Update()
    {
        if (n64Buff_expire_dateTime > 0)
        {
            RefreshUI();
        }
    }

    public void RefreshUI()
    {
        long left = n64Buff_expire_dateTime - MgrTime.Instance.GetCurrentTime();
        if (left > 0)
        {
            // The text changes once a second; the frames between write nothing.
            if (left != _shownLeft)
            {
                _shownLeft = left;
                UIText.Set(label_time, MgrTime.Instance.GetUIRemainTime_hour_minute(left));
            }

            return;
        }

        UIText.Set(label_time, string.Empty);
        n64Buff_expire_dateTime = 0;
        _shownLeft = -1;
        if (isHideIcon)
        {
            SceneObject.SetActive(false);
        }
    }
}
