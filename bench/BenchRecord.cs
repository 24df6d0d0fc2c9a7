using Game.Data.Format;

namespace Bench;

/// <summary>A table record of about 100 bytes: the mix of texts and numbers that the game's records hold.</summary>
[Table]
public sealed class BenchRecord
{
    public string id = null!;
    public string name = null!;
    public string icon = null!;
    public string desc = null!;
    public int grade;
    public int type;
    public int level;
    public long cost;
    public float rate;
    public float cooltime;
    public int[] options = new int[4];
}
