/*
 * Gives each object its gears, which tie properties to a controller's page, and the list of
 * objects whose relations target it. Property setters report here through UpdateGear, and an
 * attached gear then records the new state. When a controller changes page,
 * HandleControllerChanged applies the gears that follow it, with recording locked. SetXY and
 * SetSize pass their deltas to the dependents, whose Relations then shift or resize them.
 */
namespace ThiefTown.Platform.UI;

public partial class GObject
{
    private readonly GearBase?[] _gears = new GearBase?[GearIndex.COUNT];
    private GearDisplay? _gearDisplay;
    /// <summary>
    /// A count rather than a flag, so a controller change nested inside another's Apply cannot lift
    /// the outer lock early.
    /// </summary>
    internal int _gearLocked;
    private List<GObject>? _dependents;

    /// <summary>The gear of a kind, created on first request.</summary>
    public GearBase GetGear(int index)
    {
        var g = _gears[index];
        if (g != null) return g;
        // The display gear is also kept in its own field, because internalVisible reads it
        // directly and must not create one.
        g = index switch
        {
            GearIndex.Display => _gearDisplay = new GearDisplay(this),
            GearIndex.XY => new GearXY(this),
            GearIndex.Size => new GearSize(this),
            GearIndex.Look => new GearLook(this),
            GearIndex.Color => new GearColor(this),
            GearIndex.Text => new GearText(this),
            GearIndex.Icon => new GearIcon(this),
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "no such gear"),
        };
        _gears[index] = g;
        return g;
    }

    public GearDisplay? gearDisplay => _gearDisplay;

    public GearXY gearXY => (GearXY)GetGear(GearIndex.XY);

    public GearSize gearSize => (GearSize)GetGear(GearIndex.Size);

    public GearLook gearLook => (GearLook)GetGear(GearIndex.Look);

    /// <summary>True when a gear of the kind is attached to a controller.</summary>
    public bool HasGear(int index) => _gears[index]?.controller != null;

    /// <summary>Applies every gear that follows <paramref name="c"/> (its page changed).</summary>
    internal void HandleControllerChanged(Controller c)
    {
        _gearLocked++;
        try
        {
            for (int i = 0; i < _gears.Length; i++)
            {
                var g = _gears[i];
                if (g != null && g.controller == c) g.Apply();
            }
        }
        finally { _gearLocked--; }
        // A display gear alters internalVisible without going through the visible setter, so the
        // parent's bounds are flagged here instead.
        if (_gearDisplay != null && _gearDisplay.controller == c) parent?.SetBoundsChangedFlag();
    }

    /// <summary>A property a gear follows was set by code: remember it for the current page.</summary>
    private void UpdateGear(int index)
    {
        // Values set while building the object or by a gear's own Apply are not user changes;
        // recording them would overwrite page states.
        if (_underConstruct || _gearLocked > 0) return;
        var g = _gears[index];
        if (g?.controller != null) g.UpdateState();
    }

    internal void UpdateGearFromText() => UpdateGear(GearIndex.Text);

    internal void UpdateGearFromIcon() => UpdateGear(GearIndex.Icon);

    internal void UpdateGearFromColor() => UpdateGear(GearIndex.Color);

    // ---- relations' side: who depends on this object ----

    internal void AddDependent(GObject o)
    {
        _dependents ??= new List<GObject>(2);
        if (!_dependents.Contains(o)) _dependents.Add(o);
    }

    internal void RemoveDependent(GObject o) => _dependents?.Remove(o);

    private void NotifyDependentsResized(float dw, float dh)
    {
        var list = _dependents!;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            // A callback may shrink the list: if three entries drop to one while i is 2, index 1
            // is skipped.
            if (i >= list.Count) continue;
            list[i].relations.OnTargetSizeChanged(this, dw, dh);
        }
    }

    private void NotifyDependentsMoved(float dx, float dy)
    {
        var list = _dependents!;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (i >= list.Count) continue;
            list[i].relations.OnTargetMoved(this, dx, dy);
        }
    }

    private void ClearDependents()
    {
        if (_dependents == null) return;
        // ClearFor calls back into RemoveDependent on this object, so the loop walks a copy.
        var copy = _dependents.ToArray();
        _dependents.Clear();
        foreach (var d in copy) d.relations.ClearFor(this);
    }
}
