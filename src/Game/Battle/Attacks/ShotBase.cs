using Engine.Scene;

namespace Game.Battle.Attacks;

/// <summary>The shot component of an attack template; the rules read its range.</summary>
public partial class ShotBase : Component
{
    public float shotRange;
}
