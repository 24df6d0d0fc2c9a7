/*
 * Lists the stored fields of SampleRecord in one fixed order, each passed by ref so that the same
 * list can serve for reading a value and for replacing it.
 */
using Game.Data.Format;

namespace Game.Tests.Data;

public sealed class SampleRecordSerializer : RecordSerializer<SampleRecord>
{
    protected override void Fields(RecordFields f, SampleRecord r)
    {
        f.Int32(ref r.id);
        f.Int64(ref r.amount);
        f.Single(ref r.rate);
        f.Boolean(ref r.enabled);
        f.String(ref r.name);
        f.Int32Array(ref r.levels);
        f.Int64Array(ref r.costs);
        f.SingleArray(ref r.weights);
        f.StringArray(ref r.icons);
        f.Int32Grid(ref r.grid);
        f.StringGrid(ref r.labels);
        f.StringList(ref r.tags);
    }
}
