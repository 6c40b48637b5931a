/*
 * Draws the joystick during a drag. Show creates each circle on first use, or again once it has
 * been disposed, then sizes, positions and reveals both; Hide only clears visibility, so the same
 * circles serve the next drag until Dispose.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Characters;

/// <summary>The joystick's base and knob: two circles on the UI root that never take touches.</summary>
internal sealed class JoystickView
{
    private static readonly Color BASE_COLOR = new(1f, 1f, 1f, 0.25f);
    private static readonly Color KNOB_COLOR = new(1f, 1f, 1f, 0.7f);
    private const int SORTING_ORDER = 1000;

    private GGraph? _base;
    private GGraph? _knob;

    /// <summary>Places the base and knob (stage pixels) and shows them.</summary>
    public void Show(Vector2 basePos, Vector2 knobPos, float radius)
    {
        var root = GRoot.inst;
        if (_base == null || _base.isDisposed) _base = Create(root, BASE_COLOR);
        if (_knob == null || _knob.isDisposed) _knob = Create(root, KNOB_COLOR);
        // Turns stage pixels into root units, with a floor against division by zero: radius 180 at
        // scale 2 gives a base of 90 and a knob of 40.5.
        float scale = MathF.Max(0.0001f, root.contentScaleFactor);
        Place(_base, root.GlobalToLocal(basePos), radius / scale);
        Place(_knob, root.GlobalToLocal(knobPos), radius * 0.45f / scale);
    }

    public void Hide()
    {
        if (_base != null && !_base.isDisposed) _base.visible = false;
        if (_knob != null && !_knob.isDisposed) _knob.visible = false;
    }

    public void Dispose()
    {
        if (_base != null && !_base.isDisposed) _base.Dispose();
        if (_knob != null && !_knob.isDisposed) _knob.Dispose();
        _base = _knob = null;
    }

    private static GGraph Create(GRoot root, Color color)
    {
        var g = new GGraph { touchable = false, sortingOrder = SORTING_ORDER };
        // The size is provisional, but the colour matters: Place redraws with the graph's own
        // colour.
        g.DrawEllipse(2f, 2f, color);
        root.AddChild(g);
        return g;
    }

    private static void Place(GGraph g, Vector2 centre, float radius)
    {
        g.DrawEllipse(radius * 2f, radius * 2f, g.color);
        // Position is the top-left corner: centre 100 with radius 30 starts at 70.
        g.SetXY(centre.X - radius, centre.Y - radius);
        g.visible = true;
    }
}
