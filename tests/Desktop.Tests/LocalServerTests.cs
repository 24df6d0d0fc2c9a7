using Game;
using Engine.Hosting;
using Game.Startup;
using Game.Net;
using Game.UI;

namespace Desktop.Tests;

/// <summary>The program's default server: the local peer started in-process, which a cold start signs in against.</summary>
public sealed class LocalServerTests
{
    [Fact]
    public void TheDefaultRunStartsTheLocalPeerAndAColdStartReachesTheCharacterList()
    {
        var folder = Directory.CreateTempSubdirectory("local-server-test");
        try
        {
            // The program points its world at the server once the window's world exists.
            using var host = new HeadlessHost(Path.Combine(folder.FullName, "settings.json"));
            using var peer = Program.PointAtServer(null)!;
            Assert.StartsWith("http://127.0.0.1:", peer.BaseAddress, StringComparison.Ordinal);
            Assert.Equal(peer.BaseAddress, ProtocolSettings.Current.InformationUrl);
            Assert.Equal(peer.ProbeUrl, ProtocolSettings.Current.ProbeUrl);

            host.World.Settings!.SetString(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
            host.World.Settings.SetString(TitleScene.LoginPlatformKey, "GUEST");
            host.World.Settings.SetInt(TitleScene.ServerNumberKey, 1);
            Program.UseDeviceId(host.World.Settings);
            string device = NetServices.DeviceUniqueIdentifier();
            Program.UseDeviceId(host.World.Settings);
            Assert.Equal(32, device.Length);
            Assert.Equal(device, NetServices.DeviceUniqueIdentifier()); // kept, not made anew
            GX.gd.strClientVersion = "1.0.0";
            BHRecvManager.Instance.bnextScene = false;
            GameScenes.Register(host.World);
            host.World.Scenes.LoadScene(GameScenes.Main);
            host.Step();
            var title = host.World.Scenes.Find(nameof(TitleScene))!.GetComponent<TitleScene>()!;
            Assert.True(host.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER, HostPumping.Idle, 60), "no server list");

            // The local peer's own account commands answer: no stand-in here.
            title.OnClickLogin();
            Assert.True(host.PumpUntil(() => title.bCharacterListShown, HostPumping.Idle, 60), "stopped at " + title.eStep);
            Assert.NotNull(GX.pd.tAccount_list);
            Assert.Contains(peer.Received(), r => r.Path == "BHAccount/GetAccountList" && r.Json.Contains(device, StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AServerOnTheCommandLineReplacesTheLocalPeer()
    {
        using var world = new TestWorld();
        var before = ProtocolSettings.Current;
        Assert.Null(Program.PointAtServer(new Uri("https://game.example.test:8443/info")));
        Assert.Equal("https://game.example.test:8443/info/", ProtocolSettings.Current.InformationUrl);
        Assert.NotEqual(before.ProbeUrl, ProtocolSettings.Current.ProbeUrl); // not the embedded server's probe
        Assert.Equal("https://game.example.test:8443/generate_204", ProtocolSettings.Current.ProbeUrl);
    }
}
