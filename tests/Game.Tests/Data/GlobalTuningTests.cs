/*
 * Covers the tuning rows, which are stored as text under a number. GetGlobalDB gives the text, the
 * typed reads parse it or answer the caller's fallback, and ReadOnly gathers a fixed set of rows
 * as battle caps. With builds a GameData that holds just the rows it is given. The tests that
 * check the log use row numbers of their own, because a number noted by another test would not be
 * logged again.
 */
using Engine.Diagnostics;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>The global tuning rows: the text lookup, the typed reads with their fallbacks, and the battle caps.</summary>
public sealed class GlobalTuningTests
{
    // Row numbers far from the real ones: the once-per-row log notes are process-wide.
    private static GameData With(params (int Row, string Value)[] rows)
    {
        var gd = new GameData();
        foreach (var (row, value) in rows)
        {
            gd.specGlobalData.Add(row, new SPEC_GLOBALDATA { nGlobalIndex = row, GlobalValue = value });
        }

        return gd;
    }

    [Fact]
    public void A_missing_row_answers_null_and_logs_its_error_line_once()
    {
        var gd = With((9001, "7"));
        using var log = new LogCapture();

        Assert.Equal("7", gd.GetGlobalDB(9001));
        Assert.Null(gd.GetGlobalDB(9002));
        // The typed read meets the same missing row and answers its fallback; the three requests
        // for row 9002 together leave one log line.
        Assert.Equal(-1, gd.GetGlobalInt(9002, -1));
        Assert.Null(gd.GetGlobalDB(9002));

        Assert.Equal((LogLevel.Error, "=== GetGlobalDB ERROR [9002]===="), Assert.Single(log.Lines));
    }

    /// <summary>
    /// Each number type is judged by itself. "5000000000" is above the int limit of 2,147,483,647
    /// but fits a long, and "1e2" is accepted only as a float, giving 100. A comma is refused, not
    /// read as a separator, and so are NaN and infinity, although .NET can parse them as floats.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12L, 12f)]
    [InlineData("-3", -3, -3L, -3f)]
    [InlineData("0.75", -1, -1L, 0.75f)]
    [InlineData("1e2", -1, -1L, 100f)]
    [InlineData("5000000000", -1, 5_000_000_000L, 5e9f)]
    [InlineData("1,5", -1, -1L, -1f)]
    [InlineData("", -1, -1L, -1f)]
    [InlineData("NaN", -1, -1L, -1f)]
    [InlineData("Infinity", -1, -1L, -1f)]
    public void Typed_reads_parse_plain_decimal_text_or_answer_the_fallback(string text, int asInt, long asLong, float asFloat)
    {
        var gd = With((9100, text));

        Assert.Equal(asInt, gd.GetGlobalInt(9100, -1));
        Assert.Equal(asLong, gd.GetGlobalLong(9100, -1));
        Assert.Equal(asFloat, gd.GetGlobalFloat(9100, -1f));
    }

    [Fact]
    public void A_row_that_does_not_parse_is_logged_once_with_the_fallback_used()
    {
        var gd = With((9200, "fast"));
        using var log = new LogCapture();

        gd.GetGlobalFloat(9200, 1.5f);
        gd.GetGlobalFloat(9200, 1.5f);

        Assert.Equal((LogLevel.Error, "GlobalData row 9200 holds \"fast\", not a number; 1.5 is used."), Assert.Single(log.Lines));
    }

    /// <summary>
    /// The text is compared exactly, so neither a leading space nor "true" switches the row on.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData(" 1", false)]
    [InlineData("true", false)]
    public void A_switch_row_is_on_only_for_the_text_1(string text, bool on)
    {
        Assert.Equal(on, With((9300, text)).IsGlobalOn(9300));
    }

    [Fact]
    public void A_try_read_leaves_the_callers_value_for_text_that_is_no_number()
    {
        var gd = With((9400, ""), (9401, "0.25"));
        using var log = new LogCapture();

        // Unlike GetGlobalFloat, the try form reports bad text only by returning false; the log
        // must stay empty.
        Assert.False(gd.TryGetGlobalFloat(9400, out _));
        Assert.True(gd.TryGetGlobalFloat(9401, out float value));

        Assert.Equal(0.25f, value);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_caps_read_their_rows()
    {
        // The rows stand in the order in which the caps are compared below: row 141 gives
        // nGuardResistAdd, and row 38 gives fMaxPiercePoint.
        var gd = With(
            (141, "15"), (96, "90"), (113, "0.5"), (114, "2.5"), (89, "40"), (38, "300"),
            (36, "80"), (37, "60"), (42, "50"), (176, "2.5"), (117, "1.2"));

        var caps = new ReadOnly(gd);

        Assert.Equal((15, 90f, 0.5f, 2.5f, 40f), (caps.nGuardResistAdd, caps.fAttackAccRate, caps.fMinDungeonPoint, caps.fMaxDungeonPoint, caps.fGuardReduceRate));
        Assert.Equal((300, 80f, 60f, 50f, 2.5f, 1.2f), (caps.fMaxPiercePoint, caps.fMaxCriticalRate, caps.fMaxAvoidRate, caps.fMaxSkillCoolDown, caps.fMaxAttackSpeed, caps.fBaseAttackSpeed));
    }

    [Fact]
    public void Missing_caps_limit_nothing_and_are_read_again_until_the_tables_are_loaded()
    {
        var gd = new GameData();
        ReadOnly? cache = null;

        var early = ReadOnly.For(gd, ref cache);

        // For stores the caps only once the tables are loaded; keeping these early ones would
        // freeze the fallbacks for good.
        Assert.Null(cache);
        // A missing upper limit falls back to a value that does not restrict, an added amount to 0
        // and the base attack speed to 1.
        Assert.Equal((int.MaxValue, 100f, 100f, 100f, float.MaxValue, 1f), (early.fMaxPiercePoint, early.fMaxCriticalRate, early.fMaxAvoidRate, early.fMaxSkillCoolDown, early.fMaxAttackSpeed, early.fBaseAttackSpeed));
        Assert.Equal((0, 0f), (early.nGuardResistAdd, early.fGuardReduceRate));

        // An empty source is enough here: missing built-in tables do not fail the load, so
        // isLoaded is set without any rows.
        gd.BuiltInTables = new PatchTableSource(new Dictionary<string, byte[]>());
        using (new LogCapture())
        {
            Assert.True(gd.LoadDB());
        }

        var loaded = ReadOnly.For(gd, ref cache);
        Assert.Same(loaded, cache);
    }
}
