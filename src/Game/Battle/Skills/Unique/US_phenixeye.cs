namespace Game.Battle.Skills.Unique;

/// <summary>The phoenix eye's shot, fired at once on a hit.</summary>
public sealed class US_phenixeye : InstantShotSkill
{
    protected override string ShotPath => UniqueSkillPaths.Phenixeye;
}
