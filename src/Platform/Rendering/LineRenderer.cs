using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Rendering;

/// <summary>
/// A polyline through its points, in world space or the object's own space, with a width and colours
/// that run from the first point to the last (each multiplied by the renderer's <see cref="Renderer.color"/>).
/// </summary>
public sealed class LineRenderer : Renderer, IComponentAttached
{
    public List<Vector3> positions = new();
    public bool useWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    public void OnAttached() => Track();

    public int positionCount
    {
        get => positions.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n < positions.Count) positions.RemoveRange(n, positions.Count - n);
            while (positions.Count < n) positions.Add(Vector3.Zero);
        }
    }

    public float widthMultiplier
    {
        get => MathF.Max(startWidth, endWidth);
        set { startWidth = value; endWidth = value; }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < positions.Count) positions[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < positions.Count ? positions[index] : Vector3.Zero;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>A point in world space, whatever the line's space.</summary>
    public Vector3 WorldPoint(int index)
    {
        var p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    public override Bounds bounds
    {
        get
        {
            if (positions.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var min = WorldPoint(0);
            var max = min;
            for (int i = 1; i < positions.Count; i++)
            {
                var p = WorldPoint(i);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            return new Bounds((min + max) * 0.5f, (max - min) * 0.5f + new Vector3(widthMultiplier * 0.5f));
        }
    }
}
