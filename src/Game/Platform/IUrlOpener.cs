namespace Game.Platform;

/// <summary>Opens an address in the device's browser or mail application.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
