using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

public sealed partial class GuildEmblemController
{
    /// <summary>Seconds of one way of an animated colour's cycle.</summary>
    public const float ColourCycleSeconds = 1.2f;

    /// <summary>The emblem's three marks stacked back to front, <paramref name="size"/> square, hidden until a guild is given.</summary>
    internal static GuildEmblemController Build(Transform parent, string name, float x, float y, float size, int depth)
    {
        var obj = UiKit.Object(parent, name, x, y);
        var emblem = obj.AddComponent<GuildEmblemController>();
        (emblem.o_sprBack, emblem.o_tweencolorBack) = Mark(obj.Transform, "spr_back", size, depth);
        (emblem.o_sprLine, emblem.o_tweencolorLine) = Mark(obj.Transform, "spr_line", size, depth + 1);
        (emblem.o_sprFront, emblem.o_tweencolorFront) = Mark(obj.Transform, "spr_front", size * 0.7f, depth + 2);
        obj.SetActive(false);
        return emblem;
    }

    /// <summary>One emblem layer with its colour cycle, off until an animated colour turns it on.</summary>
    internal static (SpriteWidget Sprite, TweenColor Cycle) Mark(Transform parent, string name, float size, int depth, float x = 0f, float y = 0f)
    {
        var sprite = UiKit.Sprite(parent, name, string.Empty, x, y, size, size, depth, SpriteDrawMode.Simple);
        var cycle = sprite.SceneObject.AddComponent<TweenColor>();
        (cycle.Duration, cycle.Style) = (ColourCycleSeconds, TweenStyle.PingPong);
        cycle.Enabled = false;
        return (sprite, cycle);
    }
}
