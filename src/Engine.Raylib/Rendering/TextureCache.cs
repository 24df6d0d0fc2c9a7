using Engine.Diagnostics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Pictures by name, loaded once: a PNG file under the resource folder when there is one
/// ("Textures/Hero" is Textures/Hero.png; a sprite of an atlas is the atlas folder's sprite file),
/// else the stand-in painted for the name. A damaged PNG is refused with a log line and the
/// stand-in is drawn in its place.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly TextureAtlas _atlas;
    private readonly string? _root;
    private readonly IStandInArt _standIns;
    private readonly Dictionary<(string Texture, string? Sprite, bool Grey), TextureRegion> _regions = new();
    private readonly List<TextureSheet> _ownSheets = new();
    private readonly HashSet<(string Texture, string? Sprite)> _noFile = new();

    public TextureCache(TextureAtlas atlas, string? resourceRoot, IStandInArt standIns)
    {
        _atlas = atlas;
        _root = resourceRoot is null ? null : Path.GetFullPath(resourceRoot);
        _standIns = standIns;
    }

    public int FileCount { get; private set; }

    public int StandInCount { get; private set; }

    /// <summary>
    /// The picture for a name; <paramref name="grey"/> gives its greyed form, kept beside it on the
    /// atlas so greyed and coloured sprites still draw in one batch.
    /// </summary>
    public TextureRegion Get(string texture, string? sprite, bool grey = false)
    {
        texture ??= string.Empty;
        var key = (texture, sprite, grey);
        if (_regions.TryGetValue(key, out var region))
        {
            return region;
        }

        region = grey ? Greyed(Get(texture, sprite)) : TryGetFile(texture, sprite, out var file) ? file : PaintStandIn(texture, sprite);
        _regions[key] = region;
        return region;
    }

    /// <summary>Whether a PNG file gives this name its picture (loading it on first ask; nothing is painted for a name without one).</summary>
    public bool TryGetFile(string texture, string? sprite, out TextureRegion region)
    {
        texture ??= string.Empty;
        var name = (texture, sprite);
        if (_noFile.Contains(name))
        {
            region = default;
            return false;
        }

        if (_regions.TryGetValue((texture, sprite, false), out region))
        {
            return true;
        }

        if (LoadFile(texture, sprite) is not { } loaded)
        {
            _noFile.Add(name);
            return false;
        }

        region = loaded;
        _regions[(texture, sprite, false)] = loaded;
        return true;
    }

    private TextureRegion Greyed(TextureRegion colour)
    {
        if (!_atlas.Owns(colour.Sheet))
        {
            return colour with { Greyed = true }; // a large picture greys through its sheet's twin
        }

        int w = (int)colour.Width, h = (int)colour.Height;
        var pixels = colour.Sheet.Read((int)colour.Source.X, (int)colour.Source.Y, w, h);
        TextureSheet.ToGrey(pixels);
        return _atlas.Add(w, h, pixels);
    }

    private TextureRegion? LoadFile(string texture, string? sprite)
    {
        string relative = sprite is null ? texture : texture + "/" + sprite;
        if (_root is null || texture.Length == 0)
        {
            return null;
        }

        string? path = ResourceFiles.Find(_root, relative, ".png");
        if (path is null)
        {
            if (!ResourceFiles.IsInside(_root, relative))
            {
                Log.Once(LogLevel.Warning, "texture-outside:" + texture + "/" + sprite, $"Texture name '{texture}' points outside the resource folder: refused, drawing the stand-in.");
            }

            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Texture {path} could not be read ({ex.Message}): drawing the stand-in.");
            return null;
        }

        if (!PngDecoder.TryDecode(bytes, out int w, out int h, out byte[] rgba, out string? error))
        {
            Log.Warning($"Texture {path} refused: {error}; drawing the stand-in.");
            return null;
        }

        FileCount++;
        if (_atlas.Fits(w, h) && w <= 512 && h <= 512)
        {
            return _atlas.Add(w, h, rgba);
        }

        var sheet = new TextureSheet(w, h, rgba);
        _ownSheets.Add(sheet);
        return new TextureRegion(sheet, new Raylib_cs.Rectangle(0, 0, w, h));
    }

    private TextureRegion PaintStandIn(string texture, string? sprite)
    {
        var image = _standIns.Paint(texture, sprite);
        StandInCount++;
        if (_atlas.Fits(image.Width, image.Height))
        {
            return _atlas.Add(image.Width, image.Height, image.Pixels);
        }

        var sheet = new TextureSheet(image.Width, image.Height, image.Pixels);
        _ownSheets.Add(sheet);
        return new TextureRegion(sheet, new Raylib_cs.Rectangle(0, 0, image.Width, image.Height));
    }

    public void Dispose()
    {
        foreach (var s in _ownSheets)
        {
            s.Dispose();
        }

        _ownSheets.Clear();
        _regions.Clear();
    }
}
