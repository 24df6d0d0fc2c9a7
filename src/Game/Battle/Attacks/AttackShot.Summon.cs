using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

// The two kinds that do not fly: monsters and companions put on the field beside the owner, all in the
// frame of the firing, the shot freed at once.
public partial class AttackShot
{
    /// <summary>Summons every template of the list while the battle's summoned monsters are fewer than the cap; nothing in a PVP fight.</summary>
    public void PlayShot_Summon()
    {
        if (gm is null || owner is not { } unit)
        {
            Free();
            return;
        }

        SetSummonPoint(unit);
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
                Place(obj, unit);
                if (obj.GetComponent<BaseUnit>() is not { } summoned)
                {
                    continue;
                }

                Summons.SetUpMonster(summoned, template.Name, this, unit);
                SetSummonScale(obj, unit);
                unit.camp?.MakeUnitData(summoned);
            }
        }

        Free();
    }

    /// <summary>
    /// Summons <see cref="summonCount"/> companions (or copies of the owner, the duplicate ego), first
    /// making room under the template's cap by removing the oldest of its group.
    /// </summary>
    public void PlayShot_SummonFriend()
    {
        if (owner is not { } unit)
        {
            Free();
            return;
        }

        SetSummonPoint(unit);
        bool pvp = unit.pvpType == E_PVPType.PVP;
        var record = pvp ? pvpgm?.GetSummonFriendCountDic(unit.direction) : gm?.summonFriendCountDic;
        List<SceneObject>? group = null;
        if (prefab_summon is not null && record is not null && record.TryGetValue(prefab_summon.Name, out group) && group.Count >= maxUnitNum)
        {
            int removed = summonCount < group.Count ? summonCount : group.Count;
            for (int i = 0; i < removed; i++)
            {
                SceneObject.Destroy(group[i]);
            }

            group.RemoveRange(0, removed);
        }

        for (int k = 0; k < summonCount; k++)
        {
            SceneObject obj;
            if (duplicateEgo && unit.unitType == E_UnitType.FRIEND)
            {
                string id = unit.statData.UnitId ?? string.Empty;
                if (Assets.Load<SceneObject>(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{1}", Summons.FriendFolder, id)) is not { } ego)
                {
                    break;
                }

                obj = Summons.Spawn(ego, id, unit);
            }
            else if (prefab_summon is null)
            {
                break;
            }
            else
            {
                obj = Summons.Spawn(prefab_summon, prefab_summon.Name, unit);
            }

            Place(obj, unit);
            var friend = obj.GetComponent<FriendUnit>();
            if (friend is not null)
            {
                SetUpFriend(friend, unit, pvp);
            }

            if (prefab_summon is not null && record is not null)
            {
                if (!record.TryGetValue(prefab_summon.Name, out group))
                {
                    group = new List<SceneObject>();
                    record[prefab_summon.Name] = group;
                }

                group.Add(obj);
            }

            if (disappearTime > 0f)
            {
                if (friend is not null)
                {
                    friend.Invoke(nameof(BaseUnit.DespawnFriend), disappearTime);
                }
                else
                {
                    Summons.RemoveAfter(obj, disappearTime);
                }
            }

            if (friend is not null)
            {
                ApplySetSkills(friend, unit, pvp);
            }
        }

        Free();
    }

    /// <summary>A summoned companion's stats from the owner's; its move speed is half the shot's, times the owner's when that is not 0.</summary>
    public void MakeSummonData(BaseUnit cUnit)
    {
        if (owner is not { } unit)
        {
            return;
        }

        float speed = moveSpeed * 0.5f;
        if (unit.statData.MoveSpeed != 0f)
        {
            speed *= unit.statData.MoveSpeed;
        }

        Summons.MakeSummonData(cUnit, unit, healthRate, attackRate, defenseRate, speed, attackDelay);
    }

    // The summon point: the owner's position with x ahead of the shot by the summon range.
    private void SetSummonPoint(BaseUnit unit)
    {
        var p = unit.Transform.Position;
        targetUnitPos = p with { X = Transform.Position.X + (unit.direction * summonRange) };
    }

    // A summon at the point, jittered in x and spread in depth (not height), with the impact effect there.
    private void Place(SceneObject obj, BaseUnit unit)
    {
        obj.Transform.LocalPosition = new Vector3(targetUnitPos.X + Random(-randX, randX), unit.Transform.LocalPosition.Y, Random(-randY, randY));
        PlayHitEffect(obj.Transform.Position, 1f);
    }

    private void SetSummonScale(SceneObject obj, BaseUnit unit)
    {
        obj.Transform.LocalScale = new Vector3(unit.direction, 1, 1);
        if (isBodyScale)
        {
            SetRandomScale(obj.Transform, minBodyScale, maxBodyScale, unit.direction, isBodyRegularScale);
        }
    }

    private void SetUpFriend(FriendUnit friend, BaseUnit unit, bool pvp)
    {
        friend.statData.UnitId = friend.Name;
        if (pvp)
        {
            friend.PVPLoadShot(0);
            if (pvpgm is not null)
            {
                friend.SetPVPUnit(pvpgm);
            }
        }
        else
        {
            friend.gm = gm;
        }

        friend.camp = null;
        friend.targetLayer = unit.targetLayer;
        friend.isSummonUnit = true;
        friend.isResistDebuf = isResistDebuf;
        friend.isDead = false;
        friend.direction = unit.direction;
        friend.unitType = E_UnitType.FRIEND;
        friend.pvpType = unit.pvpType;
        SetSummonScale(friend.SceneObject, unit);
        MakeSummonData(friend);
    }

    // The next stage's clean-up list, then the equipment-set skills acting on undead summons.
    private void ApplySetSkills(FriendUnit friend, BaseUnit unit, bool pvp)
    {
        if (!pvp && destroyOnNextStage)
        {
            gm?.unitCamp?.AddDestoryUnitOnNextStage(friend);
        }

        bool undead = string.Equals(gd.GetUnitFriendDB(friend.statData.UnitId)?.use_race, Summons.UndeadRace, StringComparison.Ordinal);
        if (!undead)
        {
            return;
        }

        int side = unit.direction;
        if (pvp ? pvpgm?.IsContainSpecialSkills(Summons.DevilsNecklace, side) == true : gm?.IsContainSpecialSkills(Summons.DevilsNecklace) == true)
        {
            if (pvp)
            {
                pvpgm!.ActiveSpecialSkill(Summons.DevilsNecklace, friend, side);
            }
            else
            {
                gm!.ActiveSpecialSkill(Summons.DevilsNecklace, friend);
            }
        }

        if (pvp ? pvpgm?.IsContainSpecialSkills(Summons.DemonBoneCloth, side) == true : gm?.IsContainSpecialSkills(Summons.DemonBoneCloth) == true)
        {
            friend.SetHealthPoint(-(long)(friend.MaxHealthPoint * 0.5f));
        }
    }
}
