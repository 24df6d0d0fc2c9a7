namespace Game.Battle.Units;

// A summoned companion's place in its summon group.
public partial class BaseUnit
{
    /// <summary>Takes the unit out of the summon group listed under its object name: the battle's, or its side's in a PVP fight.</summary>
    public void LeaveSummonGroup()
    {
        var record = pvpType == E_PVPType.PVP ? pvpgm?.GetSummonFriendCountDic(direction) : gm?.summonFriendCountDic;
        if (record is not null && record.TryGetValue(Name, out var group))
        {
            group.Remove(SceneObject);
        }
    }
}
