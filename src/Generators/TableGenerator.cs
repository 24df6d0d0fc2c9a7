using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators;

/// <summary>
/// Writes each table record's serializer and sheet import from its one declaration (a <c>[Table]</c>
/// record class), and, in the game assembly, the lists of every serializer and import that the
/// serializer registry and the importer start from (no reflection scan).
/// </summary>
[Generator]
public sealed class TableGenerator : IIncrementalGenerator
{
    private const string Attribute = "Game.Data.Format.TableAttribute";
    private const string Fmt = "global::Game.Data.Format.";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var tables = context.SyntaxProvider.ForAttributeWithMetadataName(
            Attribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (ctx, _) => TableModel.Read(ctx)).Collect();

        // Hand-written serializers and imports, listed with the generated ones.
        var written = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
            static (ctx, _) => HandWritten(ctx)).Where(static s => s is not null).Collect();

        var registry = context.CompilationProvider.Select(static (c, _) =>
            c.GetTypeByMetadataName("Game.Data.Format.SerializerRegistry")?.DeclaringSyntaxReferences.Length > 0);

        context.RegisterSourceOutput(tables.Combine(written).Combine(registry), static (spc, input) =>
            Emit(spc, input.Left.Left, input.Left.Right!, input.Right));
    }

    private static string? HandWritten(GeneratorSyntaxContext ctx)
    {
        if (ctx.SemanticModel.GetDeclaredSymbol(ctx.Node) is not INamedTypeSymbol { IsAbstract: false, IsGenericType: false } type
            || !type.InstanceConstructors.Any(static c => c.Parameters.Length == 0 && c.DeclaredAccessibility == Accessibility.Public))
        {
            return null;
        }

        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            string name = t.OriginalDefinition.ToDisplayString();
            if (name == "Game.Data.Format.RecordSerializer<T>")
            {
                return "S" + type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            }

            if (name == "Game.Tools.TableImport")
            {
                return "I" + type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
            }
        }

        return null;
    }

    private static void Emit(SourceProductionContext spc, ImmutableArray<TableModel> tables, ImmutableArray<string?> written, bool registry)
    {
        var byName = new Dictionary<string, TableModel>(StringComparer.Ordinal);
        var good = new List<TableModel>();
        foreach (var t in tables)
        {
            bool ok = t.Diagnostics.Count == 0;
            foreach (var d in t.Diagnostics)
            {
                spc.ReportDiagnostic(d);
            }

            if (t.Table is { } name)
            {
                if (byName.TryGetValue(name, out var other))
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.TableDuplicate, t.Location, name, other.Record, t.Record));
                    ok = false;
                }
                else
                {
                    byName.Add(name, t);
                }
            }

            if (ok)
            {
                good.Add(t);
            }
        }

        foreach (var t in good)
        {
            spc.AddSource(t.Record + "Serializer.g.cs", EmitSerializer(t));
            if (t.Table is not null)
            {
                spc.AddSource(t.ImportName + ".g.cs", EmitImport(t));
            }
        }

        if (registry)
        {
            var serializers = good.Select(static t => "global::" + t.Namespace + "." + t.Record + "Serializer")
                .Concat(written.Where(static w => w![0] == 'S').Select(static w => w!.Substring(1)))
                .OrderBy(static s => s, StringComparer.Ordinal);
            var imports = good.Where(static t => t.Table is not null).Select(static t => "global::Game.Tools.Imports." + t.ImportName)
                .Concat(written.Where(static w => w![0] == 'I').Select(static w => w!.Substring(1)))
                .OrderBy(static s => s, StringComparer.Ordinal);
            spc.AddSource("SerializerRegistry.Records.g.cs", EmitList("Game.Data.Format", "SerializerRegistry", "TableSerializer", "RecordSerializers", serializers));
            spc.AddSource("TableImports.All.g.cs", EmitList("Game.Tools", "TableImports", "TableImport", "Declared", imports));
        }
    }

    private static string EmitSerializer(TableModel t)
    {
        var sb = Header(t.Namespace);
        string record = t.Record;
        sb.AppendLine("/// <summary>The table serializer of <see cref=\"" + record + "\"/>, generated from its declaration.</summary>");
        sb.AppendLine("public sealed class " + record + "Serializer : " + Fmt + "TableSerializer<" + record + ">");
        sb.AppendLine("{");
        sb.AppendLine("    public " + record + "Serializer()");
        sb.AppendLine("        : base(" + WebCommandGenerator.Literal(record) + ")");
        sb.AppendLine("    {");
        sb.AppendLine("    }");
        sb.AppendLine();
        sb.AppendLine("    public override int MinimumSize => " + t.Stored.Sum(static f => f.MinimumSize) + ";");
        sb.AppendLine();
        sb.AppendLine("    public override void Write(" + record + " value, " + Fmt + "TableWriter writer)");
        sb.AppendLine("    {");
        sb.AppendLine("        if (value is null)");
        sb.AppendLine("        {");
        sb.AppendLine("            throw NullRecord();");
        sb.AppendLine("        }");
        sb.AppendLine();
        foreach (var f in t.Stored)
        {
            string v = "value." + f.Name;
            if (f.IsReference)
            {
                v += " ?? throw NullField(" + WebCommandGenerator.Literal(f.Name) + ")";
            }

            sb.AppendLine("        writer.Write" + f.Kind + "(" + v + ");");
        }

        sb.AppendLine("    }");
        sb.AppendLine();
        sb.AppendLine("    public override " + record + " Read(" + Fmt + "TableReader reader)");
        sb.AppendLine("    {");
        if (t.Uninitialized)
        {
            // Every field is set below, so the constructor's arrays would only be thrown away.
            sb.AppendLine("        var r = (" + record + ")global::System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(" + record + "));");
            foreach (var f in t.Fields.Where(static f => !f.Stored && f.Initializer is not null))
            {
                sb.AppendLine("        r." + f.Name + " = " + f.Initializer + ";");
            }
        }
        else
        {
            sb.AppendLine("        var r = new " + record + "();");
        }

        foreach (var f in t.Stored)
        {
            sb.AppendLine("        r." + f.Name + " = reader.Read" + f.Kind + "();");
        }

        sb.AppendLine("        return r;");
        sb.AppendLine("    }");
        sb.AppendLine("}");
        return sb.ToString();
    }

    private static string EmitImport(TableModel t)
    {
        var sb = Header("Game.Tools.Imports");
        string record = "global::" + t.Namespace + "." + t.Record;
        string baseType = t.KeyType is { } key
            ? "global::Game.Tools.DictionaryTableImport<" + key + ", " + record + ">"
            : "global::Game.Tools.ListTableImport<" + record + ">";
        sb.AppendLine("/// <summary>The sheet import of table \"" + t.Table + "\", generated from the declaration of <see cref=\"" + record + "\"/>.</summary>");
        sb.AppendLine("public sealed partial class " + t.ImportName + " : " + baseType);
        sb.AppendLine("{");
        var columnLists = new List<string>();
        if (!t.HandReadRow)
        {
            foreach (var f in t.Stored.Where(static f => f.IsArray && f.ImportDefault is null))
            {
                string names = f.Columns is { Count: > 0 } list
                    ? "[" + string.Join(", ", list.Select(WebCommandGenerator.Literal)) + "]"
                    : f.NumberedStem!.Contains("{0}")
                        ? "global::Game.Tools.SheetColumns.Format(" + WebCommandGenerator.Literal(f.NumberedStem!) + ", " + f.NumberedLength + ")"
                        : "global::Game.Tools.SheetColumns.Numbered(" + WebCommandGenerator.Literal(f.NumberedStem!) + ", " + f.NumberedLength + ")";
                columnLists.Add("    private static readonly string[] s_" + f.Name + "Columns = " + names + ";");
            }
        }

        foreach (var line in columnLists)
        {
            sb.AppendLine(line);
        }

        if (columnLists.Count > 0)
        {
            sb.AppendLine();
        }

        sb.AppendLine("    public " + t.ImportName + "()");
        sb.AppendLine("        : base(" + WebCommandGenerator.Literal(t.Table!) + ")");
        sb.AppendLine("    {");
        sb.AppendLine("    }");
        if (t.KeyType is not null)
        {
            sb.AppendLine();
            sb.AppendLine("    protected override string KeyColumn => " + WebCommandGenerator.Literal(t.KeyColumns) + ";");
            if (t.KeepFirst)
            {
                sb.AppendLine();
                sb.AppendLine("    protected override global::Game.Tools.DuplicateKeys Duplicates => global::Game.Tools.DuplicateKeys.KeepFirst;");
            }
        }

        if (!t.HandReadRow)
        {
            sb.AppendLine();
            sb.AppendLine("    protected override " + record + " ReadRow(global::Game.Tools.SheetRow row)");
            sb.AppendLine("    {");
            if (t.KeyColumn is not null)
            {
                // The key column is read with the others so that a bad one stops the run at its row.
                sb.AppendLine("        row.Text(" + WebCommandGenerator.Literal(t.KeyColumn) + ");");
            }

            sb.AppendLine("        return new " + record);
            sb.AppendLine("        {");
            foreach (var f in t.Stored)
            {
                sb.AppendLine("            " + f.Name + " = " + ReadCell(f) + ",");
            }

            sb.AppendLine("        };");
            sb.AppendLine("    }");
        }

        if (t.KeyType is not null && !t.HandKeyOf)
        {
            sb.AppendLine();
            sb.AppendLine("    protected override " + t.KeyType + " KeyOf(global::Game.Tools.SheetRow row, " + record + " record) => " + t.KeyExpression + ";");
        }

        sb.AppendLine("}");
        return sb.ToString();
    }

    private static string ReadCell(FieldModel f)
    {
        if (f.ImportDefault is { } value)
        {
            return value;
        }

        string column = WebCommandGenerator.Literal(f.Column);
        if (f.IsArray)
        {
            string method = f.Kind switch
            {
                "Int32Array" => "Ints",
                "Int64Array" => "Longs",
                "SingleArray" => "Floats",
                _ => "Texts",
            };
            return "row." + method + "(s_" + f.Name + "Columns)";
        }

        if (f.IsGrid)
        {
            string method = f.Kind == "Int32Grid" ? "IntGrid" : "TextGrid";
            return "row." + method + "(" + f.GridRows + ", " + f.GridColumns + ", static (r, c) => string.Format(global::System.Globalization.CultureInfo.InvariantCulture, "
                + WebCommandGenerator.Literal(f.GridFormat!) + ", r, c))";
        }

        return f.Kind switch
        {
            "Int32" => "row.Int(" + column + ")",
            "Int64" => "row.Long(" + column + ")",
            "Single" => "row.Float(" + column + ")",
            "Boolean" => (f.AboveZero ? "row.FlagAboveZero(" : "row.Flag(") + column + ")",
            "StringList" => "row.TextList(" + column + ")",
            _ => "row.Text(" + column + ")",
        };
    }

    private static string EmitList(string ns, string host, string item, string method, IEnumerable<string> types)
    {
        var sb = Header(ns);
        sb.AppendLine("public static partial class " + host);
        sb.AppendLine("{");
        sb.AppendLine("    private static partial " + item + "[] " + method + "() =>");
        sb.AppendLine("    [");
        foreach (var type in types)
        {
            sb.AppendLine("        new " + type + "(),");
        }

        sb.AppendLine("    ];");
        sb.AppendLine("}");
        return sb.ToString();
    }

    private static StringBuilder Header(string ns)
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/> by the table generator from the [Table] record declarations.");
        sb.AppendLine("#nullable enable");
        sb.AppendLine("namespace " + ns + ";");
        sb.AppendLine();
        return sb;
    }
}
