using Game.Data.Tables;

namespace Game.Data;

/// <summary>
/// What the game data's rules read of the signed-in account: its index, zone progress, equipped
/// pair types and the current zone run. The account state provides it (<see cref="GameDataHooks.Account"/>).
/// </summary>
public interface IAccountView
{
    /// <summary>The character's index on the server; saved zones are kept per index.</summary>
    int UserIndex { get; }

    /// <summary>The highest ranking-dungeon level the account has reached.</summary>
    int MaxRankingDungeonLevel { get; }

    /// <summary>The hero's name.</summary>
    string HeroName { get; }

    /// <summary>The zone of the current zone run, or null when no run has been entered.</summary>
    ZoneDB? CurrentRunZone { get; }

    /// <summary>The wave preset of the current zone run, or null when the run has none.</summary>
    WavePresetDB? CurrentRunWavePreset { get; }

    /// <summary>Whether the account has cleared the zone at least once.</summary>
    bool IsClearZone(string? zone_id);

    /// <summary>The pair type of the equipment in a slot of the current page (the PVP page when <paramref name="isPvp"/>); false when the slot is empty.</summary>
    bool TryGetEquippedPairType(int slot, bool isPvp, out int pairType);
}
