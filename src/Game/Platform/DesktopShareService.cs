using System.Globalization;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The desktop's share: the picture onto the clipboard (as image/png) and a copy in the user's
/// pictures folder, when there is one; the player is told what happened: where the picture is,
/// or that the clipboard could not take it. Keeping a picture copies it there alone and says where.
/// </summary>
public sealed class DesktopShareService : IShareService
{
    public const string ClipboardText = "TXT_IMAGE_SHARE_CLIPBOARD";
    public const string ClipboardSavedText = "TXT_IMAGE_SHARE_CLIPBOARD_SAVED";
    public const string SavedText = "TXT_IMAGE_SHARE_SAVED";
    public const string FailedText = "TXT_IMAGE_SHARE_FAILED";
    public const string KeptText = "TXT_IMAGE_SAVED";

    /// <summary>The user's pictures folder; null when the system names none.</summary>
    public Func<string?> PicturesFolder { get; set; } = static () => null;

    public string Share(string file, string text)
    {
        byte[] png = File.ReadAllBytes(file);
        bool onClipboard = PlatformServices.Clipboard.SetImage(png);
        if (PicturesFolder() is not { Length: > 0 } folder)
        {
            return UIText.Get(onClipboard ? ClipboardText : FailedText);
        }

        return string.Format(CultureInfo.InvariantCulture, UIText.Get(onClipboard ? ClipboardSavedText : SavedText), CopyInto(folder, file));
    }

    // A copy in the pictures folder; without one the picture stays where it was written.
    public string Keep(string file) =>
        string.Format(CultureInfo.InvariantCulture, UIText.Get(KeptText), PicturesFolder() is { Length: > 0 } folder ? CopyInto(folder, file) : Path.GetFullPath(file));

    private static string CopyInto(string folder, string file)
    {
        Directory.CreateDirectory(folder);
        string copy = Path.Combine(folder, Path.GetFileName(file));
        File.Copy(file, copy, overwrite: true);
        return copy;
    }
}
