/*
 * Pins the number of record serializers, table names and table imports, so adding or removing one
 * fails here until the counts are changed too.
 */
using Game.Data.Format;
using Game.Tools;

namespace Game.Tests.Data;

public sealed class SerializerFamilyTests
{
    [Fact]
    public void The_registry_holds_all_82_record_serializers_with_distinct_hashes_and_every_table_has_an_import()
    {
        // A record serializer is known by its name, the value type's name plus "Serializer";
        // others in the registry are left out of this count but not of the hash check over the
        // whole registry.
        var records = SerializerRegistry.All.Where(s => s.GetType().Name == s.ValueType.Name + "Serializer").ToList();

        Assert.Equal(82, records.Count);
        Assert.Equal(records.Count, records.Select(s => s.TypeHash).Distinct().Count());
        Assert.Equal(SerializerRegistry.All.Count, SerializerRegistry.All.Select(s => s.TypeHash).Distinct().Count());

        Assert.Equal(81, TableImportOrder.Names.Count);
        Assert.DoesNotContain(TableImportOrder.Names, name => TableImports.Find(name) is null);
        Assert.Equal(81, TableImports.All.Count);
    }
}
