namespace Game.Tests.Data;

/// <summary>
/// The notices shown after an action, read in every language of the sample table: each says what
/// happened or what stopped it, as a sentence, never the button's caption or the question again.
/// </summary>
public sealed class OutcomeNoticeTests
{
    [Theory]
    [InlineData("TXT_TAKE_REWARD")] // a mail claimed
    [InlineData("TXT_ALL_MAIL_GET")] // every mail claimed
    [InlineData("TXT_RECEIVED_MONTH")] // a monthly product's day claimed
    [InlineData("TXT_OWN_MAX")] // a running pass asked for again
    [InlineData("TXT_OBTAIN_DESC")] // a beginner gift claimed
    [InlineData("TXT_GUILD_JOIN_CANCLE")] // a join request withdrawn
    [InlineData("TXT_JEWEL_MAKE")] // jewels merged
    [InlineData("TXT_SELL_MAGIC")] // a magic option sold
    [InlineData("TXT_SET_MAGIC_OPTION")] // a magic option set
    [InlineData("TXT_EXTRACT_MAGIC")] // a magic option extracted
    [InlineData("TXT_MAX_MAKE")] // a craft that would pass the holding limit
    public void A_notice_after_an_action_is_a_sentence_in_every_language(string key)
    {
        var row = TestWorld.Sample.dicLanguageDB[key];
        foreach (string text in new[] { row.kor, row.chs, row.cht, row.jpn, row.eng })
        {
            Assert.True(text.TrimEnd().EndsWith('.') || text.TrimEnd().EndsWith('!') || text.TrimEnd().EndsWith('。'), $"{key}: \"{text}\" reads as a caption or a question");
        }
    }

    [Theory]
    [InlineData("TXT_SHOP_NO_BUY", "delivered", "not completed")] // a purchase left pending is granted at last
    [InlineData("TXT_CANT_HALL_ON_DISSABLE", "disassembl", "jewel")] // also refuses the lock toggle, not only a socket
    [InlineData("TXT_RECEIVED_REWARD", "already", "Reward received.")] // refuses a second guild attendance, so not a success
    [InlineData("TXT_LACK_OPEN", "unlocked", "zone")] // refuses a locked guild airship as well as a locked zone, floor or grade
    [InlineData("TXT_DONT_DISSAMBLE", "cannot", "item")] // refuses a companion in a party as well as a worn or locked piece
    public void A_notice_says_what_its_step_means(string key, string says, string mustNotSay)
    {
        var row = TestWorld.Sample.dicLanguageDB[key];
        Assert.Contains(says, row.eng, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(mustNotSay, row.eng, StringComparison.OrdinalIgnoreCase);
        Assert.All(new[] { row.kor, row.chs, row.cht, row.jpn }, text => Assert.NotEqual(row.eng, text));
    }
}
