namespace Game.Platform;

/// <summary>
/// The kind of player the game runs in, as the stores' code branches on it. The desktop is the
/// Android family: it buys through the Google face of the store, and it is not an editor.
/// </summary>
public enum E_RuntimePlatform
{
    Android = 0,
    IPhonePlayer = 1,
    WindowsEditor = 2,
    OSXEditor = 3,
    OSXPlayer = 4,
    WindowsPlayer = 5,
}
