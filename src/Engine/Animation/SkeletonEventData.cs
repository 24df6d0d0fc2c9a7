namespace Engine.Animation;

/// <summary>A user event of a skeleton animation: its name, its time in the animation and its values.</summary>
public sealed record SkeletonEventData(string Name, float Time, int Int = 0, float Float = 0f, string? String = null);
