using Engine.Scene;

namespace Engine.Animation;

/// <summary>Named points of a sprite body where part sprites hang; the parts follow the body's frames.</summary>
public sealed class SpriteAttachPoint : Component
{
    public List<Transform?> attachPoints { get; } = new();
}
