using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Battle.Attacks;

// What a hit asks of the debuffs: the look a proc shows on its victim, and the echo of a shocked victim.
public partial class ShotBase
{
    partial void ShowPooledDebuffLook(E_Debuff e_debuff, Transform trf) =>
        ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, Effect_Debuff.PoolName)?.GetComponent<Effect_Debuff>()?.ShowEffect(e_debuff, trf);

    partial void EchoElectricShock(BaseUnit cDefender, long damage, BaseUnit cAttacker) =>
        (cDefender.GetDebuff(E_Debuff.ELECTRIC_SHOCK) as Debuff_ElectricShock)?.SetElectricShotDamage(damage, cAttacker);
}
