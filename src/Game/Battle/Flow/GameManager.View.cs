namespace Game.Battle.Flow;

public sealed partial class GameManager
{
    /// <summary>A placed map's limits: blocked or not, and for a blocked map its ends and the hero's start x.</summary>
    public void SetMapBlock(bool blocked, float max, float min, float heroStart)
    {
        MapBlocked = blocked;
        if (blocked)
        {
            (fMapBlockMax, fMapBlockMin, fHeroStartPos) = (max, min, heroStart);
        }
    }
}
