/*
 * Checks that the account list request carries the platform name from the settings in both os_type
 * and platform, by editing the settings text, sending through a recording transport and decrypting
 * the one post it kept.
 */
using Game.Startup;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The platform name the identity commands send comes from the settings, the engine's desktop name by default.</summary>
public sealed class PlatformNameTests
{
    private static ProtocolSettings Settings(string? platform)
    {
        // The edits match the settings text exactly, spacing included; otherwise Replace would
        // change nothing. For null the key is renamed, so the setting is absent and the default
        // applies.
        string json = File.ReadAllText(ClientSettings.DefaultPath);
        json = platform is null
            ? json.Replace("\"platform\": \"Desktop\"", "\"other\": \"x\"", StringComparison.Ordinal)
            : json.Replace("\"platform\": \"Desktop\"", $"\"platform\": \"{platform}\"", StringComparison.Ordinal);
        return ProtocolSettings.From(ClientSettings.Parse(json, "settings.json"));
    }

    [Theory]
    [InlineData(null, Engine.Hosting.EnginePlatform.Desktop)]
    [InlineData("Desktop", "Desktop")]
    [InlineData("Kiosk", "Kiosk")]
    public void The_identity_commands_send_the_configured_platform(string? setting, string sent)
    {
        var transport = new RecordingTransport();
        using var rig = new NetRig(transport, settings: _ => Settings(setting).WithServer(NetRig.Server, NetRig.Server + "generate_204"));

        rig.Send.BHAccountGetAccountList();

        string json = BHDEFINE.Decrypt256(Assert.Single(transport.Posts).Value!, 1);
        Assert.Contains($"\"os_type\":\"{sent}\",\"platform\":\"{sent}\"", json, StringComparison.Ordinal);
    }
}
