using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Flow;

/// <summary>
/// A marker on a wave entry that tells a designer the rank of its monsters at a glance; it does
/// nothing in a fight.
/// </summary>
public class WaveMonType : Component
{
    /// <summary>The marker's sphere: its radius, and its centre this far above the marker.</summary>
    public const float MarkerRadius = 0.15f;

    public E_MonType monType;

    /// <summary>Blue for elites, red for bosses, grey otherwise.</summary>
    public Color MarkerColor => monType switch
    {
        E_MonType.ELITE => new Color(0f, 0f, 1f),
        E_MonType.BOSS => new Color(1f, 0f, 0f),
        _ => new Color(0.5f, 0.5f, 0.5f),
    };
}
