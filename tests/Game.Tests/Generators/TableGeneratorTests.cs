/*
 * Checks the code generated from Table declarations: a serializer for the binary form and, when
 * the table is named, an import that reads sheet rows. Accepted declarations are compiled together
 * with the output, so text that looks right but does not build still fails. Refused declarations
 * must each give a single error with its own id.
 */
using Generators;

namespace Game.Tests.Generators;

public sealed class TableGeneratorTests
{
    /// <summary>
    /// The string ends in a file-scoped namespace, so a declaration appended to it lands in Probe,
    /// which is why the output refers to global::Probe.
    /// </summary>
    private const string Usings = "using System.Collections.Generic;\nusing Game.Data.Format;\nnamespace Probe;\n";

    [Fact]
    public void A_declaration_gives_its_serializer_and_its_import()
    {
        // The sample puts one field under each kind of column mapping, and a second table has
        // neither name nor key. Key = "{kind}_{level}" has to come out twice: as the column list
        // "kind, level" and as the interpolated string in KeyOf.
        var (diagnostics, generated, errors) = GeneratorRun.Compile(new TableGenerator(), Usings + """
            [Table("ProbeData", Key = "{kind}_{level}", KeepFirst = true)]
            public sealed class ProbeDB
            {
                public string kind = null!;
                public int level;
                [Column("data_name")] public string name = null!;
                [Numbered("cost", 2)] public long[] cost = new long[2];
                [Columns("hp_resist, mp_resist")] public int[] resist = new int[2];
                [Grid("set{0}_option_{1}", 2, 3)] public string[,] options = new string[2, 3];
                [NotStored] public int unused = 7;
                [NotStored] public string spare = null!;
                [Column(AboveZero = true)] public bool on;
                [ImportDefault("")] public string note = null!;
                public List<string> waves = [];
            }

            [Table]
            public sealed class LooseDB
            {
                public float rate;
            }
            """);

        Assert.True(diagnostics.IsEmpty, string.Join("\n", diagnostics));
        // Compile errors are shown with the generated text, since their positions mean little
        // without it.
        Assert.True(errors.Count == 0, string.Join("\n", errors) + "\n" + generated);
        // GetUninitializedObject runs no field initializers, so the reader must set the NotStored
        // fields itself: unused gets its 7 again and spare its null. MinimumSize is 33 for the
        // nine stored fields, so adding or retyping a stored field in the sample can change that
        // number.
        string[] expected =
        [
            "public sealed class ProbeDBSerializer : global::Game.Data.Format.TableSerializer<ProbeDB>",
            "public override int MinimumSize => 33;",
            "writer.WriteString(value.kind ?? throw NullField(\"kind\"));",
            "writer.WriteInt32(value.level);",
            "writer.WriteStringGrid(value.options ?? throw NullField(\"options\"));",
            "var r = (ProbeDB)global::System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(ProbeDB));",
            "r.unused = 7;",
            "r.spare = null!;",
            "r.cost = reader.ReadInt64Array();",
            "r.waves = reader.ReadStringList();",
            "public sealed partial class ProbeDataImport : global::Game.Tools.DictionaryTableImport<string, global::Probe.ProbeDB>",
            "private static readonly string[] s_costColumns = global::Game.Tools.SheetColumns.Numbered(\"cost\", 2);",
            "private static readonly string[] s_resistColumns = [\"hp_resist\", \"mp_resist\"];",
            ": base(\"ProbeData\")",
            "protected override string KeyColumn => \"kind, level\";",
            "protected override global::Game.Tools.DuplicateKeys Duplicates => global::Game.Tools.DuplicateKeys.KeepFirst;",
            "name = row.Text(\"data_name\"),",
            "cost = row.Longs(s_costColumns),",
            "options = row.TextGrid(2, 3, static (r, c) => string.Format(global::System.Globalization.CultureInfo.InvariantCulture, \"set{0}_option_{1}\", r, c)),",
            "on = row.FlagAboveZero(\"on\"),",
            "note = \"\",",
            "waves = row.TextList(\"waves\"),",
            "protected override string KeyOf(global::Game.Tools.SheetRow row, global::Probe.ProbeDB record) => string.Create(global::System.Globalization.CultureInfo.InvariantCulture, $\"{record.kind}_{record.level}\");",
            "public sealed class LooseDBSerializer : global::Game.Data.Format.TableSerializer<LooseDB>",
        ];
        // Lines are matched whole but without regard to order or indentation, so moving generated
        // members around does not break the test.
        var lines = generated.Split('\n').Select(static l => l.Trim()).ToHashSet();
        Assert.All(expected, line => Assert.True(lines.Contains(line), line + "\n" + generated));
        // A NotStored field is neither written nor imported, although the reader still assigns it.
        Assert.DoesNotContain("value.unused", generated);
        Assert.DoesNotContain("unused = row", generated);
        // LooseDB gives no table name, so it gets a serializer but no import.
        Assert.DoesNotContain("LooseDBImport", generated);
    }

    [Fact]
    public void A_hand_written_part_of_an_import_keeps_its_own_row_reading()
    {
        // Usings is not prepended here because its file-scoped namespace cannot be combined with
        // the two block namespaces. The hand-written part has to sit in Game.Tools.Imports under
        // the name ProbeDataImport, or it would not join the generated class. Its ReadRow also
        // lets slots go without a column mapping, which otherwise ends in GEN105, as the names row
        // in Refused shows.
        var (diagnostics, generated, errors) = GeneratorRun.Compile(new TableGenerator(), """
            using Game.Data.Format;

            namespace Probe
            {
                [Table("ProbeData", Key = "id")]
                public sealed class ProbeDB
                {
                    public string id = null!;
                    public int[] slots = new int[3];
                }
            }

            namespace Game.Tools.Imports
            {
                public sealed partial class ProbeDataImport
                {
                    protected override global::Probe.ProbeDB ReadRow(global::Game.Tools.SheetRow row) => new() { id = row.Text("id") };
                }
            }
            """);

        Assert.True(diagnostics.IsEmpty, string.Join("\n", diagnostics));
        Assert.True(errors.Count == 0, string.Join("\n", errors) + "\n" + generated);
        // A second ReadRow would clash with the hand-written one, so the generator must leave it
        // out while still supplying KeyOf.
        Assert.DoesNotContain("ReadRow", generated);
        Assert.Contains("KeyOf(global::Game.Tools.SheetRow row, global::Probe.ProbeDB record) => record.id;", generated);
    }

    /// <summary>
    /// Each row breaks one rule: a key on an array field (GEN101), an unsupported field type
    /// (GEN102), a key part without a field, here level (GEN103), and a table name used twice
    /// (GEN104). The three GEN105 rows are arrays whose columns cannot be worked out: a count of 0,
    /// no mapping at all, and a two-dimensional array without Grid.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "GEN101", """[Table("A", Key = "ids")] public sealed class Bad { [Numbered("id", 2)] public int[] ids = new int[2]; }""" },
        { "GEN102", """[Table] public sealed class Bad { public double rate; }""" },
        { "GEN103", """[Table("A", Key = "{id}_{level}")] public sealed class Bad { public string id = ""; }""" },
        { "GEN104", """[Table("A", Key = "id")] public sealed class Good { public int id; } [Table("A", Key = "id")] public sealed class Bad { public int id; }""" },
        { "GEN105", """[Table("A")] public sealed class Bad { [Numbered("cost", 0)] public int[] cost = []; }""" },
        { "GEN105", """[Table("A")] public sealed class Bad { public string[] names = []; }""" },
        { "GEN105", """[Table("A")] public sealed class Bad { public int[,] grid = new int[1, 1]; }""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_declaration_the_generator_cannot_serve_is_a_compile_error(string id, string declaration)
    {
        var (diagnostics, generated) = GeneratorRun.Run(new TableGenerator(), Usings + declaration);

        // Exactly one diagnostic is allowed, so a mistake must not set off follow-up errors.
        var error = Assert.Single(diagnostics);
        Assert.Equal(id, error.Id);
        Assert.Equal(Microsoft.CodeAnalysis.DiagnosticSeverity.Error, error.Severity);
        // Only the serializer of Bad has to be missing, since the GEN104 row also declares a valid
        // Good.
        Assert.DoesNotContain("BadSerializer", generated);
    }
}
