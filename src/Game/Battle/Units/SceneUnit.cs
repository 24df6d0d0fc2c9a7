using Engine.Animation;
using Engine.Scene;
using Engine.Timing;

namespace Game.Battle.Units;

/// <summary>A decorative figure of a scene outside battle: it walks to its stop position and idles there.</summary>
public class SceneUnit : Component
{
    public SpriteAnimator? animator;

    /// <summary>Used when there is no sprite animator.</summary>
    public SkeletonAnimation? bone_animation;

    /// <summary>+1 walks right, -1 left.</summary>
    public int direction = 1;

    /// <summary>The clip playing; the editor sets the first one.</summary>
    public string curClipName = string.Empty;

    public string clipIdle = "idle";

    public string clipMove = "move";

    /// <summary>Where it stops; 0 means nowhere.</summary>
    public float stop_x;

    /// <summary>Shown during an appearance.</summary>
    public SceneObject? apearEff;

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(curClipName))
        {
            Play(curClipName);
        }
    }

    public void Play(string clip)
    {
        curClipName = clip;
        if (animator is not null)
        {
            animator.Play(clip);
        }
        else
        {
            bone_animation?.Play(clip, loop: true);
        }
    }

    public bool IsPlay(string clip) => animator is not null ? animator.IsPlaying(clip) : bone_animation?.IsPlaying(clip) ?? false;

    protected override void Update()
    {
        if (stop_x != 0)
        {
            float x = Transform.Position.X;
            bool arrived = direction < 0 ? x <= stop_x : x >= stop_x;
            string want = arrived ? clipIdle : clipMove;
            if (!IsPlay(want))
            {
                Play(want);
            }
        }

        if (IsPlay(clipMove))
        {
            Move(1);
        }
    }

    public void Move(float speed)
    {
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + (Time.DeltaTime * direction * speed) };
    }

    public void SetDirection(int dir)
    {
        direction = dir;
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = dir };
    }

    public void Apear()
    {
        if (apearEff is null)
        {
            return;
        }

        apearEff.SetActive(true);
        Invoke(nameof(OnFinishApear), 1f);
    }

    public void OnFinishApear() => apearEff?.SetActive(false);
}
