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
}
