/*
 * Checks what is generated from WebCommand and ReplyHandler attributes: the command field, the
 * method that builds the request, the callback field and the dispatch case for the reply. Host
 * wraps each probe in a partial class named Sender, GeneratorRun runs the generator, and the tests
 * compare the text it writes. Declarations that cannot be served must give one error and no
 * output.
 */
using Generators;

namespace Game.Tests.Generators;

public sealed class WebCommandGeneratorTests
{
    private const string Usings = "using System.Collections.Generic;\nusing Game.Net;\nusing Game.Net.Records;\nnamespace Probe;\n";

    /// <summary>
    /// Sender has to be partial, because the generator supplies the bodies of its partial methods
    /// in another part of the class.
    /// </summary>
    private static string Host(string body) => Usings + "public sealed partial class Sender\n{\n" + body + "\n}\n";

    [Fact]
    public void A_declaration_gives_its_field_request_body_callback_field_and_dispatch_row()
    {
        // In Keys, a name with a kind takes its value from the parameter of that name, while a
        // dollar sign marks a provided value: $s_grade is found in the class itself and
        // $AccountOtp in WebKeys. The second command covers the other options, with no head and an
        // overlay flag passed by the caller.
        var (diagnostics, generated) = GeneratorRun.Run(new WebCommandGenerator(), Host("""
            private static readonly WebKey s_grade = WebKey.Provided("grade", WebValue.Int, static () => 3);

            [WebCommand(7001, "BHProbe/Hello", "WebProbeHello", typeof(T_WEB_USER), Callback = "callback_probe_hello",
                Keys = "name:Text $s_grade count:IntAsText $AccountOtp uids:LongList")]
            public partial void BHProbeHello(string name, int count, List<long> uids);

            [WebCommand(7002, "BHProbe/Quiet", "WebProbeQuiet", typeof(T_WEB_USER), Head = WebHead.None, Options = WebCommandOptions.CallerOverlay)]
            public partial void BHProbeQuiet(bool overlay);
            """));

        Assert.True(diagnostics.IsEmpty, string.Join("\n", diagnostics));
        // The field name is the method name without its leading BH. The expected text stops at a
        // comma because only the start of the initializer is checked.
        Assert.Contains("public static readonly global::Game.Net.WebCommand<global::Game.Net.Records.T_WEB_USER> ProbeHello = new(7001, \"BHProbe/Hello\", global::Game.Net.WebKeys.SessionHead, \"WebProbeHello\", static r => ref r.callback_probe_hello,", generated);
        // Version and SessionId come from the default head and precede the declared keys, which
        // keep the order they have in Keys.
        string[] body =
        [
            "var body = ProbeHello.Begin();",
            "body.Provided(global::Game.Net.WebKeys.Version);",
            "body.Provided(global::Game.Net.WebKeys.SessionId);",
            "body.Text(\"name\", @name);",
            "body.Provided(s_grade);",
            "body.IntAsText(\"count\", @count);",
            "body.Provided(global::Game.Net.WebKeys.AccountOtp);",
            "body.LongList(\"uids\", @uids);",
            "SetWebEvent(body.Command, ProbeHello.Overlay);",
        ];
        var lines = generated.Split('\n').Select(static l => l.Trim()).ToList();
        int at = lines.IndexOf("public partial void BHProbeHello(string name, int count, List<long> uids)");
        Assert.True(at >= 0, generated);
        // Skipping two lines passes the signature and the opening brace, so the body is compared
        // line by line and in order.
        Assert.Equal(body, lines.Skip(at + 2).Take(body.Length));
        // With CallerOverlay the method forwards its own overlay argument in place of the
        // command's Overlay value used above.
        Assert.Contains("SetWebEvent(body.Command, overlay);", generated);
        Assert.Contains("public global::System.Action<global::Game.Net.Records.T_WEB_USER>? callback_probe_hello;", generated);
        Assert.Contains("callback_probe_hello = Live(callback_probe_hello);", generated);
        Assert.Contains("case 7001:", generated);
        Assert.Contains("var record = Sender.ProbeHello.Read(json);", generated);
        Assert.Contains("7001 or 7002 => true,", generated);
        // This match spans two lines and includes the indentation, so it needs the untrimmed text
        // with carriage returns removed.
        Assert.Contains("ProbeHello,\n        ProbeQuiet,", generated.Replace("\r", ""));
    }

    /// <summary>
    /// GEN001 and GEN002 are a repeated id and a repeated path. GEN003 to GEN006 are faults in
    /// Keys: an unknown kind, a key without a parameter, an Int key on a long, and an unknown
    /// provided value. GEN007 is a method that is not partial, and GEN008 declares session_id
    /// although the default head already provides SessionId. GEN010 shares one callback between two
    /// record types. GEN014 names a command that is not declared, and GEN015 gives a declared
    /// command's id as a number.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        {
            "GEN001",
            """
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public partial void BHProbeA();
            [WebCommand(7001, "BHProbe/B", "WebB", typeof(T_WEB_USER))] public partial void BHProbeB();
            """
        },
        {
            "GEN002",
            """
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public partial void BHProbeA();
            [WebCommand(7002, "BHProbe/A", "WebB", typeof(T_WEB_USER))] public partial void BHProbeB();
            """
        },
        { "GEN003", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Keys = "name:Txt")] public partial void BHProbeA(string name);""" },
        { "GEN004", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Keys = "name:Text")] public partial void BHProbeA();""" },
        { "GEN005", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Keys = "count:Int")] public partial void BHProbeA(long count);""" },
        { "GEN006", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Keys = "$Nowhere")] public partial void BHProbeA();""" },
        { "GEN007", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public void BHProbeA() { }""" },
        { "GEN008", """[WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Keys = "session_id:Text")] public partial void BHProbeA(string s);""" },
        {
            "GEN010",
            """
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER), Callback = "callback_a")] public partial void BHProbeA();
            [WebCommand(7002, "BHProbe/B", "WebB", typeof(T_WEB_USER_ITEM), Callback = "callback_a")] public partial void BHProbeB();
            """
        },
        {
            "GEN014",
            """
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public partial void BHProbeA();
            [ReplyHandler("ProbeB")] public void OnProbeB(string json) { }
            """
        },
        {
            "GEN015",
            """
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public partial void BHProbeA();
            [ReplyHandler(7001)] public void OnProbeA(string json) { }
            """
        },
    };

    [Fact]
    public void A_reply_handler_naming_its_command_takes_the_command_s_protocol_id()
    {
        // ProbeA exists only in the generator's output, so the attribute argument cannot be bound
        // while the generator runs, yet the handler must still end up under 7001. The id 7100
        // belongs to no declared command, and there the plain number is accepted.
        var (diagnostics, generated) = GeneratorRun.Run(new WebCommandGenerator(), Host("""
            [WebCommand(7001, "BHProbe/A", "WebA", typeof(T_WEB_USER))] public partial void BHProbeA();
            [ReplyHandler(nameof(ProbeA))] public void OnProbeA(string json) { }
            [ReplyHandler(7100)] public void OnUndeclared(string json) { }
            """));

        Assert.True(diagnostics.IsEmpty, string.Join("\n", diagnostics));
        var lines = generated.Replace("\r", "").Split('\n').Select(static l => l.Trim()).ToList();
        // The handler call must directly follow its case label. If the label is missing, IndexOf
        // gives -1, the first line is compared instead, and the assertion fails.
        Assert.Equal("OnProbeA(json);", lines[lines.IndexOf("case 7001:") + 1]);
        Assert.Equal("OnUndeclared(json);", lines[lines.IndexOf("case 7100:") + 1]);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_declaration_the_generator_cannot_serve_is_a_compile_error(string id, string declarations)
    {
        var (diagnostics, generated) = GeneratorRun.Run(new WebCommandGenerator(), Host(declarations));

        var error = Assert.Single(diagnostics);
        Assert.Equal(id, error.Id);
        Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, error.Severity);
        // One bad declaration withholds the output for the complete class, including any valid
        // command beside it, as in the GEN014 row.
        Assert.Empty(generated);
    }
}
