using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics2D;
using Engine.Resources;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Units;

// The end of a unit: the dying chain (once), its removal, and the suicide attack.
public partial class BaseUnit
{
    public const string ActionDie = "Die";
    public const string ActionSuicide = "SuicideAttack";

    /// <summary>Starts dying: the sound, the collider off (no more hits or probes), then the death.</summary>
    public virtual void SetDieKnockdown(float height, float dist, float time)
    {
        if (snd_die_knockdown is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_die_knockdown, GX.pd.sfxVolume);
        }

        isDieKnockdown = true;
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        CoDie();
    }

    public void CoDie()
    {
        if (isDeadNoti)
        {
            return;
        }

        DieEffect(1f);
        Die();
        isDeadNoti = true;
    }

    /// <summary>The pooled death effect at the unit's place, facing like it, hiding its children after <paramref name="time"/>.</summary>
    public void DieEffect(float time)
    {
        if (prefab_dieEff is null || GX.pd.IsSleepMode())
        {
            return;
        }

        var kind = camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE;
        var pool = ObjectPool.Instance;
        var obj = pool.PopObjectPool(kind, prefab_dieEff);
        ObjectEffectBase? effect;
        if (obj is null)
        {
            obj = SceneObject.Instantiate(prefab_dieEff);
            effect = obj.GetComponent<ObjectEffectBase>() ?? obj.AddComponent<ObjectEffectBase>();
            effect.Init(kind, prefab_dieEff);
        }
        else
        {
            effect = obj.GetComponent<ObjectEffectBase>() ?? obj.AddComponent<ObjectEffectBase>();
        }

        obj.Transform.SetParent(ShotLayer, worldPositionStays: false);
        obj.Transform.Position = Transform.Position;
        obj.Transform.LocalScale = Transform.LocalScale;
        obj.SetActive(true);
        effect.ReadyObject();
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            child.SetActive(true);
            if (child.GetComponent<SpriteAnimator>() is { } anim)
            {
                anim.Completed -= effect.AnimationCompleted;
                anim.Completed += effect.AnimationCompleted;
                anim.PlayFromStart();
                child.GetComponent<DelayedSpriteAnimator>()?.PlayAnimation();
            }

            effect.AddObjectList(child);
        }

        effect.CorHideObjectList(time);
    }

    /// <summary>Hook at death; companions use it.</summary>
    public virtual void OnDeath()
    {
    }

    /// <summary>The death, once per unit: the camp or the PVP fight hears of it, then the unit goes.</summary>
    public void Die()
    {
        if (list_action_check.Contains(ActionDie))
        {
            return;
        }

        list_action_check.Add(ActionDie);
        if (isSummonUnit && gm is not null && unitType == E_UnitType.MONSTER)
        {
            gm.summonMonCount--;
        }

        if (camp is not null)
        {
            camp.UnitDead(SceneObject);
        }
        else if (gm is null && pvpgm is not null)
        {
            pvpgm.UnitDead(this, direction);
        }

        HealthPoint = 0;
        isDead = true;
        EndLastingDebuffs();
        DieBomb();
    }

    // A dead unit takes no more steps, so its lasting debuffs would never run out: a burn's ring would
    // hang where a boss fell (its body stays) through the result. The knocks are left to their own end.
    private void EndLastingDebuffs()
    {
        for (var kind = E_Debuff.STUN; kind < E_Debuff.ENUMMAX; kind++)
        {
            RemoveDebuff(kind);
        }
    }

    /// <summary>The die options, then the unit's removal at the end of the frame.</summary>
    public void DieBomb()
    {
        DieCreateOption();
        if (isSummonUnit && unitType == E_UnitType.FRIEND)
        {
            DespawnFriend();
        }
        else
        {
            DestroyUnit();
        }
    }

    /// <summary>Blood and pieces, unless the unit dies in a knock-down; the unit options fill this in.</summary>
    public virtual void DieCreateOption()
    {
        if (!IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            GetComponent<UnitDieCreateOption>()?.Show(this);
        }
    }

    /// <summary>A summoned companion leaves its summon group and the field.</summary>
    public virtual void DespawnFriend()
    {
        LeaveSummonGroup();
        DiePushObject();
        SceneObject.Destroy(SceneObject);
    }

    public void DestroyUnit()
    {
        DiePushObject();
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>Returns the borrowed bars and effects to the pool.</summary>
    public void DiePushObject()
    {
        var pool = ObjectPool.Instance;
        foreach (var obj in new[] { hpBar, hpspBar, cRushEffect, suicideBar })
        {
            if (obj is not null && obj.IsAlive)
            {
                pool.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, obj);
            }
        }

        CheckDiePushObject();
    }

    /// <summary>Hook after the unit returned its pooled parts; companions return more.</summary>
    public virtual void CheckDiePushObject()
    {
    }

    public void CheckTrueBoss(bool isShowFlashEffect) => gm?.CheckTrueBossDie(this, isShowFlashEffect);

    /// <summary>Gives the unit a suicide record with a blast: a stored record keeps its values and only gains a missing blast.</summary>
    public void AttachSuicide()
    {
        if (suicideData is null)
        {
            suicideData = new SuicideAttackData(Assets.Load<SceneObject>(DefaultSuicideShot));
        }
        else
        {
            suicideData.suicideShot ??= Assets.Load<SceneObject>(DefaultSuicideShot);
        }

        if (suicideBar is null && hasSuicide)
        {
            AttachSuicideBar();
        }
    }

    public void AttachSuicide(SuicideAttackData? data)
    {
        if (data is null || !hasSuicide)
        {
            return;
        }

        data.suicideShot ??= Assets.Load<SceneObject>(DefaultSuicideShot);
        suicideData = data;
        if (suicideBar is null)
        {
            AttachSuicideBar();
        }
    }

    /// <summary>Borrows the suicide bar ("SuicideBar"), hidden above the health bar.</summary>
    public void AttachSuicideBar()
    {
        if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, "SuicideBar") is not { } bar)
        {
            return;
        }

        suicideBar = bar;
        suicideBar_spr = bar.Transform.Find("spr_fg")?.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer2D>();
        bar.Transform.SetParent(Transform, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(0, GetHpLocalPosY() + 0.2f, 0);
        bar.Transform.LocalScale = UnmirroredScale();
        bar.SetActive(false);
    }

    /// <summary>Arms the suicide once when the health falls below its fraction.</summary>
    public void CheckSuicideAttack()
    {
        if (!hasSuicide || suicideCor is { IsRunning: true } || suicideData is null)
        {
            return;
        }

        float fraction = MaxHealthPoint > 0 ? (float)HealthPoint / MaxHealthPoint : 0f;
        if (fraction >= suicideData.suicideHp || list_action_check.Contains(ActionSuicide) || suicideBar is { ActiveSelf: true })
        {
            return;
        }

        list_action_check.Add(ActionSuicide);
        if (suicideBar_spr is null)
        {
            AttachSuicideBar();
        }

        suicideBar?.SetActive(true);
        suicideCor = StartRoutine(SuicideAttackCor());
    }

    /// <summary>The countdown: the bar empties over the duration, then the blast (a dead unit's bar hides first).</summary>
    public IEnumerator SuicideAttackCor()
    {
        float duration = suicideData?.duration ?? 0f;
        float time = duration;
        if (time > 0)
        {
            while (true)
            {
                yield return null;
                time -= Time.DeltaTime;
                SetFill(suicideBar_spr, time / duration);
                if (isDead)
                {
                    suicideBar?.SetActive(false);
                    break;
                }

                if (!(time > 0))
                {
                    break;
                }
            }
        }

        CancelInvoke("CoDie");
        SuicideAttack();
    }

    /// <summary>The blast (<see cref="FireSuicideShot"/>), then the unit dies.</summary>
    public void SuicideAttack()
    {
        if (!hasSuicide)
        {
            return;
        }

        AttachSuicide();
        FireSuicideShot(suicideData!);
        OnDeath();
        Die();
    }

}
