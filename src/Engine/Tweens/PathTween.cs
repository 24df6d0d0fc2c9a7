/*
 * Moves a value along a polyline at a speed set only by the ease, however unevenly the waypoints
 * are spaced. Startup builds the points and a running distance for each; Apply turns eased
 * progress into a distance, finds the piece that holds it and interpolates there. Apply therefore
 * depends on the two arrays having equal length and matching order.
 */
using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// A move through waypoints at an even speed along the way, starting from where the value is when the
/// delay ends. A Catmull-Rom path is sampled <see cref="Resolution"/> times per segment.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _waypoints;
    private Vector3[] _samples = Array.Empty<Vector3>();
    private float[] _distances = Array.Empty<float>();

    internal PathTween(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType, int resolution)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _waypoints = waypoints.ToArray();
        PathType = pathType;
        Resolution = Math.Max(1, resolution);
    }

    public PathType PathType { get; }

    public int Resolution { get; }

    /// <summary>Length of the whole path, known once the tween has started.</summary>
    public float Length => _distances.Length > 0 ? _distances[^1] : 0f;

    private protected override void Startup()
    {
        var points = new List<Vector3>(_waypoints.Length + 1) { _getter() };
        points.AddRange(_waypoints);
        // A curve needs at least three points, counting the start value; with fewer, the path
        // stays straight.
        if (PathType == PathType.Linear || points.Count < 3)
        {
            _samples = points.ToArray();
        }
        else
        {
            var samples = new List<Vector3> { points[0] };
            int steps = Math.Max(Resolution, 8);
            for (int seg = 0; seg < points.Count - 1; seg++)
            {
                // The first and last segments have no outer neighbour, so their own end point is
                // used twice.
                var p0 = points[Math.Max(0, seg - 1)];
                var p1 = points[seg];
                var p2 = points[seg + 1];
                var p3 = points[Math.Min(points.Count - 1, seg + 2)];
                // Starts at 1 because the segment's first point is already the last sample added.
                // Three points at resolution 10 give 1 + 2 * 10 = 21 samples.
                for (int s = 1; s <= steps; s++)
                {
                    samples.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
                }
            }

            _samples = samples.ToArray();
        }

        _distances = new float[_samples.Length];
        for (int i = 1; i < _samples.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private protected override void Apply(float eased)
    {
        // Without waypoints, or with all points in one place, there is no distance to divide by,
        // so the last sample is set.
        if (_samples.Length == 1 || Length <= 0f)
        {
            _setter(_samples.Length > 0 ? _samples[^1] : _getter());
            return;
        }

        float d = Math.Clamp(eased, 0f, 1f) * Length;
        // A miss returns the complement of the first larger entry's index. With distances 0, 3, 7
        // and d = 5, i becomes 2 and t = (5 - 3) / 4 = 0.5. The clamp below keeps i - 1 valid when
        // d is 0.
        int i = Array.BinarySearch(_distances, d);
        if (i < 0)
        {
            i = ~i;
        }

        i = Math.Clamp(i, 1, _samples.Length - 1);
        float span = _distances[i] - _distances[i - 1];
        float t = span > 0 ? (d - _distances[i - 1]) / span : 1f;
        _setter(Vector3.Lerp(_samples[i - 1], _samples[i], t));
    }
}
