using Engine.Scene;
using Game.Battle.Units;

namespace Game.Visuals;

/// <summary>Sets the idle clip of the battle hero on its object; bound in a scene or an animation event.</summary>
public sealed class ChangeHeroAnimation : Component
{
    public string idle_anim = "idle_a";

    public void ChangeIdleAnim()
    {
        if (GetComponent<HeroUnit>() is { } hero)
        {
            hero.clip_name_idle = idle_anim;
        }
    }
}
