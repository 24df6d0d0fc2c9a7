namespace Game.Bridges;

/// <summary>The analytics bridge: no service stands behind it, and nothing calls its senders.</summary>
public sealed class BHAnalytics : Singleton<BHAnalytics>
{
    public bool bInit;

    protected override void InitData() => bInit = true;

    public void Send_rebirth()
    {
    }

    public void Send_dungeon(string dungeon_id, int dungeon_level)
    {
    }
}
