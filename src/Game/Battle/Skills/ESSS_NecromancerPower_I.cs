/*
 * Init loads the shot template once, and each Active call then has the unit it is given fire that
 * template without delay.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Skills;

/// <summary>The hero fires a shot whenever a companion of its camp dies.</summary>
public sealed class ESSS_NecromancerPower_I : EquipSetSpecialSkill
{
    public const string ShotPath = "Prefabs/S3/Skill/SpecialSkills/necromancer_power_1/necromancer_power_1";

    public SceneObject? shotPrefab;

    public override void Init(HeroUnit hero, SkillEffectDB db)
    {
        base.Init(hero, db);
        shotPrefab = Assets.Load<SceneObject>(ShotPath);
    }

    /// <summary>
    /// The shooter is the argument, not the stored cHero; a null unit fires nothing.
    /// </summary>
    public override void Active(BaseUnit? unit) => unit?.AttackShotNonDelay(shotPrefab);
}
