using Engine.Scene;
using Engine.Timing;

namespace Game.Visuals;

/// <summary>
/// Cycles the hue, saturation and value of one colour (and, with <see cref="syncPartsUnits"/>, of
/// its parts' colours after it) every frame; it rests while the account is in sleep mode. The speeds
/// are shared: a turn made for one colour holds for the colours after it and for the next frame.
/// </summary>
public sealed class CustomHSVColorAnimator : Component
{
    public CustomHSVColor? hsvColor;

    /// <summary>Speeds and ranges of the three channels.</summary>
    public HsvCycle cycle = new();

    public bool syncPartsUnits;
    public CustomHSVColor?[] partsHsvColors = [];

    protected override void Awake() => hsvColor ??= GetComponent<CustomHSVColor>();

    protected override void Update()
    {
        if (GX.pd.IsSleepMode())
        {
            return;
        }

        Update_HSVColor(hsvColor);
        if (syncPartsUnits)
        {
            foreach (var part in partsHsvColors)
            {
                Update_HSVColor(part);
            }
        }
    }

    public void Update_HSVColor(CustomHSVColor? color)
    {
        if (color is null)
        {
            return;
        }

        cycle.Step(ref color.hue, ref color.saturation, ref color.value, Time.DeltaTime);
        color.SetHSVColor();
    }
}
