namespace Engine.Animation;

/// <summary>What a sprite clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Stops on its last frame and completes.</summary>
    Once,

    /// <summary>Starts over from the first frame, without end.</summary>
    Loop,

    /// <summary>Plays back and forth, without end.</summary>
    PingPong,

    /// <summary>Stays on its last frame, still playing; completes once.</summary>
    ClampForever,
}
