using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;
using Game.Battle.Flow;
using Game.Startup;

namespace Game.Visuals;

// Small self-running background animators; nothing in the game calls them once they are placed.

/// <summary>Picks one of its backgrounds at random, the first two by day and the others by night, with the matching music.</summary>
public sealed class TimeBackground : Component
{
    public IBgmOwner? main;
    public bool bSingle;
    public AudioClip? snd_single;
    public AudioClip? snd_day;
    public AudioClip? snd_night;
    public SceneObject?[] bgList = [];

    protected override void Start()
    {
        AudioClip? clip;
        if (bSingle)
        {
            clip = snd_single;
        }
        else
        {
            foreach (var bg in bgList)
            {
                bg?.SetActive(false);
            }

            // Only a look: the fight's own draws must not shift with it.
            int k = BattleRandom.Cosmetic.Range(0, bgList.Length);
            bgList[k]?.SetActive(true);
            clip = k >= 2 ? snd_night : snd_day;
        }

        if (main is not null)
        {
            main.BGMClip = clip;
            main.PlayBGM();
        }
    }
}

/// <summary>A skeletal background's opening clip, then its loop after <see cref="idle_time"/>.</summary>
public sealed class BackgroundPlay : Component
{
    public const string StartClip = "main_start", LoopClip = "main_loop";

    public SkeletonAnimation? bone_animation;
    public string clip_start = StartClip;
    public string clip_idle = LoopClip;
    public float idle_time = 1f;

    protected override void Start()
    {
        bone_animation?.Play(clip_start);
        Invoke(nameof(PlayIdle), idle_time);
    }

    public void PlayIdle() => bone_animation?.Play(clip_idle, loop: true);
}

/// <summary>A two-layer slideshow: the front picture slides while the next fades in over it, then the two swap and the next texture of the list comes in.</summary>
public sealed class MovingBackground : Component
{
    public float fMoveY;
    public float fTime_anim = 1f;

    /// <summary>Index 0 the picture in front, index 1 the incoming one.</summary>
    public TextureWidget?[] textures = new TextureWidget?[2];

    public string[] res_tex = [];
    public int index_tex;
    public Tween? tween;

    protected override void OnEnable()
    {
        int n = res_tex.Length;
        if (n == 0 || textures.Length < 2 || textures[0] is null || textures[1] is null)
        {
            return;
        }

        CycleStart();
        textures[0]!.TexturePath = res_tex[0];
        textures[1]!.TexturePath = res_tex[1 % n];
        index_tex = 1 % n;
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }

    private void CycleStart()
    {
        var front = textures[0]!;
        var incoming = textures[1]!;
        front.Alpha = 1f;
        front.Transform.LocalPosition = Vector3.Zero;
        incoming.Alpha = 0f;
        incoming.Transform.LocalPosition = Vector3.Zero;
        front.Transform.LocalMoveYTo(fMoveY, fTime_anim);
        tween = Tweening.To(() => incoming.Alpha, a => incoming.Alpha = a, 1f, fTime_anim, this).SetEase(Ease.InExpo).OnComplete(OnCycleEnd);
    }

    private void OnCycleEnd()
    {
        if (tween is null)
        {
            return;
        }

        (textures[0], textures[1]) = (textures[1], textures[0]);
        // The new incoming layer is drawn over the new front, or its fade-in would go on unseen.
        (textures[0]!.Depth, textures[1]!.Depth) = (textures[1]!.Depth, textures[0]!.Depth);
        index_tex = (index_tex + 1) % res_tex.Length;
        textures[1]!.TexturePath = res_tex[index_tex];
        CycleStart();
    }
}

/// <summary>Random light flashes on a map every 1 to 5 seconds, among its first three animators, kept at the main camera's x.</summary>
public sealed class MapEffectLighting : Component
{
    public SpriteAnimator?[] anm_lightingList = [];
    public float elapsedTime;
    public float lightingTime = 1f;

    protected override void Start()
    {
        foreach (var anm in anm_lightingList)
        {
            if (anm is not null)
            {
                anm.Completed += (a, _) => a.SceneObject.SetActive(false);
                anm.SceneObject.SetActive(false);
            }
        }
    }

    protected override void Update()
    {
        elapsedTime += Time.DeltaTime;
        if (elapsedTime <= lightingTime)
        {
            return;
        }

        elapsedTime = 0f;
        // A flash in the sky must not change which blows of the fight land.
        var random = BattleRandom.Cosmetic;
        lightingTime = random.Range(1f, 5f);
        int count = Math.Min(3, anm_lightingList.Length);
        if (count == 0 || anm_lightingList[random.Range(0, count)] is not { } anm)
        {
            return;
        }

        anm.SceneObject.SetActive(true);
        anm.StopAndReset();
        anm.PlayFromStart();
        if (anm.Transform.Parent is { } node && GX.gd.GetGameManagerComponent()?.GetGameCamera() is { } camera)
        {
            node.Position = node.Position with { X = camera.Transform.Position.X };
        }
    }
}

/// <summary>Two copies of a stripe scrolling 0.2 a frame across a gauge, the leading one going behind at 3.</summary>
public sealed class GageScroll : Component
{
    public const float Step = 0.2f;
    public const float SwapAt = 3f;
    public const float BehindX = 340f;

    public SpriteWidget? spr_fg1;
    public SpriteWidget? spr_fg2;
    public Transform? curr;
    public Transform? next;
    public Vector3 pos;

    protected override void Start() => (curr, next) = (spr_fg1?.Transform, spr_fg2?.Transform);

    protected override void Update()
    {
        if (curr is null || next is null)
        {
            return;
        }

        curr.LocalPosition -= new Vector3(Step, 0f, 0f);
        next.LocalPosition -= new Vector3(Step, 0f, 0f);
        if (next.LocalPosition.X <= SwapAt)
        {
            (curr, next) = (next, curr);
            pos = next.LocalPosition;
            next.LocalPosition = pos with { X = BehindX };
        }
    }
}

/// <summary>Places a cloud layer from a ground position; nothing in the game calls it.</summary>
public sealed class CloudPositionFitter : Component
{
    public float criticalPointX;
    public float criticalPointZ;
    public float speedX = 1f;
    public float speedY = 1f;

    public void GetVector(float x, float z)
    {
        float a = MathF.Abs(x) > criticalPointX ? (MathF.Abs(x) - criticalPointX) * speedX : 0f;
        float b = z > criticalPointZ ? ((z - criticalPointZ) * speedY) + 1000f : 1000f;
        Tweening.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, new Vector3(a, b, -z), 1f, this).SetEase(Ease.OutQuad);
    }
}
