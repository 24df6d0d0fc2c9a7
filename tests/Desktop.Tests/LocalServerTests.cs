/*
 * Checks how Program.PointAtServer chooses the server: with no address it starts the local peer
 * in-process, and with one it only redirects the protocol settings. The cold start test then
 * drives the title scene against that peer up to the character list. The last test gives it a
 * damaged database and follows the notice until the player's answer starts a new store.
 * ProtocolSettings.Current is read back after each call, so a world or host has to exist first.
 */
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
            // A null address selects the local peer, which the caller owns and must dispose; a
            // given address returns null instead.
            using var peer = Program.PointAtServer(null)!;
            Assert.StartsWith("http://127.0.0.1:", peer.BaseAddress, StringComparison.Ordinal);
            Assert.Equal(peer.BaseAddress, ProtocolSettings.Current.InformationUrl);
            Assert.Equal(peer.ProbeUrl, ProtocolSettings.Current.ProbeUrl);

            // The choices a player would make on a first start are stored before the scene loads,
            // so the title finds them already made.
            host.World.Settings!.SetString(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
            host.World.Settings.SetString(TitleScene.LoginPlatformKey, "GUEST");
            host.World.Settings.SetInt(TitleScene.ServerNumberKey, 1);
            Program.UseDeviceId(host.World.Settings);
            string device = NetServices.DeviceUniqueIdentifier();
            // The second call stands for a later start with the same settings: it has to find the
            // stored id again.
            Program.UseDeviceId(host.World.Settings);
            Assert.Equal(32, device.Length);
            Assert.Equal(device, NetServices.DeviceUniqueIdentifier()); // kept, not made anew
            GX.gd.strClientVersion = "1.0.0";
            BHRecvManager.Instance.bnextScene = false;
            GameScenes.Register(host.World);
            host.World.Scenes.LoadScene(GameScenes.Main);
            host.Step();
            var title = host.World.Scenes.Find(nameof(TitleScene))!.GetComponent<TitleScene>()!;
            // Login can be clicked only once the title has reached server selection, so the frames
            // are pumped until then.
            Assert.True(host.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER, HostPumping.Idle, 60), "no server list");

            // The local peer's own account commands answer: no stand-in here.
            title.OnClickLogin();
            Assert.True(host.PumpUntil(() => title.bCharacterListShown, HostPumping.Idle, 60), "stopped at " + title.eStep);
            Assert.NotNull(GX.pd.tAccount_list);
            // The request carries the device id made above, which ties the list shown to this peer
            // and this install.
            Assert.Contains(peer.Received(), r => r.Path == "BHAccount/GetAccountList" && r.Json.Contains(device, StringComparison.Ordinal));
        }
        finally
        {
            // The host and the peer are declared inside the try, so both are disposed before their
            // folder is deleted.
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
        // The probe address keeps the scheme, host and port but drops the path: "/info" is
        // replaced by "/generate_204", while the information address above only gains a closing
        // slash.
        Assert.Equal("https://game.example.test:8443/generate_204", ProtocolSettings.Current.ProbeUrl);
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("a dropped table")]
    public void ADamagedDatabaseIsToldBeforeItIsTouchedAndTheAnswerSetsItAsideAndStartsANewOne(string kind)
    {
        var folder = Directory.CreateTempSubdirectory("damaged-db-test");
        // Declared outside the try so that the cleanup can stop the new server before it deletes
        // the folder holding its database.
        LocalServer.Hosting.LocalGameServer? started = null;
        try
        {
            using var world = new TestWorld();
            string path = Path.Combine(folder.FullName, LocalServer.Store.ServerStore.DefaultFileName);
            if (kind == "not a database")
            {
                File.WriteAllText(path, new string('x', 4096));
            }
            else
            {
                using (var peer = LocalServer.Hosting.InProcessServer.Open(path))
                {
                    peer.State.Accounts.IssueOtp("kept");
                }

                // Without pooling, closing the connection releases the file, which is then read
                // and later set aside. The connection closes at the end of this block, before the
                // bytes are taken.
                using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
                connection.Open();
                using var drop = connection.CreateCommand();
                drop.CommandText = "DROP TABLE goods";
                drop.ExecuteNonQuery();
            }

            // The damaged content is remembered here and compared twice: at the old path before
            // the answer, and at the ".damaged" path after it.
            byte[] bytes = File.ReadAllBytes(path);
            var error = Assert.Throws<LocalServer.Store.ServerStoreException>(() => Program.PointAtServer(null, path));
            bool failed = false;

            // This call only posts the notice. The two callbacks run from the answer, one with the
            // new server and the other on failure.
            Program.TellDamagedStore(path, error, peer => started = peer, () => failed = true);

            var notice = StartNotice.Pending!;
            Assert.Equal((Program.DamagedTitleKey, Program.DamagedTextKey), (notice.TitleKey, notice.TextKey));
            Assert.Equal([error.Message, path + ".damaged"], notice.Args);
            Assert.Contains(path, error.Message, StringComparison.Ordinal);
            Assert.Equal(bytes, File.ReadAllBytes(path)); // nothing moves before the player's answer

            notice.Answered();

            Assert.False(failed);
            Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged"));
            Assert.NotNull(started);
            Assert.Equal(started!.BaseAddress, ProtocolSettings.Current.InformationUrl);
            // The account request is served by the new store, which holds no characters for this
            // id.
            Assert.Empty(started.State.Accounts.IssueOtp("kept").Characters);
        }
        finally
        {
            started?.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
