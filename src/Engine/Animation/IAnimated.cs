namespace Engine.Animation;

/// <summary>A component the animation system advances once a frame.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by the frame's scaled or unscaled seconds, as the component runs.</summary>
    void Advance(float scaledDelta, float unscaledDelta);

    /// <summary>Whether the next advance would change anything.</summary>
    bool IsMoving { get; }
}
