namespace Game.Platform;

/// <summary>
/// The desktop's share: the picture onto the clipboard (as image/png) and a copy in the user's
/// pictures folder, when there is one; the player is told the copy's path.
/// </summary>
public sealed class DesktopShareService : IShareService
{
    /// <summary>The user's pictures folder; null when the system names none.</summary>
    public Func<string?> PicturesFolder { get; set; } = static () => null;

    public string Share(string file, string text)
    {
        byte[] png = File.ReadAllBytes(file);
        PlatformServices.Clipboard.SetImage(png);
        if (PicturesFolder() is not { Length: > 0 } folder)
        {
            return "The picture is on the clipboard.";
        }

        Directory.CreateDirectory(folder);
        string copy = Path.Combine(folder, Path.GetFileName(file));
        File.Copy(file, copy, overwrite: true);
        return "The picture is on the clipboard and saved as " + copy;
    }
}
