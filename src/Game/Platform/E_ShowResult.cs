namespace Game.Platform;

/// <summary>How a rewarded video ended.</summary>
public enum E_ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
