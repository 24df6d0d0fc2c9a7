using Engine.Settings;

namespace Game.Tests.Startup;

/// <summary>Settings stored before the title starts, as an earlier run left them.</summary>
public sealed class KeyValueStoreSeed(KeyValueStore store)
{
    public KeyValueStoreSeed Text(string key, string value)
    {
        store.SetString(key, value);
        return this;
    }

    public KeyValueStoreSeed Int(string key, int value)
    {
        store.SetInt(key, value);
        return this;
    }
}
