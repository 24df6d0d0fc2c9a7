namespace Engine.Resources;

/// <summary>An asset of a bundle that is not text: its kind as the bundle names it, and its bytes.</summary>
public sealed class BinaryAsset
{
    public BinaryAsset(string name, string kind, byte[] bytes)
    {
        Name = name;
        Kind = kind;
        Bytes = bytes;
    }

    public string Name { get; }

    public string Kind { get; }

    public byte[] Bytes { get; }

    public override string ToString() => $"{Kind} asset {Name} ({Bytes.Length} bytes)";
}
