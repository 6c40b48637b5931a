/*
 * Keeps an owner placed or sized relative to its targets by passing on changes instead of
 * computing absolute layouts. Add stores a target and type pair and registers the owner as the
 * target's dependent. The target's SetSize and SetXY then reach OnTargetSizeChanged and
 * OnTargetMoved, which turn the deltas into one SetSize or SetXY on the owner. Those calls notify
 * the owner's own dependents in turn, so changes travel along chains.
 */
namespace ThiefTown.Platform.UI;

/// <summary>
/// How an object follows another: an edge or centre of the owner keeps its distance to an edge or
/// centre of the target, or the owner's size changes with the target's. The first word names the
/// owner's edge, the second the target's.
/// </summary>
public enum RelationType
{
    /// <summary>
    /// Order matters: OnTargetMoved compares values, taking those up to Right_Right as horizontal,
    /// then those up to Bottom_Bottom as vertical.
    /// </summary>
    Left_Left, Left_Center, Left_Right,
    Center_Center,
    Right_Left, Right_Center, Right_Right,
    Top_Top, Top_Middle, Top_Bottom,
    Middle_Middle,
    Bottom_Top, Bottom_Middle, Bottom_Bottom,
    Width, Height, Size,
}

/// <summary>The relations of one object to its targets (its parent, a sibling or the stage root).</summary>
public sealed class Relations
{
    private readonly GObject _owner;
    private readonly List<(GObject target, RelationType type)> _items = new();

    internal Relations(GObject owner) => _owner = owner;

    public bool isEmpty => _items.Count == 0;

    public void Add(GObject target, RelationType type)
    {
        if (target == _owner) return;
        // A repeated pair would add the same delta twice on each resize.
        foreach (var it in _items)
            if (it.target == target && it.type == type) return;
        _items.Add((target, type));
        target.AddDependent(_owner);
    }

    public void Remove(GObject target, RelationType type)
    {
        _items.Remove((target, type));
        // The owner stays registered while another relation to this target remains.
        if (!Contains(target)) target.RemoveDependent(_owner);
    }

    public bool Contains(GObject target)
    {
        foreach (var it in _items)
            if (it.target == target) return true;
        return false;
    }

    public void ClearFor(GObject target)
    {
        _items.RemoveAll(it => it.target == target);
        target.RemoveDependent(_owner);
    }

    public void ClearAll()
    {
        foreach (var it in _items) it.target.RemoveDependent(_owner);
        _items.Clear();
    }

    internal void Dispose() => ClearAll();

    internal void OnTargetSizeChanged(GObject target, float dw, float dh)
    {
        float dx = 0, dy = 0, sw = 0, sh = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.target != target) continue;
            switch (it.type)
            {
                // Only the target's edge decides the shift, since its top-left corner stays put.
                // If the width grows from 100 to 140, a centre moves 20 and a right edge 40, while
                // Left_Left adds nothing.
                case RelationType.Left_Center: case RelationType.Center_Center: case RelationType.Right_Center:
                    dx += dw / 2f; break;
                case RelationType.Left_Right: case RelationType.Right_Right:
                    dx += dw; break;
                case RelationType.Top_Middle: case RelationType.Middle_Middle: case RelationType.Bottom_Middle:
                    dy += dh / 2f; break;
                case RelationType.Top_Bottom: case RelationType.Bottom_Bottom:
                    dy += dh; break;
                case RelationType.Width: sw += dw; break;
                case RelationType.Height: sh += dh; break;
                case RelationType.Size: sw += dw; sh += dh; break;
            }
        }
        // Deltas build on the raw size, so clamping loses nothing: with maxWidth 100 and raw width
        // 120, a shrink of 10 gives raw 110 and still shows 100.
        if (sw != 0 || sh != 0) _owner.SetSize(_owner._rawWidth + sw, _owner._rawHeight + sh);
        if (dx != 0 || dy != 0) _owner.SetXY(_owner.x + dx, _owner.y + dy);
    }

    internal void OnTargetMoved(GObject target, float dx, float dy)
    {
        if (target == _owner.parent) return; // positions are in the parent's space already
        float mx = 0, my = 0;
        bool h = false, v = false;
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            if (it.target != target) continue;
            // Flags, not sums: several horizontal relations to one target still move the owner by
            // dx once. Size types set neither flag.
            if (it.type <= RelationType.Right_Right) h = true;
            else if (it.type <= RelationType.Bottom_Bottom) v = true;
        }
        if (h) mx = dx;
        if (v) my = dy;
        if (mx != 0 || my != 0) _owner.SetXY(_owner.x + mx, _owner.y + my);
    }
}
