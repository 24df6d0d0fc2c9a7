/*
 * Checks the state of a new account and the small setters and queries around session, server
 * information, notices and play mode. Each test takes its own account from
 * AccountFixture.NewAccount, so nothing carries over between them. The setters differ in how they
 * treat missing input: an empty session or missing server information keeps what is held, while
 * missing notices clear it.
 */
using Game.Account;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>A fresh account, the session pair and the server information.</summary>
public sealed class PersistDataTests
{
    [Fact]
    public void A_fresh_account_starts_empty_with_its_fixed_defaults()
    {
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal(string.Empty, pd.SERVER_URL);
        Assert.Equal(-1, pd.m_tServerInformation.state);
        Assert.NotNull(pd.m_tServerNotice);
        Assert.Equal(string.Empty, pd.login_id);
        Assert.Equal(string.Empty, pd.current_zone_id);
        // The expected text is sixteen entries run together, from "1=0/" to "16=0/".
        Assert.Equal(string.Concat(Enumerable.Range(1, 16).Select(i => $"{i}=0/")), pd.GetBuffTimeServer());
        Assert.Equal("0/0/0", pd.GetPotionTime());
        // Cast walks all the cells of an array whatever its number of dimensions, so one check
        // covers both skill arrays. An unfilled cell holds "~", not null or an empty string.
        Assert.All(pd.equippedHeroSkills.Cast<string>().Concat(pd.equipped_pvp_skill.Cast<string>()), cell => Assert.Equal("~", cell));
        Assert.Equal(15, pd.equippedHeroSkills.Length);
        Assert.Equal((5, 11), (pd.equipped_slot_equip.GetLength(0), pd.equipped_slot_equip.GetLength(1)));
        Assert.Equal((5, 6), (pd.equipped_slot_friend.GetLength(0), pd.equipped_slot_friend.GetLength(1)));
        Assert.Equal(11, pd.equipped_pvp_avatar.Length);
        Assert.Equal(6, pd.equipped_pvp_friend.Length);
        // The thirty message places exist from the start but hold null, so a reader has to test
        // each one before using it.
        Assert.Equal(30, pd.arrayServerMessage.Length);
        Assert.All(pd.arrayServerMessage, Assert.Null);
        Assert.Equal(7, pd.gamePlayInfo.Length);
        Assert.Equal(17, pd.mysterybox_bufftime.Length);
        Assert.Equal(1, pd.selectClassType);
        Assert.Equal(-1, pd.m_n64LastGuildChattingIndex);
        Assert.Equal(-1, pd.m_n64LastServerChattingIndex);
        Assert.Equal(["freeticket_month", "item_oracle_month", "item_jewel_month", "item_goblin_month", "item_gamespeed_month"], pd.newShopMonthIDList);
        Assert.Equal(9, pd.heroData.Debuff_Resist.Length);
        Assert.Empty(pd.equipItemList);
        Assert.Empty(pd.dicAlchemy);
        Assert.Equal(0, pd.gold);
        Assert.Equal(1f, pd.sfxVolume);
    }

    /// <summary>
    /// An empty or null session leaves "current" in place, while the second argument is stored in
    /// all three cases, even when the session itself did not change.
    /// </summary>
    [Theory]
    [InlineData("new", "new")]
    [InlineData("", "current")]
    [InlineData(null, "current")]
    public void A_new_session_replaces_the_current_one_only_when_given_and_the_old_id_is_always_taken(string? session, string expected)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.strRefreshSession = "current";

        pd.SetSession(session, "previous");

        Assert.Equal(expected, pd.strRefreshSession);
        Assert.Equal("previous", pd.strOldSessionID);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Server_information_is_kept_whatever_its_state_and_states_1_and_2_stop_the_client(int state, bool goesOn)
    {
        var (pd, _) = AccountFixture.NewAccount();
        var info = new T_WEB_SERVER_INFORMATION { state = state, server_url = "http://127.0.0.1:5000/", patch_version = 7, patch_url = "p", community_url = "c" };

        // False tells the caller to stop. The information is stored before or despite that answer,
        // so the addresses checked below are available in states 1 and 2 as well.
        Assert.Equal(goesOn, pd.SetServerInformation(info));

        Assert.Same(info, pd.m_tServerInformation);
        Assert.Equal(("http://127.0.0.1:5000/", 7, "p", "c"), (pd.SERVER_URL, pd.PATCH_VERSION, pd.PATCH_URL, pd.COMMUNITY_URL));
        // The address can also be changed by itself, without new server information.
        pd.SetServerURL("http://127.0.0.1:5001/");
        Assert.Equal("http://127.0.0.1:5001/", pd.SERVER_URL);
    }

    [Fact]
    public void No_server_information_stops_the_client_and_keeps_the_record_held()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var held = pd.m_tServerInformation;

        // With null there is nothing to store, so the call returns false and the earlier record
        // stays instead of becoming null.
        Assert.False(pd.SetServerInformation(null));
        Assert.Same(held, pd.m_tServerInformation);
    }

    [Fact]
    public void The_first_server_notice_is_kept_and_no_notices_clear_it()
    {
        var (pd, _) = AccountFixture.NewAccount();
        var first = new T_WEB_SERVER_NOTICE { notice_index = 1 };

        pd.SetServerNotice([first, new T_WEB_SERVER_NOTICE { notice_index = 2 }]);
        Assert.Same(first, pd.m_tServerNotice);

        pd.SetServerNotice([]);
        Assert.Null(pd.m_tServerNotice);
        // A notice is put back first, so that the null list has something to clear; otherwise the
        // last check would pass on the result of the empty list.
        pd.SetServerNotice([first]);
        pd.SetServerNotice(null);
        Assert.Null(pd.m_tServerNotice);
    }

    /// <summary>
    /// Mode 1 satisfies only the wider query. Modes 2 and 3 satisfy both, so a sleep mode also
    /// counts for IsCineOrSleepMode, and mode 0 satisfies neither.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    public void Play_modes_follow_the_mode_value(int mode, bool cineOrSleep, bool sleep)
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.aloneMode = mode;

        Assert.Equal((cineOrSleep, sleep), (pd.IsCineOrSleepMode(), pd.IsSleepMode()));
    }
}
