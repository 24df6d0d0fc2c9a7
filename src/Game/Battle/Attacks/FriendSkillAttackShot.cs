namespace Game.Battle.Attacks;

/// <summary>Fires a skill shot.</summary>
public sealed class FriendSkillAttackShot : FriendTimerSKill
{
    public CShotData? shotData;
}
