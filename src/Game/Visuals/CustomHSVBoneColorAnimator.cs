using Engine.Scene;
using Engine.Timing;

namespace Game.Visuals;

/// <summary>Cycles the hue, saturation and value of a rig's shared materials every frame, in sleep mode too.</summary>
public sealed class CustomHSVBoneColorAnimator : Component
{
    public CustomHSVBoneColor? hsvBoneColor;

    /// <summary>Speeds and ranges of the three channels.</summary>
    public HsvCycle cycle = new();

    public float currHue;
    public float currSat;
    public float currVal;

    protected override void Awake()
    {
        hsvBoneColor ??= GetComponent<CustomHSVBoneColor>();
        if (hsvBoneColor is { } bone)
        {
            currHue = bone.hue;
            currSat = bone.saturation;
            currVal = bone.value;
        }
    }

    protected override void Update()
    {
        cycle.Step(ref currHue, ref currSat, ref currVal, Time.DeltaTime);
        foreach (var material in hsvBoneColor?.targetMaterials ?? [])
        {
            if (material is not null)
            {
                CustomHSVBoneColor.SetShift(material, currHue, currSat, currVal);
            }
        }
    }
}
