using System.Globalization;
using Engine.Hosting;
using Engine.UI;
using Game.UI;

namespace Game.Data;

/// <summary>The game data's display helpers: the current scene's ticker and the number and time formats.</summary>
public sealed partial class GameData
{
    /// <summary>The ticker last found by <see cref="GetLineMsg"/>.</summary>
    public LineMsg? cLineMsg;

    // The scene that gave the cached ticker: a hidden scene's ticker is never seen, so the lobby that
    // hides behind the title (or the title behind it) does not keep the cache.
    private Engine.Scene.Component? _lineMsgOwner;

    private const string UnitColor = "[FFD93CFF]";

    /// <summary>The ticker of the shown play scene (lobby, then battle, then PVP), else the title's, or null.</summary>
    public LineMsg? GetLineMsg()
    {
        if (Engine.Scene.Component.Exists(cLineMsg) && _lineMsgOwner is { IsAlive: true, SceneObject.ActiveInHierarchy: true })
        {
            return cLineMsg;
        }

        cLineMsg = null;
        _lineMsgOwner = null;
        var scenes = World.Current.Scenes.FindObjectsOfType<ISceneUI>(includeInactive: false);
        foreach (var scene in scenes.OrderBy(s => s.SceneKind))
        {
            if (Engine.Scene.Component.Exists(scene.cLineMsg))
            {
                // The title stays shown under the lobby it hands over to, so its ticker is never kept.
                if (scene.SceneKind == SceneUIKind.Title)
                {
                    return scene.cLineMsg;
                }

                cLineMsg = scene.cLineMsg;
                _lineMsgOwner = scene as Engine.Scene.Component;
                break;
            }
        }

        return cLineMsg;
    }

    /// <summary>Shows the text of a key on the current scene's ticker for one second at its base height.</summary>
    public void ShowLineMsg(string strMessage) => GetLineMsg()?.SetMsg(UIText.Get(strMessage), 1f, 0f);

    /// <summary>The sprite of a goods kind; the empty text for an unknown kind.</summary>
    public string GetConvertNameDB_sprite_name(string? key) =>
        key is not null && dicConvertNameDB.TryGetValue(key, out var row) ? row.sprite_name ?? string.Empty : string.Empty;

    /// <summary>An amount shortened to four significant digits with a unit letter (k, M, G, T, P); up to 999 as it stands.</summary>
    public static string GetFormattedNumber(long value) => value switch
    {
        < 1_000L => value.ToString(CultureInfo.InvariantCulture),
        < 1_000_000L => GetFormattedFourNum(value / 1_000L, value % 1_000L, "k"),
        < 1_000_000_000L => GetFormattedFourNum(value / 1_000_000L, value % 1_000_000L / 1_000L, "M"),
        < 1_000_000_000_000L => GetFormattedFourNum(value / 1_000_000_000L, value % 1_000_000_000L / 1_000_000L, "G"),
        < 1_000_000_000_000_000L => GetFormattedFourNum(value / 1_000_000_000_000L, value % 1_000_000_000_000L / 1_000_000_000L, "T"),
        _ => GetFormattedFourNum(value / 1_000_000_000_000_000L, value % 1_000_000_000_000_000L / 1_000_000_000_000L, "P"),
    };

    /// <summary>
    /// The head with as many decimals from the three-digit tail as make four digits, and the mark in
    /// gold. Digits are counted exactly, so a head of 1,000 never reads as three digits.
    /// </summary>
    public static string GetFormattedFourNum(long cuttedHead, long cuttedTail, string mark)
    {
        int digits = DecimalDigits(cuttedHead);
        int decimals = Math.Max(4 - digits, 0);
        string head = cuttedHead.ToString("n0", CultureInfo.InvariantCulture);
        if (decimals == 0)
        {
            return head + UnitColor + mark + "[-]";
        }

        long part = cuttedTail / Pow10(digits - 1);
        return head + "." + part.ToString("D" + decimals, CultureInfo.InvariantCulture) + UnitColor + mark + "[-]";
    }

    /// <summary>"mm:ss" of the minutes within the hour and the seconds; hours are dropped.</summary>
    public static string GetTimeMinSec(int s) => Two(s % 3600 / 60) + ":" + Two(s % 60);

    /// <summary>"hh:mm:ss"; hours are not capped; "00:00:00" below one second.</summary>
    public static string GetTimeHourMinSec(long s) =>
        s < 1 ? "00:00:00" : Two(s / 3600) + ":" + Two(s % 3600 / 60) + ":" + Two(s % 60);

    /// <summary>"mm:ss" of whole minutes (not capped at 59) and whole seconds.</summary>
    public static string GetUI_RemainTime(float s) => Two((long)(s / 60f)) + ":" + Two((long)(s % 60f));

    public static string GetUI_RemainTime_Hour(long s) => (s / 3600).ToString(CultureInfo.InvariantCulture) + "h";

    /// <summary>The amount with thousands separators and the local currency word.</summary>
    public static string GetUICashFormat(long amount) =>
        amount.ToString("n0", CultureInfo.InvariantCulture) + UIText.Get("#convert_name_158");

    /// <summary>Sets the alpha of a widget's colour, its red, green and blue kept.</summary>
    public static void SetAlpha(Widget? widget, float alpha)
    {
        if (widget is not null)
        {
            widget.Alpha = alpha;
        }
    }

    private static string Two(long v) => v.ToString("00", CultureInfo.InvariantCulture);

    private static int DecimalDigits(long head)
    {
        int digits = 1;
        for (long v = Math.Abs(head); v >= 10; v /= 10)
        {
            digits++;
        }

        return digits;
    }

    private static long Pow10(int n)
    {
        long p = 1;
        for (int i = 0; i < n; i++)
        {
            p *= 10;
        }

        return p;
    }
}
