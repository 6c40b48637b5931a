using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>
/// The base of every UI object: placement (position of the top-left corner in the parent, size,
/// scale and rotation about the pivot), look (alpha, visible, grayed), input (touchable) and life
/// (parent, dispose). Coordinates are UI units with y down.
/// </summary>
public partial class GObject : EventDispatcher
{
    private float _x, _y, _z;
    private float _width, _height;
    private float _scaleX = 1f, _scaleY = 1f;
    private float _pivotX, _pivotY;
    private float _alpha = 1f;
    private float _rotation;
    private bool _visible = true;
    private bool _touchable = true;
    private bool _grayed;
    private int _sortingOrder;

    internal float _rawWidth, _rawHeight;
    internal bool _underConstruct;

    public GObject()
    {
        displayObject = new DisplayObject(this);
        relations = new Relations(this);
        id = "n" + (++_idCounter);
    }

    private static uint _idCounter;

    /// <summary>Unique within a run; package children keep their item id here.</summary>
    public string id { get; internal set; }

    public string name = "";

    /// <summary>Free slot for the owner's data.</summary>
    public object? data;

    public GComponent? parent { get; internal set; }

    /// <summary>The package item this object was built from, if any.</summary>
    public PackageItem? packageItem { get; internal set; }

    public Relations relations { get; }

    public DisplayObject displayObject { get; }

    public bool isDisposed { get; private set; }

    protected override EventDispatcher? bubbleParent => parent;

    // ---- placement ----

    public float x { get => _x; set => SetXY(value, _y); }

    public float y { get => _y; set => SetXY(_x, value); }

    /// <summary>Depth along the world panel's z axis; not used on the flat stage.</summary>
    public float z { get => _z; set => _z = value; }

    public Vector2 xy { get => new(_x, _y); set => SetXY(value.X, value.Y); }

    public Vector3 position
    {
        get => new(_x, _y, _z);
        set { _z = value.Z; SetXY(value.X, value.Y); }
    }

    public virtual void SetXY(float xv, float yv)
    {
        if (_x == xv && _y == yv) return;
        float dx = xv - _x, dy = yv - _y;
        _x = xv;
        _y = yv;
        UpdateGear(GearIndex.XY);
        parent?.SetBoundsChangedFlag();
        if (_dependents != null) NotifyDependentsMoved(dx, dy);
        DispatchEvent(UIEvents.PositionChange);
    }

    public float width { get => _width; set => SetSize(value, _rawHeight); }

    public float height { get => _height; set => SetSize(_rawWidth, value); }

    public Vector2 size { get => new(_width, _height); set => SetSize(value.X, value.Y); }

    public float actualWidth => _width * MathF.Abs(_scaleX);

    public float actualHeight => _height * MathF.Abs(_scaleY);

    public float minWidth, minHeight, maxWidth, maxHeight;

    public void SetSize(float wv, float hv, bool ignorePivot = false)
    {
        _rawWidth = wv;
        _rawHeight = hv;
        if (wv < minWidth) wv = minWidth;
        else if (maxWidth > 0 && wv > maxWidth) wv = maxWidth;
        if (hv < minHeight) hv = minHeight;
        else if (maxHeight > 0 && hv > maxHeight) hv = maxHeight;
        if (wv < 0) wv = 0;
        if (hv < 0) hv = 0;
        float dw = wv - _width, dh = hv - _height;
        if (dw == 0 && dh == 0) return;
        _width = wv;
        _height = hv;
        HandleSizeChanged();
        UpdateGear(GearIndex.Size);
        parent?.SetBoundsChangedFlag();
        if (_dependents != null) NotifyDependentsResized(dw, dh);
        DispatchEvent(UIEvents.SizeChanged);
    }

    /// <summary>Called after the size changed, before relations and listeners hear of it.</summary>
    protected virtual void HandleSizeChanged() { }

    public float scaleX { get => _scaleX; set => SetScale(value, _scaleY); }

    public float scaleY { get => _scaleY; set => SetScale(_scaleX, value); }

    public Vector2 scale { get => new(_scaleX, _scaleY); set => SetScale(value.X, value.Y); }

    public void SetScale(float sx, float sy)
    {
        if (_scaleX == sx && _scaleY == sy) return;
        _scaleX = sx;
        _scaleY = sy;
        UpdateGear(GearIndex.Size);
    }

    /// <summary>Centre of scale and rotation, as fractions of the size (0,0 top-left).</summary>
    public Vector2 pivot { get => new(_pivotX, _pivotY); set => SetPivot(value.X, value.Y); }

    public float pivotX { get => _pivotX; set => SetPivot(value, _pivotY); }

    public float pivotY { get => _pivotY; set => SetPivot(_pivotX, value); }

    public void SetPivot(float px, float py)
    {
        _pivotX = px;
        _pivotY = py;
    }

    /// <summary>Degrees, clockwise on screen.</summary>
    public float rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            UpdateGear(GearIndex.Look);
        }
    }

    // ---- look ----

    public float alpha
    {
        get => _alpha;
        set
        {
            _alpha = Math.Clamp(value, 0f, 1f);
            UpdateGear(GearIndex.Look);
        }
    }

    public bool visible
    {
        get => _visible;
        set
        {
            if (_visible == value) return;
            _visible = value;
            parent?.SetBoundsChangedFlag();
        }
    }

    /// <summary>Visible by its own flag and by its display gear (a controller page that shows it).</summary>
    public bool internalVisible => _visible && (_gearDisplay == null || _gearDisplay.connected);

    /// <summary>Visible here and in every parent.</summary>
    public bool visibleInHierarchy
    {
        get
        {
            for (GObject? o = this; o != null; o = o.parent)
                if (!o.internalVisible) return false;
            return true;
        }
    }

    public bool touchable
    {
        get => _touchable;
        set
        {
            _touchable = value;
            UpdateGear(GearIndex.Look);
        }
    }

    public virtual bool grayed
    {
        get => _grayed;
        set
        {
            _grayed = value;
            UpdateGear(GearIndex.Look);
        }
    }

    /// <summary>Grayed here or in a parent (drawing desaturates).</summary>
    public bool grayedInHierarchy
    {
        get
        {
            for (GObject? o = this; o != null; o = o.parent)
                if (o._grayed) return true;
            return false;
        }
    }

    public bool enabled
    {
        get => !_grayed && _touchable;
        set
        {
            grayed = !value;
            touchable = value;
        }
    }

    /// <summary>
    /// Objects with a sorting order above 0 stay above their siblings with a lower one; those with 0
    /// keep their child index.
    /// </summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value < 0) value = 0;
            if (_sortingOrder == value) return;
            int old = _sortingOrder;
            _sortingOrder = value;
            parent?.ChildSortingOrderChanged(this, old, value);
        }
    }

    /// <summary>The text of text-like objects (label, button title, text field).</summary>
    public virtual string text { get => ""; set { } }

    /// <summary>The icon address of icon-like objects (loader, button icon).</summary>
    public virtual string? icon { get => null; set { } }

    // ---- tree ----

    /// <summary>The root this object hangs under (the stage root or a world panel's root), or null.</summary>
    public GComponent? topmost
    {
        get
        {
            GObject o = this;
            while (o.parent != null) o = o.parent;
            return o as GComponent;
        }
    }

    /// <summary>The stage root when this object is on the stage.</summary>
    public GRoot? root => topmost as GRoot;

    /// <summary>True when the object hangs under the stage root or a world panel's root.</summary>
    public bool onStage
    {
        get
        {
            var top = topmost;
            return top != null && (top is GRoot { isActiveRoot: true } || top._isWorldRoot);
        }
    }

    internal bool _isWorldRoot;

    public void RemoveFromParent() => parent?.RemoveChild(this);

    public bool IsAncestorOf(GObject? obj)
    {
        for (var o = obj; o != null; o = o.parent)
            if (o == this) return true;
        return false;
    }

    public GComponent? asCom => this as GComponent;

    public GButton? asButton => this as GButton;

    public GTextField? asTextField => this as GTextField;

    public GImage? asImage => this as GImage;

    public GLoader? asLoader => this as GLoader;

    public GGraph? asGraph => this as GGraph;

    public GList? asList => this as GList;

    public GProgressBar? asProgress => this as GProgressBar;

    // ---- events ----

    public EventListener onClick => GetEventListener(UIEvents.Click);

    public EventListener onTouchBegin => GetEventListener(UIEvents.TouchBegin);

    public EventListener onTouchMove => GetEventListener(UIEvents.TouchMove);

    public EventListener onTouchEnd => GetEventListener(UIEvents.TouchEnd);

    public EventListener onSizeChanged => GetEventListener(UIEvents.SizeChanged);

    public EventListener onPositionChanged => GetEventListener(UIEvents.PositionChange);

    /// <summary>The object got a parent (it may now be on the stage).</summary>
    protected internal virtual void OnAddedToParent() { }

    /// <summary>The object left <paramref name="oldParent"/>.</summary>
    protected internal virtual void OnRemovedFromParent(GComponent oldParent) { }

    // ---- life ----

    /// <summary>
    /// Takes the object off its parent, ends its tweens, gears and relations and drops its listeners.
    /// Components dispose their children too. Safe to call twice.
    /// </summary>
    public virtual void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        RemoveFromParent();
        relations.Dispose();
        ClearDependents();
        for (int i = 0; i < _gears.Length; i++) _gears[i]?.Dispose();
        GTween.Kill(this);
        RemoveEventListeners();
    }

    public override string ToString() => $"{GetType().Name}({name})";
}

/// <summary>Names of the toolkit's events.</summary>
public static class UIEvents
{
    public const string Click = "onClick";
    public const string TouchBegin = "onTouchBegin";
    public const string TouchMove = "onTouchMove";
    public const string TouchEnd = "onTouchEnd";
    public const string RollOver = "onRollOver";
    public const string RollOut = "onRollOut";
    public const string SizeChanged = "onSizeChanged";
    public const string PositionChange = "onPositionChanged";
    public const string Changed = "onChanged";
    public const string ClickItem = "onClickItem";
    public const string Scroll = "onScroll";
    public const string ScrollEnd = "onScrollEnd";
    public const string Submit = "onSubmit";
    public const string FocusIn = "onFocusIn";
    public const string FocusOut = "onFocusOut";
    public const string Enabled = "onEnabled";
}
