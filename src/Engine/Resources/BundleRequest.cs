using Engine.Net;

namespace Engine.Resources;

/// <summary>
/// A bundle being fetched from the cache or the network. It completes on the main thread: with
/// <see cref="Bundle"/> set, or with <see cref="Error"/> saying why the bundle was refused.
/// </summary>
public sealed class BundleRequest
{
    internal BundleRequest(string address, string? hash, Action<BundleRequest>? onDone)
    {
        Address = address;
        Hash = hash;
        OnDone = onDone;
    }

    public string Address { get; }

    /// <summary>The hash the bundle must have, or null for an unchecked download (a manifest's own bundle).</summary>
    public string? Hash { get; }

    public bool IsDone { get; private set; }

    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why the bundle is not there; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The bundle came from the cache, without a download.</summary>
    public bool FromCache { get; internal set; }

    /// <summary>Share of the download received so far, 0..1 (1 once done).</summary>
    public float Progress => IsDone ? 1f : Download?.Progress ?? 0f;

    internal HttpRequest? Download { get; set; }

    private Action<BundleRequest>? OnDone { get; }

    internal void Finish(AssetBundle? bundle, string? error)
    {
        if (IsDone)
        {
            return;
        }

        Bundle = bundle;
        Error = bundle is null ? error ?? "failed" : null;
        IsDone = true;
        OnDone?.Invoke(this);
    }
}
