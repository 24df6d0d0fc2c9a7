namespace Game.Data;

// The rules a name typed by the player (hero, guild, character) must meet. Lengths count UTF-16
// units; a name passes with 2 to 14 units of the allowed ranges that contain no forbidden word.
public sealed partial class GameData
{
    public const int NameMinLength = 2;
    public const int NameMaxLength = 14;

    public const string TXT_INPUT_2CHAR_ABOVE = "TXT_INPUT_2CHAR_ABOVE";
    public const string TXT_REINPUT_INCLUDE_SPACE = "TXT_REINPUT_INCLUDE_SPACE";
    public const string TXT_INPUT_8CHAR_UNDER = "TXT_INPUT_8CHAR_UNDER";
    public const string TXT_INVISIBLE_TEXT = "TXT_INVISIBLE_TEXT";

    // Inclusive ranges of the characters a name may hold: digits, Latin letters, CJK radicals,
    // symbols, kana, bopomofo and jamo, CJK ideographs, Hangul syllables.
    private static readonly (char First, char Last)[] s_allowedRanges =
    [
        ('\u0030', '\u0039'),
        ('\u0041', '\u005A'),
        ('\u0061', '\u007A'),
        ('\u2E80', '\u2FDF'),
        ('\u3000', '\u318F'),
        ('\u31A0', '\u32FF'),
        ('\u3400', '\u4DBF'),
        ('\u4E00', '\u9FFF'),
        ('\uA720', '\uA7FF'),
        ('\uAC00', '\uD7AF'),
        ('\uF900', '\uFAFF'),
    ];

    /// <summary>
    /// The text key of the first name rule the name fails, or null when it passes: too short, a
    /// character outside the allowed ranges, too long, then a forbidden word. A null name is empty.
    /// </summary>
    public string? GetNameRuleFailure(string? name)
    {
        name ??= string.Empty;
        if (name.Length < NameMinLength)
        {
            return TXT_INPUT_2CHAR_ABOVE;
        }

        if (!IsAllowedText(name))
        {
            return TXT_REINPUT_INCLUDE_SPACE;
        }

        if (name.Length > NameMaxLength)
        {
            return TXT_INPUT_8CHAR_UNDER;
        }

        return IsContainingInvisibleText(name) ? TXT_INVISIBLE_TEXT : null;
    }

    /// <summary>True when the name passes every rule; otherwise false after showing the failed rule's text on the ticker line, when one is given.</summary>
    public bool IsRightLettersAndShowMessageWithMaxLength(ILineMsg? lineMsg, string? name)
    {
        string? failure = GetNameRuleFailure(name);
        if (failure is null)
        {
            return true;
        }

        lineMsg?.SetMsg(Txt(failure), 1f, 0f);
        return false;
    }

    /// <summary>Every character lies in the allowed ranges; the empty name passes.</summary>
    public static bool IsAllowedText(string? name)
    {
        foreach (char c in name ?? string.Empty)
        {
            if (!IsAllowedChar(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Some character of the name, taken as a one-character text, equals an entry of the forbidden
    /// table. The entries are single invisible characters; a longer entry never matches.
    /// </summary>
    public bool IsContainingInvisibleText(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        foreach (string word in listInvisibleTextDB)
        {
            if (word.Length == 1 && name.Contains(word[0]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The name has fewer than two characters.</summary>
    public static bool IsNameLessThan1Letters(string? name) => (name?.Length ?? 0) < NameMinLength;

    /// <summary>The name has more than fourteen characters.</summary>
    public static bool IsGuildNameMoreThan9Letters(string? name) => (name?.Length ?? 0) > NameMaxLength;

    private static bool IsAllowedChar(char c)
    {
        foreach (var (first, last) in s_allowedRanges)
        {
            if (c >= first && c <= last)
            {
                return true;
            }
        }

        return false;
    }

    // A text key resolved in the current language.
    private static string Txt(string? key) => LanguageManager.Instance.GetLanguage(key);
}
