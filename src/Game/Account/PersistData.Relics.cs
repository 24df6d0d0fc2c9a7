using Game.Data;
using Game.Net.Records;

namespace Game.Account;

// The relics and portraits the account holds. A relic's client level runs ahead of the server
// while the relic screen collects upgrades; it is sent as one request when the screen closes.
public sealed partial class PersistData
{
    public const int NoClientRelicLevel = -1;

    /// <summary>Merges relic rows; rows of relics the table lacks or disables are skipped.</summary>
    public void RefreshRelicData(T_WEB_USER_RELIC?[]? rows, bool isUseNewFlag)
    {
        if (rows is null)
        {
            return;
        }

        // Before the merge: a relic counts as new only while it is not yet held as active.
        if (isUseNewFlag)
        {
            gd.AddRelicObtained(rows, this);
        }

        foreach (var row in rows)
        {
            if (row?.relic_id is not { } id || gd.GetRelicDB(id) is not { enable_flag: true })
            {
                continue;
            }

            if (!dicRelicData.TryGetValue(id, out var relic))
            {
                relic = new RelicData();
                dicRelicData[id] = relic;
            }

            relic.relic_id = id;
            relic.relic_level = row.relic_level;
            relic.client_relic_level = NoClientRelicLevel;
            relic.condition_count = row.condition_count;
            relic.remain_count = row.remain_count;
            relic.is_equip = row.is_equip;
            relic.is_active = row.is_equip == 1;
        }
    }

    public void RemoveClientRelicLevel()
    {
        foreach (var relic in dicRelicData.Values)
        {
            relic.client_relic_level = NoClientRelicLevel;
        }
    }

    public bool IsActiveRelic(string? relic_id) => GetRelicData(relic_id)?.is_active == true;

    public int GetRelicLevel(string? relic_id) => GetRelicData(relic_id)?.relic_level ?? 0;

    /// <summary>The level the relic screen shows: the client level while one is set, else the server's.</summary>
    public int GetRelicLevelCheckClient(string? relic_id) => GetRelicData(relic_id) is { } relic ? LevelCheckClient(relic) : 0;

    public long GetCurrentRelicConditionCount(string? relic_id) => GetRelicData(relic_id)?.condition_count ?? 0;

    public long GetRelic_OptionApplyLevelCheckClient(string? relic_id) => RelicOptionApplyLevel(relic_id, checkClient: true);

    private long RelicOptionApplyLevel(string? relic_id, bool checkClient)
    {
        var row = gd.GetRelicDB(relic_id);
        var relic = GetRelicData(relic_id);
        if (row is null || relic is null || !relic.is_active)
        {
            return 0;
        }

        if (GameData.IsRelicTypeUpgrade(row))
        {
            return checkClient ? LevelCheckClient(relic) : relic.relic_level;
        }

        return GameData.IsRelicTypeCollection(row) ? relic.condition_count : 0;
    }

    private static int LevelCheckClient(RelicData relic) =>
        relic.client_relic_level != NoClientRelicLevel ? relic.client_relic_level : relic.relic_level;

    /// <summary>Adds the portraits not yet held; portraits the table lacks or disables are skipped.</summary>
    public void RefreshPortraitData(T_WEB_USER_PORT_RAIT?[]? rows, bool isUseNewFlag)
    {
        if (rows is null)
        {
            return;
        }

        if (isUseNewFlag)
        {
            gd.AddPortraitObtained(rows);
        }

        foreach (var row in rows)
        {
            if (row?.portrait_id is { } id && gd.GetPortraitDB(id) is { enable_flag: true } && !listPortraitData.Contains(id))
            {
                listPortraitData.Add(id);
            }
        }
    }
}
