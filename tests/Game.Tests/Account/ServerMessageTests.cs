/*
 * Checks the account's list of server messages and the text built for each one. The list tests
 * push batches through AddServerMessage and read arrayServerMessage back by message_index, so
 * order and length are both pinned. The text tests put a message row and a shop row into the
 * tables, then pass GetServerMessage a lookup that wraps every key except the message's own in
 * brackets. An expected text therefore shows which pieces were looked up and which were copied as
 * they stood.
 */
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Tests.Account;

/// <summary>The list of the newest server messages and the text each shows.</summary>
public sealed class ServerMessageTests
{
    /// <summary>
    /// Indexes run upward from first, so Messages(100, 3) gives 100, 101 and 102 and a result can
    /// be traced to its batch.
    /// </summary>
    private static T_WEB_SERVER_MESSAGE[] Messages(int first, int count) =>
        Enumerable.Range(first, count).Select(i => new T_WEB_SERVER_MESSAGE { message_index = i }).ToArray();

    [Fact]
    public void New_messages_go_in_front_and_the_oldest_drop_off_a_full_list()
    {
        var (pd, _) = AccountFixture.NewAccount();
        pd.AddServerMessage(Messages(1, 30));

        // Three arrivals on a full list of 30 push out the last three: 100 to 102 lead, 1 to 27
        // follow, and 28 to 30 are gone.
        pd.AddServerMessage(Messages(100, 3));

        Assert.Equal(30, pd.arrayServerMessage.Length);
        Assert.Equal([100L, 101, 102, .. Enumerable.Range(1, 27).Select(i => (long)i)], pd.arrayServerMessage.Select(m => m!.message_index));
    }

    [Fact]
    public void A_short_list_keeps_its_empty_slots_last_and_a_huge_batch_keeps_its_first_30()
    {
        var (pd, _) = AccountFixture.NewAccount();
        // Neither the null entry here nor the null batch after it may leave a gap: 10 and 11 must
        // land directly before 1.
        pd.AddServerMessage([new T_WEB_SERVER_MESSAGE { message_index = 1 }, null!]);
        pd.AddServerMessage(null);
        pd.AddServerMessage(Messages(10, 2));

        Assert.Equal([10L, 11, 1], pd.arrayServerMessage.TakeWhile(m => m is not null).Select(m => m!.message_index));
        Assert.All(pd.arrayServerMessage.Skip(3), Assert.Null);

        pd.AddServerMessage(Messages(200, 40));
        Assert.Equal(Enumerable.Range(200, 30).Select(i => (long)i), pd.arrayServerMessage.Select(m => m!.message_index));
    }

    /// <summary>
    /// Parameters are split at the slash. In "Ann/x/equip/W_001" the first part fills {0}, while
    /// the third and fourth make the key "#equip_w_001", with the id in lower case; a friend id
    /// keeps its case. An unknown kind such as "box", or a shop number that does not parse, leaves
    /// its placeholder empty.
    /// </summary>
    public static TheoryData<string, string, string, string> Texts => new()
    {
        { "get_make", "{0} made {1}", "Ann/x/friend/F_1", "Ann made [#friend_F_1]" },
        { "get_make", "{0} made {1}", "Ann/x/equip/W_001", "Ann made [#equip_w_001]" },
        { "get_make", "{0} made {1}.", "Ann/x/box/b", "Ann made ." },
        { "enhance", "{0} raised {1} to {2}", "Bo/W_001/+12", "Bo raised [#equip_w_001] to +12" },
        { "get_shop", "{0} bought {1}: {2}", "Cy/5/friend/F_1", "Cy bought [#shop_5]: [#friend_F_1]" },
        { "get_shop", "{0} bought {1}: {2}", "Cy/five", "Cy bought : " },
        { "notice", "{0} and {1}", "#a/#b", "[#a] and [#b]" },
        // A parameter that looks like a placeholder is shown as it stands.
        { "enhance", "{0}:{1}:{2}", "{1}", "{1}::" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_message_fills_its_text_from_its_parameters_as_its_kind_says(string type, string text, string param, string expected)
    {
        var (pd, gd) = AccountFixture.NewAccount();
        gd.dicMessageDB.Add(3, new MessageDB { message_id = 3, message_type = type, text = "#msg_3", param = [] });
        gd.dicNewShopDB.Add(5, new NewShopDB { newshop_index = 5, data_name = "#shop_5" });
        // Only the message's own key yields the template; any other key comes back in brackets,
        // which marks it as looked up.
        string GetText(string key) => key == "#msg_3" ? text : "[" + key + "]";

        Assert.Equal(expected, pd.GetServerMessage(new T_WEB_SERVER_MESSAGE { message_id = 3, message_param = param }, GetText));
    }

    [Fact]
    public void A_message_the_table_lacks_shows_the_fallback_text()
    {
        var (pd, _) = AccountFixture.NewAccount();

        Assert.Equal("[#shop_banner_title_001]", pd.GetServerMessage(new T_WEB_SERVER_MESSAGE { message_id = 9 }, key => "[" + key + "]"));
    }
}
