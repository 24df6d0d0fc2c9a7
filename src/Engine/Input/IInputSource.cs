namespace Engine.Input;

/// <summary>Where input comes from: the window backend's devices, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's device state into the frame (held states are still there from the last one).</summary>
    void Read(InputFrame frame);
}
