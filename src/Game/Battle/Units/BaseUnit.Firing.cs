using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Tweens;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Data;
using Game.Data.Rules;

namespace Game.Battle.Units;

// The attacker's side of an attack: starting it (slide, dim, tint, close-up, motion effect, clip) and
// the firing routines the clip's event starts, which per shot find a target by a line cast, make the
// shot, give it the attacker's modifiers and fire it.
public partial class BaseUnit
{
    // The hits of the last target search, reused so a search allocates nothing.
    private List<RaycastHit2D>? _castHits;

    /// <summary>The parent of the fight's shots and fixed effects: the PVP fight's, else the battle's.</summary>
    public Transform? ShotLayer => pvpType == E_PVPType.PVP ? pvpgm?.trf_shot_layer : gm?.shotLayer;

    // Effects borrowed for the unit go back to its side's pool, or the base pool without a camp.
    private ObjectPool.E_ObjectPool PoolKind => camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE;

    /// <summary>Starts an attack of the style: the unit's normal attack for an ordinary monster.</summary>
    public virtual void AttackPlayStyle(E_AttackStyle style)
    {
        attackStyle = style;
        AttackPlay(prefab_shot);
    }

    /// <summary>Starts the attack of a template: the clip's event fires it.</summary>
    public void AttackPlay(SceneObject? prefab)
    {
        if (prefab is null)
        {
            return;
        }

        prefab_curShot = prefab;
        curCshot = null;
        Slide(prefab);
        if (prefab.GetComponent<ShotBase>() is { } shotBase)
        {
            StartLooks(shotBase, E_BGEffectType.ON_ATTACK, E_HeroSkillColorType.ON_ATTACK);
            SetStartMotionEffect(shotBase);
        }

        AniPlay(clip_name_attack);
    }

    /// <summary>Starts the attack of a step (heroes and companions): the clip's event fires it.</summary>
    public void AttackPlay(CShotData? cShot)
    {
        if (cShot is null)
        {
            return;
        }

        var shotBase = cShot.shot_base;
        prefab_curShot = null;
        curCshot = cShot;
        Slide(shotBase?.SceneObject);
        if (shotBase is not null)
        {
            StartLooks(shotBase, E_BGEffectType.ON_ATTACK, E_HeroSkillColorType.ON_ATTACK);
            if (gm is not null)
            {
                if (shotBase.isCamFocus)
                {
                    gm.CamFocusToHero(shotBase.zoomValue, shotBase.zoomDuration, shotBase.waitTime);
                }

                if (shotBase.isPauseUnit)
                {
                    gm.SetUnitPause(shotBase.pauseUnitDuration);
                }
            }

            SetStartMotionEffect(shotBase);
        }

        AniPlay(clip_name_attack);
    }

    // The background dim (normal play only) and the attacker's tint of the moment given.
    private void StartLooks(ShotBase shotBase, E_BGEffectType dimAt, E_HeroSkillColorType tintAt)
    {
        if (shotBase.bgEffectType == dimAt && gm is not null)
        {
            gm.bgEffMgr?.OneShotEffect(shotBase);
        }

        if (shotBase.skillColorType == tintAt)
        {
            SetUnitColor(shotBase.skillColor, shotBase.skillColorTime);
        }
    }

    /// <summary>
    /// The short forward slide of an attack whose template asks for one; none in PVP, while knocked
    /// down, or when it would end beyond the blocked map's bound (left of x -3 on an open map).
    /// </summary>
    public void Slide(SceneObject? prefab)
    {
        if (pvpType == E_PVPType.PVP || prefab?.GetComponent<ShotOptionSlide>() is not { } slide
            || (IsCancelNormalSlide() && slide.distance > 0) || IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            return;
        }

        float x = Transform.LocalPosition.X;
        if (gm is { MapBlocked: true })
        {
            float mapBound = direction == 1 ? gm.fMapBlockMax : gm.fMapBlockMin;
            float bound = camp?.GetMaxMovePosX(mapBound, direction) ?? mapBound;
            float half = coll2d is not null ? coll2d.Bounds.Size.X * 0.5f : 0f;
            float edge = x + (direction * (half + slide.distance));
            if (direction == 1 ? edge > bound : edge < bound)
            {
                return;
            }
        }
        else if (x + (direction * slide.distance) < -3f)
        {
            return;
        }

        float length = slide.distance;
        if (unitType == E_UnitType.HERO)
        {
            length += GX.gd.GetStatOptionValue(slide.distance, E_StatOption.DASH_DISTANCE, 0f);
        }

        var p = Transform.Position;
        var tween = Transform.MoveTo(new Vector3(p.X + (length * direction), p.Y, p.Z), slide.time).OnComplete(SlideComplete);
        if (slide.delayTime > 0)
        {
            tween.SetDelay(slide.delayTime);
        }

        tweenSlide = tween;
    }

    public void SlideComplete() => tweenSlide = null;

    /// <summary>Whether the unit refuses the slide of its normal attacks; the hero decides.</summary>
    public virtual bool IsCancelNormalSlide() => false;

    /// <summary>The motion effect, after its delay when the shot sets one.</summary>
    public void SetStartMotionEffect(ShotBase shotBase)
    {
        if (shotBase.motionEff_delayTime > 0)
        {
            StartRoutine(StartMotionEffectCor(shotBase, shotBase.motionEff_delayTime));
        }
        else
        {
            StartMotionEffect(shotBase);
        }
    }

    public IEnumerator StartMotionEffectCor(ShotBase shotBase, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        StartMotionEffect(shotBase);
    }

    /// <summary>The motion sound and the motion effect on the attacker, fixed to the camera or the shot layer when the shot asks.</summary>
    public virtual void StartMotionEffect(ShotBase? shotBase)
    {
        if (GX.pd.IsSleepMode() || shotBase is null)
        {
            return;
        }

        PlaySfxSound(shotBase.snd_motion);
        if (shotBase.prefab_motionEffect is not { } template || ObjectEffectBase.Take(PoolKind, template) is not { } effect)
        {
            return;
        }

        var t = effect.Transform;
        var facing = new Vector3(direction, 1, 1);
        if (shotBase.fixToCam)
        {
            effect.SetParent(pvpType == E_PVPType.PVP ? pvpgm?.t_cam : gm?.GetGameCamera()?.Transform);
            t.Position = Transform.Position;
            t.LocalPosition = new Vector3(0, 0, t.LocalPosition.Z);
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = facing;
        }
        else if (shotBase.isFixedMotionEffect)
        {
            effect.SetParent(ShotLayer);
            t.Position = Transform.Position;
            t.LocalScale = facing;
        }
        else
        {
            var parent = Transform;
            if (IsVehicleHero && !shotBase.motionEff_groundPosOnVehicle && Bone_vehicles is [{ } rig, ..] && rig.Transform.Parent?.Parent is { } rigRoot)
            {
                parent = rigRoot;
            }

            effect.SetParent(parent);
        }

        effect.PlayChildren(ObjectEffectBase.SortReset.AboveZero, shotBase.motionEff_destroyTime);
    }

    private bool IsVehicleHero => unitType == E_UnitType.HERO && this is HeroUnit { heroType: E_HeroType.VEHICLE };

    public IEnumerator StartShotEffectCor(ShotBase shotBase, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        StartShotEffect(shotBase);
    }

    /// <summary>The muzzle effect at the shot point, on the shot layer or following the unit, with its random height, scale and turn.</summary>
    public void StartShotEffect(ShotBase? shotBase)
    {
        if (GX.pd.IsSleepMode() || shotBase?.prefab_shotEffect is not { } template || ObjectEffectBase.Take(PoolKind, template) is not { } effect)
        {
            return;
        }

        var t = effect.Transform;
        var random = BattleRandom.Cosmetic;
        var muzzle = pos_shot?.LocalPosition ?? Vector3.Zero;
        var vehicleShot = this is HeroUnit hero ? hero.pos_shot_vehicle : Vector2.Zero;
        bool groundOnVehicle = IsVehicleHero && shotBase.shotEff_groundPosOnVhicle;
        if (shotBase.isFixedShotEff)
        {
            effect.SetParent(ShotLayer);
            var offset = groundOnVehicle ? new Vector3(muzzle.X, muzzle.Z, 0) : muzzle;
            if (shotBase.isShotEffectRandomY)
            {
                offset.Y += random.Range(shotBase.randomY.X, shotBase.randomY.Y);
            }

            t.Position = Transform.LocalPosition + new Vector3(offset.X * direction, offset.Y, offset.Z - 0.01f);
            t.LocalScale = t.LocalScale with { X = t.LocalScale.X * direction };
        }
        else
        {
            effect.SetParent(Transform);
            Vector2 at = new(muzzle.X, muzzle.Y);
            if (groundOnVehicle)
            {
                at = new Vector2(shotBase.isVehicleShot ? vehicleShot.X : muzzle.X, 0);
            }
            else if (unitType == E_UnitType.HERO && shotBase.isVehicleShot)
            {
                at = vehicleShot;
            }

            if (shotBase.isShotEffectRandomY)
            {
                at.Y += random.Range(shotBase.randomY.X, shotBase.randomY.Y);
            }

            t.LocalPosition = new Vector3(at.X, at.Y, muzzle.Z);
        }

        if (shotBase.isShotEffectScale)
        {
            float rx = random.Range(shotBase.minShotScale.X, shotBase.maxShotScale.X);
            float ry = random.Range(shotBase.minShotScale.Y, shotBase.maxShotScale.Y);
            t.LocalScale = new Vector3(shotBase.isFixedShotEff ? rx * direction : rx, shotBase.isShotRegularScale ? rx : ry, t.LocalScale.Z);
        }

        if (shotBase.isShotEffectRotate)
        {
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, 360f) * (MathF.PI / 180f));
        }

        effect.PlayChildren(ObjectEffectBase.SortReset.ZeroOrAbove, shotBase.shotEff_destroyTime);
    }

    // The muzzle effect of a shot leaving, after its delay when it sets one.
    private void ShotEffect(ShotBase shotBase)
    {
        if (shotBase.shotEff_delayTime > 0)
        {
            StartRoutine(StartShotEffectCor(shotBase, shotBase.shotEff_delayTime));
        }
        else
        {
            StartShotEffect(shotBase);
        }
    }

    /// <summary>A sound of the unit's attack through the fight's sound manager, unless sounds are off.</summary>
    public void PlaySfxSound(AudioClip? clip)
    {
        if (clip is not null && GX.pd.sfxVolume > 0)
        {
            SendHitSfx(clip);
        }
    }

    /// <summary>Hands an impact sound of the unit's attack to the fight's limiter of impact sounds.</summary>
    public void SendHitSfx(AudioClip clip)
    {
        if (pvpType == E_PVPType.PVP)
        {
            pvpgm?.PlayHitSfx(this, clip);
        }
        else
        {
            gm?.PlayHitSfx(this, clip);
        }
    }

    /// <summary>
    /// Fires an attack step: its shots (the template's count plus the step's, a short delay lengthened
    /// when the step adds shots), each with a target of its own, the attacker's timed hit options and
    /// the step's add-ons. A strike that needs a target ends the firing at the first shot without one.
    /// </summary>
    public IEnumerator AttackShot(CShotData cShot)
    {
        if (cShot.shot_base is not { } shotBase)
        {
            yield break;
        }

        int n = shotBase.ShotCount() + cShot.shot_count;
        float delay = shotBase.ShotDelay();
        if (cShot.shot_count >= 1 && delay < 0.1f)
        {
            delay += 0.1f;
        }

        StartLooks(shotBase, E_BGEffectType.ON_SHOT, E_HeroSkillColorType.ON_SHOT);
        var type = shotBase.GetShotType();
        for (int i = 0; i < n; i++)
        {
            var position = GetShotPos();
            var target = type == E_ShotType.RECOVERY_INSTANT ? SceneObject : CheckCollisionOne(position, cShot.shot_range, shotBase.IsRandomTarget());
            if (target is null && NeedsTarget(type))
            {
                yield break;
            }

            if (MakeShot(shotBase, position) is not { } shot)
            {
                continue;
            }

            var timed = buffHitOption.buffHitOptionList;
            for (int k = 0; k < timed.Count; k++)
            {
                shot.AddHitOptionData(timed[k].e_hitOption, timed[k].option_level, null, null);
            }

            if (cShot.hasEffect)
            {
                shot.ApplyStepAddOns(cShot);
            }

            if (target is not null && unitType == E_UnitType.HERO)
            {
                var targetUnit = target.GetComponent<BaseUnit>();
                if (gm is not null)
                {
                    ActionPVEAttackSetSkill?.Invoke(targetUnit);
                }
                else if (pvpgm is not null)
                {
                    ActionPVPAttackSetSkill?.Invoke(targetUnit, direction);
                }
            }

            shot.Fire(this, target);
            if (i < n - 1)
            {
                yield return new WaitForSeconds(delay);
            }
        }
    }

    /// <summary>Fires a template attack: its shots with their delay, each aimed by the fight's search; no add-ons.</summary>
    public virtual IEnumerator AttackShot(SceneObject? prefab)
    {
        if (prefab?.GetComponent<ShotBase>() is not { } shotBase)
        {
            yield break;
        }

        StartLooks(shotBase, E_BGEffectType.ON_SHOT, E_HeroSkillColorType.ON_SHOT);
        int n = shotBase.ShotCount();
        float delay = shotBase.ShotDelay();
        SceneObject? target = null;
        for (int i = 0; i < n; i++)
        {
            if (!FireTemplateShot(shotBase, ref target, movesToPosShot: true, out bool fired))
            {
                yield break;
            }

            if (fired && i < n - 1)
            {
                yield return new WaitForSeconds(delay);
            }
        }
    }

    /// <summary>Fires every shot of a template attack at once, in the calling frame.</summary>
    public virtual void AttackShotNonDelay(SceneObject? shotPrefab)
    {
        if (shotPrefab?.GetComponent<ShotBase>() is not { } shotBase)
        {
            return;
        }

        StartLooks(shotBase, E_BGEffectType.ON_SHOT, E_HeroSkillColorType.ON_SHOT);
        SceneObject? target = null;
        for (int i = 0, n = shotBase.ShotCount(); i < n; i++)
        {
            if (!FireTemplateShot(shotBase, ref target, movesToPosShot: false, out _))
            {
                return;
            }
        }
    }

    // One shot of a template firing. The target: the unit itself for a heal; in normal play the
    // aggressive search while the monster camp holds an aggressive unit; in PVP the plain search;
    // outside both the previous shot's target stays. False ends the firing.
    private bool FireTemplateShot(ShotBase shotBase, ref SceneObject? target, bool movesToPosShot, out bool fired)
    {
        fired = false;
        var position = GetShotPos();
        var type = shotBase.GetShotType();
        if (type == E_ShotType.RECOVERY_INSTANT)
        {
            target = SceneObject;
        }
        else if (gm is not null)
        {
            target = gm.bIsThereAggressiveUnit
                ? CheckCollisionOneWithAggressive(position, shotBase.shotRange, shotBase.IsRandomTarget())
                : CheckCollisionOne(position, shotBase.shotRange, shotBase.IsRandomTarget());
        }
        else if (pvpgm is not null)
        {
            target = CheckCollisionOne(position, shotBase.shotRange, shotBase.IsRandomTarget());
        }

        if (target is null && NeedsTarget(type))
        {
            return false;
        }

        if (MakeShot(shotBase, position) is not { } shot)
        {
            return true;
        }

        if (movesToPosShot && shot.posShot is { } offset)
        {
            var at = offset.Position;
            shot.Transform.Position = Transform.Position + new Vector3(at.X * direction, at.Y, at.Z);
        }

        shot.Fire(this, target);
        fired = true;
        return true;
    }

    // A strike at the target's place and the dash are not fired without a target.
    private static bool NeedsTarget(E_ShotType type) => type is E_ShotType.ATTACK_INSTANT or E_ShotType.DASH;

    // Makes one shot of the template with its muzzle effect, at the position, with the unit's style; none when it cannot be made.
    private ShotBase? MakeShot(ShotBase shotBase, Vector3 position)
    {
        if (CreateShot(shotBase.SceneObject) is not { } obj)
        {
            return null;
        }

        if (obj.GetComponent<ShotBase>() is not { } shot)
        {
            SceneObject.Destroy(obj);
            return null;
        }

        ShotEffect(shotBase);
        obj.Transform.Position = position;
        shot.attackStyle = attackStyle;
        return shot;
    }

    /// <summary>A new copy of the shot template under the fight's shot layer, at the origin with unit scale; shots are not pooled.</summary>
    public SceneObject? CreateShot(SceneObject? prefab)
    {
        if (prefab is null)
        {
            return null;
        }

        var shot = SceneObject.Instantiate(prefab, ShotLayer);
        shot.Transform.Position = Vector3.Zero;
        shot.Transform.LocalScale = Vector3.One;
        return shot;
    }

    /// <summary>
    /// The target search: a line cast at the unit's own height along its facing (and behind it when it
    /// also attacks backwards and nothing is ahead); the nearest hit, or a random one of the hits.
    /// </summary>
    public SceneObject? CheckCollisionOne(Vector3 originPos, float range, bool isRandom)
    {
        var hits = CastForTargets(originPos, range);
        return Pick(hits, isRandom);
    }

    /// <summary>The same search, preferring the farthest hit whose unit draws its enemies' attacks.</summary>
    public SceneObject? CheckCollisionOneWithAggressive(Vector3 originPos, float range, bool isRandom)
    {
        var hits = CastForTargets(originPos, range);
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            if (hits[i].SceneObject.GetComponent<BaseUnit>() is { aggressiveToMe: true })
            {
                return hits[i].SceneObject;
            }
        }

        return Pick(hits, isRandom);
    }

    private static SceneObject? Pick(List<RaycastHit2D> hits, bool isRandom) => hits.Count switch
    {
        0 => null,
        _ => hits[isRandom ? BattleRandom.Current.Range(0, hits.Count) : 0].SceneObject,
    };

    private List<RaycastHit2D> CastForTargets(Vector3 originPos, float range)
    {
        var hits = _castHits ??= new List<RaycastHit2D>();
        var start = new Vector2(originPos.X, Transform.Position.Y);
        Physics.LinecastAll(start, start + new Vector2(direction * range, 0), targetLayer, hits);
        if (useBackwardAttack && hits.Count == 0)
        {
            Physics.LinecastAll(start, start - new Vector2(direction * range, 0), targetLayer, hits);
        }

        return hits;
    }

    /// <summary>Where attacks leave the unit: the shot point for a normal attack, the body centre for every other style.</summary>
    public virtual Vector3 GetShotPos()
    {
        var anchor = attackStyle == E_AttackStyle.ATTACK_NORMAL ? pos_shot : pos_center;
        return (anchor ?? Transform).Position;
    }

    public void OnPVEAttackSetSkill(Action<BaseUnit?> callback) => ActionPVEAttackSetSkill += callback;

    public void OnPVPAttackSetSkill(Action<BaseUnit?, int> callback) => ActionPVPAttackSetSkill += callback;

    /// <summary>The suicide blast at the shot point, aimed at the unit itself, with the suicide's attack percentage.</summary>
    protected virtual void FireSuicideShot(SuicideAttackData data)
    {
        if (CreateShot(data.suicideShot) is not { } obj || obj.GetComponent<ShotBase>() is not { } shot)
        {
            return;
        }

        obj.Transform.Position = GetShotPos();
        if (obj.GetComponent<HitOptionDamage>() is { } damage)
        {
            damage.attackRate = data.attackRate;
        }

        if (shot.snd_motion is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(shot.snd_motion, GX.pd.sfxVolume);
        }

        shot.Fire(this, SceneObject);
        StartShotEffect(shot);
    }
}
