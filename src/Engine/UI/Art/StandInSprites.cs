using System.Numerics;

namespace Engine.UI.Art;

/// <summary>
/// The pictures a root uses until real art is wired in: none, unless registered, so every name is
/// drawn by its stand-in. Tests register the few they need to exist.
/// </summary>
public sealed class StandInSprites : ISpriteSource
{
    private readonly Dictionary<(string Atlas, string Sprite), SpriteInfo> _sprites = new();
    private readonly Dictionary<string, SpriteInfo> _textures = new(StringComparer.Ordinal);

    public StandInSprites AddSprite(string? atlas, string sprite, Vector2 size, Vector4 border = default)
    {
        _sprites[Key(atlas, sprite)] = new SpriteInfo(size, border);
        _sprites[Key(null, sprite)] = new SpriteInfo(size, border);
        return this;
    }

    public StandInSprites AddTexture(string path, Vector2 size)
    {
        _textures[path] = new SpriteInfo(size);
        return this;
    }

    public bool TryGetSprite(string? atlas, string sprite, out SpriteInfo info) => _sprites.TryGetValue(Key(atlas, sprite), out info);

    public bool TryGetTexture(string path, out SpriteInfo info) => _textures.TryGetValue(path, out info);

    private static (string, string) Key(string? atlas, string sprite) => (atlas ?? string.Empty, sprite);
}
