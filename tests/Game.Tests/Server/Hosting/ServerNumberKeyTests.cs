using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;
using Game.Tests.Server.Guild;

namespace Game.Tests.Server.Hosting;

/// <summary>
/// Every number a local-server command reads, sent malformed (text that is no number, empty,
/// out of range, a fraction, a truth value, null): the command refuses the key, never fails inside.
/// The keys are the ones the client's command table declares as numbers for each served path.
/// </summary>
public sealed class ServerNumberKeyTests
{
    private const string Master = "numbers-master", Solo = "numbers-solo";

    // Numbers the client sends that the local server does not read: the answer is the same whatever they hold.
    private static readonly HashSet<(string Path, string Key)> s_unread =
    [
        ("BHAccount/OfflineReward", "client_offline_sec"), // the server's own clock decides the time away
        ("BHGuild/GetGuildLastChattingIndex", "guild_uid"), // the caller's own guild is the one polled
        ("BHGuild/GuildLobby", "per_page"), // the page size is the server's
        ("BHShop/CheckReceipt", "purchase_test_flag"), // the order's token decides
        ("BHUserOption/UpdateClientOption", "boss_kill_count"),
        ("BHUserOption/UpdateClientOption", "counter_count"),
    ];

    private static readonly WebValue[] s_numbers = [WebValue.Int, WebValue.Long, WebValue.IntAsText, WebValue.LongAsText, WebValue.IntList, WebValue.LongList];

    public static TheoryData<string, string> NumberKeys()
    {
        using var peer = InProcessServer.Open();
        var served = peer.Commands.All.Select(c => c.Path).ToHashSet(StringComparer.Ordinal);
        var rows = new TheoryData<string, string>();
        foreach (var command in WebCommandTable.All.Where(c => c.Path is not null && served.Contains(c.Path)).OrderBy(c => c.Path, StringComparer.Ordinal))
        {
            foreach (var key in command.Keys.Where(k => s_numbers.Contains(k.Word)))
            {
                rows.Add(command.Path!, key.Name);
            }
        }

        return rows;
    }

    [Fact]
    public void The_table_covers_the_guild_keys_that_failed_inside()
    {
        var rows = NumberKeys().Select(r => ((string)r[0], (string)r[1])).ToList();
        Assert.Contains(("BHGuild/ModifyGuildJoinType", "join_type"), rows);
        Assert.Contains(("BHGuild/GetGuildList", "request_guild_list_page"), rows);
        Assert.Contains(("BHGuild/GuildCreate", "guild_mark_back_color"), rows);
        Assert.True(rows.Count > 100, $"only {rows.Count} number keys");
    }

    [Theory]
    [MemberData(nameof(NumberKeys))]
    public void A_malformed_number_is_refused_as_a_bad_key_never_an_internal_error(string path, string key)
    {
        using var peer = InProcessServer.Open();
        var otp = new Dictionary<string, string>(StringComparer.Ordinal) { [Master] = Character(peer, Master), [Solo] = Character(peer, Solo) };
        GuildRig.Run(peer, "BHGuild/GuildCreate", GuildRig.Founding("Numbers"), Master);
        Assert.True(WebCommandTable.TryGetByPath(path, out var declared));
        var word = declared.Keys.Single(k => k.Name == key).Word;

        foreach (string login in new[] { Master, Solo })
        {
            foreach (var bad in Malformed(word))
            {
                var json = new JsonObject();
                foreach (var k in declared.Keys)
                {
                    json[k.Name] = k.Name == key ? bad?.DeepClone() : Plausible(k, login, otp[login]);
                }

                string text = json.ToJsonString();
                int refusal = Refusal(peer, path, login, text);
                Assert.True(refusal != Refusals.Server.InternalError && (refusal != 0 || s_unread.Contains((path, key))), $"{path} as {login}: {text} answered {refusal}");
            }
        }
    }

    // The answer's error index (0 for an answer), an exception other than a refusal failing the test.
    private static int Refusal(InProcessServer peer, string path, string login, string json)
    {
        lock (peer.State.Gate)
        {
            Assert.True(peer.Commands.TryGet(path, out var command));
            try
            {
                command.Handle(new ServerRequest(path, json, JsonDocument.Parse(json).RootElement, login));
                return 0;
            }
            catch (CommandError error)
            {
                return error.Index;
            }
            catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"{path} failed inside on {json}: {ex.GetType().Name}: {ex.Message}");
                throw;
            }
        }
    }

    private static IEnumerable<JsonNode?> Malformed(WebValue word) => word switch
    {
        WebValue.IntList or WebValue.LongList => [JsonValue.Create("abc"), new JsonArray("abc"), new JsonArray(1.5), new JsonArray(JsonValue.Create(true)), null],
        WebValue.Long or WebValue.LongAsText => [JsonValue.Create("abc"), JsonValue.Create(string.Empty), JsonValue.Create("99999999999999999999"), JsonValue.Create("1.5"), JsonValue.Create(1.5), JsonValue.Create(true), null],
        _ => [JsonValue.Create("abc"), JsonValue.Create(string.Empty), JsonValue.Create("99999999999"), JsonValue.Create(99999999999), JsonValue.Create("1.5"), JsonValue.Create(1.5), JsonValue.Create(true), null],
    };

    // A value the command could take for every other key, so the malformed one is the request's only fault.
    private static JsonNode? Plausible(WebKey key, string login, string otp) => key.Name switch
    {
        "account_otp" => otp,
        "login_id" => login,
        "guild_name" => "Numbers" + login[^4..],
        "guild_mark_line" => "3", // the sample's first line and back marks; "1" is a front mark
        "guild_mark_back" => "5",
        "guild_mark_front_color" or "guild_mark_line_color" or "guild_mark_back_color" => "100",
        _ => key.Word switch
        {
            WebValue.Int or WebValue.Long => 1,
            WebValue.Float => 1.0,
            WebValue.IntAsText or WebValue.LongAsText => "1",
            WebValue.IntList or WebValue.LongList or WebValue.Records => new JsonArray(),
            _ => "1",
        },
    };

    // A character of its own login, chosen, with the goods to found a guild; its one-time password.
    private static string Character(InProcessServer peer, string login) =>
        ServerRig.SignInWithOtp(peer, login, "Hero" + login, change: h =>
        {
            h.Level = 30;
            h.AddGoods("oracle", 100_000);
            h.Gold += 10_000_000;
        }).Otp;
}
