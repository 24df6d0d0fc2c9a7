using System.Collections;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Game.Data;
using Game.Net;
using Game.UI;
using static Game.Net.BHDEFINE;

namespace Game.Startup;

/// <summary>
/// Brings the tables from the patch server: reads the bundle manifest of the patch version the
/// information server names, asks before downloading the bundles the device's cache lacks, downloads
/// them one at a time, then reads every bundle of the manifest (one asset a frame) and gathers their
/// text assets by name for the table loader. One pass a world; a failure stops it for good.
/// A patch whose manifest sizes add up past <see cref="MaxPatchBytes"/> is refused before anything is
/// downloaded, each bundle is held to the sizes the manifest gives it, and each is released once its
/// tables are read, so only the tables stay in memory.
/// </summary>
public sealed class PatchManager : Singleton<PatchManager>
{
    public const string PatchVersionKey = "ParchVersion";
    public const string LogCategory = "PATCH";
    public const string LoadGameDataText = "Load Game Data";

    public bool m_bIsError;
    public string m_strAssetBundleBaseURL = string.Empty;
    public BundleRequest? m_wwwManifest;
    public AssetBundle? m_Asset;
    public BundleManifest? m_AssetBundleManifest;
    public readonly List<string> m_listDownloadFileList = new();
    public int m_nDownLoadIndex;
    public BundleRequest? m_wwwCurrentDownload;
    public bool m_bDownLoadStartFlag;
    public bool m_bIsLoadFile;
    public bool m_bLoadStartFlag;
    public int m_nLoadFileIndex = -1;
    public BundleRequest? m_wwwLoadFile;
    public string[] m_arrayAllAssetBundles = [];
    public TitleScene? m_TitleScene;

    /// <summary>The text assets of every bundle by name; the first of a name is kept.</summary>
    public readonly Dictionary<string, TextAsset> dicPatchDataFile = new(StringComparer.Ordinal);

    private bool _keepingAwake;

    /// <summary>The most the whole patch may take, its files together and its assets unpacked together.</summary>
    public long MaxPatchBytes { get; set; } = BundleManifest.MaxPatchBytes;

    private BundleCache Cache => BundleCache.Of(SceneObject.World);

    /// <summary>The folder of this device kind's bundles on the patch server.</summary>
    public static string PlatformFolder(PlatformType platform) =>
        platform is PlatformType.IOS or PlatformType.IOS_BETA or PlatformType.IOS_GLOBAL ? "iOS" : "Android";

    // The base logs "PatchManager Init"; nothing else to set up before the pass starts.
    protected override void InitData()
    {
    }

    public void SetTitleScene(TitleScene? xTitle) => m_TitleScene = xTitle;

    public bool IsExistAssetBundleManifest() => m_AssetBundleManifest is not null;

    private string Folder => PlatformFolder(GX.gd.platformType);

    /// <summary>Starts the pass: the base address from the server information, then the manifest.</summary>
    public void StartPatch_second()
    {
        // The pass does not run twice in a world: after a failure a restart meets the same end.
        if (m_bIsError)
        {
            m_TitleScene?.OpenPatchFailure();
            return;
        }

        var info = GX.pd.m_tServerInformation;
        m_strAssetBundleBaseURL = (info.patch_url ?? string.Empty) + info.patch_version.ToString(CultureInfo.InvariantCulture) + "/";
        StartRoutine(ManifestRoutine());
    }

    /// <summary>The player's yes to the download question.</summary>
    public void StartDownLoad()
    {
        // The question's own button has closed it already; from elsewhere it is closed here.
        if (m_TitleScene?.objPopDownLoad is { } question && PopStack.popList.Contains(question))
        {
            PopStack.CloseAt(question);
        }

        m_bDownLoadStartFlag = true;
        KeepAwake();
        LogoScene.Managers.SendAttributionEvent("af_resources");
    }

    public void InitPatchManager()
    {
        m_Asset?.Unload(false);
        m_Asset = null;
        m_wwwManifest = null;
    }

    public void ExitDownload()
    {
    }

    /// <summary>
    /// The lobby refresh's check: on downloaded data, a server patch version above the one the data
    /// came with opens the server-error popup at the patch level (its close quits). True when it
    /// opened, and the refresh must stop there.
    /// </summary>
    public static bool CheckNeedDataPatch(int patch_version, IRebootPopup? popup = null)
    {
        if (!NeedsDataPatch(patch_version))
        {
            return false;
        }

        (popup ?? NetServices.Ui.GetUIReboot())?.SetAndOpenPopUp(UIText.Get("#convert_name_160"), UIText.Get("TXT_NEED_DATA_PATCH"), EWebErrorLevel.PATCH);
        return true;
    }

    /// <summary>On downloaded data, whether the server's patch version is above the one the data came with.</summary>
    public static bool NeedsDataPatch(int patch_version)
    {
        var prefs = World.Current.Settings;
        return GX.gd.isPatch && prefs is not null && prefs.HasKey(PatchVersionKey) && patch_version > prefs.GetInt(PatchVersionKey);
    }

    protected override void Update()
    {
        if (m_bIsLoadFile || m_bIsError || !Cache.IsReady)
        {
            return;
        }

        if (m_bDownLoadStartFlag)
        {
            DownloadStep();
        }
        else if (m_listDownloadFileList.Count > 0 && m_TitleScene?.objPopDownLoad is { SceneObject.ActiveSelf: false })
        {
            // The back key closes the question without an answer, which would leave the title with no
            // way on: it is asked again.
            OpenQuestion();
        }

        if (m_bLoadStartFlag && m_wwwLoadFile is null && !m_bIsError && !m_bIsLoadFile)
        {
            StartRoutine(ReadRoutine());
        }
    }

    private IEnumerator ManifestRoutine()
    {
        string address = m_strAssetBundleBaseURL + Folder + "/" + Folder;
        var request = m_wwwManifest = Cache.Download(address);
        while (!request.IsDone)
        {
            yield return null;
        }

        // Nothing to read means nothing to load: the player hears of it rather than waiting at the title.
        if (request.Bundle is null)
        {
            Fail(request.Error);
            yield break;
        }

        bool read = BundleManifest.TryFromBundle(request.Bundle, out var manifest, out string error, MaxPatchBytes);

        // The list is read: its bundle is not needed again.
        m_Asset = request.Bundle;
        m_Asset.Unload(true);
        if (!read)
        {
            Fail(error);
            yield break;
        }

        m_AssetBundleManifest = manifest;
        MakeDownloadList();
    }

    private void MakeDownloadList()
    {
        m_arrayAllAssetBundles = [.. m_AssetBundleManifest!.GetAllAssetBundles()];
        foreach (string name in m_arrayAllAssetBundles)
        {
            if (!Cache.IsCached(BundleAddress(name), m_AssetBundleManifest.GetHash(name)!))
            {
                m_listDownloadFileList.Add(name);
            }
        }

        if (m_listDownloadFileList.Count == 0)
        {
            DownloadsDone();
            return;
        }

        OpenQuestion();
    }

    private void OpenQuestion()
    {
        var title = m_TitleScene;
        UIText.Set(title?.lb_download, GameData.FormatText(UIText.Get("TXT_NEW_DOWNLOAD"), m_listDownloadFileList.Count));
        title?.objPopDownLoad?.OpenUI("#ui_month_001", null, null, UIText.Yes, UIText.No);
    }

    private void DownloadStep()
    {
        if (m_nDownLoadIndex >= m_listDownloadFileList.Count)
        {
            return;
        }

        string name = m_listDownloadFileList[m_nDownLoadIndex];
        m_wwwCurrentDownload ??= LoadBundle(name);
        var download = m_wwwCurrentDownload;
        if (download.IsDone && download.Bundle is null)
        {
            Fail(download.Error);
            return;
        }

        if (download.IsDone)
        {
            download.Bundle!.Unload(true);
            m_wwwCurrentDownload = null;
            m_nDownLoadIndex++;
            if (m_nDownLoadIndex == m_listDownloadFileList.Count)
            {
                DownloadsDone();
            }

            return;
        }

        SetPatchLabel(string.Format(CultureInfo.InvariantCulture, "Download File - {0}({1:0}%) {2}/{3}", name, download.Progress * 100f, m_nDownLoadIndex + 1, m_listDownloadFileList.Count));
    }

    private void DownloadsDone()
    {
        if (World.Current.Settings is { } prefs)
        {
            prefs.SetInt(PatchVersionKey, GX.pd.PATCH_VERSION);
            prefs.Save();
        }

        SetPatchLabel(LoadGameDataText);
        m_bLoadStartFlag = true;
        KeepAwake();
    }

    // The downloads and reads move on from frame to frame, partly on work of other threads that a
    // host waiting for input would not see: a routine keeps the world from resting until the pass ends.
    private void KeepAwake()
    {
        if (!_keepingAwake)
        {
            _keepingAwake = true;
            StartRoutine(AwakeWhilePassing());
        }
    }

    private IEnumerator AwakeWhilePassing()
    {
        while (!m_bIsLoadFile && !m_bIsError)
        {
            yield return null;
        }

        _keepingAwake = false;
    }

    // One run reads one bundle of the manifest; the driver starts the next once the read request is forgotten.
    private IEnumerator ReadRoutine()
    {
        m_nLoadFileIndex++;
        if (m_nLoadFileIndex >= m_arrayAllAssetBundles.Length)
        {
            FinishReading();
            yield break;
        }

        string bundleName = m_arrayAllAssetBundles[m_nLoadFileIndex];
        var request = m_wwwLoadFile = LoadBundle(bundleName);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Bundle is not { } bundle)
        {
            Fail(request.Error);
            yield break;
        }

        m_Asset = bundle;
        foreach (string assetName in bundle.AssetNames)
        {
            object? asset = bundle.LoadAsset(assetName);
            yield return null;
            if (asset is not TextAsset text)
            {
                PLogger.Log("patch asset " + assetName + " skipped: " + (asset?.GetType().Name ?? "nothing"));
                continue;
            }

            // Names are unique across a patch; a second one must not replace a table already gathered.
            if (!dicPatchDataFile.TryAdd(text.Name, text))
            {
                Log.Warning($"Patch bundle {bundleName} repeats the asset {text.Name}; the first one is kept.");
                ZIRizoVozoror.Instance.BHApiInsertClientLog("patch duplicate asset - " + text.Name + " in " + bundleName, LogCategory);
                continue;
            }

            SetPatchLabel(string.Format(CultureInfo.InvariantCulture, "Loding - {0} ({1}/{2})", text.Name, m_nLoadFileIndex + 1, m_arrayAllAssetBundles.Length));
        }

        // Its tables are gathered; the rest of it (and what was loaded of it) goes.
        bundle.Unload(true);
        m_Asset = null;
        if (m_TitleScene is { bCheckNotPickServer: true } title)
        {
            title.ViewServerListSlot();
        }

        SetPatchLabel(string.Empty);
        m_wwwLoadFile = null;
    }

    private void FinishReading()
    {
        m_bIsLoadFile = true;
        var gd = GX.gd;
        gd.PatchTables = new PatchTableSource(dicPatchDataFile.ToDictionary(e => e.Key, e => e.Value.Bytes, StringComparer.Ordinal));
        if (!gd.LoadDB())
        {
            // Tables that do not load leave nothing to play with: the same end as a failed download.
            Fail(gd.LoadError);
            return;
        }

        m_TitleScene?.SetStep(TitleScene.E_Step.SELECTING_SERVER);
        m_TitleScene?.ActiveSelectingObjects();
    }

    private string BundleAddress(string bundleName) => m_strAssetBundleBaseURL + Folder + "/" + bundleName;

    // A bundle at the manifest's hash, held to the manifest's sizes for it.
    private BundleRequest LoadBundle(string bundleName)
    {
        var manifest = m_AssetBundleManifest!;
        return Cache.Load(BundleAddress(bundleName), manifest.GetHash(bundleName)!, maxFileBytes: manifest.GetSize(bundleName), maxUnpackedBytes: manifest.GetUnpackedSize(bundleName));
    }

    private void Fail(string? error)
    {
        if (m_bIsError)
        {
            return;
        }

        Log.Error("Patch failed: " + error);
        m_bIsError = true;

        // The progress line would go on telling of a download that has ended.
        SetPatchLabel(string.Empty);
        m_TitleScene?.OpenPatchFailure();
        ZIRizoVozoror.Instance.BHApiInsertClientLog("patch http error - " + error, LogCategory);
    }

    private void SetPatchLabel(string text) => UIText.Set(m_TitleScene?.lb_PatchMessage, text);
}
