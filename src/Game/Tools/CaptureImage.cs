using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scene;
using Engine.Scheduling;
using Game.Data;
using Game.Platform;
using Game.Startup;

namespace Game.Tools;

/// <summary>
/// The developer's screenshots: F12 writes the drawn frame (every camera, in drawing order) to
/// "capture_&lt;local time&gt;.PNG" in <see cref="Folder"/>, at most one per <see cref="waitTime"/>.
/// </summary>
public sealed class CaptureImage : Component
{
    public const string FolderName = "screenshot";
    public const string FilePrefix = "capture_";
    public const string SavedText = "save to file";

    /// <summary>The ticker that says where the file went; the current scene's when unset.</summary>
    public ILineMsg? msg;

    public float waitTime = 1f;
    public float currTime;
    public bool wait;

    /// <summary>Where the pictures go: "screenshot" in the data folder.</summary>
    public string Folder { get; set; } = FolderName;

    /// <summary>The files written so far.</summary>
    public List<string> Written { get; } = new();

    public static string FileName(DateTimeOffset localTime) =>
        FilePrefix + localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + ".PNG";

    protected override void Update()
    {
        currTime += Engine.Timing.Time.DeltaTime;
        if (currTime > waitTime)
        {
            wait = false;
        }

        if (InputState.Of(SceneObject.World).GetKeyDown(Key.F12))
        {
            Capture();
        }
    }

    public void Capture()
    {
        if (wait)
        {
            return;
        }

        currTime = 0f;
        wait = true;
        StartRoutine(CaptureCor(false));
    }

    public IEnumerator CaptureCor(bool share)
    {
        _ = share;

        // The frame being made now is the one read.
        yield return null;
        string? written = null;
        string path;
        try
        {
            Directory.CreateDirectory(Folder);
            path = Path.Combine(Folder, FileName(MgrTime.Instance.GetDeviceTime()));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot folder {Folder} cannot be made: {ex.Message}");
            yield break;
        }

        PlatformServices.Capture.CaptureNextFrame(path, why => written = why);
        yield return new WaitUntil(() => written is not null);
        if (written!.Length > 0)
        {
            Log.Warning("The screenshot was not written: " + written);
            yield break;
        }

        Written.Add(path);
        (msg ?? GX.gd.GetLineMsg())?.SetMsg(Folder + SavedText, 1f, 0f);
    }

    /// <summary>A capturer beside every scene, writing into <paramref name="dataFolder"/>'s "screenshot".</summary>
    public static CaptureImage Install(World world, string dataFolder)
    {
        var obj = new SceneObject(world, nameof(CaptureImage));
        SceneObject.DontDestroyOnLoad(obj);
        var capture = obj.AddComponent<CaptureImage>();
        capture.Folder = Path.Combine(dataFolder, FolderName);
        return capture;
    }
}
