using System.Globalization;
using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Account;

// Zone progress: the rows of the zones the account has touched, the entry tests, the neighbouring
// zones, the current run's drop list and this week's ranking dungeon.
public sealed partial class PersistData
{
    public const string AutoZonePlaySettingKey = "autoZonePlay";

    /// <summary>Drops of any goods but gold are shown as at most this many.</summary>
    public const int MaxShownDropCount = 25;

    /// <summary>The chapters from which a ranking-dungeon zone takes one, two and three week buffs.</summary>
    public const int WeekBuffOneChapterRow = 215;
    public const int WeekBuffTwoChapterRow = 216;
    public const int WeekBuffThreeChapterRow = 217;

    /// <summary>Drops of the current run.</summary>
    public List<DropData> list_zoneBoxData = new();

    /// <summary>Asked after every zone-progress merge to open what the new progress unlocks.</summary>
    public Action? onZoneProgressMerged;

    /// <summary>Replaces the zone rows (login) and resets the saved playing zones.</summary>
    public void InitHeroZone(T_WEB_USER_ZONE?[]? serverZoneList)
    {
        dicHeroZones.Clear();
        SetHeroZone(serverZoneList);
        gd.InitSavePlayingZone_Zone();
        gd.InitSavePlayingZone_Abyss();
        gd.InitSavePlayingZone_NomalDungeon();
        gd.InitSavePlayingZone_SpecialDungeon();
    }

    /// <summary>Merges zone rows: a held zone takes the row's status and clear count, a new one stores the row.</summary>
    public void SetHeroZone(T_WEB_USER_ZONE?[]? serverZoneList)
    {
        foreach (var row in serverZoneList ?? [])
        {
            if (row?.zone_id is not { } id)
            {
                continue;
            }

            if (dicHeroZones.TryGetValue(id, out var held))
            {
                held.user_status = row.user_status;
                held.total_clear_count = row.total_clear_count;
            }
            else
            {
                dicHeroZones[id] = row;
            }
        }

        onZoneProgressMerged?.Invoke();
    }

    public bool IsClearZone(string? zone_id) => !string.IsNullOrEmpty(zone_id) && IsZoneClear(zone_id);

    public bool IsZoneClear(string? zone_id) =>
        zone_id is not null && dicHeroZones.TryGetValue(zone_id, out var row) && row.total_clear_count > 0;

    public bool IsZoneClear(int chapterNum) => IsZoneClear(string.Format(CultureInfo.InvariantCulture, "ZN_{0:D3}", chapterNum));

    /// <summary>A run of the zone is being played.</summary>
    public bool IsEnterZone(string? zone_id) =>
        zone_id is not null && e_ZonePlay == E_ZonePlay.PLAY_ZONE && dicHeroZones.TryGetValue(zone_id, out var row) && row.user_status == 1;

    public bool IsUnlockZone(string? zone_id)
    {
        if (string.IsNullOrEmpty(zone_id) || gd.GetZoneDB(zone_id) is not { unlock_type: { } type } row)
        {
            return false;
        }

        return type switch
        {
            GameData.TableNone or "open" => true,
            "boss_clear" => IsClearZone(row.unlock_value),
            "max_special_dungen_clear" => AccountText.TryInt(row.unlock_value, out int level) && max_ranking_dungeon_level >= level,
            _ => false,
        };
    }

    public bool IsEnoughCostEnterZone(string? zone_id, int enter_count)
    {
        if (string.IsNullOrEmpty(zone_id) || gd.GetZoneDB(zone_id) is not { } row)
        {
            return false;
        }

        return GetOwnMoney(row.cost_type) >= unchecked(enter_count * row.cost_value);
    }

    public string GetNextZoneID() => GetNextZoneID(current_zone_id);

    public string GetPrevZoneID() => GetPrevZoneID(current_zone_id);

    public string GetNextZoneID(string zone_id) => NeighbourZoneId(zone_id, 1);

    public string GetPrevZoneID(string zone_id) => NeighbourZoneId(zone_id, -1);

    // "ZN_009" -> "ZN_010" when the table has it; any other shape of id is its own neighbour.
    private string NeighbourZoneId(string zone_id, int step)
    {
        string[] pieces = AccountText.Pieces(zone_id, '_');
        if (pieces.Length != 2 || !AccountText.TryInt(pieces[1], out int number))
        {
            return zone_id;
        }

        string id = string.Format(CultureInfo.InvariantCulture, "{0}_{1:D3}", pieces[0], number + step);
        return gd.GetZoneDB(id) is not null ? id : zone_id;
    }

    /// <summary>Room for one more box; otherwise the ticker says the box inventory is full.</summary>
    public bool IsEnoughEnterZoneBoxSpace()
    {
        if (IsEnoughBoxSpace(1))
        {
            return true;
        }

        gd.ShowLineMsg("TXT_LACK_BOX_INVEN");
        return false;
    }

    public bool AutoPlayZone
    {
        get => (Settings?.GetInt(AutoZonePlaySettingKey, 0) ?? 0) == 1;
        set
        {
            if (Settings is { } settings)
            {
                settings.SetInt(AutoZonePlaySettingKey, value ? 1 : 0);
                settings.Save();
            }
        }
    }

    /// <summary>
    /// Rebuilds the run's drop list from the enter reply's reward string, with the zone's event reward and
    /// boss gold added: random equipment and jewels give one entry per count, other goods one entry each.
    /// </summary>
    public void SetZoneDropReward(string? reward_id, string? zone_id)
    {
        list_zoneBoxData.Clear();
        if (string.IsNullOrEmpty(reward_id))
        {
            return;
        }

        string drops = reward_id;
        if (gd.GetZoneRewardDB(zone_id) is { } reward)
        {
            if (reward.event_reward_type != GameData.TableNone)
            {
                drops = string.Format(CultureInfo.InvariantCulture, "{0}/{1}={2}", drops, reward.event_reward_type, reward.event_reward_value);
            }

            if (reward.boss_gold > 0)
            {
                drops = string.Format(CultureInfo.InvariantCulture, "{0}/{1}={2}", drops, "gold", reward.boss_gold);
            }
        }

        foreach (string piece in AccountText.Pieces(drops, '/'))
        {
            string[] parts = AccountText.Pieces(piece, '=');
            // A piece without a whole count is skipped rather than failing the whole run's list.
            if (parts.Length < 2 || !AccountText.TryInt(parts[1], out int count))
            {
                continue;
            }

            AddDrops(parts[0], count);
        }
    }

    private void AddDrops(string type, int count)
    {
        E_RewardType kind = GameData.IsSingleItemEquipRand(type) ? E_RewardType.ERAND
            : GameData.IsSingleItemJewelRand(type) ? E_RewardType.JWRAND
            : E_RewardType.MONEY;
        if (kind == E_RewardType.MONEY)
        {
            int shown = type == "gold" ? count : Math.Min(count, MaxShownDropCount);
            list_zoneBoxData.Add(new DropData { reward_id = type, value = shown, RewardType = kind });
            return;
        }

        int colon = type.IndexOf(':', StringComparison.Ordinal);
        AccountText.TryInt(colon < 0 ? null : type[(colon + 1)..], out int id);
        for (int i = 0; i < count; i++)
        {
            list_zoneBoxData.Add(new DropData { reward_id = type, value = id, RewardType = kind });
        }
    }

    // This week's ranking dungeon.

    /// <summary>Takes the season's first ranking dungeon: its id, its three buffs and the season's end; an empty list changes nothing.</summary>
    public void SetThisWeekRankingDungeonData(T_WEB_ZONE_GET_RANKING_DUNGEON_DATA? reply)
    {
        if (reply?.tbl_server_ranking_dungeon is not [var first, ..] || first is null)
        {
            return;
        }

        strThisWeekRankingDungeonId = first.dungeon_id;
        array_strThisWeekRankingDungeonBuffId = [first.buff_id_1, first.buff_id_2, first.buff_id_3];
        lThisWeekRankingDungeonEndTime = first.end_datetime;
    }

    public string? GetThisWeekRankingDungeonId() => strThisWeekRankingDungeonId;

    /// <summary>Seconds to the end of this week's ranking season; negative after it.</summary>
    public long GetRankingDungeonSeasonRemainTime() => lThisWeekRankingDungeonEndTime - GetCurrentTime();

    public bool IsOpenDungeon(DungeonInfoDB? row) =>
        row is not null && (row.dungeon_type == 1 || string.Equals(row.dungeon_id, strThisWeekRankingDungeonId, StringComparison.Ordinal));

    public bool IsThisWeekRankingDungeon(ZoneDB? zone) =>
        zone is not null && !string.IsNullOrEmpty(strThisWeekRankingDungeonId) && gd.IsDungeonInfoZone(strThisWeekRankingDungeonId, zone.zone_id);

    /// <summary>The zone's own modifiers, then as many of this week's buffs as its chapter earns in the ranking dungeon; nothing without a zone row.</summary>
    public string?[]? GetRankingDungeonBuffId(string? strZone_id)
    {
        if (gd.GetZoneDB(strZone_id) is not { } zone)
        {
            return null;
        }

        int weekBuffs = 0;
        if (IsThisWeekRankingDungeon(zone) && AccountText.TryInt(zone.chapter, out int chapter))
        {
            weekBuffs = chapter >= ChapterRow(WeekBuffThreeChapterRow) ? 3
                : chapter >= ChapterRow(WeekBuffTwoChapterRow) ? 2
                : chapter >= ChapterRow(WeekBuffOneChapterRow) ? 1
                : 0;
        }

        var mods = (zone.zone_mod_id ?? []).Take(2).Where(id => id != GameData.TableNone).ToArray();
        return [.. mods, .. array_strThisWeekRankingDungeonBuffId.Take(weekBuffs)];
    }

    // A missing tuning row earns no buff rather than every buff.
    private int ChapterRow(int row) => gd.GetGlobalInt(row, int.MaxValue);
}
