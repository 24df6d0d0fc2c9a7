using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Guild;

/// <summary>One goods a personal aircraft earns: its icon, the term it takes, and what it has earned so far beside the amount per term.</summary>
public sealed partial class UserAircraftRewardSlot : Component
{
    public SpriteWidget? spr_reward_icon;
    public Label? label_reward_value;
    public Label? label_earn_term;

    public void SetData(long n64StartDataTime, long n64Earn_term, long n64MaxTime, string? strType, long n64Value)
    {
        if (string.IsNullOrEmpty(strType) || strType == GameData.TableNone)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        UiKit.SetSprite(spr_reward_icon, GX.gd.GetConvertNameDB_sprite_name(strType));
        UIText.Set(label_earn_term, TermText(n64Earn_term));
        UIText.Set(label_reward_value, n64StartDataTime < 1
            ? string.Format(CultureInfo.CurrentCulture, "0 [FFC000FF]+ {0:n0}[-]", n64Value)
            : string.Format(CultureInfo.CurrentCulture, "{0:n0} [FFC000FF]+ {1:n0}[-]", PopGuildAircraft.Terms(n64StartDataTime, n64Earn_term, n64MaxTime) * n64Value, n64Value));
    }

    /// <summary>A term in whole minutes from ten minutes up, minutes and seconds from one minute, else seconds.</summary>
    public static string TermText(long seconds)
    {
        if (seconds > 599)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0} m", seconds / 60);
        }

        if (seconds >= 60)
        {
            return seconds % 60 == 0
                ? string.Format(CultureInfo.CurrentCulture, "{0} m", seconds / 60)
                : string.Format(CultureInfo.CurrentCulture, "{0} m {1} s", seconds / 60, seconds % 60);
        }

        return string.Format(CultureInfo.CurrentCulture, "{0} s", seconds);
    }
}
