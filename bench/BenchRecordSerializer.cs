/*
 * Hands BenchRecord's fields by reference to RecordFields in declaration order; a field added to
 * the record must be listed here too or it is skipped.
 */
using Game.Data.Format;

namespace Bench;

public sealed class BenchRecordSerializer : RecordSerializer<BenchRecord>
{
    protected override void Fields(RecordFields f, BenchRecord r)
    {
        f.String(ref r.id);
        f.String(ref r.name);
        f.String(ref r.icon);
        f.String(ref r.desc);
        f.Int32(ref r.grade);
        f.Int32(ref r.type);
        f.Int32(ref r.level);
        f.Int64(ref r.cost);
        f.Single(ref r.rate);
        f.Single(ref r.cooltime);
        f.Int32Array(ref r.options);
    }
}
