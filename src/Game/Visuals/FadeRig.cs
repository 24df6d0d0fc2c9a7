using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Visuals;

/// <summary>
/// The lobby fade's rig, drawn by our own code: two dark shutters that meet in the middle. The
/// opening clip parts them, the closing clip shuts them, the in-and-out clip shuts and parts them,
/// and the battle's leaving clip shuts them before the lobby loads. One rig unit is 100 interface units.
/// </summary>
public static partial class FadeRig
{
    public const string Left = "shutter_left", Right = "shutter_right", Picture = "white";

    /// <summary>The battle's curtain before it leaves for the lobby.</summary>
    public const string LeaveClip = "stagestart3";

    public const float LeaveHold = 1f;

    /// <summary>When the closing clips' shutters meet; their hold goes on until the clip's end.</summary>
    public const float ShutSeconds = 0.8f;

    /// <summary>How long the opening keeps the shutters shut before they part: the scene's first frames pass through the dark, briefly.</summary>
    public const float OpenShutSeconds = 0.15f;

    private static readonly Vector2 s_size = new(6.6f, 7.6f);

    public static SkeletonData Data()
    {
        var slots = new[]
        {
            new SlotData(Left, Picture, [Picture], new Vector2(-3.2f, 0f), s_size),
            new SlotData(Right, Picture, [Picture], new Vector2(3.2f, 0f), s_size),
        };
        var clips = new[]
        {
            new SkeletonClip(ForegroundManager.OpenClip, ForegroundManager.OpenHold, null, [Move(Left, -1, [(0f, 0f), (OpenShutSeconds, 0f), (1.5f, 7f)]), Move(Right, 1, [(0f, 0f), (OpenShutSeconds, 0f), (1.5f, 7f)])]),
            new SkeletonClip(ForegroundManager.InOutClip, ForegroundManager.InOutHold, null, [Move(Left, -1, [(0f, 7f), (0.6f, 0f), (0.8f, 0f), (1.4f, 7f)]), Move(Right, 1, [(0f, 7f), (0.6f, 0f), (0.8f, 0f), (1.4f, 7f)])]),
            new SkeletonClip(ForegroundManager.CloseClip, ForegroundManager.CloseHold, null, [Move(Left, -1, [(0f, 7f), (ShutSeconds, 0f)]), Move(Right, 1, [(0f, 7f), (ShutSeconds, 0f)])]),
            new SkeletonClip(LeaveClip, LeaveHold, null, [Move(Left, -1, [(0f, 7f), (ShutSeconds, 0f)]), Move(Right, 1, [(0f, 7f), (ShutSeconds, 0f)])]),
        };
        return new SkeletonData("fade", clips, slots, []) { DefaultAnimation = ForegroundManager.OpenClip };
    }

    // A shutter's keys: how far out it stands at each time, on its own side.
    private static SlotMotion Move(string slot, int side, (float Time, float Out)[] keys) =>
        new(slot, keys.Select(k => new SlotKey(k.Time, SlotPose.Rest with { Offset = new Vector2(side * k.Out, 0f) })));
}
