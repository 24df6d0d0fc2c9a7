using Game.Startup;

namespace Game.Net;

/// <summary>
/// The developer's purchase test run: "purchases.testFlag" (0 or 1, 0 when absent) is sent as
/// "purchase_test_flag" and, when 1, the receipt commands send a made-up order id and the token of
/// "purchases.testToken". No build carries a test token; without that setting the store's token is sent.
/// </summary>
public sealed class PurchaseTestSettings
{
    public const string TestFlagSetting = "purchases.testFlag";
    public const string TestTokenSetting = "purchases.testToken";

    private PurchaseTestSettings(int testFlag, string? testToken)
    {
        TestFlag = testFlag;
        TestToken = testToken;
    }

    /// <summary>The settings in force: those beside the program unless the program set others first.</summary>
    public static PurchaseTestSettings Current
    {
        get => GameContext.Current.Get<Slot>().settings ??= From(ClientSettings.LoadDefault());
        set => GameContext.Current.Get<Slot>().settings = value;
    }

    /// <summary>Real purchases: flag 0, no token.</summary>
    public static PurchaseTestSettings Off { get; } = new(0, null);

    public int TestFlag { get; }

    public bool IsTestRun => TestFlag == 1;

    /// <summary>The token the test run sends; null to keep the store's.</summary>
    internal string? TestToken { get; }

    public static PurchaseTestSettings From(ClientSettings settings)
    {
        int flag = 0;
        if (settings.TryGetString(TestFlagSetting, out string? text))
        {
            flag = text switch
            {
                "0" => 0,
                "1" => 1,
                _ => throw new SettingsException($"{settings.Source}: the setting \"{TestFlagSetting}\" must be 0 or 1."),
            };
        }

        string? token = settings.TryGetString(TestTokenSetting, out string? value) && value.Length > 0 ? value : null;
        return new PurchaseTestSettings(flag, token);
    }

    public override string ToString() => $"purchase test flag {TestFlag}";

    private sealed class Slot
    {
        public PurchaseTestSettings? settings;
    }
}
