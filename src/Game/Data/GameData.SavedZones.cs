using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Data;

// The saved playing zones: which normal zone, abyss zone and grade of each dungeon the player last
// played, kept per account (user index) in the device settings so the lobby and the adventure views
// open where the player left off. Every change is saved to the settings file at once.
public sealed partial class GameData
{
    public const string CurrPlayingZoneKey = "currPlayingZone";
    public const string CurrPlayingAbyssKey = "currPlayingAbyss";
    public const string CurrPlayingSpecialDungeonKey = "currPlayinSDungeon";

    public const string FirstZoneId = "ZN_001";
    public const string FirstAbyssId = "ZA_001";

    private const int ZoneTypeNormal = 1;
    private const int ZoneTypeAbyss = 4;
    private const int DungeonTypeNormal = 1;
    private const int DungeonTypeSpecial = 2;

    /// <summary>Sets up the saved normal zone: the stored one, or on a new device the last zone of the unbroken run of cleared zones from the first (stored at once).</summary>
    public void InitSavePlayingZone_Zone() => InitSavedZone(ZoneTypeNormal, CurrPlayingZoneKey, FirstZoneId, ref save_zone_id_zone);

    /// <summary>Sets up the saved abyss zone as <see cref="InitSavePlayingZone_Zone"/> does.</summary>
    public void InitSavePlayingZone_Abyss() => InitSavedZone(ZoneTypeAbyss, CurrPlayingAbyssKey, FirstAbyssId, ref save_zone_id_abyss);

    /// <summary>Sets up the saved grade of every normal dungeon: the stored one, or the last grade of the unbroken run of cleared grades (1 when none).</summary>
    public void InitSavePlayingZone_NomalDungeon()
    {
        dic_save_nomal_dungeon_grade ??= new Dictionary<string, int>(StringComparer.Ordinal);
        dic_save_nomal_dungeon_grade.Clear();
        if (SavedZoneAccount() is not { } account)
        {
            return;
        }

        var dungeons = new OrderedDictionary<string, List<DungeonInfoDB>>(StringComparer.Ordinal);
        foreach (var row in dicDungeonInfoDB.Values)
        {
            if (row.dungeon_type != DungeonTypeNormal)
            {
                continue;
            }

            if (!dungeons.TryGetValue(row.dungeon_id, out var grades))
            {
                dungeons.Add(row.dungeon_id, grades = new List<DungeonInfoDB>());
            }

            grades.Add(row);
        }

        var prefs = Prefs;
        bool stored = false;
        foreach (var (dungeon_id, rows) in dungeons)
        {
            string key = SavedZoneKey(account, dungeon_id);
            if (prefs is not null && prefs.HasKey(key))
            {
                dic_save_nomal_dungeon_grade[dungeon_id] = prefs.GetInt(key);
                continue;
            }

            // The last grade of the unbroken run of cleared grades; 1 even when the rows start at another grade.
            int grade = 1;
            foreach (var row in rows.OrderBy(static r => r.zone_id, StringComparer.Ordinal))
            {
                if (!account.IsClearZone(row.zone_id))
                {
                    break;
                }

                grade = row.dungeon_grade;
            }

            dic_save_nomal_dungeon_grade[dungeon_id] = grade;
            prefs?.SetInt(key, grade);
            stored = true;
        }

        if (stored)
        {
            prefs?.Save();
        }
    }

    /// <summary>Sets up the saved ranking-dungeon grade: the stored one, or the account's highest ranking-dungeon level.</summary>
    public void InitSavePlayingZone_SpecialDungeon()
    {
        if (SavedZoneAccount() is not { } account)
        {
            return;
        }

        string key = SavedZoneKey(account, CurrPlayingSpecialDungeonKey);
        var prefs = Prefs;
        if (prefs is null)
        {
            save_special_dungeon_grade = account.MaxRankingDungeonLevel;
            return;
        }

        if (!prefs.HasKey(key))
        {
            prefs.SetInt(key, account.MaxRankingDungeonLevel);
            prefs.Save();
        }

        save_special_dungeon_grade = prefs.GetInt(key);
    }

    /// <summary>Remembers a cleared normal zone.</summary>
    public void SetSavePlayingZone_Zone(string? zone_id) => SetSavedZone(zone_id, CurrPlayingZoneKey, ref save_zone_id_zone);

    /// <summary>Remembers a cleared abyss zone.</summary>
    public void SetSavePlayingZone_Abyss(string? zone_id) => SetSavedZone(zone_id, CurrPlayingAbyssKey, ref save_zone_id_abyss);

    /// <summary>Remembers the grade of a cleared dungeon zone, for a dungeon that has a saved grade and when it changes.</summary>
    public void SetSavePlayingZone_NomalDungeon(string? zone_id)
    {
        if (GetDungeonInfoDB(zone_id) is not { } row)
        {
            return;
        }

        int saved = GetSavePlayingZone_DungeonGrade(row.dungeon_id);
        if (saved == 0 || saved == row.dungeon_grade || dic_save_nomal_dungeon_grade is null || SavedZoneAccount() is not { } account)
        {
            return;
        }

        dic_save_nomal_dungeon_grade[row.dungeon_id] = row.dungeon_grade;
        StoreInt(SavedZoneKey(account, row.dungeon_id), row.dungeon_grade);
    }

    /// <summary>Remembers the grade of a cleared ranking-dungeon zone when it changes.</summary>
    public void SetSavePlayingZone_SpecialDungeon(string? zone_id)
    {
        if (GetDungeonInfoDB(zone_id) is not { } row || row.dungeon_grade == save_special_dungeon_grade || SavedZoneAccount() is not { } account)
        {
            return;
        }

        save_special_dungeon_grade = row.dungeon_grade;
        StoreInt(SavedZoneKey(account, CurrPlayingSpecialDungeonKey), row.dungeon_grade);
    }

    /// <summary>The saved grade of a dungeon (by its grade-1 row's type); 0 when it has none.</summary>
    public int GetSavePlayingZone_DungeonGrade(string? dungeon_id)
    {
        if (string.IsNullOrEmpty(dungeon_id) || GetDungeonInfoDB(dungeon_id, 1) is not { } first)
        {
            return 0;
        }

        return first.dungeon_type switch
        {
            DungeonTypeSpecial => save_special_dungeon_grade,
            DungeonTypeNormal => dic_save_nomal_dungeon_grade is { } map && map.TryGetValue(dungeon_id, out int grade) ? grade : 0,
            _ => 0,
        };
    }

    private void InitSavedZone(int zoneType, string name, string firstId, ref string? field)
    {
        if (SavedZoneAccount() is not { } account)
        {
            return;
        }

        string key = SavedZoneKey(account, name);
        var prefs = Prefs;
        if (prefs?.HasKey(key) == true)
        {
            field = prefs.GetString(key);
            return;
        }

        // The last zone of the unbroken run of cleared zones from the start, not the first uncleared one.
        string saved = firstId;
        var zones = dicZoneDB.Values.Where(z => z.zone_type == zoneType).OrderBy(static z => z.zone_id, StringComparer.Ordinal);
        foreach (var zone in zones)
        {
            if (!account.IsClearZone(zone.zone_id))
            {
                break;
            }

            saved = zone.zone_id;
        }

        field = saved;
        if (prefs is not null)
        {
            prefs.SetString(key, saved);
            prefs.Save();
        }
    }

    private void SetSavedZone(string? zone_id, string name, ref string? field)
    {
        if (string.IsNullOrEmpty(zone_id) || string.Equals(zone_id, field, StringComparison.Ordinal) || SavedZoneAccount() is not { } account)
        {
            return;
        }

        field = zone_id;
        if (Prefs is { } prefs)
        {
            prefs.SetString(SavedZoneKey(account, name), zone_id);
            prefs.Save();
        }
    }

    private static void StoreInt(string key, int value)
    {
        if (Prefs is { } prefs)
        {
            prefs.SetInt(key, value);
            prefs.Save();
        }
    }

    private IAccountView? SavedZoneAccount()
    {
        var account = Hooks.Account;
        if (account is null)
        {
            Log.Once(LogLevel.Error, "SavedZone:NoAccount", "The saved playing zones need the signed-in account, and there is none; they are left as they are.");
        }

        return account;
    }

    private static string SavedZoneKey(IAccountView account, string name) => Decimal(account.UserIndex) + "_" + name;
}
