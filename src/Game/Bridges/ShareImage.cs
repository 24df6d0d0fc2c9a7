using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Game.Net;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The older share of a fixed picture: the built-in picture is written into the game's data folder
/// under the moment's name and handed to the share service with the game's link. Kept for the
/// screens that may call it; one share at a time.
/// </summary>
public sealed class ShareImage : Component
{
    public bool isProcessing;
    public string shareText = string.Empty;
    public string gameLink = string.Empty;
    public string subject = string.Empty;

    /// <summary>The built-in resource whose bytes are the picture.</summary>
    public string imageName = "pic_bramble";

    /// <summary>Where the picture is written; the settings file's folder when not set.</summary>
    public string? Folder { get; set; }

    /// <summary>The file last written, once the routine ended.</summary>
    public string? LastFile { get; private set; }

    protected override void OnEnable()
    {
        shareText = UIText.Get("TXT_IMAGE_SHARE");
        gameLink = "Download the game on play store at " + "\n" + BHDEFINE.GetMarketURL();
        subject = UIText.Get("#relic_name_019");
    }

    public void shareImage()
    {
        if (!isProcessing)
        {
            StartRoutine(ShareRoutine());
        }
    }

    /// <summary>The picture's file name of a moment: the local date with hyphens, a hyphen, then the time of day without separators.</summary>
    public static string FileName(DateTimeOffset localTime) => localTime.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";

    private IEnumerator ShareRoutine()
    {
        isProcessing = true;
        yield return null;
        try
        {
            // A missing picture or an unwritable folder ends the share quietly, with a line in the log.
            if (ResourceStore.Of(SceneObject.World).Load<BinaryAsset>(imageName) is not { } picture)
            {
                yield break;
            }

            string folder = Folder ?? Path.GetDirectoryName(SceneObject.World.Settings?.FilePath) ?? PlatformServices.TemporaryCachePath;
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName(MgrTime.Instance.GetDeviceTime()));
            File.WriteAllBytes(path, picture.Bytes);
            LastFile = path;
            string note = PlatformServices.Share.Share(path, shareText + gameLink);
            if (note.Length > 0)
            {
                GX.gd.GetLineMsg()?.SetMsg(note, 3f, 0f);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Log.Warning("The picture was not shared: " + ex.Message);
        }
        finally
        {
            isProcessing = false;
        }
    }
}
