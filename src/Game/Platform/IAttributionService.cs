namespace Game.Platform;

/// <summary>The install-attribution service: configured and started once, then named events with text values.</summary>
public interface IAttributionService
{
    void SetDeveloperKey(string key);

    void SetDebug(bool on);

    void SetAppId(string appId);

    void Start(string developerKey, string callbackObject);

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
