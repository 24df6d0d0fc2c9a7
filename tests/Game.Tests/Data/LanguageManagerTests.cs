/*
 * Checks how LanguageManager resolves text keys, chooses a language and has TextureManager load
 * the matching pictures. The constructor loads a small text sheet and picture sheet into a
 * GameData, hands it to the manager and registers textures under the paths the picture rows lead
 * to. SetGetLanguage takes the stored choice, or else the device language in LocalLanguage, and
 * then loads the pictures, so both inputs must be set before it is called. The managers are
 * reached through a static Instance, so tests set the language they rely on.
 */
using Engine.Hosting;
using Engine.Resources;
using Engine.Settings;
using Engine.UI;
using Game.Data;
using Game.Platform;

namespace Game.Tests.Data;

/// <summary>Text keys resolved in the chosen language, the choice between the stored and the device language, and the language pictures that follow it.</summary>
public sealed class LanguageManagerTests : IDisposable
{
    /// <summary>
    /// Every cell has its own file name, so the name of the loaded picture tells which column and
    /// row it came from.
    /// </summary>
    private const string PicturesSheet = """
        [{"id": "title", "kor": "t_kor", "chs": "t_chs", "cht": "t_cht", "jpn": "t_jpn", "eng": "t_eng"},
         {"id": "banner", "kor": "b_kor", "chs": "b_chs", "cht": "b_cht", "jpn": "b_jpn", "eng": "b_eng"}]
        """;

    private readonly SettingsHost _settings = new();
    private readonly GameData _gd;

    public LanguageManagerTests()
    {
        // The last row has an empty English cell: its key exists but its text is empty, which must
        // not be treated like an absent key.
        _gd = TextSheets.Load(
            TextSheets.Language(
                ("TXT_LACK_MONEY", "골드가 부족합니다.", "金币不足", "金幣不足", "ゴールドが足りません", "Not enough gold."),
                ("#convert_name_85", "강화", "强化", "強化", "強化", "Enhance"),
                ("#ui_equip_079", "장비", "装备", "裝備", "装備", "Gear"),
                ("#ui_friend_013", "동료 수: ", "伙伴: ", "夥伴: ", "仲間: ", "Companions: "),
                ("TXT_NO_ENGLISH", "한국어만", "中文", "中文", "日本語", "")),
            ("TextureDB", PicturesSheet));
        // The data must be in place before any text is resolved; the manager looks keys up in
        // whichever GameData it was given last.
        Manager.Data = _gd;
        Manager.Init();

        // Every language's picture of "title" exists; "banner" exists only in Korean.
        var resources = ResourceStore.Of(_settings.Host.World);
        foreach (string file in new[] { "t_kor", "t_chs", "t_cht", "t_jpn", "t_eng", "b_kor" })
        {
            // The first letter of the file name gives the picture's id, which is also its folder:
            // "b_kor" is registered under "banner/b_kor".
            string id = file[0] == 't' ? "title" : "banner";
            resources.Register(TextureManager.Folder + id + "/" + file, new Texture(TextureManager.Folder + id + "/" + file, 4, 4));
        }
    }

    private static LanguageManager Manager => LanguageManager.Instance;

    public void Dispose() => _settings.Dispose();

    /// <summary>
    /// The text is split at "/#" and each piece is looked up on its own.
    /// "#convert_name_85/##ui_equip_079" gives the pieces "#convert_name_85" and "#ui_equip_079",
    /// the second keeping its own "#", and so "Enhance" and "Gear". A piece that is no key stays as
    /// written, while a key with an empty text gives nothing.
    /// </summary>
    [Theory]
    [InlineData("TXT_LACK_MONEY", "Not enough gold.")]
    [InlineData("TXT_ABSENT_KEY", "TXT_ABSENT_KEY")]
    [InlineData("a text without keys", "a text without keys")]
    [InlineData("#convert_name_85/##ui_equip_079", "EnhanceGear")]
    [InlineData("#ui_friend_013/#5", "Companions: 5")]
    [InlineData("#ui_friend_013/#", "Companions: ")]
    [InlineData("/##ui_equip_079/#x/#y", "Gearxy")]
    [InlineData("TXT_NO_ENGLISH", "")]
    [InlineData("TXT_NO_ENGLISH/#!", "!")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void GetLanguage_resolves_key_pieces_and_keeps_literal_ones(string? text, string expected)
    {
        Manager.eLangType = E_LangType.ENG;
        Assert.Equal(expected, Manager.GetLanguage(text));
    }

    /// <summary>
    /// With NONE no column is read, so a key that exists gives empty text and not the key itself.
    /// </summary>
    [Theory]
    [InlineData(E_LangType.KOR, "골드가 부족합니다.")]
    [InlineData(E_LangType.CHIS, "金币不足")]
    [InlineData(E_LangType.CHIT, "金幣不足")]
    [InlineData(E_LangType.JPN, "ゴールドが足りません")]
    [InlineData(E_LangType.NONE, "")]
    public void Each_language_reads_its_own_column(E_LangType type, string expected)
    {
        Manager.eLangType = type;
        Assert.Equal(expected, Manager.GetLanguage("TXT_LACK_MONEY"));
    }

    /// <summary>
    /// With an empty table no piece is a key, but the split still happens: the separator is dropped
    /// and "TXT_LACK_MONEY" and "5" are joined.
    /// </summary>
    [Fact]
    public void Before_the_table_is_loaded_the_pieces_stand_as_they_are()
    {
        Manager.Data = new GameData();
        Assert.Equal("TXT_LACK_MONEY5", Manager.GetLanguage("TXT_LACK_MONEY/#5"));
    }

    /// <summary>
    /// Each case gives the stored number or null, the device language, the expected text language,
    /// the expected LocalLanguage afterwards and the picture file. A stored choice changes
    /// LocalLanguage, while a device decision leaves it alone: French keeps its value although
    /// texts and pictures are English.
    /// </summary>
    public static TheoryData<int?, DeviceLanguage, E_LangType, DeviceLanguage, string> Choices => new()
    {
        // Stored choice wins over the device and sets the device language the pictures follow.
        { 3, DeviceLanguage.Korean, E_LangType.JPN, DeviceLanguage.Japanese, "t_jpn" },
        { 0, DeviceLanguage.English, E_LangType.KOR, DeviceLanguage.Korean, "t_kor" },
        { 1, DeviceLanguage.Japanese, E_LangType.CHIS, DeviceLanguage.Chinese, "t_chs" },
        { 2, DeviceLanguage.Korean, E_LangType.CHIT, DeviceLanguage.ChineseTraditional, "t_cht" },
        { 4, DeviceLanguage.Korean, E_LangType.ENG, DeviceLanguage.English, "t_eng" },
        // Never chosen: the device decides and keeps its own value.
        { null, DeviceLanguage.French, E_LangType.ENG, DeviceLanguage.French, "t_eng" },
        { null, DeviceLanguage.Korean, E_LangType.KOR, DeviceLanguage.Korean, "t_kor" },
        { null, DeviceLanguage.Chinese, E_LangType.CHIS, DeviceLanguage.Chinese, "t_chs" },
        { null, DeviceLanguage.ChineseSimplified, E_LangType.CHIS, DeviceLanguage.ChineseSimplified, "t_chs" },
        { null, DeviceLanguage.ChineseTraditional, E_LangType.CHIT, DeviceLanguage.ChineseTraditional, "t_cht" },
        { null, DeviceLanguage.Japanese, E_LangType.JPN, DeviceLanguage.Japanese, "t_jpn" },
        { null, DeviceLanguage.Unknown, E_LangType.ENG, DeviceLanguage.Unknown, "t_eng" },
        // A stored "none" or a damaged value counts as never chosen.
        { 5, DeviceLanguage.Japanese, E_LangType.JPN, DeviceLanguage.Japanese, "t_jpn" },
        { 42, DeviceLanguage.Korean, E_LangType.KOR, DeviceLanguage.Korean, "t_kor" },
        { -1, DeviceLanguage.French, E_LangType.ENG, DeviceLanguage.French, "t_eng" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void SetGetLanguage_takes_the_stored_choice_else_the_device_language(int? stored, DeviceLanguage device, E_LangType texts, DeviceLanguage local, string picture)
    {
        var prefs = _settings.Host.World.Settings!;
        // For null nothing is written, as the absence of the key is what marks a language that was
        // never chosen.
        if (stored is { } value)
        {
            prefs.SetInt(LanguageManager.PLangKey, value);
        }

        _gd.LocalLanguage = device;
        Manager.SetGetLanguage();

        Assert.Equal(texts, Manager.eLangType);
        Assert.Equal(local, _gd.LocalLanguage);
        Assert.Equal(TextureManager.Folder + "title/" + picture, TextureManager.Instance.GetTexture("title")!.Path);
        // SetGetLanguage must not store what the device decided, or a later change of the device
        // language would be ignored as if the player had chosen.
        Assert.Equal(stored is not null, prefs.HasKey(LanguageManager.PLangKey));
    }

    [Fact]
    public void French_device_without_a_choice_shows_English_and_drops_key_pieces_in_its_own_language()
    {
        _gd.LocalLanguage = DeviceLanguage.French;
        Manager.SetGetLanguage();

        Assert.Equal("Not enough gold.", Manager.GetLanguage("TXT_LACK_MONEY"));
        // LocalGetLanguage goes by LocalLanguage and not by eLangType. There is no French column,
        // so the known key gives empty text and only " (2)" is left, while an unknown key still
        // stands as written.
        Assert.Equal(" (2)", Manager.LocalGetLanguage("TXT_LACK_MONEY/# (2)"));
        Assert.Equal("TXT_ABSENT_KEY", Manager.LocalGetLanguage("TXT_ABSENT_KEY"));

        // Setting LocalLanguage is enough for this lookup; SetGetLanguage need not run again.
        _gd.LocalLanguage = DeviceLanguage.ChineseTraditional;
        Assert.Equal("金幣不足 (2)", Manager.LocalGetLanguage("TXT_LACK_MONEY/# (2)"));
    }

    [Fact]
    public void Missing_pictures_are_skipped_and_a_reload_replaces_the_whole_list()
    {
        _gd.LocalLanguage = DeviceLanguage.Korean;
        Manager.SetGetLanguage();
        Assert.NotNull(TextureManager.Instance.GetTexture("banner"));

        TextureManager.Instance.LoadTexture(DeviceLanguage.English);
        // No English banner was registered, so the answer must be null; the Korean one left over
        // from the first load would mean that the lists were merged.
        Assert.Null(TextureManager.Instance.GetTexture("banner"));
        Assert.Equal("t_eng", TextureManager.Instance.GetTexture("title")!.Name);
        Assert.Null(TextureManager.Instance.GetTexture(null));
    }

    [Fact]
    public void SaveLangType_stores_the_choice_on_disk_at_once_and_leaves_the_device_language_and_pictures()
    {
        _gd.LocalLanguage = DeviceLanguage.Korean;
        Manager.SetGetLanguage();

        Manager.SaveLangType(E_LangType.JPN);

        Assert.Equal(E_LangType.JPN, Manager.eLangType);
        Assert.Equal(DeviceLanguage.Korean, _gd.LocalLanguage);
        // Saving changes only the text language. The pictures follow at the next SetGetLanguage,
        // which reads the stored choice.
        Assert.Equal("t_kor", TextureManager.Instance.GetTexture("title")!.Name);
        // A second store opened on the same path sees only what has reached the disk, so this
        // fails if the choice is still held in memory. JPN is stored as 3.
        Assert.Equal(3, new KeyValueStore(_settings.Path).GetInt(LanguageManager.PLangKey, -1));
    }

    [Fact]
    public void Init_starts_in_Korean_once_and_labels_resolve_their_own_text()
    {
        // The constructor has already called Init, so this is the second call, which must not set
        // the language back to Korean.
        Manager.eLangType = E_LangType.ENG;
        Manager.Init();
        Assert.Equal(E_LangType.ENG, Manager.eLangType);
        Assert.True(Manager.IsInit);

        var label = new Engine.Scene.SceneObject("label").AddComponent<Label>();
        label.Text = "#convert_name_85/##ui_equip_079";
        // The label's own text serves as the key and is overwritten by the result, so the key can
        // no longer be read from the label.
        Manager.SetLabelGlobal(label);
        Assert.Equal("EnhanceGear", label.Text);
    }
}
