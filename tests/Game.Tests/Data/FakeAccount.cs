using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Data;

/// <summary>The signed-in account as the game data's rules see it: set up by hand.</summary>
internal sealed class FakeAccount : IAccountView
{
    public int UserIndex { get; set; } = 7;

    public int MaxRankingDungeonLevel { get; set; }

    public string HeroName { get; set; } = "Hero";

    public ZoneDB? CurrentRunZone { get; set; }

    public WavePresetDB? CurrentRunWavePreset { get; set; }

    public HashSet<string> Cleared { get; } = new(StringComparer.Ordinal);

    /// <summary>Pair types of the equipment in the normal page's and the PVP page's slots.</summary>
    public Dictionary<(int Slot, bool Pvp), int> Equipped { get; } = new();

    public bool IsClearZone(string? zone_id) => !string.IsNullOrEmpty(zone_id) && Cleared.Contains(zone_id);

    public bool TryGetEquippedPairType(int slot, bool isPvp, out int pairType) => Equipped.TryGetValue((slot, isPvp), out pairType);
}
