using Engine.Hosting;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>The one way a screen turns a text key into what it shows: the language manager's lookup in the current language, and the writes of labels a scene may lack.</summary>
public static class UIText
{
    public const string Yes = "#ui_common_001";
    public const string No = "#ui_common_002";

    /// <summary>The text of a key (or of "/#"-joined pieces) in the current language; the empty text for an empty key, the key itself when it has no row.</summary>
    public static string Get(string? key) =>
        string.IsNullOrEmpty(key) ? string.Empty
        : World.CurrentOrNull is null ? key
        : LanguageManager.Instance.GetLanguage(key);

    /// <summary>Shows a text on a label, when the label is there.</summary>
    public static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Shows the text of a key on a label, when the label is there.</summary>
    public static void SetKey(Label? label, string? key) => Set(label, Get(key));

    /// <summary>The plural "{0} days" format of <paramref name="key"/> filled with a count of days; one day takes its own text, as "1 days" reads wrong.</summary>
    public static string Days(string key, long days) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(DaysKey(key, days)), days);

    /// <summary>The key of a days format for a count: the singular's for one day.</summary>
    public static string DaysKey(string key, long days) => days == 1 ? OneDayKeys.GetValueOrDefault(key, key) : key;

    // The singular of each plural days format.
    private static readonly IReadOnlyDictionary<string, string> OneDayKeys = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["#convert_name_250"] = "TXT_DAY_ONE",
        ["#ui_month_020"] = "TXT_DAY_ONE",
        ["#ui_month_010"] = "TXT_DAY_ONE_LEFT",
    };

    /// <summary>A level caption: the level's word and the number, in the order the language writes them ("Lv.3").</summary>
    public static string Level(long level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get("TXT_LEVEL_N"), level);
}
