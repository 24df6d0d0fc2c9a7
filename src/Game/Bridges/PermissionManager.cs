/*
 * Walks a list of permissions one by one and loads the title scene once all are granted. Start
 * fills the labels and the list, then opens the scene at once or shows the explanation panel. A
 * click there or on the refusal panel starts a pass, which checks the current entry, requests it
 * if needed and moves on from the answer callbacks. At the end of the list CheckTotalPermission
 * picks the scene or the refusal panel.
 */
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Platform;

namespace Game.Bridges;

/// <summary>
/// The start-up permission gate: every permission of its list must be granted before the title
/// loads. Until then it shows an explanation, a refusal or a never-ask panel; a refusal for good
/// sends the player to the system settings and ends the game.
/// </summary>
public sealed partial class PermissionManager : Component
{
    public const string READ_EXTERNAL_STORAGE = "android.permission.READ_EXTERNAL_STORAGE";
    public const string AttributionEvent = "af_ok_permission";

    public LogoScene? logoScene;
    public SceneObject? canvas;
    public SceneObject? denyCanvas;
    public SceneObject? neverAskCanvas;

    public Label?[] lb_permission_desc = new Label?[7];
    public Label?[] lb_permission_name = new Label?[3];
    public Label?[] lb_title = new Label?[3];
    public Label?[] lb_btnok = new Label?[3];

    public readonly List<string> checkPermissionList = new();
    /// <summary>
    /// Index into checkPermissionList during a pass; CheckCurrentPermission uses it unchecked, so
    /// the list must be filled and DataInit must run before a pass starts.
    /// </summary>
    public int currentIndex;
    /// <summary>
    /// Set once the current pass has made a request. OpenScene sends the attribution event only
    /// then, so a start with everything already granted sends none.
    /// </summary>
    public bool isCheckedPermission;

    private static IPermissionService Service => DesktopPermissionService.Current;

    protected override void Start()
    {
        var m = LogoScene.Managers;
        FillLabels(lb_permission_desc, i => "TXT_PERMISSION_DESC_" + (i + 1), m);
        FillLabels(lb_permission_name, i => "TXT_PERMISSION_NAME_" + (i + 1), m);
        FillLabels(lb_title, _ => "TXT_PERMISSION_TITLE", m);
        FillLabels(lb_btnok, _ => "TXT_OK", m);

        checkPermissionList.Clear();
        checkPermissionList.Add(READ_EXTERNAL_STORAGE);
        DataInit();
        if (!AllGranted())
        {
            SetCanvas(canvas);
            return;
        }

        SetCanvas(null);
        OpenScene();
    }

    private static void FillLabels(Label?[] labels, Func<int, string> key, LogoManagers m)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] is { } label)
            {
                label.Text = m.LocalText(key(i));
            }
        }
    }

    public void DataInit()
    {
        currentIndex = 0;
        isCheckedPermission = false;
    }

    public void SetCanvas(SceneObject? panel)
    {
        // All three panels are hidden first, so at most one shows afterwards; null leaves none.
        canvas?.SetActive(false);
        denyCanvas?.SetActive(false);
        neverAskCanvas?.SetActive(false);
        panel?.SetActive(true);
    }

    public void OnClickedCavas() => StartPass();

    public void OnClickedDenyCanvas() => StartPass();

    public void OnClickedNeverAskCanvas()
    {
        Service.OpenAppSettings();
        LogoScene.Managers.Quit();
    }

    private void StartPass()
    {
        DataInit();
        CheckCurrentPermission();
    }

    public void CheckCurrentPermission()
    {
        if (Service.IsGranted(checkPermissionList[currentIndex]))
        {
            NextPermission();
        }
        else
        {
            RequestPermission();
        }
    }

    public void RequestPermission()
    {
        isCheckedPermission = true;
        Service.Request(checkPermissionList[currentIndex], OnAllow, OnDeny, OnDenyAndNeverAskAgain);
    }

    public void OnAllow()
    {
        Service.ClearAnswers();
        NextPermission();
    }

    /// <summary>
    /// A plain refusal does not stop the pass. With the one-entry list the index goes from 0 to 1,
    /// which equals Count, so CheckTotalPermission runs and shows the refusal panel, whose button
    /// starts again at 0.
    /// </summary>
    public void OnDeny()
    {
        Service.ClearAnswers();
        NextPermission();
    }

    /// <summary>
    /// Ends the pass without moving the index; the panel's button leads to the system settings and
    /// out of the game.
    /// </summary>
    public void OnDenyAndNeverAskAgain()
    {
        Service.ClearAnswers();
        SetCanvas(neverAskCanvas);
    }

    public void NextPermission()
    {
        currentIndex++;
        if (currentIndex < checkPermissionList.Count)
        {
            CheckCurrentPermission();
        }
        else
        {
            CheckTotalPermission();
        }
    }

    public void CheckTotalPermission()
    {
        // Asks the service about the whole list again, so the outcome does not depend on
        // remembering each answer.
        if (AllGranted())
        {
            OpenScene();
        }
        else
        {
            SetCanvas(denyCanvas);
        }
    }

    public void OpenScene()
    {
        if (isCheckedPermission)
        {
            LogoScene.Managers.SendAttributionEvent(AttributionEvent);
        }

        SetCanvas(null);
        logoScene?.LoadTitleScene();
    }

    private bool AllGranted() => checkPermissionList.TrueForAll(Service.IsGranted);
}
