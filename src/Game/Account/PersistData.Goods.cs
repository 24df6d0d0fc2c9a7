using System.Collections.Frozen;
using System.Globalization;
using Game.Shop;

namespace Game.Account;

// The goods counters, addressed everywhere by their lower-case goods names (and jewels by their
// jewel ids), the tests screens make before they send a purchase or upgrade, the few local
// additions and the inventory room. A goods maximum of 0 means no maximum.
public sealed partial class PersistData
{
    public const int EquipmentSpaceFloor = 100;

    // The goods names in the order of the name table, each with the counter it reads.
    private static readonly (string Name, Func<PersistData, long> Read)[] s_goodsNames =
    [
        ("gold", static p => p.gold),
        ("oracle", static p => p.oracle),
        ("piece_equip", static p => p.piece_equip),
        ("soul_stone", static p => p.soul_stone),
        ("immortal_coin", static p => p.immortal_coin),
        ("infinity_stone", static p => p.infinity_stone),
        ("vippoint", static p => p.vipUsePoint),
        ("user_tamble_point", static p => p.user_tamble_point),
        ("namechange", static p => p.heroNameChange),
        ("honorcoin", static p => p.guildHonorCoin),
        ("piece_avatar", static p => p.avatar_piece),
        ("user_ether", static p => p.user_ether),
        ("reforge_ticket", static p => p.reforge_ticket),
        ("choice_equip_ancient", static p => p.user_choice_equip_grade_4),
        ("choice_equip_divine", static p => p.user_choice_equip_grade_5),
        ("choice_equip_sdivine", static p => p.user_choice_equip_grade_6),
        ("choice_equip_hell", static p => p.user_choice_equip_grade_7),
        ("choice_equip_immortal", static p => p.user_choice_equip_grade_8),
        ("choice_friend_ancient", static p => p.user_choice_friend_grade_4),
        ("choice_friend_divine", static p => p.user_choice_friend_grade_5),
        ("choice_friend_sdivine", static p => p.user_choice_friend_grade_6),
        ("choice_friend_hell", static p => p.user_choice_friend_grade_7),
        ("demon_sealstone", static p => p.user_demon_sealstone),
        ("event_coin_1", static p => p.user_event_coin_1),
        ("event_coin_2", static p => p.user_event_coin_2),
        ("event_coin_3", static p => p.user_event_coin_3),
        ("event_coin_4", static p => p.user_event_coin_4),
        ("event_coin_5", static p => p.user_event_coin_5),
        ("event_coin_6", static p => p.user_event_coin_6),
        ("event_coin_7", static p => p.user_event_coin_7),
        ("event_coin_8", static p => p.user_event_coin_8),
        ("dungeon_freeticket", static p => p.free_dungeon_count),
        ("rune_red", static p => p.rune_red),
        ("rune_blue", static p => p.rune_blue),
        ("rune_yellow", static p => p.rune_yellow),
        ("rune_green", static p => p.rune_green),
        ("pvp_medal", static p => p.pvp_medal),
        ("abyss_stone", static p => p.abyss_stone),
        ("piece_immortal", static p => p.immortal_piece),
        ("rank_dungeon_freeticket", static p => p.rank_dungeon_freeticket),
        ("pvp_ticket", static p => p.pvp_ticket),
    ];

    private static readonly FrozenDictionary<string, Func<PersistData, long>> s_goodsByName =
        s_goodsNames.ToFrozenDictionary(static g => g.Name, static g => g.Read, StringComparer.Ordinal);

    public long gold { get; set; }
    public int oracle { get; set; }
    public int piece_equip { get; set; }
    public int soul_stone { get; set; }
    public int user_tamble_point { get; set; }

    /// <summary>Accumulated VIP points, from which the VIP rank follows; the goods "vippoint" is <see cref="vipUsePoint"/>.</summary>
    public int vipPoint { get; set; }

    public int guildHonorCoin { get; set; }
    public int reforge_ticket { get; set; }
    public int immortal_coin { get; set; }
    public int infinity_stone { get; set; }
    public int avatar_piece { get; set; }

    /// <summary>Name-change tickets.</summary>
    public int heroNameChange { get; set; }

    public int user_choice_equip_grade_4 { get; set; }
    public int user_choice_equip_grade_5 { get; set; }
    public int user_choice_equip_grade_6 { get; set; }
    public int user_choice_equip_grade_7 { get; set; }
    public int user_choice_equip_grade_8 { get; set; }
    public int user_choice_friend_grade_4 { get; set; }
    public int user_choice_friend_grade_5 { get; set; }
    public int user_choice_friend_grade_6 { get; set; }
    public int user_choice_friend_grade_7 { get; set; }
    public int user_demon_sealstone { get; set; }

    /// <summary>Spendable VIP points, the goods "vippoint".</summary>
    public int vipUsePoint { get; set; }

    /// <summary>Monsters killed in total.</summary>
    public long MonsterKilledCount { get; set; }

    /// <summary>A monster died in battle: the account's tally and the current zone run's both count it.</summary>
    public void AddMonsterKilledCount()
    {
        MonsterKilledCount++;
        Game.Net.ZIRizoVozoror.ZoneRun.AddKillCount();
    }

    /// <summary>Total play seconds.</summary>
    public long playTime { get; set; }

    /// <summary>The worn title id.</summary>
    public int user_title { get; set; }

    public int user_ether { get; set; }
    public int rune_red { get; set; }
    public int rune_blue { get; set; }
    public int rune_yellow { get; set; }
    public int rune_green { get; set; }
    public int pvp_medal { get; set; }
    public int abyss_stone { get; set; }
    public int immortal_piece { get; set; }
    public int rank_dungeon_freeticket { get; set; }
    public int user_event_coin_1 { get; set; }
    public int user_event_coin_2 { get; set; }
    public int user_event_coin_3 { get; set; }
    public int user_event_coin_4 { get; set; }
    public int user_event_coin_5 { get; set; }
    public int user_event_coin_6 { get; set; }
    public int user_event_coin_7 { get; set; }
    public int user_event_coin_8 { get; set; }

    /// <summary>Jewels held by jewel id.</summary>
    public Dictionary<string, int> jewelDic = new(StringComparer.Ordinal);

    /// <summary>The amount held of a goods name (any letter case) or a jewel id; 0 for a name it does not know.</summary>
    public long GetOwnMoney(string? type)
    {
        if (type is null)
        {
            return 0;
        }

        // Jewel ids are table keys and may carry capitals, so the id as written is tried before its lower-case form.
        if (gd.IsJewel(type))
        {
            return JewelCount(type);
        }

        string name = type.ToLowerInvariant();
        if (gd.IsJewel(name))
        {
            return JewelCount(name);
        }

        return s_goodsByName.TryGetValue(name, out var read) ? read(this) : 0;
    }

    public bool IsEnoughMoney(string? type, long cost) => GetOwnMoney(type) >= cost;

    /// <summary>Whether <paramref name="money"/> more still fits under the goods' maximum.</summary>
    public bool IsEnoughMoneySpace(string? type, long money) => !IsOverMaximum(type, money);

    /// <summary>
    /// Whether any goods of the bag would go over its maximum. The first such goods type, in the
    /// bag's order, is handed to <paramref name="onExceeded"/> (the screen's ticker message).
    /// </summary>
    public bool IsExceededMoney(MoneyTogether? money, Action<string>? onExceeded)
    {
        if (money is null)
        {
            return false;
        }

        foreach (var (type, amount) in money.dicCost)
        {
            if (IsExceededMoney(type, amount, onExceeded))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="added"/> more of one goods would go over its maximum; on true the type is handed to <paramref name="onExceeded"/>.</summary>
    public bool IsExceededMoney(string? type, long added, Action<string>? onExceeded)
    {
        if (!IsOverMaximum(type, added))
        {
            return false;
        }

        onExceeded?.Invoke(type!);
        return true;
    }

    /// <summary>Adds gold won in battle, kept between 0 and the gold maximum.</summary>
    public void AddGold(long n) => gold = Clamped("gold", gold, n, long.MaxValue);

    public void AddOracle(int n) => oracle = (int)Clamped("oracle", oracle, n, int.MaxValue);

    public void AddEventCoin_1(int n) => user_event_coin_1 = (int)Clamped("event_coin_1", user_event_coin_1, n, int.MaxValue);

    public void AddEventCoin_2(int n) => user_event_coin_2 = (int)Clamped("event_coin_2", user_event_coin_2, n, int.MaxValue);

    /// <summary>Equipment slots: the opened slots plus the VIP rank's bonus.</summary>
    public int GetEquipmentMaxSpace() => openEquipInvenNum + (gd.GetCurrentVipRankDB(vipPoint)?.nAddEquipInven ?? 0);

    public int GetFriendMaxSpace() => openFriendInvenNum + (gd.GetCurrentVipRankDB(vipPoint)?.nAddFriendInven ?? 0);

    public int GetBoxMaxSpace() => openBoxInvenNum + (gd.GetCurrentVipRankDB(vipPoint)?.nAddBoxInven ?? 0);

    public int GetBoxListCount() => dicServerBoxList.Count;

    /// <summary>Whether the box storage holds all it may; one of no size yet (no account's values, as in the sandbox) is not full.</summary>
    public bool IsBoxStorageFull() => GetBoxMaxSpace() > 0 && GetBoxListCount() >= GetBoxMaxSpace();

    /// <summary>Whether <paramref name="count"/> more items fit; a capacity under 100 counts as 100.</summary>
    public bool IsEnoughEquipmentSpace(int count) =>
        (long)equipItemList.Count + count <= Math.Max(GetEquipmentMaxSpace(), EquipmentSpaceFloor);

    public bool IsEnoughFriendSpace(int count) => (long)friendItemList.Count + count <= GetFriendMaxSpace();

    public bool IsEnoughBoxSpace(int count) => (long)GetBoxListCount() + count <= GetBoxMaxSpace();

    /// <summary>The total play time as hours, minutes and seconds of at least two digits each; hours are not capped.</summary>
    public string GetPlayTime_ui_format()
    {
        long seconds = playTime;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", seconds / 3600, seconds % 3600 / 60, seconds % 60);
    }

    private long JewelCount(string jewelId) => jewelDic.TryGetValue(jewelId, out int count) ? count : 0;

    private bool IsOverMaximum(string? type, long added)
    {
        long maximum = gd.GetMaxMoney(type);
        return maximum != 0 && maximum < SaturatingAdd(added, GetOwnMoney(type));
    }

    // The counter after a local addition: at most the goods' maximum (when it has one), at least 0,
    // and never past the counter's own range (the ceiling).
    private long Clamped(string type, long current, long n, long ceiling)
    {
        long value = SaturatingAdd(current, n);
        long maximum = gd.GetMaxMoney(type);
        if (maximum != 0 && maximum < value)
        {
            value = maximum;
        }

        return Math.Clamp(value, 0, ceiling);
    }

    private static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        // Overflow happened when both operands share a sign that the sum lost.
        return ((a ^ sum) & (b ^ sum)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : sum;
    }
}
