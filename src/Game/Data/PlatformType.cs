namespace Game.Data;

/// <summary>The store and region edition of the build.</summary>
public enum PlatformType
{
    GOOGLE = 0,
    ONESTORE = 1,
    IOS = 2,
    IOS_BETA = 3,
    GOOGLE_GLOBAL = 4,
    IOS_GLOBAL = 5,
}
