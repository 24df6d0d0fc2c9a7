namespace Game.ui;

/// <summary>
/// The one way a screen turns a text key into what it shows. Until the language tables are wired in,
/// a key is shown as it stands.
/// </summary>
public static class UIText
{
    public const string Yes = "#ui_common_001";
    public const string No = "#ui_common_002";

    /// <summary>The text of a key; the empty text for an empty or absent key.</summary>
    public static string Get(string? key) => string.IsNullOrEmpty(key) ? string.Empty : key;
}
