namespace Game.Battle.Units;

/// <summary>The floating labels over units; a member's name is also the name of its pooled label object.</summary>
public enum LabelType
{
    LabelHit = 0,
    LabelHited = 1,
    LabelCritical = 2,
    LabelHeal = 3,
    LabelMiss = 4,
    LabelGold = 5,
    LabelOracle = 6,
    LabelBlock = 7,
    ENUMMAX = 8,
}
