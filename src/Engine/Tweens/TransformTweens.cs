/*
 * Builds tweens that read and write a transform through a pair of lambdas, and hands each to the
 * tween runner of the world that owns the transform. Vector and Scalar do this for plain value
 * tweens; jumps, punches, shakes and paths construct their own tween class and add it the same
 * way. The transform is passed along as the target, which is also the key KillTweens and
 * IsTweening use to find its tweens.
 */
using System.Numerics;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Tweens of a transform: move, jump, scale, rotate, punch, shake and path. Their target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Goes through the scene object's world instead of a global one, so tweens of transforms in
    /// different worlds are added through their own world's runner.
    /// </summary>
    private static TweenRunner RunnerOf(Transform t) => TweenRunner.Of(t.SceneObject.World);

    /// <summary>
    /// Without a lerp the components are blended by TweenMath.Vector3; the rotation methods pass
    /// TweenMath.Euler because angles wrap round.
    /// </summary>
    private static ValueTween<Vector3> Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, Func<Vector3, Vector3, float, Vector3>? lerp = null) =>
        RunnerOf(t).Add(new ValueTween<Vector3>(get, set, to, duration, lerp ?? TweenMath.Vector3), t);

    private static ValueTween<float> Scalar(Transform t, Func<float> get, Action<float> set, float to, float duration) =>
        RunnerOf(t).Add(new ValueTween<float>(get, set, to, duration, TweenMath.Float), t);

    /// <summary>
    /// Writes all three components on each update, so a MoveXTo or MoveYTo running at the same time
    /// competes with it for the same axis.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.Position, v => t.Position = v, to, duration);

    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    /// <summary>
    /// The setter reads the position again at each write and replaces only X. A MoveYTo can thus
    /// run beside it, and changes made to Y or Z meanwhile are kept.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration);

    /// <summary>
    /// The target is a LocalPosition value, not a world one; the other two local components are
    /// read afresh at each write and kept.
    /// </summary>
    public static ValueTween<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration);

    public static ValueTween<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration);

    /// <summary>Jumps to a world point: <paramref name="count"/> arcs, each rising <paramref name="power"/> above the way.</summary>
    public static JumpTween JumpTo(this Transform t, Vector3 to, float power, int count, float duration) =>
        RunnerOf(t).Add(new JumpTween(() => t.Position, v => t.Position = v, to, power, count, duration), t);

    /// <summary>
    /// Takes the end point as a LocalPosition value, and the arcs are added to local Y. With power
    /// 2 and count 2, eased progress 0.25 is the middle of the first arc, 2 * 4 * 0.5 * 0.5 = 2
    /// above the way. A count below 1 runs as one jump.
    /// </summary>
    public static JumpTween LocalJumpTo(this Transform t, Vector3 to, float power, int count, float duration) =>
        RunnerOf(t).Add(new JumpTween(() => t.LocalPosition, v => t.LocalPosition = v, to, power, count, duration), t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 to, float duration) =>
        Vector(t, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>
    /// Scales the three axes, Z included, to the same number: 2 means (2, 2, 2).
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    public static ValueTween<float> ScaleXTo(this Transform t, float x, float duration) =>
        Scalar(t, () => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, x, duration);

    public static ValueTween<float> ScaleYTo(this Transform t, float y, float duration) =>
        Scalar(t, () => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, y, duration);

    /// <summary>Turns to world Euler angles (degrees) the shortest way round.</summary>
    public static ValueTween<Vector3> RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        Vector(t, () => t.EulerAngles, v => t.EulerAngles = v, eulerDegrees, duration, TweenMath.Euler);

    /// <summary>
    /// Uses the same angle blend as RotateTo but on the local angles, so the degrees given are
    /// LocalEulerAngles values.
    /// </summary>
    public static ValueTween<Vector3> LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        Vector(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, eulerDegrees, duration, TweenMath.Euler);

    /// <summary>Punches the local position towards its position plus <paramref name="punch"/> and springs back.</summary>
    public static PunchTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        RunnerOf(t).Add(new PunchTween(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity), t);

    /// <summary>
    /// The punch is added to the scale, not multiplied. From scale 1 with punch 0.2 and the default
    /// vibrato, progress 0.05 gives 1 + 0.2 * 0.95 = 1.19. Elasticity 1 lets later swings go below
    /// the starting scale, 0 does not.
    /// </summary>
    public static PunchTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        RunnerOf(t).Add(new PunchTween(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity), t);

    /// <summary>
    /// The degrees are added to the local Euler angles component by component, without the
    /// shortest-way blend of the rotate methods.
    /// </summary>
    public static PunchTween PunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        RunnerOf(t).Add(new PunchTween(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punchDegrees, duration, vibrato, elasticity), t);

    /// <summary>Shakes the local position in the x-y plane by up to <paramref name="strength"/> and comes back to rest.</summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// X and Y of the strength set the reach on each axis; Z has no effect because the shake's
    /// points stay in the plane. Snapping rounds the offset, not the resulting position, to whole
    /// units, so a strength below 0.5 then shows no movement.
    /// </summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        // The runner is kept in a local because it supplies the random source as well as taking
        // the tween. The constructor draws from that source at once, so the order in which shakes
        // are created decides which numbers each one gets.
        var runner = RunnerOf(t);
        return runner.Add(new ShakeTween(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut, runner.Random), t);
    }

    /// <summary>Moves through world waypoints, starting from where the transform is when the delay ends.</summary>
    public static PathTween PathTo(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        RunnerOf(t).Add(new PathTween(() => t.Position, v => t.Position = v, waypoints, duration, pathType, resolution), t);

    /// <summary>
    /// Waypoints are LocalPosition values, and the start point is added in front of them by the
    /// tween, so the list should not repeat it. Resolution matters only for a Catmull-Rom path; a
    /// linear one uses the points as they are.
    /// </summary>
    public static PathTween LocalPathTo(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        RunnerOf(t).Add(new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, pathType, resolution), t);

    /// <summary>Kills every tween of this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => RunnerOf(t).Kill(t, complete);

    /// <summary>
    /// Asks by target, so jumps, punches, shakes and paths started here are covered as well as
    /// plain value tweens.
    /// </summary>
    public static bool IsTweening(this Transform t, bool playingOnly = false) => RunnerOf(t).IsTweening(t, playingOnly);
}
