using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// A path made in content: points in the object's local space, joined by straight runs or, when
/// <see cref="curved"/>, by a smooth curve through every point. Distances are clamped to the path's ends.
/// </summary>
public sealed class WaypointPath : Component
{
    public List<Vector3> points = new();

    /// <summary>A smooth curve through the points instead of straight runs.</summary>
    public bool curved;

    /// <summary>Straight pieces per curved segment when measuring.</summary>
    public int samplesPerSegment = 16;

    private readonly List<Vector3> _samples = new();
    private readonly List<float> _distances = new();
    private int _builtVersion = int.MinValue;
    private int _builtHash;

    /// <summary>Total length in world metres.</summary>
    public float length
    {
        get
        {
            Build();
            return _distances.Count > 0 ? _distances[^1] : 0f;
        }
    }

    /// <summary>The world point at a distance along the path (clamped to [0, length]).</summary>
    public Vector3 GetPointAtDistance(float distance)
    {
        Build();
        if (_samples.Count == 0) return transform.position;
        if (_samples.Count == 1) return _samples[0];
        int i = Segment(distance, out float t);
        return Vector3.Lerp(_samples[i], _samples[i + 1], t);
    }

    /// <summary>The direction of travel at a distance along the path (unit length).</summary>
    public Vector3 GetDirectionAtDistance(float distance)
    {
        Build();
        if (_samples.Count < 2) return transform.forward;
        int i = Segment(distance, out _);
        Vector3 d = _samples[i + 1] - _samples[i];
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : transform.forward;
    }

    /// <summary>The rotation facing along the path at a distance, up kept to world up.</summary>
    public Quaternion GetRotationAtDistance(float distance) => MathUtil.LookRotation(GetDirectionAtDistance(distance), Vector3.UnitY);

    private int Segment(float distance, out float t)
    {
        float total = _distances[^1];
        float d = float.IsNaN(distance) ? 0f : Math.Clamp(distance, 0f, total);
        int lo = 0, hi = _distances.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_distances[mid] <= d) lo = mid; else hi = mid;
        }
        float span = _distances[lo + 1] - _distances[lo];
        t = span > 1e-9f ? (d - _distances[lo]) / span : 0f;
        return lo;
    }

    private int ContentHash()
    {
        var h = new HashCode();
        h.Add(curved);
        h.Add(samplesPerSegment);
        foreach (var p in points) h.Add(p);
        return h.ToHashCode();
    }

    private void Build()
    {
        var t = transform;
        int hash = ContentHash();
        if (t.version == _builtVersion && hash == _builtHash && _distances.Count > 0) return;
        _builtVersion = t.version;
        _builtHash = hash;
        _samples.Clear();
        _distances.Clear();
        int n = points.Count;
        if (n == 0) return;
        if (!curved || n < 3)
        {
            foreach (var p in points) _samples.Add(t.TransformPoint(p));
        }
        else
        {
            int steps = Math.Clamp(samplesPerSegment, 1, 256);
            for (int i = 0; i < n - 1; i++)
            {
                Vector3 p0 = points[Math.Max(0, i - 1)], p1 = points[i], p2 = points[i + 1], p3 = points[Math.Min(n - 1, i + 2)];
                for (int s = 0; s < steps; s++) _samples.Add(t.TransformPoint(CatmullRom(p0, p1, p2, p3, s / (float)steps)));
            }
            _samples.Add(t.TransformPoint(points[^1]));
        }
        _distances.Add(0f);
        for (int i = 1; i < _samples.Count; i++) _distances.Add(_distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]));
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
