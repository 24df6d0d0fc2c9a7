using Engine.Hosting;
using Game.Lobby;
using Game.Platform;
using Game.Startup;
using Game.UI;
using LocalServer.Hosting;

namespace Game.Tests.Startup;

/// <summary>The guest sign-in that skips the title's screens, over the in-process local server.</summary>
public sealed class GuestSignInTests : IDisposable
{
    private readonly InProcessServer _peer = InProcessServer.Open();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _peer.Dispose();
    }

    // Signed in as a guest, the account page offers the links a guest may make, not three dead buttons.
    [Fact]
    public void A_guest_signed_in_without_the_title_is_a_guest_to_the_server_and_on_the_account_page()
    {
        InProcessLobby.Reach(_host.World, null, _peer, l => _host.RunUntil(l.Until, l.Steps / 60.0), "page-guest", loginKind: "GUEST"); // as the program's road to a screen alone

        Assert.Equal("GUEST", GX.pd.platform);
        Assert.Equal("GUEST", _peer.State.Accounts.Chosen("page-guest")!.LoginKind);
        var lobby = _host.World.Scenes.FindObjectOfType<MainScene>()!;
        lobby.OpenPopup(E_PopupState.POP_OPTION);
        _host.RunFor(1.0, 1 / 60f);
        var options = (PopOption)lobby.pop!.PopupOf(E_PopupState.POP_OPTION)!;
        var link = options.tr_Page!.SceneObject.GetComponentsInChildren<ViewMyaccount>(includeInactive: true)[0].link;
        Assert.Equal("Google", link.labelGoogleLink!.Text);
        Assert.True(link.IsClickable(E_SignInKind.GOOGLE));
    }
}
