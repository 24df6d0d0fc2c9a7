using Engine.Scene;

namespace Game.Startup;

/// <summary>Shows a scene object when this component is created.</summary>
public sealed class ActiveObject : Component
{
    public SceneObject? obj;

    protected override void Awake() => obj?.SetActive(true);
}
