using Game.Data.Tables;
using Game.Net.Records;
using Game.Shop;

namespace Game.Account;

// What the shop asks of the account: purchase limits by shop row, monthly products, product kinds,
// ad cool-downs and the free random boxes. Remaining times take the server clock's current time in
// epoch seconds.
public sealed partial class PersistData
{
    public const string MonthFreeTicket = "freeticket_month";
    public const string MonthOracle = "item_oracle_month";
    public const string MonthJewel = "item_jewel_month";
    public const string MonthGoblinHunter = "item_goblin_month";
    public const string MonthGameSpeed = "item_gamespeed_month";

    /// <summary>Purchase limits by shop row index.</summary>
    public Dictionary<int, T_WEB_SERVER_SHOP_LIMIT> dicShopLimit = new();

    /// <summary>Monthly products held, by product id.</summary>
    public Dictionary<string, SMonth> dicMonth = new(StringComparer.Ordinal);

    /// <summary>The five monthly products; entry 0 is the dungeon free-ticket product.</summary>
    public readonly string[] newShopMonthIDList = [MonthFreeTicket, MonthOracle, MonthJewel, MonthGoblinHunter, MonthGameSpeed];

    /// <summary>For each rewarded ad, the epoch second from which it may be viewed again.</summary>
    public Dictionary<E_Ads_TYPE, long> dicAdsCoolData = new();

    public string? guild_shop_list { get; set; }
    public long guild_shop_datetime { get; set; }

    // When each free random box is free again, epoch seconds.
    public long next_reset_free_equip_randombox { get; set; }
    public long next_reset_free_equip_randombox_2 { get; set; }
    public long next_reset_free_friend_randombox { get; set; }
    public long next_reset_free_friend_randombox_2 { get; set; }
    public long next_reset_free_avatar_randombox { get; set; }

    public string? tutorial_data { get; set; }

    /// <summary>Purchases left in the period; 0 for a row without a limit record.</summary>
    public int GetRemainCount_shop_product(int key) =>
        dicShopLimit.TryGetValue(key, out var limit) ? limit.period_limit - limit.user_buy_count : 0;

    public bool IsEnoughRemainCount_shop_product(int key) => dicShopLimit.ContainsKey(key) && GetRemainCount_shop_product(key) > 0;

    public int GetBuyCount_shop_product(int key) => dicShopLimit.TryGetValue(key, out var limit) ? limit.user_buy_count : 0;

    public int GetLimitCount_shop_product(int key) => dicShopLimit.TryGetValue(key, out var limit) ? limit.period_limit : 0;

    public string GetPeriodFlag_shop_product(int key) =>
        dicShopLimit.TryGetValue(key, out var limit) ? limit.period_flag ?? string.Empty : string.Empty;

    /// <summary>Updates the product's state, or starts holding it.</summary>
    public void SetDicMonth(string strMonthId, int nRemainDays, bool bReceivedToday, long expire_date)
    {
        if (!dicMonth.TryGetValue(strMonthId, out var month))
        {
            month = new SMonth();
            dicMonth.Add(strMonthId, month);
        }

        month.nRemainDays = nRemainDays;
        month.bReceivedToday = bReceivedToday;
        month.expire_data = expire_date;
    }

    /// <summary>Seconds left of the dungeon free-ticket product; 0 when it is not held or has ended.</summary>
    public long GetRemainSeconds_dungeon_ticket_month(long currentTime) => RemainSecondsOfMonth(newShopMonthIDList[0], currentTime);

    public bool IsActivated_dungeon_ticket_month(long currentTime) => GetRemainSeconds_dungeon_ticket_month(currentTime) > 0;

    public long GetRemainSeconds_goblin_hunter_month() => GetRemainSeconds_goblin_hunter_month(GetCurrentTime());

    /// <summary>Seconds left of the goblin-hunter product; 0 when it is not held or has ended.</summary>
    public long GetRemainSeconds_goblin_hunter_month(long currentTime) => RemainSecondsOfMonth(newShopMonthIDList[3], currentTime);

    public bool IsActivated_goblin_hunter_month(long currentTime) => GetRemainSeconds_goblin_hunter_month(currentTime) > 0;

    public bool IsOracle_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_oracle");

    public bool IsGold_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_gold");

    public bool IsAdGold(NewShopDB? sDB) => IsGold_ads(sDB);

    public bool IsPieceequip_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_piece_equip");

    public bool IsAdPieceEquip(NewShopDB? sDB) => IsPieceequip_ads(sDB);

    public bool IsSoulStone_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_soul_stone");

    public bool IsPieceAvatar_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_piece_avatar");

    public bool IsReforgeTicket_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_reforge_ticket");

    public bool IsAbyssstone_ads(NewShopDB? sDB) => IsDataRef(sDB, "ad_abyss_stone");

    public bool IsGoblinHunter_ads(NewShopDB? sDB) => IsDataRef(sDB, "adsGoblinHunter");

    public bool IsGoblinHunter_month(NewShopDB? sDB) => IsGoblinHunter_month(sDB?.data_ref);

    public bool IsGoblinHunter_month(string? data_ref) => data_ref == MonthGoblinHunter;

    public bool IsGameSpeed_month(NewShopDB? sDB) => IsDataRef(sDB, MonthGameSpeed);

    public bool IsFreeticket_month(NewShopDB? sDB) => IsFreeticket_month(sDB?.data_ref);

    public bool IsFreeticket_month(string? data_ref) => data_ref == MonthFreeTicket;

    public bool IsJewel_month(NewShopDB? sDB) => IsJewel_month(sDB?.data_ref);

    public bool IsJewel_month(string? data_ref) => data_ref == MonthJewel;

    private static bool IsDataRef(NewShopDB? sDB, string dataRef) => sDB?.data_ref == dataRef;

    private long RemainSecondsOfMonth(string monthId, long currentTime)
    {
        if (!dicMonth.TryGetValue(monthId, out var month))
        {
            return 0;
        }

        long remain = month.expire_data - currentTime;
        return remain < 1 ? 0 : remain;
    }
}
