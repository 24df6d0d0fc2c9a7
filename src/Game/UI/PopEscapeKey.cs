using Engine.Input;
using Engine.Scene;

namespace Game.UI;

/// <summary>
/// A battle popup that does not stand on the stack: it pauses the battle while active and closes on
/// the back key. Every active one sees the same key press, so one press closes all of them.
/// </summary>
public class PopEscapeKey : Component
{
    /// <summary>The battle; may be absent.</summary>
    public IBattlePause? gm;

    protected override void OnEnable() => OnActivated();

    protected override void OnDisable() => OnDeactivated();

    protected virtual void OnActivated()
    {
        if (gm is null)
        {
            return;
        }

        gm.SetPause(true);
        if (!gm.isGoMainCorRunning)
        {
            gm.SetZeroTimeScale();
        }
    }

    protected virtual void OnDeactivated()
    {
        if (gm is null)
        {
            return;
        }

        gm.ResetTimeScale();
        gm.SetPause(false);
    }

    protected override void Update()
    {
        if (InputState.Of(SceneObject.World).BackPressed)
        {
            Close();
        }
    }

    public virtual void Close() => SceneObject.SetActive(false);
}
