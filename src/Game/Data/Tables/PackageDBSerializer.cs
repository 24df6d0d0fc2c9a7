/*
 * Stores a package's fields in declaration order; ItemCount needs Int64Array because it is a long
 * array, while RewardCount and EventCount are 32-bit.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PackageDBSerializer : RecordSerializer<PackageDB>
{
    protected override void Fields(RecordFields f, PackageDB r)
    {
        f.String(ref r.GoodsId);
        f.String(ref r.Name);
        f.Int32(ref r.Cost);
        f.StringArray(ref r.Item);
        f.Int64Array(ref r.ItemCount);
        f.StringArray(ref r.Reward);
        f.Int32Array(ref r.RewardCount);
        f.String(ref r.Event);
        f.Int32(ref r.EventCount);
    }
}
