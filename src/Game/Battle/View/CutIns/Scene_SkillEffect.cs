using Engine.Rendering;
using Engine.Timing;
using Engine.Tweens;

namespace Game.Battle.View.CutIns;

/// <summary>
/// The skill flash with its hit-stop: after 0.05 s the battle freezes for <see cref="pauseTime"/>
/// real seconds, and the cut-in ends 0.5 s of game time after it was shown.
/// </summary>
public sealed class Scene_SkillEffect : WorldCutIn
{
    public const float FreezeAfter = 0.05f, Length = 0.5f;

    public SpriteRenderer2D? spr_bg;
    public SpriteRenderer2D? spr_bg2;
    public float pauseTime = 0.3f;
    public Engine.Scene.Transform? t_spr_bg2;
    public bool bStop;
    public float elapsedTime;

    protected override SpriteRenderer2D? Background => spr_bg2;

    protected override void Awake()
    {
        t_spr_bg2 = spr_bg2?.Transform;
        base.Awake();
    }

    protected override void OnEnable()
    {
        bStop = false;
        elapsedTime = 0f;
        if (spr_bg is not null)
        {
            spr_bg.Enabled = false;
        }

        Invoke(nameof(CoTimePause), FreezeAfter);
        if (spr_bg2 is { } bg)
        {
            SetZ(bg, 2f);
            bg.Color = bg.Color with { A = 1f };
            bg.FadeTo(0.5f, 0.2f);
        }

        Invoke(nameof(OnComplete), Length);
    }

    public void CoTimePause()
    {
        // A flash hidden before its freeze would otherwise stop the battle with nothing left to restart it.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        bStop = true;
        gm?.SetZeroTimeScale();
    }

    protected override void LateUpdate()
    {
        FollowCamera();
        if (!bStop)
        {
            return;
        }

        elapsedTime += Time.UnscaledDeltaTime;
        if (elapsedTime > pauseTime)
        {
            elapsedTime = 0f;
            Restore();
        }
    }

    public void OnComplete() => Hide();

    protected override void OnDisable() => Restore();

    // The battle's speed comes back only while no one else holds it paused: a pause or server-error
    // popup opened during the flash keeps its freeze.
    private void Restore()
    {
        if (gm is { } m && !m.IsPause())
        {
            m.ResetTimeScale();
        }
    }
}
