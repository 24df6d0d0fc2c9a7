using BenchmarkDotNet.Attributes;
using Engine.Raylib.Rendering;
using Engine.UI.Art;

namespace Bench;

/// <summary>
/// The art step and what the built art adds to the first frame. <see cref="ArtStepFresh"/> draws
/// and packs every sprite and writes the pages and index into an empty folder (what a build does
/// after the map, an icon or the builder changed). <see cref="FirstFrameAllPages"/> is the most
/// the program does for the art before its first frame with the art already built: read the index
/// and decode every page (it decodes a page only when it first draws a sprite of it, so the logo's
/// first frame costs <see cref="FirstFrameLogoPage"/>).
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private static readonly string s_repo = FindRepo();
    private string _built = null!;
    private string _index = null!;
    private byte[][] _pages = null!;
    private int _logoPage;
    private string _scratch = null!;

    [GlobalSetup]
    public void Setup()
    {
        _built = Path.Combine(AppContext.BaseDirectory, "Resources", ArtIndex.Folder);
        _index = File.ReadAllText(Path.Combine(_built, ArtIndex.FileName));
        var index = ArtIndex.Parse(_index);
        _pages = index.Pages.Select(p => File.ReadAllBytes(Path.Combine(_built, p.File))).ToArray();
        index.TryGet("logo_mark", out var logo);
        _logoPage = logo.Page;
        _scratch = Directory.CreateTempSubdirectory("art-bench-").FullName;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_scratch, recursive: true);

    [Benchmark]
    public ArtBuilder.Program.Result ArtStepFresh()
    {
        string output = Path.Combine(_scratch, Guid.NewGuid().ToString("N"));
        var result = ArtBuilder.Program.Build(
            Path.Combine(s_repo, "art", "ArtMap.json"),
            Path.Combine(s_repo, "art", "icons"),
            Path.Combine(AppContext.BaseDirectory, "Fonts"),
            output);
        Directory.Delete(output, recursive: true);
        return result;
    }

    [Benchmark]
    public int FirstFrameAllPages()
    {
        int pixels = ArtIndex.Parse(_index).Count;
        foreach (var page in _pages)
        {
            PngDecoder.TryDecode(page, out int w, out int h, out _, out _);
            pixels += w * h;
        }

        return pixels;
    }

    [Benchmark]
    public int FirstFrameLogoPage()
    {
        int n = ArtIndex.Parse(_index).Count;
        PngDecoder.TryDecode(_pages[_logoPage], out int w, out int h, out _, out _);
        return n + (w * h);
    }

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "art", "ArtMap.json")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the repository's art/ folder is not above the benchmarks");
    }
}
