namespace Engine.Animation;

/// <summary>A user event as it fires: the event and the animation it belongs to.</summary>
public readonly record struct SkeletonEvent(SkeletonEventData Data, string AnimationName)
{
    public string Name => Data.Name;
}
