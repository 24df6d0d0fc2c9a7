/*
 * Answers the game data's questions about the signed-in account by reading PersistData at the
 * moment of the call, so no copies are held here and a later change to the account shows at once.
 */
using Game.Account;
using Game.Data;
using Game.Data.Tables;

namespace Game.Startup;

/// <summary>What the game data's rules read of the signed-in account, answered by the account copy and the current zone-run record.</summary>
public sealed class PersistDataAccountView : IAccountView
{
    private readonly PersistData _pd;
    private readonly GameData _gd;

    public PersistDataAccountView(PersistData pd, GameData gd)
    {
        _pd = pd;
        _gd = gd;
    }

    public int UserIndex => _pd.user_index;

    public int MaxRankingDungeonLevel => _pd.max_ranking_dungeon_level;

    public string HeroName => _pd.heroName ?? string.Empty;

    public ZoneDB? CurrentRunZone => _pd.enterZoneData.cZoneDB;

    public WavePresetDB? CurrentRunWavePreset => _pd.enterZoneData.cWavePresetDB;

    public bool IsClearZone(string? zone_id) => _pd.IsClearZone(zone_id);

    public bool TryGetEquippedPairType(int slot, bool isPvp, out int pairType)
    {
        // An empty slot gives false with pairType 0; callers must go by the result, since the 0
        // then only fills the out parameter.
        if (_pd.GetEquippedEquip_current_type_page(slot, isPvp) is { } equip)
        {
            pairType = equip.PairType;
            return true;
        }

        pairType = 0;
        return false;
    }
}
