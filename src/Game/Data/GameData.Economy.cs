using Game.Account;
using Game.Data.Tables;

namespace Game.Data;

// The economic questions screens and the account ask of the tables: the VIP rank the points reach
// and its inventory bonuses, the kind of item a reward or shop text names, goods maxima, crafting
// and the advertisement's pay. The server decides every purchase; these only shape what is shown.
// The VIP, advertisement and shop walks rely on the tables' file order.
public sealed partial class GameData
{
    public const string DefaultVipId = "vip_001";
    public const string NotEnoughMoneyTextKey = "TXT_LACK_MONEY";

    /// <summary>The <c>rank_type</c> of a VIP row that defines a rank; any other marks a bonus threshold.</summary>
    public const string RankType = "rank";

    /// <summary>The VIP id the account's points reach.</summary>
    public string GetCurrentVipId() => GetCurrentVipId(PersistData.GetInstance().vipPoint);

    // The rows are in ascending vip_amount: the last row the points reach before the first they do not.
    internal string GetCurrentVipId(int vipPoint)
    {
        string vipId = DefaultVipId;
        foreach (var row in dicVipRankDB.Values)
        {
            if (vipPoint < row.vip_amount)
            {
                break;
            }

            vipId = row.vip_id;
        }

        return vipId;
    }

    public VipRankDB? GetCurrentVipRankDB() => GetCurrentVipRankDB(PersistData.GetInstance().vipPoint);

    internal VipRankDB? GetCurrentVipRankDB(int vipPoint) => Find(dicVipRankDB, GetCurrentVipId(vipPoint));

    /// <summary>The current rank; 0 when the table lacks the row, so a short table never stops a screen.</summary>
    public int GetCurrentVipRank() => GetCurrentVipRankDB()?.vip_rank ?? 0;

    public int GetCurrentVipRankElementIndex() => GetCurrentVipRankElementIndex(PersistData.GetInstance().vipPoint);

    /// <summary>0-based position of the current id in file order; the last index when no key matches, -1 for an empty table.</summary>
    internal int GetCurrentVipRankElementIndex(int vipPoint)
    {
        string current = GetCurrentVipId(vipPoint);
        int index = -1;
        foreach (string key in dicVipRankDB.Keys)
        {
            index++;
            if (key == current)
            {
                break;
            }
        }

        return index;
    }

    public string? GetNextVipId() => GetNextVipId(PersistData.GetInstance().vipPoint);

    /// <summary>The first row whose amount is above the points; at the top rank the last row (the current one). Null for an empty table.</summary>
    internal string? GetNextVipId(int vipPoint)
    {
        string? nextId = dicVipRankDB.Count == 0 ? null : dicVipRankDB.GetAt(dicVipRankDB.Count - 1).Key;
        foreach (var row in dicVipRankDB.Values)
        {
            if (row.vip_amount > vipPoint)
            {
                return row.vip_id;
            }
        }

        return nextId;
    }

    public VipRankDB? GetNextVipRankDB() => Find(dicVipRankDB, GetNextVipId());

    internal VipRankDB? GetNextVipRankDB(int vipPoint) => Find(dicVipRankDB, GetNextVipId(vipPoint));

    public VipRankDB? GetVipRankDB_by_vip_rank(int rank) =>
        FirstVipRow(row => row.vip_rank == rank && row.rank_type == RankType);

    public int GetVipAmountRemained(int target_vip_rank) => GetVipRankDB_by_vip_rank(target_vip_rank)?.vip_amount ?? 0;

    public bool IsMaxVipRank() => IsMaxVipRank(PersistData.GetInstance().vipPoint);

    internal bool IsMaxVipRank(int vipPoint) =>
        dicVipRankDB.Count > 0 && GetCurrentVipId(vipPoint) == dicVipRankDB.GetAt(dicVipRankDB.Count - 1).Value.vip_id;

    public int GetMaxVipRank() => dicVipRankDB.Count == 0 ? 0 : dicVipRankDB.GetAt(dicVipRankDB.Count - 1).Value.vip_rank;

    public int GetVipRank_target_friend_inven(int target_friend_inven) =>
        FirstVipRow(row => row.nAddFriendInven == target_friend_inven)?.vip_rank ?? 1;

    public int GetVipRank_target_equipment_inven(int target_equipment_inven) =>
        FirstVipRow(row => row.nAddEquipInven == target_equipment_inven)?.vip_rank ?? 1;

    public int GetVipRank_by_add_alchemy_slot(int alchemy_sub_id) =>
        FirstVipRow(row => row.add_alchemy_slot == alchemy_sub_id && row.rank_type == RankType)?.vip_rank ?? 1;

    public int GetVipRankAutoDisassembleActivatedAtFirst() => FirstVipRow(row => row.auto_disassemble == 1)?.vip_rank ?? 1;

    public void CheckVipRank_inven() => CheckVipRank_inven(PersistData.GetInstance().vipPoint);

    /// <summary>
    /// Raises the changed-flag of each inventory bonus that differs from the one seen at the last
    /// check; the first check of a login only records. Raised flags stay until the screen clears them.
    /// </summary>
    internal void CheckVipRank_inven(int vipPoint)
    {
        var row = GetCurrentVipRankDB(vipPoint);
        int box = row?.nAddBoxInven ?? 0;
        int friend = row?.nAddFriendInven ?? 0;
        int equipment = row?.nAddEquipInven ?? 0;
        if (bVIPRank_loginAtFirst)
        {
            bVipRank_boxInven |= box != nVipRank_boxInven;
            bVipRank_friendInven |= friend != nVipRank_friendInven;
            bVipRank_equipmentInven |= equipment != nVipRank_equipmentInven;
        }
        else
        {
            bVIPRank_loginAtFirst = true;
        }

        nVipRank_boxInven = box;
        nVipRank_friendInven = friend;
        nVipRank_equipmentInven = equipment;
    }

    private VipRankDB? FirstVipRow(Func<VipRankDB, bool> match)
    {
        foreach (var row in dicVipRankDB.Values)
        {
            if (match(row))
            {
                return row;
            }
        }

        return null;
    }

    // Reward and item types.
    public static bool IsRewardType_equip(string? reward_type) => Contains(reward_type, "equip:");

    public static bool IsRewardType_friend(string? reward_type) => Contains(reward_type, "friend:");

    public static bool IsRewardType_avatar(string? reward_type) => Contains(reward_type, "avatar:");

    public static bool IsRewardType_box(string? reward_type) => Contains(reward_type, "box:");

    public static bool IsRewardType_erand(string? reward_type) => Contains(reward_type?.ToLowerInvariant(), "erand:");

    public bool IsRewardType_jewel(string? reward_type) => IsJewel(reward_type);

    /// <summary>Jewels are goods addressed by their jewel id.</summary>
    public bool IsJewel(string? moneyName) => moneyName is not null && jewelDBDic.ContainsKey(moneyName);

    /// <summary>The part after the first ":" up to the next; null without a ":".</summary>
    public static string? GetRewardTypeId(string? reward_type)
    {
        if (reward_type is null)
        {
            return null;
        }

        string[] parts = reward_type.Split(':');
        return parts.Length < 2 ? null : parts[1];
    }

    /// <summary>The grade of a random-equipment reward: the second of at least three non-empty parts; 0 otherwise.</summary>
    public static int GetEquipRandGrade(string? reward_type)
    {
        string[] parts = (reward_type ?? string.Empty).Split(':', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 3 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int grade) ? grade : 0;
    }

    public static bool IsMultiItems(string? itemType) => (itemType ?? string.Empty).Split('/').Length > 1;

    public static bool IsSingleItemEquip(string? item_type) => StartsWithIgnoringCase(item_type, "equip");

    public static bool IsSingleItemAvatar(string? item_type) => StartsWithIgnoringCase(item_type, "avatar");

    public static bool IsSingleItemFriend(string? item_type) => StartsWithIgnoringCase(item_type, "friend");

    public static bool IsSingleItemBox(string? item_type) => StartsWithIgnoringCase(item_type, "box");

    public static bool IsSingleItemVIP(string? item_type) => StartsWithIgnoringCase(item_type, "vip");

    public static bool IsSingleItemMonth(string? item_type) => StartsWithIgnoringCase(item_type, "month");

    public static bool IsSingleItemVehicle(string? item_type) => StartsWithIgnoringCase(item_type, "vehicle");

    public static bool IsSingleItemJewel(string? item_type) => StartsWithIgnoringCase(item_type, "jewel");

    public static bool IsSingleItemDupeAvatar(string? item_type) => StartsWithIgnoringCase(item_type, "dupe_avatar");

    public static bool IsSingleItemAlchemy(string? item_type) => StartsWithIgnoringCase(item_type, "alchemy");

    public static bool IsSingleItemEquipRand(string? item_type) => StartsWithIgnoringCase(item_type, "ERand");

    public static bool IsSingleItemBpRand(string? item_type) => StartsWithIgnoringCase(item_type, "BPRand");

    public static bool IsSingleItemJewelRand(string? item_type) => StartsWithIgnoringCase(item_type, "JWRand");

    public static bool IsSingleItemNewReward(string? item_type) => StartsWithIgnoringCase(item_type, "NewReward");

    public static bool IsDungeonTicket(string? strCostType) => strCostType == "dungeon_freeticket";

    /// <summary>The most of a goods an account may hold; 0 (no maximum) without a material row.</summary>
    public long GetMaxMoney(string? item_id) => GetMatInfoDB(item_id)?.max_count ?? 0;

    // Costs, crafting, shop and advertisements.

    /// <summary>The notice of missing money; the same text for every money type.</summary>
    public static string GetDesc_not_enough_money(string? money_type) => Txt(NotEnoughMoneyTextKey);

    /// <summary>Shows the notice of missing money on a ticker line; nothing without one.</summary>
    public static void ShowMessage_not_enough_money(string? money_type, ILineMsg? lineMsg) =>
        lineMsg?.SetMsg(GetDesc_not_enough_money(money_type), 1f, 0f);

    /// <summary>The costs of <paramref name="count"/> crafts of a material: each cost place that is not "~", times the count.</summary>
    public static IEnumerable<(string Type, long Value)> MaterialCosts(MatInfoDB row, long count)
    {
        for (int i = 0; i < row.cost_type.Length && i < row.cost_value.Length; i++)
        {
            if (row.cost_type[i] is { } type && type != TableNone)
            {
                yield return (type, row.cost_value[i] * count);
            }
        }
    }

    /// <summary>The price of raising a relic from <paramref name="from"/> to <paramref name="to"/>: Σ price × k for k from + 1 to to.</summary>
    public static long RelicRaisePrice(RelicDB row, int from, int to)
    {
        long sum = 0;
        for (int k = from + 1; k <= to; k++)
        {
            sum += row.active_cost * k;
        }

        return sum;
    }

    public static bool IsPossibleCraftingMaterial(MatInfoDB? matinfoDB) => FirstCostIndex(matinfoDB) >= 0;

    public bool IsPossibleCreateMaterial(MatInfoDB? matinfoDB) => IsPossibleCreateMaterial(matinfoDB, PersistData.GetInstance());

    // Only the first cost entry is ever tested, even when a material lists several.
    internal static bool IsPossibleCreateMaterial(MatInfoDB? matinfoDB, PersistData pd)
    {
        int i = FirstCostIndex(matinfoDB);
        return i >= 0 && i < matinfoDB!.cost_value.Length && pd.IsEnoughMoney(matinfoDB.cost_type[i], matinfoDB.cost_value[i]);
    }

    /// <summary>With notices on, whether some material can be crafted and paid for.</summary>
    public bool IsCreateMaterial_NotiCheck(bool isNotiOptionOn) => IsCreateMaterial_NotiCheck(isNotiOptionOn, PersistData.GetInstance());

    internal bool IsCreateMaterial_NotiCheck(bool isNotiOptionOn, PersistData pd)
    {
        if (!isNotiOptionOn)
        {
            return false;
        }

        foreach (var material in dicMatInfoDB.Values)
        {
            if (IsPossibleCreateMaterial(material, pd))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsShopCostType(NewShopDB? sDB, string? key) => sDB is not null && key is not null && sDB.cost_type == key;

    public int GetMonthDungeonTicketCount()
    {
        foreach (var row in dicNewShopDB.Values)
        {
            if (row.data_ref == PersistData.MonthFreeTicket)
            {
                return row.item_count;
            }
        }

        return 0;
    }

    /// <summary>The gold an advertisement pays: that of the last row passed before the first row whose zone is not cleared.</summary>
    public long GetAdGoldReward_ad_gold_value() => AdGoldRewardWalk(static row => row.ad_gold_value);

    public long GetAdGoldReward_ad_piece_equip_value() => AdGoldRewardWalk(static row => row.ad_piece_equip_value);

    private long AdGoldRewardWalk(Func<AdGoldReward, long> value)
    {
        var account = Hooks.Account;
        long result = 0;
        foreach (var row in listAdGoldReward)
        {
            if (row.zone_id != TableNone && account?.IsClearZone(row.zone_id) != true)
            {
                break;
            }

            result = value(row);
        }

        return result;
    }

    private static int FirstCostIndex(MatInfoDB? matinfoDB)
    {
        if (matinfoDB?.cost_type is null)
        {
            return -1;
        }

        return Array.FindIndex(matinfoDB.cost_type, static type => type is not null && type != TableNone);
    }

    private static bool Contains(string? text, string part) => text?.Contains(part, StringComparison.Ordinal) == true;

    private static bool StartsWithIgnoringCase(string? text, string start) =>
        text?.ToLowerInvariant().StartsWith(start.ToLowerInvariant(), StringComparison.Ordinal) == true;
}
