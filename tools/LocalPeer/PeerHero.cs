namespace LocalPeer;

/// <summary>The holdings of one character; a new character starts at level 1 with a few sample items.</summary>
public sealed class PeerHero
{
    /// <summary>Equipment ids of the sample table a new character starts with.</summary>
    public static readonly IReadOnlyList<string> StartingItems = ["EQ_sword_01", "EQ_bow_01", "EQ_staff_01"];

    public PeerHero()
    {
        for (int i = 0; i < StartingItems.Count; i++)
        {
            Items.Add(new PeerItem(i + 1, StartingItems[i]));
        }
    }

    public int Level { get; set; } = 1;

    public long Exp { get; set; }

    public long Gold { get; set; }

    public List<PeerItem> Items { get; } = new();
}
