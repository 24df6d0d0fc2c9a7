/*
 * Checks how a locale name maps to a DeviceLanguage, which source supplies that name, and that the
 * platform's locale can be replaced. The source tests hand DesktopDeviceLocale its variable lookup
 * and culture name as delegates, so the process's real environment plays no part.
 */
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The desktop's device language from the locale variables, else the UI culture.</summary>
public sealed class DesktopDeviceLocaleTests
{
    /// <summary>
    /// What follows a dot or an at sign does not change the language. For Chinese the script
    /// outranks the region: zh-Hant-CN is traditional despite CN, and a bare zh stays undecided as
    /// Chinese.
    /// </summary>
    [Theory]
    [InlineData("ko_KR.UTF-8", DeviceLanguage.Korean)]
    [InlineData("ja_JP.eucJP", DeviceLanguage.Japanese)]
    [InlineData("zh_TW.UTF-8", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_HK", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-CN", DeviceLanguage.ChineseTraditional)]
    [InlineData("zh_CN.GB18030", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("en_US.UTF-8", DeviceLanguage.English)]
    [InlineData("fr_FR@euro", DeviceLanguage.French)]
    [InlineData("EN", DeviceLanguage.English)]
    [InlineData("C.UTF-8", DeviceLanguage.Unknown)]
    [InlineData("POSIX", DeviceLanguage.Unknown)]
    [InlineData("xx_YY", DeviceLanguage.Unknown)]
    [InlineData("", DeviceLanguage.Unknown)]
    [InlineData(null, DeviceLanguage.Unknown)]
    public void Locale_names_read_as_their_language(string? name, DeviceLanguage expected) =>
        Assert.Equal(expected, DesktopDeviceLocale.FromLocaleName(name));

    /// <summary>
    /// LANGUAGE comes before LC_ALL and LC_ALL before LANG. Of a list such as ja:en the first entry
    /// counts, and an empty value is passed over like a missing one.
    /// </summary>
    [Theory]
    [InlineData("ja:en", "ko_KR.UTF-8", "ko_KR", DeviceLanguage.Japanese)]
    [InlineData(null, "ko_KR.UTF-8", "en_US", DeviceLanguage.Korean)]
    [InlineData("", "", "zh_TW", DeviceLanguage.ChineseTraditional)]
    [InlineData(null, null, null, DeviceLanguage.French)]
    public void The_first_variable_set_decides_and_the_ui_culture_is_the_last_resort(string? language, string? lcAll, string? lang, DeviceLanguage expected)
    {
        var variables = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LANG"] = lang };
        var locale = new DesktopDeviceLocale(v => variables.GetValueOrDefault(v), () => "fr-FR");
        Assert.Equal(expected, locale.Language);
    }

    [Fact]
    public void Tests_can_set_the_device_locale()
    {
        using var world = new TestWorld();
        // The locale is static and would outlive this test, so it is put back even when the assert
        // throws.
        var previous = PlatformServices.Locale;
        try
        {
            PlatformServices.Locale = new DesktopDeviceLocale(_ => "ja_JP", () => string.Empty);
            Assert.Equal(DeviceLanguage.Japanese, PlatformServices.Locale.Language);
        }
        finally
        {
            PlatformServices.Locale = previous;
        }
    }
}
