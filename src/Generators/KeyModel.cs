namespace Generators;

/// <summary>One key of a command: an argument (name and value word) or a provided key (a field reference).</summary>
internal sealed class KeyModel
{
    public bool IsArgument { get; set; }

    public string Name { get; set; } = "";

    public string Word { get; set; } = "";

    /// <summary>The provided key's field, as the generated code names it.</summary>
    public string Reference { get; set; } = "";

    /// <summary>A provided list of keys (a WebKey[] field).</summary>
    public bool IsArray { get; set; }
}
