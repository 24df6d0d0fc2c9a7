namespace Engine.Hosting;

/// <summary>
/// One frame, in this order:
///   1. clock      the frame's scaled and unscaled delta are taken from the time source; the last frame's wake requests are forgotten
///   2. queue      work posted from other threads runs (network completions and the like)
///   3. input      input devices are read, HTTP requests past their time-out are cancelled (Input stage hooks)
///   4. Start      for components that became live since the last frame
///   5. Update     every live, started component, in the order they became live
///   6. routines   resumed where their wait is over
///   7. delayed    calls by method name whose time has come
///   8. LateUpdate every live, started component
///   9. tweens     tweens are evaluated, then sprite clips, skeletons and particles advance (Tweens stage hooks)
///  10. end        deferred destroys (OnDisable, OnDestroy), then scene loads
///  11. layout     widget layout (Layout stage hooks)
///  12. draw       the trees are drawn (Draw stage hooks); drawing never changes state
/// A component added during Update gets its Start and first Update in the next frame; an object
/// destroyed during Update gets no further calls this frame and is torn down at step 10.
/// </summary>
public static class FramePipeline
{
    /// <summary>Runs one frame; without <paramref name="draw"/> it stops after the layout (a catch-up step whose picture nobody sees).</summary>
    public static void RunFrame(World world, bool draw = true)
    {
        world.MakeCurrent();
        world.Clock.BeginFrame();
        world.ForgetWakeRequests();
        world.MainThread.Drain();
        world.RunStage(FrameStage.Input);
        world.RunStarts();
        world.RunUpdates(late: false);
        world.Routines.Step();
        world.DelayedCalls.Step();
        world.RunUpdates(late: true);
        world.RunStage(FrameStage.Tweens);
        world.EndOfFrame();
        world.RunStage(FrameStage.Layout);
        if (draw)
        {
            world.RunStage(FrameStage.Draw);
        }
    }

    /// <summary>Draws the world as the last step left it (its layout too): a window frame that owes no fixed step.</summary>
    public static void DrawOnly(World world)
    {
        world.MakeCurrent();
        world.RunStage(FrameStage.Draw);
    }
}
