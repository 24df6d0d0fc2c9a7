namespace Game.Battle.Units;

// The unit's own side of the fight: its hero and its companions, from the battle's hero camp in
// normal play or from the PVP fight's side of the unit's direction.
public partial class BaseUnit
{
    /// <summary>The hero of the unit's side, when there is one.</summary>
    public HeroUnit? GetSideHero() => pvpType switch
    {
        E_PVPType.PVE => gm?.cHero,
        E_PVPType.PVP => pvpgm?.GetHeroUnit(direction),
        _ => null,
    };

    /// <summary>The companions of the unit's side; none outside a fight or before its camps are placed.</summary>
    public IReadOnlyList<FriendUnit> GetSideFriends() => pvpType switch
    {
        E_PVPType.PVE => gm?.unitCamp?.GetFriendList(),
        E_PVPType.PVP => pvpgm?.GetFriendList(direction),
        _ => null,
    } ?? (IReadOnlyList<FriendUnit>)[];
}
