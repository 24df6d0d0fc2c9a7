using Game.Data.Tables;
using Game.UI.Sort;

namespace Game.Companions;

/// <summary>
/// The hero skill screens' candidate lists: every table row filed by class and kind (a skill of
/// equip type 0 in all three classes), and the five slot types of a class over its four kind lists,
/// the two active slots sharing one list. Special and buff lists go by unlock level, ties in table
/// order; basic and active lists keep the table's order.
/// </summary>
public static class HeroSkillCandidates
{
    public const int Classes = 3, Kinds = 4, SlotTypes = 5;

    /// <summary>The kind column of a table skill type; -1 for any other.</summary>
    public static int KindIndex(string? skillType) => skillType switch
    {
        "basic" => 0,
        "active" => 1,
        "special" => 2,
        "buff" => 3,
        _ => -1,
    };

    /// <summary>Refills <paramref name="byKind"/> [class, kind] from the rows and points <paramref name="heroSkills"/> [class, slot type] at its lists.</summary>
    public static void Fill(List<HeroSkillDB>[,] byKind, List<HeroSkillDB>[,] heroSkills, IEnumerable<HeroSkillDB> rows)
    {
        foreach (var list in byKind)
        {
            list.Clear();
        }

        foreach (var db in rows)
        {
            int kind = KindIndex(db.skill_type);
            if (kind < 0 || db.equip_type is < 0 or > Classes)
            {
                continue;
            }

            for (int c = 0; c < Classes; c++)
            {
                if (db.equip_type == 0 || db.equip_type == c + 1)
                {
                    byKind[c, kind].Add(db);
                }
            }
        }

        for (int c = 0; c < Classes; c++)
        {
            heroSkills[c, 0] = byKind[c, 0];
            heroSkills[c, 1] = byKind[c, 1];
            heroSkills[c, 2] = byKind[c, 1];
            heroSkills[c, 3] = byKind[c, 2];
            heroSkills[c, 4] = byKind[c, 3];
            SortByUnlock(byKind[c, 2]);
            SortByUnlock(byKind[c, 3]);
        }
    }

    // A stable sort, so skills of one unlock level keep their table order.
    private static void SortByUnlock(List<HeroSkillDB> list)
    {
        var sorted = list.OrderBy(db => db, Comparer<HeroSkillDB>.Create(Compare.CompareUnlockLevel)).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
