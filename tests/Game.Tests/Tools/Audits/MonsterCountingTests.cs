/*
 * Feeds small tables, presets and wave entries to the MonsterCounting audits and compares the
 * whole clipboard text, so column order, tabs and trailing blank lines are all under test. Each
 * audit test fills a fresh AuditBed, takes the tool from Counting, calls one audit and then reads
 * the tool's clipboard and the captured log. Some audits need monster rows or unit templates,
 * others only entries and presets. The near-duplicate test fills a language table through Text
 * instead, and tag cleaning is called directly as a static method.
 */
using Engine.Diagnostics;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Tests.Tools.Audits;

/// <summary>The zone and text audits on small hand-made tables: the tables they put on the clipboard and their log lines.</summary>
public sealed class MonsterCountingTests : IDisposable
{
    private readonly AuditBed _bed = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void Counts_run_on_through_a_preset_and_skip_unknown_monsters_and_bare_children()
    {
        _bed.Monster("n1", E_MonType.NORMAL);
        _bed.Monster("b1", E_MonType.BOSS);
        _bed.Entry("E1", [.. AuditBed.Many("n1", 3), ("nobody", false), (null, false)]);
        _bed.Entry("E2", [.. AuditBed.Many("n1", 2), ("b1", true)]);
        // The counts add up along the preset: E1 gives 3 normal monsters, the missing entry gives
        // no row, and E2 adds 2 more, so its row reads 5 and 1 boss. The unknown id and the bare
        // child add nothing, and one error line in all names E1.
        _bed.Preset("WP_1", "#wave", ["E1", "missing"], boss: ["E2"]);
        var counting = _bed.Counting();

        counting.SaveToClipBoard();

        Assert.Equal("#wave\tE1\t3\t0\t0\n#wave\tE2\t5\t0\t1\n", counting.clipboard.Text);
        Assert.Equal(1, _log.Count(LogLevel.Error, "잘못된 데이터 들어가있음E1"));
        Assert.Equal(0, _log.Count(LogLevel.Warning, "클립보드에 저장 했다요!")); // no fight runs
    }

    [Fact]
    public void True_bosses_per_boss_entry_warn_of_missing_entries_and_bare_children()
    {
        _bed.Entry("B1", ("b1", true), (null, false), ("b1", true));
        // B1 has a bare child between its two true bosses, and the count still reaches 2. NONE has
        // no template, so it gets a warning and no row.
        _bed.Preset("WP_1", "#wave", [], boss: ["B1", "NONE"]);
        var counting = _bed.Counting();

        counting.CheckBossWaveTrueBoss();

        Assert.Equal("WP_1\tB1\t2\n", counting.clipboard.Text);
        Assert.Equal(1, _log.Count(LogLevel.Warning, "WavePresetId : WP_1  wave Id : NONE  is null"));
        Assert.Equal(1, _log.Count(LogLevel.Warning, "WavePresetId : WP_1  wave Id : B1 childCount : 1  is null"));
    }

    /// <summary>
    /// With one true boss in each entry nothing is listed, but the line end is still written. With
    /// two in E1, its name and a tab come before that line end, and E2 stays out.
    /// </summary>
    [Theory]
    [InlineData(1, "\n")]
    [InlineData(2, "E1\t\n")]
    public void Entries_above_one_true_boss_share_one_line(int trueBosses, string expected)
    {
        // Many makes places that are not true bosses, so the flag is turned on here.
        _bed.Entry("E1", AuditBed.Many("b1", trueBosses).Select(static p => (p.Item1, true)).ToArray());
        _bed.Entry("E2", ("b1", true));
        var counting = _bed.Counting();

        counting.FindMultiTrueBoss();

        Assert.Equal(expected, counting.clipboard.Text);
    }

    [Fact]
    public void Boss_entries_without_a_true_boss_list_only_several_bosses_with_kings()
    {
        _bed.Monster("king", E_MonType.BOSS, static root => root.AddComponent<BossKingUnit>());
        _bed.Monster("boss", E_MonType.BOSS, static root => root.AddComponent<BossUnit>());
        // Only MIXED meets all the conditions. ONE_KING has a single boss, NO_KING has two but no
        // king, and MARKED already has a true boss.
        _bed.Entry("ONE_KING", ("king", false));
        _bed.Entry("NO_KING", ("boss", false), ("boss", false));
        _bed.Entry("MIXED", ("king", false), ("boss", false), ("ghost", false));
        _bed.Entry("MARKED", ("king", true), ("boss", false));
        _bed.Preset("WP_1", "#a", [], boss: ["ONE_KING", "NO_KING", "MIXED"]);
        // MIXED is in both presets but is listed once, and its unknown ghost is logged once. Its
        // row reads 2 bosses, of which 1 is a king, so the ghost is not counted.
        _bed.Preset("WP_2", "#b", [], boss: ["MIXED", "MARKED"]);
        var counting = _bed.Counting();

        counting.FindBossWaveNoTrueBoss();

        Assert.Equal("MIXED\t2\t1\n\n", counting.clipboard.Text);
        Assert.Equal(1, _log.Count(LogLevel.Info, "Mon is null name : ghost"));
    }

    [Fact]
    public void Basic_attacks_that_stun_or_knock_are_marked_and_counted_where_they_appear()
    {
        // The two hit options give two O marks with an empty column between them. The plain shot
        // has none, so its unit gets no row, and a unit without a template must be passed over.
        _bed.Monster("stunner", E_MonType.NORMAL, static root => root.AddComponent<BaseUnit>().prefab_shot = AuditBed.Shot(root, "shot", typeof(HitOptionStun), typeof(HitOptionKnockback)));
        _bed.Monster("plain", E_MonType.NORMAL, static root => root.AddComponent<BaseUnit>().prefab_shot = AuditBed.Shot(root, "shot"));
        _bed.Monster("no_template", E_MonType.NORMAL);
        // No preset is made, so the audit has to reach the entries without one. The stunner's row
        // lists E1 with 2 and E2 with 1, and the block after the blank lines repeats the totals by
        // entry.
        _bed.Entry("E1", [.. AuditBed.Many("stunner", 2), ("plain", false)]);
        _bed.Entry("E2", ("stunner", false));
        var counting = _bed.Counting();

        counting.FindStunMonster();

        Assert.Equal("stunner\tO\t\tO\tE1\t2\tE2\t1\t\n\n\n\nE1\t2\nE2\t1\n\n", counting.clipboard.Text);
        Assert.Equal(1, _log.Count(LogLevel.Info, "Complete FindStunMonster"));
    }

    [Fact]
    public void Special_attacks_that_stun_are_counted_without_the_unit_id()
    {
        // The hit options sit in different slots on purpose, attack_b here and attack_c below, so
        // the audit must look past the basic shot. The king's listed shot has no hit option and
        // does not count.
        _bed.Monster("boss", E_MonType.BOSS, static root => root.AddComponent<BossUnit>().attack_set.prefab_attack_b = AuditBed.Shot(root, "b", typeof(HitOptionKnockdown)));
        _bed.Monster("fixed", E_MonType.BOSS, static root => root.AddComponent<FixedUnit>().attack_set.prefab_attack_c = AuditBed.Shot(root, "c", typeof(HitOptionStun)));
        _bed.Monster("king", E_MonType.BOSS, static root => root.AddComponent<BossKingUnit>().attackList = [new RateShotSet { prefab_shot = AuditBed.Shot(root, "k") }]);
        _bed.Entry("E1", ("boss", true), ("king", false));
        _bed.Entry("E2", ("fixed", false), ("boss", false));
        var counting = _bed.Counting();

        counting.FindMonsterStunWaveCount_ArrayAttack();

        // The first row is the boss, found once in each entry, and the second is the fixed unit,
        // found in E2 alone. The totals below add both up: 1 for E1 and 2 for E2.
        Assert.Equal("E1\t1\tE2\t1\t\nE2\t1\t\n\n\n\nE1\t1\nE2\t2\n\n", counting.clipboard.Text);
    }

    /// <summary>
    /// The number is how many characters must be found in the other text. "x x y" reaches 3 against
    /// C, whose cleaned text is "x y", because both x's count. "x  q" finds only x in C and only q
    /// in B, so neither gets to 2.
    /// </summary>
    [Theory]
    [InlineData("ab", 0, "B\tq[ab\tC\t[FF0000FF]x[-] y\tD\tline$$$two\tLONG\tzz\t")] // match_char 0: every other text
    [InlineData("ab", 2, "B\tq[ab\t")] // an unclosed "[" keeps the rest as it is
    [InlineData("Fx", 2, "")] // a colour tag and its closing mark are not compared
    [InlineData("x x y", 3, "C\t[FF0000FF]x[-] y\t")] // spaces never count; repeats do
    [InlineData("x  q", 2, "")]
    public void Near_duplicates_compare_characters_without_tags_or_spaces(string kor, int matchChar, string listed)
    {
        Text("A", kor, matchChar);
        // A match_char of 99 is more than these texts can reach. The line break in D is written as
        // $$$, which keeps a row on one line.
        Text("B", "q[ab", 99);
        Text("C", "[FF0000FF]x[-] y", 99);
        Text("D", "line\ntwo", 99);
        // This text gets no row of its own, yet other rows can still list it, as the first case
        // shows.
        _bed.gd.dicLanguageDupeFindDB["LONG"] = new LanguageDupeFindDB { key = "LONG", kor = "zz", length = 5, max_target_length = 4 };
        var counting = _bed.Counting();

        counting.FindLanguage();

        string first = counting.clipboard.Text.Split('\n')[0];
        Assert.Equal($"A\t{kor}\t{listed}", first);
        Assert.Equal(5, counting.clipboard.Text.Split('\n').Length); // four rows, LONG left out
        Assert.Equal(1, _log.Count(LogLevel.Info, "OK"));
    }

    /// <summary>
    /// A closing bracket with no opening one before it is plain text and stays, as in "]a[b]",
    /// which gives "]a".
    /// </summary>
    [Theory]
    [InlineData("[FF0000FF]x[-]", "x")]
    [InlineData("a[b", "a[b")]
    [InlineData("[c]a[d]b[e", "ab[e")]
    [InlineData("]a[b]", "]a")]
    public void Cleaning_removes_tags_and_stops_at_an_unclosed_one(string text, string cleaned) =>
        Assert.Equal(cleaned, Game.Tools.Audits.MonsterCounting.CleanTags(text));

    private void Text(string key, string kor, int matchChar) =>
        _bed.gd.dicLanguageDupeFindDB[key] = new LanguageDupeFindDB { key = key, kor = kor, length = kor.Length, max_target_length = 10, match_char = matchChar };
}
