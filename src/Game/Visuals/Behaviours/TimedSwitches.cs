using Engine.Scene;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>After its delay calls the battle HUD's start-fade finish, then hides its object; a hide in between does not cancel it.</summary>
public sealed class StartFade : Component
{
    public const float Delay = 1.2f;

    public Engine.Animation.SkeletonAnimation? bone_animation;
    public Game.Battle.Flow.GameManager? gm;

    protected override void OnEnable() => Invoke(nameof(OnComplete), Delay);

    public void OnComplete()
    {
        gm?.um?.OnStartFadeFinish();
        SceneObject.SetActive(false);
    }
}

/// <summary>Hides its object 2 s after it first runs, or at once on a click.</summary>
public sealed class PFadeInOff : Component
{
    public const float Delay = 2f;

    public Engine.Animation.SkeletonAnimation? boneAnimationFadeIn;

    protected override void Start() => Invoke(nameof(StopFadeInAnimation), Delay);

    public void StopFadeInAnimation() => SceneObject.SetActive(false);

    public void OnClickInner()
    {
        CancelInvoke(nameof(StopFadeInAnimation));
        StopFadeInAnimation();
    }
}

/// <summary>Hides the listed objects after its delay, or at once without one.</summary>
public sealed class OBJ_Disable : Component
{
    public float time;
    public SceneObject[] obj_list = [];

    protected override void OnEnable()
    {
        if (time > 0f)
        {
            CancelInvoke(nameof(CoRun));
            Invoke(nameof(CoRun), time);
        }
        else
        {
            Run(false);
        }
    }

    public void CoRun() => Run(false);

    public void Run(bool bEn) => TimedSwitch.SetActive(obj_list, bEn);
}

/// <summary>The widget-tween switches: on enable, after their delay (a pending one is not cancelled), or at once without one.</summary>
public abstract class TweenSwitch : Component
{
    public float time;
    public UITweener[] tw_list = [];

    protected abstract bool Target { get; }

    protected override void OnEnable()
    {
        if (time > 0f)
        {
            Invoke(nameof(CoRun), time);
        }
        else
        {
            CoRun();
        }
    }

    public void CoRun() => Run(Target);

    /// <summary>A widget tween advances only while enabled.</summary>
    public void Run(bool bEn)
    {
        foreach (var tw in tw_list)
        {
            if (tw is not null)
            {
                tw.Enabled = bEn;
            }
        }
    }
}

/// <summary>Disables the listed widget tweens after its delay.</summary>
public sealed class TC_Disable : TweenSwitch
{
    protected override bool Target => false;
}

/// <summary>Enables the listed widget tweens after its delay.</summary>
public sealed class TC_Enable : TweenSwitch
{
    protected override bool Target => true;
}

/// <summary>Sets the listed objects to the opposite of <see cref="isEnable"/> at once, then to it after its delay.</summary>
public sealed class TC_Visible : Component
{
    public bool isEnable = true;
    public float time;
    public SceneObject[] obj_list = [];

    protected override void OnEnable()
    {
        TimedSwitch.SetActive(obj_list, !isEnable);
        if (time > 0f)
        {
            Invoke(nameof(Run), time);
        }
        else
        {
            Run();
        }
    }

    public void Run() => TimedSwitch.SetActive(obj_list, isEnable);
}

internal static class TimedSwitch
{
    public static void SetActive(SceneObject[] list, bool active)
    {
        foreach (var obj in list)
        {
            obj?.SetActive(active);
        }
    }
}
