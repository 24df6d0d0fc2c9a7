using Engine.Scene;
using Engine.UI;
using Game.Startup;

namespace Game.UI.Widgets;

/// <summary>
/// The badge of the own guild's aircraft buff: its icon and the time it has left, shown only while
/// the buff has not expired; the countdown hides the badge when the buff runs out.
/// </summary>
public sealed partial class GuildBuffView : Component
{
    public SpriteWidget? spr_icon;
    public Label? lb_time;

    /// <summary>The buff's end on the server clock (epoch seconds); 0 while none is shown.</summary>
    public long expireTime;

    public void ResetData()
    {
        expireTime = 0;
        SceneObject.SetActive(false);
        var guild = GX.pd.GetMyGuildInfoData();
        if (guild is null || GX.gd.GetAircraftBuffDB(guild.activate_guild_buff_id) is not { } buff || guild.buff_expire_datetime < MgrTime.Instance.GetCurrentTime())
        {
            return;
        }

        expireTime = guild.buff_expire_datetime;
        UiKit.SetSprite(spr_icon, buff.aircraft_buff_icon);
        SceneObject.SetActive(true);
        ShowTime();
    }

    protected override void Update() => ShowTime();

    private void ShowTime()
    {
        long left = expireTime - MgrTime.Instance.GetCurrentTime();
        if (left < 0)
        {
            expireTime = 0;
            SceneObject.SetActive(false);
            return;
        }

        UIText.Set(lb_time, MgrTime.Instance.GetUIRemainTime_hour_minute(left));
    }
}
