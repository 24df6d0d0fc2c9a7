namespace Game.Platform;

/// <summary>The command-line words of the ad modes.</summary>
public static class AdModes
{
    public const string Help = "ask, finish, skip, fail, not-ready or silent";

    /// <summary>The mode a word names; null when it names none.</summary>
    public static AdMode? Parse(string? text) => text switch
    {
        "ask" => AdMode.Ask,
        "finish" => AdMode.Finish,
        "skip" => AdMode.Skip,
        "fail" => AdMode.Fail,
        "not-ready" => AdMode.NotReady,
        "silent" => AdMode.Silent,
        _ => null,
    };
}
