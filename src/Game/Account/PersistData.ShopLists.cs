using Game.Net.Records;

namespace Game.Account;

// The shop replies' purchase limits and monthly products merged into the account.
public sealed partial class PersistData
{
    public const int SecondsPerDay = 86400;

    /// <summary>Stores each limit row under its shop index, replacing a held one.</summary>
    public void SetShopPackageList_update(T_WEB_SERVER_SHOP_LIMIT[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row is not null)
            {
                dicShopLimit[row.newshop_index] = row;
            }
        }
    }

    /// <summary>Merges the monthly products; each of the five products the reply lacks is held as ended.</summary>
    public void SetShopMonthlyList(T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row?.product_id is { } id)
            {
                SetDicMonth(id, GetMonthlyRemainDays(row.expire_second), row.reward_flag != 0, row.expire_date);
            }
        }

        foreach (string id in newShopMonthIDList)
        {
            if (!dicMonth.ContainsKey(id))
            {
                SetDicMonth(id, 0, true, 0);
            }
        }
    }

    public void SetShopMonthlyList_entire(T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? rows)
    {
        dicMonth.Clear();
        SetShopMonthlyList(rows);
    }

    /// <summary>Days shown as left: the day under way counts, so 86399 seconds is 1 and 86400 is 2; -1 (not held) is 0.</summary>
    public static int GetMonthlyRemainDays(int expire_second) => expire_second == -1 ? 0 : expire_second / SecondsPerDay + 1;
}
