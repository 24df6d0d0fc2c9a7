using System.Collections.Generic;

namespace Generators;

/// <summary>One public field of a table record: how the file stores it and which sheet columns fill it.</summary>
internal sealed class FieldModel
{
    public string Name { get; set; } = "";

    /// <summary>The value kind, named as the table writer's and reader's methods are (Int32, StringArray, ..).</summary>
    public string Kind { get; set; } = "";

    /// <summary>The field's C# type as declared, for messages.</summary>
    public string TypeName { get; set; } = "";

    public bool Stored { get; set; } = true;

    /// <summary>The sheet column of a single value.</summary>
    public string Column { get; set; } = "";

    public bool AboveZero { get; set; }

    /// <summary>The C# literal the import gives a field that no column fills.</summary>
    public string? ImportDefault { get; set; }

    public string? NumberedStem { get; set; }

    public int NumberedLength { get; set; }

    public List<string>? Columns { get; set; }

    public string? GridFormat { get; set; }

    public int GridRows { get; set; }

    public int GridColumns { get; set; }

    /// <summary>The initializer of an unstored field, as written, for a record made without its constructor.</summary>
    public string? Initializer { get; set; }

    public bool HasInitializer { get; set; }

    public bool IsArray => Kind.EndsWith("Array", System.StringComparison.Ordinal);

    public bool IsGrid => Kind.EndsWith("Grid", System.StringComparison.Ordinal);

    public bool IsReference => Kind is "String" or "StringList" || IsArray || IsGrid;

    /// <summary>The fewest bytes the value takes in a file.</summary>
    public int MinimumSize => Kind switch
    {
        "Int64" => 8,
        "Int32" or "Single" => 4,
        "Boolean" or "String" => 1,
        "StringList" => 5,
        _ => IsGrid ? 12 : 4,
    };

    /// <summary>The key's C# type, for a kind a key may have.</summary>
    public string? KeyType => Kind switch
    {
        "Int32" => "int",
        "Int64" => "long",
        "Single" => "float",
        "Boolean" => "bool",
        "String" => "string",
        _ => null,
    };
}
