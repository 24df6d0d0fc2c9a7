using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Tests.Battle.Units;

/// <summary>A debuff that only counts its ticks and empties its slot when it ends.</summary>
internal sealed class TestDebuff : Debuff
{
    public int ticks;
    public int completions;

    public static TestDebuff On(BaseUnit unit, E_Debuff kind)
    {
        var debuff = new Engine.Scene.SceneObject(unit.SceneObject.World, kind.ToString(), unit.Transform).AddComponent<TestDebuff>();
        debuff.e_debuff = kind;
        debuff.cUnit = unit;
        unit.SetDebuff(kind, debuff);
        return debuff;
    }

    /// <summary>Starts made through the hit resolution, and what each was given; copies of a template share the log.</summary>
    public int starts;
    public List<string>? log;

    /// <summary>Takes its slot, as every debuff does when it starts.</summary>
    public override void SetDebuff(BaseUnit unit, HitOptionData optionData, StatManager sAttacker)
    {
        cUnit = unit;
        cHitOptionData = optionData;
        cAttackerStat = sAttacker;
        starts++;
        unit.SetDebuff(e_debuff, this);
        log?.Add($"{e_debuff}:{optionData.e_hitOption}");
    }

    public override void UpdateDebuff() => ticks++;

    public override void OnCompleteDebuff()
    {
        completions++;
        cUnit?.SetDebuff(e_debuff, null);
    }
}
