using Engine.Diagnostics;
using Engine.Resources;

namespace Engine.Raylib.Text;

/// <summary>
/// Font stacks by name. The default is the bundled DejaVu Sans; a name is matched by its last
/// path part against the bundled fonts ("Fonts/DejaVuSans-Bold"), then looked for as a font asset
/// with a file among the world's resources (a .ttf or .otf file of a resource folder). Every stack
/// falls back to the same installed fonts.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultFontName = "DejaVuSans";

    private readonly ResourceStore? _resources;
    private readonly ISystemFontFinder? _finder;
    private readonly Dictionary<string, (FontStack? Stack, string? Problem)> _stacks = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _bundled = new(StringComparer.OrdinalIgnoreCase);

    public FontLibrary(ResourceStore? resources, ISystemFontFinder? finder, string? bundledFolder = null)
    {
        _resources = resources;
        _finder = finder;
        string folder = bundledFolder ?? BundledFolder;
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf"))
            {
                _bundled[Path.GetFileNameWithoutExtension(file)] = file;
            }
        }

        if (!_bundled.TryGetValue(DefaultFontName, out string? defaultPath))
        {
            throw new FileNotFoundException($"The bundled font {DefaultFontName}.ttf is missing from {folder}; the program's files are incomplete.");
        }

        var baseFace = FontFace.TryLoad(defaultPath, out string? error) ?? throw new InvalidDataException($"The bundled font {defaultPath} does not read: {error}");
        Fallbacks = new FallbackFonts(baseFace, finder);
        Default = new FontStack(Array.Empty<FontFace>(), Fallbacks);
    }

    /// <summary>Where the bundled fonts are copied beside the program.</summary>
    public static string BundledFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    public FallbackFonts Fallbacks { get; }

    public FontStack Default { get; }

    /// <summary>The stack of this name; a name that does not resolve draws with the default (one log line says so).</summary>
    public FontStack Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Default;
        }

        var (stack, problem) = Lookup(name);
        if (stack is null)
        {
            Log.Once(LogLevel.Warning, "font-missing:" + name, problem!);
        }

        return stack ?? Default;
    }

    /// <summary>The stack of this name, or null when no such font exists or it does not read (nothing is logged).</summary>
    public FontStack? Find(string name) => string.IsNullOrEmpty(name) ? Default : Lookup(name).Stack;

    private (FontStack? Stack, string? Problem) Lookup(string name)
    {
        if (!_stacks.TryGetValue(name, out var entry))
        {
            var stack = Load(name, out string? problem);
            entry = (stack, problem);
            _stacks[name] = entry;
        }

        return entry;
    }

    // A name the game asks for that an installed open font stands for (see SystemFontNames).
    private string? SystemFont(string shortName)
    {
        var (families, bold) = SystemFontNames.For(shortName);
        foreach (string family in families)
        {
            if (_finder?.FindFamily(family, bold) is { } file)
            {
                return file;
            }
        }

        return null;
    }

    private FontStack? Load(string name, out string? problem)
    {
        problem = null;
        string shortName = name[(name.LastIndexOf('/') + 1)..];
        if (shortName.Equals(DefaultFontName, StringComparison.OrdinalIgnoreCase))
        {
            return Default;
        }

        string? path = _bundled.GetValueOrDefault(shortName);
        if (path is null && _resources is not null && ResourcePath.TryNormalize(name, out _, out _) && _resources.Exists(name))
        {
            path = (_resources.Load<object>(name) as Font)?.FilePath;
        }

        path ??= SystemFont(shortName);
        if (path is null)
        {
            problem = $"Font '{name}' not found: drawing with {DefaultFontName}.";
            return null;
        }

        var face = FontFace.TryLoad(path, out string? error);
        if (face is null)
        {
            problem = $"Font {path} does not read ({error}): drawing with {DefaultFontName}.";
            return null;
        }

        return new FontStack(new[] { face }, Fallbacks);
    }
}
