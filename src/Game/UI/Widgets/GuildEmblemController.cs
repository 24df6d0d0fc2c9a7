using Engine.Scene;
using Engine.UI;
using Game.Net.Records;

namespace Game.UI.Widgets;

/// <summary>
/// A guild's emblem: its back, line and front marks, each white over its colours (a gradient, or a
/// colour cycle for an animated colour); hidden for no guild. A layer whose mark or colour is not in
/// the emblem tables is left out rather than drawn as something else.
/// </summary>
public sealed partial class GuildEmblemController : Component
{
    public SpriteWidget? spr_back;
    public SpriteWidget? spr_line;
    public SpriteWidget? spr_front;

    public void InitGuildEmblem(T_WEB_GUILD_INFO? tGuildData)
    {
        if (tGuildData is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        Layer(spr_back, tGuildData.guild_mark_back, tGuildData.guild_mark_back_color);
        Layer(spr_line, tGuildData.guild_mark_line, tGuildData.guild_mark_line_color);
        Layer(spr_front, tGuildData.guild_mark_front, tGuildData.guild_mark_front_color);
    }

    private static void Layer(SpriteWidget? sprite, int mark, int color)
    {
        if (sprite is null)
        {
            return;
        }

        var gd = GX.gd;
        bool valid = gd.IsGuildEmblem(mark, color);
        sprite.SceneObject.SetActive(valid);
        if (!valid)
        {
            return;
        }

        gd.SetGuildEmblem(sprite, mark, color);
        // The colour row's two codes are the gradient's ends as well as the cycle's.
        if (sprite.Gradient && sprite.SceneObject.GetComponent<TweenColor>() is { } tween)
        {
            sprite.GradientTop = tween.From;
            sprite.GradientBottom = tween.To;
        }
    }
}
