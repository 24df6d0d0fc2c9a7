using Engine.Scene;
using Game.Battle.Units;

namespace Game.Battle.Attacks;

/// <summary>On a shot template: the attacker slides forward along its facing when it starts the attack.</summary>
public sealed class ShotOptionSlide : Component
{
    /// <summary>Kept with the template; nothing reads it.</summary>
    public BaseUnit? cUnit;

    public float distance = 0.2f;

    /// <summary>Seconds before the slide begins (none when 0).</summary>
    public float delayTime;

    /// <summary>Seconds the slide takes.</summary>
    public float time = 0.2f;
}
