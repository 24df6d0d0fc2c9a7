namespace LocalServer.Shop;

/// <summary>What a character holds of the offers around the shop: its monthly passes, its beginner gifts and its ad game-speed seconds.</summary>
public sealed class ServerOffer
{
    /// <summary>The beginner gift event's end, Unix seconds; 0 before the character's first login.</summary>
    public long GiftEnd { get; set; }

    /// <summary>The gifts' state string: "id=state" entries joined by "/", 1 for claimed.</summary>
    public string GiftState { get; set; } = string.Empty;

    /// <summary>The ad game-speed seconds the client sent last.</summary>
    public int AdGameSpeedTime { get; set; }

    /// <summary>Each monthly pass held: its end (Unix seconds) and the server day whose reward it took (-1 for none).</summary>
    public Dictionary<string, (long ExpireAt, long ClaimedDay)> Passes { get; } = new(StringComparer.Ordinal);

    public ServerOffer Copy()
    {
        var copy = new ServerOffer { GiftEnd = GiftEnd, GiftState = GiftState, AdGameSpeedTime = AdGameSpeedTime };
        foreach (var (id, pass) in Passes)
        {
            copy.Passes[id] = pass;
        }

        return copy;
    }

    public void Take(ServerOffer from)
    {
        (GiftEnd, GiftState, AdGameSpeedTime) = (from.GiftEnd, from.GiftState, from.AdGameSpeedTime);
        Passes.Clear();
        foreach (var (id, pass) in from.Passes)
        {
            Passes[id] = pass;
        }
    }
}
