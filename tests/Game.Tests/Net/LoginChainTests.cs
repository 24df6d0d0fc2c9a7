/*
 * Runs the login chain through the send and reply managers against a local game server, then
 * checks the order of the requests, the account they fill and two later requests. The constructor
 * points a rig at the fixture's server and lends the process's tables the rows a new character
 * needs; Dispose takes them out again. The test opens an account on the server, sends the notice
 * request and pumps the host while the replies lead on to the next requests. A transport wrapper
 * notes the indicator's index as each post leaves.
 */
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Data;
using Game.Data.Format;
using Game.Net;
using LocalServer.Account;
using LocalServer.Hosting;
using Game.Tests.Net.Hostile;

namespace Game.Tests.Net;

public sealed class LoginChainTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly LocalGameServer _peer;
    private readonly NetRig _rig;
    private readonly List<Action> _lent = new();

    public LoginChainTests(ServerFixture fixture)
    {
        _peer = fixture.Peer;
        // No transport is passed, so the rig keeps the one in place after Send.Init, and the
        // settings name the server before Init runs.
        _rig = new NetRig(settings: s => s.WithServer(_peer.BaseAddress, _peer.ProbeUrl));
        // The rig's constructor writes its own fixed address here, so the server's must be set
        // after it.
        _rig.Account.m_tServerInformation.server_url = _peer.BaseAddress;

        // The program loads every table before the login; here the sample rows of what a new character holds will do.
        var sample = new GameData { BuiltInTables = BuiltInTableSource.Default(), Cipher = TableCipher.FromSettings(ClientSettings.LoadDefault()) };
        Assert.True(sample.LoadDB());
        // Lend picks the missing keys before it adds a row, so an id listed twice would pass its
        // filter twice and the second Add would throw; Distinct prevents that.
        _lent.Add(Lend(sample.dicEquipDB, GX.gd.dicEquipDB, [.. ServerHero.StartingItems.Distinct()]));
        _lent.Add(Lend(sample.dicUnitFriendDB, GX.gd.dicUnitFriendDB, ServerHero.StartingCompanions));
        _lent.Add(Lend(sample.dicAvatarDB, GX.gd.dicAvatarDB, ServerHero.StartingAvatars));
    }

    public void Dispose()
    {
        _lent.ForEach(giveBack => giveBack());
        _rig.Dispose();
    }

    /// <summary>Copies the rows of the keys the process's tables lack; the action takes them out again.</summary>
    private static Action Lend<T>(OrderedDictionary<string, T> from, OrderedDictionary<string, T> to, IEnumerable<string> keys)
    {
        // The list is fixed before the rows go in, so the returned action removes just these keys
        // and leaves rows that were there already. A lazy query would run again at removal and
        // find no key missing.
        var added = keys.Where(k => !to.ContainsKey(k)).ToList();
        added.ForEach(k => to.Add(k, from[k]));
        return () => added.ForEach(k => to.Remove(k));
    }

    [Fact]
    public void After_the_character_choice_the_chain_runs_in_order_fills_the_account_and_a_later_monthly_request_does_not_restart_it()
    {
        string otp;
        int userIndex;
        lock (_peer.State.Gate)
        {
            (otp, var characters) = _peer.State.Accounts.IssueOtp("chain-tester");
            userIndex = _peer.State.Accounts.Create((List<ServerCharacter>)characters, "Aria", "M").UserIndex;
            _rig.Account.strRefreshSession = _peer.State.Sessions.Open("chain-tester");
        }

        GX.pd.account_otp = otp;
        GX.pd.ChoiceCharacters = new Game.Net.Records.T_WEB_ACCOUNT_DATA { user_index = userIndex };
        GX.gd.bReceivedAllInfo = false;
        // The fixture's server is shared by the class, so its log may hold earlier requests; the
        // order check skips this many.
        int before = _peer.Received().Count;
        var indicator = new SceneObject(_rig.Host.World, "load_dia");
        for (int i = 0; i < 3; i++)
        {
            var mark = new SceneObject(_rig.Host.World, "mark" + i);
            mark.Transform.SetParent(indicator.Transform);
            mark.AddComponent<SpriteWidget>();
        }

        BHRecvManager.tr_load_dia = indicator.Transform;
        _rig.Recv.index = 0;
        var indexAtSend = new List<int>();
        _rig.Send.Transport = new IndexAtSend(_rig.Send.Transport, () => indexAtSend.Add(_rig.Recv.index));
        try
        {
            _rig.Send.BHServerGetServerNotice();
            // A failure ends the wait too, so a failed request shows in the empty check that
            // follows and not as a timeout.
            Assert.True(_rig.Host.PumpUntil(() => _rig.Recv.bnextScene || _rig.Failures.Count > 0, HostPumping.Idle, 60, 1f / 60f), "timed out");
        }
        finally
        {
            // The field is static and would otherwise still point into this test's world after it
            // is gone.
            BHRecvManager.tr_load_dia = null;
        }

        Assert.Empty(_rig.Failures);
        Assert.True(_rig.Recv.bnextScene);
        Assert.Equal(Hostile.ChainRun.Steps, _peer.Received().Skip(before).Select(r => r.Path));
        Assert.True(GX.gd.bReceivedAllInfo);

        // The indicator moves once after each reply but the tutorial list's: 26 steps in all (it counts 0 to 8 and starts again).
        int[] moves = [0, .. Enumerable.Range(0, 25), 25];
        // The 27 posts leave after 0, 0, 1, 2 and so on up to 25 moves; the second still sees 0.
        // Modulo 9, the 11th post, with 9 moves behind it, sees 0 again and the last, with 25,
        // sees 7. One more move then leaves the index at 8.
        Assert.Equal(moves.Select(m => m % 9), indexAtSend);
        Assert.Equal(26 % 9, _rig.Recv.index);

        var pd = GX.pd;
        Assert.Equal((userIndex, "Aria", ServerHero.DefaultTitle), (pd.user_index, pd.heroName, pd.user_title));
        Assert.Equal(ServerHero.StartingItems, pd.equipItemList.Select(e => e.EquipId));
        Assert.Equal(ServerHero.StartingCompanions, pd.friendItemList.Select(f => f.UnitId));
        Assert.All(ServerHero.StartingCompanions, id => Assert.True(pd.IsFriendCollected(id)));
        Assert.Equal(ServerHero.StartingAvatars, pd.avatarItemList.Select(a => a.AvatarId));
        Assert.Equal(ServerHero.StartingZones, pd.dicHeroZones.Keys);
        Assert.Equal([ServerHero.DefaultTitle], pd.titleList);
        Assert.Equal(ServerHero.StartingAchievements.Select(a => a.Id), pd.dicAchieveData.Keys);
        Assert.Equal(-1, pd.dicAchieveData["ACH_ZONE"].next_reset_datetime);
        long daily = pd.dicAchieveData["ACH_KILL"].next_reset_datetime;
        // The PVP reset falls together with the daily one or up to six days (518,400 seconds)
        // after it.
        Assert.InRange(pd.dicAchieveData["ACH_PVP"].next_reset_datetime, daily, daily + (6 * 86_400));
        Assert.All(pd.dicAchieveData.Values, a => Assert.Equal((1, 0L, 0L), (a.achievement_level, a.achievement_value, a.reward_level)));
        Assert.Null(pd.GetEquippedEquip_current_page(0));
        for (int page = 0; page < ServerHero.StartingPages.Count; page++)
        {
            var (items, avatars) = ServerHero.StartingPages[page];
            Assert.Equal(items.Select(e => (e.Slot, (string?)e.Id)), items.Select(e => (e.Slot, pd.equipped_slot_equip[page, e.Slot]?.EquipId)));
            Assert.Equal(avatars.Select(a => (a.Slot, (string?)a.Id)), avatars.Select(a => (a.Slot, pd.equipped_slot_avatar[page, a.Slot]?.AvatarId)));
            // Slots 0 to 10 count once if they hold an item or an avatar. An equal total means
            // that no further slot is filled and that no slot holds both.
            Assert.Equal(items.Count + avatars.Count, Enumerable.Range(0, 11).Count(slot => pd.equipped_slot_equip[page, slot] is not null || pd.equipped_slot_avatar[page, slot] is not null));
        }

        Assert.Equal((0, ServerHero.StartingEquipSlots, ServerHero.StartingCompanionSlots), (pd.current_ui_slot_page_equip, pd.openEquipInvenNum, pd.openFriendInvenNum));

        // A shop screen asking for the monthly products later gets its reply and nothing more is sent.
        int shopReplies = 0;
        _rig.Recv.callback_shop_get_monthly_product_list = _ => shopReplies++;
        int afterChain = _peer.Received().Count;
        _rig.Send.BHShopGetMonthlyProductList();
        Assert.True(_rig.Host.PumpUntil(() => shopReplies > 0 || _rig.Failures.Count > 0, HostPumping.Idle, 60, 1f / 60f), "timed out");
        // Leaves time for a restarted chain to send its next request before the log is read.
        _rig.Host.RunFor(0.5f);

        Assert.Equal(1, shopReplies);
        Assert.Equal(["BHShop/GetMonthlyProductList"], _peer.Received().Skip(afterChain).Select(r => r.Path));
        Assert.Null(_rig.Recv.callback_hero_skill_get_user_hero_skill);

        // The lobby's refresh: no patch on the local peer, and the user record stored before the lobby sees it.
        (int Patch, string? Name)? refresh = null;
        // A marker the reply must overwrite. The callback reads the name at the moment it runs, so
        // "Aria" there shows that the record was stored first.
        pd.heroName = "stale";
        _rig.Recv.callback_account_refresh_lobby = r => refresh = (r.patch_version, pd.heroName);
        _rig.Send.BHAccountRefreshLobby();
        Assert.True(_rig.Host.PumpUntil(() => refresh is not null || _rig.Failures.Count > 0, HostPumping.Idle, 60, 1f / 60f), "timed out");

        Assert.Equal((0, "Aria"), refresh);
    }

    /// <summary>Notes something at each request as it leaves, then sends it on.</summary>
    private sealed class IndexAtSend(IWebTransport inner, Action atSend) : IWebTransport
    {
        public WebExchange PostForm(string url, string field, string value, float timeoutSeconds, Action<WebExchange> onDone)
        {
            // Noted before the post is passed on, so its own reply cannot have moved the index
            // yet.
            atSend();
            return inner.PostForm(url, field, value, timeoutSeconds, onDone);
        }

        public WebExchange Get(string url, float timeoutSeconds, Action<WebExchange> onDone) => inner.Get(url, timeoutSeconds, onDone);
    }
}
