using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Skills;

/// <summary>A rule one equipment set gives the hero's whole camp, made from a "camp_skill" skill-effect row.</summary>
public abstract class EquipSetSpecialSkill
{
    public HeroUnit? cHero;
    public SkillEffectDB? seDB;

    public virtual void Init(HeroUnit hero, SkillEffectDB db)
    {
        cHero = hero;
        seDB = db;
    }

    public abstract void Active(BaseUnit? unit);
}
