/*
 * Writes the trace lines of a PVP scene by comparing each step with what earlier steps left in the
 * fields. Observe hands over to ObservePvp whenever a PVP manager is loaded and then returns, so
 * the wave and run tracing does not run there. Each call goes through both camps first and the
 * battle state last, so a death seen in the deciding step is written before the result line.
 */
using System.Globalization;
using Game.Battle.Units;
using Game.Pvp;

namespace Game.Battle.Flow;

// The PVP fight's lines: each unit as it joins a side, with its place; every second of fight both
// sides' health; each death; the outcome and the new score.
public sealed partial class BattleTrace
{
    private readonly HashSet<BaseUnit> _pvpSeen = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<BaseUnit> _pvpDead = new(ReferenceEqualityComparer.Instance);
    private PVPGameManager? _pvp;
    private PVPGameManager.E_Pvp_Battle_Type _pvpState;
    private long _pvpFrames;

    /// <summary>The fight manager of the loaded PVP scene; null elsewhere.</summary>
    public static PVPGameManager? PvpGm => GX.gd.GetPVPGameManagerComponent() as PVPGameManager;

    /// <summary>Fights that ended since the trace began, and the last one's outcome.</summary>
    public int PvpFights { get; private set; }

    private void ObservePvp(PVPGameManager gm)
    {
        // A manager not met before has its current state taken as the starting point, so only
        // later changes of state give a line.
        if (!ReferenceEquals(gm, _pvp))
        {
            (_pvp, _pvpState) = (gm, gm.e_pvp_type_battle);
        }

        Side(gm.cPlayerCamp, "P");
        Side(gm.cOpponentCamp, "O");
        // The counter advances only in BATTLE, and entering BATTLE sets it back to 0 below, so the
        // first health line comes 60 observed steps after "pvp fight".
        if (gm.e_pvp_type_battle == PVPGameManager.E_Pvp_Battle_Type.BATTLE && ++_pvpFrames % 60 == 0)
        {
            Note(string.Create(CultureInfo.InvariantCulture, $"pvp health P {Health(gm.cPlayerCamp)} O {Health(gm.cOpponentCamp)} time {gm.limit_time_pvp:0.00}"));
        }

        if (gm.e_pvp_type_battle == _pvpState)
        {
            return;
        }

        _pvpState = gm.e_pvp_type_battle;
        switch (_pvpState)
        {
            case PVPGameManager.E_Pvp_Battle_Type.BATTLE:
                _pvpFrames = 0;
                Note("pvp fight");
                break;
            case PVPGameManager.E_Pvp_Battle_Type.RESULT:
                PvpFights++;
                // Anything but E_WIN reads as "lose", a missing UI manager included.
                var result = gm.cUIManager?.lastResult == E_PVPResultStatus.E_WIN ? "win" : "lose";
                Note(string.Create(CultureInfo.InvariantCulture, $"pvp result {result} units {gm.cPlayerCamp?.idx_total_unit_count}:{gm.cOpponentCamp?.idx_total_unit_count} score {GX.pd.pvpRankingInfo?.pvp_score}"));
                break;
        }
    }

    private void Side(PVPCamp? camp, string side)
    {
        if (camp?.trf_this is not { } layer)
        {
            return;
        }

        foreach (var child in layer.Children)
        {
            if (child.SceneObject.GetComponent<BaseUnit>() is not { } unit)
            {
                continue;
            }

            if (_pvpSeen.Add(unit))
            {
                Note(string.Create(CultureInfo.InvariantCulture, $"pvp unit {side} {Name(unit)} x {unit.Transform.Position.X:0.00} health {unit.HealthPoint}"));
            }

            // isDead stays true over many steps; Add succeeds only the first time, which keeps it
            // to one death line per unit.
            if (unit.isDead && _pvpDead.Add(unit))
            {
                Note(string.Create(CultureInfo.InvariantCulture, $"pvp death {side} {Name(unit)} x {unit.Transform.Position.X:0.00}"));
            }
        }
    }

    private static string Name(BaseUnit unit) => unit is PVPHeroUnit ? "hero" : unit.statData.UnitId ?? unit.SceneObject.Name;

    /// <summary>
    /// Sums the living units' health; a missing camp or layer gives 0.
    /// </summary>
    private static long Health(PVPCamp? camp)
    {
        long sum = 0;
        if (camp?.trf_this is { } layer)
        {
            foreach (var child in layer.Children)
            {
                if (child.SceneObject.GetComponent<BaseUnit>() is { isDead: false } unit)
                {
                    sum += unit.HealthPoint;
                }
            }
        }

        return sum;
    }
}
