using Desktop.Tests.Window;

namespace Desktop.Tests;

/// <summary>The command-line fight of the real program on the account a database holds, and its refusals.</summary>
public sealed class HeadlessZoneTests
{
    [Fact]
    public void A_run_on_a_database_plays_its_account_on_and_a_zone_it_has_not_opened_is_refused_with_the_servers_message()
    {
        using var folder = new TempFolder();
        string data = folder.Folder("data"), db = Path.Combine(data, "peer.db");
        (int Code, string Output, string Errors) Fight(string zone, bool onDb = true) => ProgramRun.Start(
            onDb ? ["--headless", "--zone", zone, "--log-level", "error", "--data-folder", data, "--db", db] : ["--headless", "--zone", zone, "--log-level", "error", "--data-folder", data],
            null,
            TimeSpan.FromSeconds(120));

        // A fresh account: only the first zone is open, and the abyss answers with the server's own words.
        var refused = Fight("ZA_001", onDb: false);
        Assert.Equal(Program.RuntimeError, refused.Code);
        Assert.Contains("zone ZA_001 seed", refused.Errors, StringComparison.Ordinal);
        Assert.Contains("refused: BHZone/EnterAbyss: ZA_001 is not open yet", refused.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", refused.Errors, StringComparison.Ordinal);

        // The first clear on the database opens the second zone to the next run of the same account.
        // The first run on a file that is not there yet says that a new, empty save was made, and where.
        var made = Fight("ZN_002");
        Assert.Equal(Program.RuntimeError, made.Code);
        Assert.Contains($"A new, empty save was made at {db}.", made.Output, StringComparison.Ordinal);
        var first = Fight("ZN_001");
        Assert.True(first.Code == 0, first.Output + first.Errors);
        Assert.DoesNotContain("A new, empty save", first.Output, StringComparison.Ordinal);
        Assert.Matches(@"zone ZN_001 seed \d+: clear, waves \d+, kills \d+, gold \d+, exp \d+, time", first.Output);
        var second = Fight("ZN_002");
        Assert.True(second.Code == 0, second.Output + second.Errors);
        Assert.Matches(@"zone ZN_002 seed \d+: clear, ", second.Output);

        // A dungeon's entry costs its ticket, which a new account lacks: the server says so.
        var dungeon = Fight("ZD_001");
        Assert.Equal(Program.RuntimeError, dungeon.Code);
        Assert.Contains("refused: BHZone/EnterDungeon: ZD_001 is not open yet", dungeon.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// An account whose next fight starts the battle HUD's tutorial (the enhance tutorial done, the
    /// battle one not): the command-line fight taps each of its steps on, says so, and ends.
    /// </summary>
    [Fact]
    public void A_run_that_meets_a_battle_tutorial_taps_its_steps_on_and_says_so()
    {
        using var folder = new TempFolder();
        string data = folder.Folder("data"), db = Path.Combine(data, "peer.db");
        (int Code, string Output, string Errors) Fight() => ProgramRun.Start(["--headless", "--zone", "ZN_001", "--log-level", "error", "--data-folder", data, "--db", db], null, TimeSpan.FromSeconds(180));

        var first = Fight();
        Assert.True(first.Code == 0, first.Output + first.Errors);
        Assert.DoesNotContain("tutorial ", first.Output, StringComparison.Ordinal);
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + db + ";Pooling=False"))
        {
            connection.Open();
            using var done = connection.CreateCommand();
            done.CommandText = "INSERT INTO tutorials (user_index, tutorial_id, position, flag) SELECT user_index, 'T_003_EnhanceEquip', 90, 1 FROM heroes";
            Assert.True(done.ExecuteNonQuery() > 0, "no character to mark");
        }

        var second = Fight();
        Assert.True(second.Code == 0, second.Output + second.Errors);
        Assert.Contains("tutorial T_002_BattleHud step 1 of 2: tapped on", second.Output, StringComparison.Ordinal);
        Assert.Contains("tutorial T_002_BattleHud step 2 of 2: tapped on", second.Output, StringComparison.Ordinal);
        Assert.Matches(@"zone ZN_001 seed \d+: clear, ", second.Output);
    }
}
