using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>Revives the fallen companions of an attack type with a fraction of their health.</summary>
public sealed class FriendRevivalSkill : FriendTimerSKill
{
    public E_UnitAttackType targetAttackType;

    /// <summary>A fraction of the maximum health.</summary>
    public float revivalHp;

    public override void Active(BaseUnit unit)
    {
        if (unit.pvpType == E_PVPType.PVP)
        {
            ActivePvp(unit);
            return;
        }

        if (unit.gm?.unitCamp is not { } camp)
        {
            return;
        }

        // The matching slots are taken first; each revival takes its slot off the dead list, so each
        // one is looked up again by slot rather than by a position that has moved.
        var dead = camp.GetDeadFriendList();
        var pd = GX.pd;
        var gd = GX.gd;
        int[] slots = dead.Where(slot => Matches(gd, pd.GetEquippedFriend_current_type_page(slot, false)?.UnitId)).ToArray();
        foreach (int slot in slots)
        {
            int index = dead.IndexOf(slot);
            if (index >= 0)
            {
                camp.RevivalFriendUnit(index, revivalHp);
            }
        }
    }

    private void ActivePvp(BaseUnit unit)
    {
        if (unit.pvpgm is not { } pvp)
        {
            return;
        }

        foreach (int slot in pvp.GetDeadFriendUnitIndex(unit.direction).ToArray())
        {
            if (targetAttackType == E_UnitAttackType.NONE || pvp.GetFriendAttackType(unit.direction, slot) == targetAttackType)
            {
                pvp.RevivalFriend(unit.direction, slot, revivalHp);
            }
        }
    }

    // A slot's companion matches by its row, as a living companion would; one without a row never does.
    private bool Matches(GameData gd, string? unitId) =>
        gd.GetUnitFriendDB(unitId) is { } row &&
        (targetAttackType == E_UnitAttackType.NONE || GameData.GetUnitAttackTypeEnum(row.attack_type) == targetAttackType);
}
