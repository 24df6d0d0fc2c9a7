/*
 * Sends requests straight to the server's protocol handler, without HTTP, and checks that sessions
 * cannot touch other accounts, that invalid text is refused and that stored logs stay within
 * limits. Ask enciphers the JSON, passes it to the handler and parses the deciphered reply;
 * ErrorIndex turns that reply into one number. NewHolder uses both to make an account for a test.
 * The server is shared by the class, so each account gets a login of its own.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Server.Hosting;

/// <summary>The local peer as others on the machine may use it: each session acts for its own account only, what it records stays bounded, and text that is not valid is a clear refusal.</summary>
public sealed class ServerAbuseTests : IClassFixture<ServerFixture>, IDisposable
{
    /// <summary>
    /// Static because xUnit creates a new instance for each test while the server stays the same: a
    /// counter per instance would repeat logins. It also numbers the hero names.
    /// </summary>
    private static int s_logins;

    private readonly LocalGameServer _peer;

    // The protocol's keys are the world's settings.
    private readonly TestWorld _world = new();

    public ServerAbuseTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>The deciphered envelope the peer answers to the JSON at the path.</summary>
    private JsonElement Ask(string path, string json) =>
        JsonDocument.Parse(BHDEFINE.Decrypt256(_peer.Protocol.Handle(path, BHDEFINE.AESEncrypt256(json, 1)), 1)).RootElement;

    /// <summary>
    /// Gives 0 for success, so the tables can use 0 as "done"; ERROR is read only when RCODE is not
    /// 0.
    /// </summary>
    private static int ErrorIndex(JsonElement reply) =>
        reply.GetProperty("RCODE").GetInt32() == 0 ? 0 : reply.GetProperty("ERROR").GetProperty("error_index").GetInt32();

    private sealed record Holder(string Login, string Session, string Otp, int UserIndex);

    /// <summary>An account with one character, its session and its password, as the character list leaves them.</summary>
    private Holder NewHolder()
    {
        string login = "abuse-" + Interlocked.Increment(ref s_logins);
        var list = Ask("BHAccount/GetAccountList", new JsonObject { ["login_id"] = login }.ToJsonString());
        string otp = list.GetProperty("RDATA").GetProperty("account_otp").GetString()!;
        var created = Ask("BHAccount/CreateAccount", new JsonObject { ["account_otp"] = otp, ["login_id"] = login, ["hero_name"] = "~", ["user_sex"] = "m" }.ToJsonString());
        // The login is new and has one character, so the first entry is the one just created.
        int index = created.GetProperty("RDATA").GetProperty("tbl_global_user_account_info_list")[0].GetProperty("user_index").GetInt32();

        // The client asks for the list again after a creation: a new password, good for one more.
        list = Ask("BHAccount/GetAccountList", new JsonObject { ["login_id"] = login }.ToJsonString());
        return new Holder(login, list.GetProperty("REFRESH_SESSION").GetString()!, list.GetProperty("RDATA").GetProperty("account_otp").GetString()!, index);
    }

    private ServerCharacter[] CharactersOf(Holder holder)
    {
        // The list is copied while the gate is held. The lookup uses the holder's password, which
        // must still find the account after the tested act.
        lock (_peer.State.Gate)
        {
            return [.. _peer.State.Accounts.ByOtp(holder.Otp)!.Value.Characters];
        }
    }

    public static TheoryData<string, string, int> Acts => new()
    {
        // what, path, error index (0: done)
        { "rename with another's password", "BHAccount/CreateHeroName", Refusals.Server.NotYours },
        { "create with another's password", "BHAccount/CreateAccount", Refusals.Server.NotYours },
        { "delete with another's password", "BHAccount/DeleteAccount", Refusals.Server.NotYours },
        { "cancel a deletion with another's password", "BHAccount/DeleteAccountCancel", Refusals.Server.NotYours },
        { "delete another's character with one's own password", "BHAccount/DeleteAccount", Refusals.Server.BadKey },
        { "rename one's own", "BHAccount/CreateHeroName", 0 },
        { "create one's own", "BHAccount/CreateAccount", 0 },
        { "delete one's own", "BHAccount/DeleteAccount", 0 },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void A_session_acts_only_for_its_own_account(string what, string path, int error)
    {
        var me = NewHolder();
        var other = NewHolder();
        // An expected error of 0 marks the rows where the session acts on its own account.
        bool own = error == 0;
        var target = own ? me : other;
        // The session and the login are always those of "me". In most refused rows both password
        // and character belong to the other account, which gives NotYours. In this row the
        // password is one's own and only the user_index is foreign, so the password passes and the
        // character is not found under it: BadKey.
        string otp = what.StartsWith("delete another's character", StringComparison.Ordinal) ? me.Otp : target.Otp;
        var request = new JsonObject
        {
            ["version"] = "1.0.0",
            ["session_id"] = me.Session,
            ["account_otp"] = otp,
            ["login_id"] = me.Login,
            ["user_index"] = target.UserIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["hero_name"] = "Taken" + Interlocked.Increment(ref s_logins),
            ["user_sex"] = "f",
        };
        // The values are copied into tuples, so a later change to a character cannot change this
        // snapshot as well.
        var before = CharactersOf(target).Select(c => (c.UserIndex, c.HeroName, c.UserSex, c.DeleteFlag)).ToArray();

        var reply = Ask(path, request.ToJsonString());

        Assert.Equal(error, ErrorIndex(reply));
        var after = CharactersOf(target).Select(c => (c.UserIndex, c.HeroName, c.UserSex, c.DeleteFlag)).ToArray();
        if (own)
        {
            Assert.NotEqual(before, after);
        }
        else
        {
            Assert.Equal(before, after);
            // The stored accounts are compared too: a refused act must not reach the database even
            // if memory looks unchanged.
            Assert.Equal(before, _peer.State.Store.LoadAll().Single(a => a.LoginId == target.Login).Characters.Select(c => (c.UserIndex, c.HeroName, c.UserSex, c.DeleteFlag)));
        }
    }

    /// <summary>
    /// Each text holds half of a surrogate pair: in a value, in a key, deep in a list, and before
    /// another letter. The escapes are correct JSON syntax, but they do not form valid text.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":\"\\uD800\"}")]
    [InlineData("{\"version\":\"1\",\"\\uDC00key\":1}")]
    [InlineData("{\"version\":\"1\",\"list\":[{\"deep\":[\"a\\uD83D\"]}]}")]
    [InlineData("{\"login_id\":\"\\uDFFFx\"}")]
    public void Text_that_is_not_valid_is_refused_as_a_malformed_request(string json)
    {
        Assert.Equal(Refusals.Server.MalformedRequest, ErrorIndex(Ask("BHAccount/GetAccountList", json)));
        Assert.Equal(Refusals.Server.MalformedRequest, ErrorIndex(Ask("BHServer/GetServerNotice", json)));
    }

    [Fact]
    public void Client_logs_are_cut_to_size_and_the_records_stay_within_their_bounds()
    {
        // 200 logs of about 200,000 characters make some 40 million in total, enough to force the
        // record of received requests to drop entries.
        string huge = new('x', 200_000);
        for (int i = 0; i < 200; i++)
        {
            var log = new JsonObject { ["error_version"] = "1", ["error_key"] = "k", ["error_message"] = i + huge, ["error_category"] = "SERVER" };
            Assert.Equal(0, ErrorIndex(Ask(ZIRizoVozoror.CLIENT_LOG_PATH, log.ToJsonString())));
        }

        var logs = _peer.ClientLogs();
        Assert.All(logs, l => Assert.True(l.Message.Length <= ClientLogEntry.MaxMessageChars + 1));
        // Each message starts with its number, so "199x" proves that the newest log is the one
        // kept last.
        Assert.StartsWith("199x", logs[^1].Message, StringComparison.Ordinal);
        Assert.InRange(_peer.Received().Sum(r => (long)r.Json.Length + r.Path.Length), 0, _peer.State.Received.MaxChars);
        Assert.True(_peer.State.Received.Dropped > 0);
    }

    /// <summary>
    /// With 25 characters allowed and 10 for each entry, two fit (20) and a third would not (30).
    /// With only 5 allowed even one entry is too big, yet the newest is still kept.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 10, 3)]
    [InlineData(5000, long.MaxValue, 1, 5000)]
    [InlineData(5000, 25, 10, 2)]
    [InlineData(5000, 5, 10, 1)]
    public void A_record_keeps_the_newest_within_its_count_and_size(int capacity, long maxChars, int eachChars, int kept)
    {
        var log = new ServerLog<string>(capacity, maxChars, static s => s.Length);
        for (int i = 0; i < capacity + 100; i++)
        {
            log.Add(i.ToString("D" + eachChars, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(kept, log.Count);
        Assert.Equal((capacity + 99).ToString("D" + eachChars, System.Globalization.CultureInfo.InvariantCulture), log.ToArray()[^1]);
        // Each added entry is either kept or counted as dropped: with a capacity of 3, 103 are
        // added, 3 stay and 100 are dropped, and the last one is number 102.
        Assert.Equal(capacity + 100 - kept, log.Dropped);
    }
}
