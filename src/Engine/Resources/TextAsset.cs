/*
 * Keeps an asset's bytes and decodes them on the first read of the text, then holds that string,
 * so later changes to the array don't show in it.
 */
using System.Text;

namespace Engine.Resources;

/// <summary>A text or binary file asset (table files, settings texts); its text is read as UTF-8.</summary>
public sealed class TextAsset
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text))
    {
        // Kept as given, so Text returns it without decoding.
        _text = text;
    }

    public string Name { get; }

    public byte[] Bytes { get; }

    public string Text => _text ??= DecodeText(Bytes);

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep a byte order mark as a leading U+FEFF; EF BB BF 41 must give "A".
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"TextAsset {Name} ({Bytes.Length} bytes)";
}
