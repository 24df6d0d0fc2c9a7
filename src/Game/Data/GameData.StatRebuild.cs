/*
 * Walks the account's companions, vehicles, gear, relics, alchemy and guild buffs and turns what
 * it finds into calls of AddStatOption_Value, which sum the bonuses by option code. The internal
 * SetStatOption is the one driver: it resets, then runs the private steps one after another, and
 * the steps share the sums, listSpecialSkill, iWeaponPairType and wornSetIds. Most steps only add,
 * so their order among themselves does not change the sums. The set step and the special-passive
 * step also read what is already there, so they must follow their sources.
 */
using Engine.Diagnostics;
using Game.Account;
using Game.Data.Rules;
using Game.Data.Tables;

namespace Game.Data;

// The full rebuild of the accumulator from the account. Each step skips what has no table row;
// the page is the current equip page, or the PVP page when isPvp.
public sealed partial class GameData
{
    /// <summary>Rebuilds the hero's stat options from the signed-in account.</summary>
    public void SetStatOption(bool isPvp, bool isForcePvpExpansionValue) =>
        SetStatOption(PersistData.GetInstance(), isPvp, isForcePvpExpansionValue);

    /// <summary>
    /// Without the reset a second call would add to the sums of the first. A new source that can
    /// grant a set-plus code belongs before SetStatOption_EquipSet, and one that can grant pierce
    /// or a special skill before SetStatOption_SpecialPassive; placed later, its bonus is summed
    /// but not seen by those steps.
    /// </summary>
    internal void SetStatOption(PersistData pd, bool isPvp, bool isForcePvpExpansionValue)
    {
        ResetStatOption();
        SetStatOption_EquippedFriend(pd, isPvp);
        SetStatOption_InvenVehicles(pd);
        SetEquippedWeaponPiarType(pd, isPvp);
        SetEquippedSubBlockDamageRate(pd, isPvp);
        SetStatOption_HeroLevel(pd.GetHeroLevel());
        SetStatOption_Title(pd.user_title);
        // The force flag changes only which main value is read, not the page: with isPvp false and
        // the flag true, the normal page's items count with their PVP values.
        SetStatOption_Equip(pd, isPvp, isPvp || isForcePvpExpansionValue);
        SetStatOption_Avatar(pd, isPvp);
        SetStatOption_Relic(pd);
        SetStatOption_Alchemy(pd);
        SetStatOption_EquipSet(pd, isPvp);
        // Adds nothing when isPvp is true. Because it runs after the sets, a guild buff cannot
        // raise a set's piece count.
        SetStatOption_GuildBuff(pd, isPvp);
        SetStatOption_SpecialPassive(pd, isPvp);
    }

    private void SetStatOption_EquippedFriend(PersistData pd, bool isPvp)
    {
        for (int position = 0; position < PersistData.FriendSlots; position++)
        {
            var row = GetUnitFriendDB(pd.GetEquippedFriend_current_type_page(position, isPvp)?.UnitId);
            if (row is null)
            {
                continue;
            }

            foreach (string? skillId in row.skill_id)
            {
                if (!IsNone(skillId))
                {
                    // The effect is added once, whatever its target_1 says; the count per matching
                    // companion applies only to the special passives.
                    AddIfStatOption(GetSkillEffectDB(skillId));
                }
            }
        }
    }

    // Every owned vehicle counts, not only the one in use.
    private void SetStatOption_InvenVehicles(PersistData pd)
    {
        foreach (var vehicle in pd.vehicleInvenData.Values)
        {
            AddIfStatOption(GetSkillEffectDB(GetVehicleDB(vehicle.vehicle_id)?.passive_skill_id));
        }
    }

    private void AddIfStatOption(SkillEffectDB? seDB)
    {
        if (seDB is not null && IsTypeStatOption(seDB.apply_type))
        {
            AddStatOption_Value(seDB, 1);
        }
    }

    /// <summary>
    /// Assigned rather than summed, so each rebuild replaces the previous weapon's pair type, and
    /// an empty weapon slot gives 0.
    /// </summary>
    private void SetEquippedWeaponPiarType(PersistData pd, bool isPvp) =>
        iWeaponPairType = pd.GetEquippedEquip_current_type_page((int)E_EquipType.WEAPON, isPvp)?.PairType ?? 0;

    private void SetEquippedSubBlockDamageRate(PersistData pd, bool isPvp)
    {
        var row = GetEquipDB(pd.GetEquippedEquip_current_type_page((int)E_EquipType.SUB, isPvp)?.EquipId);
        if (row is not null)
        {
            AddStatOption_Value((int)E_StatOption.BLOCK_DAMAGE_BASE_RATE, row.block_damage_rate);
        }
    }

    // The three base values are fixed; the three percentages grow linearly with the level.
    private void SetStatOption_HeroLevel(int level)
    {
        // The table value is a fraction and the sums hold percentages, so 0.05 is added as 5.
        AddStatOption_Value((int)E_StatOption.MOVE_SPEED_UP, GetGlobalFloat(184, 0f) * 100f);
        AddStatOption_Value((int)E_StatOption.ATTACK_BASE_POINT, GetGlobalLong(185, 0));
        // With a per-level value of 0.5, level 20 adds 10; health and defense below follow the
        // same rule.
        AddStatOption_Value((int)E_StatOption.ATTACK_POINT, level * GetGlobalFloat(190, 0f));
        AddStatOption_Value((int)E_StatOption.DEFENSE_BASE_POINT, GetGlobalLong(189, 0));
        AddStatOption_Value((int)E_StatOption.DEFENSE_POINT, level * GetGlobalFloat(192, 0f));
        AddStatOption_Value((int)E_StatOption.HEALTH_BASE_POINT, GetGlobalLong(188, 0));
        AddStatOption_Value((int)E_StatOption.HEALTH_POINT, level * GetGlobalFloat(191, 0f));
        AddStatOption_Value((int)E_StatOption.CRITICAL_POINT, GetGlobalFloat(187, 0f));
        AddStatOption_Value((int)E_StatOption.CRITICAL_RATE, GetGlobalFloat(186, 0f));
        AddStatOption_Value((int)E_StatOption.HEALTH_RECOVERY_WAVE, GetGlobalFloat(199, 0f));
    }

    private void SetStatOption_Title(int title_id)
    {
        var title = GetTitleDB(title_id);
        if (title is null)
        {
            return;
        }

        for (int i = 0; i < title.state_type.Length && i < title.state_value.Length; i++)
        {
            AddStatOption_Value(title.state_type[i], title.state_value[i]);
        }
    }

    private void SetStatOption_Equip(PersistData pd, bool isPvp, bool usePvpValue)
    {
        for (int slot = 0; slot < PersistData.EquipSlots; slot++)
        {
            var item = pd.GetEquippedEquip_current_type_page(slot, isPvp);
            if (item is null)
            {
                continue;
            }

            AddStatOption_Value(item.nMain_option_index, usePvpValue ? item.nPvpExpansionValue : item.nExpansionValue);
            AddPairs(item.OptionIdx, item.OptionValue);
            AddPairs(item.UniqueOptionIdx, item.UniqueOptionValue);
            for (int socket = 0; socket < item.JewelSlot.Length; socket++)
            {
                if (GetJewelStatus(item, socket) == E_JewelStatus.JEWELED)
                {
                    AddJewelOption(item, GetJewelDB(item.JewelSlot[socket]));
                }
            }
        }
    }

    // A jewel's option for the item's equipment type; a type beyond the jewel row's columns is a data fault.
    private void AddJewelOption(EquipData item, JewelDB? jewel)
    {
        if (jewel is null)
        {
            return;
        }

        // The equipment type is the column index: an item of type 3 takes option_type[3] with
        // option_value[3], so the same jewel can give different options in different items.
        int t = (int)item.Type;
        if (t < 0 || t >= jewel.option_type.Length || t >= jewel.option_value.Length)
        {
            Log.Once(LogLevel.Error, "JewelOption:" + jewel.JewelID + ":" + Decimal(t), $"JewelDB {jewel.JewelID} has no option for equipment type {Decimal(t)}; the jewel adds nothing.");
            return;
        }

        AddStatOption_Value(jewel.option_type[t], jewel.option_value[t]);
    }

    /// <summary>
    /// Codes and values pair up by index, and the shorter array ends the walk. NoOption marks an
    /// empty place and is skipped rather than ending the loop, so options behind a gap still count.
    /// </summary>
    private void AddPairs(int[] codes, float[] values)
    {
        for (int i = 0; i < codes.Length && i < values.Length; i++)
        {
            if (codes[i] != NoOption)
            {
                AddStatOption_Value(codes[i], values[i]);
            }
        }
    }

    private void SetStatOption_Avatar(PersistData pd, bool isPvp)
    {
        for (int slot = 0; slot < PersistData.EquipSlots; slot++)
        {
            var avatar = pd.GetEquippedAvatar_current_type_page(slot, isPvp);
            var row = GetAvatarDB(avatar?.AvatarId);
            if (avatar is null || row is null)
            {
                continue;
            }

            AddStatOption_Value(row.fixed_effect, row.effect_power);
            AddPairs(avatar.OptionIdx, avatar.OptionValue);
        }
    }

    private void SetStatOption_Relic(PersistData pd)
    {
        foreach (var relic in pd.dicRelicData.Values)
        {
            var row = GetRelicDB(relic.relic_id);
            if (!relic.is_active || row is null)
            {
                continue;
            }

            // The apply level comes from the account, not from the relic entry, and multiplies
            // each option: level 4 with a value of 2.5 adds 10.
            float level = pd.GetRelic_OptionApplyLevel(relic.relic_id);
            for (int i = 0; i < 3 && i < row.option_type.Length && i < row.option_value.Length; i++)
            {
                if (row.option_type[i] != NoOption)
                {
                    AddStatOption_Value(row.option_type[i], level * row.option_value[i]);
                }
            }
        }
    }

    private void SetStatOption_Alchemy(PersistData pd)
    {
        foreach (var alchemy in pd.dicAlchemy.Values)
        {
            if (alchemy.status == 1)
            {
                AddStatOption_Value(alchemy.option_type, alchemy.option_value);
            }
        }
    }

    // Reused by every rebuild: the distinct set ids of the page in slot order.
    private readonly List<string> wornSetIds = new();

    // Two passes: the set-plus codes of every set first, so the second pass counts every set with them.
    private void SetStatOption_EquipSet(PersistData pd, bool isPvp)
    {
        // The list is a shared field, so one rebuild must finish before another starts on the same
        // instance. Ids are kept distinct because a set's bonus is added once per set, not once
        // per worn piece.
        wornSetIds.Clear();
        for (int slot = 0; slot < PersistData.EquipSlots; slot++)
        {
            string? id = pd.GetEquippedEquip_current_type_page(slot, isPvp)?.EquipSetId;
            if (id is not null && !IsNone(id) && !wornSetIds.Contains(id))
            {
                wornSetIds.Add(id);
            }
        }

        // Counts are taken afresh for each set, so a set-plus code added here already raises the
        // sets that follow in slot order.
        foreach (string id in wornSetIds)
        {
            AddStatOption_EquipSetValue(id, GetActivatingEquipSetCount(pd, id, isPvp), true);
        }

        // The count is taken again because the first pass may have raised it: three worn legend
        // pieces with SET_PLUS_LEGEND held now count as four and add the rows of four pieces. This
        // pass adds no set-plus codes, so counts stay stable while it runs.
        foreach (string id in wornSetIds)
        {
            AddStatOption_EquipSetValue(id, GetActivatingEquipSetCount(pd, id, isPvp), false);
        }
    }

    // An active buff still counts at the very second it expires.
    private void SetStatOption_GuildBuff_Active(PersistData pd)
    {
        var buff = pd.m_tGuildActiveBuffData;
        // A buff counts only while guild info is present, and its id may be absent either as null
        // or as the table's none text.
        if (pd.m_tMyGuildInfoData is not null && buff is not null && buff.activate_guild_buff_id is { } id && !IsNone(id)
            && buff.buff_expire_datetime >= pd.GetCurrentTime())
        {
            AddStatOption_Value(buff.activate_guild_buff_option_id, buff.activate_guild_buff_option_value);
        }
    }

    private void SetStatOption_GuildBuff_Passive(PersistData pd)
    {
        if (pd.m_tMyGuildInfoData is null || pd.m_tGuildPassiveBuffData is not { } buffs)
        {
            return;
        }

        foreach (var buff in buffs)
        {
            if (buff is not null)
            {
                AddStatOption_Value(buff.option_id, buff.option_value);
            }
        }
    }

    // The list may grow while it is walked (a special skill granting another); those are visited too.
    private void SetStatOption_SpecialPassive(PersistData pd, bool isPvp)
    {
        // Count is read on each turn and the walk is by index, since a foreach over a List throws
        // once the list changes. With two entries, a third granted by the first is reached at i =
        // 2.
        for (int i = 0; i < listSpecialSkill.Count; i++)
        {
            var seDB = GetSkillEffectDB(listSpecialSkill[i]);
            if (seDB is null || !IsTypeStatOption(seDB.apply_type))
            {
                continue;
            }

            if (string.Equals(seDB.skill_code, "manticore", StringComparison.Ordinal))
            {
                SetStatOption_Manticore(seDB);
            }
            else
            {
                // A companion effect is added once per matching party position, so three matches
                // add it three times and no match adds nothing.
                AddStatOption_Value(seDB, GetPassiveSkillActiveCount(pd, seDB, isPvp));
            }
        }
    }

    // Attack speed from the pierce gathered so far, up to the pierce cap.
    private void SetStatOption_Manticore(SkillEffectDB seDB)
    {
        // Pierce is read at this moment, so special skills earlier in the list contribute to it
        // and later ones do not.
        float pierce = GetStatOptionValue(E_StatOption.PIERCE_POINT);
        float cap = Caps.fMaxPiercePoint + GetStatOptionValue(E_StatOption.PIERCE_POINT_ADD_MAX);
        float m = MathF.Min(pierce, cap);
        // Grants option_value_2 for each option_value_1 of pierce, fractions included. With values
        // 10 and 2 and a cap of 50, pierce 35 adds 2 x 3.5 = 7, and pierce 80 is held to 50 and
        // adds 10.
        AddStatOption_Value((int)E_StatOption.ATTACK_SPEED, seDB.option_value_2 * (m / seDB.option_value_1));
    }
}
