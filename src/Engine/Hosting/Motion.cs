namespace Engine.Hosting;

/// <summary>What a mover would change in the next frame.</summary>
public enum Motion
{
    /// <summary>Nothing: done, paused, or frozen on game time that stands still.</summary>
    Still,

    /// <summary>Only a loop without end (an idle figure, a pulsing arrow): it changes the look, never what happens next.</summary>
    Ambient,

    /// <summary>Something that goes somewhere: a play that ends, a timer, input.</summary>
    Moving,
}
