namespace Engine.UI.Art;

/// <summary>
/// The pictures of a built art index, by name alone: what a headless root uses to draw (and
/// count) as the window would, without loading any picture. A sprite is found by its name
/// whatever atlas it is asked under; a texture by its path.
/// </summary>
public sealed class ArtIndexSprites : ISpriteSource
{
    public ArtIndexSprites(ArtIndex index) => Index = index;

    public ArtIndex Index { get; }

    public bool TryGetSprite(string? atlas, string sprite, out SpriteInfo info)
    {
        bool found = Index.TryGet(sprite, out var s);
        info = found ? s.Info : default;
        return found;
    }

    public bool TryGetTexture(string path, out SpriteInfo info)
    {
        bool found = Index.TryGet(path, out var s);
        info = found ? s.Info : default;
        return found;
    }
}
