/*
 * Checks the send methods of ZIRizoVozoror by deciphering what reached a recording transport and
 * comparing it with literal JSON. The calls sit in s_sends and the expected path and keys in the
 * InlineData rows of the theory, joined by name, so a new command needs an entry in both. Replies
 * are tested without a request: their text goes to RecvDataProcess to see which callback field
 * fires, or to a command's Read to see how the record is filled. The purchase tests also replace
 * static settings, which the constructor puts back to Off.
 */
using Game.Startup;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net.Commands;

/// <summary>The companion, item-system, box, shop, bank and coupon commands: their requests and replies.</summary>
public sealed class GoodsCommandTests : IDisposable
{
    /// <summary>
    /// The object is left open: a test appends its own keys, each with a leading comma, and then
    /// the closing brace.
    /// </summary>
    private const string Head = "{\"version\":\"1.0.0\",\"session_id\":\"session-0001\"";

    private readonly RecordingTransport _transport = new();
    private readonly NetRig _rig;

    public GoodsCommandTests()
    {
        _rig = new NetRig(_transport);
        // The setting is static and outlives a test, while xUnit runs this constructor before each
        // case. The receipt rows depend on it, since they expect purchase_test_flag 0 and the
        // purchase's own order id and token.
        PurchaseTestSettings.Current = PurchaseTestSettings.Off;
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    /// <summary>
    /// A null tid is let past the compiler on purpose, because the "receipt no tid" row checks that
    /// it goes out as "~".
    /// </summary>
    private static UnCompletedProductNew Purchase(string? tid) => new()
    {
        order_id = "GPA.1", store_type = "google", sku = "gem_01", token = "tok", spec_type = "shop", store_tid = tid!,
    };

    /// <summary>
    /// Attribute arguments must be constants, so InlineData cannot carry these lambdas and names
    /// them by key instead. Some entries pin a named constant or helper through the text it yields:
    /// PvpPartyPage goes out as 99, AvatarTakeOffPosition as -1, AvatarOwnLook as "~", and
    /// JoinFriendList turns 12, 15, 31 into "12;15;31" and an empty list into "".
    /// </summary>
    private static readonly Dictionary<string, Action<ZIRizoVozoror>> s_sends = new()
    {
        ["friend list"] = s => s.BHFriendGetUserFriendList(),
        ["disassemble three"] = s => s.BHFriendDisassemble(ZIRizoVozoror.JoinFriendList([12, 15, 31])),
        ["disassemble one"] = s => s.BHFriendDisassemble(ZIRizoVozoror.JoinFriendList([12])),
        ["disassemble none"] = s => s.BHFriendDisassemble(ZIRizoVozoror.JoinFriendList([])),
        ["unparty pvp"] = s => s.BHFriendUnpartyAll(ZIRizoVozoror.PvpPartyPage),
        ["set equip"] = s => s.BHFriendSetEquip(9000000000L, 2, 3, 1),
        ["level up"] = s => s.BHFriendLevelUp(7, 5),
        ["rank up no material"] = s => s.BHFriendRankUp(7, 0),
        ["refresh pub"] = s => s.BHFriendRefreshPub(1),
        ["buy pub"] = s => s.BHFriendBuyPub(4),
        ["buy pub all"] = s => s.BHFriendBuyPubAll(),
        ["lock"] = s => s.BHFriendSetLock(7, 0),
        ["pub vip"] = s => s.BHFriendGetPubVipReward(),
        ["reforge"] = s => s.BHFriendSetReforgeUserFriend(7),
        ["confirm reforge"] = s => s.BHFriendConfirmReforgeUserFriend(7, 1),
        ["avatar list"] = s => s.BHAvatarGetUserAvatarList(),
        ["avatar option list"] = s => s.BHAvatarGetUserAvatarOptionList(),
        ["avatar off pvp"] = s => s.BHAvatarEquipUserAvatar("av_1", ZIRizoVozoror.PvpPartyPage, ZIRizoVozoror.AvatarTakeOffPosition),
        ["magic option"] = s => s.BHAvatarSetMagicOptionAvatar("av_1"),
        ["extract"] = s => s.BHAvatarExtractMagicOption("av_1"),
        ["equip option"] = s => s.BHAvatarEquipAvatarOption("av_1", 55),
        ["sell option"] = s => s.BHAvatarSellAvatarMagicOption(55),
        ["own look"] = s => s.BHAvatarShapeTransAvatar("av_1", ZIRizoVozoror.AvatarOwnLook),
        ["season3"] = s => s.BHAvatarSeason3AvatarOptionExtract("av_1", "av_2"),
        ["jewel list"] = s => s.BHJewelGetUserJewelList(),
        ["vehicle list"] = s => s.BHVehicleGetUserVehicleList(),
        ["ride"] = s => s.BHVehicleVehicleEquip("ve_1", 1),
        ["vehicle buy"] = s => s.BHVehicleVehicleBuy("ve_1"),
        ["vehicle shape"] = s => s.BHVehiecleShapeTransVehicle("ve_1", "ve_2"),
        ["alchemy list"] = s => s.BHAlchemyGetUserAlchemy(),
        ["alchemy two materials"] = s => s.BHAlchemyCreateOption(3, 2, "set_9", 101, 102, -1, -1, -1),
        ["alchemy select"] = s => s.BHAlchemyAlchemySelectSlot(3, 2),
        ["alchemy open"] = s => s.BHAlchemyAlchemyOpenSlot(3, 4),
        ["relic list"] = s => s.BHRelicGetUserRelicList(),
        ["relic upgrade"] = s => s.BHRelicRelicUpgrade("re_1", 7),
        ["set relic"] = s => s.BHRelicSetRelic("re_1", 2, 1, 30, 5, false),
        ["odin shard"] = s => s.BHOdinShard(1, 3),
        ["odin jewel"] = s => s.BHOdinJewelMake("oj_1", 6),
        ["odin power"] = s => s.BHOdinPower(11, 12),
        ["odin create"] = s => s.BHOdinCreate("rc_1", "1;2", "3"),
        ["collection list"] = s => s.BHCollectionGetUserCollectionList(),
        ["collection reward"] = s => s.BHCollectionRewardCollection("co_1", 1),
        ["collect all"] = s => s.BHCollectionMultiRewardCollection(["co_1", "co_2"]),
        ["box list"] = s => s.BHBoxGetUserBoxList(),
        ["box reward"] = s => s.BHBoxBoxReward(42),
        ["all boxes"] = s => s.BHBoxAllBoxReward(),
        ["random box"] = s => s.BHRandomBoxBuyRandomBox("rb_1", 3, "", 0),
        ["random box list"] = s => s.BHRandomBoxGetEventRandomBoxList(),
        ["event shop"] = s => s.BHShopGetEventShopList(true),
        ["buy item"] = s => s.BHShopBuyShopItem(8, 1),
        ["receipt"] = s => s.BHShopReceiptToGoods(Purchase("T-1")),
        ["receipt no tid"] = s => s.BHShopReceiptToGoods(Purchase(null)),
        ["monthly list"] = s => s.BHShopGetMonthlyProductList(),
        ["monthly reward"] = s => s.BHShopRewardMonthlyProduct("mp_1"),
        ["buy avatar"] = s => s.BHShopBuyShopAvatar(4),
        ["check receipt"] = s => s.BHShopCheckReceipt("GPA.1"),
        ["guild shop"] = s => s.BHShopRefreshGuildShop(),
        ["retry receipt"] = s => s.BHShopRetryReceiptToGoods(Purchase("T-1")),
        ["advertisement"] = s => s.BHShopGetAdvertisement(),
        ["goldbar"] = s => s.BHBankMakeGoldbar(2),
        ["bank slot"] = s => s.BHBankOpenSlot(),
        ["bank refresh"] = s => s.BHBankShopRefresh(),
        ["bank buy"] = s => s.BHBankShopBuy(3),
        ["coupon"] = s => s.BHCouponReward("ABCD-1234"),
    };

    /// <summary>
    /// Columns are the key in s_sends, the path, and the keys that follow the head. Whether a
    /// number is quoted differs by key, even within one request: "rank up no material" sends
    /// unit_uid as 7 but material_unit_uid as "0". The order on the wire need not be that of the
    /// arguments: BHRandomBoxBuyRandomBox takes the box id first, yet randombox_count leads the
    /// request. The bool arguments of "set relic" and "event shop" do not appear in the text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("friend list", "BHFriend/GetUserFriendList", "")]
    [InlineData("disassemble three", "BHFriend/Disassemble", ",\"friend_list\":\"12;15;31\"")]
    [InlineData("disassemble one", "BHFriend/Disassemble", ",\"friend_list\":\"12\"")]
    [InlineData("disassemble none", "BHFriend/Disassemble", ",\"friend_list\":\"\"")]
    [InlineData("unparty pvp", "BHFriend/UnpartyAll", ",\"equip_slot_index\":99")]
    [InlineData("set equip", "BHFriend/SetEquip", ",\"equip_unit_uid\":9000000000,\"equip_slot_index\":2,\"equip_position_index\":3,\"equip_flag\":1")]
    [InlineData("level up", "BHFriend/LevelUp", ",\"unit_uid\":7,\"add_level\":5")]
    [InlineData("rank up no material", "BHFriend/RankUp", ",\"unit_uid\":7,\"material_unit_uid\":\"0\"")]
    [InlineData("refresh pub", "BHFriend/RefreshPub", ",\"charge_flag\":1")]
    [InlineData("buy pub", "BHFriend/BuyPub", ",\"slot_index\":4")]
    [InlineData("buy pub all", "BHFriend/BuyPubAll", "")]
    [InlineData("lock", "BHFriend/SetLock", ",\"unit_uid\":7,\"lock_flag\":0")]
    [InlineData("pub vip", "BHFriend/GetPubVipReward", "")]
    [InlineData("reforge", "BHFriend/SetReforgeUserFriend", ",\"unit_uid\":7")]
    [InlineData("confirm reforge", "BHFriend/ConfirmReforgeUserFriend", ",\"unit_uid\":7,\"new_reforge_confirm_flag\":\"1\"")]
    [InlineData("avatar list", "BHAvatar/GetUserAvatarList", "")]
    [InlineData("avatar option list", "BHAvatar/GetUserAvatarOptionList", "")]
    [InlineData("avatar off pvp", "BHAvatar/EquipUserAvatar", ",\"equip_avatar_id\":\"av_1\",\"equip_slot_index\":99,\"equip_position\":-1")]
    [InlineData("magic option", "BHAvatar/SetMagicOptionAvatar", ",\"avatar_id\":\"av_1\"")]
    [InlineData("extract", "BHAvatar/ExtractMagicOption", ",\"avatar_id\":\"av_1\"")]
    [InlineData("equip option", "BHAvatar/EquipAvatarOption", ",\"avatar_id\":\"av_1\",\"avatar_option_uid\":55")]
    [InlineData("sell option", "BHAvatar/SellAvatarMagicOption", ",\"avatar_option_uid\":55")]
    [InlineData("own look", "BHAvatar/ShapeTransAvatar", ",\"avatar_id\":\"av_1\",\"s_avatar_id\":\"~\"")]
    [InlineData("season3", "BHAvatar/Season3AvatarOptionExtract", ",\"avatar_1\":\"av_1\",\"avatar_2\":\"av_2\"")]
    [InlineData("jewel list", "BHJewel/GetUserJewelList", "")]
    [InlineData("vehicle list", "BHVehicle/GetUserVehicleList", "")]
    [InlineData("ride", "BHVehicle/VehicleEquip", ",\"vehicle_id\":\"ve_1\",\"equip_flag\":1")]
    [InlineData("vehicle buy", "BHVehicle/VehicleBuy", ",\"vehicle_id\":\"ve_1\"")]
    [InlineData("vehicle shape", "BHVehicle/ShapeTransVehicle", ",\"vehicle_id\":\"ve_1\",\"s_vehicle_id\":\"ve_2\"")]
    [InlineData("alchemy list", "BHAlchemy/GetUserAlchemy", "")]
    [InlineData("alchemy two materials", "BHAlchemy/AlchemyCreateOption", ",\"alchemy_id\":\"3\",\"alchemy_index\":\"2\",\"equip_set_id\":\"set_9\",\"material_item_uid_1\":\"101\",\"material_item_uid_2\":\"102\",\"material_item_uid_3\":\"-1\",\"material_item_uid_4\":\"-1\",\"material_item_uid_5\":\"-1\"")]
    [InlineData("alchemy select", "BHAlchemy/AlchemySelectSlot", ",\"alchemy_id\":\"3\",\"alchemy_index\":\"2\"")]
    [InlineData("alchemy open", "BHAlchemy/AlchemyOpenSlot", ",\"alchemy_id\":\"3\",\"alchemy_index\":\"4\"")]
    [InlineData("relic list", "BHRelic/GetUserRelicList", "")]
    [InlineData("relic upgrade", "BHRelic/RelicUpgrade", ",\"relic_id\":\"re_1\",\"relic_level\":7")]
    [InlineData("set relic", "BHRelic/SetRelic", ",\"relic_id\":\"re_1\",\"relic_level\":2,\"is_equip\":1,\"condition_count\":30,\"remain_count\":5")]
    [InlineData("odin shard", "BHOdin/Shard", ",\"shard_group\":1,\"common_grade\":3")]
    [InlineData("odin jewel", "BHOdin/JewelMake", ",\"jewel_id\":\"oj_1\",\"jewel_count\":6")]
    [InlineData("odin power", "BHOdin/Power", ",\"source_uid\":11,\"target_uid\":12")]
    [InlineData("odin create", "BHOdin/Create", ",\"recipe_id\":\"rc_1\",\"uid_list\":\"1;2\",\"create_count\":\"3\"")]
    [InlineData("collection list", "BHCollection/GetUserCollectionList", "")]
    [InlineData("collection reward", "BHCollection/RewardCollection", ",\"collection_id\":\"co_1\",\"all_flag\":1")]
    [InlineData("collect all", "BHCollection/MultiRewardCollection", ",\"collection_id_array\":[\"co_1\",\"co_2\"]")]
    [InlineData("box list", "BHBox/GetUserBoxList", "")]
    [InlineData("box reward", "BHBox/BoxReward", ",\"box_uid\":42")]
    [InlineData("all boxes", "BHBox/AllBoxReward", "")]
    [InlineData("random box", "BHRandomBox/BuyRandomBox", ",\"randombox_count\":\"3\",\"randombox_id\":\"rb_1\",\"is_free\":\"0\",\"choice_id\":\"\"")]
    [InlineData("random box list", "BHRandomBox/GetEventRandomBoxList", "")]
    [InlineData("event shop", "BHShop/GetEventShopList", "")]
    [InlineData("buy item", "BHShop/BuyShopItem", ",\"new_shop_index\":8,\"buy_count\":1")]
    [InlineData("receipt", "BHShop/ReceiptToGoods", ",\"order_id\":\"GPA.1\",\"store_type\":\"google\",\"sku\":\"gem_01\",\"purchase_token\":\"tok\",\"spec_type\":\"shop\",\"purchase_test_flag\":0,\"tid\":\"T-1\"")]
    [InlineData("receipt no tid", "BHShop/ReceiptToGoods", ",\"order_id\":\"GPA.1\",\"store_type\":\"google\",\"sku\":\"gem_01\",\"purchase_token\":\"tok\",\"spec_type\":\"shop\",\"purchase_test_flag\":0,\"tid\":\"~\"")]
    [InlineData("monthly list", "BHShop/GetMonthlyProductList", "")]
    [InlineData("monthly reward", "BHShop/RewardMonthlyProduct", ",\"product_id\":\"mp_1\"")]
    [InlineData("buy avatar", "BHShop/BuyShopAvatar", ",\"avatar_shop_index\":4")]
    [InlineData("check receipt", "BHShop/CheckReceipt", ",\"order_id\":\"GPA.1\",\"purchase_test_flag\":0")]
    [InlineData("guild shop", "BHShop/RefreshGuildShop", "")]
    [InlineData("retry receipt", "BHShop/RetryReceiptToGoods", ",\"order_id\":\"GPA.1\",\"store_type\":\"google\",\"sku\":\"gem_01\",\"purchase_token\":\"tok\",\"purchase_test_flag\":0,\"tid\":\"T-1\"")]
    [InlineData("advertisement", "BHShop/GetAdvertisement", "")]
    [InlineData("goldbar", "BHBank/MakeGoldbar", ",\"make_count\":2")]
    [InlineData("bank slot", "BHBank/OpenSlot", "")]
    [InlineData("bank refresh", "BHBank/ShopRefresh", "")]
    [InlineData("bank buy", "BHBank/ShopBuy", ",\"slot_id\":3")]
    [InlineData("coupon", "BHCoupon/CouponReward", ",\"coupon_uid\":\"ABCD-1234\"")]
    public void Each_command_sends_its_keys_in_order_with_their_value_words(string send, string path, string ownKeys)
    {
        // A row whose name has no entry fails here, as the indexer throws on an unknown key.
        s_sends[send](_rig.Send);

        // The transport is new for each row, so Single proves that the call led to exactly one
        // request.
        var post = Assert.Single(_transport.Posts);
        Assert.Equal(NetRig.Server + path, post.Url);
        // Whole text is compared rather than parsed values, so a change in key order, quoting or
        // spacing fails as well. For "goldbar" the expected text is the head, then ,"make_count":2
        // and the closing brace.
        Assert.Equal(Head + ownKeys + "}", BHDEFINE.Decrypt256(post.Value!, 1));
        // Ties the literal path to a declared command, so the row cannot pass for an address the
        // table does not know.
        Assert.True(WebCommandTable.TryGetByPath(path, out _));
    }

    [Fact]
    public void Every_send_of_the_table_is_a_command_row_and_the_overlay_follows_the_caller_where_it_chooses()
    {
        // The theory already fails for a row without an entry. Comparing the counts catches the
        // other case, an entry in s_sends that no row exercises, as long as row names are not
        // repeated.
        Assert.Equal(s_sends.Count, typeof(GoodsCommandTests).GetMethod(nameof(Each_command_sends_its_keys_in_order_with_their_value_words))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Length);

        // The last argument of both calls decides whether the connecting overlay is shown. The
        // count adds up over the rig's life, so two sends with false leave it at 0 and the one
        // with true brings it to 1.
        _rig.Send.BHShopGetEventShopList(false);
        _rig.Send.BHRelicSetRelic("re_1", 1, 0, 0, 0, false);
        Assert.Equal(0, _rig.Ui.ConnectingShowCount);
        _rig.Send.BHShopGetEventShopList(true);
        Assert.Equal(1, _rig.Ui.ConnectingShowCount);
    }

    /// <summary>
    /// An empty list stops the request here, unlike BHFriendDisassemble, which still sends an empty
    /// friend_list.
    /// </summary>
    [Fact]
    public void Collect_all_with_no_entry_ready_sends_nothing()
    {
        _rig.Send.BHCollectionMultiRewardCollection([]);

        Assert.Empty(_transport.Posts);
    }

    [Fact]
    public void The_test_run_sends_flag_1_a_made_up_order_id_and_the_configured_token_and_leaves_the_pending_record_alone()
    {
        // With flag 1 the order id and token of the purchase are replaced in the request, and the
        // token comes from these settings.
        PurchaseTestSettings.Current = PurchaseTestSettings.From(ClientSettings.Parse(
            """{ "purchases": { "testFlag": 1, "testToken": "dev-token" } }""", "test.json"));
        // Pins the clock so that the tail of the generated order id is known.
        ZIRizoVozoror.PurchaseServerSeconds = static () => 1700000000;
        var purchase = Purchase("T-1");

        _rig.Send.BHShopRetryReceiptToGoods(purchase);

        var json = Assert.Single(_transport.Posts).Json;
        // The middle number varies, so it is held only to one to five digits; the tail is the
        // second count pinned above.
        Assert.Matches(@"^GPA-EDITOR_TIME_\d{1,5}-1700000000$", json.GetProperty("order_id").GetString());
        Assert.Equal("dev-token", json.GetProperty("purchase_token").GetString());
        Assert.Equal(1, json.GetProperty("purchase_test_flag").GetInt32());
        // The retry request has no spec_type key, although the purchase carries "shop"; the
        // first-time receipt request does send it.
        Assert.False(json.TryGetProperty("spec_type", out _));
        // The replacement must touch the request only. If it were written into the purchase, a
        // later send of the same object would carry the made-up id instead of GPA.1.
        Assert.Equal("GPA.1", purchase.order_id);
        Assert.Equal("tok", purchase.token);
    }

    /// <summary>
    /// The first row has no testFlag, only a key the purchase settings do not use, and must give 0
    /// just like an explicit 0. No row sets testToken, so the token stays null even when the flag
    /// is 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "purchases": { "password": "p" } }""", 0)]
    [InlineData("""{ "purchases": { "testFlag": 0 } }""", 0)]
    [InlineData("""{ "purchases": { "testFlag": 1 } }""", 1)]
    public void The_test_flag_is_0_unless_a_developer_sets_it_and_no_token_is_built_in(string json, int flag)
    {
        var settings = PurchaseTestSettings.From(ClientSettings.Parse(json, "test.json"));

        Assert.Equal(flag, settings.TestFlag);
        Assert.Null(settings.TestToken);
        // The default settings are held to the same rule, so a test flag or token left in them
        // fails here.
        var shipped = PurchaseTestSettings.From(ClientSettings.LoadDefault());
        Assert.Equal(0, shipped.TestFlag);
        Assert.Null(shipped.TestToken);
    }

    /// <summary>
    /// The values are spliced into the JSON as they stand: 2 is a number out of range and "yes",
    /// with its quotes, is a string of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("\"yes\"")]
    public void A_test_flag_other_than_0_or_1_is_refused_by_name(string value)
    {
        // With two dollar signs only doubled braces are holes, so the single ones stay JSON. The
        // first row becomes { "purchases": { "testFlag": 2 } }.
        var error = Assert.Throws<SettingsException>(() => PurchaseTestSettings.From(ClientSettings.Parse(
            $$"""{ "purchases": { "testFlag": {{value}} } }""", "test.json")));

        // The message must give the full dotted name in quotes, so that a developer can find the
        // setting to correct.
        Assert.Contains("\"purchases.testFlag\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Commands_that_share_a_reply_hand_it_to_the_one_callback_field()
    {
        // Lists rather than single variables, so that two replies landing in one field are both
        // kept and can be counted.
        var ups = new List<T_WEB_FRIEND_UP>();
        var lists = new List<T_WEB_FRIEND_GET_USER_FIRENDLIST>();
        var receipts = new List<T_WEB_SHOP_RECEIPT_TO_GOODS>();
        var relics = new List<T_WEB_RELIC_GET_USER_RELICLIST>();
        _rig.Recv.callback_user_friend_up = ups.Add;
        _rig.Recv.callback_user_friend_list = lists.Add;
        _rig.Recv.callback_shop_receipt_to_goods = receipts.Add;
        _rig.Recv.callback_relic_relic_update = relics.Add;

        // Replies are handed in directly as plain JSON, with no request before them. True means
        // the id was dispatched; the lists filled by the callbacks show where each one went.
        Assert.True(_rig.Recv.RecvDataProcess(1305, Reply(1305, """{"delete_friend_uid_array":[3]}""")));
        Assert.True(_rig.Recv.RecvDataProcess(1306, Reply(1306, """{"delete_friend_uid_array":[4,5]}""")));
        Assert.True(_rig.Recv.RecvDataProcess(1310, Reply(1310, """{"tbl_user_friend_list":[]}""")));
        Assert.True(_rig.Recv.RecvDataProcess(2703, Reply(2703, """{"get_reward_goods_array":["gem:0:10"]}""")));
        Assert.True(_rig.Recv.RecvDataProcess(2710, Reply(2710, """{"get_reward_goods_array":["box:0:1"]}""")));
        Assert.True(_rig.Recv.RecvDataProcess(1403, Reply(1403, """{"tbl_user_relic_list":[]}""")));

        // Ids 1305 and 1306 both end in callback_user_friend_up, in order of arrival: [3] first,
        // then [4, 5]. The receipts of 2703 and 2710 share a field in the same way.
        Assert.Equal([[3L], [4L, 5L]], ups.Select(static u => u.delete_friend_uid_array!));
        Assert.NotNull(Assert.Single(lists).tbl_user_friend_list);
        Assert.Equal(["gem:0:10", "box:0:1"], receipts.Select(static r => r.get_reward_goods_array![0]));
        Assert.Single(relics);
        // Id 1312 is a gap in the friend range, so the lookup has to fail rather than return a
        // neighbour.
        Assert.False(WebCommandTable.TryGetByPid(1312, out _));
        // A command may lack either half. This one has no path and so no address to send to, while
        // the season 3 extract below is sent but has no reply id to dispatch.
        Assert.Null(ZIRizoVozoror.RelicRelicUpdate.Path);
        Assert.Equal(WebCommand.NoReply, ZIRizoVozoror.AvatarSeason3AvatarOptionExtract.Pid);
    }

    [Fact]
    public void Reply_records_keep_defaults_for_absent_keys_and_skip_unknown_ones()
    {
        // Read takes the whole envelope and returns the record built from RDATA. The unknown
        // "surprise" holds an object, so skipping it means passing over a nested value, and
        // goods_data after it must still be read.
        var box = ZIRizoVozoror.BoxAllBoxReward.Read(Reply(1903,
            """{"delete_box_data_array":["42;user_item:0:9001"],"surprise":{"a":1},"goods_data":{"client_goods_data":{"add_goods":["gold:0:5"]}}}"""));
        Assert.Equal(["42;user_item:0:9001"], box.delete_box_data_array!);
        Assert.Null(box.delete_box_uid);
        Assert.Equal(["gold:0:5"], box.goods_data!.client_goods_data!.add_goods!);

        var randomBox = ZIRizoVozoror.RandomBoxBuyRandomBox.Read(Reply(3501, """{"reward":["gem:0:1"],"unknown":7}"""));
        Assert.Equal(["gem:0:1"], randomBox.reward!);
        Assert.Null(randomBox.bonus_reward);
        // An absent number stays 0 and an absent object stays null, so for a number the record
        // alone cannot tell a missing key from a sent 0.
        Assert.Equal(0, randomBox.request_randombox_count);
        Assert.Null(randomBox.tbl_user_option);

        Assert.Equal(0, ZIRizoVozoror.CouponReward.Read(Reply(3001, """{"success_flag":0}""")).success_flag);
        Assert.Equal(0, ZIRizoVozoror.ShopCheckReceipt.Read(Reply(2707, "{}")).reward_flag);
        // A number sent as a quoted string is accepted for an int field: "2" is read as 2.
        Assert.Equal(2, ZIRizoVozoror.ShopCheckReceipt.Read(Reply(2707, """{"reward_flag":"2"}""")).reward_flag);

        var power = ZIRizoVozoror.OdinPower.Read(Reply(2403, """{"source_uid":11,"target_uid":9007199254740993,"result":"ok"}"""));
        // This id is 2^53 + 1, which a double would round to 9007199254740992, so equality shows
        // it was read as a whole number.
        Assert.Equal(9007199254740993L, power.target_uid);
        Assert.Null(power.tbl_user_item_list);

        var confirm = ZIRizoVozoror.FriendConfirmReforgeUserFriend.Read(Reply(1314, """{"new_reforge_confirm_flag":1}"""));
        Assert.Equal(1, confirm.new_reforge_confirm_flag);
        Assert.Null(confirm.tbl_user_friend_list);
    }

    /// <summary>
    /// Builds a success envelope, with RCODE fixed at 0. The payload goes in unchanged and must be
    /// valid JSON with real double quotes, since nothing here swaps ' for " as
    /// CommandGolden.Roundtrip does. Of the three braces after rdata, two close the hole and the
    /// last closes the object, so Reply(2707, "{}") gives {"PID":2707,"RCODE":0,"RDATA":{}}.
    /// </summary>
    private static string Reply(int pid, string rdata) => $$"""{"PID":{{pid}},"RCODE":0,"RDATA":{{rdata}}}""";
}
