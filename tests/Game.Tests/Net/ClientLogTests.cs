/*
 * Covers the log messages the client sends to the server, and the loading indicator of the receive
 * manager. A log goes out through `BHApiInsertClientLog`, either called directly or reached from
 * `HandleLog` for engine errors. On the way, secrets are redacted, repeats are dropped and nothing
 * leaves without a server address. The recording transport exposes the sent logs as message,
 * category and key, which most assertions read.
 */
using Engine.Diagnostics;
using Engine.Scene;
using Engine.UI;
using Game.Net;

namespace Game.Tests.Net;

public sealed class ClientLogTests : IDisposable
{
    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public ClientLogTests()
    {
        _rig = new NetRig(_transport);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_log_carries_version_key_message_and_category_in_order_without_the_session()
    {
        // The hero name travels as `error_key`, the third part of the recorded log.
        _rig.Account.heroName = "용사";

        _rig.Send.BHApiInsertClientLog("patch http error - 404", "PATCH");

        var post = Assert.Single(_transport.Posts);
        Assert.Equal(NetRig.Server + "BHApi/InsertClientLog", post.Url);
        // Compares the full list of keys in order, so an added session id would fail here as
        // surely as a reordered field.
        Assert.Equal(["error_version", "error_key", "error_message", "error_category"], post.Json.EnumerateObject().Select(p => p.Name));
        Assert.Equal(("patch http error - 404", "PATCH", "용사"), _transport.ClientLogs[0]);
        // A log must not count as a running request or show the connecting overlay, so the player
        // isn't blocked by it.
        Assert.False(_rig.Send.IsConnecting());
        Assert.False(_rig.Ui.ConnectingShown);
    }

    [Fact]
    public void Before_the_server_address_is_known_nothing_is_sent()
    {
        _rig.Account.m_tServerInformation.server_url = null;

        _rig.Send.BHApiInsertClientLog("early", "SERVER");

        Assert.Empty(_transport.Exchanges);
    }

    [Fact]
    public void Without_a_hero_name_the_key_is_a_digest_of_the_device_id_never_the_id()
    {
        // No hero name is set here, so the key falls back to "device-" and 16 hex digits. The id
        // is also placed in the message, to check that it is cut from the text too.
        NetServices.DeviceUniqueIdentifier = static () => "device-id-0123456789";

        _rig.Send.BHApiInsertClientLog("device id device-id-0123456789 in the text", "~");

        var (message, _, key) = Assert.Single(_transport.ClientLogs);
        Assert.Matches("^device-[0-9a-f]{16}$", key);
        Assert.DoesNotContain("device-id-0123456789", key + message);
    }

    [Theory]
    [InlineData("{\"session_id\":\"abc123\",\"x\":1}", "{\"session_id\":\"<redacted>\",\"x\":1}")]
    [InlineData("{\"account_otp\":\"9999\",\"login_id\":\"g123\",\"fcm_token\":\"tok\"}", "{\"account_otp\":\"<redacted>\",\"login_id\":\"<redacted>\",\"fcm_token\":\"<redacted>\"}")]
    [InlineData("{\"order_id\":\"GPA.1\",\"receipt\":\"{\\\"a\\\":1}\",\"user_index\":5}", "{\"order_id\":\"<redacted>\",\"receipt\":\"<redacted>\",\"user_index\":5}")]
    [InlineData("{\"device_id\":12345,\"old_session_id\":\"s\"}", "{\"device_id\":\"<redacted>\",\"old_session_id\":\"<redacted>\"}")]
    [InlineData("SendParam : bhsm=AbC+/= WebText", "SendParam : bhsm=<redacted> WebText")]
    [InlineData("the same text", "the same text")]
    public void Secrets_are_redacted_by_key(string message, string expected)
    {
        // The list of known values is empty, so these cases rest on key names alone. The number
        // 12345 becomes a quoted marker, which keeps the JSON well formed, while `user_index`
        // keeps its 5.
        Assert.Equal(expected, ClientLogRedactor.Redact(message, []));
    }

    [Fact]
    public void Known_secret_values_long_base64_and_length_are_cut()
    {
        // Enciphering 100 characters gives 152 Base64 characters, so the body is expected as "<152
        // chars>".
        string cipher = BHDEFINE.AESEncrypt256(new string('x', 100), 1);

        // The null and empty entries must be skipped: an empty value matches at any position, so
        // replacing it would ruin the text.
        string redacted = ClientLogRedactor.Redact($"session s3cr3t-session seen; body {cipher} end", ["s3cr3t-session", null, ""]);
        // Dots are not Base64 characters, so this text is shortened by the length limit and not by
        // the Base64 rule.
        string cut = ClientLogRedactor.Redact(new string('.', 100_000), []);

        Assert.Equal($"session <redacted> seen; body <{cipher.Length} chars> end", redacted);
        Assert.StartsWith(new string('.', ClientLogRedactor.MaxMessageChars) + " ...(cut from 100000 chars)", cut);
        // The limit counts only the kept text; the note about the cut comes on top of it.
        Assert.Equal(ClientLogRedactor.MaxMessageChars + " ...(cut from 100000 chars)".Length, cut.Length);
    }

    [Fact]
    public void Each_distinct_message_of_a_category_is_sent_once()
    {
        for (int i = 0; i < 5; i++)
        {
            _rig.Send.BHApiInsertClientLog("same", "SERVER");
        }

        // Repeats are judged by message and category together, so the same text under PATCH is
        // sent although SERVER already had it.
        _rig.Send.BHApiInsertClientLog("same", "PATCH");
        _rig.Send.BHApiInsertClientLog("other", "SERVER");

        Assert.Equal([("same", "SERVER"), ("same", "PATCH"), ("other", "SERVER")], _transport.ClientLogs.Select(l => (l.Message, l.Category)));
    }

    [Fact]
    public void Engine_errors_are_forwarded_once_per_message_with_tag_and_scene()
    {
        // The second "boom" is dropped though its stack differs, because repeats of engine errors
        // are judged by the message; "bang" passes with the same stack. The warning and the info
        // line are not forwarded.
        _rig.Recv.HandleLog("boom", "at A", LogLevel.Error);
        _rig.Recv.HandleLog("boom", "at B", LogLevel.Error);
        _rig.Recv.HandleLog("bang", "at A", LogLevel.Error);
        _rig.Recv.HandleLog("just a warning", "", LogLevel.Warning);
        _rig.Recv.HandleLog("info", "", LogLevel.Info);

        string scene = _rig.Host.World.Scenes.ActiveScene.Name;
        // An unnamed scene leaves out its bracket entirely, so the expected prefix is built from
        // whatever scene is active.
        string prefix = string.IsNullOrEmpty(scene) ? "[ERR] " : $"[ERR][{scene}] ";
        Assert.Equal([(prefix + "boom, at A", "ENGINE"), (prefix + "bang, at A", "ENGINE")], _transport.ClientLogs.Select(l => (l.Message, l.Category)));
    }

    [Fact]
    public void Engine_errors_before_the_server_address_are_not_kept_for_later()
    {
        _rig.Account.m_tServerInformation.server_url = "";
        // This error must be neither queued nor remembered as sent: queuing would give two logs at
        // the end, remembering would drop the second call as a repeat and give none.
        _rig.Recv.HandleLog("early", "", LogLevel.Error);
        _rig.Account.m_tServerInformation.server_url = NetRig.Server;
        _rig.Recv.HandleLog("early", "", LogLevel.Error);

        Assert.Single(_transport.ClientLogs);
    }

    [Fact]
    public void The_loading_indicator_lights_each_mark_for_three_calls()
    {
        var dia = new SceneObject(_rig.Host.World, "load_dia");
        var marks = Enumerable.Range(0, 3).Select(i =>
        {
            var mark = new SceneObject(_rig.Host.World, "mark" + i);
            mark.Transform.SetParent(dia.Transform);
            return mark.AddComponent<SpriteWidget>();
        }).ToArray();
        BHRecvManager.tr_load_dia = dia.Transform;
        try
        {
            var lit = new List<int>();
            for (int i = 0; i < 10; i++)
            {
                _rig.Recv.SetUI_logoscene_message();
                // Stores the lit mark counted from 1; `FindIndex` gives -1 when none is white,
                // which would show as 0.
                lit.Add(Array.FindIndex(marks, m => m.Color == Engine.Rendering.Color.White) + 1);
                Assert.Equal(2, marks.Count(m => m.Color == Engine.Rendering.Color.Grey));
            }

            // Calls 1 to 3 light the first mark, 4 to 6 the second, 7 to 9 the third, and the
            // tenth starts over, leaving the index at 1.
            Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3, 1], lit);
            Assert.Equal(1, _rig.Recv.index);
        }
        finally
        {
            // The indicator is a static reference to objects of this test's world, so it is
            // cleared before the rig is disposed.
            BHRecvManager.tr_load_dia = null;
        }
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 0)]
    public void Without_the_indicator_the_step_lights_nothing_and_only_resets_an_index_past_8(int before, int after)
    {
        // Without an indicator the index doesn't advance: 4 stays 4, while 9 is past the limit and
        // returns to 0.
        _rig.Recv.index = before;

        _rig.Recv.SetUI_logoscene_message();

        Assert.Equal(after, _rig.Recv.index);
    }
}
