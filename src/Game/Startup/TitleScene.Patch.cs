using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

/// <summary>The title's side of the patch download: its labels, the download question and the table load.</summary>
public sealed partial class TitleScene
{
    /// <summary>The patcher's progress line.</summary>
    public Label? lb_PatchMessage;

    /// <summary>The download question; yes starts the downloads, no quits.</summary>
    public PopSubFunc? objPopDownLoad;

    /// <summary>The question's count of bundles to download.</summary>
    public Label? lb_download;

    /// <summary>
    /// Loads the tables and lets the player pick a server. With patching on, the first pass of the
    /// process hands over to the patcher, which loads the tables itself; a later pass (after a
    /// restart) finds the manifest read and loads at once, without opening the list.
    /// </summary>
    public void PatchAndLoadDB()
    {
        GX.gd.InitVipRank_inven();
        if (GX.gd.isPatch && !PatchManager.Instance.IsExistAssetBundleManifest())
        {
            PatchManager.Instance.StartPatch_second();
            return;
        }

        // A later pass after a failed patch has no tables to load: it ends like the failed pass.
        if (!GX.gd.LoadDB())
        {
            OpenPatchFailure();
            return;
        }

        eStep = E_Step.SELECTING_SERVER;
        Tools.PTestManager.Instance.Init();
        ActiveSelectingObjects();
        if (Tools.PTestManager.bDirectLogin && GX.pd.tServerList is [var first, ..])
        {
            SetSelectServer(first);
        }
        else if (!GX.gd.isPatch && bCheckNotPickServer)
        {
            ViewServerListSlot();
        }
    }

    public void StartPatchDownload() => PatchManager.Instance.StartDownLoad();

    public void PatchDownloadCancel() => PopReboot.Quit();

    /// <summary>
    /// A bundle failed: the failure dialog, whose one button quits, since the patcher does not try
    /// again in this process and the title has no tables to go on with.
    /// </summary>
    public void OpenPatchFailure()
    {
        if (objPopExit is not { } dialog)
        {
            return;
        }

        dialog.resultFuncName = nameof(OnClickExit);
        dialog.OpenUI("#ui_month_001", string.Empty, "TXT_LOGIN_EXIT_DESC", "TXT_OK", null);
    }
}
