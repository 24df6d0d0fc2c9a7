namespace Game.Battle.Skills.Unique;

/// <summary>The zeros shot, fired at once on a hit.</summary>
public sealed class US_zeros : InstantShotSkill
{
    protected override string ShotPath => UniqueSkillPaths.Zeros;
}
