using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Net;

namespace Engine.Resources;

/// <summary>
/// The device's cache of downloaded bundles, keyed by address and hash: a bundle whose address is
/// cached at the asked hash is read from disk, anything else is downloaded. Every bundle is checked
/// against its hash before use and before it is cached; a damaged cache entry is removed and fetched
/// again. Disk and zip work runs off the main thread; completions arrive on the main thread.
/// </summary>
public sealed class BundleCache
{
    private readonly World _world;

    private BundleCache(World world)
    {
        _world = world;
        Directory = Path.Combine(Path.GetTempPath(), "engine-bundle-cache");
    }

    public static BundleCache Of(World world) => world.GetService(static w => new BundleCache(w));

    /// <summary>Where cached bundles are kept; the host sets the user's data folder.</summary>
    public string Directory { get; set; }

    /// <summary>A cached file larger than this is not read: no download may be larger.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    /// <summary>Always true: the cache needs no start-up.</summary>
    public bool IsReady => true;

    /// <summary>Whether the bundle of this address is cached at this hash.</summary>
    public bool IsCached(string address, string hash) => AssetBundle.IsHash(hash) && File.Exists(FileFor(address, hash));

    /// <summary>The bundle of this address at this hash, from the cache or downloaded (and then cached).</summary>
    /// <param name="maxFileBytes">The most its file may take (a manifest's size for it), below <see cref="MaxFileBytes"/>.</param>
    /// <param name="maxUnpackedBytes">The most its assets may unpack to (a manifest's unpacked size for it), below <see cref="AssetBundle.MaxBundleBytes"/>.</param>
    public BundleRequest Load(string address, string hash, Action<BundleRequest>? onDone = null, long maxFileBytes = MaxFileBytes, long maxUnpackedBytes = AssetBundle.MaxBundleBytes)
    {
        maxFileBytes = Math.Min(maxFileBytes, MaxFileBytes);
        var request = new BundleRequest(address, hash, onDone);
        if (!AssetBundle.IsHash(hash))
        {
            _world.MainThread.Post(() => Fail(request, $"'{hash}' is not a bundle hash"));
            return request;
        }

        string file = FileFor(address, hash);
        if (File.Exists(file))
        {
            request.FromCache = true;
            _ = Task.Run(() =>
            {
                string? error = null;
                AssetBundle? bundle = null;
                try
                {
                    // A cached file that cannot be read (no permission, a pipe, a device, too large)
                    // is as good as damaged: removed when it can be, and downloaded again.
                    if (!RegularFile.TryReadAll(file, maxFileBytes, out var data, out error)
                        || !AssetBundle.TryOpen(data, hash, out bundle, out error, maxUnpackedBytes))
                    {
                        TryDelete(file);
                    }
                }
                catch (Exception ex)
                {
                    // Whatever the disk throws, the request ends: a lost completion stalls the patch for good.
                    error = ex.Message;
                }

                _world.MainThread.Post(() =>
                {
                    if (bundle is not null)
                    {
                        request.Finish(bundle, null);
                        return;
                    }

                    Log.Warning($"Cached bundle '{address}' was damaged ({error}); it is removed and downloaded again.");
                    request.FromCache = false;
                    Fetch(request, file, maxFileBytes, maxUnpackedBytes);
                });
            });
            return request;
        }

        Fetch(request, file, maxFileBytes, maxUnpackedBytes);
        return request;
    }

    /// <summary>
    /// A bundle downloaded without cache or hash check (the manifest's own bundle); still checked for
    /// its form, and held to a manifest's size.
    /// </summary>
    public BundleRequest Download(string address, Action<BundleRequest>? onDone = null)
    {
        var request = new BundleRequest(address, null, onDone);
        Fetch(request, null, MaxFileBytes, BundleManifest.MaxTextBytes);
        return request;
    }

    /// <summary>Removes every cached bundle.</summary>
    public void Clear()
    {
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
    }

    private string FileFor(string address, string hash)
    {
        string key = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32];
        return Path.Combine(Directory, key, hash.ToLowerInvariant() + ".bundle");
    }

    private void Fetch(BundleRequest request, string? cacheFile, long maxFileBytes, long maxUnpackedBytes)
    {
        request.Download = HttpService.Of(_world).Get(request.Address, maxResponseBytes: maxFileBytes, onDone: response =>
        {
            if (!response.IsSuccess)
            {
                Fail(request, $"download failed: {response.Error} {response.ErrorMessage}");
                return;
            }

            var data = response.Body;
            _ = Task.Run(() =>
            {
                string? error;
                AssetBundle? bundle = null;
                try
                {
                    if (AssetBundle.TryOpen(data, request.Hash, out bundle, out error, maxUnpackedBytes) && cacheFile is not null)
                    {
                        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(cacheFile)!);
                        string temp = cacheFile + ".tmp";
                        File.WriteAllBytes(temp, data);
                        File.Move(temp, cacheFile, overwrite: true);
                    }
                }
                catch (Exception ex) when (bundle is not null)
                {
                    // The bundle checked out; only caching it failed (a folder that cannot be
                    // written, a full disk). It is used, and fetched again next time.
                    error = null;
                    TryDelete(cacheFile + ".tmp");
                    Log.Warning($"Bundle '{request.Address}' could not be cached: {ex.Message}");
                }
                catch (Exception ex)
                {
                    error = $"not a readable bundle ({ex.Message})";
                }

                _world.MainThread.Post(() =>
                {
                    if (bundle is null)
                    {
                        Fail(request, error);
                    }
                    else
                    {
                        request.Finish(bundle, null);
                    }
                });
            });
        });
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An entry that cannot be removed is replaced by the next download, or read past again.
            Log.Warning($"Cached bundle '{file}' could not be removed: {ex.Message}");
        }
    }

    private static void Fail(BundleRequest request, string? error)
    {
        Log.Error($"Bundle '{request.Address}' is refused: {error}");
        request.Finish(null, error);
    }
}
