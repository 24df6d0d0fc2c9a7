namespace Engine.Hosting;

/// <summary>Points of the frame pipeline where engine services plug in their own step.</summary>
public enum FrameStage
{
    /// <summary>Before any component runs: input devices are read and request time-outs checked.</summary>
    Input,

    /// <summary>After LateUpdate: tweens are evaluated, then animations advance.</summary>
    Tweens,

    /// <summary>After the end-of-frame destroys and loads: widget layout.</summary>
    Layout,

    /// <summary>Last: the trees are walked and drawn.</summary>
    Draw,
}
