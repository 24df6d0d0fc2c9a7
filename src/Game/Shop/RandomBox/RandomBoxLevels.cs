using Game.Data.Tables;

namespace Game.Shop.RandomBox;

/// <summary>Which level of a random box the player is offered, shared by the catalogue and the local server.</summary>
public static class RandomBoxLevels
{
    /// <summary>No zone to clear.</summary>
    public const string NoZone = "~";

    /// <summary>
    /// Level 0 when it has no zone; otherwise the last of the unbroken run of levels from 1 whose
    /// zones are cleared (a locked level hides every level above it); none when level 1 is locked or missing.
    /// </summary>
    public static RandomBoxDB? Shown(Func<int, RandomBoxDB?> level, Func<string, bool> cleared)
    {
        if (level(0) is { zone_id: NoZone } zero)
        {
            return zero;
        }

        RandomBoxDB? shown = null;
        for (int i = 1; level(i) is { } row && (row.zone_id == NoZone || cleared(row.zone_id)); i++)
        {
            shown = row;
        }

        return shown;
    }
}
