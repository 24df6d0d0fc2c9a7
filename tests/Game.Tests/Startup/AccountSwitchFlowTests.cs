/*
 * Plays account linking and the change of character from end to end, with the title, the lobby and
 * a local peer in one rig. ToLobby takes a new guest from the title to a lobby with the options
 * open; a test then presses the account page's buttons and pumps until the screen shows the
 * result. Checks cover both sides: popups, settings and player data on the client, received
 * requests and sessions on the peer. The refusal of a switch is tested on a peer alone, by calling
 * its command directly.
 */
using Game.Net;
using Game.Startup;
using Game.UI;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Startup;

/// <summary>The account page's link, switch and restart against the local peer, from a guest's lobby to the linked login's character list.</summary>
public sealed class AccountSwitchFlowTests
{
    /// <summary>
    /// Seeds a chosen language and server 1, so that the title gets to its server step with no
    /// click; ToLobby waits for that step first.
    /// </summary>
    private static void LanguageAndServer(KeyValueStoreSeed s) =>
        s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey).Int(TitleScene.ServerNumberKey, 1);

    [Fact]
    public void A_guest_links_google_the_peer_moves_the_character_and_after_the_restart_google_finds_it()
    {
        using var rig = new TitleRig(LanguageAndServer, peerAccounts: true);
        var (_, lobby, registry) = ToLobby(rig, "device-link", "Linker");
        // The options keep their pages as children of tr_Page, and the account page is found by
        // its fixed index.
        var page = ((PopOption)registry.cPopOption!).tr_Page!.GetChild(PopOption.AccountPage).SceneObject.GetComponent<ViewMyaccount>()!;
        Assert.Equal("GUEST", GX.pd.platform);
        Assert.Equal(("Linker", "device-link"), (page.link.labelCharacterName!.Text, page.link.labelAccountData!.Text));
        page.OnClickAccountGoogleSwtiching();
        rig.PumpUntil(() => page.link.objAccountSwitchingConfirm!.ActiveSelf);
        page.OnClickAccountSwtichingOK();
        Assert.Equal(string.Empty, rig.Host.World.Settings!.GetString(TitleScene.LoginPlatformKey)); // before the reply
        var reboot = lobby.popReboot!; // the lobby's own, in front of the title it holds
        rig.PumpUntil(() => reboot.SceneObject.ActiveSelf);
        Assert.Contains(rig.Peer.Received(), r => r.Path == AccountSwitchingCommands.AccountSwitching && r.Json.Contains("\"target_login_id\":\"google-test\"", StringComparison.Ordinal));

        // Closing the notice restarts at the first scene; the title asks for the login kind again.
        reboot.OnClickClose();
        rig.PumpUntil(() => rig.Host.World.Scenes.ActiveScene.Name == GameScenes.Main && rig.Title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        // The title is read from the rig again, since the restart has gone back to the first scene
        // and this login must run on the title now standing there.
        var again = rig.Title;
        again.OnClickLogin();
        rig.PumpUntil(() => again.objLoginPlatformSelector!.ActiveSelf);
        again.OnClickGoogleLogin();
        var list = again.cPopInput!;
        rig.PumpUntil(() => list.SceneObject.ActiveSelf);
        Assert.Equal("google-test", GX.pd.login_id);
        // The character made under the device's login now fills the first slot of google-test,
        // which shows that the peer moved it.
        Assert.Equal("Linker", list.tr_slot[0].lb_name!.Text);
    }

    [Fact]
    public void After_a_link_nothing_polls_under_the_restart_notice_and_the_session_follows_the_characters()
    {
        using var rig = new TitleRig(LanguageAndServer, peerAccounts: true);
        var (_, lobby, registry) = ToLobby(rig, "device-poll", "Poller");
        var page = ((PopOption)registry.cPopOption!).tr_Page!.GetChild(PopOption.AccountPage).SceneObject.GetComponent<ViewMyaccount>()!;
        page.OnClickAccountGoogleSwtiching();
        rig.PumpUntil(() => page.link.objAccountSwitchingConfirm!.ActiveSelf);
        page.OnClickAccountSwtichingOK();
        var reboot = lobby.popReboot!;
        // Also waits for the last request to end, so that the count taken next has no late arrival
        // to come.
        rig.PumpUntil(() => reboot.SceneObject.ActiveSelf && !GX.gd.IsConnecting());
        string notice = reboot.o_labelContent!.Text;
        int asked = rig.Peer.Received().Count;

        // With a poll every 10 seconds this would run for 21, long enough for two polls to come
        // due if polling were still on.
        rig.Host.RunFor((Game.Lobby.MainScene.GuildChatPollSeconds * 2) + 1); // two polls' time under the notice
        rig.PumpUntil(() => !GX.gd.IsConnecting());
        // Compares the paths of the later requests with an empty list, so a failure names what was
        // sent.
        Assert.Equal([], rig.Peer.Received().Skip(asked).Select(r => r.Path));
        Assert.Equal(notice, reboot.o_labelContent.Text);

        // The session now stands for the login the characters moved to, with the same character played.
        lock (rig.Peer.State.Gate)
        {
            Assert.True(rig.Peer.State.Sessions.TryGetLogin(GX.pd.strRefreshSession, out string login));
            Assert.Equal(("google-test", "Poller"), (login, rig.Peer.State.Accounts.Chosen(login)?.HeroName));
        }
    }

    [Fact]
    public void A_change_of_character_hides_the_lobby_and_brings_back_the_character_choice_of_the_same_login()
    {
        using var rig = new TitleRig(LanguageAndServer, peerAccounts: true);
        var (title, lobby, registry) = ToLobby(rig, "device-change", "Changer");
        // The choice has been shown once already on the way to the lobby, so only a count above
        // this one proves that it came back.
        int choices = rig.CharacterChoices;
        var page = ((PopOption)registry.cPopOption!).tr_Page!.GetChild(PopOption.AccountPage).SceneObject.GetComponent<ViewMyaccount>()!;
        page.OnClickChangeCharacter();
        Assert.False(lobby.SceneObject.ActiveSelf);
        rig.PumpUntil(() => rig.CharacterChoices > choices && title.cPopInput!.SceneObject.ActiveSelf);
        // Half a second more lets the closing popups finish before their state is checked.
        rig.Host.RunFor(0.5);
        Assert.False(registry.cPopOption.SceneObject.ActiveSelf); // closed with the rest of the stack
        Assert.True(PopStack.popList.All(p => p is not PopOption));
        Assert.Equal("device-change", GX.pd.login_id);
        Assert.Equal("Changer", title.cPopInput!.tr_slot[0].lb_name!.Text);
    }

    [Fact]
    public void The_peer_refuses_a_switch_to_a_login_that_has_characters_of_its_own()
    {
        using var peer = InProcessServer.Open();
        peer.State.Accounts.Create(Characters(peer, "taken-login"), "Owner", "m");
        peer.State.Accounts.Create(Characters(peer, "guest-login"), "Guest", "m");
        Assert.True(peer.Commands.TryGet(AccountSwitchingCommands.AccountSwitching, out var command));
        const string json = "{\"target_login_id\":\"taken-login\"}";
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        // The last argument is the login that asks, while the JSON names the target, so this is
        // guest-login trying to move onto taken-login.
        var refused = Assert.Throws<CommandError>(() => command.Handle(new ServerRequest(command.Path, json, doc.RootElement, "guest-login")));
        Assert.Equal(Refusals.AccountSwitching.TargetHasCharacters, refused.Index);
        // A refusal must leave both sides as they were: the guest keeps its character, and the
        // target still has its single one, Owner.
        Assert.True(peer.State.Accounts.HasCharacters("guest-login"));
        Assert.Equal("Owner", peer.State.Accounts.ByOtp(peer.State.Accounts.IssueOtp("taken-login").Otp)!.Value.Characters.Single().HeroName);
    }

    // A guest of the device makes a character and starts; the lobby's registry has its popups.
    private static (TitleScene Title, Game.Lobby.MainScene Lobby, PopupManager Registry) ToLobby(TitleRig rig, string device, string hero)
    {
        // Must be set before the guest login, which takes the device's identifier as its login id.
        NetServices.DeviceUniqueIdentifier = () => device;
        var title = rig.Title;
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.SELECTING_SERVER);
        title.OnClickLogin();
        rig.PumpUntil(() => title.eStep == TitleScene.E_Step.WAITING_PLATFROM_CHOICE);
        title.OnClickGuestLogin();
        var choice = title.cPopInput!;
        rig.PumpUntil(() => choice.SceneObject.ActiveSelf);
        // Waits just past the background's fade before the first slot is clicked.
        rig.Host.RunFor(PopInput.BackgroundFadeSeconds + 0.05);
        choice.tr_slot[0].OnClick();
        choice.cPopAddCharacter!.input_name!.Value = hero;
        choice.cPopAddCharacter.OpenPopCheck();
        choice.cPopCheck!.OnClickYes();
        // The new character exists only once the peer has replied, which turns the slot to LOGIN.
        // The first click on the slot began the creation; the second, below, selects the character
        // for OnClickOk.
        rig.PumpUntil(() => choice.tr_slot[0].type == LoginSlotType.LOGIN);
        choice.tr_slot[0].OnClick();
        choice.OnClickOk();
        var lobby = title.main!;
        rig.PumpUntil(() => lobby.IsStarted);
        var registry = lobby.SceneObject.GetComponent<PopupManager>()!;
        registry.Open(E_PopupState.POP_OPTION);
        rig.Host.RunFor(1.0);
        return (title, lobby, registry);
    }

    /// <summary>
    /// Gets at a login's character list by issuing an Otp and looking the account up by it. If the
    /// lookup found nothing, Value would throw, so a test cannot go on with a missing account.
    /// </summary>
    private static List<ServerCharacter> Characters(InProcessServer peer, string login)
    {
        peer.State.Accounts.IssueOtp(login);
        return peer.State.Accounts.ByOtp(peer.State.Accounts.IssueOtp(login).Otp)!.Value.Characters;
    }
}
