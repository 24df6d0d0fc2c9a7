/*
 * Listens to the platform's push service and shows the latest token. Start subscribes both
 * handlers outside the editor, OnTokenReceived rebuilds the caption that OnGui draws, and
 * OnDestroy unsubscribes if Start had subscribed.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI.Immediate;
using Game.Platform;

namespace Game.Tools.Plugins;

/// <summary>The push service: the token received so far on a label (never logged), each message logged with its sender.</summary>
public sealed class BHTestPush : BHTestPanel
{
    public const string TokenCaption = "push token : ";

    public string sToken = string.Empty;

    private string _caption = TokenCaption;
    private bool _subscribed;

    /// <summary>What the label shows.</summary>
    public string Caption => _caption;

    /// <summary>
    /// The 200 matches the manager's PageButtonWidth, keeping the label clear of "prev" and "next":
    /// on a screen 1280 wide it ends at 1080.
    /// </summary>
    public override void OnGui(ScreenGui gui) => gui.Label(new Rect(0f, 0f, gui.ScreenWidth - 200f, ButtonHeight * 2f), _caption);

    protected override void Start()
    {
        // In the editor nothing is subscribed, so the label keeps the bare TokenCaption.
        if (_subscribed || PlatformServices.IsEditor)
        {
            return;
        }

        _subscribed = true;
        PlatformServices.Push.TokenReceived += OnTokenReceived;
        PlatformServices.Push.MessageReceived += OnMessageReceived;
    }

    protected override void OnDestroy()
    {
        // The push service is reached statically and can outlive the panel; without this its
        // events would go on holding and calling a destroyed panel.
        if (_subscribed)
        {
            PlatformServices.Push.TokenReceived -= OnTokenReceived;
            PlatformServices.Push.MessageReceived -= OnMessageReceived;
        }
    }

    private void OnTokenReceived(string token)
    {
        sToken = token;
        _caption = TokenCaption + token;
    }

    private static void OnMessageReceived(PushMessage message) => Log.Info("Received a new message from: " + message.From + " " + message.NotificationBody);
}
