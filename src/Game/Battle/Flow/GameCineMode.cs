using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;

namespace Game.Battle.Flow;

/// <summary>
/// The cinematic view: the HUD hides 3 s (real time, halted while the battle is paused) after the
/// last touch, and a tap anywhere brings it back.
/// </summary>
public sealed partial class GameCineMode : Component
{
    public const float ShowingSeconds = 3f;
    public const float FadeSeconds = 1f;

    public GameManager? gm;
    public SceneObject?[] arr_objs_cineHide = [];
    public Panel?[] arr_panels_cineHide = [];
    public SceneObject? obj_blockBtn;
    public Tween? tweener;
    public float currShowingTime;

    public void OpenUI()
    {
        KillFade();
        SceneObject.SetActive(true);
        obj_blockBtn?.SetActive(false);
        currShowingTime = ShowingSeconds;
    }

    public void CloseUI()
    {
        KillFade();
        SceneObject.SetActive(false);
        SetObjects(true);
        foreach (var panel in arr_panels_cineHide)
        {
            if (panel is not null)
            {
                panel.Alpha = 1f;
            }
        }
    }

    /// <summary>The tap catcher: the HUD back and the countdown restarted.</summary>
    public void OnClickAnyWhere()
    {
        currShowingTime = ShowingSeconds;
        KillFade();
        obj_blockBtn?.SetActive(false);
        SetObjects(true);
        FadePanels(1f);
    }

    protected override void Update()
    {
        if ((gm?.IsPause() ?? false) || (obj_blockBtn?.ActiveSelf ?? false))
        {
            return;
        }

        currShowingTime -= Time.UnscaledDeltaTime;
        if (currShowingTime < 0f)
        {
            HideUI();
        }
    }

    private void HideUI()
    {
        KillFade();
        obj_blockBtn?.SetActive(true);
        SetObjects(false);
        FadePanels(0f);
    }

    private void SetObjects(bool active)
    {
        foreach (var obj in arr_objs_cineHide)
        {
            obj?.SetActive(active);
        }
    }

    // Each panel fades from where it stands; the handle kept is the last one started. The fades run
    // on real time like the countdown, so a battle held at time scale 0 still shows or hides its HUD.
    private void FadePanels(float to)
    {
        foreach (var panel in arr_panels_cineHide)
        {
            if (panel is not null)
            {
                tweener = Tweening.To(() => panel.Alpha, v => panel.Alpha = v, to, FadeSeconds, panel).SetUnscaledTime();
            }
        }
    }

    private void KillFade()
    {
        tweener?.Kill();
        tweener = null;
    }
}
