using Engine.Diagnostics;
using Game.Data;
using Game.Platform;
using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// Reports the player's milestones to the install-attribution service, on the two global editions
/// only; elsewhere every call does nothing. Events sent before <see cref="Init"/> are lost with a
/// local error line.
/// </summary>
public sealed class BHAttribution : Singleton<BHAttribution>
{
    /// <summary>The settings of the service's developer key, the application id it is given and the callback object's name.</summary>
    public const string DevKeySetting = "attribution.devKey";
    public const string AppIdSetting = "attribution.appId";
    public const string CallbackSetting = "attribution.callbackObject";

    public const string NotStartedLine = "BHAttribution: the attribution service is not initialised; the event is not sent.";

    public bool bInited;

    public bool isAvailable = true;

    public Dictionary<string, string> defaultEvent = new(StringComparer.Ordinal);

    protected override void InitData()
    {
    }

    public bool IsAvailable() => isAvailable && GX.gd.platformType is PlatformType.GOOGLE_GLOBAL or PlatformType.IOS_GLOBAL;

    /// <summary>Starts the service once, on a global edition.</summary>
    public override void Init()
    {
        if (!IsAvailable() || bInited)
        {
            return;
        }

        defaultEvent.Clear();
        defaultEvent["version"] = GX.gd.strClientVersion ?? string.Empty;
        var settings = ClientSettings.LoadDefault();
        string key = Setting(settings, DevKeySetting);
        var service = PlatformServices.Attribution;
        service.SetDeveloperKey(key);
        service.SetDebug(false);
        service.SetAppId(Setting(settings, AppIdSetting));
        service.Start(key, Setting(settings, CallbackSetting));
        bInited = true;
    }

    public void SendEvent(string key)
    {
        if (!Started())
        {
            return;
        }

        PlatformServices.Attribution.SendEvent(key, defaultEvent);
    }

    /// <summary>The standard purchase event with the SKU's store price, then the given event.</summary>
    public void SendEvent_Purchase(string key, string sku)
    {
        if (!Started())
        {
            return;
        }

        string currency = GX.gd.GetUICurrencyCodeAndPrice(sku, out string price);
        PlatformServices.Attribution.SendEvent(BHAttributionEvent.PURCHASE, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [BHAttributionEvent.REVENUE] = price,
            [BHAttributionEvent.CURRENCY] = currency,
        });
        PlatformServices.Attribution.SendEvent(key, defaultEvent);
    }

    private bool Started()
    {
        if (!IsAvailable())
        {
            return false;
        }

        if (!bInited)
        {
            Log.Error(NotStartedLine);
            return false;
        }

        return true;
    }

    private static string Setting(ClientSettings settings, string key) => settings.TryGetString(key, out string? value) ? value : string.Empty;
}
