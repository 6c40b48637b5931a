namespace ThiefTown.Platform.Particles;

/// <summary>
/// A curve through keys with tangents, evaluated as cubic Hermite segments. Before the first key and
/// after the last the curve holds the end values; a curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The keys, in any order (sorted on first evaluation); set in content.</summary>
    public List<Keyframe> keys = new();

    private bool _sorted;

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keyframes)
    {
        keys.AddRange(keyframes);
    }

    public int length => keys.Count;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 != t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>Smooth from (t0, v0) to (t1, v1), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public void AddKey(Keyframe key)
    {
        keys.Add(key);
        _sorted = false;
    }

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0) return 0f;
        if (!_sorted) { keys.Sort((a, b) => a.time.CompareTo(b.time)); _sorted = true; }
        if (n == 1 || time <= keys[0].time) return keys[0].value;
        if (time >= keys[n - 1].time) return keys[n - 1].value;
        int hi = 1;
        while (keys[hi].time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float s = (time - a.time) / span;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value; // stepped
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}
