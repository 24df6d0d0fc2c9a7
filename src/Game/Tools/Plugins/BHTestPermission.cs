/*
 * Asks the desktop permission service for permissions and logs the answers. A single button sends
 * one request; the total button starts Walk, which skips what is granted, asks for the first
 * permission that is not, and returns. The answer callback then advances xCurrentPermissionIndex
 * and calls Walk again, so the index and isTotal carry the walk from one answer to the next.
 */
using Engine.Diagnostics;
using Engine.UI.Immediate;
using Game.Platform;

namespace Game.Tools.Plugins;

/// <summary>The permission service: one permission at a time, or the whole list walked as the start-up gate walks it.</summary>
public sealed class BHTestPermission : BHTestPanel
{
    public const string GetAccounts = "GET_ACCOUNTS";
    public const string ReadPhoneState = "READ_PHONE_STATE";
    public const string ReadExternalStorage = "READ_EXTERNAL_STORAGE";
    public const string TotalCaption = "TOTAL_PERMISSION";
    public const string AllGranted = "모두 승인";
    public const string SomeRefused = "승인 거절 있음";

    public readonly List<string> xAndroidPermissionList = [GetAccounts, ReadPhoneState, ReadExternalStorage];
    public int xCurrentPermissionIndex;
    public bool isTotal;

    private static IPermissionService Service => DesktopPermissionService.Current;

    public override void OnGui(ScreenGui gui)
    {
        for (int i = 0; i < xAndroidPermissionList.Count; i++)
        {
            if (gui.Button(Slot(i), xAndroidPermissionList[i]))
            {
                // Cleared so that the answer to this single request does not move the walk on.
                isTotal = false;
                Ask(xAndroidPermissionList[i]);
            }
        }

        if (gui.Button(Slot(xAndroidPermissionList.Count), TotalCaption))
        {
            xCurrentPermissionIndex = 0;
            isTotal = true;
            Walk();
        }
    }

    protected override void Start() => xCurrentPermissionIndex = 0;

    private void Walk()
    {
        while (xCurrentPermissionIndex < xAndroidPermissionList.Count)
        {
            string permission = xAndroidPermissionList[xCurrentPermissionIndex];
            if (!Service.IsGranted(permission))
            {
                Ask(permission);
                // Leaves the loop with the index still on this permission; Answered steps past it.
                // If only the first is granted, the walk stops here at index 1 and resumes at 2.
                return;
            }

            xCurrentPermissionIndex++;
        }

        // A refused permission is passed over as well, so reaching the end does not mean consent;
        // the whole list is checked again here.
        Log.Info(xAndroidPermissionList.TrueForAll(Service.IsGranted) ? AllGranted : SomeRefused);
    }

    private void Ask(string permission) => Service.Request(permission, OnAllow, OnDeny, OnDenyAndNeverAskAgain);

    private void OnAllow() => Answered("OnAllow");

    private void OnDeny() => Answered("OnDeny");

    private void Answered(string line)
    {
        // Must precede Walk, which may send the next request with its own callbacks.
        Service.ClearAnswers();
        Log.Info(line);
        if (isTotal)
        {
            xCurrentPermissionIndex++;
            Walk();
        }
    }

    /// <summary>
    /// Does not go through Answered, so a total walk ends here with its index unchanged; the total
    /// button starts it again from 0.
    /// </summary>
    private static void OnDenyAndNeverAskAgain()
    {
        Log.Info("OnDenyAndNeverAskAgain");
        Service.OpenAppSettings();
    }
}
