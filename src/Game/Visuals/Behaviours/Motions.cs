/*
 * Small, independent motion components for interface and scene objects: a rising label, a looping
 * path, rolling tips, a spin, a sliding panel and a texture cycle. Most set their starting state
 * in OnEnable, so activating the object again restarts them. Motion then comes from engine tweens,
 * from a per-frame Update or from a repeating invoke. The rolling tips and the sliding panel also
 * reach into the shared game data, for their texts and for the remembered panel state.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>A label that rises and fades out, then hides its object.</summary>
public sealed class CenterLabelTweening : Component
{
    public Label? label;
    public float movePosY = 200f;
    public float startPosY = 80f;
    public float moveTime = 2f;

    /// <summary>
    /// Undoes the previous run, which left the label raised and clear; x and z are kept.
    /// </summary>
    protected override void OnEnable()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, startPosY, p.Z);
        if (label is not null)
        {
            label.Alpha = 1f;
        }
    }

    /// <summary>
    /// Only prepares and shows the label. The motion waits for StartTween, which reads the moveTime
    /// stored here.
    /// </summary>
    public void Set(string value, float moveTime)
    {
        if (label is not null)
        {
            label.Text = value;
        }

        this.moveTime = moveTime;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The rise and the fade share one length, and the fade's completion hides the object, so
    /// without a label it rises and stays active.
    /// </summary>
    public void StartTween()
    {
        Transform.LocalMoveYTo(movePosY, moveTime);
        if (label is { } l)
        {
            Tweening.Float(1f, 0f, moveTime, a => l.Alpha = a, l).OnComplete(() => SceneObject.SetActive(false));
        }
    }
}

/// <summary>Loops its object along a path of local points; the first point is where it rests.</summary>
public sealed class RectMover : Component
{
    public Vector3[] pos = [];
    public float duration;
    public PathTween? tween;

    protected override void OnEnable()
    {
        if (pos.Length > 0)
        {
            Transform.LocalPosition = pos[0];
        }

        On();
    }

    protected override void OnDisable() => Off();

    public void On()
    {
        // Ends a running loop first, so that two path tweens never move the object together.
        Off();
        if (pos.Length > 0)
        {
            tween = Transform.LocalPathTo(pos, duration, PathType.Linear, 2).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    public void Off()
    {
        if (tween is null)
        {
            return;
        }

        tween.Kill();
        tween = null;
        if (pos.Length > 0)
        {
            // A killed tween leaves the object wherever it was on the path, so it is put back at
            // its resting point.
            Transform.LocalPosition = pos[0];
        }
    }
}

/// <summary>Two labels rolling through the loading tips: a roll 0.1 s after start, then one every tween length + 5 s.</summary>
public sealed class PRolling : Component
{
    public float DURATION_STOP = 5f;
    public TweenPosition? tweenPosition;
    public float duration = 0.1f;
    public int messageIndex;
    public Label? lb_message0;
    public Label? lb_message1;
    public Game.Data.GameData? gd;

    /// <summary>The tips as given; the loading tips of the game data when unset.</summary>
    public IReadOnlyList<string>? tips;

    private IReadOnlyList<string> Tips => tips ?? (IReadOnlyList<string>?)gd?.LoadingTextDBList ?? [];

    protected override void Start()
    {
        gd = GX.gd;
        tweenPosition ??= GetComponent<TweenPosition>();
        SetMessage(Tip(messageIndex), Tip(messageIndex + 1));
    }

    protected override void Update()
    {
        // duration is the countdown to the next roll, not the length of one; at zero or below,
        // rolling stops.
        if (duration <= 0f)
        {
            return;
        }

        duration -= Time.DeltaTime;
        if (duration > 0f)
        {
            return;
        }

        int count = Tips.Count;
        // With three tips and messageIndex 2, the labels get tips 2 and 0 and the index becomes 0.
        // With no tips both indexes stay 0 and Tip gives empty text.
        int next = messageIndex + 1 < count ? messageIndex + 1 : 0;
        SetMessage(Tip(messageIndex), Tip(next));
        messageIndex = messageIndex + 1 >= count ? 0 : messageIndex + 1;
        duration = (tweenPosition?.Duration ?? 0f) + DURATION_STOP;
        if (tweenPosition is not null)
        {
            // The texts have just moved on by one, so the first label now holds what the second
            // one held, and the tween can jump back to its start and roll again.
            tweenPosition.ResetToBeginning();
            tweenPosition.PlayForward();
        }
    }

    public void SetMessage(string currentMessage, string nextMessage)
    {
        if (lb_message0 is not null)
        {
            lb_message0.Text = currentMessage;
        }

        if (lb_message1 is not null)
        {
            lb_message1.Text = nextMessage;
        }
    }

    private string Tip(int index)
    {
        var list = Tips;
        if (list.Count == 0)
        {
            return string.Empty;
        }

        // An index past the end falls back to the first tip, which covers the index + 1 in Start
        // when there is only one tip.
        return list[index < list.Count ? index : 0];
    }
}

/// <summary>Spins its object a degree a frame about its own y axis while enabled.</summary>
public sealed class DropCardAni : Component
{
    public bool bOn;

    protected override void OnEnable() => bOn = true;

    protected override void OnDisable() => bOn = false;

    protected override void Update()
    {
        if (bOn)
        {
            // The step is per frame, not per second: at 60 frames a second a full turn takes 6
            // seconds.
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 180f);
        }
    }
}

/// <summary>A panel that slides in and out on its button, its last state kept in a memory slot of the game data.</summary>
public sealed class TC_InOut : Component
{
    /// <summary>
    /// Values start at 1 because they are stored as numbers in the memory slots, where LoadSlot
    /// takes 0 as nothing saved.
    /// </summary>
    public enum E_InOut
    {
        IN = 1,
        OUT = 2,
    }

    public enum E_SaveMemory
    {
        NONE = 0,
        SLOT_1 = 1,
        SLOT_2 = 2,
        SLOT_LAST = 3,
    }

    public E_InOut initState = E_InOut.IN;
    public Ease easeEff = Ease.OutBack;
    public Vector3 pos_in;
    public Vector3 pos_out;
    public float time = 1f;
    public SpriteWidget? spr_icon;
    public E_SaveMemory useSave = E_SaveMemory.NONE;
    public bool isTweening;

    protected override void OnEnable()
    {
        // Has to run before the position and icon are set, since a saved state replaces initState.
        LoadSlot();
        Transform.LocalPosition = initState == E_InOut.IN ? pos_in : pos_out;
        SetIcon();
    }

    public void LoadSlot()
    {
        if (useSave != E_SaveMemory.NONE)
        {
            // Slot numbers start at 1 and the array at 0, so SLOT_LAST reads index 2 and the array
            // needs at least three entries.
            int v = GX.gd.saveTweenInOutSlot[(int)useSave - 1];
            if (v > 0)
            {
                initState = (E_InOut)v;
            }
        }
    }

    public void SaveSlot()
    {
        if (useSave != E_SaveMemory.NONE)
        {
            GX.gd.saveTweenInOutSlot[(int)useSave - 1] = (int)initState;
        }
    }

    public void SetIcon()
    {
        if (spr_icon is not null)
        {
            spr_icon.Flip = initState != E_InOut.IN ? Engine.UI.SpriteFlip.Horizontally : Engine.UI.SpriteFlip.Nothing;
        }
    }

    public void OnClickInOut()
    {
        // Clicks during a slide are dropped until OnComplete clears the flag.
        if (isTweening)
        {
            return;
        }

        // The move's length follows the time scale: at scale 0 it is immediate.
        float d = time * Time.TimeScale;
        if (initState == E_InOut.IN)
        {
            initState = E_InOut.OUT;
            Transform.LocalMoveTo(pos_out, d).SetEase(easeEff).OnComplete(OnComplete);
        }
        else
        {
            initState = E_InOut.IN;
            Transform.LocalMoveTo(pos_in, d).OnComplete(OnComplete);
        }

        isTweening = true;
        // The new state is saved at the click, while the icon turns only when the slide completes.
        SaveSlot();
    }

    public void OnComplete()
    {
        isTweening = false;
        SetIcon();
    }
}

/// <summary>Shows one texture of its list at a time, the next every <see cref="time"/> seconds.</summary>
public sealed class AlterSprite : Component
{
    public TextureWidget[] spr_list = [];
    public float time = 0.2f;
    public int idx;

    protected override void OnEnable()
    {
        idx = 0;
        // A single texture has nothing to alternate with, and an empty list would make the modulo
        // in CoAlterSprite divide by zero.
        if (spr_list.Length > 1)
        {
            InvokeRepeating(nameof(CoAlterSprite), 0f, time);
        }
    }

    protected override void OnDisable() => CancelInvoke(nameof(CoAlterSprite));

    public void CoAlterSprite()
    {
        // Advances before showing, so with three textures the order after enabling is 1, 2, 0.
        idx = (idx + 1) % spr_list.Length;
        foreach (var s in spr_list)
        {
            s?.SceneObject.SetActive(false);
        }

        spr_list[idx]?.SceneObject.SetActive(true);
    }
}
