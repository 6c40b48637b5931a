/*
 * Shows a component's children as a single column, a single row or wrapped lines, and recycles
 * them through a pool keyed by address. Setting the item count adds or removes children through
 * that pool, then runs the renderer over the result. Changes to the layout, gaps or line counts
 * only flag the bounds; UpdateBounds later places the visible children and hands the content size
 * to the scroll pane. Children carry the list's click handler from being added until being
 * removed, and it updates the selection before raising the list's own click event.
 */
namespace ThiefTown.Platform.UI;

public enum ListLayoutType { SingleColumn, SingleRow, FlowHorizontal, FlowVertical }

public enum ListSelectionMode { Single, Multiple, None }

/// <summary>Fills item <paramref name="index"/> of a list whose item count was set.</summary>
public delegate void ListItemRenderer(int index, GObject item);

/// <summary>
/// A component that lays its children out as items: one column, one row, or rows/columns that
/// flow. Items come from a pool by address (the default item when none is given); setting
/// <see cref="numItems"/> with an <see cref="itemRenderer"/> makes exactly that many items.
/// </summary>
public class GList : GComponent
{
    private ListLayoutType _layout;
    private float _columnGap, _lineGap;
    private int _columnCount, _lineCount;
    private int _selectedIndex = -1;

    public GList()
    {
        opaque = true;
        pool = new GObjectPool();
        overflow = OverflowType.Scroll;
    }

    public GObjectPool pool { get; }

    /// <summary>The address of the item made when no address is given.</summary>
    public string? defaultItem;

    public ListItemRenderer? itemRenderer;

    public ListSelectionMode selectionMode = ListSelectionMode.Single;

    /// <summary>Raised with the clicked item as <see cref="EventContext.data"/>.</summary>
    public EventListener onClickItem => GetEventListener(UIEvents.ClickItem);

    /// <summary>The layout; rows and vertical flows scroll horizontally, the others vertically.</summary>
    public ListLayoutType layout
    {
        get => _layout;
        set
        {
            _layout = value;
            // The scroll direction follows the axis along which content grows; without a scroll
            // pane only the layout is stored.
            if (scrollPane != null)
                scrollPane.scrollType = value is ListLayoutType.SingleRow or ListLayoutType.FlowVertical ? ScrollType.Horizontal : ScrollType.Vertical;
            SetBoundsChangedFlag();
        }
    }

    /// <summary>
    /// Separates items within a row, and columns of a vertical flow; a single column ignores it.
    /// </summary>
    public float columnGap { get => _columnGap; set { _columnGap = value; SetBoundsChangedFlag(); } }

    /// <summary>
    /// Separates items within a column, and rows of a horizontal flow; a single row ignores it.
    /// </summary>
    public float lineGap { get => _lineGap; set { _lineGap = value; SetBoundsChangedFlag(); } }

    /// <summary>Items per row in a horizontal flow (0: as many as fit).</summary>
    public int columnCount { get => _columnCount; set { _columnCount = value; SetBoundsChangedFlag(); } }

    /// <summary>Items per column in a vertical flow (0: as many as fit).</summary>
    public int lineCount { get => _lineCount; set { _lineCount = value; SetBoundsChangedFlag(); } }

    // ---- items ----

    public GObject? GetFromPool(string? url = null)
    {
        // Only null falls back to the default item; an empty address goes on to the warning and
        // gives null.
        url ??= defaultItem;
        if (string.IsNullOrEmpty(url))
        {
            Engine.Log.Warning($"GList {name}: no item address and no default item");
            return null;
        }
        var obj = pool.GetObject(url);
        // A recycled object may have been hidden during its earlier use, so it is shown again
        // before being handed out.
        if (obj != null) obj.visible = true;
        return obj;
    }

    /// <summary>
    /// Does not detach the object; the removal methods below take it out of the list first.
    /// </summary>
    public void ReturnToPool(GObject obj) => pool.ReturnObject(obj);

    public GObject? AddItemFromPool(string? url = null)
    {
        var obj = GetFromPool(url);
        if (obj != null) AddChild(obj);
        return obj;
    }

    protected internal override void OnChildAdded(GObject child)
    {
        // Hooked here rather than in AddItemFromPool, so children added directly are clickable
        // items too.
        child.onClick.Add(OnClickItem);
    }

    protected internal override void OnChildRemoved(GObject child)
    {
        // Pairs with OnChildAdded, so an object reused from the pool does not collect a second
        // handler.
        child.onClick.Remove(OnClickItem);
    }

    public void RemoveChildToPoolAt(int index)
    {
        var child = RemoveChildAt(index);
        if (child != null) ReturnToPool(child);
    }

    public void RemoveChildToPool(GObject child)
    {
        RemoveChild(child);
        ReturnToPool(child);
    }

    public void RemoveChildrenToPool(int beginIndex = 0, int endIndex = -1)
    {
        // A negative or too large end means the last child.
        if (endIndex < 0 || endIndex >= numChildren) endIndex = numChildren - 1;
        // Removes at beginIndex each time because later children shift down: with five children, 1
        // to 3 removes the original 1, 2 and 3 and keeps 0 and 4.
        for (int i = beginIndex; i <= endIndex; ++i) RemoveChildToPoolAt(beginIndex);
    }

    /// <summary>
    /// The item count: items are taken from or returned to the pool to match, and the renderer
    /// is called for every item in order.
    /// </summary>
    public int numItems
    {
        get => numChildren;
        set
        {
            if (value < 0) value = 0;
            while (numChildren > value) RemoveChildToPoolAt(numChildren - 1);
            while (numChildren < value)
            {
                // No item could be made, so the loop must stop or it would never end; the count
                // then stays below the requested value.
                if (AddItemFromPool() == null) break;
            }
            if (itemRenderer != null)
            {
                // Kept items are rendered again as well as new ones, once the count is settled.
                for (int i = 0; i < numChildren; i++)
                {
                    // A renderer that throws is logged for that item and the remaining items are
                    // still rendered.
                    try { itemRenderer(i, GetChildAt(i)); }
                    catch (Exception ex) { Engine.Log.Exception(ex, $"GList {name} item renderer"); }
                }
            }
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Sizes the list to show <paramref name="itemCount"/> items (all when 0 or more than there are).</summary>
    public void ResizeToFit(int itemCount = int.MaxValue, int minSize = 0)
    {
        // The positions read below come from the layout, so it must be current first.
        EnsureBoundsCorrect();
        int n = Math.Min(itemCount, numChildren);
        // Reached for an empty list and also for an itemCount of 0; the size becomes minSize.
        if (n == 0)
        {
            if (_layout is ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal) height = minSize;
            else width = minSize;
            return;
        }
        // The far edge of the last counted item gives the size: three items 40 high with a line
        // gap of 5 put the third at 90, so the height becomes 130.
        var last = GetChildAt(n - 1);
        if (_layout is ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal)
            height = MathF.Max(minSize, last.y + last.height);
        else
            width = MathF.Max(minSize, last.x + last.width);
    }

    // ---- selection ----

    public int selectedIndex
    {
        get => _selectedIndex;
        set
        {
            // An index out of range is ignored, not clamped; -1 is allowed and clears the
            // selection.
            if (value < -1 || value >= numChildren) return;
            _selectedIndex = value;
            for (int i = 0; i < numChildren; i++)
                if (GetChildAt(i) is GButton { mode: not ButtonMode.Common } b) b.selected = i == value;
        }
    }

    public void ClearSelection() => selectedIndex = -1;

    private void OnClickItem(EventContext context)
    {
        // Ignores a click whose sender is no longer a direct child of this list.
        if (context.sender is not GObject item || item.parent != this) return;
        // A press that turned into a drag scrolls the list and must not select an item.
        if (scrollPane is { isDragged: true }) return;
        // Set before the event is raised, so listeners read the new index; with None the selection
        // stays but the event still goes out.
        if (selectionMode != ListSelectionMode.None) selectedIndex = GetChildIndex(item);
        DispatchEvent(UIEvents.ClickItem, item);
    }

    // ---- layout ----

    protected override void UpdateBounds()
    {
        // cx and cy are the next free position, and lineSize is the thickness of the current row
        // or column in a flow.
        float cx = 0, cy = 0, lineSize = 0, maxW = 0, maxH = 0;
        int inLine = 0;
        float viewW = width, viewH = height;
        for (int i = 0; i < numChildren; i++)
        {
            var c = GetChildAt(i);
            // Hidden children take up neither space nor a gap.
            if (!c.internalVisible) continue;
            switch (_layout)
            {
                case ListLayoutType.SingleColumn:
                    if (cy != 0) cy += _lineGap;
                    c.SetXY(c.x, cy);
                    cy += c.height;
                    maxW = MathF.Max(maxW, c.x + c.width);
                    break;
                case ListLayoutType.SingleRow:
                    if (cx != 0) cx += _columnGap;
                    c.SetXY(cx, c.y);
                    cx += c.width;
                    maxH = MathF.Max(maxH, c.y + c.height);
                    break;
                case ListLayoutType.FlowHorizontal:
                    // A positive column count decides the wrap alone; otherwise width does. With a
                    // view of 100, a gap of 10 and items 30 wide, two items end at 70 and the
                    // third would reach 110, so it wraps. An item wider than the view still gets a
                    // row, since an empty row never wraps.
                    if (inLine > 0 && ((_columnCount > 0 && inLine >= _columnCount) || (_columnCount <= 0 && cx + _columnGap + c.width > viewW)))
                    {
                        cy += lineSize + _lineGap;
                        cx = 0;
                        lineSize = 0;
                        inLine = 0;
                    }
                    if (inLine > 0) cx += _columnGap;
                    c.SetXY(cx, cy);
                    cx += c.width;
                    lineSize = MathF.Max(lineSize, c.height);
                    maxW = MathF.Max(maxW, cx);
                    inLine++;
                    break;
                case ListLayoutType.FlowVertical:
                    // The same wrap rule turned on its side: line count or view height ends a
                    // column.
                    if (inLine > 0 && ((_lineCount > 0 && inLine >= _lineCount) || (_lineCount <= 0 && cy + _lineGap + c.height > viewH)))
                    {
                        cx += lineSize + _columnGap;
                        cy = 0;
                        lineSize = 0;
                        inLine = 0;
                    }
                    if (inLine > 0) cy += _lineGap;
                    c.SetXY(cx, cy);
                    cy += c.height;
                    lineSize = MathF.Max(lineSize, c.width);
                    maxH = MathF.Max(maxH, cy);
                    inLine++;
                    break;
            }
        }
        // A flow adds lineSize because the last column, or row for the height below, has not been
        // added to the cursor yet.
        float contentW = _layout switch
        {
            ListLayoutType.SingleRow => cx,
            ListLayoutType.FlowVertical => cx + lineSize,
            _ => maxW,
        };
        float contentH = _layout switch
        {
            ListLayoutType.SingleColumn => cy,
            ListLayoutType.FlowHorizontal => cy + lineSize,
            _ => maxH,
        };
        scrollPane?.SetContentSize(contentW, contentH);
        SetBoundsChangedFlagSilently(false);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        base.Dispose();
        // Pooled items are not children, so disposing the base does not cover them.
        pool.Clear();
    }
}
