namespace Engine.Animation;

/// <summary>A component the animation system advances once a frame.</summary>
internal interface IAnimated
{
    /// <summary>Moves on by the frame's scaled or unscaled seconds, as the component runs.</summary>
    void Advance(float scaledDelta, float unscaledDelta);

    /// <summary>What the next advance would change, with game time running at <paramref name="timeScale"/>.</summary>
    Hosting.Motion MotionAt(float timeScale);

    /// <summary>Where on screen it drew in the last frame drawn; null when it cannot tell.</summary>
    Rendering.Rect? DrawnArea => null;
}
