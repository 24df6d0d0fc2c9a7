namespace Game.Tools;

/// <summary>What a dictionary table does with a second row of a key it already holds.</summary>
public enum DuplicateKeys
{
    /// <summary>The run stops at that row.</summary>
    StopRun,

    /// <summary>The later row is reported and dropped; the first row with a key wins.</summary>
    KeepFirst,
}
