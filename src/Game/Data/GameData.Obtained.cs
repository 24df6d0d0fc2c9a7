using Game.Account;
using Game.Startup;
using Game.Net.Records;

namespace Game.Data;

// The unlock notices' queues of newly obtained relics, portraits and titles; the unlock popup takes
// them one at a time.
public sealed partial class GameData
{
    public void AddPortraitObtained(T_WEB_USER_PORT_RAIT?[]? rows)
    {
        if (rows is null)
        {
            return;
        }

        foreach (var row in rows)
        {
            if (row?.portrait_id is { } id)
            {
                portraitObtainedList.Add(id);
            }
        }

        ShowPopUnLock();
    }

    public void AddRelicObtained(T_WEB_USER_RELIC?[]? rows) => AddRelicObtained(rows, GX.pd);

    /// <summary>Queues the equipped relics the account did not yet hold as active, each once.</summary>
    public void AddRelicObtained(T_WEB_USER_RELIC?[]? rows, PersistData pd)
    {
        if (rows is null)
        {
            return;
        }

        foreach (var row in rows)
        {
            if (row?.relic_id is { } id && GetRelicDB(id) is { enable_flag: true } && row.is_equip == 1
                && !pd.IsActiveRelic(id) && !relicObtainedList.Contains(id))
            {
                relicObtainedList.Add(id);
            }
        }

        ShowPopUnLock();
    }

    /// <summary>Queues the titles the server flags as new, each once.</summary>
    public void AddTitleObtained(T_WEB_USER_TITLE?[]? rows)
    {
        if (rows is null)
        {
            return;
        }

        foreach (var row in rows)
        {
            if (row is { new_flag: 1 } && !titleObtainedList.Contains(row.title_spec_id))
            {
                titleObtainedList.Add(row.title_spec_id);
            }
        }

        ShowPopUnLock();
    }
}
