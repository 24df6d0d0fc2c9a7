using Game.Account;
using Game.Data;
using Game.Data.Rules;

namespace Game.Equipment;

/// <summary>
/// The greedy auto-equip run both equipment screens share: the owned pieces through the grade and
/// weapon-class filters, sorted high to low, and the first fitting one for each open position 0 to 9
/// (rings the best two, first ring position first).
/// </summary>
public static class AutoEquipPicker
{
    public const int Positions = 10, FirstRing = 8, SecondRing = 9;

    /// <summary>The hero level that opens an equipment position; the second ring opens with the first.</summary>
    public static int UnlockLevel(GameData gd, int position) => gd.GetLockSlotDB("Equip", position == SecondRing ? FirstRing : position)?.HeroLevel ?? 0;

    /// <summary>Whether the account's hero has reached the level that opens a position.</summary>
    public static bool IsOpen(GameData gd, PersistData pd, int position) => pd.GetHeroLevel() >= UnlockLevel(gd, position);

    /// <summary>The candidates in <paramref name="into"/>: an empty grade list takes every grade; a class filters only weapons and subs.</summary>
    public static void Candidates(IEnumerable<EquipData> owned, IReadOnlyCollection<int> grades, E_EquipPairType pair, Comparison<EquipData> compare, List<EquipData> into)
    {
        into.Clear();
        foreach (var item in owned)
        {
            if (grades.Count > 0 && !grades.Contains(item.Grade))
            {
                continue;
            }

            if (item.Type is E_EquipType.WEAPON or E_EquipType.SUB && pair != E_EquipPairType.NONE && (int)pair != item.PairType)
            {
                continue;
            }

            into.Add(item);
        }

        into.Sort(compare);
    }

    /// <summary>The picks of sorted candidates, uid and position in picking order; a piece of a closed position is passed over.</summary>
    public static void Pick(IReadOnlyList<EquipData> sorted, Func<int, bool> isOpen, List<long> uids, List<int> positions)
    {
        uids.Clear();
        positions.Clear();
        Span<bool> taken = stackalloc bool[Positions];
        foreach (var item in sorted)
        {
            if (!isOpen((int)item.Type))
            {
                continue;
            }

            int position = item.Type switch
            {
                <= E_EquipType.SHOES => taken[(int)item.Type] ? -1 : (int)item.Type,
                E_EquipType.RING => !taken[FirstRing] ? FirstRing : !taken[SecondRing] ? SecondRing : -1,
                _ => -1,
            };
            if (position < 0)
            {
                continue;
            }

            taken[position] = true;
            uids.Add(item.equip_uid);
            positions.Add(position);
        }
    }

    /// <summary>The sort key's order, high to low; no key sorts by level.</summary>
    public static Comparison<EquipData> CompareOf(int sortKey) => sortKey switch
    {
        1 => GameData.ComparisonEquipByInitValue,
        2 => GameData.ComparisonEquipByRarity,
        _ => GameData.ComparisonEquipByLevel,
    };

    /// <summary>
    /// One run previewed in the set being edited: the picks in <paramref name="uids"/> and
    /// <paramref name="positions"/>, and positions 0 to 9 given their pick or nothing; when nothing
    /// is picked the set stays as it is.
    /// </summary>
    public static void Preview(IEnumerable<EquipData> owned, IReadOnlyCollection<int> grades, E_EquipPairType pair, Comparison<EquipData> compare,
        Func<int, bool> isOpen, Func<long, EquipData?> lookup, Action<int, EquipData?> put, List<EquipData> scratch, List<long> uids, List<int> positions)
    {
        Candidates(owned, grades, pair, compare, scratch);
        Pick(scratch, isOpen, uids, positions);
        scratch.Clear();
        if (uids.Count == 0)
        {
            return;
        }

        for (int p = 0; p < Positions; p++)
        {
            int at = positions.IndexOf(p);
            put(p, at >= 0 ? lookup(uids[at]) : null);
        }
    }

    /// <summary>Cancel's request: the set the box found, and a take-off for each piece the preview put in a position empty then.</summary>
    public static void AddTakeOffs(Func<int, EquipData?> worn, List<long> uids, List<int> positions, int takeOff)
    {
        for (int p = 0; p < Positions; p++)
        {
            if (worn(p) is { } piece && !positions.Contains(p))
            {
                uids.Add(piece.equip_uid);
                positions.Add(takeOff);
            }
        }
    }
}
