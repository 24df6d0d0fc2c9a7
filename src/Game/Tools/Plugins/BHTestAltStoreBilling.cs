/*
 * Drives a payment round trip through the platform's store adapter and shows how it ends. Init
 * creates the adapter once and registers Receive as its callback; the payment buttons then send
 * requestPayment through it. Receive takes the answers by method name: a successful payment leads
 * straight to a verifyReceipt call, and a failed verification is shown in the desktop store's
 * dialog. The init flag and the adapter live in State, fetched from the current GameContext, so
 * Init has to run before a payment button has any effect.
 */
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.UI.Immediate;
using Game.Bridges;
using Game.Platform;
using Game.Startup;

namespace Game.Tools.Plugins;

/// <summary>
/// The second store's adapter without the game: five fixed test products paid and verified. The
/// adapter answers the bridge's receiver name, which this panel's object bears.
/// </summary>
public sealed class BHTestAltStoreBilling : BHTestPanel
{
    public static readonly IReadOnlyList<(string Id, string Name)> TestProducts =
    [
        ("tamble_point_1", "Tamble.Point (소)"),
        ("tamble_point_2", "Tamble.Point (중)"),
        ("tamble_point_3", "Tamble.Point (대)"),
        ("tamble_point_4", "Tamble.Point (특대)"),
        ("tamble_point_5", "Tamble.Point (왕)"),
    ];

    /// <summary>
    /// Paired with TestProducts by index: OnGui uses the same i for both, so the two lists must
    /// keep the same length and order.
    /// </summary>
    private static readonly string[] s_payCaptions = ["one pur 1", "one pur 2", "one pur 3", "one pur 4", "one pur 5"];

    public string appId = ClientSettings.LoadDefault().TryGetString(AltStoreBilling.AppIdSetting, out string? id) ? id : string.Empty;
    public string strTID = "~";

    private static State S => GameContext.Current.Get<State>();

    public static bool bInit => S.init;

    public static bool _isDebugInApp => true;

    /// <summary>The adapter once made.</summary>
    public static IStoreAdapter? iapRequestAdapter => S.adapter;

    public override void OnGui(ScreenGui gui)
    {
        gui.FontSize = StoreFontSize;
        if (gui.Button(Slot(0), "one init"))
        {
            Init();
        }

        for (int i = 0; i < s_payCaptions.Length; i++)
        {
            // Five rows fill the first column; the last goes on in the second.
            if (gui.Button(i < 4 ? Slot(i + 1) : Slot(i - 4, 1), s_payCaptions[i]))
            {
                // With i = 4 the button sits at row 0 of column 1 and buys tamble_point_5; i = 0
                // to 3 take rows 1 to 4, below the init button.
                RequestPayment(TestProducts[i].Id, TestProducts[i].Name);
            }
        }
    }

    public void Init()
    {
        if (S.init)
        {
            return;
        }

        var adapter = PlatformServices.StoreAdapter;
        if (adapter.Create(nameof(AltStoreBilling), Receive, _isDebugInApp))
        {
            S.adapter = adapter;
        }

        // Set whatever Create returned, so bInit tells that Init has run, while a non-null
        // iapRequestAdapter tells that there is an adapter to call.
        S.init = true;
    }

    /// <summary>
    /// Does nothing while the adapter is null. The outcome comes back through Receive, not from
    /// this call.
    /// </summary>
    public void RequestPayment(string productId, string productName) => S.adapter?.Call("requestPayment", appId, productId, productName, "-", "-");

    /// <summary>An answer of the adapter, by method name; every answer is logged.</summary>
    public void Receive(string method, string json)
    {
        Log.Info(method + " " + json);
        var answer = Parse(json);
        // Reads a string node as its bare text and other nodes through ToString, so a status sent
        // as the number 0 or as the string "0" both compare equal to "0". A missing node gives
        // null.
        string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue(out string? text) ? text : node?.ToString();
        switch (method)
        {
            // A payment answer with another code, or with none, matches no case and ends with the
            // log line above.
            case "PaymentResponse" when Text(answer?["result"]?["code"]) == DesktopStore.PaymentOk:
                string txid = Text(answer?["result"]?["txid"]) ?? string.Empty;
                string receipt = Text(answer?["result"]?["receipt"]) ?? string.Empty;
                S.adapter?.Call("verifyReceipt", appId, txid, receipt);
                break;
            // Only a status that is present and not "0" is reported; a status of "0" or a missing
            // one opens no dialog.
            case "ReceiptVerificationResponse" when Text(answer?["status"]) is { } status && status != "0":
                Tell(Text(answer?["detail"]) + " " + Text(answer?["message"]));
                break;
            case "ReceiptVerificationError":
                Tell(Text(answer?["errorCode"]) + " " + Text(answer?["errorMessage"]));
                break;
        }
    }

    private static void Tell(string text) => PlatformServices.DesktopStore.Dialog?.Tell(AltStoreBilling.VerifyErrorTitle, text);

    private static JsonNode? Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json);
        }
        catch (System.Text.Json.JsonException)
        {
            // Text that is not JSON becomes null, and the ?[ ] lookups in Receive turn that into
            // missing fields instead of an exception.
            return null;
        }
    }

    private sealed class State
    {
        public bool init;
        public IStoreAdapter? adapter;
    }
}
