namespace Game.Platform;

/// <summary>The platform sign-in services the title offers beside the guest login.</summary>
public enum E_SignInKind
{
    GOOGLE = 0,
    FACEBOOK = 1,
    GAMECENTER = 2,
}
