using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Rendering;

/// <summary>
/// A highlight outline around the renderers it holds: by default every renderer below its object, found
/// when it wakes; others can be added. Enabling the component draws the outline, disabling it takes it away.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color outlineColor = Color.yellow;

    private readonly List<Renderer> _renderers = new();
    private bool _collected;

    /// <summary>The renderers this outline draws around.</summary>
    public IReadOnlyList<Renderer> Renderers
    {
        get { Collect(); return _renderers; }
    }

    /// <summary>Adds renderers (the object's children are taken on their own); each is kept once.</summary>
    public void AddRenderers(IEnumerable<Renderer> renderers)
    {
        Collect();
        foreach (var r in renderers) if (r != null && !_renderers.Contains(r)) _renderers.Add(r);
        Apply(isActiveAndEnabled);
    }

    /// <summary>Forgets every renderer (the outline comes off them) and looks below the object again.</summary>
    public void RefreshRenderers()
    {
        Apply(false);
        _renderers.Clear();
        _collected = false;
        Apply(isActiveAndEnabled);
    }

    protected override void Awake() => Collect();

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Collect()
    {
        if (_collected) return;
        _collected = true;
        foreach (var r in gameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (!_renderers.Contains(r)) _renderers.Add(r);
    }

    private void Apply(bool on)
    {
        Collect();
        foreach (var r in _renderers)
        {
            if (r == null) continue;
            r.outlined = on;
            if (on) r.outlineColor = outlineColor;
        }
    }
}
