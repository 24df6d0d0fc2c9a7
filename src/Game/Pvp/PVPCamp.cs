using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Pvp.Scene;

namespace Game.Pvp;

/// <summary>
/// One side of a PVP fight, on its own layer: the PVP hero and up to six companions made from the
/// side's stored party on the spawn points, the live-unit count that decides the fight (summons do
/// not count), the live companions, the side's equipment-set special skills, the front unit and the
/// camera's x, the map limits, the push of the enemy's front summon, the anti-stall buff and the
/// revivals. Units reach it only through the fight manager's side-keyed accessors.
/// </summary>
public sealed class PVPCamp : Component
{
    public const string PlayerSpawnPath = "Prefabs/PVP/PvpPlayerSpawn";
    public const string OpponentSpawnPath = "Prefabs/PVP/PvpOpponentSpawn";
    public const string HeroSpawnChild = "Hero";
    public const string FriendSpawnChild = "Friend_{0}";
    public const float SpawnShift = 2f;
    public const float DefaultMapBlock = 11.5f;

    public PVPGameManager? cPVPGM;
    public PVPBattleUI? cBattleUI;
    public bool is_player;
    public bool isInit;
    public Vector3 pos_create_hero;
    public Vector3[] pos_create_friend = new Vector3[OtherStatInfo.FriendSlots];
    public Transform? trf_this;
    public List<FriendUnit> list_friend_unit = new();
    public int idx_total_unit_count;
    public SkillEffectDB? cSkillEffectDB_PvpBuff;
    public Dictionary<string, EquipSetSpecialSkill> dic_equip_set_special_skill = new(StringComparer.Ordinal);
    public float fMapBlockMin = -DefaultMapBlock;
    public float fMapBlockMax = DefaultMapBlock;

    /// <summary>The companion each party slot last held in this fight; a slot is dead when its companion is.</summary>
    public FriendUnit?[] slot_friend = new FriendUnit?[OtherStatInfo.FriendSlots];

    private readonly List<int> _deadSlots = new();

    public OtherStatInfo? pvpInfo { get; set; }

    public PVPHeroUnit? cHero { get; set; }

    public int Side => is_player ? IPVPGameManager.PlayerDirection : -1;

    public void Init(PVPGameManager manager, bool isPlayer)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        cPVPGM = manager;
        is_player = isPlayer;
        InitLink();
    }

    private void InitLink()
    {
        trf_this = Transform;
        cBattleUI = cPVPGM?.cUIManager?.cBattleUI;
        if (Assets.Instantiate(is_player ? PlayerSpawnPath : OpponentSpawnPath, null) is not { } layout)
        {
            return;
        }

        var local = Transform.LocalPosition;
        if (layout.Transform.Find(HeroSpawnChild) is { } hero)
        {
            pos_create_hero = local + hero.Position;
        }

        for (int i = 0; i < pos_create_friend.Length; i++)
        {
            string name = string.Format(System.Globalization.CultureInfo.InvariantCulture, FriendSpawnChild, i + 1);
            pos_create_friend[i] = layout.Transform.Find(name) is { } point ? local + point.Position : Vector3.Zero;
        }

        SceneObject.Destroy(layout);
        cSkillEffectDB_PvpBuff = GX.gd.GetSkillEffectDB(PVPGameManager.PvpBuffRowId);
    }

    public void SetLimitDistance(float min, float max) => (fMapBlockMin, fMapBlockMax) = (min, max);

    /// <summary>Builds the side for a new fight: hero, companions, special options, then the equipment-level scaling.</summary>
    public void CreateUnitSetting()
    {
        ClearEquipSpecialSkill();
        int count = CreateHero();
        count += CreateFriends();
        idx_total_unit_count = count;
        cHero?.SetEquipSpecialOption();
        if (cPVPGM is { } gm)
        {
            gm.SetEquipLevelPvpCalcStatValue(cHero?.statData.unitData);
            foreach (var friend in list_friend_unit)
            {
                gm.SetEquipLevelPvpCalcStatValue(friend.statData.unitData);
            }
        }
    }

    private float Shift => is_player ? -SpawnShift : SpawnShift;

    private int CreateHero()
    {
        if (cPVPGM?.CreateUnit(string.Empty, E_UnitType.HERO, is_player) is not { } obj)
        {
            return 0;
        }

        obj.Transform.Position = pos_create_hero with { X = pos_create_hero.X + Shift };
        if (obj.GetComponent<PVPHeroUnit>() is not { } hero)
        {
            SceneObject.Destroy(obj);
            return 0;
        }

        cHero = hero;
        if (pvpInfo is { } info)
        {
            var icons = cBattleUI?.GetHeroSKillIconManager(is_player);
            hero.SetUserInfo(info, is_player ? 0 : 1, icons);
            icons?.SetHeroUnit(hero, info);
        }

        cBattleUI?.SetHeroHpBar(hero.HealthPoint, hero.MaxHealthPoint, hero.direction);
        return 1;
    }

    private int CreateFriends()
    {
        list_friend_unit.Clear();
        Array.Clear(slot_friend);
        cBattleUI?.ClearFriendHpBar(is_player);
        int count = 0;
        for (int slot = 0; slot < OtherStatInfo.FriendSlots; slot++)
        {
            if (MakeFriend(slot) is not { } friend)
            {
                continue;
            }

            friend.Transform.Position = pos_create_friend[slot] with { X = pos_create_friend[slot].X + Shift };
            friend.partyIndex = slot;
            friend.AniPlay(friend.clip_name_idle);
            list_friend_unit.Add(friend);
            count++;
        }

        cBattleUI?.RefreshFriendHpBar(is_player);
        return count;
    }

    // The companion of a slot, made with its stats and bound to the slot; none for an empty slot or one that cannot be made.
    private FriendUnit? MakeFriend(int slot)
    {
        if (pvpInfo?.GetEquippedFriend(slot) is not { } fData || string.IsNullOrEmpty(fData.UnitId))
        {
            return null;
        }

        if (cPVPGM?.CreateUnit(fData.UnitId, E_UnitType.FRIEND, is_player) is not { } obj)
        {
            return null;
        }

        if (obj.GetComponent<BaseApear>() is { } appear)
        {
            SceneObject.Destroy(appear); // the companion stands on its spot without an entrance
        }

        if (obj.GetComponent<FriendUnit>() is not { } friend)
        {
            SceneObject.Destroy(obj);
            return null;
        }

        var data = new UnitData { UnitId = fData.UnitId, Name = fData.Name, Level = fData.Level, Grade = fData.Grade };
        GX.gd.SetFriendDataToUnitData(fData, data, pvpInfo.heroData, pvpInfo.GetStatOption_Value);
        friend.statData.unitData = data;
        friend.SetPVPUnit(cPVPGM);
        slot_friend[slot] = friend;
        friend.Attach_PVP_HpBar(cBattleUI?.GetFriendHpBar(is_player, slot));
        return friend;
    }

    /// <summary>Removes every unit of the side, summons and leftovers included.</summary>
    public void ClearCamp()
    {
        idx_total_unit_count = 0;
        cHero = null;
        Array.Clear(slot_friend);
        list_friend_unit.Clear();
        cBattleUI?.ClearFriendHpBar(is_player);
        PVPGameManager.DestroyChildren(trf_this);
        ClearEquipSpecialSkill();
    }

    public void ResetGame()
    {
        if (pvpInfo?.heroData is { } hero)
        {
            hero.HealthPoint = hero.MaxHealthPoint;
        }

        ClearCamp();
    }

    /// <summary>
    /// Keeps the side within the map's limits and pushes the enemy's front unit, when it is a summon,
    /// out ahead of every unit of this side it overlaps. False when the layer holds nothing at all.
    /// </summary>
    public bool UpdataCamp(BaseUnit? firstUnit)
    {
        if (trf_this is null || trf_this.ChildCount == 0)
        {
            return false;
        }

        bool pushSummon = firstUnit is { isSummonUnit: true };
        foreach (var child in trf_this.Children)
        {
            if (child.SceneObject.GetComponent<BaseUnit>() is not { } unit)
            {
                continue;
            }

            float w = Width(unit);
            float x = unit.Transform.Position.X;
            float right = x + (w / 2f);
            if (right > fMapBlockMax)
            {
                x = fMapBlockMax - (w / 2f);
                SetX(unit, x);
            }

            if (is_player && pushSummon && right > firstUnit!.Transform.Position.X - (Width(firstUnit) / 2f))
            {
                SetX(firstUnit, right + (Width(firstUnit) / 2f));
            }

            float left = x - (w / 2f);
            if (left < fMapBlockMin)
            {
                SetX(unit, fMapBlockMin + (w / 2f));
            }

            if (!is_player && pushSummon && left < firstUnit!.Transform.Position.X + (Width(firstUnit) / 2f))
            {
                SetX(firstUnit, left - (Width(firstUnit) / 2f));
            }
        }

        return true;
    }

    private static float Width(BaseUnit unit) => unit.coll2d?.Bounds.Size.X ?? 0f;

    private static void SetX(BaseUnit unit, float x) => unit.Transform.Position = unit.Transform.Position with { X = x };

    /// <summary>The living unit nearest the enemy, summons included; among equal edges the earlier child for the player's side, the later one for the opponent's.</summary>
    public BaseUnit? GetFirstUnit()
    {
        if (trf_this is null)
        {
            return null;
        }

        BaseUnit? best = null;
        float bestEdge = 0f;
        foreach (var child in trf_this.Children)
        {
            if (child.SceneObject.GetComponent<BaseUnit>() is not { isDead: false } unit)
            {
                continue;
            }

            float half = Width(unit) / 2f;
            float x = unit.Transform.Position.X;
            if (is_player)
            {
                float edge = x + half;
                if (best is null || edge > bestEdge)
                {
                    (best, bestEdge) = (unit, edge);
                }
            }
            else
            {
                float edge = x - half;
                if (best is null || edge <= bestEdge)
                {
                    (best, bestEdge) = (unit, edge);
                }
            }
        }

        return best;
    }

    /// <summary>The standing hero's x; without one the side's furthest child towards the enemy, living or not; 0 with none.</summary>
    public float GetCamTargetUnitPosX()
    {
        if (cHero is { isDead: false } hero && hero.IsAlive)
        {
            return hero.Transform.Position.X;
        }

        if (trf_this is null || trf_this.ChildCount == 0)
        {
            return 0f;
        }

        float result = is_player ? float.MinValue : float.MaxValue;
        foreach (var child in trf_this.Children)
        {
            float x = child.Position.X;
            result = is_player ? MathF.Max(result, x) : MathF.Min(result, x);
        }

        return result;
    }

    public void StartSkillCoolDown()
    {
        if (cHero is { } hero)
        {
            hero.CalcSkillCooldown(false);
            hero.StartPvpSettingCoolDown();
            hero.statData.StartTimer(hero);
        }

        foreach (var friend in list_friend_unit)
        {
            friend.statData.StartTimer(friend);
        }
    }

    /// <summary>Gives every unit of the side but summons, dead ones included, the anti-stall buff at the stack, capped by the row.</summary>
    public void SetPvpBuff(int stack)
    {
        if (trf_this is null || cSkillEffectDB_PvpBuff is not { } row)
        {
            return;
        }

        int s = Math.Min(stack, row.stack);
        foreach (var child in trf_this.Children)
        {
            if (child.SceneObject.GetComponent<BaseUnit>() is not { isSummonUnit: false } unit)
            {
                continue;
            }

            var stats = unit.statData;
            if (stats.FindStat(row.skill_code) is not null)
            {
                stats.ChangeBuffStack(row.skill_code, s);
                continue;
            }

            var buff = new BuffStat { uid = row.skill_code, stack = s, isUseZeroStack = true, isTimer = false };
            if (!GameData.IsStringNullOrEmptyOrTableNone(row.option_type_1))
            {
                stats.AddStatSub(buff, unit, row.option_type_1, row.option_value_1);
            }

            if (!GameData.IsStringNullOrEmptyOrTableNone(row.option_type_2))
            {
                stats.AddStatSub(buff, unit, row.option_type_2, row.option_value_2);
            }

            stats.AddStat(buff);
        }
    }

    /// <summary>Books a death: summons change nothing; a companion leaves the list; the hero only lowers the count.</summary>
    public void UnitDead(BaseUnit? unit)
    {
        if (unit is null || unit.isSummonUnit)
        {
            return;
        }

        idx_total_unit_count--;
        if (unit is FriendUnit friend)
        {
            list_friend_unit.Remove(friend);
        }
    }

    public bool IsPvpOver() => idx_total_unit_count < 1;

    public void IdleAniFriend()
    {
        foreach (var friend in list_friend_unit)
        {
            if (!friend.IsAniPlaying(friend.clip_name_idle))
            {
                friend.AniPlay(friend.clip_name_idle);
            }
        }
    }

    public List<FriendUnit> GetFriendList() => list_friend_unit;

    private bool IsSlotDead(int slot) =>
        pvpInfo?.GetEquippedFriend(slot) is not null && slot_friend[slot] is { } friend && (friend.isDead || !friend.IsAlive);

    /// <summary>Revives every dead companion at the share of its maximum health, mirroring its spawn offset about the hero by the hero's facing.</summary>
    public void RevivalAllFriend(float healRate)
    {
        if (pvpInfo is null)
        {
            return;
        }

        int revived = 0;
        for (int slot = 0; slot < OtherStatInfo.FriendSlots; slot++)
        {
            if (!IsSlotDead(slot))
            {
                continue;
            }

            var spawn = pos_create_friend[slot];
            float offset = spawn.X - pos_create_hero.X;
            float x = cHero is { } hero ? hero.Transform.Position.X - (offset * hero.direction) : offset;
            if (Revive(slot, healRate, spawn with { X = x }))
            {
                revived++;
            }
        }

        idx_total_unit_count += revived;
    }

    /// <summary>Revives the dead companion of one slot; its spawn offset is added to the hero's x times the hero's facing.</summary>
    public void RevivalFriend(int index, float healRate)
    {
        if (index is < 0 or >= OtherStatInfo.FriendSlots || !IsSlotDead(index))
        {
            return;
        }

        var spawn = pos_create_friend[index];
        float x = cHero is { } hero ? spawn.X - pos_create_hero.X + (hero.Transform.Position.X * hero.direction) : spawn.X - pos_create_hero.X;
        if (Revive(index, healRate, spawn with { X = x }))
        {
            idx_total_unit_count++;
        }
    }

    private bool Revive(int slot, float healRate, Vector3 position)
    {
        if (MakeFriend(slot) is not { } friend)
        {
            return false;
        }

        friend.Transform.Position = position;
        friend.HealthPoint = (long)(friend.MaxHealthPoint * healRate);
        friend.pvp_friend_hpBar?.SetHpBar(friend.HealthPoint, friend.MaxHealthPoint);
        list_friend_unit.Add(friend);
        cPVPGM?.SetEquipLevelPvpCalcStatValue(friend.statData.unitData);
        return true;
    }

    public E_UnitAttackType GetFriendAttackType(int index)
    {
        if (index is < 0 or >= OtherStatInfo.FriendSlots || pvpInfo?.GetEquippedFriend(index) is not { } fData)
        {
            return E_UnitAttackType.NONE;
        }

        return GX.gd.GetUnitFriendDB(fData.UnitId) is { } row ? GameData.GetUnitAttackType(row.attack_type) : E_UnitAttackType.NONE;
    }

    public List<int> GetDeadFriendUnitIndex()
    {
        _deadSlots.Clear();
        for (int slot = 0; slot < OtherStatInfo.FriendSlots; slot++)
        {
            if (IsSlotDead(slot))
            {
                _deadSlots.Add(slot);
            }
        }

        return [.. _deadSlots];
    }

    public void AddSpecialSkill(string key, EquipSetSpecialSkill skill) => dic_equip_set_special_skill.TryAdd(key, skill);

    public bool IsContainSpecialSkills(string key) => dic_equip_set_special_skill.ContainsKey(key);

    public void ActiveSpecialSkill(string key, BaseUnit? unit)
    {
        if (dic_equip_set_special_skill.TryGetValue(key, out var skill))
        {
            skill.Active(unit);
        }
    }

    public void ClearEquipSpecialSkill() => dic_equip_set_special_skill.Clear();
}
