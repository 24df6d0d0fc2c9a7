using Game.Net;
using Game.Startup;

namespace TestKit;

/// <summary>The build's protocol keys, for test data made before any world exists (settings are immutable, so one copy serves all).</summary>
public static class TestKeys
{
    public static ProtocolSettings Protocol { get; } = ProtocolSettings.From(ClientSettings.LoadDefault());
}
