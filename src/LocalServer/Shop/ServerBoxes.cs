using LocalServer.Account;

namespace LocalServer.Shop;

/// <summary>One closed box of a character's box inventory, as its row goes to the client.</summary>
public sealed record ServerBox(long Uid, int BoxType, string RewardId, int BoxLevel, int RewardType);

/// <summary>
/// A character's box inventory: the slots opened (the VIP rank's come on top, in the client), the
/// boxes held in the order they came, and the next box id.
/// </summary>
public sealed class ServerBoxes
{
    /// <summary>Slots one extension opens, and the most a character may open (the VIP rank's come on top).</summary>
    public const int ExtensionSlots = 6, MostSlots = 180;

    /// <summary>What a new character holds: a few boxes of each look, to open at once.</summary>
    public static readonly IReadOnlyList<(int BoxType, string RewardId, int RewardType)> StartingBoxes =
    [
        (0, "ERand:1:1", 0),
        (0, "ERand:2:2", 0),
        (1, "RW_BOX_EQUIP", 1),
        (2, "JWRand:1", 0),
        (0, "ERand:1:3", 0),
    ];

    public int OpenSlots { get; set; } = ServerHero.StartingBoxSlots;

    public long NextUid { get; set; } = 1;

    public List<ServerBox> Boxes { get; init; } = new();

    /// <summary>The inventory of a character that never changed it: the starting boxes.</summary>
    public static ServerBoxes Starting()
    {
        var boxes = new ServerBoxes();
        foreach (var (type, reward, rewardType) in StartingBoxes)
        {
            boxes.Add(type, reward, 1, rewardType);
        }

        return boxes;
    }

    public ServerBox Add(int boxType, string rewardId, int level, int rewardType)
    {
        var box = new ServerBox(NextUid++, boxType, rewardId, level, rewardType);
        Boxes.Add(box);
        return box;
    }

    public ServerBoxes Copy() => new() { OpenSlots = OpenSlots, NextUid = NextUid, Boxes = [.. Boxes] };
}
