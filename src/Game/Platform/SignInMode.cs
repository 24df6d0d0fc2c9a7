namespace Game.Platform;

/// <summary>
/// How the desktop stand-in answers a sign-in: ask (our sign-in dialog, the default), succeed,
/// cancel, fail, or silent (never answers).
/// </summary>
public enum SignInMode
{
    Succeed = 0,
    Cancel = 1,
    Fail = 2,
    Ask = 3,
    Silent = 4,
}
