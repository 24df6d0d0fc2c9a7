using Engine.Animation;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>
/// Fades the listed widgets, 2D sprites and skeletons from one alpha to another, then sends
/// "FadeAlphaComplete" to its receiver half a second after the fade's length.
/// </summary>
public sealed class FadeAlpha : Component
{
    public const float MessageLag = 0.5f;

    public float time = 1f;
    public float from;
    public float to = 1f;
    public bool playEnable = true;
    public bool isUIWidget;
    public bool isSprite;
    public bool isBoneAnimation;
    public bool autoFindList;

    /// <summary>Receiver of the completion message.</summary>
    public SceneObject? FadeAlphaComplete;

    public Widget[] widgetList = [];
    public SpriteRenderer2D[] spriteList = [];
    public SkeletonAnimation[] boneList = [];

    protected override void Awake()
    {
        if (!autoFindList)
        {
            return;
        }

        if (isUIWidget)
        {
            widgetList = [.. SceneObject.GetComponentsInChildren<Widget>()];
        }

        if (isSprite)
        {
            spriteList = [.. SceneObject.GetComponentsInChildren<SpriteRenderer2D>()];
        }

        if (isBoneAnimation)
        {
            boneList = [.. SceneObject.GetComponentsInChildren<SkeletonAnimation>()];
        }
    }

    protected override void OnEnable()
    {
        if (playEnable)
        {
            Play();
        }
    }

    public void Play(float nFrom, float nTo, float t)
    {
        from = nFrom;
        to = nTo;
        time = t;
        Play();
    }

    public void Play()
    {
        if (isUIWidget)
        {
            FadeAll(widgetList);
        }

        if (isSprite)
        {
            FadeAll(spriteList);
        }

        if (isBoneAnimation)
        {
            FadeAll(boneList);
        }

        // Each play sends its own message: an earlier pending one is left to run.
        Invoke(nameof(OnComplete), time + MessageLag);
    }

    public void OnComplete() => FadeAlphaComplete?.SendMessage(nameof(FadeAlphaComplete));

    private void FadeAll<T>(T[] list) where T : ITintable
    {
        foreach (var item in list)
        {
            Fades.Fade(item, from, to, time);
        }
    }
}
