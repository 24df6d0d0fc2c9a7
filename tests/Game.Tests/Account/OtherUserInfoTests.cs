/*
 * Checks how OtherUserInfo is built from either of two reply types about another player. Both
 * constructors keep the base and global records by reference and take only the first entry of the
 * ranking and guild lists, or null when a list is empty. Each test opens a TestWorld with sample
 * tables before constructing the object and disposes it at the end.
 */
using Game.Account;
using Game.Net.Records;

namespace Game.Tests.Account;

public sealed class OtherUserInfoTests
{
    /// <summary>
    /// The flag chooses the reply type; the contents are the same, so both constructors must pass
    /// identical checks.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_replies_give_the_base_the_first_ranking_and_guild_rows_and_the_stored_party(bool total)
    {
        using var world = new TestWorld(sampleTables: true);
        var user = new T_WEB_USER_OTHERINFO();
        var first = new T_WEB_PVP_RANKING_LIST { user_index = 7 };
        var guild = new T_WEB_USER_GUILD_OTHERINFO();
        var global = new T_WEB_GLOBAL_USER_OTHERINFO();
        var info = total
            ? new OtherUserInfo(new T_WEB_OTHER_USER_TOTAL_INFO { tbl_user_other_info = user, tbl_pvp_ranking_list = [first, new()], tbl_global_guild_list_other_info = [guild], tbl_global_user_other_info = global }, isTypePvp: true)
            : new OtherUserInfo(new T_WEB_ACCOUNT_OTHER_USER_INFO { tbl_user_other_info = user, tbl_pvp_ranking_list = [first, new()], tbl_global_guild_list_other_info = [guild], tbl_global_user_other_info = global }, isTypePvp: true);

        Assert.Same(user, info.baseInfo);
        Assert.Same(first, info.pvpRankingInfo);
        Assert.Same(guild, info.guildInfo);
        Assert.Same(global, info.globalInfo);
        // Neither reply sets any stat data, yet this part must still be present.
        Assert.NotNull(info.statInfo);
        Assert.True(info.isTypePvp);
    }

    [Fact]
    public void Empty_ranking_and_guild_lists_leave_those_parts_empty()
    {
        using var world = new TestWorld(sampleTables: true);
        var info = new OtherUserInfo(new T_WEB_ACCOUNT_OTHER_USER_INFO { tbl_pvp_ranking_list = [], tbl_global_guild_list_other_info = [] }, isTypePvp: false);
        Assert.Null(info.pvpRankingInfo);
        Assert.Null(info.guildInfo);
        Assert.False(info.isTypePvp);
    }
}
