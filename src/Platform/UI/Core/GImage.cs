using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public enum FillMethod { None, Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A picture of a package, tinted by <see cref="color"/>. As a filled image it shows only
/// <see cref="fillAmount"/> of itself, cut horizontally, vertically or radially.
/// </summary>
public class GImage : GObject, IColorGear
{
    private Color _color = Color.white;
    private float _fillAmount = 1f;

    public GImage()
    {
    }

    public NTexture? texture { get; set; }

    public Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            UpdateGearFromColor();
        }
    }

    public FillMethod fillMethod = FillMethod.None;

    /// <summary>Where the fill starts: for horizontal 0 left, 1 right; vertical 0 top, 1 bottom; radial the corner or edge index.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    /// <summary>Shown part, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Mirror the picture horizontally / vertically.</summary>
    public bool flipX, flipY;
}
