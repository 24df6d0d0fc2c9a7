using Engine.Animation;
using Engine.Scene;
using Engine.UI;

namespace Game.Visuals;

/// <summary>
/// Shows the frame a sprite animator of its object is at on the object's sprite widget, so an
/// animated part drawn among the interface's widgets (the lobby's vehicle) steps through its clips.
/// </summary>
public sealed class AnimatedSprite : Component
{
    protected override void LateUpdate()
    {
        if (GetComponent<SpriteAnimator>()?.CurrentSprite is { } frame && GetComponent<SpriteWidget>() is { } face && face.SpriteName != frame)
        {
            face.SpriteName = frame;
        }
    }
}
