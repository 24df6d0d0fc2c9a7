using Engine.Raylib.Rendering;
using Engine.UI.Art;

namespace Engine.Raylib.UI;

/// <summary>
/// The pictures the window has, by the names the renderer draws them by: textures with a file
/// among the world's resources ("Textures/Illust/illust_01"), sprites of registered sprite atlases
/// (with their 9-slice borders), files at "atlas/sprite", or the built art by name (a sprite asked
/// for without its atlas is found there). A name with no picture is drawn by the widget layer's stand-in.
/// </summary>
internal sealed class RendererSprites : ISpriteSource
{
    private readonly RaylibRenderer _renderer;

    public RendererSprites(RaylibRenderer renderer) => _renderer = renderer;

    public bool TryGetSprite(string? atlas, string sprite, out SpriteInfo info)
    {
        info = default;
        if (!_renderer.TryGetPicture(atlas ?? string.Empty, sprite, out var size, out var border))
        {
            return false;
        }

        info = new SpriteInfo(size, border);
        return true;
    }

    public bool TryGetTexture(string path, out SpriteInfo info)
    {
        info = default;
        if (!_renderer.TryGetPicture(path, null, out var size, out _))
        {
            return false;
        }

        info = new SpriteInfo(size);
        return true;
    }
}
