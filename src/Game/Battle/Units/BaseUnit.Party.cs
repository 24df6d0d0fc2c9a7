namespace Game.Battle.Units;

// What companions do as they start beyond the unit core:
// tell the monster side of a unit its enemies prefer.
public partial class BaseUnit
{
    /// <summary>A unit its enemies prefer tells the monster side, whose targeting then looks for it.</summary>
    public void SetAggressive()
    {
        if (aggressiveToMe && gm?.monCamp is { } monsters)
        {
            monsters.bIsThereAggressiveUnit = true;
        }
    }
}
