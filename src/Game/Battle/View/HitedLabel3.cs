using System.Numerics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Units;
using Game.Startup;

namespace Game.Battle.View;

/// <summary>
/// A pooled floating label over a unit (damage, heal, miss, block, gold): placed above the unit,
/// stacking upwards within a second, then rising and fading before it returns to its pool.
/// </summary>
public class HitedLabel3 : ObjectPoolBase
{
    /// <summary>How much each label raises its unit's label stack.</summary>
    public float moveHeight = 0.3f;

    /// <summary>Above this stack height the next label starts again at the bottom.</summary>
    public float maxHeight = 1.8f;

    /// <summary>How far the label rises while it fades, and in how long.</summary>
    public float riseHeight = 0.5f;

    public float showTime = 0.8f;

    /// <summary>The label's text (a label without one shows only its sprite).</summary>
    public TextRenderer2D? text;

    // The label's own source for its sideways scatter, so labels never draw from the fight's.
    private SeededRandom _scatter = new(0x1ABE1);
    private Color _baseColor = Color.White;

    protected override void InitData()
    {
        text ??= SceneObject.GetComponentInChildren<TextRenderer2D>(includeInactive: true);
        _baseColor = text?.Color ?? Color.White;
    }

    /// <summary>Puts the label under the layer and sets its text.</summary>
    public void SetParent(Transform? trf, string value)
    {
        Transform.SetParent(trf, worldPositionStays: false);
        text ??= SceneObject.GetComponentInChildren<TextRenderer2D>(includeInactive: true);
        if (text is not null && value.Length > 0)
        {
            text.Text = value;
        }
    }

    /// <summary>Places the label above the unit and plays its rise; without a unit the label ends at once.</summary>
    public void ShowHitedLabel(BaseUnit? cUnit, bool bCri, bool bBlock)
    {
        Showing();
        if (cUnit is null)
        {
            PushObjectPool();
            return;
        }

        cUnit.labelPos += moveHeight;
        if (cUnit.labelPos > maxHeight)
        {
            cUnit.labelPos = 0;
        }

        var at = cUnit.Transform.Position;
        Transform.Position = new Vector3(at.X + _scatter.Range(-0.3f, 0.3f), at.Y + cUnit.labelPos + 0.8f, at.Z);
        Play();
    }

    /// <summary>Shows the label rising from the target, then returns it to its pool.</summary>
    public void ShowGoldLabel(Transform? t_target)
    {
        Showing();
        if (t_target is null)
        {
            PushObjectPool();
            return;
        }

        var at = t_target.Position;
        Transform.Position = new Vector3(at.X, at.Y + 0.8f, at.Z);
        Play();
    }

    private void Play()
    {
        SceneObject.SetActive(true);
        Transform.KillTweens();
        if (text is not null)
        {
            text.Color = _baseColor;
        }

        var start = Transform.Position;
        Transform.MoveYTo(start.Y + riseHeight, showTime).OnComplete(PushObjectPool);
        if (text is { } t)
        {
            Tweening.Float(1f, 0f, showTime, a => t.Color = _baseColor with { A = _baseColor.A * a }, t).SetEase(Ease.InQuad);
        }
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _scatter = new SeededRandom(0x1ABE1);
    }
}
