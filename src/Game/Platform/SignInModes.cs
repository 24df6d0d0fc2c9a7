namespace Game.Platform;

/// <summary>The command-line words of the sign-in modes.</summary>
public static class SignInModes
{
    public const string Help = "ask, succeed, cancel, fail or silent";

    /// <summary>The mode a word names; null when it names none.</summary>
    public static SignInMode? Parse(string? text) => text switch
    {
        "ask" => SignInMode.Ask,
        "succeed" => SignInMode.Succeed,
        "cancel" => SignInMode.Cancel,
        "fail" => SignInMode.Fail,
        "silent" => SignInMode.Silent,
        _ => null,
    };
}
