using Engine.Raylib.Rendering;
using Engine.UI.Art;

namespace Engine.Raylib.UI;

/// <summary>
/// The pictures the window has: PNG files under the resource folder, by the names the renderer
/// draws them by ("Textures/Illust/illust_01", or an atlas folder and a sprite file in it). A name
/// with no file is drawn by the widget layer's stand-in. Files carry no 9-slice border, so sliced
/// pictures stretch; a sprite asked for without its atlas is not looked for.
/// </summary>
internal sealed class RendererSprites : ISpriteSource
{
    private readonly RaylibRenderer _renderer;

    public RendererSprites(RaylibRenderer renderer) => _renderer = renderer;

    public bool TryGetSprite(string? atlas, string sprite, out SpriteInfo info)
    {
        info = default;
        if (string.IsNullOrEmpty(atlas) || !_renderer.TryGetPicture(atlas, sprite, out var size))
        {
            return false;
        }

        info = new SpriteInfo(size);
        return true;
    }

    public bool TryGetTexture(string path, out SpriteInfo info)
    {
        info = default;
        if (!_renderer.TryGetPicture(path, null, out var size))
        {
            return false;
        }

        info = new SpriteInfo(size);
        return true;
    }
}
