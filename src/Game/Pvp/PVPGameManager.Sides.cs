using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;

namespace Game.Pvp;

// What units, shots and skills ask of the fight with their side key, and the making of a unit of a side.
public sealed partial class PVPGameManager
{
    public const string HeroPath = "Prefabs/Unit/PVP/PVPHero/PVPHero";
    public const string FriendFolder = "Prefabs/Unit/Friend";

    private PVPCamp? Side(int direction) => direction == IPVPGameManager.PlayerDirection ? cPlayerCamp : cOpponentCamp;

    private PVPCamp? OtherSide(int direction) => direction == IPVPGameManager.PlayerDirection ? cOpponentCamp : cPlayerCamp;

    public Dictionary<string, List<SceneObject>>? GetSummonFriendCountDic(int direction) =>
        direction == IPVPGameManager.PlayerDirection ? summonFriendCountDic_player : summonFriendCountDic_opponent;

    /// <summary>Books a death only while the fight runs; the player's side is tested first, so both emptied at once is a loss.</summary>
    public void UnitDead(BaseUnit unit, int direction)
    {
        if (e_pvp_type_battle != E_Pvp_Battle_Type.BATTLE)
        {
            return;
        }

        Side(direction)?.UnitDead(unit);
        if (cPlayerCamp?.IsPvpOver() == true)
        {
            PVPOver(E_PVPResultStatus.E_LOSE);
        }
        else if (cOpponentCamp?.IsPvpOver() == true)
        {
            PVPOver(E_PVPResultStatus.E_WIN);
        }
    }

    /// <summary>Only +1 and -1 name a side here; any other direction revives nobody.</summary>
    public void RevivalAllFriend(int direction, float healRate)
    {
        var camp = direction switch
        {
            IPVPGameManager.PlayerDirection => cPlayerCamp,
            -1 => cOpponentCamp,
            _ => null,
        };
        camp?.RevivalAllFriend(healRate);
    }

    public List<FriendUnit>? GetFriendList(int direction) =>
        cPlayerCamp is null || cOpponentCamp is null ? null : Side(direction)!.GetFriendList();

    public void RevivalFriend(int direction, int index_freind, float healRate) => Side(direction)?.RevivalFriend(index_freind, healRate);

    public E_UnitAttackType GetFriendAttackType(int direction, int index_friend) =>
        Side(direction)?.GetFriendAttackType(index_friend) ?? E_UnitAttackType.NONE;

    public List<int> GetDeadFriendUnitIndex(int direction) => Side(direction)?.GetDeadFriendUnitIndex() ?? [];

    /// <summary>The other side's front unit.</summary>
    public BaseUnit? GetTheLastUnit(int direction) => OtherSide(direction)?.GetFirstUnit();

    public bool IsContainSpecialSkills(string key, int direction) => Side(direction)?.IsContainSpecialSkills(key) ?? false;

    public void ActiveSpecialSkill(string key, BaseUnit? unit, int direction) => Side(direction)?.ActiveSpecialSkill(key, unit);

    public void AddSpecialSkill(string key, EquipSetSpecialSkill skill, int direction) => Side(direction)?.AddSpecialSkill(key, skill);

    public void ClearEquipSpecialSkill(int direction) => Side(direction)?.ClearEquipSpecialSkill();

    public HeroUnit? GetHeroUnit(int direction) => Side(direction)?.cHero;

    /// <summary>
    /// A new unit of a side: a companion from its template (its evolved look when the side's party
    /// shows it evolved) or the PVP hero; facing, layers, target and manager set. None for a missing
    /// or withdrawn row, a missing template or an object without a unit.
    /// </summary>
    public SceneObject? CreateUnit(string uid, E_UnitType type, bool isUser)
    {
        string path;
        switch (type)
        {
            case E_UnitType.FRIEND:
                if (GX.gd.GetUnitFriendDB(uid) is not { } row || row.delete_flag == 1)
                {
                    return null;
                }

                string template = uid;
                var camp = isUser ? cPlayerCamp : cOpponentCamp;
                if (camp?.pvpInfo?.listFriendEvolution.Contains(uid) == true)
                {
                    template = uid == Battle.Flow.UnitCamp.Bahamut ? Battle.Flow.UnitCamp.Kelahan : uid + Battle.Flow.UnitCamp.EvolvedSuffix;
                }

                path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{1}", FriendFolder, template);
                break;
            case E_UnitType.HERO:
                path = HeroPath;
                break;
            default:
                return null;
        }

        var parent = isUser ? trf_player_layer : trf_opponent_layer;
        if (parent is null || Assets.Instantiate(path, parent) is not { } obj)
        {
            return null;
        }

        obj.Transform.LocalScale = Vector3.One;
        obj.Layer = Layers.NameToLayer(isUser ? UnitTemplates.UnitLayer : UnitTemplates.MonsterLayer);
        if (obj.GetComponent<BaseUnit>() is not { } unit)
        {
            SceneObject.Destroy(obj);
            return null;
        }

        unit.targetLayer = LayerMask.GetMask(isUser ? UnitTemplates.MonsterLayer : UnitTemplates.UnitLayer);
        unit.SetDirection(isUser ? IPVPGameManager.PlayerDirection : -1);
        unit.gm = null;
        unit.pvpgm = this;
        unit.unitType = type;
        unit.pvpType = E_PVPType.PVP;
        unit.isDead = false;
        return obj;
    }
}
