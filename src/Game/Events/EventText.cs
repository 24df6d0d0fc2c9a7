using System.Globalization;
using Game.UI;

namespace Game.Events;

/// <summary>The event screens' shared texts: the time left of an event or a daily reset.</summary>
public static class EventText
{
    /// <summary>The text of "#ui_post_006", a blank and the game's "hh:mm:ss" (3725 s: "01:02:05"; hours beyond a day kept).</summary>
    public static string TimeLeft(long remaining) =>
        UIText.Get("#ui_post_006") + " " + Game.Data.GameData.GetTimeHourMinSec(remaining);

    /// <summary>An empty goods entry of the tables.</summary>
    public static bool IsNone(string? type) => string.IsNullOrEmpty(type) || type == Game.Data.GameData.TableNone;
}
