using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>The kinds of gear an object can carry.</summary>
public static class GearIndex
{
    public const int Display = 0;
    public const int XY = 1;
    public const int Size = 2;
    public const int Look = 3;
    public const int Color = 4;
    public const int Text = 5;
    public const int Icon = 6;
    public const int COUNT = 7;
}

/// <summary>
/// Makes one property group of an object follow a controller's page: each page may hold its own
/// value; a page without one, and page -1, use the default value.
/// </summary>
public abstract class GearBase
{
    protected readonly GObject _owner;
    private Controller? _controller;

    protected GearBase(GObject owner) => _owner = owner;

    public Controller? controller
    {
        get => _controller;
        set
        {
            if (_controller == value) return;
            _controller = value;
            if (value != null) Init();
        }
    }

    /// <summary>Takes the owner's current values as the default.</summary>
    protected abstract void Init();

    /// <summary>Sets the owner's property from the current page.</summary>
    public abstract void Apply();

    /// <summary>Stores the owner's property as the value of the current page.</summary>
    public abstract void UpdateState();

    protected int page => _controller?.selectedIndex ?? -1;

    internal void Dispose() => _controller = null;
}

/// <summary>A gear whose values are of one type, stored per page index.</summary>
public abstract class GearValues<T> : GearBase
{
    protected readonly Dictionary<int, T> _values = new();

    protected GearValues(GObject owner) : base(owner) { }

    /// <summary>Value used for page -1 and for pages without their own value.</summary>
    public T defaultValue { get; set; } = default!;

    public void SetValue(int pageIndex, T value) => _values[pageIndex] = value;

    public bool TryGetValue(int pageIndex, out T value) => _values.TryGetValue(pageIndex, out value!);

    protected T Current => page >= 0 && _values.TryGetValue(page, out var v) ? v : defaultValue;

    protected void Store(T value)
    {
        if (page >= 0) _values[page] = value;
        else defaultValue = value;
    }

    protected override void Init() => defaultValue = Read();

    protected abstract T Read();

    protected abstract void Write(T value);

    public override void Apply() => Write(Current);

    public override void UpdateState() => Store(Read());
}

/// <summary>Shows the owner only on the listed pages (never on page -1).</summary>
public sealed class GearDisplay : GearBase
{
    private readonly HashSet<int> _pages = new();

    public GearDisplay(GObject owner) : base(owner) { }

    public void SetPages(IEnumerable<int> pages)
    {
        _pages.Clear();
        foreach (var p in pages) _pages.Add(p);
    }

    public IReadOnlyCollection<int> pages => _pages;

    /// <summary>The current page is one that shows the owner.</summary>
    public bool connected => controller == null || (page >= 0 && _pages.Contains(page));

    protected override void Init() { }

    public override void Apply() { }

    public override void UpdateState() { }
}

public sealed class GearXY : GearValues<Vector2>
{
    public GearXY(GObject owner) : base(owner) { }

    protected override Vector2 Read() => _owner.xy;

    protected override void Write(Vector2 v) => _owner.SetXY(v.X, v.Y);
}

/// <summary>Size and scale: (width, height, scaleX, scaleY).</summary>
public sealed class GearSize : GearValues<Vector4>
{
    public GearSize(GObject owner) : base(owner) { }

    protected override Vector4 Read() => new(_owner.width, _owner.height, _owner.scaleX, _owner.scaleY);

    protected override void Write(Vector4 v)
    {
        _owner.SetSize(v.X, v.Y);
        _owner.SetScale(v.Z, v.W);
    }
}

public readonly record struct LookValue(float alpha, float rotation, bool grayed, bool touchable);

public sealed class GearLook : GearValues<LookValue>
{
    public GearLook(GObject owner) : base(owner) { }

    protected override LookValue Read() => new(_owner.alpha, _owner.rotation, _owner.grayed, _owner.touchable);

    protected override void Write(LookValue v)
    {
        _owner.alpha = v.alpha;
        _owner.rotation = v.rotation;
        _owner.grayed = v.grayed;
        _owner.touchable = v.touchable;
    }
}

/// <summary>The colour of a coloured object (image tint, text colour, graph fill, loader tint).</summary>
public sealed class GearColor : GearValues<Color>
{
    public GearColor(GObject owner) : base(owner) { }

    protected override Color Read() => _owner is IColorGear c ? c.color : Color.white;

    protected override void Write(Color v)
    {
        if (_owner is IColorGear c) c.color = v;
    }
}

public sealed class GearText : GearValues<string>
{
    public GearText(GObject owner) : base(owner) { }

    protected override string Read() => _owner.text;

    protected override void Write(string v) => _owner.text = v;
}

public sealed class GearIcon : GearValues<string?>
{
    public GearIcon(GObject owner) : base(owner) { }

    protected override string? Read() => _owner.icon;

    protected override void Write(string? v) => _owner.icon = v;
}

/// <summary>Objects with a colour that a colour gear and colour tweens can drive.</summary>
public interface IColorGear
{
    Color color { get; set; }
}
