namespace Game.Battle.Attacks;

/// <summary>A companion's skill that fires each time its active time has passed.</summary>
public class FriendTimerSKill
{
    public string? skillName;
    public float currTime;
    public float activeTime;
}
