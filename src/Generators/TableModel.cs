/*
 * Turns a class declaration and its attributes into plain data for writing table code, gathering
 * diagnostics for the declarations it refuses. Read is the entry: it takes the table attribute's
 * arguments, passes the public instance fields through ReadField, resolves the key with ReadKey
 * and, for a record with a table, runs CheckColumns. That order matters, since the key lookup and
 * the constructor test both need the complete field list. The key's type and expression are built
 * as C# text, ready to paste into generated source.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators;

/// <summary>One <c>[Table]</c> record declaration as the table generator reads it, with what it refuses.</summary>
internal sealed class TableModel
{
    /// <summary>
    /// ReadField matches attributes by full display name, so an attribute of the same short name in
    /// another namespace is ignored, and moving the real ones requires changing this prefix.
    /// </summary>
    private const string Format = "Game.Data.Format.";

    public string Namespace { get; private set; } = "";

    public string Record { get; private set; } = "";

    /// <summary>The table's file name; null for a record kept outside table files (a serializer only).</summary>
    public string? Table { get; private set; }

    public bool KeepFirst { get; private set; }

    /// <summary>The key's C# type; null for a list.</summary>
    public string? KeyType { get; private set; }

    /// <summary>The key from a read record (over <c>record</c> and <c>row</c>).</summary>
    public string KeyExpression { get; private set; } = "";

    /// <summary>The column(s) of the key, as a duplicate-key error names them.</summary>
    public string KeyColumns { get; private set; } = "";

    /// <summary>A text column the key is read from, read before the record's own columns.</summary>
    public string? KeyColumn { get; private set; }

    /// <summary>Whether the record is made without running its constructor (no field is set twice).</summary>
    public bool Uninitialized { get; private set; }

    /// <summary>The import's hand-written part declares its own <c>ReadRow</c>.</summary>
    public bool HandReadRow { get; private set; }

    /// <summary>The import's hand-written part declares its own <c>KeyOf</c>.</summary>
    public bool HandKeyOf { get; private set; }

    /// <summary>
    /// Holds the fields that are not stored too, because the constructor test in Read compares this
    /// count with the class's own.
    /// </summary>
    public List<FieldModel> Fields { get; } = [];

    public Location? Location { get; private set; }

    /// <summary>
    /// The name hides the Generators.Diagnostics class inside this type, which is why the
    /// descriptors are written with their namespace.
    /// </summary>
    public List<Diagnostic> Diagnostics { get; } = [];

    /// <summary>
    /// Filters again on each enumeration, so it reflects the fields read so far.
    /// </summary>
    public IEnumerable<FieldModel> Stored => Fields.Where(static f => f.Stored);

    /// <summary>
    /// Meaningful only once Table is set; a table "Item" gives "ItemImport".
    /// </summary>
    public string ImportName => Table + "Import";

    public static TableModel Read(GeneratorAttributeSyntaxContext ctx)
    {
        var type = (INamedTypeSymbol)ctx.TargetSymbol;
        // The node must be a class declaration: a struct or a C# record has another syntax type
        // and the cast would throw.
        var syntax = (ClassDeclarationSyntax)ctx.TargetNode;
        var attribute = ctx.Attributes[0];
        var m = new TableModel
        {
            Location = syntax.Identifier.GetLocation(),
            Namespace = type.ContainingNamespace.ToDisplayString(),
            Record = type.Name,
        };

        // Without exactly one argument Table stays null, and then ReadKey returns at once and the
        // column checks are skipped.
        if (attribute.ConstructorArguments.Length == 1)
        {
            m.Table = attribute.ConstructorArguments[0].Value as string;
        }

        // Kept aside until the fields are read, because it names fields that ReadKey must look up.
        string? key = null;
        foreach (var named in attribute.NamedArguments)
        {
            switch (named.Key)
            {
                case "Key":
                    key = named.Value.Value as string;
                    break;
                case "KeyColumn":
                    m.KeyColumn = named.Value.Value as string;
                    break;
                case "KeepFirst":
                    m.KeepFirst = named.Value.Value is true;
                    break;
            }
        }

        foreach (var member in type.GetMembers().OfType<IFieldSymbol>())
        {
            // The implicit check drops the backing fields that the compiler makes for
            // auto-properties.
            if (member.IsStatic || member.IsConst || member.DeclaredAccessibility != Accessibility.Public || member.IsImplicitlyDeclared)
            {
                continue;
            }

            m.ReadField(member);
        }

        // Made without its constructor only when every instance field is a public one known here.
        int instanceFields = type.GetMembers().OfType<IFieldSymbol>().Count(static f => !f.IsStatic && !f.IsConst);
        // Private and backing fields count here but are not in Fields, so one public field plus
        // one auto-property gives 2 against 1 and the constructor is kept. An unstored field's
        // initializer must be available as text, since skipping the constructor also skips that
        // assignment.
        m.Uninitialized = !type.InstanceConstructors.Any(static c => !c.IsImplicitlyDeclared)
            && instanceFields == m.Fields.Count
            && m.Fields.Where(static f => !f.Stored).All(static f => !f.HasInitializer || f.Initializer is not null);
        m.ReadKey(key);
        if (m.Table is not null)
        {
            // A null result means no such import class was found, which leaves both hand-written
            // flags false.
            var import = ctx.SemanticModel.Compilation.GetTypeByMetadataName("Game.Tools.Imports." + m.ImportName);
            m.HandReadRow = import?.GetMembers("ReadRow").Any() == true;
            m.HandKeyOf = import?.GetMembers("KeyOf").Any() == true;
            // A hand-written ReadRow lifts the column rules for the whole record.
            foreach (var f in m.Fields.Where(f => f.Stored && !m.HandReadRow))
            {
                m.CheckColumns(f);
            }
        }

        return m;
    }

    /// <summary>
    /// Starts from the defaults (the column is named after the field) and lets attributes override
    /// them. A field of a refused type is still added, so the count in Read stays right.
    /// </summary>
    private void ReadField(IFieldSymbol symbol)
    {
        var f = new FieldModel { Name = symbol.Name, Column = symbol.Name, Kind = KindOf(symbol.Type) ?? "", TypeName = symbol.Type.ToDisplayString() };
        foreach (var a in symbol.GetAttributes())
        {
            var args = a.ConstructorArguments;
            switch (a.AttributeClass?.ToDisplayString())
            {
                case Format + "NotStoredAttribute":
                    f.Stored = false;
                    break;
                case Format + "ColumnAttribute":
                    // Without a single text argument the column keeps the field's name, so the
                    // attribute can be used for AboveZero alone.
                    if (args.Length == 1 && args[0].Value is string column)
                    {
                        f.Column = column;
                    }

                    f.AboveZero = a.NamedArguments.Any(static n => n.Key == "AboveZero" && n.Value.Value is true);
                    break;
                case Format + "NumberedAttribute":
                    f.NumberedStem = args[0].Value as string;
                    // A value that is not an int becomes 0, which CheckColumns reports as too
                    // short.
                    f.NumberedLength = args[1].Value is int length ? length : 0;
                    break;
                case Format + "ColumnsAttribute":
                    // Blank entries are dropped: "a, b,,c" gives a, b and c. An empty list counts
                    // as no columns in CheckColumns.
                    f.Columns = ((args[0].Value as string) ?? "").Split(',').Select(static c => c.Trim()).Where(static c => c.Length > 0).ToList();
                    break;
                case Format + "GridAttribute":
                    f.GridFormat = args[0].Value as string;
                    f.GridRows = args[1].Value is int rows ? rows : 0;
                    f.GridColumns = args[2].Value is int columns ? columns : 0;
                    break;
                case Format + "ImportDefaultAttribute":
                    // Numbers, text and booleans become C# literals; an enum, type or array
                    // argument becomes the word default.
                    f.ImportDefault = args[0].Kind == TypedConstantKind.Primitive ? args[0].ToCSharpString() : "default";
                    break;
            }
        }

        var declarator = symbol.DeclaringSyntaxReferences.Select(static r => r.GetSyntax()).OfType<VariableDeclaratorSyntax>().FirstOrDefault();
        if (declarator?.Initializer is { } init)
        {
            f.HasInitializer = true;
            // Keeps the text of plain literals and of forms such as `null!`. A value such as `-1`
            // or `new()` is another kind of expression, so it leaves HasInitializer true with no
            // text.
            f.Initializer = init.Value is LiteralExpressionSyntax or PostfixUnaryExpressionSyntax { Operand: LiteralExpressionSyntax } ? init.Value.ToString() : null;
        }

        // The type matters only for stored fields; an unstored one may have any type.
        if (f.Stored && f.Kind.Length == 0)
        {
            Report(Generators.Diagnostics.TableFieldType, Record, f.Name, f.TypeName);
        }

        Fields.Add(f);
    }

    /// <summary>
    /// KeyColumn wins over a named key, and with neither the table is a list. KeyType also stays
    /// null after a reported error, so null alone does not prove a list.
    /// </summary>
    private void ReadKey(string? key)
    {
        if (Table is null)
        {
            return;
        }

        if (KeyColumn is not null)
        {
            KeyType = "string";
            KeyColumns = KeyColumn;
            KeyExpression = "row.Text(" + WebCommandGenerator.Literal(KeyColumn) + ")";
            return;
        }

        if (key is null)
        {
            return;
        }

        // A key without a brace is one field's name and keeps that field's own type, whereas a
        // pattern yields a string.
        if (key.IndexOf('{') < 0)
        {
            var field = Stored.FirstOrDefault(f => f.Name == key);
            if (field is null)
            {
                Report(Generators.Diagnostics.TableKeyField, Table, key, Record);
                return;
            }

            if (field.KeyType is null)
            {
                Report(Generators.Diagnostics.TableKeyType, Table, field.Name, field.TypeName);
                return;
            }

            KeyType = field.KeyType;
            KeyColumns = field.Column;
            KeyExpression = "record." + field.Name;
            return;
        }

        // "{a}_{b}": the named fields' values and the text between them.
        var text = new StringBuilder();
        var columns = new List<string>();
        int at = 0;
        // Each pass takes the text before one placeholder and the placeholder itself. For
        // "{a}_{b}" the first ends with at = 3, the second adds "_" and b and ends with at = 7,
        // the length.
        while (at < key.Length)
        {
            int open = key.IndexOf('{', at);
            int close = open < 0 ? -1 : key.IndexOf('}', open);
            // With no complete placeholder left, the rest is literal text, including an unclosed
            // brace.
            if (open < 0 || close < 0)
            {
                text.Append(Escape(key.Substring(at)));
                break;
            }

            text.Append(Escape(key.Substring(at, open - at)));
            string name = key.Substring(open + 1, close - open - 1);
            var field = Stored.FirstOrDefault(f => f.Name == name);
            if (field is null)
            {
                Report(Generators.Diagnostics.TableKeyField, Table, name, Record);
                return;
            }

            if (field.KeyType is null)
            {
                Report(Generators.Diagnostics.TableKeyType, Table, field.Name, field.TypeName);
                return;
            }

            text.Append("{record.").Append(field.Name).Append('}');
            columns.Add(field.Column);
            at = close + 1;
        }

        // Set after the loop, so a bad field name leaves no half-built key behind.
        KeyType = "string";
        KeyColumns = string.Join(", ", columns);
        // The invariant culture keeps formatted numbers independent of the machine's settings.
        // "{a}_{b}" ends up as the interpolated text {record.a}_{record.b}.
        KeyExpression = "string.Create(global::System.Globalization.CultureInfo.InvariantCulture, $\"" + text + "\")";
    }

    /// <summary>
    /// Makes sure array and grid fields say which cells they come from; an import default exempts a
    /// field. For arrays, a non-empty Columns list is enough, whatever the numbered settings hold.
    /// </summary>
    private void CheckColumns(FieldModel f)
    {
        if (f.ImportDefault is not null)
        {
            return;
        }

        if (f.IsArray)
        {
            if (f.Columns is { Count: > 0 })
            {
                return;
            }

            if (f.NumberedStem is null)
            {
                Report(Generators.Diagnostics.TableColumns, Record, f.Name, "an array field needs [Numbered(stem, length)] or [Columns(names)]");
            }
            else if (f.NumberedLength <= 0)
            {
                Report(Generators.Diagnostics.TableColumns, Record, f.Name, "a numbered column needs a length of at least 1");
            }
        }
        else if (f.IsGrid && (f.GridFormat is null || f.GridRows <= 0 || f.GridColumns <= 0))
        {
            Report(Generators.Diagnostics.TableColumns, Record, f.Name, "a two-dimensional field needs [Grid(format, rows, columns)] with both lengths at least 1");
        }
    }

    /// <summary>
    /// Null means the type is not supported. For example int[] gives "Int32Array", int[,] gives
    /// "Int32Grid" and a list of strings "StringList", while bool[] and float[,] give null.
    /// </summary>
    private static string? KindOf(ITypeSymbol type)
    {
        switch (type)
        {
            case IArrayTypeSymbol { Rank: 1 } array:
                return Scalar(array.ElementType) is { } element and not "Boolean" ? element + "Array" : null;
            case IArrayTypeSymbol { Rank: 2 } grid:
                return Scalar(grid.ElementType) is "Int32" or "String" ? Scalar(grid.ElementType) + "Grid" : null;
            case INamedTypeSymbol { IsGenericType: true } named
                when named.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>" && named.TypeArguments[0].SpecialType == SpecialType.System_String:
                return "StringList";
            default:
                return Scalar(type);
        }
    }

    /// <summary>
    /// Types outside these five, such as double, short or an enum, give null.
    /// </summary>
    private static string? Scalar(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Int32 => "Int32",
        SpecialType.System_Int64 => "Int64",
        SpecialType.System_Single => "Single",
        SpecialType.System_Boolean => "Boolean",
        SpecialType.System_String => "String",
        _ => null,
    };

    /// <summary>
    /// The text lands inside an interpolated string, where a single brace would open or close a
    /// hole, so x{y becomes x{{y.
    /// </summary>
    private static string Escape(string text)
    {
        string literal = SymbolDisplay.FormatLiteral(text, quote: false);
        return literal.Replace("{", "{{").Replace("}", "}}");
    }

    /// <summary>
    /// Every diagnostic points at the class name, even one about a field, so the arguments must
    /// identify the field.
    /// </summary>
    private void Report(DiagnosticDescriptor descriptor, params object?[] args) =>
        Diagnostics.Add(Diagnostic.Create(descriptor, Location, args));
}
