using Engine.Hosting;
using Game.Data;

namespace Game.Tests.Data;

/// <summary>The rules names typed by the player must meet, in their order of precedence, and the ticker text of the failed one.</summary>
public sealed class NameRuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameData _gd;

    public NameRuleTests()
    {
        _gd = TextSheets.Load(
            TextSheets.Language("TXT_INPUT_2CHAR_ABOVE", "TXT_REINPUT_INCLUDE_SPACE", "TXT_INPUT_8CHAR_UNDER", "TXT_INVISIBLE_TEXT"),
            ("InvisibleTextDB", """[{"Word": "ㅋ"}, {"Word": "admin"}, {"Word": "운영자"}, {"Word": ""}]"""));
        LanguageManager.Instance.Data = _gd;
        LanguageManager.Instance.eLangType = E_LangType.ENG;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("", "TXT_INPUT_2CHAR_ABOVE")]
    [InlineData("a", "TXT_INPUT_2CHAR_ABOVE")]
    [InlineData(" ", "TXT_INPUT_2CHAR_ABOVE")]
    [InlineData("a b", "TXT_REINPUT_INCLUDE_SPACE")]
    [InlineData("abcdefghij klmnopqrs", "TXT_REINPUT_INCLUDE_SPACE")] // twenty with a space: the space wins over the length
    [InlineData("héro", "TXT_REINPUT_INCLUDE_SPACE")]
    [InlineData("name!", "TXT_REINPUT_INCLUDE_SPACE")]
    [InlineData("\U0001F600x", "TXT_REINPUT_INCLUDE_SPACE")] // a pair of surrogates lies outside every range
    [InlineData("abcdefghijklmno", "TXT_INPUT_8CHAR_UNDER")] // fifteen
    [InlineData("가나다라마바사아자차카타파하가", "TXT_INPUT_8CHAR_UNDER")] // fifteen Hangul
    [InlineData("가ㅋ", "TXT_INVISIBLE_TEXT")]
    [InlineData("theadminx", null)] // only one-character entries forbid: a longer word never matches
    [InlineData("나는운영자", null)]
    [InlineData("ab", null)]
    [InlineData("가나", null)]
    [InlineData("가나다라마바사아자차카타파하", null)] // fourteen Hangul
    [InlineData("Admin", null)] // words compare exactly
    [InlineData("日本語ひらがなカタカナ", null)]
    [InlineData("abc123XYZ", null)]
    public void Names_fail_the_first_rule_they_break(string name, string? failure)
    {
        Assert.Equal(failure, _gd.GetNameRuleFailure(name));

        var ticker = new RecordingTicker();
        Assert.Equal(failure is null, _gd.IsRightLettersAndShowMessageWithMaxLength(ticker, name));
        if (failure is null)
        {
            Assert.Empty(ticker.Shown);
        }
        else
        {
            Assert.Equal(("eng:" + failure, 1f, 0f), Assert.Single(ticker.Shown));
        }
    }

    [Fact]
    public void The_single_checks_answer_on_their_own()
    {
        Assert.True(GameData.IsAllowedText(""));
        Assert.True(GameData.IsAllowedText(null));
        Assert.False(GameData.IsAllowedText("a_b"));
        Assert.True(GameData.IsNameLessThan1Letters("a"));
        Assert.False(GameData.IsNameLessThan1Letters("ab"));
        Assert.True(GameData.IsGuildNameMoreThan9Letters(new string('a', 15)));
        Assert.False(GameData.IsGuildNameMoreThan9Letters(new string('a', 14)));
        Assert.False(_gd.IsContainingInvisibleText(""));
        Assert.False(_gd.IsRightLettersAndShowMessageWithMaxLength(null, null));
    }
}
