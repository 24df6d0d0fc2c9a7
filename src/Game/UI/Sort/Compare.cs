using Engine.Scene;
using Game.Account;
using Game.Data.Tables;
using static Game.UI.Sort.SortKeys;

namespace Game.UI.Sort;

/// <summary>
/// Single-key orderings of equipment, companions and hero skills. Text keys compare with the
/// invariant culture (the build runs with invariant globalisation, so the order is that of the
/// UTF-16 units everywhere). The hero skill lists sort by <see cref="CompareUnlockLevel"/>.
/// </summary>
public sealed class Compare : Component
{
    public const int MainOptionAttack = 100;
    public const int MainOptionDefence = 101;

    /// <summary>The main value of an attack piece, larger first; any other piece counts as 0.</summary>
    public static int CompareAttack(EquipData a, EquipData b) => Descending(MainValue(a, MainOptionAttack), MainValue(b, MainOptionAttack));

    public static int CompareDef(EquipData a, EquipData b) => Descending(MainValue(a, MainOptionDefence), MainValue(b, MainOptionDefence));

    /// <summary>Pieces have no health key: always level.</summary>
    public static int CompareHP(EquipData a, EquipData b) => 0;

    public static int CompareGrade(EquipData a, EquipData b) => Descending(a.Grade, b.Grade);

    public static int CompareLevel(EquipData a, EquipData b) => Descending(a.Level, b.Level);

    public static int ComparePart(EquipData a, EquipData b) => Ascending((int)a.Type, (int)b.Type);

    public static int CompareSet(EquipData a, EquipData b) => Ascending(a.EquipSetId, b.EquipSetId);

    public static int CompareAttack(FriendData a, FriendData b) => Descending(a.AttackPoint, b.AttackPoint);

    public static int CompareDef(FriendData a, FriendData b) => Descending(a.DefensePoint, b.DefensePoint);

    public static int CompareHP(FriendData a, FriendData b) => Descending(a.HealthPoint, b.HealthPoint);

    public static int CompareGrade(FriendData a, FriendData b) => Descending(a.Grade, b.Grade);

    public static int CompareLevel(FriendData a, FriendData b) => Descending(a.Level, b.Level);

    public static int CompareRank(FriendData a, FriendData b) => Descending(a.Rank, b.Rank);

    public static int CompareUnlockLevel(HeroSkillDB a, HeroSkillDB b) => Ascending(a.unlock_level, b.unlock_level);

    private static long MainValue(EquipData piece, int mainOption) => piece.nMain_option_index == mainOption ? piece.nExpansionValue : 0;
}
