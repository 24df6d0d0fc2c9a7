namespace Game.Battle.Units;

/// <summary>The hero unit, as far as the game data's rules reach it: the camp skills of its side.</summary>
public class HeroUnit : BaseUnit
{
}
