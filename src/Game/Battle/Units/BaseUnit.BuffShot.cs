using Engine.Scene;
using Game.Battle.Attacks;

namespace Game.Battle.Units;

// A companion's timed buff skill fired as a buff shot.
public partial class BaseUnit
{
    /// <summary>
    /// Fires the skill's buff shot: the target by the template's own kind (the unit itself for a heal),
    /// the skill's kind, buff, identity, stacking, icon, heal and targets written onto the shot, the
    /// muzzle and motion effects, then the shot.
    /// </summary>
    public virtual void BuffShot(FriendSkillBuffShot data)
    {
        var position = GetShotPos();
        if (data.shotPrefab is null || CreateShot(data.shotPrefab) is not { } obj)
        {
            return;
        }

        if (obj.GetComponent<BuffShot>() is not { } shot)
        {
            SceneObject.Destroy(obj);
            return;
        }

        StartLooks(shot, E_BGEffectType.ON_SHOT, E_HeroSkillColorType.ON_SHOT);
        var type = shot.GetShotType();
        var target = type == E_ShotType.RECOVERY_INSTANT ? SceneObject : CheckCollisionOne(position, shot.shotRange, shot.IsRandomTarget());
        if (target is null && NeedsTarget(type))
        {
            SceneObject.Destroy(obj);
            return;
        }

        shot.isPercentBuffStat = true;
        shot.shotType = data.shotType;
        shot.buff_uid = data.buff_uid;
        shot.maxStackLimit = data.maxStackLimit;
        shot.buffStatPercent = data.buffStatPercent ?? new Flow.Status.BuffStatPercentage();
        shot.healRate = data.healRate;
        shot.buff_icon = data.buff_icon;
        shot.supportType = data.supportType;
        shot.targetAttackType = data.targetAttackType;
        ShotEffect(shot);
        SetStartMotionEffect(shot);
        obj.Transform.Position = position;
        shot.attackStyle = attackStyle;
        shot.Fire(this, target);
    }
}
