using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>Summons every monster template of its list ahead of the owner while the battle's summoned monsters are fewer than the cap.</summary>
public class Attack_Summon : SingleTypeShot
{
    public int maxUnitNum = 10;

    public SceneObject?[] prefab_summonList = [];

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_SUMMON;

    public override int ShotCount() => shotCount;

    public override float ShotDelay() => shotCountDelay;

    public override void PlayShot()
    {
        // A PVP fight keeps no summon count: nothing is summoned there, as with the general attack.
        if (gm is not null && owner is { } unit)
        {
            float x = Transform.Position.X + (unit.direction * shotRange);
            // The cap is tested once: a list longer than the room left is summoned whole.
            if (gm.summonMonCount < maxUnitNum)
            {
                for (int i = 0; i < prefab_summonList.Length; i++)
                {
                    if (prefab_summonList[i] is not { } template)
                    {
                        continue;
                    }

                    var obj = Summons.Spawn(template, Summons.Indexed(template, i), unit);
                    obj.Transform.LocalPosition = new Vector3(x, 0f, BattleRandom.Current.Range(-1f, 1f));
                    if (obj.GetComponent<BaseUnit>() is not { } summoned)
                    {
                        continue;
                    }

                    Summons.SetUpMonster(summoned, template.Name, this, unit);
                    obj.Transform.LocalScale = new Vector3(unit.direction, 1, 1);
                    unit.camp?.MakeUnitData(summoned);
                }
            }
        }

        OnComplete();
    }

    public override void OnComplete() => Free();
}
