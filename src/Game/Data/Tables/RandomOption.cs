using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>Four rolled option codes and their values; stored by its serializer but held by no table file.</summary>
[Table]
public sealed class RandomOption
{
    public int[] OptionIdx = new int[4];
    public float[] OptionValue = new float[4];
}
