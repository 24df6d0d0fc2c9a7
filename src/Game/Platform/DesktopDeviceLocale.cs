using System.Globalization;

namespace Game.Platform;

/// <summary>
/// The desktop's stand-in for the device language: the first locale variable that is set
/// (LANGUAGE's first entry, LC_ALL, LC_MESSAGES, LANG, as POSIX programs choose their message
/// language), else the process's UI culture. "ko_KR.UTF-8", "zh-Hant", "zh_TW" and "ja" all read.
/// </summary>
public sealed class DesktopDeviceLocale : IDeviceLocale
{
    private static readonly string[] s_variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    private readonly Func<string, string?> _environment;
    private readonly Func<string> _uiCulture;

    public DesktopDeviceLocale()
        : this(Environment.GetEnvironmentVariable, static () => CultureInfo.CurrentUICulture.Name)
    {
    }

    /// <param name="environment">Reads an environment variable; null when it is not set.</param>
    /// <param name="uiCulture">The process's UI culture name, read when no variable names a locale.</param>
    public DesktopDeviceLocale(Func<string, string?> environment, Func<string> uiCulture)
    {
        _environment = environment ?? throw new ArgumentNullException(nameof(environment));
        _uiCulture = uiCulture ?? throw new ArgumentNullException(nameof(uiCulture));
    }

    public DeviceLanguage Language
    {
        get
        {
            foreach (string variable in s_variables)
            {
                string? value = _environment(variable);
                if (string.IsNullOrWhiteSpace(value))
                {
                    continue;
                }

                // LANGUAGE is a priority list ("fr:en"); the first entry decides.
                string first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? string.Empty;
                if (first.Length > 0)
                {
                    return FromLocaleName(first);
                }
            }

            return FromLocaleName(_uiCulture());
        }
    }

    /// <summary>The language of a POSIX locale ("zh_TW.UTF-8@x") or a culture name ("zh-Hant-HK"); <see cref="DeviceLanguage.Unknown"/> for "C", "POSIX", the invariant culture and languages without a value.</summary>
    public static DeviceLanguage FromLocaleName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return DeviceLanguage.Unknown;
        }

        string locale = name.Trim();
        int cut = locale.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            locale = locale[..cut];
        }

        string[] parts = locale.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return DeviceLanguage.Unknown;
        }

        return parts[0].ToLowerInvariant() switch
        {
            "ko" => DeviceLanguage.Korean,
            "zh" => ChineseOf(parts),
            "ja" => DeviceLanguage.Japanese,
            "en" => DeviceLanguage.English,
            "fr" => DeviceLanguage.French,
            "de" => DeviceLanguage.German,
            "es" => DeviceLanguage.Spanish,
            "pt" => DeviceLanguage.Portuguese,
            "it" => DeviceLanguage.Italian,
            "ru" => DeviceLanguage.Russian,
            "th" => DeviceLanguage.Thai,
            "vi" => DeviceLanguage.Vietnamese,
            "id" => DeviceLanguage.Indonesian,
            _ => DeviceLanguage.Unknown,
        };
    }

    // The script decides when given; else Taiwan, Hong Kong and Macau write traditional characters.
    private static DeviceLanguage ChineseOf(string[] parts)
    {
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i].ToUpperInvariant())
            {
                case "HANT":
                case "TW":
                case "HK":
                case "MO":
                    return DeviceLanguage.ChineseTraditional;
                case "HANS":
                case "CN":
                case "SG":
                    return DeviceLanguage.ChineseSimplified;
            }
        }

        return DeviceLanguage.Chinese;
    }
}
