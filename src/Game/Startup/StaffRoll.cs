using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.UI;

namespace Game.Startup;

/// <summary>
/// The credits: a list that scrolls up by itself every frame, faster while the fast button is held,
/// with its own music; it closes once when the list has passed, or by its close button.
/// </summary>
public sealed partial class StaffRoll : PopSubBase
{
    public const float StartY = -1090f;
    public const float EndY = 1296f;
    public const float FastSpeed = 0.01f;

    /// <summary>Local units of one unit of the roll's speed: the interface's scale (half the design height to one unit).</summary>
    public const float InterfaceScale = 360f;

    public IMainScene? main;
    public Transform? contents;
    public float speed = 0.0005f;
    public float clickSpeed;
    public bool bLoad;
    public SkeletonAnimation? background;
    public AudioClip? audioClip;
    public AudioClip? mainAudioClip;
    public TweenAlpha? objTween;

    protected override void OnEnable()
    {
        base.OnEnable();
        bLoad = false;
        clickSpeed = 0f;
        if (contents is not null)
        {
            var p = contents.LocalPosition;
            contents.LocalPosition = new Vector3(p.X, StartY, p.Z);
        }

        background?.Play("idle", loop: true);
        if (objTween is not null)
        {
            objTween.SceneObject.SetActive(true);
            objTween.ResetToBeginning();
            objTween.PlayForward();
        }

        if (main?.audioSource is { } music)
        {
            mainAudioClip = music.Clip;
            music.Clip = audioClip;
            main.PlayBGM();
        }
    }

    protected override void Update()
    {
        if (contents is null)
        {
            return;
        }

        var p = contents.LocalPosition;
        contents.LocalPosition = new Vector3(p.X, p.Y + ((speed + clickSpeed) * InterfaceScale), p.Z);
        SceneObject.World.WakeIn(0f); // the list moves every frame: no rest while it scrolls
        if (!bLoad && contents.LocalPosition.Y > EndY)
        {
            bLoad = true;
            OnClickClose();
        }
    }

    public void OnClickClose()
    {
        if (main?.audioSource is { } music)
        {
            music.Clip = mainAudioClip;
            main.PlayBGM();
        }

        PopStack.Close();
    }

    public void OnPressedFast() => clickSpeed = FastSpeed;

    public void OnReleasedFast() => clickSpeed = 0f;
}
