using System.Collections;
using Engine.Scheduling;
using Game.Battle.Units;

namespace Game.Battle.Flow.Status;

/// <summary>
/// A unit's timed extra hit options, in insertion order (the same kind may be listed several
/// times, each entry counting on its own). One countdown routine on the unit, started with the
/// first entry, takes a second off every entry each second of scaled game time for as long as the
/// unit's scene object runs it. Storable: a unit's template keeps one (copied empty for each unit).
/// </summary>
public sealed class BuffHitOptionManager
{
    public List<BuffHitOption> buffHitOptionList = new();

    /// <summary>The countdown routine, or none.</summary>
    public Routine? buffHitTimerCor;

    /// <summary>One second of scaled game time, made once.</summary>
    public readonly WaitForSeconds wait = new(1f);

    /// <summary>Appends the entry and starts the countdown on <paramref name="unit"/> if none runs; nothing without a unit.</summary>
    public void AddBuffHitOption(BuffHitOption buff, BaseUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        buffHitOptionList.Add(buff);
        if (buffHitTimerCor is not { IsRunning: true })
        {
            buffHitTimerCor = unit.StartRoutine(BuffHitTimerCor());
        }
    }

    /// <summary>The live list; the firing routine adds each listed kind, with its level, to every shot.</summary>
    public List<BuffHitOption> GetBuffHitOption() => buffHitOptionList;

    /// <summary>One countdown step: each entry loses <paramref name="minus"/>; one below 0 leaves the list.</summary>
    public void ElapseTime(float minus)
    {
        for (int i = 0; i < buffHitOptionList.Count;)
        {
            var entry = buffHitOptionList[i];
            entry.activation_time -= minus;
            if (entry.activation_time < 0f)
            {
                buffHitOptionList.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    /// <summary>A manager for a copy of a unit template: empty, no routine.</summary>
    public BuffHitOptionManager CopyForTemplate() => new();

    private IEnumerator BuffHitTimerCor()
    {
        while (true)
        {
            yield return wait;
            ElapseTime(1f);
        }
    }
}
