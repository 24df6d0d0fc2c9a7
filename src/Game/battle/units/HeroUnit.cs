namespace Game.battle.units;

/// <summary>The hero unit, as far as the game data's rules reach it: its side's camp skills.</summary>
public class HeroUnit : BaseUnit
{
    /// <summary>The camp the hero fights for: its companions and the set skills it keeps. None outside a battle.</summary>
    public ICampSkillSide? campSide { get; set; }
}
