using System.Numerics;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI.Art;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Pictures by name, found through the world's resources and loaded once: the PNG file of a
/// texture path ("Textures/Hero" is the texture asset of Textures/Hero.png); a sprite is a frame of
/// the sprite atlas registered under the atlas's name, cut from the atlas picture, or else the
/// texture at "atlas/sprite". A name without a file gets the stand-in painted for it. A damaged PNG
/// is refused with a log line and the stand-in is drawn in its place.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly TextureAtlas _atlas;
    private readonly ResourceStore? _resources;
    private readonly IStandInArt _standIns;
    private readonly Dictionary<(string Texture, string? Sprite, bool Grey), TextureRegion> _regions = new();
    private readonly List<TextureSheet> _ownSheets = new();
    private readonly HashSet<(string Texture, string? Sprite)> _noFile = new();
    private readonly Dictionary<int, (int Width, int Height, byte[] Pixels)?> _artPages = new();
    private ArtIndex? _art;
    private bool _artLooked;

    public TextureCache(TextureAtlas atlas, ResourceStore? resources, IStandInArt standIns)
    {
        _atlas = atlas;
        _resources = resources;
        _standIns = standIns;
    }

    public int FileCount { get; private set; }

    public int StandInCount { get; private set; }

    public int SheetCount => _ownSheets.Count;

    /// <summary>
    /// The built art (the index at Art/index.json among the resources, with its pages), looked for
    /// once; null when the program runs without it.
    /// </summary>
    public ArtIndex? Art
    {
        get
        {
            if (!_artLooked)
            {
                _artLooked = true;
                _art = LoadArt();
            }

            return _art;
        }
    }

    /// <summary>Whether the name has no picture and is drawn by its stand-in.</summary>
    public bool IsStandIn(string? texture, string? sprite) => _noFile.Contains((texture ?? string.Empty, sprite));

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

    /// <summary>The 9-slice border of an atlas sprite (left, top, right, bottom), zero for anything else.</summary>
    public Vector4 Border(string texture, string? sprite)
    {
        if (sprite is not null && AtlasOf(texture)?.GetSprite(sprite) is { } frame)
        {
            return frame.Border;
        }

        return Art is { } art && art.TryGet(sprite ?? texture, out var built) ? built.Border : Vector4.Zero;
    }

    private SpriteAtlas? AtlasOf(string texture) =>
        _resources is not null && texture.Length > 0 && _resources.Exists(texture) ? _resources.Load<object>(texture) as SpriteAtlas : null;

    // A registered atlas or a file of its own comes first; else the built art has the name
    // (a sprite whatever atlas it is asked under, a texture by its path).
    private TextureRegion? LoadFile(string texture, string? sprite)
    {
        if (_resources is null)
        {
            return null;
        }

        return (texture.Length > 0 ? LoadOwnFile(texture, sprite) : null) ?? LoadArtSprite(sprite ?? texture);
    }

    private TextureRegion? LoadOwnFile(string texture, string? sprite)
    {
        if (sprite is not null && AtlasOf(texture) is { } atlas)
        {
            return atlas.GetSprite(sprite) is { } frame && TryGetFile(atlas.TexturePath, null, out var picture) ? Cut(picture, frame) : null;
        }

        string relative = sprite is null ? texture : texture + "/" + sprite;
        if (!ResourcePath.TryNormalize(relative, out _, out string reason))
        {
            Log.Once(LogLevel.Warning, "texture-refused:" + relative, $"Texture name '{relative}' is refused ({reason}): drawing the stand-in.");
            return null;
        }

        if (!_resources!.Exists(relative) || _resources.Load<object>(relative) is not Texture { FilePath: { } path })
        {
            return null; // no file, or a texture registered without one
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
        return Place(w, h, rgba);
    }

    // Small pictures join the shared atlas so a screen still draws in one batch; large ones get a sheet.
    private TextureRegion Place(int w, int h, byte[] rgba)
    {
        if (_atlas.Fits(w, h) && w <= 512 && h <= 512)
        {
            return _atlas.Add(w, h, rgba);
        }

        var sheet = new TextureSheet(w, h, rgba);
        _ownSheets.Add(sheet);
        return new TextureRegion(sheet, new Raylib_cs.Rectangle(0, 0, w, h));
    }

    private ArtIndex? LoadArt()
    {
        string path = ArtIndex.Folder + "/index";
        if (_resources is null || !_resources.Exists(path) || _resources.Load<TextAsset>(path) is not { } text)
        {
            return null;
        }

        try
        {
            return ArtIndex.Parse(text.Text);
        }
        catch (FormatException ex)
        {
            Log.Warning($"The art index is refused ({ex.Message}): drawing stand-ins.");
            return null;
        }
    }

    /// <summary>A sprite of the built art, copied out of its page (each page is read once, when a sprite on it is first drawn).</summary>
    private TextureRegion? LoadArtSprite(string name)
    {
        if (name.Length == 0 || Art is not { } art || !art.TryGet(name, out var sprite))
        {
            return null;
        }

        if (!_artPages.TryGetValue(sprite.Page, out var page))
        {
            page = ReadPage(art.Pages[sprite.Page]);
            _artPages[sprite.Page] = page;
        }

        if (page is not { } p)
        {
            return null;
        }

        int x0 = (int)sprite.Source.X, y0 = (int)sprite.Source.Y, w = (int)sprite.Source.Width, h = (int)sprite.Source.Height;
        if (w <= 0 || h <= 0 || x0 < 0 || y0 < 0 || x0 + w > p.Width || y0 + h > p.Height)
        {
            Log.Once(LogLevel.Warning, "art-outside:" + name, $"Art sprite '{name}' lies outside its page: drawing the stand-in.");
            return null;
        }

        var pixels = new byte[w * h * 4];
        for (int row = 0; row < h; row++)
        {
            Buffer.BlockCopy(p.Pixels, (((y0 + row) * p.Width) + x0) * 4, pixels, row * w * 4, w * 4);
        }

        FileCount++;
        return Place(w, h, pixels);
    }

    private (int, int, byte[])? ReadPage(ArtPage page)
    {
        string path = ArtIndex.Folder + "/" + Path.GetFileNameWithoutExtension(page.File);
        if (!_resources!.Exists(path) || _resources.Load<object>(path) is not Texture { FilePath: { } file })
        {
            Log.Once(LogLevel.Warning, "art-page:" + page.File, $"Art page {page.File} is missing: its sprites draw their stand-ins.");
            return null;
        }

        try
        {
            if (PngDecoder.TryDecode(File.ReadAllBytes(file), out int w, out int h, out byte[] rgba, out string? error))
            {
                return (w, h, rgba);
            }

            Log.Warning($"Art page {file} refused: {error}; its sprites draw their stand-ins.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Art page {file} could not be read ({ex.Message}): its sprites draw their stand-ins.");
        }

        return null;
    }

    /// <summary>An atlas frame (picture pixels, from the top left) as a region of the atlas picture, kept inside it.</summary>
    private static TextureRegion Cut(TextureRegion picture, SpriteFrame frame)
    {
        var p = picture.Source;
        float x0 = Math.Clamp(frame.Source.X, 0, p.Width), y0 = Math.Clamp(frame.Source.Y, 0, p.Height);
        float x1 = Math.Clamp(frame.Source.Right, x0, p.Width), y1 = Math.Clamp(frame.Source.Bottom, y0, p.Height);
        return picture with { Source = new Raylib_cs.Rectangle(p.X + x0, p.Y + y0, x1 - x0, y1 - y0) };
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
