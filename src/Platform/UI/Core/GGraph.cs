using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public enum ShapeType { Empty, Rect, Ellipse }

/// <summary>
/// A drawn shape (rectangle or ellipse with fill and outline), or the holder of a live 3D object
/// (<see cref="SetNativeObject"/>) drawn at the graph's place.
/// </summary>
public class GGraph : GObject, IColorGear
{
    private Color _fillColor = Color.white;

    public ShapeType shape { get; private set; } = ShapeType.Empty;

    public float lineSize { get; private set; }

    public Color lineColor { get; private set; } = Color.black;

    public Color color
    {
        get => _fillColor;
        set
        {
            if (_fillColor == value) return;
            _fillColor = value;
            UpdateGearFromColor();
        }
    }

    /// <summary>The live-object wrapper shown in place of the shape, if any.</summary>
    public GoWrapper? nativeObject { get; private set; }

    public void DrawRect(float aWidth, float aHeight, float aLineSize, Color aLineColor, Color fillColor)
    {
        SetSize(aWidth, aHeight);
        shape = ShapeType.Rect;
        lineSize = aLineSize;
        lineColor = aLineColor;
        _fillColor = fillColor;
    }

    public void DrawEllipse(float aWidth, float aHeight, Color fillColor)
    {
        SetSize(aWidth, aHeight);
        shape = ShapeType.Ellipse;
        lineSize = 0;
        _fillColor = fillColor;
    }

    public void Clear() => shape = ShapeType.Empty;

    /// <summary>Shows a live scene object here; the previous wrapper is disposed with its object.</summary>
    public void SetNativeObject(GoWrapper? wrapper)
    {
        if (nativeObject == wrapper) return;
        nativeObject?.Dispose();
        nativeObject = wrapper;
        if (wrapper != null) wrapper.holder = this;
    }

    // A wrapper disposed on its own no longer shows here.
    internal void ForgetNativeObject(GoWrapper wrapper)
    {
        if (nativeObject == wrapper) nativeObject = null;
    }

    protected internal override bool HitTestSelf(Vector2 local)
    {
        if (!base.HitTestSelf(local)) return false;
        if (shape != ShapeType.Ellipse) return true;
        float rx = width / 2f, ry = height / 2f;
        if (rx <= 0 || ry <= 0) return false;
        float dx = (local.X - rx) / rx, dy = (local.Y - ry) / ry;
        return dx * dx + dy * dy <= 1f;
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        nativeObject?.Dispose();
        nativeObject = null;
        base.Dispose();
    }
}
