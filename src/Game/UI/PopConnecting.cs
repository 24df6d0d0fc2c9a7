using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using Game.Startup;

namespace Game.UI;

/// <summary>
/// The "connecting" overlay shown while a request is in flight: it blocks touches at once and shows
/// a spinner after half a second. The component lives for the process; the overlay objects belong
/// to each scene and are looked up again at each scene start.
/// </summary>
public sealed partial class PopConnecting : Singleton<PopConnecting>
{
    public const float SpinnerDelay = 0.5f;

    public bool bInit;
    public SceneObject? obj_connecting;
    public SceneObject? obj_block_touch;
    public SceneObject? obj_saw_tooth;
    public bool bCoroutineRunning_show_sawtooth;

    /// <summary>True while the lobby's opening sky-camera animation runs, which hides the spinner.</summary>
    public Func<bool>? isStartSkyCameraAni;

    protected override void InitData() => bInit = true;

    /// <summary>
    /// Finds this scene's overlay. A scene without one leaves no references at all, so the objects of
    /// an unloaded scene are never shown or hidden by mistake.
    /// </summary>
    public void FindAndSetConnectingObject()
    {
        obj_connecting = SceneObject.Find("obj_connecting");
        obj_block_touch = null;
        obj_saw_tooth = null;
        if (obj_connecting is null)
        {
            return;
        }

        obj_block_touch = Child(obj_connecting, "block_touch");
        obj_saw_tooth = Child(obj_connecting, "saw_tooth");
    }

    public void Show()
    {
        ShowObjectConnecting();
        ShowObjectBlockTouch();
        if (!bCoroutineRunning_show_sawtooth)
        {
            HideObjectSawTooth();
            StartRoutine(ShowSawTooth());
        }
    }

    /// <summary>Hides the overlay's root; a spinner delay still running runs out under it.</summary>
    public void Hide() => HideObjectConnecting();

    public void ShowObjectConnecting() => SetActive(obj_connecting, true);

    public void HideObjectConnecting() => SetActive(obj_connecting, false);

    public void ShowObjectBlockTouch() => SetActive(obj_block_touch, true);

    public void HideObjectBlockTouch() => SetActive(obj_block_touch, false);

    public void ShowObjectSawTooth() => SetActive(obj_saw_tooth, true);

    public void HideObjectSawTooth() => SetActive(obj_saw_tooth, false);

    private IEnumerator ShowSawTooth()
    {
        bCoroutineRunning_show_sawtooth = true;
        yield return new WaitForSeconds(SpinnerDelay);
        if (isStartSkyCameraAni?.Invoke() != true)
        {
            ShowObjectSawTooth();
        }

        bCoroutineRunning_show_sawtooth = false;
    }

    private static SceneObject? Child(SceneObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.IsAlive)
            {
                return child.SceneObject;
            }
        }

        return null;
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (SceneObject.Exists(obj))
        {
            obj!.SetActive(active);
        }
    }
}
