using Engine.UI.Art;

namespace Engine.UI;

/// <summary>A sprite of an atlas, by sprite name.</summary>
public sealed class SpriteWidget : PictureWidget
{
    /// <summary>The atlas holding the sprite; null lets the sprite source find it by name alone.</summary>
    public string? Atlas { get; set; }

    public string? SpriteName { get; set; }

    public override SpriteInfo? Picture
    {
        get
        {
            var root = Root;
            return root is not null && !string.IsNullOrEmpty(SpriteName) && root.Sprites.TryGetSprite(Atlas, SpriteName, out var info) ? info : null;
        }
    }

    protected internal override void Draw(in DrawContext ctx)
    {
        if (DrawsNothing(SpriteName))
        {
            return;
        }

        if (ctx.Root.Sprites.TryGetSprite(Atlas, SpriteName!, out var info))
        {
            DrawPicture(ctx, Atlas ?? string.Empty, SpriteName, info);
        }
        else
        {
            DrawStandIn(ctx, SpriteName!);
        }
    }
}
