using Game.Account;
using Game.Data.Tables;
using static Game.UI.Sort.SortKeys;

namespace Game.Data;

// The orderings the inventory, companion, avatar, title and achievement screens hand to the list
// sort: negative puts the first record first, positive the second, 0 keeps them level. A key list is
// decided by its first key that differs. Text keys compare with the invariant culture: the build
// uses invariant globalisation, so names order by their UTF-16 units on every machine.
public sealed partial class GameData
{
    /// <summary>Between the parts of a goods string.</summary>
    public static char GetSeparatorOfCategory() => ':';

    /// <summary>Inside a coupon amount.</summary>
    public static char GetSeparatorOfCouponAmount() => '=';

    /// <summary>An avatar with any magic option above 0; none for no avatar.</summary>
    public static bool IsAvatarMagic(AvatarData? avatar) => avatar?.OptionValue is { } values && Array.Exists(values, v => v > 0f);

    /// <summary>Pieces obtained in this run first, then as <see cref="ComparisonEquipByGrade"/>.</summary>
    public static int ComparisonEquipByNew(EquipData a, EquipData b) =>
        NewFirst(GetInstance().newEquipItemList, a, b, ComparisonEquipByGrade);

    public static int ComparisonEquipByGrade(EquipData a, EquipData b) =>
        Then(Descending(a.Grade, b.Grade), Descending(a.item_rarity, b.item_rarity), Descending(a.Level, b.Level), Descending(a.nInitValue_scaled, b.nInitValue_scaled));

    public static int ComparisonEquipByLevel(EquipData a, EquipData b) =>
        Then(Descending(a.Level, b.Level), Descending(a.Grade, b.Grade), Descending(a.item_rarity, b.item_rarity), Descending(a.nInitValue_scaled, b.nInitValue_scaled));

    public static int ComparisonEquipByRarity(EquipData a, EquipData b) =>
        Then(Descending(a.item_rarity, b.item_rarity), Descending(a.Grade, b.Grade), Descending(a.Level, b.Level), Descending(a.nInitValue_scaled, b.nInitValue_scaled));

    /// <summary>Grade, then set id A to Z, then equipment id Z to A: only the same id compares level.</summary>
    public static int ComparisonEquipBySet(EquipData a, EquipData b) =>
        Then(Descending(a.Grade, b.Grade), Ascending(a.EquipSetId, b.EquipSetId), Descending(a.EquipId, b.EquipId));

    public static int ComparisonEquipByExp(EquipData a, EquipData b) =>
        Then(Descending(a.item_rarity_exp, b.item_rarity_exp), Descending(a.Grade, b.Grade), Descending(a.item_rarity, b.item_rarity), Descending(a.nInitValue_scaled, b.nInitValue_scaled));

    public static int ComparisonEquipByInitValue(EquipData a, EquipData b) =>
        Then(Descending(a.nInitValue_scaled, b.nInitValue_scaled), Descending(a.Grade, b.Grade), Descending(a.item_rarity, b.item_rarity), Descending(a.Level, b.Level));

    /// <summary>Avatars obtained in this run first, then as <see cref="ComparisonAvatarByRank"/>.</summary>
    public static int ComparisonAvatarByNew(AvatarData a, AvatarData b) =>
        NewFirst(GetInstance().newAvatarItemList, a, b, ComparisonAvatarByRank);

    public static int ComparisonAvatarByRank(AvatarData a, AvatarData b) =>
        Then(Descending(AvatarRank(a), AvatarRank(b)), MarkedFirst(IsAvatarMagic(a), IsAvatarMagic(b)), Ascending((int)a.Type, (int)b.Type), Ascending(a.Name, b.Name));

    public static int ComparisonAvatarByMagic(AvatarData a, AvatarData b) =>
        Then(MarkedFirst(IsAvatarMagic(a), IsAvatarMagic(b)), Descending(AvatarRank(a), AvatarRank(b)), Ascending((int)a.Type, (int)b.Type), Ascending(a.Name, b.Name));

    public static int ComparisonAvatarByType(AvatarData a, AvatarData b) =>
        Then(Ascending((int)a.Type, (int)b.Type), Descending(AvatarRank(a), AvatarRank(b)), MarkedFirst(IsAvatarMagic(a), IsAvatarMagic(b)), Ascending(a.Name, b.Name));

    /// <summary>Companions obtained in this run first, then as <see cref="ComparisonFriendByGrade"/>.</summary>
    public static int ComparisonFriendByNew(FriendData a, FriendData b) =>
        NewFirst(GetInstance().newFriendItemList, a, b, ComparisonFriendByGrade);

    /// <summary>Grade, rank, then name A to Z.</summary>
    public static int ComparisonFriendByGrade(FriendData a, FriendData b) =>
        Then(Descending(a.Grade, b.Grade), Descending(a.Rank, b.Rank), Ascending(a.Name, b.Name), Descending(a.init_unit_attack, b.init_unit_attack));

    /// <summary>Rank, grade, then name Z to A.</summary>
    public static int ComparisonFriendByRank(FriendData a, FriendData b) =>
        Then(Descending(a.Rank, b.Rank), Descending(a.Grade, b.Grade), Descending(a.Name, b.Name), Descending(a.init_unit_attack, b.init_unit_attack));

    /// <summary>Grade, then name Z to A, then rank.</summary>
    public static int ComparisonFriendByName(FriendData a, FriendData b) =>
        Then(Descending(a.Grade, b.Grade), Descending(a.Name, b.Name), Descending(a.Rank, b.Rank), Descending(a.init_unit_attack, b.init_unit_attack));

    public static int ComparisonTitleDBById(TitleDB a, TitleDB b) => Ascending(a.title_id, b.title_id);

    /// <summary>
    /// Two achievements by the level each is at: ready rewards first, then the daily ones, then those
    /// of the season, then those of all time, then by id. Level when either key has no row.
    /// </summary>
    public static int ComparisonAchievementOpen(string key_a, string key_b)
    {
        var pd = PersistData.GetInstance();
        if (pd.GetCurrentLevel_AchievementDB(key_a) is not { } a || pd.GetCurrentLevel_AchievementDB(key_b) is not { } b)
        {
            return 0;
        }

        return Then(
            MarkedFirst(pd.IsCompletedAchievement(a), pd.IsCompletedAchievement(b)),
            MarkedFirst(a.period_type == "day", b.period_type == "day"),
            MarkedFirst(a.period_type == "pvp_season", b.period_type == "pvp_season"),
            Then(MarkedFirst(a.period_type == "all", b.period_type == "all"), Ascending(a.achv_id, b.achv_id)));
    }

    private static int AvatarRank(AvatarData avatar) => GetInstance().GetAvatarDB(avatar.AvatarId)?.avatar_rank ?? 0;

    private static int NewFirst<T>(List<T> list, T a, T b, Comparison<T> then)
        where T : class => Then(MarkedFirst(IsIn(list, a), IsIn(list, b)), then(a, b));

    // Membership is by identity: an equal copy of a new record is not new.
    private static bool IsIn<T>(List<T> list, T record)
        where T : class
    {
        foreach (var r in list)
        {
            if (ReferenceEquals(r, record))
            {
                return true;
            }
        }

        return false;
    }
}
