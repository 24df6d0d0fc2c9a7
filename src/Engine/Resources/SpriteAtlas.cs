namespace Engine.Resources;

/// <summary>A set of named sprites on one picture; widgets and sprite clips name their sprites in it.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteFrame> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, string texturePath, IEnumerable<SpriteFrame> sprites)
    {
        Name = name;
        TexturePath = texturePath;
        foreach (var sprite in sprites)
        {
            _sprites[sprite.Name] = sprite;
        }
    }

    public string Name { get; }

    /// <summary>The resource path of the atlas picture.</summary>
    public string TexturePath { get; }

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    public int Count => _sprites.Count;

    public bool HasSprite(string name) => _sprites.ContainsKey(name);

    public SpriteFrame? GetSprite(string name) => _sprites.TryGetValue(name, out var sprite) ? sprite : null;

    public override string ToString() => $"SpriteAtlas {Name} ({Count} sprites)";
}
