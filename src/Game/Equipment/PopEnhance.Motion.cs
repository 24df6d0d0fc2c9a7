using System.Numerics;
using Engine.Timing;
using Engine.Tweens;

namespace Game.Equipment;

// The replay's two movements, the pointer's turn to the shown level and the result text's rise,
// run on this popup's own frame step rather than as tweens: a series of fifty tries would
// otherwise make a hundred tweens and their closures, and a step should leave nothing behind.
public sealed partial class PopEnhance
{
    private const float RiseFrom = -32f;

    private readonly ReplayTexts _texts = new();
    private bool _turning, _nextIsSkip, _rising;
    private float _turnFrom, _turnBy, _turnElapsed, _riseElapsed;

    /// <summary>Turns the pointer to <paramref name="level"/> over <see cref="fTimeToMove"/>, linearly, then goes on with the replay or the skip.</summary>
    private void TurnGauge(int level, bool skipping)
    {
        _turnFrom = trf_level?.LocalEulerAngles.Z ?? 0f;
        if (trf_level is not null)
        {
            Tweening.Kill(trf_level);
        }

        _turnBy = DeltaAngle(_turnFrom, GetDegree(level));
        _turnElapsed = 0f;
        _nextIsSkip = skipping;
        _turning = true;
    }

    /// <summary>The result text starts below its place and rises into it over <see cref="fTimeToMove"/>.</summary>
    private void RiseResult()
    {
        if (lb_result is { } label)
        {
            Tweening.Kill(label.Transform);
            label.Transform.LocalPosition = new Vector3(0f, RiseFrom, 0f);
            _riseElapsed = 0f;
            _rising = true;
        }
    }

    /// <summary>The signed turn from a to b the short way round, in (-180, 180], as the tweens turn.</summary>
    private static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    private void StopMotion() => (_turning, _rising) = (false, false);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_rising && lb_result is { } label)
        {
            _riseElapsed += dt;
            float p = fTimeToMove <= 0f ? 1f : Math.Min(1f, _riseElapsed / fTimeToMove);
            var at = label.Transform.LocalPosition;
            label.Transform.LocalPosition = at with { Y = RiseFrom * (1f - Easing.Evaluate(Ease.OutQuad, p)) };
            _rising = p < 1f;
        }

        if (!_turning)
        {
            return;
        }

        _turnElapsed += dt;
        float t = fTimeToMove <= 0f ? 1f : Math.Min(1f, _turnElapsed / fTimeToMove);
        if (trf_level is { } pointer)
        {
            pointer.LocalEulerAngles = pointer.LocalEulerAngles with { Z = _turnFrom + (_turnBy * t) };
        }

        if (t < 1f)
        {
            return;
        }

        _turning = false;
        if (_nextIsSkip)
        {
            Callback_SkipAnimation();
        }
        else
        {
            Callback_gauge_animation();
        }
    }
}
