/*
 * Checks how the test switches are read from the settings and what they change in the title and
 * the lobby. Some switches are static members of PTestManager and others sit on its Instance, so
 * the tests that set them first build a world, rig or bed, or set them through the rig's setUp
 * callback.
 */
using Game.Data;
using Game.Startup;
using Game.Tests.Startup;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The build's test switches: their defaults and settings, and what the title, the options and the community button do with them.</summary>
public sealed class PTestManagerTests
{
    /// <summary>
    /// The flags run muffler, direct, ios, beta. Only the muffler defaults to true, so the second
    /// case turns all four round. In the third, "yes" is not a boolean and direct login keeps its
    /// default of false.
    /// </summary>
    [Theory]
    [InlineData("{}", true, false, false, false)]
    [InlineData("""{ "test": { "directLogin": true, "iosPlatform": true, "betaTesting": true, "avatarMufflerMoved": false } }""", false, true, true, true)]
    [InlineData("""{ "test": { "directLogin": "yes" } }""", true, false, false, false)]
    public void The_switches_come_from_the_settings_file_with_the_build_defaults(string json, bool muffler, bool direct, bool ios, bool beta) =>
        Assert.Equal(new PTestManager.BuildSwitches(muffler, direct, ios, beta), PTestManager.Read(ClientSettings.Parse(json, "test")));

    [Fact]
    public void The_build_settings_keep_the_defaults_and_init_clears_the_modes()
    {
        using var world = new TestWorld();
        var test = PTestManager.Instance;
        // Set to true beforehand, so the false values below can only come from Init.
        test.isCheatMode = test.isFps = test.isHeap = true;

        test.Init();

        Assert.Equal((false, false, false), (test.isCheatMode, test.isFps, test.isHeap));
        Assert.Equal((true, false, false, false, true), (PTestManager.bAvatarMufflerMoved, PTestManager.bDirectLogin, PTestManager.bIOSPlatform, test.bBetaTesting, test.bOpenContents));
    }

    [Fact]
    public void Direct_login_skips_the_language_step_and_takes_the_first_server_without_the_list()
    {
        using var rig = new TitleRig(servers: TitleRig.Servers(3), setUp: static _ => PTestManager.bDirectLogin = true);

        rig.PumpUntil(() => GX.pd.tConnectServer is not null);

        Assert.Equal(1, GX.pd.tConnectServer!.server_index);
        Assert.False(rig.Title.objPopServerSelect!.ActiveSelf);
        Assert.False(rig.Title.PopLanguage!.SceneObject.ActiveSelf);
        // Even an explicit click on the server button has to leave the list closed.
        rig.Title.OnClickSelectServer();
        Assert.False(rig.Title.objPopServerSelect.ActiveSelf);
    }

    [Fact]
    public void The_ios_switch_hides_the_iphone_entries_and_the_beta_switch_keeps_the_community_page_closed()
    {
        using var lobby = new LobbyPopupBed();
        PTestManager.bIOSPlatform = true;
        PTestManager.Instance.bBetaTesting = true;
        // Both switches are set before the options open, as the check looks at what the opened
        // page has hidden.
        lobby.OpenOptions().OnClickEtcPage();

        GX.gd.ShowCafeHome(false);

        Assert.False(lobby.Page<ViewEtc>().obj_disableList[0].ActiveSelf);
        Assert.Equal(GameData.TestBuildText, lobby.Ticker);
        // The ticker text alone could appear beside an opened page, so the list of opened
        // addresses is checked too.
        Assert.Empty(lobby.Urls.Opened);
    }
}
