namespace Game.Account;

/// <summary>The account's progress in one collection of the collection book.</summary>
public sealed class CollectEquiptData
{
    public const int Pieces = 5;

    /// <summary>The collected count of each of the collection's piece positions.</summary>
    public int[] nCollected = new int[Pieces];

    /// <summary>How many reward steps have been taken, 0 to 10.</summary>
    public int received_reward_count;
}
