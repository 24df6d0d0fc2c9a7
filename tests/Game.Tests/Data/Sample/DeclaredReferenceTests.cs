/*
 * Uses reflection to make one test case per field that declares a reference, then breaks that
 * field in the first row of its table and expects the check to report it. Declared hands the
 * theory plain names, Tables leads from a name back to the property and its record type, and
 * FirstRow gives the row's label and the record to change. A case asks the fixture for a new table
 * set before it writes to a record.
 */
using System.Collections;
using System.Reflection;
using Game.Data.Format;
using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>
/// Every reference declared on a record field (<see cref="RefersToAttribute"/>) is walked by the
/// importer's reference check: a value naming nothing in the first row of its table is reported by
/// table, row and column.
/// </summary>
public sealed class DeclaredReferenceTests : IClassFixture<SampleTables>
{
    private const string Nowhere = "NOWHERE_AT_ALL";

    private readonly SampleTables _tables;

    public DeclaredReferenceTests(SampleTables tables)
    {
        _tables = tables;
    }

    // The tables the check reads, by the record's table name.
    private static IEnumerable<(PropertyInfo Table, Type Record)> Tables() =>
        typeof(TableReferences).GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Where(static p => p.PropertyType.IsGenericType)
            .Select(static p => (p, p.PropertyType.GetGenericArguments()[^1]))
            .Where(static t => t.Item2.GetCustomAttribute<TableAttribute>() is not null);

    public static TheoryData<string, string> Declared()
    {
        var data = new TheoryData<string, string>();
        foreach (var (_, record) in Tables())
        {
            foreach (var field in record.GetFields().Where(static f => f.GetCustomAttribute<RefersToAttribute>() is not null))
            {
                // The C# field name goes into the case, not the column name, because the test
                // finds the field again with GetField.
                data.Add(record.GetCustomAttribute<TableAttribute>()!.Name!, field.Name);
            }
        }

        return data;
    }

    [Fact]
    public void The_declared_references_cover_the_tables_they_were_written_for()
    {
        // A floor on the count catches a reflection filter that has stopped matching, which would
        // otherwise just yield fewer cases.
        Assert.True(Declared().Count() > 100, "the plain references are declared on their fields");
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public void A_declared_reference_naming_nothing_is_reported_by_table_row_and_column(string table, string fieldName)
    {
        var data = new TableReferences(_tables.Set);
        // Single throws if two properties hold records of the same table name, so a case can't
        // silently test the wrong table.
        var (property, record) = Tables().Single(t => t.Record.GetCustomAttribute<TableAttribute>()!.Name == table);
        var field = record.GetField(fieldName)!;
        var (row, value) = FirstRow(property.GetValue(data)!);
        string column = field.GetCustomAttribute<ColumnAttribute>()?.Name ?? field.Name;
        switch (field.GetValue(value))
        {
            case string:
                field.SetValue(value, Nowhere);
                break;
            case List<string> list:
                // Inserting works on an empty list too; an array can't grow, so the next case
                // needs an element to overwrite.
                list.Insert(0, Nowhere);
                column += "[0]";
                break;
            case string[] array:
                Assert.NotEmpty(array);
                array[0] = Nowhere;
                column += "[0]";
                break;
            default:
                Assert.Fail($"{table}.{fieldName} is not a text or a list of texts");
                break;
        }

        string target = field.GetCustomAttribute<RefersToAttribute>()!.Target;
        // Contains rather than Equal, since one bad value may also trip further rules.
        Assert.Contains($"{table} {row} {column}: \"{Nowhere}\" is not a key of {target}", data.Check().Broken);
    }

    private static (object Row, object Record) FirstRow(object table)
    {
        // A keyed table labels its row by key, a list by position counted from 1. The record must
        // be a reference type, or the change would land in a boxed copy and not in the table.
        if (table is IDictionary rows)
        {
            var first = rows.GetEnumerator();
            first.MoveNext();
            return (first.Key, first.Value!);
        }

        return (1, ((IList)table)[0]!);
    }
}
