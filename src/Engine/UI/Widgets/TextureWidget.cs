using Engine.UI.Art;

namespace Engine.UI;

/// <summary>A whole texture by resource path (an illustration, a banner).</summary>
public class TextureWidget : PictureWidget
{
    public string? TexturePath { get; set; }

    public override SpriteInfo? Picture
    {
        get
        {
            var root = Root;
            // Null without a root, a path or a match, in which case MakePixelPerfect changes
            // nothing.
            return root is not null && !string.IsNullOrEmpty(TexturePath) && root.Sprites.TryGetTexture(TexturePath, out var info) ? info : null;
        }
    }

    protected internal override void Draw(in DrawContext ctx)
    {
        if (DrawsNothing(TexturePath))
        {
            return;
        }

        if (ctx.Root.Sprites.TryGetTexture(TexturePath!, out var info))
        {
            DrawPicture(ctx, TexturePath!, null, info);
        }
        else
        {
            DrawStandIn(ctx, TexturePath!);
        }
    }
}
