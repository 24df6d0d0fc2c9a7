using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;
using Game.Net;
using Game.Platform;
using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// Takes a screenshot of the lobby into a PNG file, with or without its interface, and shares it.
/// One capture at a time; the interface comes back after the pause, also when the capture or the
/// share failed.
/// </summary>
public sealed class BHCapture : Component
{
    public const string ErrorMessage = "ERROR_BHCapture";

    /// <summary>Hidden while a capture without the interface runs.</summary>
    public SceneObject[] objs_toOff = [];

    /// <summary>Made transparent while a capture without the interface runs.</summary>
    public Widget[] ui_toZeroAlpha = [];

    /// <summary>The pause after the file is written and shared, in seconds.</summary>
    public float waitTime = 1f;

    public bool isWorking;

    private WaitForSeconds? wait;

    /// <summary>The last capture's file, once written.</summary>
    public string? LastFile { get; private set; }

    public void ScreenshotAndShare_OffUI() => Begin(share: true, offUI: true);

    public void ScreenshotAndShare() => Begin(share: true, offUI: false);

    public void ScreenshotAndUploadCafe() => Begin(share: false, offUI: false);

    public void SetObjs(bool value)
    {
        foreach (var obj in objs_toOff)
        {
            obj.SetActive(value);
        }

        foreach (var widget in ui_toZeroAlpha)
        {
            widget.Alpha = value ? 1f : 0f;
        }
    }

    public static string CombinePath(string first, params string[] others) => others.Aggregate(first, Path.Combine);

    /// <summary>The capture file of a moment: "bq" and the device's local time to the second.</summary>
    public static string FileName(DateTimeOffset localTime) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", "bq", localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), ".png");

    private void Begin(bool share, bool offUI)
    {
        if (isWorking)
        {
            return;
        }

        isWorking = true;
        StartRoutine(ScreenshotCor(share, offUI));
    }

    private IEnumerator ScreenshotCor(bool share, bool offUI)
    {
        if (offUI)
        {
            SetObjs(false);
        }

        // The frame drawn after this one is the one read.
        yield return null;
        string path = Path.Combine(PlatformServices.TemporaryCachePath, FileName(MgrTime.Instance.GetDeviceTime()));
        string? written = null;
        PlatformServices.Capture.CaptureNextFrame(path, why => written = why);
        yield return new WaitUntil(() => written is not null);

        // A file that could not be written ends as a failed share does: reported, the interface back.
        if (written!.Length > 0)
        {
            Log.Warning("The screenshot was not written: " + written);
            ZIRizoVozoror.Instance.BHApiInsertClientLog(ErrorMessage, "~");
        }
        else
        {
            LastFile = path;
            Tell(share ? () => PlatformServices.Share.Share(path, BHDEFINE.GetMarketURL()) : () => PlatformServices.Share.Keep(path));
        }

        yield return wait ??= new WaitForSeconds(waitTime);
        if (offUI)
        {
            SetObjs(true);
        }

        isWorking = false;
    }

    // Shares or keeps the picture and tells the player the outcome.
    private static void Tell(Func<string> outcome)
    {
        try
        {
            string note = outcome();
            if (note.Length > 0)
            {
                GX.gd.GetLineMsg()?.SetMsg(note, 3f, 0f);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Log.Warning("The screenshot was not shared: " + ex.Message);
            ZIRizoVozoror.Instance.BHApiInsertClientLog(ErrorMessage, "~");
        }
    }
}
