/*
 * Runs the client's whole login chain against a local peer server and compares the requests the
 * peer received with the expected order. The test opens a session and creates a character on the
 * peer, hands both to the client, and sends only the first request; each reply then leads to the
 * next. NetRig pumps the host so that replies are handled, and gathers failures. The peer comes
 * from a class fixture, while the rig is made and disposed per test.
 */
using Game.app;
using Game.net;
using LocalPeer;

namespace Game.Tests.net;

public sealed class LoginChainTests : IClassFixture<PeerFixture>, IDisposable
{
    /// <summary>
    /// The test compares this list with the received paths as a whole, so a missing, extra or
    /// swapped request fails it.
    /// </summary>
    private static readonly string[] ChainOrder =
    [
        "BHServer/GetServerNotice", "BHAccount/Login", "BHItem/GetUserItemList", "BHAvatar/GetUserAvatarList",
        "BHFriend/GetUserFriendList", "BHRelic/GetUserRelicList", "BHUserOption/GetUserOption", "BHSpeech/GetUserSpeechList",
        "BHParty/GetUserPartyList", "BHCollection/GetUserCollectionList", "BHBox/GetUserBoxList", "BHJewel/GetUserJewelList",
        "BHAvatar/GetUserAvatarOptionList", "BHAlchemy/GetUserAlchemy", "BHVehicle/GetUserVehicleList", "BHAccount/InitLobbyData",
        "BHGuild/GuildLobby", "BHShop/GetMonthlyProductList", "BHHeroSkill/GetHeroSkillList", "BHShop/GetAdvertisement",
        "BHZone/GetUserZoneList", "BHTitle/GetUserTitle", "BHAutoLock/GetUserAutoLock", "BHAchievement/GetUserAchievement",
        "BHPortrait/GetUserPortrait", "BHTutorial/GetUserTutorial", "BHAccount/OfflineReward",
    ];

    private readonly LocalPeerServer _peer;
    private readonly NetRig _rig;

    public LoginChainTests(PeerFixture fixture)
    {
        _peer = fixture.Peer;
        // The client's settings have to point at the peer's own address before anything is sent,
        // as does SERVER_URL below.
        _rig = new NetRig(settings: ProtocolSettings.Current.WithServer(_peer.BaseAddress, _peer.ProbeUrl));
        _rig.Account.SERVER_URL = _peer.BaseAddress;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void After_the_character_choice_the_chain_runs_in_order_fills_the_account_and_a_later_monthly_request_does_not_restart_it()
    {
        string otp;
        int userIndex;
        // The peer's accounts and sessions are changed under its gate, the lock that guards its
        // state against requests being served.
        lock (_peer.State.Gate)
        {
            (otp, var characters) = _peer.State.Accounts.IssueOtp("chain-tester");
            userIndex = _peer.State.Accounts.Create((List<PeerCharacter>)characters, "Aria", "M").UserIndex;
            _rig.Account.strRefreshSession = _peer.State.Sessions.Open("chain-tester");
        }

        NetServices.Identity = new ProtocolIdentityState { account_otp = otp, ChosenUserIndex = userIndex };
        // GX.gd is shared, so the flag is lowered first; otherwise the check for true below could
        // pass on an earlier value.
        GX.gd.bReceivedAllInfo = false;
        // The peer keeps its list of requests, so the chain is read from this count on.
        int before = _peer.Received().Count;

        _rig.Send.BHServerGetServerNotice();
        // Pumping stops at the next scene or at the first failure, so a broken chain ends at once
        // and does not wait out the 60 s limit.
        Assert.True(_rig.Host.PumpUntil(() => _rig.Recv.bnextScene || _rig.Failures.Count > 0, static () => Thread.Sleep(1), 60, 1f / 60f), "timed out");

        Assert.Empty(_rig.Failures);
        Assert.Equal(ChainOrder, _peer.Received().Skip(before).Select(r => r.Path));
        Assert.True(GX.gd.bReceivedAllInfo);
        Assert.Equal(PeerHero.StartingItems.Count, GX.pd.equipItemList.Count);
        Assert.Equal((userIndex, "Aria"), (GX.pd.user_index, GX.pd.heroName));

        // A shop screen asking for the monthly products later gets its reply and nothing more is sent.
        int shopReplies = 0;
        _rig.Recv.callback_shop_get_monthly_product_list = _ => shopReplies++;
        int afterChain = _peer.Received().Count;
        _rig.Send.BHShopGetMonthlyProductList();
        Assert.True(_rig.Host.PumpUntil(() => shopReplies > 0 || _rig.Failures.Count > 0, static () => Thread.Sleep(1), 60, 1f / 60f), "timed out");
        // Runs on for half a second after the reply, giving a restarted chain the time to send its
        // next request and be caught below.
        _rig.Host.RunFor(0.5f);

        Assert.Equal(1, shopReplies);
        Assert.Equal(["BHShop/GetMonthlyProductList"], _peer.Received().Skip(afterChain).Select(r => r.Path));
        // The hero skill request follows the monthly products in the chain, so its callback must
        // not have been set again by this reply.
        Assert.Null(_rig.Recv.callback_hero_skill_get_user_hero_skill);
    }
}
