using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Rendering;

/// <summary>Something the desktop draws for its object; drawn only while enabled and active.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> _live = new();

    public bool enabled = true;

    /// <summary>Tint multiplied into the drawn colour (per-renderer colour).</summary>
    public Color color = Color.white;

    /// <summary>Drawn with a highlight outline while true.</summary>
    [NonSerialized] public bool outlined;

    public Color outlineColor = Color.yellow;

    /// <summary>Every renderer in the world, in creation order; the desktop filters active ones.</summary>
    public static IReadOnlyList<Renderer> All => _live;

    public bool isVisible => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The world-space box that holds what is drawn.</summary>
    public abstract Bounds bounds { get; }

    protected Renderer() { }

    private bool _tracked;

    internal void Track()
    {
        if (_tracked) return;
        _tracked = true;
        _live.Add(this);
    }

    internal override void OnRemoved(bool objectWasActive)
    {
        if (_tracked) _live.Remove(this);
        _tracked = false;
        base.OnRemoved(objectWasActive);
    }

    internal static void ResetAll()
    {
        foreach (var r in _live) r._tracked = false;
        _live.Clear();
    }
}
