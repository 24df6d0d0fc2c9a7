namespace LocalServer.Companions;

/// <summary>
/// One companion a character holds: its unique id, its unit id and what the companion screens
/// change (rank, lock, the four rolls in ten-thousandths of their range, the reforges made and a
/// roll waiting for the player's choice). Changed by copy (<c>with</c>), so a refused change leaves
/// the held record as it was.
/// </summary>
public sealed record ServerCompanion(long Uid, string UnitId)
{
    /// <summary>No roll waiting.</summary>
    public const string None = "~";

    /// <summary>A new companion's rolls: the middle of every range.</summary>
    public const int MiddleRoll = 5000;

    public int Rank { get; init; } = 1;

    /// <summary>1 while the player keeps the companion locked.</summary>
    public int Lock { get; init; }

    public int Attack { get; init; } = MiddleRoll;

    public int AttackDelay { get; init; } = MiddleRoll;

    public int Defense { get; init; } = MiddleRoll;

    public int Health { get; init; } = MiddleRoll;

    public int ReforgeCount { get; init; }

    /// <summary>"attack:delay:defence:health" of a paid roll not yet taken or dropped.</summary>
    public string WaitReforge { get; init; } = None;
}
