using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Battle.Skills;

/// <summary>Companions of one race explode on dying; one suicide record is shared by every unit given it.</summary>
public sealed class ESSS_SuicideAttack : EquipSetSpecialSkill
{
    public const string ShotPath = "Prefabs/S3/SuicideShot/suicide_devils_necklace";

    public SuicideAttackData? data;

    public override void Init(HeroUnit hero, SkillEffectDB db)
    {
        base.Init(hero, db);
        data = new SuicideAttackData(db.option_value_1, db.option_value_2 * 0.01f, db.duration, Assets.Load<SceneObject>(ShotPath));
    }

    public override void Active(BaseUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        unit.hasSuicide = true;
        unit.AttachSuicide(data ?? new SuicideAttackData(0f, 0f, 0f, null));
    }
}
