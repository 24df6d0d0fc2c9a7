namespace Game.UI;

/// <summary>A stacked dialog whose content lies wholly in its scene objects.</summary>
public sealed class PopDecision : PopSubBase
{
}
