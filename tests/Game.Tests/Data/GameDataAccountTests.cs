/*
 * Checks how GameData fills equipment, avatar and companion records from table rows, then the VIP
 * walk, goods maxima and the new-companion notice. A record brings its id, rolls and rank or
 * level; the Set call finds the row by id and writes the derived fields into that same record.
 * Most tables come from AccountFixture.NewAccount, so the expected numbers depend on its rows. A
 * missing row or factor is logged as an error and not thrown, and LogCapture counts those
 * messages.
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Data;
using Game.Data.Tables;
using Game.Tests.Account;

namespace Game.Tests.Data;

/// <summary>Item records filled from their table rows, the VIP walk, goods maxima and the run's new-item lists.</summary>
public sealed class GameDataAccountTests
{
    /// <summary>
    /// InitValue is a roll on a scale up to 10000, so 5000 lies halfway between the row's bounds.
    /// </summary>
    private static EquipData Weapon(int level) => new() { EquipId = "W_001", InitValue = 5000, Grade = 2, item_rarity = 1, Level = level };

    /// <summary>
    /// The scaled value ignores the level; the other two build on it. At level 10 they are 270 x
    /// 1.5 = 405 and 270 x 1.2 = 324. At level 3 the normal value has not moved, while the PVP one
    /// is 270 x 1.06 = 286.2, kept as 286.
    /// </summary>
    [Theory]
    // Roll 5000 between 100 and 201 is 150.5, rounded to even 150; x 1.5 x 1.2 x 1.0 = 270.
    [InlineData(0, 270, 270, 270)]
    [InlineData(10, 270, 405, 324)]
    [InlineData(3, 270, 270, 286)]
    public void An_equipment_record_takes_its_row_and_main_values(int level, long scaled, long normal, long pvp)
    {
        var (_, gd) = AccountFixture.NewAccount();
        var item = Weapon(level);

        gd.SetEquipDBToEquipData(item);

        Assert.Equal(("#equip_w_001", E_EquipType.WEAPON, 1, "set_1", 1), (item.Name, item.Type, item.PairType, item.EquipSetId, item.nMain_option_index));
        Assert.Equal((scaled, normal, pvp), (item.nInitValue_scaled, item.nExpansionValue, item.nPvpExpansionValue));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(4)]
    public void Pair_types_without_a_factor_have_no_main_value(int pairType)
    {
        var (_, gd) = AccountFixture.NewAccount();
        // The pair type is set on the row because the fill copies it from there into the record.
        gd.dicEquipDB["W_001"].pair_type = pairType;
        var item = Weapon(0);

        gd.SetEquipDBToEquipData(item);

        Assert.Equal(0, item.nInitValue_scaled);
    }

    [Fact]
    public void Records_without_a_row_keep_their_values_and_say_so()
    {
        // The capture has to be open before the fills run, or their errors would go uncounted.
        using var log = new LogCapture();
        var (_, gd) = AccountFixture.NewAccount();
        var item = new EquipData { EquipId = "missing", Name = "kept" };
        var avatar = new AvatarData { AvatarId = "missing", Name = "kept" };
        var friend = new FriendData { UnitId = "missing", Name = "kept" };

        gd.SetEquipDBToEquipData(item);
        gd.SetAvatarDBToAvatarData(avatar);
        gd.SetFriendDBToFriendData(friend);
        // A null record is accepted without an exception.
        gd.SetEquipDBToEquipData(null);

        Assert.Equal(("kept", "kept", "kept"), (item.Name, avatar.Name, friend.Name));
        Assert.Equal(1, log.Count(LogLevel.Error, "EquipDB is null ID: missing"));
        Assert.Equal(1, log.Count(LogLevel.Error, "AvatarDB is null ID: missing"));
        Assert.Equal(1, log.Count(LogLevel.Error, "FriendDB is null ID: missing"));
        // The value lookups answer 0 for an unknown id, an empty id and a grade without a row, so
        // a caller can't tell a missing row from a true zero.
        Assert.Equal(0, gd.GetExpansionValue("missing", 1, 2, 1));
        Assert.Equal(0, gd.GetExpansionValue("", 1, 2, 1));
        Assert.Equal(0, gd.GetCalcEquipGradeInfoValue("W_001", 9, 9, 100));
    }

    [Fact]
    public void An_avatar_takes_name_slot_and_pair_type_from_its_row()
    {
        var (_, gd) = AccountFixture.NewAccount();
        var avatar = new AvatarData { AvatarId = "AV_2" };

        gd.SetAvatarDBToAvatarData(avatar);

        Assert.Equal(("#avatar_2", E_EquipType.WING, 1), (avatar.Name, avatar.Type, avatar.PairType));
    }

    [Fact]
    public void A_companion_places_its_rolls_between_the_rows_bounds_and_scales_them_by_rank()
    {
        var (_, gd) = AccountFixture.NewAccount();
        // The rolls cover the scale: attack halfway, attack delay a quarter of the way, defense at
        // the upper bound and health at the lower.
        var friend = new FriendData { UnitId = "F_1", Rank = 3, init_unit_attack = 5000, init_unit_attack_delay = 2500, init_unit_defense = 10000, init_unit_health = 0 };

        gd.SetFriendDBToFriendData(friend);

        Assert.Equal(("#friend_F_1", 4), (friend.Name, friend.Grade));
        Assert.Equal((1.25f, 1f, 2.5f, 150f, 5f, 3f, 7), (friend.AttackDelay, friend.AttackSpeed, friend.MoveSpeed, friend.CriticalPoint, friend.CriticalRate, friend.AvoidRate, friend.PiercePoint));
        Assert.Equal((15f, 100f, 50f), (friend.attPercent, friend.defPercent, friend.hpPercent));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], friend.Debuff_Resist);

        // Filling the same record again after a rank change brings its percentages up to date: 15,
        // 100 and 50 become 18, 120 and 60.
        friend.Rank = 4;
        gd.SetFriendDBToFriendData(friend);
        // The rank factor is a single-precision 1.2: the percentages grow by that ratio.
        Assert.Equal(18f, friend.attPercent, 4);
        Assert.Equal(120f, friend.defPercent, 4);
        Assert.Equal(60f, friend.hpPercent, 4);
    }

    /// <summary>
    /// Ranks 0 and 8 have no factor. The fill logs one error and leaves attPercent at the 9 it had,
    /// but the name still comes from the row, so the record ends up partly updated.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_rank_without_a_factor_leaves_the_percentages_and_derives_the_rest(int rank)
    {
        using var log = new LogCapture();
        var (_, gd) = AccountFixture.NewAccount();
        var friend = new FriendData { UnitId = "F_1", Rank = rank, attPercent = 9f };

        gd.SetFriendDBToFriendData(friend);

        Assert.Equal(("#friend_F_1", 9f), (friend.Name, friend.attPercent));
        Assert.Equal(1, log.Count(LogLevel.Error, "no factor for rank"));
    }

    /// <summary>
    /// The pair 99 and 100 pins the threshold as inclusive.
    /// </summary>
    [Theory]
    [InlineData(150, "vip_002")]
    [InlineData(300, "vip_003")]
    [InlineData(99, "vip_001")]
    [InlineData(100, "vip_002")]
    public void The_vip_rank_is_the_last_row_the_points_reach(int points, string vipId)
    {
        var gd = new GameData();
        gd.dicVipRankDB.Add("vip_001", new VipRankDB { vip_id = "vip_001", vip_amount = 0 });
        gd.dicVipRankDB.Add("vip_002", new VipRankDB { vip_id = "vip_002", vip_amount = 100 });
        gd.dicVipRankDB.Add("vip_003", new VipRankDB { vip_id = "vip_003", vip_amount = 300 });

        Assert.Equal(vipId, gd.GetCurrentVipId(points));
        // The lookup hands out the table's own row, not a copy, so a change to the result changes
        // the table.
        Assert.Same(gd.dicVipRankDB[vipId], gd.GetCurrentVipRankDB(points));
        // On an empty table the id falls back to vip_001 while the row is null, so the id alone
        // does not prove that a row exists.
        Assert.Equal("vip_001", new GameData().GetCurrentVipId(points));
        Assert.Null(new GameData().GetCurrentVipRankDB(points));
    }

    [Fact]
    public void Goods_maxima_and_jewels_come_from_their_tables()
    {
        var gd = new GameData();
        // The maximum is above what an int can hold, so a narrower type anywhere on the way would
        // break this case.
        gd.dicMatInfoDB.Add("gold", new MatInfoDB { item_id = "gold", max_count = 9_000_000_000 });
        gd.jewelDBDic.Add("JW_ruby_1", new JewelDB());

        Assert.Equal(9_000_000_000, gd.GetMaxMoney("gold"));
        Assert.Equal(0, gd.GetMaxMoney("oracle"));
        Assert.Equal(0, gd.GetMaxMoney(null));
        Assert.True(gd.IsJewel("JW_ruby_1"));
        // Jewel ids are matched by exact case, and null is simply no jewel.
        Assert.False(gd.IsJewel("jw_ruby_1") || gd.IsJewel(null));
        // No enhancement rows are loaded, and the rate is then 100 whatever is asked.
        Assert.Equal(100, gd.GetEquipEnhanceStatRate(0));
        Assert.Equal(100, gd.GetEquipEnhanceStatRate(7));
    }

    [Fact]
    public void The_first_companion_of_a_unit_joins_the_collection_and_raises_its_notice()
    {
        var (pd, gd) = AccountFixture.NewAccount();
        var first = new FriendData { UnitId = "F_1" };
        var second = new FriendData { UnitId = "F_1" };

        gd.SetNewFriend(first, pd);
        Assert.True(gd.bNewFriendNotiCollection);
        // The flag is lowered by hand so that the second companion could be seen raising it; the
        // unit is already collected, so it stays down.
        gd.bNewFriendNotiCollection = false;
        gd.SetNewFriend(second, pd);

        Assert.False(gd.bNewFriendNotiCollection);
        Assert.Equal(1, pd.collectFriendDataList["F_1"]);
        // Being new belongs to the record, not the unit: both records passed to SetNewFriend
        // count, while another with the same UnitId that was never passed does not.
        Assert.True(gd.IsNewFriend(first) && gd.IsNewFriend(second));
        Assert.False(gd.IsNewFriend(new FriendData { UnitId = "F_1" }));
    }
}
