namespace Game.Data;

// What a battle map hands to the battle manager when it is placed.
public partial interface IGameManager
{
    /// <summary>The map's limits: whether it blocks movement and, when it does, its ends and the hero's start x (kept otherwise).</summary>
    void SetMapBlock(bool blocked, float max, float min, float heroStart)
    {
    }
}
