/*
 * Puts account commands to an in-process peer as raw JSON, so a test can repeat or alter a request
 * exactly. A list request issues a one-time password, and that password allows one successful
 * creation: repeats under it are refused as replayed, while a refused creation does not use it up.
 * The deletion test replaces the peer's clock to reach the due time, then opens the database file
 * itself to see which rows are left.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;
using Game.Tests.Server.Store;

namespace Game.Tests.Server.Account;

/// <summary>The account commands sent again as they were, and deletions that come due.</summary>
public sealed class ServerReplayTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Returns the new one-time password rather than the characters; a test calls it again whenever
    /// it needs another creation to be allowed.
    /// </summary>
    private static string List(InProcessServer peer, string login)
    {
        var data = ServerRig.Ask(peer, "BHAccount/GetAccountList", new JsonObject { ["login_id"] = login }).GetProperty("RDATA");
        return data.GetProperty("account_otp").GetString()!;
    }

    /// <summary>
    /// The same arguments build the same request body, which is what makes a repeat a true resend.
    /// </summary>
    private static JsonObject Creation(string login, string otp, string name) => new()
    {
        ["account_otp"] = otp, ["login_id"] = login, ["hero_name"] = name, ["user_sex"] = "m", ["old_session_id"] = "s-1",
    };

    private static JsonObject With(JsonObject keys, string key, string value)
    {
        // Changes the object it was given and returns it. An existing key such as user_sex is
        // overwritten, a new one such as extra is added.
        keys[key] = value;
        return keys;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(200)]
    public void The_same_creation_sent_again_makes_one_character_and_a_new_list_allows_the_next(int times)
    {
        using var peer = InProcessServer.Open();
        string otp = List(peer, "replayer");

        // ToList sends the requests here, once and in order; left lazy, every later look at the
        // replies would send them again.
        var replies = Enumerable.Range(0, times).Select(_ => ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("replayer", otp, "Echo"))).ToList();

        Assert.Equal(0, replies[0].GetProperty("RCODE").GetInt32());
        // Only the first request creates; with 200 sends the other 199 must all carry the replay
        // error.
        Assert.All(replies.Skip(1), r => Assert.Equal(Refusals.Server.Replayed, r.GetProperty("ERROR").GetProperty("error_index").GetInt32()));
        Assert.Single(peer.State.Accounts.IssueOtp("replayer").Characters);

        // A fresh password is what lifts the block, so the second creation passes and the account
        // ends with two characters.
        string next = List(peer, "replayer");
        Assert.Equal(0, ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("replayer", next, "Echo2")).GetProperty("RCODE").GetInt32());
        Assert.Equal(2, peer.State.Accounts.IssueOtp("replayer").Characters.Count);
    }

    [Fact]
    public void A_creation_resent_with_other_text_under_the_same_password_makes_no_second_character()
    {
        using var peer = InProcessServer.Open();
        string otp = List(peer, "varier");
        Assert.Equal(0, ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("varier", otp, "Once")).GetProperty("RCODE").GetInt32());

        // One more key, another name, another sex: each is the same password's creation again.
        var again = new[]
        {
            With(Creation("varier", otp, "Once"), "extra", "1"),
            Creation("varier", otp, "Twice"),
            With(Creation("varier", otp, "Once"), "user_sex", "f"),
        }.Select(keys => ServerRig.Ask(peer, "BHAccount/CreateAccount", keys)).ToList();

        // What counts is the password, not the body, so none of the three variations gets through
        // as a new creation.
        Assert.All(again, r => Assert.Equal(Refusals.Server.Replayed, r.GetProperty("ERROR").GetProperty("error_index").GetInt32()));
        Assert.Single(peer.State.Accounts.IssueOtp("varier").Characters);
    }

    [Fact]
    public void An_account_holds_no_more_characters_than_the_choice_shows()
    {
        using var peer = InProcessServer.Open();
        // Tries two more than the limit. Each creation gets its own password and its own name
        // ("Filla", "Fillb" and so on), so neither the replay rule nor the taken-name rule can
        // cause the refusals.
        var replies = Enumerable.Range(0, Game.Startup.PopInput.SlotCount + 2)
            .Select(n => ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("filler", List(peer, "filler"), "Fill" + (char)('a' + n))))
            .Select(r => r.GetProperty("RCODE").GetInt32() == 0 ? 0 : r.GetProperty("ERROR").GetProperty("error_index").GetInt32())
            .ToList();

        // The order matters: every slot fills first, and only the last two attempts meet the full
        // account.
        Assert.Equal([.. Enumerable.Repeat(0, Game.Startup.PopInput.SlotCount), Refusals.Server.AccountFull, Refusals.Server.AccountFull], replies);
        Assert.Equal(Game.Startup.PopInput.SlotCount, peer.State.Accounts.IssueOtp("filler").Characters.Count);
    }

    [Fact]
    public void A_refused_creation_leaves_the_password_good_for_another_name()
    {
        using var peer = InProcessServer.Open();
        string otp = List(peer, "first");
        Assert.Equal(0, ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("first", otp, "Taken")).GetProperty("RCODE").GetInt32());
        string other = List(peer, "second");

        var refused = ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("second", other, "Taken"));
        // Uses the same password as the refused request before it, now with a free name.
        var made = ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("second", other, "Free"));

        Assert.Equal(-10200253, refused.GetProperty("ERROR").GetProperty("error_index").GetInt32());
        Assert.Equal(0, made.GetProperty("RCODE").GetInt32());
    }

    /// <summary>
    /// The limit itself counts as due: one second before DeleteDelaySeconds the character is still
    /// there, at exactly that many seconds it is gone.
    /// </summary>
    [Theory]
    // seconds after the deletion request, whether the character is gone
    [InlineData(AccountCommands.DeleteDelaySeconds - 1, false)]
    [InlineData(AccountCommands.DeleteDelaySeconds, true)]
    [InlineData(AccountCommands.DeleteDelaySeconds * 30, true)]
    public void A_deleted_character_is_removed_with_its_rows_once_the_deletion_takes_effect(long later, bool gone)
    {
        string path = _folder.File("peer.db");
        var now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);
        int index;
        using (var peer = InProcessServer.Open(path))
        {
            // The lambda captures the variable, so assigning now further down moves the peer's
            // clock without setting it again.
            peer.State.Now = () => now;
            string otp = List(peer, "leaver");
            var made = ServerRig.Ask(peer, "BHAccount/CreateAccount", Creation("leaver", otp, "Gone")).GetProperty("RDATA");
            index = made.GetProperty("tbl_global_user_account_info_list")[0].GetProperty("user_index").GetInt32();
            Assert.Equal(0, ServerRig.Ask(peer, "BHAccount/DeleteAccount", new JsonObject { ["account_otp"] = otp, ["user_index"] = index.ToString(System.Globalization.CultureInfo.InvariantCulture) }).GetProperty("RCODE").GetInt32());
            now = now.AddSeconds(later);
            // The first request after the clock has moved; its reply must already reflect a
            // deletion that has come due.
            var list = ServerRig.Ask(peer, "BHAccount/GetAccountList", new JsonObject { ["login_id"] = "leaver" }).GetProperty("RDATA");
            Assert.Equal(gone ? 0 : 1, list.GetProperty("tbl_global_user_account_info_list").GetArrayLength());
            // The name is freed together with the character, and stays taken until then.
            Assert.Equal(!gone, peer.State.Accounts.IsNameTaken("Gone"));
        }

        // The peer is disposed before the file is read. Without pooling, closing the connection
        // also lets go of the file, so the temporary folder can be deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (string table in new[] { "heroes", "items", "companions", "avatars", "zones", "achievements", "titles" })
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT COUNT(*) FROM {table} WHERE user_index = {index}";
            // The table name is in the comparison so that a failure tells which table is wrong.
            // When the character stays, every table must still hold a row for it, so an empty
            // table cannot pass unnoticed.
            Assert.Equal((table, gone), (table, (long)command.ExecuteScalar()! == 0));
        }
    }
}
