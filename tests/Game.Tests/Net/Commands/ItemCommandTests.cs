/*
 * Checks the item commands by comparing the whole deciphered request with an expected string, so a
 * changed key, order or quoting fails. The static s_cases table holds path, call and keys under a
 * name; Cases feeds the names to the theory, which looks the rest up again and sends it through
 * RequestGolden. Separate tests cover what a table can't show: lists emptied right after the call,
 * a call refused before sending, and replies read into records.
 */
using Game.Net;

namespace Game.Tests.Net.Commands;

public sealed class ItemCommandTests : IDisposable
{
    /// <summary>
    /// Each keys string starts with a comma because it is appended to RequestGolden.Head, which
    /// ends without a closing brace; a command with no keys of its own has "". The quoting of
    /// item_uid differs by command: 42 for most, "42" for confirm reforge, rarity and grade
    /// evolution. In a list, 5 stays bare while 9007199254740993, beyond 2^53, is quoted. Retrans
    /// gets six locks and sends the first five, dropping the 9.
    /// </summary>
    private static readonly Dictionary<string, (string Path, Action<ZIRizoVozoror> Send, string Keys)> s_cases = new()
    {
        ["item list"] = ("BHItem/GetUserItemList", static s => s.BHItemGetUserItemList(), ""),
        ["take off"] = ("BHItem/EquipUserItem", static s => s.BHItemEquipUserItem([42], 2, [-1]), ",\"equip_item_uid\":[42],\"equip_slot_index\":2,\"equip_position\":[-1]"),
        ["pvp set"] = ("BHItem/EquipUserItem", static s => s.BHItemEquipUserItem([42], ZIRizoVozoror.PvpEquipSlotIndex, [8]), ",\"equip_item_uid\":[42],\"equip_slot_index\":99,\"equip_position\":[8]"),
        ["enhance"] = ("BHItem/EnhanceUserItem", static s => s.BHItemEnhanceUserItem(42, 1), ",\"item_uid\":42,\"enhance_count\":1"),
        ["open jewel slot"] = ("BHItem/OpenJewelSlot", static s => s.BHItemOpenJewelSlot(42, 2), ",\"item_uid\":42,\"open_slot_index\":2"),
        ["lock"] = ("BHItem/LockItem", static s => s.BHItemLockItem(42, 1), ",\"item_uid\":42,\"lock_flag\":1"),
        ["unlock"] = ("BHItem/LockItem", static s => s.BHItemLockItem(42, 0), ",\"item_uid\":42,\"lock_flag\":0"),
        ["disassemble"] = ("BHItem/DisassembleItem", static s => s.BHItemDisassembleItem([5, 9007199254740993]), ",\"disassemble_item_uid_array\":[5,\"9007199254740993\"]"),
        ["reforge"] = ("BHItem/ReforgeItem", static s => s.BHItemReforgeItem(42, 1), ",\"item_uid\":42,\"limit_flag\":1"),
        ["reforge apply"] = ("BHItem/ReforgeItemApply", static s => s.BHItemReforgeItemApply(42, 0), ",\"item_uid\":42,\"recover_flag\":0"),
        ["equip jewel"] = ("BHItem/EquipJewel", static s => s.BHItemEquipJewel(42, "JW_1", 3), ",\"item_uid\":42,\"jewel_id\":\"JW_1\",\"jewel_slot_index\":3"),
        ["unequip jewel"] = ("BHItem/UnEquipJewel", static s => s.BHItemUnEquipJewel(42, 3), ",\"item_uid\":42,\"jewel_slot_index\":3"),
        ["recovery"] = ("BHItem/RecoveryItem", static s => s.BHItemRecoveryItem(42, 1), ",\"item_uid\":42,\"free_repair_flag\":1"),
        ["sell jewel"] = ("BHItem/SellJewel", static s => s.BHItemSellJewel("JW_1", 1), ",\"jewel_id\":\"JW_1\",\"jewel_count\":1"),
        ["retrans"] = ("BHItem/RetransUserItem", static s => s.BHItemRetransUserItem(42, [1, 0, 1, 0, 1, 9]), ",\"item_uid\":42,\"lock_1\":1,\"lock_2\":0,\"lock_3\":1,\"lock_4\":0,\"lock_5\":1"),
        ["enhance to level"] = ("BHItem/EnhanceUserItemLevel", static s => s.BHItemEnhanceUserItemLevel(42, 15, 30), ",\"item_uid\":42,\"item_level\":15,\"max_count\":30"),
        ["rebirth"] = ("BHItem/RebirthUserItem", static s => s.BHItemRebirthUserItem(42, "1/2"), ",\"item_uid\":42,\"uid_list\":\"1/2\""),
        ["set reforge"] = ("BHItem/SetReforgeUserItem", static s => s.BHItemSetReforgeUserItem(42, 2), ",\"item_uid\":42,\"item_reforge_target_index\":2"),
        ["confirm reforge"] = ("BHItem/ConfirmReforgeUserItem", static s => s.BHItemConfirmReforgeUserItem(42, 1), ",\"item_uid\":\"42\",\"new_reforge_confirm_flag\":\"1\""),
        ["rarity"] = ("BHItem/AddRarityExpUserItem", static s => s.BHItemAddRarityExpUserItem(42, [7, 8]), ",\"item_uid\":\"42\",\"material_item_uid_array\":[7,8]"),
        ["grade evolution"] = ("BHItem/GradeEvolutionUserItem", static s => s.BHItemGradeEvolutionUserItem(42), ",\"item_uid\":\"42\""),
        ["jewel auto"] = ("BHItem/EquipJewelAuto", static s => s.BHItemEquipJewelAuto(42, "JW_X", "a", "b", "~", "~", "e"), ",\"item_uid\":42,\"item_jewel_slot_1\":\"a\",\"item_jewel_slot_2\":\"b\",\"item_jewel_slot_3\":\"~\",\"item_jewel_slot_4\":\"~\",\"item_jewel_slot_5\":\"e\""),
    };

    /// <summary>
    /// Constructing it writes known account values into GX.pd, so it has to be disposed after each
    /// case, which xUnit does through Dispose.
    /// </summary>
    private readonly RequestGolden _golden = new();

    /// <summary>
    /// Names alone are passed to the theory because xUnit can serialize strings but not delegates,
    /// which lets a test runner list and run each case by itself.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    /// <summary>
    /// A path appears once per case, so it repeats where cases share one: BHItem/LockItem comes
    /// from both lock and unlock.
    /// </summary>
    public static IEnumerable<string> GoldenPaths => s_cases.Values.Select(static c => c.Path);

    public void Dispose() => _golden.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_sends_its_keys_in_order_with_their_value_words(string name)
    {
        var (path, send, keys) = s_cases[name];

        // For "lock" this expects the head, then ,"item_uid":42,"lock_flag":1 and the closing
        // brace that Head lacks.
        Assert.Equal(RequestGolden.Head + keys + "}", _golden.Send(path, send));
    }

    [Fact]
    public void Auto_equip_sends_the_lists_as_they_were_though_the_screen_empties_them_at_once()
    {
        List<long> uids = [11, 12, 13];
        List<int> positions = [0, 8, 9];

        string json = _golden.Send("BHItem/EquipUserItem", s =>
        {
            // The lists are cleared inside the delegate, after the command returns but before the
            // posted JSON is looked at. The command must therefore have copied or written out the
            // values during the call; if it kept the references, both arrays would arrive empty.
            s.BHItemEquipUserItem(uids, 1, positions);
            uids.Clear();
            positions.Clear();
        });

        Assert.Equal(RequestGolden.Head + ",\"equip_item_uid\":[11,12,13],\"equip_slot_index\":1,\"equip_position\":[0,8,9]}", json);
    }

    [Fact]
    public void Retrans_with_fewer_than_five_locks_is_refused_before_anything_is_sent()
    {
        // Three locks are too few for the five lock keys. The exception alone is not enough: the
        // checks below also require that nothing was posted and no overlay was left showing, so
        // the length has to be tested before either happens.
        Assert.Throws<ArgumentException>(() => _golden.Rig.Send.BHItemRetransUserItem(42, [1, 0, 1]));

        Assert.Empty(_golden.Transport.Posts);
        Assert.False(_golden.Rig.Ui.ConnectingShown);
    }

    [Fact]
    public void Item_replies_read_their_records_and_reach_their_callbacks()
    {
        Game.Net.Records.T_WEB_ITEM_ENHANCE_USER_ITEM_LEVEL? got = null;
        // The callback must be set before the reply is processed, since RecvDataProcess invokes it
        // during the call and got is read straight afterwards.
        _golden.Rig.Recv.callback_item_enhacne_user_item_level = r => got = r;

        // The unknown key "later" is ignored, and the uid sent as the text "42" is read as a
        // number.
        Assert.True(_golden.Rig.Recv.RecvDataProcess(1215, "{\"PID\":1215,\"RDATA\":{\"result\":[\"SUCCESS\",\"FAIL\"],\"later\":1,\"tbl_user_item_list\":[{\"item_uid\":\"42\"}]}}"));

        Assert.Equal(["SUCCESS", "FAIL"], got!.result!);
        Assert.Null(got.stop);
        Assert.Null(got.goods_data);
        Assert.Equal(42, Assert.Single(got.tbl_user_item_list!).item_uid);

        // Read takes the reply text directly, with no receiver, callback or PID involved. The list
        // mixes a bare 1 with a quoted large uid, and both must come out as exact longs.
        var disassembled = ZIRizoVozoror.ItemDisassembleItem.Read("{\"RDATA\":{\"del_item_uid\":[1,\"9007199254740993\"]}}");
        Assert.Equal([1L, 9007199254740993L], disassembled.del_item_uid!);

        var rarity = ZIRizoVozoror.ItemAddRarityExpUserItem.Read("{\"RDATA\":{\"delete_item_array\":[{\"item_id\":\"EQ_1\",\"add_rarity_exp\":500}],\"before_rarity\":2}}");
        Assert.Equal(("EQ_1", 500L), (rarity.delete_item_array![0].item_id, rarity.delete_item_array[0].add_rarity_exp));
        Assert.Equal(2, rarity.before_rarity);
        Assert.Equal(0L, rarity.before_rarity_exp);
    }
}
