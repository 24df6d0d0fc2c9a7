using System.Globalization;
using Game.UI;

namespace Game.Events;

/// <summary>The event screens' shared texts: the time left of an event or a daily reset.</summary>
public static class EventText
{
    /// <summary>The text of "#ui_post_006", a blank and hours:minutes:seconds without leading zeros (3725 s: "1:2:5").</summary>
    public static string TimeLeft(long remaining) =>
        UIText.Get("#ui_post_006") + string.Format(CultureInfo.InvariantCulture, " {0:n0}:{1:n0}:{2:n0}", remaining / 3600, remaining % 3600 / 60, remaining % 60);

    /// <summary>An empty goods entry of the tables.</summary>
    public static bool IsNone(string? type) => string.IsNullOrEmpty(type) || type == Game.Data.GameData.TableNone;
}
