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

    /// <summary>A format that counts something ("{0} days") filled with the count, in its singular for one (see <see cref="LanguageManager.CountKey"/>).</summary>
    public static string Counted(string key, long count) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(CountKey(key, count)), count);

    /// <summary>The key of a counting format for a count: its singular's for one, where the table has it.</summary>
    public static string CountKey(string key, long count) =>
        World.CurrentOrNull is null ? key : LanguageManager.Instance.CountKey(key, count);

    /// <summary>A level caption: the level's word and the number, in the order the language writes them ("Lv.3").</summary>
    public static string Level(long level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get("TXT_LEVEL_N"), level);
}
