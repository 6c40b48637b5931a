/*
 * Resolves an address to a texture or a component and computes the rectangle it takes inside the
 * loader. Setting url or texture drops the previous content first, so at most one of _texture and
 * component is held. Both setters end in UpdateLayout, as do changes to fill, alignment, auto size
 * and the loader's size. UpdateLayout records the result in contentRect and, for a component, also
 * moves and scales it.
 */
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>How a loader fits its picture into its rectangle.</summary>
public enum FillType { None, Scale, ScaleMatchHeight, ScaleMatchWidth, ScaleFree, ScaleNoBorder }

/// <summary>
/// Shows the picture (or component) at a "ui://" address, or a texture given directly, fitted and
/// aligned in its rectangle. It is touchable, so it can act as a button.
/// </summary>
public class GLoader : GObject, IColorGear
{
    private string? _url;
    private NTexture? _texture;
    private Color _color = Color.white;
    private FillType _fill;
    private AlignType _align;
    private VertAlignType _valign;
    private bool _autoSize;

    /// <summary>The component shown when the address names a component item.</summary>
    public GComponent? component { get; private set; }

    public string? url
    {
        get => _url;
        set
        {
            // An equal address returns early, so assigning it again doesn't reload the content.
            if (_url == value) return;
            _url = value;
            LoadContent();
            UpdateGearFromIcon();
        }
    }

    public override string? icon { get => url; set => url = value; }

    /// <summary>The picture shown; setting it clears the address.</summary>
    public NTexture? texture
    {
        get => _texture;
        set
        {
            // Must come before the assignment below, because it also empties _texture. The address
            // is cleared through its field, as the property would start a load.
            ClearContent();
            _url = null;
            _texture = value;
            UpdateLayout();
        }
    }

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

    public FillType fill { get => _fill; set { _fill = value; UpdateLayout(); } }

    public AlignType align { get => _align; set { _align = value; UpdateLayout(); } }

    public VertAlignType verticalAlign { get => _valign; set { _valign = value; UpdateLayout(); } }

    /// <summary>Take the size of the picture.</summary>
    public bool autoSize { get => _autoSize; set { _autoSize = value; UpdateLayout(); } }

    /// <summary>Filled-image settings applied to the picture.</summary>
    public FillMethod fillMethod = FillMethod.None;
    public int fillOrigin;
    public bool fillClockwise = true;
    public float fillAmount = 1f;

    /// <summary>Where the picture lands inside the loader (local space).</summary>
    public Rect contentRect { get; private set; }

    /// <summary>
    /// The loader owns the component it created and disposes it; a texture is only let go.
    /// </summary>
    private void ClearContent()
    {
        _texture = null;
        if (component != null)
        {
            component.Dispose();
            component = null;
        }
    }

    private void LoadContent()
    {
        ClearContent();
        if (string.IsNullOrEmpty(_url)) { UpdateLayout(); return; }
        var item = UIPackage.GetItemByURL(_url);
        if (item == null)
        {
            Engine.Log.Warning($"GLoader: nothing at {_url}");
            UpdateLayout();
            return;
        }
        // Any other item type leaves the loader empty, as does a created object that isn't a
        // component; the layout then gives an empty rectangle.
        if (item.type == PackageItemType.Image) _texture = item.texture;
        else if (item.type == PackageItemType.Component)
        {
            component = UIPackage.CreateObjectFromURL(_url) as GComponent;
        }
        UpdateLayout();
    }

    private void UpdateLayout()
    {
        float cw, ch;
        if (_texture != null) { cw = _texture.width; ch = _texture.height; }
        else if (component != null) { cw = component.width; ch = component.height; }
        else { contentRect = new Rect(0, 0, 0, 0); return; }
        if (_autoSize)
        {
            // SetSize can come back through HandleSizeChanged; the flag stops it from starting a
            // second layout inside this one.
            _inLayout = true;
            SetSize(cw, ch);
            _inLayout = false;
            contentRect = new Rect(0, 0, cw, ch);
            return;
        }
        float sx = 1, sy = 1;
        // A picture of 100 by 50 in a 200 by 200 loader gives sx 2 and sy 4. Scale takes 2 and
        // shows 200 by 100, ScaleNoBorder takes 4 and shows 400 by 200, and ScaleFree keeps both
        // and fills the square. Content with a zero side skips this, which avoids dividing by
        // zero.
        if (_fill != FillType.None && cw > 0 && ch > 0)
        {
            sx = width / cw;
            sy = height / ch;
            switch (_fill)
            {
                case FillType.ScaleMatchHeight: sx = sy; break;
                case FillType.ScaleMatchWidth: sy = sx; break;
                case FillType.Scale: sx = sy = MathF.Min(sx, sy); break;
                case FillType.ScaleNoBorder: sx = sy = MathF.Max(sx, sy); break;
            }
        }
        float w = cw * sx, h = ch * sy;
        // Content larger than the loader gets a negative offset: 400 wide, centered in 200, starts
        // at -100 and sticks out equally on both sides.
        float x = _align switch { AlignType.Center => (width - w) / 2f, AlignType.Right => width - w, _ => 0 };
        float y = _valign switch { VertAlignType.Middle => (height - h) / 2f, VertAlignType.Bottom => height - h, _ => 0 };
        contentRect = new Rect(x, y, w, h);
        if (component != null)
        {
            component.SetXY(x, y);
            component.SetScale(sx, sy);
        }
    }

    /// <summary>
    /// True only while auto size applies the content's size to the loader.
    /// </summary>
    private bool _inLayout;

    protected override void HandleSizeChanged()
    {
        if (!_inLayout) UpdateLayout();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        // Releases the content before the base class disposes the loader; a repeated call has
        // already returned above.
        ClearContent();
        base.Dispose();
    }
}
