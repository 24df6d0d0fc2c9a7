using Engine.Scene;
using Game.Account;
using Game.Battle.Flow.Status;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow;

// The companions of the hero camp: made from the current party page, reset between runs, removed in
// zones that forbid them, revived one by one or all together, and the companions that attacks summon.
public partial class UnitCamp
{
    public const string Bahamut = "F_7_Bahamut";
    public const string Kelahan = "F_7_Kelahan";
    public const string EvolvedSuffix = "_Evo";
    public const string DevilsNecklace = "devils_necklace_1";
    public const string DemonBoneCloth = "demon_bone_cloth_1";
    public const string UndeadRace = "undead";

    /// <summary>
    /// Zones that allow companions: those on the field are reset with fresh records, the dead and
    /// not-yet-made ones are made after them. Zones that forbid them: every companion goes and every
    /// occupied slot waits for the next zone that allows them.
    /// </summary>
    public void ResetFriendUnit()
    {
        if (GX.gd.IsLimitFriendZone())
        {
            foreach (var friend in friendUnitList)
            {
                friend.DestroyUnit();
            }

            friendUnitList.Clear();
            tempDeadFriendUnitList.Clear();
            ListPartyAsDead();
            return;
        }

        var pd = GX.pd;
        foreach (var friend in friendUnitList)
        {
            friend.unable = false;
            friend.ResetUnitData();
            if (pd.GetEquippedFriend_current_type_page(friend.partyIndex, false) is { } fData)
            {
                friend.statData.unitData = CreateFriendUnitDataByFriendData(fData, null);
            }
        }

        foreach (int slot in deadFriendPartyIdxList.ToArray())
        {
            CreateFriendUnit(slot);
        }

        tempDeadFriendUnitList.Clear();
        deadFriendPartyIdxList.Clear();
    }

    /// <summary>
    /// Makes the companion of a party slot (its evolved look when the account shows it evolved), with
    /// its record from the party companion and the hero's origin stats, and puts it on the field; an
    /// undead companion meets the undead set skills. None for an empty slot or a missing template.
    /// </summary>
    public FriendUnit? CreateFriendUnit(int slot_position)
    {
        if (GX.pd.GetEquippedFriend_current_type_page(slot_position, false) is not { } fData)
        {
            return null;
        }

        string templateId = GetFriendEvolutionId(fData.UnitId) ?? fData.UnitId ?? string.Empty;
        if (CreateUnit(templateId, E_UnitType.FRIEND) is not { } obj)
        {
            return null;
        }

        if (obj.GetComponent<FriendUnit>() is not { } friend)
        {
            SceneObject.Destroy(obj); // not a companion: nothing of it stays on the field
            return null;
        }

        friend.partyIndex = slot_position;
        friend.statData.unitData = CreateFriendUnitDataByFriendData(fData, GetFriendChangeId(fData.UnitId));
        if (gm is { } manager && GX.gd.GetUnitFriendDB(friend.statData.UnitId)?.use_race == UndeadRace)
        {
            if (manager.IsContainSpecialSkills(DevilsNecklace))
            {
                manager.ActiveSpecialSkill(DevilsNecklace, friend);
            }

            if (manager.IsContainSpecialSkills(DemonBoneCloth))
            {
                friend.SetHealthPoint(-(long)(friend.MaxHealthPoint * 0.5f));
            }
        }

        friendUnitList.Add(friend);
        return friend;
    }

    /// <summary>A companion's battle record: the party companion's identity and grade, its stats from the companion rule on the hero's origin stats, at full health.</summary>
    public UnitData CreateFriendUnitDataByFriendData(FriendData? fData, string? strChangeId)
    {
        var data = new UnitData
        {
            UnitId = strChangeId ?? fData?.UnitId,
            Name = fData?.Name,
            Level = fData?.Level ?? 0,
            Grade = fData?.Grade ?? 0,
        };
        var gd = GX.gd;
        gd.SetFriendDataToUnitData(fData, data, orgHeroData, gd.GetStatOptionValue);
        return data;
    }

    /// <summary>The template id of a companion the account shows evolved; none for one it does not.</summary>
    public string? GetFriendEvolutionId(string? unit_id)
    {
        if (unit_id is null || !GX.gd.listFriendEvolution.Contains(unit_id))
        {
            return null;
        }

        return unit_id == Bahamut ? Kelahan : unit_id + EvolvedSuffix;
    }

    /// <summary>The evolved id handed to an evolved companion's record; none but for the one companion that changes.</summary>
    public string? GetFriendChangeId(string? unit_id) =>
        unit_id == Bahamut && GX.gd.listFriendEvolution.Contains(unit_id) ? Kelahan : null;

    /// <summary>Revives the companion of one dead-list entry at a share of its maximum health (0.3 is 30 %); its maximum stays.</summary>
    public void RevivalFriendUnit(int dead_index, float revival_hp_percent)
    {
        if (GX.gd.IsLimitFriendZone() || dead_index < 0 || dead_index >= deadFriendPartyIdxList.Count)
        {
            return;
        }

        if (CreateFriendUnit(deadFriendPartyIdxList[dead_index]) is { } friend)
        {
            StandRevived(friend, revival_hp_percent);
        }

        deadFriendPartyIdxList.RemoveAt(dead_index);
    }

    /// <summary>Revives every dead companion at a share of its maximum health. They appear where their template puts them and catch up with the hero.</summary>
    public void RevivalAllFriendUnit(float revival_hp_percent)
    {
        if (GX.gd.IsLimitFriendZone())
        {
            return;
        }

        tempDeadFriendUnitList.Clear();
        foreach (int slot in deadFriendPartyIdxList)
        {
            if (CreateFriendUnit(slot) is { } friend)
            {
                tempDeadFriendUnitList.Add(friend);
            }
        }

        foreach (var friend in tempDeadFriendUnitList)
        {
            StandRevived(friend, revival_hp_percent);
        }

        deadFriendPartyIdxList.Clear();
    }

    /// <summary>A companion that died leaves the field and its slot waits among the dead; other deaths of the side are the hero's own.</summary>
    public override void UnitDead(SceneObject? obj)
    {
        if (obj?.GetComponent<FriendUnit>() is { } friend && friendUnitList.Remove(friend))
        {
            deadFriendPartyIdxList.Add(friend.partyIndex);
        }
    }

    /// <summary>The record of a companion an attack summoned, from its companion row; none without a row.</summary>
    public override UnitData? MakeUnitData(BaseUnit? cUnit)
    {
        if (cUnit is null || GX.gd.GetUnitFriendDB(cUnit.statData.UnitId) is not { } row)
        {
            return null;
        }

        var data = cUnit.statData.unitData;
        data.Name = LanguageManager.Instance.GetLanguage(row.data_name);
        data.Level = 1;
        data.Grade = row.unit_grade;
        data.HealthPoint = (long)row.health_point_max;
        data.MaxHealthPoint = data.HealthPoint;
        data.AttackPoint = (long)row.attack_point_max;
        data.DefensePoint = (long)row.defense_point_max;
        data.AttackSpeed = 1f;
        data.MoveSpeed = row.move_speed;
        data.AttackDelay = row.attack_delay_max;
        data.CriticalRate = row.critical_rate;
        data.AvoidRate = row.avoid_rate;
        data.PiercePoint = row.pierce_point;
        data.AttackType = (int)GameData.GetAttackAttrType(row.attack_type);
        Array.Copy(row.resist, data.Debuff_Resist, Math.Min(row.resist.Length, data.Debuff_Resist.Length));
        return data;
    }

    /// <summary>Every summoned companion still there leaves before a run or a revival.</summary>
    public void DestoySummonUnit()
    {
        foreach (var friend in destroyUnitOnNextStageList)
        {
            if (friend.IsAlive)
            {
                friend.DespawnFriend();
            }
        }

        destroyUnitOnNextStageList.Clear();
    }

    /// <summary>Lists a summoned companion to remove at the next run, after dropping the listed ones gone or dead.</summary>
    public void AddDestoryUnitOnNextStage(FriendUnit? fUnit)
    {
        if (fUnit is null)
        {
            return;
        }

        destroyUnitOnNextStageList.RemoveAll(f => !f.IsAlive || f.isDead);
        if (!destroyUnitOnNextStageList.Contains(fUnit))
        {
            destroyUnitOnNextStageList.Add(fUnit);
        }
    }

    // Every occupied slot of the current party page, in slot order, waits to be made.
    private void ListPartyAsDead()
    {
        deadFriendPartyIdxList.Clear();
        var pd = GX.pd;
        for (int slot = 0; slot < PartySlots; slot++)
        {
            if (pd.GetEquippedFriend_current_type_page(slot, false) is not null)
            {
                deadFriendPartyIdxList.Add(slot);
            }
        }
    }

    private void StandRevived(FriendUnit friend, float revival_hp_percent)
    {
        gm?.cZoneModifierManager?.SetModifierUnitData(friend);
        friend.HealthPoint = (long)(friend.MaxHealthPoint * revival_hp_percent);
    }
}
