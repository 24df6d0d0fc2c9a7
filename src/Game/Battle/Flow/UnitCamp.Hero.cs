using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow;

// The hero camp's set-up and runs: the hero's stats from the account, its creation on the vehicle or
// as the knight, its reset, the revival and level-up of the whole side, the freeze at a clear.
public partial class UnitCamp
{
    public const string VehicleFolder = "Prefabs/Unit/Vehicle";

    /// <summary>How long the revived hero's divine guard lasts, and how much of each hit it takes.</summary>
    public const float ReviveGuardSeconds = 1f;
    public const int ReviveGuardPercent = 100;

    /// <summary>The hero's stats start empty and the set skills are dropped; outside the test scene the stats come from the account and every occupied party slot waits to be made.</summary>
    public override void InitData()
    {
        orgHeroData = new UnitData();
        ClearSpecialSkill();
        if (gm?.sceneType == E_SceneType.TEST)
        {
            return;
        }

        CalcStatOptionAndSetOrginHeroStat();
        friendUnitList.Clear();
        tempDeadFriendUnitList.Clear();
        ListPartyAsDead();
    }

    /// <summary>A run starts: fresh stats, summons gone, the hero and the companions reset, modifiers, places.</summary>
    public override void PlayGame()
    {
        isRevived = false;
        CalcStatOptionAndSetOrginHeroStat();
        DestoySummonUnit();
        ResetHeroUnit();
        ResetFriendUnit();
        SetZoneModifierData();
        ResetToStartPos();
    }

    /// <summary>Recomputes the account's hero record (a special dungeon forces the equipment's PVP values) and takes it as the origin stats.</summary>
    public void CalcStatOptionAndSetOrginHeroStat()
    {
        var pd = GX.pd;
        if (GX.gd.IsZoneTypeSpecialDungeon())
        {
            pd.CalcPveStatOption_ForcePvpExpansionValue();
        }
        else
        {
            pd.CalcPveStatOption();
        }

        SetOriginHeroStat(pd.heroData);
    }

    /// <summary>Copies the stats of <paramref name="data"/> (its health as the maximum, the debuff arrays by value) into the origin stats; identity and experience stay.</summary>
    public void SetOriginHeroStat(UnitData? data)
    {
        if (data is not null)
        {
            CopyHeroStats(data, orgHeroData, levelAndAttackType: true);
        }
    }

    /// <summary>The origin stats into the live hero's own record, but for its level and attack kind.</summary>
    public void SetHeroStat()
    {
        if (cHero is { } hero)
        {
            CopyHeroStats(orgHeroData, hero.statData.unitData, levelAndAttackType: false);
        }
    }

    /// <summary>The first run makes the hero; later runs stand it up again, cleared and at full health.</summary>
    public void ResetHeroUnit()
    {
        if (cHero is not { } hero)
        {
            CreateHeroUnit();
            return;
        }

        hero.isDead = false;
        hero.isSkillActive = false;
        hero.unable = false;
        hero.isDash = false;
        hero.ResetUnitData();
        SetHeroStat();
        hero.SetHealthPoint(hero.MaxHealthPoint);
        gm?.um?.SetUIHeroHpGage(true);
    }

    /// <summary>Makes the hero at its place, as the battle's hero and the camera's target, named and levelled from the account, at full health.</summary>
    public void CreateHeroUnit()
    {
        var pd = GX.pd;
        if (pd.heroData is not { Level: > 0 } record || CreateUnit(record.UnitId, E_UnitType.HERO)?.GetComponent<HeroUnit>() is not { } hero)
        {
            return;
        }

        hero.Transform.Position = new Vector3(pos_hero.X, pos_hero.Y, 0f);
        var local = hero.Transform.LocalPosition;
        hero.Transform.LocalPosition = local with { Z = local.Y };
        cHero = hero;
        gm?.SetHero(hero);
        gm?.cBattleMgrCamera?.SetCamTargetUnit(hero.Transform);
        hero.statData.unitData = new UnitData { Name = pd.heroName ?? string.Empty, Level = record.Level, Exp = record.Exp };
        SetHeroStat();
    }

    /// <summary>
    /// A unit of the hero side under the camp: a companion from its template, the hero on the equipped
    /// vehicle's rig or, without one (or when its rig cannot be made), as the knight. Facing right
    /// towards the monsters. None when there is no template.
    /// </summary>
    public override SceneObject? CreateUnit(string? uid, E_UnitType type)
    {
        var parent = trf_this ?? Transform;
        SceneObject? obj;
        if (type == E_UnitType.FRIEND)
        {
            obj = string.IsNullOrEmpty(uid) ? null : Assets.Instantiate(PartyTemplates.FriendPath(uid), parent);
        }
        else
        {
            obj = VehicleRig(parent) ?? Assets.Instantiate(PartyTemplates.KnightPath, parent);
        }

        if (obj is null)
        {
            return null;
        }

        obj.Layer = Layers.NameToLayer(UnitTemplates.UnitLayer);
        if (obj.GetComponent<BaseUnit>() is { } unit)
        {
            unit.camp = this;
            unit.gm = gm;
            unit.targetLayer = LayerMask.GetMask(UnitTemplates.MonsterLayer);
            unit.direction = 1;
            unit.unitType = type;
            unit.isDead = false;
        }

        obj.Transform.LocalScale = Vector3.One;
        return obj;
    }

    /// <summary>
    /// The hero's side applies the run's modifiers: the hero registers its special skills, takes the
    /// ally modifiers and its cool-downs afresh (every open slot ready); then each companion. A
    /// companion made in this run's reset met the set skills of the previous set-up.
    /// </summary>
    public override void SetZoneModifierData()
    {
        var modifiers = gm?.cZoneModifierManager;
        if (cHero is { } hero)
        {
            hero.SetSpecialSkill();
            modifiers?.SetModifierUnitData(hero);
            hero.CalcSkillCooldown(true);
            gm?.um?.SetUIHeroHpGage(true);
        }

        foreach (var friend in friendUnitList)
        {
            modifiers?.SetModifierUnitData(friend);
        }
    }

    /// <summary>The side stands up again after the hero's defeat, with the run's origin stats, the hero under a moment's divine guard, the companions beside it.</summary>
    public void Revive()
    {
        GX.gd.isDefeat = false;
        isRevived = true;
        DestoySummonUnit();
        ResetHeroUnit();
        ResetFriendUnit();
        SetZoneModifierData();
        cHero?.SetDivine(ReviveGuardSeconds, ReviveGuardPercent, false, 1f);
        SetFriendPositionTargetToHero(cHero?.Transform);
    }

    /// <summary>After a level-up: new stats from the account, the hero and companions reset at full health, the dead companions back.</summary>
    public virtual void HeroLevelUp()
    {
        CalcStatOptionAndSetOrginHeroStat();
        ResetHeroUnit();
        ResetFriendUnit();
        SetZoneModifierData();
    }

    /// <summary>The stage is cleared: the side stands idle, and every companion summoned by an attack goes.</summary>
    public void StopUnit()
    {
        foreach (var unit in SideUnits())
        {
            unit.unable = true;
            unit.AniPlay(unit.clip_name_idle);
        }

        if (gm?.summonFriendCountDic is { } summons)
        {
            foreach (var list in summons.Values)
            {
                foreach (var obj in list)
                {
                    SceneObject.Destroy(obj);
                }

                list.Clear();
            }
        }
    }

    /// <summary>Holds (or lets go) the hero and every companion, by themselves after <paramref name="releaseTime"/>.</summary>
    public void PauseUnit(bool value, float releaseTime)
    {
        foreach (var unit in SideUnits())
        {
            unit.ForceStop(value, releaseTime);
        }
    }

    private IEnumerable<BaseUnit> SideUnits()
    {
        if (cHero is { } hero)
        {
            yield return hero;
        }

        foreach (var friend in friendUnitList)
        {
            yield return friend;
        }
    }

    private static SceneObject? VehicleRig(Transform parent)
    {
        var pd = GX.pd;
        if (!pd.IsEquipedVehicle() || GX.gd.GetVehicleDB(pd.VehicleEquipSlot) is not { } row || string.IsNullOrEmpty(row.res_id))
        {
            return null;
        }

        return Assets.Instantiate($"{VehicleFolder}/{row.res_id}/{row.res_id}", parent);
    }

    private static void CopyHeroStats(UnitData from, UnitData to, bool levelAndAttackType)
    {
        if (levelAndAttackType)
        {
            to.Level = from.Level;
            to.AttackType = from.AttackType;
        }

        to.AttackPoint = from.AttackPoint;
        to.DefensePoint = from.DefensePoint;
        to.HealthPoint = from.HealthPoint;
        to.MaxHealthPoint = from.HealthPoint;
        to.AttackSpeed = from.AttackSpeed;
        to.AttackDelay = from.AttackDelay;
        to.MoveSpeed = from.MoveSpeed;
        to.AvoidRate = from.AvoidRate;
        to.CriticalPoint = from.CriticalPoint;
        to.CriticalRate = from.CriticalRate;
        to.PiercePoint = from.PiercePoint;
        Array.Copy(from.Debuff_Resist, to.Debuff_Resist, UnitData.DebuffKinds);
        Array.Copy(from.Debuff_AddDmg, to.Debuff_AddDmg, UnitData.DebuffKinds);
        Array.Copy(from.Debuff_AttackRate, to.Debuff_AttackRate, UnitData.DebuffKinds);
        to.BlockRate = from.BlockRate;
        to.BlockDamageBaseRate = from.BlockDamageBaseRate;
        to.NomalAttackPoint = from.NomalAttackPoint;
        to.SkillPoint = from.SkillPoint;
        to.BossAttackPoint = from.BossAttackPoint;
        to.SkillCoolDown = from.SkillCoolDown;
        to.HealthRecoveryAttValue = from.HealthRecoveryAttValue;
        to.DamageReduction = from.DamageReduction;
        to.ReducePiercePoint = from.ReducePiercePoint;
        to.ReduceCriticalRate = from.ReduceCriticalRate;
        to.ReduceAvoidRate = from.ReduceAvoidRate;
        to.PiercePointAddMax = from.PiercePointAddMax;
        to.CriticalRateAddMax = from.CriticalRateAddMax;
        to.AvoidRateAddMax = from.AvoidRateAddMax;
        to.SkillCooldownAddMax = from.SkillCooldownAddMax;
    }
}
