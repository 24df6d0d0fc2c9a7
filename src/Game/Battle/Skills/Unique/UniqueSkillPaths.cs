/*
 * Keeps the keys shared by skills and template registration: UniqueSkillTemplates registers a
 * builder under each path, and US_zeros, for one, names its shot by the same constant, so editing
 * a string here moves both sides together.
 */
namespace Game.Battle.Skills.Unique;

/// <summary>The templates the unique unit skills load when they are added.</summary>
public static class UniqueSkillPaths
{
    /// <summary>
    /// Its template is an effect record that points to a separate sprite template, death_sentence,
    /// with a destroyTime of 0.6.
    /// </summary>
    public const string DeathSentence = "Prefabs/S3/Skill/SpecialSkills/DeathSentence/DeathSentenceEffect";
    public const string DeathHand = "Prefabs/S3/Skill/SpecialSkills/DeathHand/DeathHandEffect";
    public const string DestinyHunter = "Prefabs/S3/Skill/Ranger/Active/Active_Destiny/Shot_Destiny";
    public const string DragonCall = "Prefabs/S3/Skill/SpecialSkills/DragonCall/Shot/Shot_a";
    public const string MasterPoison = "Prefabs/S3/Skill/SpecialSkills/MasterPoison/MasterPoisonEffect";
    public const string Meteor = "Prefabs/MagicShot/Artifact/MeteorStorm/MeteorStorm";
    public const string Phenixeye = "Prefabs/S3/Skill/SpecialSkills/Phenixeye/Shot/Shot_a";
    public const string Ramune = "Prefabs/S3/Skill/SpecialSkills/Ramune/RamuneEffect";
    public const string Trin = "Prefabs/S3/Skill/SpecialSkills/Trin/TrinEffect";
    /// <summary>
    /// Built as an ATTACK_INSTANT shot with speed 0 and a hit range of 1.5.
    /// </summary>
    public const string Zeros = "Prefabs/S3/Skill/SpecialSkills/Zeros/Shot/Shot_6";

    /// <summary>The effect templates, each holding an effect record.</summary>
    public static readonly IReadOnlyList<string> Effects = [DeathSentence, DeathHand, MasterPoison, Ramune, Trin];

    /// <summary>The shot templates.</summary>
    public static readonly IReadOnlyList<string> Shots = [DestinyHunter, DragonCall, Meteor, Phenixeye, Zeros];
}
