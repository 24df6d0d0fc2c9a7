using Game.Data;

namespace Game.Pvp.Loadout;

/// <summary>
/// Which equipped positions of the PVP set the hero's level has opened, and the ticker line for a
/// closed one. The second ring is judged by the first ring's row; a position without a row is open.
/// </summary>
public static class PvpSlotLocks
{
    public const int SecondRing = 9, FirstRing = 8;

    public static int GetHeroLevelToUnlock(int position) =>
        GX.gd.GetLockSlotDB("Equip", position == SecondRing ? FirstRing : position)?.HeroLevel ?? 0;

    public static bool IsSlotOpened(int position) => GX.pd.GetHeroLevel() >= GetHeroLevelToUnlock(position);

    /// <summary>The position's type name followed by the unlock line, its {0} the level that opens it.</summary>
    public static string LockedMessage(int position) => GX.gd.GetUI_PositionLockedText(position, GetHeroLevelToUnlock(position));
}
