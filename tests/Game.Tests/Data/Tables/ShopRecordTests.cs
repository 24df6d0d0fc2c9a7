/*
 * Checks that shop-side table records, their binary serializers and the sheet imports that produce
 * their files agree with one another. The Family table drives two theories: one looks up a
 * record's serializer and import and compares name, hash, field count and collection shape, the
 * other sends a filled record through RoundTrip. Separate theories pin the stored field order and
 * the array lengths that the constructors make. Reflection goes through ShopRecordProbe, whose
 * field order is the declaration order, so moving a field in a record class changes what these
 * tests expect of the bytes.
 */
using System.Reflection;
using Game.Data.Format;
using Game.Data.Tables;
using Game.Tools;

namespace Game.Tests.Data.Tables;

/// <summary>The shop, box, VIP, attendance, gift, pop-up and event records and their serializers.</summary>
public sealed class ShopRecordTests
{
    /// <summary>
    /// The columns are the record type, the table name its import is found under, the collection
    /// shape and the number of public instance fields. The table name has to be listed because it
    /// does not follow from the type: AttendanceDB is found under "AttendanceData", ChoiceDB under
    /// its own name. Adding a field to VipRankDB means raising its 23 here and extending its 23
    /// names in the field order theory.
    /// </summary>
    public static TheoryData<Type, string, string, int> Family => new()
    {
        { typeof(AccumulateDB), "AccumulateData", "list", 3 },
        { typeof(AttendanceDB), "AttendanceData", "list", 5 },
        { typeof(AvatarShopDB), "AvatarShopData", "list", 17 },
        { typeof(BoxLockDB), "BoxLockData", "list", 3 },
        { typeof(ChoiceDB), "ChoiceDB", "list", 3 },
        { typeof(EventMakeDB), "EventMakeDB", "string dict", 9 },
        { typeof(EventManagerDB), "EventManagerDB", "string dict", 10 },
        { typeof(EventRPSDB), "EventRPSDB", "string dict", 11 },
        { typeof(EventSpinnerDB), "EventSpinnerDB", "string dict", 5 },
        { typeof(NewAccountGiftDB), "NewAccountGiftDB", "string dict", 6 },
        { typeof(NewRewardDB), "NewRewardDB", "string dict", 6 },
        { typeof(NewShopDB), "NewShopData", "int32 dict", 33 },
        { typeof(PackageDB), "PackageData", "string dict", 9 },
        { typeof(PopupAdDB), "PopupAdDB", "list", 8 },
        { typeof(RandomBoxDB), "RandomBoxDB", "string dict", 21 },
        { typeof(VipRankDB), "VipRankData", "string dict", 23 },
    };

    /// <summary>
    /// Takes the first column of Family, so a record added there is also round-tripped without a
    /// second list to maintain.
    /// </summary>
    public static TheoryData<Type> Records => [.. Family.Select(row => (Type)row[0])];

    [Theory]
    [MemberData(nameof(Family))]
    public void Each_serializer_has_the_name_hash_field_count_and_table_of_its_family(Type record, string file, string collection, int fields)
    {
        // Single throws when no serializer, or more than one, is registered for the record type.
        var serializer = SerializerRegistry.All.Single(s => s.ValueType == record);

        Assert.Equal(record.Name + "Serializer", serializer.GetType().Name);
        // The hash is computed from the bare type name and must lead back to the same instance, so
        // renaming a record class changes the hash its serializer has to be registered under.
        Assert.Same(serializer, SerializerRegistry.FindByHash(TableTypeHash.Compute(record.Name)));
        Assert.Equal(fields, ShopRecordProbe.Fields(record).Length);

        var import = TableImports.Find(file);
        Assert.NotNull(import);
        // Only the direct base is examined, so an import has to derive straight from the generic
        // list or dictionary import. The record is the last type argument in both shapes.
        var generic = import.GetType().BaseType!;
        Assert.Equal(record, generic.GetGenericArguments()[^1]);
        // The list shape is tested first because its first type argument is the record itself;
        // only for a dictionary is that argument the key.
        string kind = generic.GetGenericTypeDefinition() == typeof(ListTableImport<>)
            ? "list"
            : generic.GetGenericArguments()[0] == typeof(int) ? "int32 dict" : "string dict";
        Assert.Equal(collection, kind);
    }

    /// <summary>
    /// RoundTrip is generic and the record is known only as a Type, so the method is closed over it
    /// by reflection. It is private and static, and GetMethod finds it only with both binding
    /// flags. An assertion failing inside arrives wrapped in a TargetInvocationException.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_with_every_field_set_is_written_in_field_order_and_reads_back_equal(Type record) =>
        typeof(ShopRecordTests).GetMethod(nameof(RoundTrip), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(record).Invoke(null, null);

    // Similar records store similar fields in different places; each order is the one the files hold.
    [Theory]
    [InlineData(typeof(AttendanceDB), "attend_group attend_day item_type item_count vip_rank")]
    [InlineData(typeof(AccumulateDB), "target_day item_type item_count")]
    [InlineData(typeof(EventMakeDB), "event_key make_id multiple_flag name desc reward_type reward_value cost_type cost_value")]
    [InlineData(typeof(EventRPSDB), "event_key challenge_round enemy_hp resource_id win_reward_type win_reward_value lose_reward_type lose_reward_value win_rate draw_rate lose_rate")]
    [InlineData(typeof(EventSpinnerDB), "spinner_id cost_icon_arrange reward_id cost_type cost_value")]
    [InlineData(typeof(EventManagerDB), "id name active_flag point_icon event_type event_key refresh_cost_type refresh_cost_value free_count own_mat_ui")]
    [InlineData(typeof(PackageDB), "GoodsId Name Cost Item ItemCount Reward RewardCount Event EventCount")]
    [InlineData(typeof(NewRewardDB), "reward_id reward rate min_value max_value box_icon")]
    [InlineData(typeof(PopupAdDB), "id active_flag page_name point_icon newshop_index_1 newshop_index_2 image_name button_pos")]
    [InlineData(typeof(RandomBoxDB), "request_id box_level zone_id name desc icon tab_type reward_type event_item active_state goods_reward goods_value bonus_type open_desc cost_type cost_value time_type time_desc special_box equip_rarity bonus_desc")]
    [InlineData(typeof(NewShopDB), "newshop_index data_name tab_index period_limit ui_icon_index ui_item_view ui_prefab_name ui_sub_popup_type multi_base cost_type cost_value cost_original cost_cash_ios cost_original_cash_ios google_sku apple_sku onestore_sku apple_sku_global product_type event_type event_value data_desc item_id item_count reward_id reward_count data_ref month_period data_text data_dum special_count special_reward_id special_reward_count")]
    [InlineData(typeof(AvatarShopDB), "avatarshop_id ui_show sale_type avatar_id_list res_id data_name sell_type discount cost_type cost_value cost_cash_ios google_sku apple_sku onestore_sku bonus_avatar bonus_type bonus_value")]
    [InlineData(typeof(VipRankDB), "vip_id rank_type vip_rank vip_amount nAddEquipInven nAddFriendInven nAddBoxInven nGoblinHunterCount add_payback add_offline_time offline_equip_fillter add_pvp_refresh add_monthly_oracle add_monthly_dungeon add_monthly_jewel auto_disassemble add_alchemy_slot add_earn_honorcoin strVipDesc strMailTitle strMailContent strRewardItem n64RewardCount")]
    public void Fields_are_stored_in_the_order_of_the_table_files(Type record, string order) =>
        Assert.Equal(order.Split(' '), ShopRecordProbe.Fields(record).Select(f => f.Name));

    /// <summary>
    /// Fields named together in a row share one length: "reward_id reward_count" with 4 checks two
    /// arrays of four elements. ShopRecordProbe.Populate takes its array lengths from the
    /// constructor, so an array left null there would also break the round trip.
    /// </summary>
    [Theory]
    [InlineData(typeof(NewShopDB), "reward_id reward_count", 4)]
    [InlineData(typeof(NewShopDB), "data_text", 2)]
    [InlineData(typeof(PackageDB), "Item ItemCount", 6)]
    [InlineData(typeof(PackageDB), "Reward RewardCount", 2)]
    [InlineData(typeof(AvatarShopDB), "bonus_type bonus_value", 3)]
    [InlineData(typeof(RandomBoxDB), "cost_type cost_value", 2)]
    [InlineData(typeof(NewRewardDB), "reward rate min_value max_value", 8)]
    [InlineData(typeof(VipRankDB), "strMailTitle strMailContent strRewardItem n64RewardCount", 7)]
    [InlineData(typeof(EventSpinnerDB), "cost_type cost_value", 10)]
    [InlineData(typeof(EventMakeDB), "cost_type cost_value", 2)]
    public void The_constructor_makes_the_fixed_arrays(Type record, string fields, int length)
    {
        object made = Activator.CreateInstance(record)!;
        foreach (string name in fields.Split(' '))
        {
            Assert.Equal(length, ((Array)record.GetField(name)!.GetValue(made)!).Length);
        }
    }

    /// <summary>
    /// Assert.Empty fails on null, so the constructor must create the key list, while the id text
    /// stays null until something sets it.
    /// </summary>
    [Fact]
    public void A_new_event_has_an_empty_key_list_and_unset_texts()
    {
        var record = new EventManagerDB();

        Assert.Empty(record.event_key);
        Assert.Null(record.id);
        Assert.False(record.active_flag);
    }

    private static void RoundTrip<T>()
        where T : class, new()
    {
        var record = ShopRecordProbe.Populate<T>();
        byte[] bytes = ShopRecordProbe.Write(record);

        // Both sides are turned into "name=value" lines, so arrays compare by content and a
        // failure shows which field differs.
        Assert.Equal(ShopRecordProbe.Describe(record), ShopRecordProbe.Describe(ShopRecordProbe.Read<T>(bytes)));
        // Decoding without the serializer catches a swap made in both its Write and its Read,
        // which the comparison above cannot see. If the first two fields are ints, they hold -1000
        // and -2000, and swapped bytes put each value under the other's name.
        Assert.Equal(ShopRecordProbe.Describe(record), ShopRecordProbe.Describe(ShopRecordProbe.DecodeInDeclarationOrder<T>(bytes)));
    }
}
