/*
 * Drives a peer with concurrent clients and tallies what comes back. RunAsync starts one task per
 * client, and each task runs its rounds in sequence, because later requests need the password,
 * session and character index from earlier replies. Ask enciphers a JSON request and hands it to
 * AskRaw, which posts it, deciphers the reply and updates the tallies. A reply that is no envelope
 * throws, which ends that client's rounds and surfaces from RunAsync once all the tasks have
 * finished. The tallies are shared between clients, hence the interlocked counters and concurrent
 * dictionaries.
 */
using System.Net.Http;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;

namespace TestKit;

/// <summary>
/// Many clients at once against a peer over HTTP, each signing up, naming its character, sending
/// a large client log, a few requests the peer must refuse (not a cipher, a lone surrogate, a
/// rename with another's password) and deleting its character. Every request must be answered
/// with an envelope that deciphers.
/// </summary>
public sealed class ServerLoad
{
    private readonly HttpClient _http;
    private readonly string _base;
    private readonly ProtocolSettings _keys;
    private readonly string _log;
    private long _answered;
    private long _thefts;
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, int> _errors = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _named = new(StringComparer.Ordinal);

    public ServerLoad(string baseAddress, int logChars, ProtocolSettings keys)
    {
        _http = new HttpClient { BaseAddress = new Uri(baseAddress), Timeout = TimeSpan.FromSeconds(60) };
        _base = baseAddress;
        _keys = keys;
        _log = new string('L', logChars);
    }

    /// <summary>Requests answered with an envelope.</summary>
    public long Answered => Interlocked.Read(ref _answered);

    /// <summary>Renames tried with another client's password.</summary>
    public long Thefts => Interlocked.Read(ref _thefts);

    /// <summary>Error envelopes by error number.</summary>
    public IReadOnlyDictionary<int, int> Errors => _errors;

    /// <summary>Each login and the name its one character was given (then deleted).</summary>
    public IReadOnlyDictionary<string, string> Named => _named;

    public static string LoginOf(string prefix, int client, int round) => $"{prefix}-{client}-{round}";

    public async Task RunAsync(string prefix, int clients, int rounds)
    {
        // Shared by all the clients' tasks: the password most recently put here, whichever client
        // it came from.
        string? previousOtp = null;
        var tasks = Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            for (int r = 0; r < rounds; r++)
            {
                string login = LoginOf(prefix, c, r);
                var list = await Ask("BHAccount/GetAccountList", new JsonObject { ["login_id"] = login });
                string otp = list.GetProperty("RDATA").GetProperty("account_otp").GetString()!;
                string session = list.GetProperty("REFRESH_SESSION").GetString()!;
                var created = await Ask("BHAccount/CreateAccount", new JsonObject { ["account_otp"] = otp, ["login_id"] = login, ["hero_name"] = "~", ["user_sex"] = "m" });
                int index = created.GetProperty("RDATA").GetProperty("tbl_global_user_account_info_list")[0].GetProperty("user_index").GetInt32();
                // Numbers do not repeat within a run: with 10 rounds, client 2 in round 3 gets 23,
                // and client 3 starts at 30.
                string name = NameOf(prefix, (c * rounds) + r);
                await Ask("BHAccount/CreateHeroName", new JsonObject { ["version"] = "1", ["session_id"] = session, ["account_otp"] = otp, ["user_index"] = index, ["hero_name"] = name, ["user_sex"] = "f" });
                _named[login] = name;
                await Ask(ZIRizoVozoror.CLIENT_LOG_PATH, new JsonObject { ["error_version"] = "1", ["error_key"] = login, ["error_message"] = _log, ["error_category"] = "SERVER" });
                // Sent through AskRaw because Ask would encipher it.
                await AskRaw("BHServer/GetServerNotice", "not a cipher");
                // Enciphered properly, so it is the JSON inside that is bad. The text is written
                // by hand to keep the escape exactly as it stands.
                await AskRaw("BHServer/GetServerNotice", BHDEFINE.AESEncrypt256("{\"version\":\"\\uD800\"}", 1, _keys));
                // Swaps in this round's password and takes the one before it in a single step, so
                // no two clients take the same entry. The first swap gets null and tries no theft:
                // 3 clients with 2 rounds make 5 tries when all passwords differ.
                if (Interlocked.Exchange(ref previousOtp, otp) is { } other && other != otp)
                {
                    Interlocked.Increment(ref _thefts);
                    await Ask("BHAccount/CreateHeroName", new JsonObject { ["version"] = "1", ["session_id"] = session, ["account_otp"] = other, ["user_index"] = index, ["hero_name"] = "Thief", ["user_sex"] = "m" });
                }

                // Comes last, since the rename with the other password still names this
                // character's index.
                await Ask("BHAccount/DeleteAccount", new JsonObject { ["version"] = "1", ["account_otp"] = otp, ["user_index"] = index.ToString(System.Globalization.CultureInfo.InvariantCulture) });
            }
        }));
        await Task.WhenAll(tasks);
    }

    /// <summary>A name of letters only, unique per number, within the name rules' eight characters.</summary>
    private static string NameOf(string prefix, int number)
    {
        // Base 26 with the lowest digit first: prefix "load" gives "La" for 0 and "Lbb" for 27. An
        // int needs at most seven digits, so with the initial the name stays within eight. Only
        // the prefix's first letter is used, so prefixes sharing it yield the same names.
        var letters = new System.Text.StringBuilder().Append(char.ToUpperInvariant(prefix[0]));
        do
        {
            letters.Append((char)('a' + (number % 26)));
            number /= 26;
        }
        while (number > 0);
        return letters.ToString();
    }

    private Task<JsonElement> Ask(string path, JsonObject request) => AskRaw(path, BHDEFINE.AESEncrypt256(request.ToJsonString(), 1, _keys));

    private async Task<JsonElement> AskRaw(string path, string bhsm)
    {
        using var content = new FormUrlEncodedContent([new KeyValuePair<string, string>(BHSendCommand.FormField, bhsm)]);
        using var reply = await _http.PostAsync(path, content);
        string body = await reply.Content.ReadAsStringAsync();
        // A refusal must also arrive with a success status and a body that deciphers to some text;
        // anything else counts as no envelope.
        if (!reply.IsSuccessStatusCode || BHDEFINE.Decrypt256(body, 1, _keys) is not { Length: > 0 } json)
        {
            throw new InvalidOperationException($"{_base}{path} answered {(int)reply.StatusCode} without an envelope");
        }

        var envelope = JsonDocument.Parse(json).RootElement.Clone();
        // Counted before RCODE is looked at, so refusals are included.
        Interlocked.Increment(ref _answered);
        if (envelope.GetProperty("RCODE").GetInt32() != 0)
        {
            _errors.AddOrUpdate(envelope.GetProperty("ERROR").GetProperty("error_index").GetInt32(), 1, static (_, n) => n + 1);
        }

        return envelope;
    }
}
