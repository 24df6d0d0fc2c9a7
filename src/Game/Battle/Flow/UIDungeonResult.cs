namespace Game.Battle.Flow;

/// <summary>A dungeon result as a screen would show it; the battle flow does not fill it.</summary>
public sealed class UIDungeonResult
{
    public int rank;
    public int score;
    public string[]? add_goods;

    public void Init()
    {
        rank = 0;
        score = 0;
        add_goods = null;
    }
}
