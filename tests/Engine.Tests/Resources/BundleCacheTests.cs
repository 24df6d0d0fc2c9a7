/*
 * Exercises the bundle cache from request to loaded asset, along with the checks on damaged or
 * oversized bundles and manifests. A loopback server answers from the _files table and counts
 * requests in _hits, while the cache stores its entries in a temporary folder. A test starts a
 * load, pumps the host until the request is done, then looks at the bundle, the error, the log and
 * the hit count. Some tests change _files or the cached files between two loads. The format checks
 * call AssetBundle and BundleManifest directly, with no server involved.
 */
using System.Collections.Concurrent;
using System.Net;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Tests.Net;

namespace Engine.Tests.Resources;

public sealed class BundleCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _cacheFolder = new();
    /// <summary>
    /// Maps a request path to the bytes served for it. It is concurrent because tests change it
    /// while the server handles requests asynchronously.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _files = new();
    /// <summary>
    /// Counts requests by path, including those answered with 404, so a test can tell a cache hit
    /// from a second download.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly LoopbackServer _server;
    private readonly byte[] _tables = BundleFiles.Build("tables", ("EquipDB", "text", "equip rows"), ("Icon", "texture", "PNG"), ("ZoneDB", "text", "zone rows"));

    public BundleCacheTests()
    {
        _server = new LoopbackServer(Serve);
        // Must be set before the first load, so that entries go into this test's own folder.
        Cache.Directory = _cacheFolder.Path;
        _files["/7/Android/tables"] = _tables;
        _files["/7/Android/Android"] = AssetBundleWriter.WriteManifest([("tables", _tables)]);
    }

    /// <summary>
    /// The host goes first, since its world's cache uses both the server and the folder.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        _cacheFolder.Dispose();
    }

    /// <summary>
    /// Looked up at each use; the world keeps one cache, so the directory set in the constructor
    /// holds for later calls.
    /// </summary>
    private BundleCache Cache => BundleCache.Of(_host.World);

    private async Task Serve(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        if (!_files.TryGetValue(path, out var bytes))
        {
            await LoopbackServer.Reply(context, 404, "missing");
            return;
        }

        // The length has to be set before the body is written, because the headers go out with the
        // first bytes.
        context.Response.ContentLength64 = bytes.Length;
        await context.Response.OutputStream.WriteAsync(bytes);
    }

    /// <summary>
    /// Requests complete only while the host is pumped, so a test that merely waited on IsDone
    /// would never see it turn true.
    /// </summary>
    private BundleRequest Await(BundleRequest request)
    {
        Assert.True(_host.PumpUntil(() => request.IsDone), "the bundle request did not complete");
        return request;
    }

    [Fact]
    public void A_miss_downloads_checks_and_caches_and_the_next_load_is_a_hit()
    {
        string url = _server.Url("7/Android/tables");
        string hash = AssetBundle.HashOf(_tables);
        // Looking up an entry does not fetch it, so the first load below is a true miss.
        Assert.False(Cache.IsCached(url, hash));

        var miss = Await(Cache.Load(url, hash));
        Assert.Null(miss.Error);
        Assert.False(miss.FromCache);
        Assert.Equal(new[] { "EquipDB", "Icon", "ZoneDB" }, miss.Bundle!.AssetNames);
        Assert.Equal("equip rows", miss.Bundle.LoadAsset<TextAsset>("EquipDB")!.Text);
        Assert.Equal("texture", miss.Bundle.LoadAsset<BinaryAsset>("Icon")!.Kind);
        Assert.True(Cache.IsCached(url, hash));

        var hit = Await(Cache.Load(url, hash));
        Assert.True(hit.FromCache);
        Assert.Equal("zone rows", hit.Bundle!.LoadAsset<TextAsset>("ZoneDB")!.Text);
        // Two loads but one request: the second was served without the network.
        Assert.Equal(1, _hits["/7/Android/tables"]);
        Assert.False(Cache.IsCached(url, AssetBundle.HashOf(new byte[] { 1 }))); // same address, other hash
    }

    [Fact]
    public void A_hash_mismatch_is_refused_with_a_log_line_and_never_cached()
    {
        using var log = new LogCapture();
        string url = _server.Url("7/Android/tables");
        // This is a well-formed hash of other bytes, so the load gets as far as comparing the
        // content and is not turned away for the hash's form.
        string wrong = AssetBundle.HashOf(new byte[] { 1, 2, 3 });

        var request = Await(Cache.Load(url, wrong));

        Assert.Null(request.Bundle);
        Assert.Contains("hash mismatch", request.Error);
        Assert.Equal(1, log.Count(LogLevel.Error, "Bundle '" + url + "' is refused: hash mismatch"));
        // Asked with the wrong hash, because that is the key under which the refused bytes would
        // have been stored.
        Assert.False(Cache.IsCached(url, wrong));
    }

    [Fact]
    public void A_damaged_cache_entry_is_removed_and_downloaded_again()
    {
        using var log = new LogCapture();
        string url = _server.Url("7/Android/tables");
        string hash = AssetBundle.HashOf(_tables);
        Await(Cache.Load(url, hash));
        // Overwrites the stored entry in place, so the next load finds a file where it expects one
        // but cannot open it as a bundle.
        foreach (var file in Directory.EnumerateFiles(_cacheFolder.Path, "*.bundle", SearchOption.AllDirectories))
        {
            File.WriteAllBytes(file, new byte[] { 0x50, 0x4B, 0, 0 });
        }

        var again = Await(Cache.Load(url, hash));

        Assert.False(again.FromCache);
        Assert.NotNull(again.Bundle);
        // One request filled the cache and one replaced the damaged entry.
        Assert.Equal(2, _hits["/7/Android/tables"]);
        Assert.Equal(1, log.Count(LogLevel.Warning, "was damaged"));
    }

    [Fact]
    public void The_manifest_bundle_lists_bundles_with_their_hashes_and_failures_arrive_as_errors()
    {
        // Download takes no hash, as the manifest is the very thing that supplies the hashes for
        // the other bundles.
        var manifestRequest = Await(Cache.Download(_server.Url("7/Android/Android")));
        Assert.True(BundleManifest.TryFromBundle(manifestRequest.Bundle!, out var manifest, out _));
        Assert.Equal(new[] { "tables" }, manifest!.GetAllAssetBundles());
        Assert.Equal(AssetBundle.HashOf(_tables), manifest.GetHash("tables"));
        // A bundle the manifest does not list gives null, not an exception.
        Assert.Null(manifest.GetHash("other"));

        var missing = Await(Cache.Load(_server.Url("7/Android/none"), AssetBundle.HashOf(_tables)));
        Assert.StartsWith("download failed: Status", missing.Error);
        // The address is valid and served, so the error can only come from the form of the hash.
        var badHash = Await(Cache.Load(_server.Url("7/Android/tables"), "not-a-hash"));
        Assert.Contains("not a bundle hash", badHash.Error);
    }

    /// <summary>
    /// Pairs a piece of the expected error text with bundle bytes that are wrong in one particular
    /// way. The piece ties each case to its own check, so a bundle refused for some other reason
    /// fails the test.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedBundles => new()
    {
        { "not a readable bundle", new byte[] { 1, 2, 3, 4 } },
        { "no bundle.json", BundleFiles.Zip(null, ("a.bytes", new byte[] { 1 })) },
        { "not a readable bundle", BundleFiles.Zip("{ not json", ("a.bytes", new byte[] { 1 })) },
        { "needs a name", BundleFiles.Zip("{\"assets\":[]}") },
        { "is missing", BundleFiles.Zip("{\"name\":\"b\",\"assets\":[{\"name\":\"a\",\"file\":\"a.bytes\",\"kind\":\"text\"}]}") },
        { "is refused", BundleFiles.Zip("{\"name\":\"b\",\"assets\":[{\"name\":\"a\",\"file\":\"../a.bytes\",\"kind\":\"text\"}]}", ("../a.bytes", new byte[] { 1 })) },
        { "listed twice", BundleFiles.Zip("{\"name\":\"b\",\"assets\":[{\"name\":\"a\",\"file\":\"a.bytes\"},{\"name\":\"a\",\"file\":\"a.bytes\"}]}", ("a.bytes", new byte[] { 1 })) },

        // An entry that gives fewer bytes than it holds would open cut short; one that gives more, run short.
        { "'a.bytes' is not the size its entry gives", BundleFiles.Resize(BundleFiles.Build("b", ("a", "text", "rows and rows of a table")), "a.bytes", -5) },
        { "'a.bytes' is not the size its entry gives", BundleFiles.Resize(BundleFiles.Build("b", ("a", "text", "rows and rows of a table")), "a.bytes", 5) },
        { "holds 'a.bytes' twice", BundleFiles.Zip("{\"name\":\"b\",\"assets\":[{\"name\":\"a\",\"file\":\"a.bytes\"}]}", ("a.bytes", new byte[] { 1 }), ("a.bytes", new byte[] { 2, 3 })) },
        { "'bundle.json' is not the size its entry gives", BundleFiles.Resize(BundleFiles.Build("b", ("a", "text", "rows")), "bundle.json", -3) },
    };

    [Theory]
    [MemberData(nameof(DamagedBundles))]
    public void Damaged_bundles_are_refused_whole(string reason, byte[] data)
    {
        // No hash is given, so the refusal must come from the bundle's structure and not from a
        // mismatch.
        Assert.False(AssetBundle.TryOpen(data, null, out var bundle, out var error));
        Assert.Null(bundle);
        Assert.Contains(reason, error);
    }

    /// <summary>
    /// A long, so that the sizes in the attributes below are constant long values.
    /// </summary>
    private const long MB = 1024 * 1024;

    /// <summary>
    /// The sizes asked for come to 1000, 400 and 300 MB. In the third case a single 100 MB file is
    /// counted once for each of its three names. The last case is one file of 300 MB, which is
    /// refused for its own size before any sum matters.
    /// </summary>
    [Theory]
    [InlineData("tables", 4, new[] { 250 * MB, 250 * MB, 250 * MB, 250 * MB }, "unpack to more than")]
    [InlineData("tables", 2, new[] { 200 * MB, 200 * MB }, "unpack to more than")]
    [InlineData("tables", 3, new[] { 100 * MB }, "unpack to more than")] // one file under three names
    [InlineData("tables", 1, new[] { 300 * MB }, "larger than")]
    public async Task A_bundle_that_unpacks_past_its_bound_is_refused_before_anything_is_unpacked(string name, int assets, long[] sizes, string reason)
    {
        byte[] data = BundleFiles.Zeros(name, assets, sizes);

        // Runs under a limit of 60 seconds, so a reader that does start unpacking cannot hold up
        // the run for longer.
        var (opened, error) = await Bounded.Run(() => (AssetBundle.TryOpen(data, null, out _, out var why), why), TimeSpan.FromSeconds(60));

        Assert.False(opened);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>The manifest's sizes bound the bundle: a file or an unpacking past them is refused, from the network and from the cache.</summary>
    [Theory]
    [InlineData(false, true, "unpack to more than")]
    [InlineData(false, false, "download failed")]
    [InlineData(true, true, "unpack to more than")]
    [InlineData(true, false, "bytes, more than")]
    public void A_bundle_past_the_sizes_its_manifest_gives_is_refused(bool cached, bool unpacking, string reason)
    {
        string url = _server.Url("7/Android/tables");
        string hash = AssetBundle.HashOf(_tables);
        // Opened once directly to learn its unpacked size, from which the limits below are taken.
        Assert.True(AssetBundle.TryOpen(_tables, hash, out var whole, out _));
        if (cached)
        {
            Assert.NotNull(Await(Cache.Load(url, hash)).Bundle);
            _files.TryRemove("/7/Android/tables", out _); // refused from the cache, it is not found again either
        }

        using var log = new LogCapture();
        // Each limit is one byte below the real size, the smallest excess that must be refused.
        var request = Await(unpacking
            ? Cache.Load(url, hash, maxUnpackedBytes: whole!.UnpackedBytes - 1)
            : Cache.Load(url, hash, maxFileBytes: _tables.Length - 1));

        Assert.Null(request.Bundle);
        // Searched in the log and not in request.Error: when a cached entry is refused, the load
        // goes on to the network, where the file is now gone, and the request ends with that later
        // failure.
        Assert.Contains(reason, string.Join("\n", log.Lines.Select(l => l.Message)), StringComparison.Ordinal);

        // At the sizes it has, it loads.
        _files["/7/Android/tables"] = _tables;
        // Limits equal to the real sizes are accepted, so both bounds are inclusive. The file was
        // put back first because the cached cases took it off the server.
        Assert.NotNull(Await(Cache.Load(url, hash, maxFileBytes: _tables.Length, maxUnpackedBytes: whole!.UnpackedBytes)).Bundle);
    }

    [Fact]
    public void A_manifest_bundle_that_unpacks_past_a_manifest_s_size_is_refused()
    {
        // Replaces the ordinary manifest bundle that the constructor placed at this address.
        _files["/7/Android/Android"] = BundleFiles.Zeros("manifest", 1, 100 * MB);

        var request = Await(Cache.Download(_server.Url("7/Android/Android")));

        Assert.Null(request.Bundle);
        Assert.Contains("unpack to more than", request.Error, StringComparison.Ordinal);
    }

    /// <summary>The cache's disk as a user's machine may leave it; every load still ends, with the bundle.</summary>
    [Theory]
    [InlineData("cache folder read-only")]
    [InlineData("cached entry a pipe")]
    [InlineData("cached entry a link to /dev/zero")]
    [InlineData("damaged entry that cannot be removed")]
    public void A_cache_on_a_hostile_disk_still_gives_the_bundle(string kind)
    {
        // On Windows the cases return here and count as passed.
        if (OperatingSystem.IsWindows())
        {
            return; // Unix pipes, devices and modes
        }

        using var log = new LogCapture();
        string url = _server.Url("7/Android/tables");
        string hash = AssetBundle.HashOf(_tables);
        // Holds the read-only state of a folder. It has to be undone before Dispose deletes the
        // temporary folder, hence the finally block below.
        IDisposable? readOnly = null;
        string? entry = null;
        if (kind == "cache folder read-only")
        {
            // Nothing is cached yet, so the load has to download the bundle and then cope with not
            // being able to store it.
            readOnly = HostileFiles.ReadOnly(_cacheFolder.Path);
        }
        else
        {
            // The first load fills the cache only to find out where the entry lies; the entry is
            // then replaced at the same path.
            Await(Cache.Load(url, hash));
            entry = Directory.EnumerateFiles(_cacheFolder.Path, "*.bundle", SearchOption.AllDirectories).Single();
            // The path must be free, since a symbolic link cannot be created over an existing
            // file.
            File.Delete(entry);
            switch (kind)
            {
                case "cached entry a pipe":
                    // Opening a pipe for reading normally blocks until someone opens it for
                    // writing, which could hang a load that opens the entry like a plain file.
                    HostileFiles.Fifo(entry);
                    break;
                case "cached entry a link to /dev/zero":
                    // This device never reaches an end, so reading the entry to its end would not
                    // finish.
                    File.CreateSymbolicLink(entry, "/dev/zero");
                    break;
                default:
                    File.WriteAllBytes(entry, [0x50, 0x4B, 0, 0]);
                    // The folder is locked after the bad entry is written. On Unix, removing a
                    // file needs write permission on its folder, not on the file.
                    readOnly = HostileFiles.ReadOnly(Path.GetDirectoryName(entry)!);
                    break;
            }
        }

        try
        {
            var request = Cache.Load(url, hash);
            bool done = _host.PumpUntil(() => request.IsDone, 20);
            // A load still waiting on the pipe is released before the assertion below fails, so
            // that it does not stay blocked during cleanup.
            if (!done && kind == "cached entry a pipe")
            {
                HostileFiles.Release(entry!);
            }

            Assert.True(done, "the bundle request did not complete");
            Assert.Null(request.Error);
            Assert.Equal("equip rows", request.Bundle!.LoadAsset<TextAsset>("EquipDB")!.Text);
            // In all four cases the bundle has to come from the network, whatever lies at the
            // cache's path.
            Assert.False(request.FromCache);
            // Warnings about the disk are allowed; an error entry is not, because the load
            // succeeded.
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            readOnly?.Dispose();
        }
    }

    /// <summary>
    /// The size cases share one message: a missing size, a negative one, a size given as a string
    /// and one that is too large are all treated as lacking. The large one, 268435457, is 256 *
    /// 1024 * 1024 + 1, one byte past 256 MB.
    /// </summary>
    [Theory]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"12\"}]}", "no valid hash")]
    [InlineData("{\"bundles\":[{\"name\":\"../a\",\"hash\":\"" + "0000000000000000000000000000000000000000000000000000000000000000" + "\"}]}", "not a plain relative name")]
    [InlineData("{\"list\":[]}", "no list of bundles")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"0000000000000000000000000000000000000000000000000000000000000000\"}]}", "bundle 'a' lacks its size and unpacked size")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"0000000000000000000000000000000000000000000000000000000000000000\",\"size\":10,\"unpacked\":-1}]}", "bundle 'a' lacks its size and unpacked size")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"0000000000000000000000000000000000000000000000000000000000000000\",\"size\":10,\"unpacked\":268435457}]}", "bundle 'a' lacks its size and unpacked size")]
    [InlineData("{\"bundles\":[{\"name\":\"a\",\"hash\":\"0000000000000000000000000000000000000000000000000000000000000000\",\"size\":\"10\",\"unpacked\":10}]}", "bundle 'a' lacks its size and unpacked size")]
    [InlineData("[", "not valid JSON")]
    public void Damaged_manifests_are_refused(string json, string reason)
    {
        Assert.False(BundleManifest.TryParse(json, out var manifest, out var error));
        Assert.Null(manifest);
        Assert.Contains(reason, error);
    }

    /// <summary>The sizes of a patch's bundles add up against one bound for its files and one for its assets unpacked.</summary>
    [Theory]
    [InlineData(600, 400, 1000, null)]
    [InlineData(600, 401, 1000, "the patch takes more than 1000 bytes (its assets unpacked by bundle 'b')")]
    [InlineData(601, 400, 1000, "the patch takes more than 1000 bytes (its files by bundle 'b')")]
    public void A_patch_is_bounded_as_a_whole_by_its_manifest_s_sizes(long size, long unpacked, long limit, string? refused)
    {
        // Bundle a always takes 400 bytes as a file and 600 unpacked. With b at 600 and 400 both
        // sums are exactly 1000 and pass; 401 unpacked or a file of 601 makes one sum 1001. The
        // message names b because the sum crosses the limit there.
        string json = $$"""{"bundles":[{"name":"a","hash":"{{new string('0', 64)}}","size":400,"unpacked":600},{"name":"b","hash":"{{new string('1', 64)}}","size":{{size}},"unpacked":{{unpacked}}}]}""";

        // The limit applies to each sum separately: files and unpacked assets together come to
        // 2000 in the accepted case.
        bool read = BundleManifest.TryParse(json, out var manifest, out var error, limit);

        // A manifest that is read leaves an empty error and not null, so the null in the first row
        // is turned into an empty string.
        Assert.Equal(refused ?? string.Empty, error);
        Assert.Equal(refused is null, read);
        if (read)
        {
            Assert.Equal((size, unpacked), (manifest!.GetSize("b"), manifest.GetUnpackedSize("b")));
        }
    }
}
