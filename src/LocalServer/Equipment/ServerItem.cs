namespace LocalServer.Equipment;

/// <summary>
/// One item a character holds: its unique id, its equipment id and the whole record the screens
/// read (grade, rarity, level, lock, options, jewel sockets and pending reforge). Changed by copy
/// (<c>with</c>) so a refused change leaves the held record as it was.
/// </summary>
public sealed record ServerItem(long Uid, string ItemId)
{
    /// <summary>
    /// A new piece as mail or a crafting event gives it: the grade and rarity of its table row (grade 1
    /// without one), its rarity experience where that rarity begins, so its name and grade agree.
    /// </summary>
    public static ServerItem Given(Game.Data.GameData? gd, long uid, string id)
    {
        var row = gd?.GetEquipDB(id);
        int grade = row?.common_grade ?? 1, rarity = row?.rarity ?? 0;
        return new ServerItem(uid, id) { Grade = grade, Rarity = rarity, RarityExp = gd?.GetEquipGradeInfoDB(grade, rarity)?.need_exp ?? 0 };
    }

    /// <summary>An empty socket, option list or pending reforge.</summary>
    public const string None = "~";

    /// <summary>An open socket without a jewel.</summary>
    public const string OpenSocket = "h";

    /// <summary>The number of jewel sockets of a record.</summary>
    public const int SocketCount = 5;

    public int Grade { get; init; } = 1;

    public int Level { get; init; } = 1;

    public int InitValue { get; init; }

    /// <summary>1 while the player keeps the piece locked.</summary>
    public int Lock { get; init; }

    public int Rarity { get; init; }

    public long RarityExp { get; init; }

    public int FailCount { get; init; }

    public string DefaultOptions { get; init; } = None;

    public string UniqueOptions { get; init; } = None;

    /// <summary>The five sockets, "/" after each ("~" for an empty one).</summary>
    public string Sockets { get; init; } = string.Concat(Enumerable.Repeat(None + "/", SocketCount));

    /// <summary>The option position reforged, fixed by the first roll; -1 before it.</summary>
    public int ReforgeTarget { get; init; } = -1;

    public int ReforgeCount { get; init; }

    public string WaitReforge { get; init; } = None;

    public int State { get; init; }

    /// <summary>The socket at <paramref name="index"/> (0..4).</summary>
    public string Socket(int index)
    {
        string[] parts = Sockets.Split('/');
        return index < parts.Length && parts[index].Length > 0 ? parts[index] : None;
    }
}
