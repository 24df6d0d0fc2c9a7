/*
 * Checks the short timer strings exchanged with the server and the answers read from those timers.
 * Buff strings hold index=seconds entries and potion strings hold one whole number per position,
 * both separated by "/". Each test parses into a fresh account that already holds some values,
 * which shows what a missing or malformed piece leaves alone. The goblin-hunter and beginner-gift
 * tests pass the time in as an argument, so no clock is replaced.
 */
using Game.Account;

namespace Game.Tests.Account;

/// <summary>The buff and potion timer strings, the goblin-hunter uses and the beginner-gift notice.</summary>
public sealed class AccountTimerTests
{
    /// <summary>
    /// The arrays list only the leading timers. A 0 stands for a timer the string leaves alone, so
    /// these rows cannot express a timer that is set to 0. The valid indexes end at 16, which is
    /// why "16=8" applies while 17 and -1 do not.
    /// </summary>
    public static TheoryData<string?, int[]> BuffStrings => new()
    {
        { "3=120/5=60/", [0, 0, 0, 120, 0, 60] },
        // A last entry without its closing "/" is still read.
        { "3=120", [0, 0, 0, 120] },
        // Malformed pieces are skipped one by one; the others apply.
        { "x=1/3=120/4=/5=a/=6/7=1=2/2=9/", [0, 0, 9, 120] },
        // Indexes outside the timers are left out.
        { "17=5/-1=5/16=8/", [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 8] },
        { "", [] },
        { null, [] },
    };

    [Theory]
    [MemberData(nameof(BuffStrings))]
    public void Buff_strings_set_the_timers_they_name_and_leave_the_others(string? text, int[] expectedHead)
    {
        var (pd, _) = AccountFixture.NewAccount();
        // Timer 1 is given a value that no row names, so a parser that cleared the timers first
        // would fail here.
        pd.mysterybox_bufftime[1] = 11;
        int[] expected = new int[17];
        expected[1] = 11;
        for (int i = 0; i < expectedHead.Length; i++)
        {
            if (expectedHead[i] != 0)
            {
                expected[i] = expectedHead[i];
            }
        }

        pd.LoadBuffTimeServer(text);

        Assert.Equal(expected, pd.mysterybox_bufftime);
    }

    [Fact]
    public void The_buff_string_written_reads_back_the_same()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.mysterybox_bufftime[16] = 300;
        pd.mysterybox_bufftime[2] = 5;
        var (other, _) = AccountFixture.NewAccount();

        other.LoadBuffTimeServer(pd.GetBuffTimeServer());

        Assert.Equal(pd.mysterybox_bufftime, other.mysterybox_bufftime);
        // Timers at 0 are written too, starting from index 1, so reading the string back also
        // resets timers that had run out.
        Assert.StartsWith("1=0/2=5/", pd.GetBuffTimeServer());
        Assert.EndsWith("16=300/", pd.GetBuffTimeServer());
    }

    /// <summary>
    /// Missing pieces keep their timer, so "4/10" leaves the third at 7, and a fourth piece is
    /// dropped. A piece that is not a whole number, such as "a" or "1.5", also keeps its timer. The
    /// empty string is the exception: it sets all three to 0.
    /// </summary>
    [Theory]
    [InlineData("4/10", new[] { 4f, 10f, 7f })]
    [InlineData("", new[] { 0f, 0f, 0f })]
    [InlineData("1/2/3/4", new[] { 1f, 2f, 3f })]
    [InlineData("a/2/", new[] { 5f, 2f, 7f })]
    [InlineData("1.5/2", new[] { 5f, 2f, 7f })]
    public void Potion_strings_set_timer_i_from_piece_i(string text, float[] expected)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.potionTime = [5f, 6f, 7f];

        pd.LoadPotionTime(text);

        Assert.Equal(expected, pd.potionTime);
    }

    [Fact]
    public void No_potion_string_keeps_the_timers()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.potionTime = [5f, 6f, 7f];

        pd.LoadPotionTime(null);
        pd.SetBuffTime(null, 1f, null);

        Assert.Equal([5f, 6f, 7f], pd.potionTime);
    }

    /// <summary>
    /// Timer 0 holds uses, not seconds, and its fraction does not count: 2.9 gives 2 uses, and two
    /// submits leave 0.9, which is none. The written string cuts fractions the same way, turning
    /// 60.5 into 60.
    /// </summary>
    [Fact]
    public void Goblin_hunter_uses_are_the_whole_part_of_potion_timer_0()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.potionTime[0] = 2.9f;
        pd.potionTime[1] = 60.5f;

        Assert.Equal(2, pd.GetCount_goblin_hunter_total());
        Assert.Equal("2/60/0", pd.GetPotionTime());
        Assert.True(pd.IsGoblinHunterOn(1000));

        pd.Submit_goblin_hunter();
        pd.Submit_goblin_hunter();
        Assert.Equal(0, pd.GetCount_goblin_hunter_total());
        Assert.False(pd.IsGoblinHunterOn(1000));

        // The monthly product switches the hunter on without any uses left, up to but not
        // including its end: on at 1000, off at 1001.
        pd.SetDicMonth("item_goblin_month", 30, false, 1001);
        Assert.True(pd.IsGoblinHunterOn(1000));
        Assert.False(pd.IsGoblinHunterOn(1001));
    }

    /// <summary>
    /// A gift waits when its flag is 0, and the event ends at 200, so time 201 hides the dot. The
    /// value "x" is passed over and the search goes on to "c=0", but a piece without "=" ends it
    /// with no, even though "b=0" follows.
    /// </summary>
    [Theory]
    [InlineData("a=1/b=1/", 100, false)]
    [InlineData("a=1/b=0/", 100, true)]
    [InlineData("a/b=0/", 100, false)]
    [InlineData("a=1/b=x/c=0/", 100, true)]
    [InlineData("a=0/", 201, false)]
    [InlineData("", 100, false)]
    public void The_beginner_gift_dot_shows_while_the_event_runs_and_a_gift_waits(string gifts, long now, bool shown)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.gift_event_end_datetime = 200;
        pd.gift_event_string = gifts;

        Assert.Equal(shown, pd.IsBeginnerBenefitNotiOn(now));
    }
}
