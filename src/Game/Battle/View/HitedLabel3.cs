using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Engine.Tweens;
using Game.Battle.Flow;
using Game.Battle.Units;

namespace Game.Battle.View;

/// <summary>
/// A pooled number label over a unit (damage, heal, miss, block, gold): it pops in above the unit,
/// stacking upwards on labels shown shortly before, then rises and fades before it returns to its
/// pool. Labels of one kind share one material; each writes its own colours through its property block.
/// </summary>
public class HitedLabel3 : ObjectPoolBase
{
    public const string NoTextOrSpriteError = "데미지 라벨 오류, 텍스트매시 또는 스프라이트 하나를 넣어야합니다";

    /// <summary>Seconds of real time of the pop-in and of the rise.</summary>
    public const float PopTime = 0.3f;

    public const float RiseTime = 0.5f;

    /// <summary>How far the label rises while it fades, and the most sideways jitter.</summary>
    public const float RiseHeight = 3.3f;

    public const float Jitter = 0.3f;

    public TextRenderer2D? txt_num;
    public SpriteRenderer2D? spr_num;

    /// <summary>How much higher each new label on the same unit starts.</summary>
    public float moveHeight = 0.3f;

    /// <summary>Highest world y at which a stacked label may start.</summary>
    public float maxHeight = 3.5f;

    /// <summary>The label's own multiply colour.</summary>
    public Color orgMultiColor = Color.White;

    /// <summary>The world y the current label started at.</summary>
    public float moveToY;

    /// <summary>The highest world y the label's ink may reach, so it stays clear of a screen band above the fight.</summary>
    public float ceilingY = float.PositiveInfinity;

    /// <summary>The half height of the ink of a label drawn as a sprite (miss, block).</summary>
    public const float SpriteHalfInk = 0.3f;

    public Renderer2D? meshRen;

    public static readonly Color whiteClearColor = new(1f, 1f, 1f, 0f);

    public MaterialPropertyBlock? mpb;

    private Color _multiColor = Color.White;

    public Color MultiColor
    {
        get => _multiColor;
        set => SetMutliColor(value);
    }

    protected override void InitData()
    {
        txt_num ??= SceneObject.GetComponentInChildren<TextRenderer2D>(includeInactive: true);
        spr_num ??= SceneObject.GetComponentInChildren<SpriteRenderer2D>(includeInactive: true);
    }

    /// <summary>Puts the label under the layer, keeping its world position, with its text when it shows one.</summary>
    public void SetParent(Transform? trf, string? value)
    {
        Transform.SetParent(trf, worldPositionStays: true);
        InitData();
        if (txt_num is not null)
        {
            if (!string.IsNullOrEmpty(value))
            {
                txt_num.Text = value;
            }

            meshRen ??= txt_num;
        }
        else if (spr_num is null)
        {
            Log.Error(NoTextOrSpriteError);
        }
        else
        {
            meshRen ??= spr_num;
        }

        mpb ??= new MaterialPropertyBlock();
    }

    /// <summary>Pops the label in above the unit, a step above its last labels; without a unit it ends at once.</summary>
    public void ShowHitedLabel(BaseUnit? cUnit, bool bCri, bool bBlock)
    {
        Showing();
        if (cUnit is null || !cUnit.IsAlive)
        {
            OnComplete();
            return;
        }

        // Over the body where it is drawn (a side's units are drawn apart from where they stand).
        var p = cUnit.Transform.DrawPosition;
        cUnit.labelPos += moveHeight;
        float r = BattleRandom.Cosmetic.Range(-Jitter, Jitter);
        float y = p.Y + cUnit.labelPos + 0.8f;
        if (y > maxHeight)
        {
            cUnit.labelPos = 0f;
            y = p.Y;
        }

        y = ClearOfOthers(p.X + r, y);
        if (y > TopY())
        {
            // Stacked up to a band above the fight: the stack starts again at the unit.
            cUnit.labelPos = 0f;
            y = Math.Min(ClearOfOthers(p.X + r, p.Y), TopY());
        }

        moveToY = y;
        Transform.Position = new Vector3(p.X + r, y, (cUnit.labelPos / -10f) - 0.5f);
        SetColor(whiteClearColor, orgMultiColor);
        Tweening.Kill(this);
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        float scale = Time.TimeScale;
        Tweening.To(() => Transform.LocalScale, v => Transform.LocalScale = v, Vector3.One, PopTime * scale, this)
            .SetEase(Ease.OutBack).OnComplete(OnCompleteTweenSize);
    }

    /// <summary>The part of the text's size its digits' ink takes in height, and each character's advance.</summary>
    public const float InkHeight = 0.75f, Advance = 0.62f;

    /// <summary>The gap left between a label raised clear and the one below it.</summary>
    public const float ClearGap = 0.04f;

    /// <summary>
    /// The start height at which this label prints into no other label on the layer still showing,
    /// whichever unit it belongs to: where two units stand together their numbers would otherwise read
    /// as one ("1616"). The label goes up past each one it would meet.
    /// </summary>
    private float ClearOfOthers(float x, float y)
    {
        if (Transform.Parent is not { } layer || txt_num is not { } own)
        {
            return y;
        }

        var (w, h) = InkOf(own);
        for (int pass = 0; pass < layer.ChildCount; pass++)
        {
            bool moved = false;
            for (int i = 0; i < layer.ChildCount; i++)
            {
                if (layer.GetChild(i).SceneObject.GetComponent<HitedLabel3>() is not { } other || other == this || !other.isShowing
                    || !other.SceneObject.ActiveInHierarchy || other.txt_num is not { Text.Length: > 0 } text)
                {
                    continue;
                }

                var at = other.Transform.Position;
                var (ow, oh) = InkOf(text);
                if (MathF.Abs(at.X - x) < (w + ow) / 2f && MathF.Abs(at.Y - y) < (h + oh) / 2f)
                {
                    y = at.Y + ((h + oh) / 2f) + ClearGap;
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return y;
    }

    /// <summary>The highest centre y at which the label's ink stays under <see cref="ceilingY"/>.</summary>
    private float TopY() => ceilingY - (txt_num is { } t ? InkOf(t).Height / 2f : SpriteHalfInk);

    private static (float Width, float Height) InkOf(TextRenderer2D text) =>
        (Math.Max(1, text.Text.Length) * text.Size * Advance, text.Size * InkHeight);

    /// <summary>The rise: up 3.3 while the multiply colour fades out, then back to the pool.</summary>
    public void OnCompleteTweenSize()
    {
        if (!IsAlive)
        {
            return;
        }

        SetAddColor(Color.Clear);
        float time = RiseTime * Time.TimeScale;
        // Under a band it would run into, the label rises only as far as the band and fades there.
        float to = Math.Max(moveToY, Math.Min(moveToY + RiseHeight, TopY()));
        // A label's rise and fade are sent again each time it rises, so a rising label makes no new
        // tween; one killed by a new showing is made again.
        if (_rise is null || !_rise.Replay(to, time))
        {
            _rise = Tweening.To(() => Transform.Position.Y, v => Transform.Position = Transform.Position with { Y = v }, to, time, this).SetEase(Ease.InExpo);
        }

        if (_fade is null || !_fade.Replay(0f, time))
        {
            _fade = Tweening.To(() => MultiColor.A, a => MultiColor = MultiColor with { A = a }, 0f, time, this).SetEase(Ease.InExpo).OnComplete(OnComplete);
        }
    }

    private ValueTween<float>? _rise, _fade;

    /// <summary>The coin label: from the target one unit left and one up in 0.5 s, not stacked.</summary>
    public void ShowGoldLabel(Transform? t_target)
    {
        Showing();
        if (t_target is null)
        {
            OnComplete();
            return;
        }

        var at = t_target.Position;
        Transform.Position = at;
        Transform.LocalScale = Vector3.One;
        Tweening.Kill(this);
        Tweening.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, new Vector3(at.X - 1f, at.Y + 1f, at.Z), 0.5f, this).OnComplete(OnComplete);
        SetMutliColor(orgMultiColor);
    }

    public void OnComplete()
    {
        if (IsAlive)
        {
            PushObjectPool();
        }
    }

    public void SetColor(Color add, Color multi)
    {
        _multiColor = multi;
        mpb ??= new MaterialPropertyBlock();
        mpb.SetColor(Material.AddColorProperty, add);
        mpb.SetColor(MaterialPropertyBlock.MultiColorProperty, multi);
        meshRen?.SetPropertyBlock(mpb);
    }

    public void SetAddColor(Color add)
    {
        mpb ??= new MaterialPropertyBlock();
        mpb.SetColor(Material.AddColorProperty, add);
        meshRen?.SetPropertyBlock(mpb);
    }

    public void SetMutliColor(Color multi)
    {
        _multiColor = multi;
        mpb ??= new MaterialPropertyBlock();
        mpb.SetColor(MaterialPropertyBlock.MultiColorProperty, multi);
        meshRen?.SetPropertyBlock(mpb);
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        mpb = null;
        meshRen = null;
        txt_num = null;
        spr_num = null;
        (_rise, _fade) = (null, null);
    }
}
