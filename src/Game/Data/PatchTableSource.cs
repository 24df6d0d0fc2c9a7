namespace Game.Data;

/// <summary>The table files of the downloaded patch data: the patcher's assets by table name (the bare name, as the patch bundles carry them).</summary>
public sealed class PatchTableSource : ITableSource
{
    private readonly IReadOnlyDictionary<string, byte[]> _assets;

    public PatchTableSource(IReadOnlyDictionary<string, byte[]> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _assets = assets;
    }

    public byte[]? Find(string name) => _assets.TryGetValue(name, out var bytes) ? bytes : null;

    public string Describe(string name) => "patch table " + name;
}
