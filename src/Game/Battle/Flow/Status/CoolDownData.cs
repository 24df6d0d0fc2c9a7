namespace Game.Battle.Flow.Status;

/// <summary>A running cool-down of a unit skill: its skill code and the seconds left.</summary>
public sealed class CoolDownData
{
    public string? strDataId;
    public float fCooldown;

    public CoolDownData(string? strId, float fTime)
    {
        strDataId = strId;
        fCooldown = fTime;
    }
}
