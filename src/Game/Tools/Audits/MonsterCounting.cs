/*
 * Runs design audits over the wave presets, monster records, zone entry templates and language
 * records held by the game data. Each command gathers its rows in a text builder and ends by
 * replacing the clipboard's content, so a second command overwrites the first one's table. Entries
 * and monsters are loaded through ZoneEntries, and those that do not load are left out, in some
 * commands with a log line. The stun audits share AppendAppearances and AppendTotals, which list
 * where a monster occurs and then sum up by entry.
 */
using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;
using Game.Tools.Sandbox;

namespace Game.Tools.Audits;

/// <summary>
/// Audits of the zone design: counts of monsters by kind per wave entry, true bosses, monsters whose
/// attacks stun or knock, and near-duplicate texts. Each command builds a tab-separated table and
/// puts it on <see cref="clipboard"/>.
/// </summary>
public sealed class MonsterCounting : Component
{
    public string help = "모든 존을 순회하면서 각 존의 노멀/엘리트/보스 별 노멀스테이지/엘리트스테이지/보스스테이지 별 몬스터 수 평균 카운트 합니다";

    /// <summary>Where each command's table goes.</summary>
    public DevClipboard clipboard = new();

    private static readonly string[] s_attackNames = [" attack_a", " attack_b", " attack_c"];

    public static string GetTrue(bool value) => value ? "O" : string.Empty;

    /// <summary>
    /// A null shot counts as having no option, so callers can pass empty attack slots. Any one of
    /// the three hit options is enough.
    /// </summary>
    public static bool IsHaveOption(SceneObject? shot) =>
        shot is not null && (shot.GetComponent<HitOptionStun>() is not null || shot.GetComponent<HitOptionKnockback>() is not null || shot.GetComponent<HitOptionKnockdown>() is not null);

    public void SaveToClipBoard()
    {
        var text = new StringBuilder();
        foreach (var preset in GX.gd.dicWavePresetDB.Values)
        {
            int normal = 0, elite = 0, boss = 0;
            // Normal entries come first, then elite, then boss, and the rows keep that order.
            foreach (string entry in preset.normal_wave.Concat(preset.elite_wave).Concat(preset.boss_wave))
            {
                // An entry whose template does not load gets no row.
                if (ZoneEntries.Load(SceneObject.World, entry) is not { } template)
                {
                    continue;
                }

                foreach (var point in ZoneEntries.Points(template))
                {
                    if (point is null)
                    {
                        Log.Error("잘못된 데이터 들어가있음" + template.Name);
                        continue;
                    }

                    // A spawn id with no monster record gives null here, matches no case and is
                    // not counted.
                    switch (GX.gd.GetUnitMonDB(point.spawnUid)?.mon_type)
                    {
                        case (int)E_MonType.NORMAL:
                            normal++;
                            break;
                        case (int)E_MonType.ELITE:
                            elite++;
                            break;
                        case (int)E_MonType.BOSS:
                            boss++;
                            break;
                    }
                }

                Row(text, preset.wave_name, entry, Num(normal), Num(elite), Num(boss));
            }
        }

        clipboard.Set(text.ToString());
        // The message appears only while a game manager exists; the clipboard is filled either
        // way.
        if (GX.gd.GetGameManagerComponent() is not null)
        {
            Log.Warning("클립보드에 저장 했다요!");
        }
    }

    /// <summary>
    /// Writes one row for each boss-wave entry of each preset with its number of spawn points
    /// marked as true boss. Entries with 0 are listed too, so both a missing and a doubled true
    /// boss can be seen.
    /// </summary>
    public void CheckBossWaveTrueBoss()
    {
        var text = new StringBuilder();
        foreach (var preset in GX.gd.dicWavePresetDB.Values)
        {
            foreach (string entry in preset.boss_wave)
            {
                if (ZoneEntries.Load(SceneObject.World, entry) is not { } template)
                {
                    Log.Warning("WavePresetId : " + preset.wave_preset_id + "  wave Id : " + entry + "  is null");
                    continue;
                }

                int count = 0, index = 0;
                foreach (var point in ZoneEntries.Points(template))
                {
                    if (point is null)
                    {
                        Log.Warning("WavePresetId : " + preset.wave_preset_id + "  wave Id : " + entry + " childCount : " + Num(index) + "  is null");
                    }
                    else if (point.isTrueBoss)
                    {
                        count++;
                    }

                    // Goes up for null points as well, so the number in the warning is the point's
                    // position counted from 0.
                    index++;
                }

                Row(text, preset.wave_preset_id, entry, Num(count));
            }
        }

        clipboard.Set(text.ToString());
    }

    /// <summary>
    /// Lists the monsters whose main shot stuns or knocks. A row holds the unit id, three marks for
    /// stun, knockdown and knockback in that order, then an entry name and a count for each entry
    /// the monster appears in.
    /// </summary>
    public void FindStunMonster()
    {
        var text = new StringBuilder();
        // Keeps entries in the order they were first met, which is the order of the totals at the
        // end.
        var totals = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var mon in GX.gd.unitMonDBList.Values)
        {
            if (ZoneEntries.Monster(SceneObject.World, mon.unit_id)?.GetComponent<BaseUnit>() is not { } unit || !IsHaveOption(unit.prefab_shot))
            {
                continue;
            }

            // Cannot be null here: IsHaveOption returns false for a null shot, and that monster
            // was skipped above.
            var shot = unit.prefab_shot!;
            text.Append(mon.unit_id).Append('\t')
                .Append(GetTrue(shot.GetComponent<HitOptionStun>() is not null)).Append('\t')
                .Append(GetTrue(shot.GetComponent<HitOptionKnockdown>() is not null)).Append('\t')
                .Append(GetTrue(shot.GetComponent<HitOptionKnockback>() is not null)).Append('\t');
            AppendAppearances(text, mon.unit_id, totals);
            text.Append('\n');
        }

        AppendTotals(text, totals);
        clipboard.Set(text.ToString());
        Log.Info("Complete FindStunMonster");
    }

    /// <summary>
    /// Judges monsters by their attack lists and sets through HasSpecialOption, where
    /// FindStunMonster looks at the unit's main shot. The monsters are picked first, then their
    /// appearances are written and added up.
    /// </summary>
    public void FindMonsterStunWaveCount_ArrayAttack()
    {
        var selected = new List<MonDB>();
        foreach (var mon in GX.gd.unitMonDBList.Values)
        {
            if (ZoneEntries.Monster(SceneObject.World, mon.unit_id) is { } template && HasSpecialOption(template))
            {
                selected.Add(mon);
            }
        }

        var text = new StringBuilder();
        var totals = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var mon in selected)
        {
            // The line is closed only if something was written, so a monster found in no entry
            // leaves no blank line.
            if (AppendAppearances(text, mon.unit_id, totals))
            {
                text.Append('\n');
            }
        }

        AppendTotals(text, totals);
        clipboard.Set(text.ToString());
        Log.Info("Complete FindMonsterStunWaveCount_ArrayAttack");
    }

    public void FindMultiTrueBoss()
    {
        var text = new StringBuilder();
        foreach (var template in ZoneEntries.All(SceneObject.World))
        {
            // More than one true boss in a template puts its name in the list; the names all go on
            // one line, parted by tabs.
            if (ZoneEntries.TrueBosses(template) > 1)
            {
                text.Append(template.Name).Append('\t');
            }
        }

        text.Append('\n');
        clipboard.Set(text.ToString());
    }

    public void FindBossWaveNoTrueBoss()
    {
        var text = new StringBuilder();
        // Presets can name the same boss entry, and Distinct keeps it from being loaded and listed
        // twice.
        var entries = GX.gd.dicWavePresetDB.Values.SelectMany(static p => p.boss_wave).Distinct(StringComparer.Ordinal);
        foreach (string entry in entries)
        {
            // Only entries that load and have no true boss go on to the count.
            if (ZoneEntries.Load(SceneObject.World, entry) is not { } template || ZoneEntries.TrueBosses(template) > 0)
            {
                continue;
            }

            int bosses = 0, kings = 0;
            foreach (var point in ZoneEntries.Points(template))
            {
                if (point is null)
                {
                    continue;
                }

                var mon = GX.gd.GetUnitMonDB(point.spawnUid);
                if (mon is null)
                {
                    Log.Info("Mon is null name : " + point.spawnUid);
                }
                else if (mon.mon_type == (int)E_MonType.BOSS)
                {
                    bosses++;
                    // Looked up only for monsters of boss type, so kings can never exceed bosses.
                    if (ZoneEntries.Monster(SceneObject.World, point.spawnUid)?.GetComponent<BossKingUnit>() is not null)
                    {
                        kings++;
                    }
                }
            }

            // Reports entries with a boss king, except where that king is the only boss. Two
            // bosses with one king give a row; one boss that is a king, or two bosses with no
            // king, do not.
            if (kings > 0 && bosses > 0 && !(kings == 1 && bosses == 1))
            {
                Row(text, entry, Num(bosses), Num(kings));
            }
        }

        text.Append('\n');
        clipboard.Set(text.ToString());
        Log.Info("OK");
    }

    /// <summary>
    /// Looks for near-duplicate texts by comparing each record with every other one. A row starts
    /// with the record's key and text, followed by the key and text of each match; a record without
    /// matches still gets its row.
    /// </summary>
    public void FindLanguage()
    {
        var records = GX.gd.dicLanguageDupeFindDB.Values.ToList();
        // Cleaned once before the loops, since each text is compared many times. The list runs
        // parallel to records, so one index serves both.
        var cleaned = records.Select(static r => CleanTags(r.kor)).ToList();
        var text = new StringBuilder();
        for (int a = 0; a < records.Count; a++)
        {
            var first = records[a];
            // Records longer than their own limit start no row, yet they can still turn up as a
            // match in another record's row.
            if (first.length > first.max_target_length)
            {
                continue;
            }

            text.Append(first.key).Append('\t').Append(first.kor).Append('\t');
            for (int b = 0; b < records.Count; b++)
            {
                // Tested in both directions as the loops run, because the result depends on which
                // text is walked and on that record's own bar.
                if (b != a && Matches(first.kor, cleaned[b], first.match_char))
                {
                    // Line breaks in the matched text are swapped for a visible mark so that they
                    // do not split the row.
                    text.Append(records[b].key).Append('\t').Append(records[b].kor.Replace("\n", "$$$", StringComparison.Ordinal)).Append('\t');
                }
            }

            text.Append('\n');
        }

        clipboard.Set(text.ToString());
        Log.Info("OK");
    }

    /// <summary>
    /// The text without its closing "[-]" marks and its bracketed tags. A "[" with no "]" after it
    /// ends the cleaning, the rest kept as it stands (removing nothing would repeat for ever).
    /// </summary>
    public static string CleanTags(string text)
    {
        // The closing marks go first, then one tag for each pass of the loop. "[b]Hi[-] [x"
        // becomes "[b]Hi [x", then "Hi [x", and stops there because the last bracket is never
        // closed.
        string result = text.Replace("[-]", string.Empty, StringComparison.Ordinal);
        int open;
        while ((open = result.IndexOf('[', StringComparison.Ordinal)) >= 0)
        {
            // The search starts at the opening bracket, so a stray "]" before it is ignored and
            // the length to remove stays positive.
            int close = result.IndexOf(']', open);
            if (close < 0)
            {
                break;
            }

            result = result.Remove(open, close - open + 1);
        }

        return result;
    }

    // Characters of the text, position by position and spaces aside, found anywhere in the other; counting stops at the bar.
    private static bool Matches(string text, string other, int matchChar)
    {
        // Repeated characters count each time: "a ab" against "xa" with a bar of 2 counts both
        // a's, skips the space and is a match. A bar of 0 or less matches at once, even for an
        // empty text.
        int count = 0;
        foreach (char c in text)
        {
            if (count >= matchChar)
            {
                break;
            }

            if (c != ' ' && other.Contains(c, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count >= matchChar;
    }

    // The first boss-king attack with an option decides; else a boss's, else a fixed unit's set of three.
    private static bool HasSpecialOption(SceneObject template)
    {
        if (template.GetComponent<BossKingUnit>() is { } king)
        {
            foreach (var attack in king.attackList)
            {
                if (IsHaveOption(attack.prefab_shot))
                {
                    return true;
                }
            }
        }

        // A null attack set fails the pattern, so such a unit counts as having no option and the
        // check moves on.
        if (template.GetComponent<BossUnit>() is { attack_set: { } boss } && AnyOption(boss))
        {
            return true;
        }

        return template.GetComponent<FixedUnit>() is { attack_set: { } set } && AnyOption(set);
    }

    private static bool AnyOption(BossShotSet set) => IsHaveOption(set.prefab_attack_a) || IsHaveOption(set.prefab_attack_b) || IsHaveOption(set.prefab_attack_c);

    // "entry, n" for each entry holding the monster; true when at least one was appended.
    private bool AppendAppearances(StringBuilder text, string unit_id, OrderedDictionary<string, int> totals)
    {
        bool any = false;
        foreach (var template in ZoneEntries.All(SceneObject.World))
        {
            // Every template is visited again for each monster, so the running time grows with
            // monsters times entries.
            int n = ZoneEntries.GetWaveMonsterCount(template, unit_id);
            if (n > 0)
            {
                text.Append(template.Name).Append('\t').Append(Num(n)).Append('\t');
                // An entry not yet in the table starts from 0. If it holds 2 of one listed monster
                // and 3 of another, its total ends at 5.
                totals[template.Name] = totals.GetValueOrDefault(template.Name) + n;
                any = true;
            }
        }

        return any;
    }

    private static void AppendTotals(StringBuilder text, OrderedDictionary<string, int> totals)
    {
        // Blank lines set the totals apart from the rows above when the table is pasted.
        text.Append("\n\n\n");
        foreach (var (entry, total) in totals)
        {
            Row(text, entry, Num(total));
        }

        text.Append('\n');
    }

    /// <summary>
    /// Fields are joined as they are, so a tab or line break inside one would shift the columns.
    /// </summary>
    private static void Row(StringBuilder text, params string[] fields) => text.Append(string.Join('\t', fields)).Append('\n');

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
