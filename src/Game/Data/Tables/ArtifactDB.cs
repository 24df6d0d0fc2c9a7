using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An artifact record; stored by its serializer but held by no table file.</summary>
[Table]
public sealed class ArtifactDB
{
    public int nArtifactId;
    public string Name = null!;
    public string IconName = null!;
    public int Rate;
    public int Sec;
    public float Param1;
    public int Param2;
    public string Desc = null!;
}
