using Engine.Animation;
using Engine.Rendering;

namespace Game.Battle.View.CutIns;

/// <summary>The speed-up banner: its background and animation keep the camera's x; its owner plays and stops it.</summary>
public sealed class Scene_SpeedUp : WorldCutIn
{
    public SpriteRenderer2D? spr_bg;
    public SkeletonAnimation? bone_animation;
    public Engine.Scene.Transform? t_spr_bg;

    /// <summary>The banner's clip.</summary>
    public string clipName = "animation";

    protected override SpriteRenderer2D? Background => spr_bg;

    protected override bool PlaceOnCamera => false;

    protected override void Awake()
    {
        t_spr_bg = spr_bg?.Transform;
        base.Awake();
    }

    public void Play() => bone_animation?.Play(clipName);

    public void Stop() => bone_animation?.Stop();

    protected override void LateUpdate()
    {
        FollowCamera();
        Follow(bone_animation?.Transform);
    }
}
