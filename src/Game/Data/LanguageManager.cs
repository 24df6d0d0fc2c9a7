using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.Data.Tables;
using Game.Platform;

namespace Game.Data;

/// <summary>
/// The text lookup of the whole game: holds the language texts are shown in and resolves text keys
/// against the table "LanguageDB". A text may join keys and literal pieces with "/#"; a piece that is
/// a key gives that key's text in the language, any other piece stands as it is.
/// </summary>
public sealed class LanguageManager : GameDataSingleton<LanguageManager>
{
    /// <summary>The device setting of the chosen text language; absent until the player chooses.</summary>
    public const string PLangKey = "PLang";

    /// <summary>What joins the pieces of a text.</summary>
    public const string PieceSeparator = "/#";

    public E_LangType eLangType;

    protected override void InitData() => eLangType = E_LangType.KOR;

    /// <summary>
    /// Takes the text language from the stored choice, or from the device language when the player
    /// never chose (the choice then stays unstored); a stored choice also sets the device language the
    /// pictures follow. Then reloads the language pictures.
    /// </summary>
    public void SetGetLanguage()
    {
        var data = Data;
        int stored = World.CurrentOrNull?.Settings?.GetInt(PLangKey, (int)E_LangType.NONE) ?? (int)E_LangType.NONE;

        // A stored value outside the five languages (a damaged setting) counts as no choice, so texts never go blank.
        if (stored is < (int)E_LangType.KOR or >= (int)E_LangType.NONE)
        {
            eLangType = LangTypeOf(data.LocalLanguage);
        }
        else
        {
            eLangType = (E_LangType)stored;
            data.LocalLanguage = DeviceLanguageOf(eLangType);
        }

        var textures = TextureManager.Instance;
        textures.Data = data;
        textures.LoadTexture(data.LocalLanguage);
    }

    /// <summary>Sets the text language and stores it, saving the device settings at once; the device language and the pictures stay.</summary>
    public void SaveLangType(E_LangType type)
    {
        eLangType = type;
        if (World.CurrentOrNull?.Settings is { } prefs)
        {
            prefs.SetInt(PLangKey, (int)type);
            prefs.Save();
        }
    }

    /// <summary>
    /// The key of a text that counts something, for a count: a count of one takes the key's "_one"
    /// row when the table has one ("1 day", not "1 days"); any other count, or a key without such a
    /// row, the key itself.
    /// </summary>
    public string CountKey(string key, long count) =>
        count == 1 && Data.dicLanguageDB.ContainsKey(key + "_one") ? key + "_one" : key;

    /// <summary>The text in the current language: key pieces resolved, other pieces as they are; a key without a text in the language gives nothing.</summary>
    public string GetLanguage(string? text) => Resolve(Data.dicLanguageDB, text, ColumnOf(eLangType));

    /// <summary>The text in the device language, for screens shown before a language may have been chosen; a device language without a column drops key pieces.</summary>
    public string LocalGetLanguage(string? text) => Resolve(Data.dicLanguageDB, text, ColumnOf(Data.LocalLanguage));

    /// <summary>The text in the device's language, in English when the device names a language the table has no column for.</summary>
    public string LocalGetLanguageOrEnglish(string? text) => Resolve(Data.dicLanguageDB, text, ColumnOf(Data.LocalLanguage) ?? ColumnOf(E_LangType.ENG));

    /// <summary>The text in Korean, loading the tables first when needed; for the tutorial editing tools.</summary>
    public string GetLanguage_EditMode(string? text)
    {
        Data.LoadDB();
        return Resolve(Data.dicLanguageDB, text, static row => row.kor);
    }

    /// <summary>Replaces a label's text by its resolved text.</summary>
    public void SetLabelGlobal(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Text = GetLanguage(label.Text);
    }

    /// <summary>The text language a device language gives when the player never chose one.</summary>
    public static E_LangType LangTypeOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.ChineseSimplified or DeviceLanguage.Chinese => E_LangType.CHIS,
        DeviceLanguage.ChineseTraditional => E_LangType.CHIT,
        DeviceLanguage.Japanese => E_LangType.JPN,
        DeviceLanguage.Korean => E_LangType.KOR,
        _ => E_LangType.ENG,
    };

    /// <summary>The device language a chosen text language stands for.</summary>
    public static DeviceLanguage DeviceLanguageOf(E_LangType type) => type switch
    {
        E_LangType.KOR => DeviceLanguage.Korean,
        E_LangType.CHIS => DeviceLanguage.Chinese,
        E_LangType.CHIT => DeviceLanguage.ChineseTraditional,
        E_LangType.JPN => DeviceLanguage.Japanese,
        _ => DeviceLanguage.English,
    };

    /// <summary>Resolves a text against a language table with a column; a null column drops every key piece.</summary>
    internal static string Resolve(OrderedDictionary<string, LanguageDB> table, string? text, Func<LanguageDB, string?>? column)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        int separator = text.IndexOf(PieceSeparator, StringComparison.Ordinal);
        if (separator < 0)
        {
            return Piece(table, text, column) ?? string.Empty;
        }

        var sb = new StringBuilder(text.Length * 2);
        int start = 0;
        while (true)
        {
            string piece = separator < 0 ? text[start..] : text[start..separator];
            sb.Append(Piece(table, piece, column));
            if (separator < 0)
            {
                return sb.ToString();
            }

            start = separator + PieceSeparator.Length;
            separator = text.IndexOf(PieceSeparator, start, StringComparison.Ordinal);
        }
    }

    private static string? Piece(OrderedDictionary<string, LanguageDB> table, string piece, Func<LanguageDB, string?>? column)
    {
        if (!table.TryGetValue(piece, out var row))
        {
            return piece;
        }

        return column?.Invoke(row);
    }

    private static Func<LanguageDB, string?>? ColumnOf(E_LangType type) => type switch
    {
        E_LangType.KOR => static row => row.kor,
        E_LangType.CHIS => static row => row.chs,
        E_LangType.CHIT => static row => row.cht,
        E_LangType.JPN => static row => row.jpn,
        E_LangType.ENG => static row => row.eng,
        _ => null,
    };

    private static Func<LanguageDB, string?>? ColumnOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => static row => row.chs,
        DeviceLanguage.English => static row => row.eng,
        DeviceLanguage.Japanese => static row => row.jpn,
        DeviceLanguage.Korean => static row => row.kor,
        DeviceLanguage.ChineseTraditional => static row => row.cht,
        _ => null,
    };
}
