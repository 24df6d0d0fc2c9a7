using System.Globalization;
using System.Text;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Battle.View;

/// <summary>
/// The monster panel's multi-bar health gauge: a large pool drawn as a stack of equal bars, the front
/// bar the health left within the current bar, the bar underneath the next bar's colour, a label
/// counting the bars left, and a middle bar that trails each hit.
/// </summary>
public sealed class UIHpGage : Component
{
    public const float MiddleDelay = 0.3f, MiddleDuration = 0.2f, FrontDuration = 0.1f;

    public Label? txt_num;
    public SpriteWidget? spr_fg;
    public SpriteWidget? spr_mg;
    public SpriteWidget? spr_bg;

    public int splitHp10k = 1;
    public int splitHp100k = 5;
    public int splitHp1M = 10;
    public int splitHpMax = 50;

    public Color fg1_color = new(0.85f, 0.15f, 0.15f);
    public Color fg2_color = new(0.95f, 0.55f, 0.1f);
    public Color fg3_color = new(0.9f, 0.85f, 0.2f);
    public Color fg4_color = new(0.3f, 0.75f, 0.3f);
    public Color fg5_color = new(0.3f, 0.5f, 0.9f);
    public Color mg_color = new(1f, 1f, 1f, 0.8f);
    public Color bg_color = new(0.1f, 0.1f, 0.1f);

    public int curIdx;
    public int colorIdx;
    public long max_hp_num;

    private BarTween _fgTween = new(), _mgTween = new();

    // Kept so the gauge, redrawn on every hit, builds its text without a new builder each time.
    private readonly StringBuilder sb = new(8);

    public void CalcGage(long cur, long max, long point)
    {
        if (max == 0)
        {
            return;
        }

        int s = GetSplitCount(max);
        long p = s > 0 ? max / s : max;
        max_hp_num = p;
        long r = p != 0 ? cur % p : cur;
        float before = (float)(r - point) / p;
        float after = (float)r / p;

        if (spr_mg is { } mg)
        {
            mg.FillAmount = before;
            _mgTween.Play(mg, after, MiddleDuration, MiddleDelay);
        }

        if (spr_fg is { } fg)
        {
            fg.FillAmount = before;
            _fgTween.Play(fg, after, FrontDuration, 0f);
        }

        int i = p != 0 ? (int)(cur / p) : 0;
        if (i != curIdx)
        {
            curIdx = i;
            SetColor();
        }

        if (cur < 1)
        {
            ResetGage();
        }

        sb.Clear();
        if (s > 0)
        {
            sb.Append('x').Append(curIdx + 1);
        }
        else
        {
            sb.Append(CultureInfo.InvariantCulture, $"{cur}");
        }

        SetLabel();
    }

    public void ResetData()
    {
        ResetGage();
        sb.Clear();
        SetLabel();
        Tint(spr_fg, fg1_color);
        Tint(spr_bg, fg2_color);
    }

    public void ResetGage()
    {
        curIdx = 0;
        colorIdx = 0;
        if (spr_fg is not null)
        {
            spr_fg.FillAmount = 1f;
        }

        if (spr_mg is not null)
        {
            spr_mg.FillAmount = 1f;
        }

        Tint(spr_bg, bg_color);
    }

    public void SetColor()
    {
        int k = ((colorIdx % 5) + 5) % 5;
        (Color front, Color under) = k switch
        {
            0 => (fg1_color, fg2_color),
            1 => (fg2_color, fg3_color),
            2 => (fg3_color, fg4_color),
            3 => (fg4_color, fg5_color),
            _ => (fg5_color, fg1_color),
        };
        Tint(spr_fg, front);
        Tint(spr_bg, under);
        Tint(spr_mg, mg_color);
        if (curIdx <= 0)
        {
            Tint(spr_bg, bg_color);
        }

        colorIdx++;
    }

    public void CheckColor(long cur_hp)
    {
        int i = max_hp_num != 0 ? (int)(cur_hp / max_hp_num) : 0;
        if (i != curIdx)
        {
            curIdx = i;
            SetColor();
        }
    }

    public int GetSplitCount(long maxHp) => maxHp switch
    {
        < 10_000 => splitHp10k,
        < 100_000 => splitHp100k,
        < 1_000_000 => splitHp1M,
        _ => splitHpMax,
    };

    // The label copies the builder's characters and lays out only when they change: no string is made.
    private void SetLabel() => txt_num?.SetText(sb);

    private static void Tint(Widget? widget, Color color)
    {
        if (widget is not null)
        {
            widget.Color = color;
        }
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _fgTween = new BarTween();
        _mgTween = new BarTween();
    }

    // A bar's one fill tween, sent to each hit's new end: a hit makes no new tween.
    internal sealed class BarTween
    {
        private PictureWidget? _bar;
        private ValueTween<float>? _tween;

        public void Play(PictureWidget bar, float to, float duration, float delay)
        {
            if (ReferenceEquals(bar, _bar) && _tween is not null && _tween.Replay(to, duration))
            {
                return;
            }

            _bar = bar;
            _tween = FillTween(bar, to, duration);
            if (delay > 0f)
            {
                _tween.SetDelay(delay);
            }
        }

        // Apart, so the bar is captured only when a tween is made, not on every hit.
        public static ValueTween<float> FillTween(PictureWidget bar, float to, float duration) =>
            Tweening.To(() => bar.FillAmount, v => bar.FillAmount = v, to, duration, bar);
    }
}
