namespace Game.Platform;

/// <summary>How the desktop stand-in answers a sign-in.</summary>
public enum SignInMode
{
    Succeed = 0,
    Cancel = 1,
    Fail = 2,
}
