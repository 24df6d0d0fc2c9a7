using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.View;

namespace Game.Visuals;

/// <summary>
/// The battle's full-screen dim and flash. A seam that records its calls until the overlay is drawn:
/// an attack's dim by its shot's colour and times, a dim of a given colour and times, and the white flash.
/// </summary>
public class BackgroundEffectMgr : Component
{
    public CallRecord record { get; private set; } = new();

    /// <summary>The dim of one attack: the shot's colour (its alpha the strength), fade-in, hold and fade-out times.</summary>
    public virtual void OneShotEffect(ShotBase shotBase) =>
        OneShotEffect(shotBase.bgColor, shotBase.bgFadeStartTime, shotBase.bgWaitTime, shotBase.bgFadeEndTime);

    /// <summary>A dim of the colour and times.</summary>
    public virtual void OneShotEffect(Color color, float fadeStartTime, float waitTime, float fadeEndTime) =>
        record.Add(nameof(OneShotEffect), color.R, color.G, color.B, color.A, fadeStartTime, waitTime, fadeEndTime);

    /// <summary>Flashes the screen white.</summary>
    public virtual void FlashEffect() => record.Add(nameof(FlashEffect));

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        record = new CallRecord();
    }
}
