using System.Globalization;
using Game.Data;

namespace LocalServer.Events;

/// <summary>
/// Checks a goods text of the command line (a <c>--mail</c> gift or a <c>--coupon</c>'s reward) as a
/// claim would read it, so a gift named wrong is refused at start instead of arriving as a letter
/// whose claim grants nothing.
/// </summary>
public static class GiftCheck
{
    /// <summary>Null when <paramref name="goods"/> names something the tables have, else what is wrong with it.</summary>
    public static string? Problem(string goods, GameData gd)
    {
        if (goods.Contains('/', StringComparison.Ordinal))
        {
            return goods.Split('/').Select(piece => Amounted(piece, gd)).FirstOrDefault(p => p is not null);
        }

        string[] parts = goods.Split(':');
        string kind = parts[0].ToLowerInvariant();
        if (kind is "equip" or "friend" or "avatar")
        {
            string id = parts.Length > 1 ? parts[1] : string.Empty;
            bool known = kind switch
            {
                "equip" => gd.GetEquipDB(id) is not null,
                "friend" => gd.GetUnitFriendDB(id) is not null,
                _ => gd.GetAvatarDB(id) is not null,
            };
            return known ? null : $"'{goods}' names no {kind} the tables have ('{id}')";
        }

        return Amounted(goods, gd);
    }

    // "type:amount", or a type alone for one of it.
    private static string? Amounted(string piece, GameData gd)
    {
        var (type, amount) = CouponCommands.Goods(piece);
        if (!Game.Tools.TableReferences.GoodsNames.Contains(type) && !gd.jewelDBDic.ContainsKey(type))
        {
            string hint = gd.GetEquipDB(type) is not null ? $" (a piece of equipment is equip:{type})"
                : gd.GetUnitFriendDB(type) is not null ? $" (a companion is friend:{type})"
                : gd.GetAvatarDB(type) is not null ? $" (a costume is avatar:{type})"
                : string.Empty;
            return $"'{piece}' is no kind of goods{hint}";
        }

        return amount >= 1 ? null : string.Create(CultureInfo.InvariantCulture, $"'{piece}' gives {amount}: an amount is 1 or more");
    }
}
