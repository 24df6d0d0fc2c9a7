namespace Game.Battle.Units;

/// <summary>What a dash does when it meets an enemy: stop there, or keep sliding.</summary>
public enum E_CollisionType
{
    STOP = 0,
    PUSH = 1,
}
