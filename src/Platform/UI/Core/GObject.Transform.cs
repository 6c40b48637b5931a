using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public partial class GObject
{
    /// <summary>
    /// Maps this object's local space into its parent's space: scale and rotation about the pivot,
    /// then the position, less the parent's scroll offset.
    /// </summary>
    public Matrix3x2 localMatrix
    {
        get
        {
            float px = _pivotX * _width, py = _pivotY * _height;
            Matrix3x2 m;
            if (_scaleX == 1f && _scaleY == 1f && _rotation == 0f)
                m = Matrix3x2.CreateTranslation(_x, _y);
            else
            {
                m = Matrix3x2.CreateTranslation(-px, -py)
                    * Matrix3x2.CreateScale(_scaleX, _scaleY)
                    * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(px + _x, py + _y);
            }
            if (parent != null)
            {
                var offset = parent.childrenOffset;
                if (offset.X != 0f || offset.Y != 0f) m *= Matrix3x2.CreateTranslation(offset.X, offset.Y);
            }
            return m;
        }
    }

    /// <summary>Maps local space to global space (stage pixels, y down; or the world root's space).</summary>
    public Matrix3x2 globalMatrix
    {
        get
        {
            var m = localMatrix;
            for (var p = parent; p != null; p = p.parent) m *= p.localMatrix;
            return m;
        }
    }

    public Vector2 LocalToGlobal(Vector2 pt) => Vector2.Transform(pt, globalMatrix);

    public Vector2 GlobalToLocal(Vector2 pt) =>
        Matrix3x2.Invert(globalMatrix, out var inv) ? Vector2.Transform(pt, inv) : pt;

    public Rect LocalToGlobal(Rect rect)
    {
        var m = globalMatrix;
        return Bound(m, rect);
    }

    public Rect GlobalToLocal(Rect rect) =>
        Matrix3x2.Invert(globalMatrix, out var inv) ? Bound(inv, rect) : rect;

    /// <summary>A point of this object's space in the stage root's space (design units).</summary>
    public Vector2 LocalToRoot(Vector2 pt, GRoot? r = null)
    {
        var g = LocalToGlobal(pt);
        return (r ?? GRoot.inst).GlobalToLocal(g);
    }

    public Vector2 RootToLocal(Vector2 pt, GRoot? r = null) =>
        GlobalToLocal((r ?? GRoot.inst).LocalToGlobal(pt));

    /// <summary>A point of this object's space in another object's space (null: global).</summary>
    public Vector2 TransformPoint(Vector2 pt, GObject? targetSpace)
    {
        var g = LocalToGlobal(pt);
        return targetSpace == null ? g : targetSpace.GlobalToLocal(g);
    }

    /// <summary>Whether a point of local space hits this object itself (its rectangle by default).</summary>
    protected internal virtual bool HitTestSelf(Vector2 local) =>
        local.X >= 0 && local.Y >= 0 && local.X < width && local.Y < height;

    /// <summary>True when the global point lies inside this object's rectangle.</summary>
    public bool ContainsGlobalPoint(Vector2 global)
    {
        var p = GlobalToLocal(global);
        return p.X >= 0 && p.Y >= 0 && p.X < _width && p.Y < _height;
    }

    private static Rect Bound(Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>Centres the object in its parent (or the stage root), optionally keeping it centred.</summary>
    public void Center(bool restraint = false)
    {
        GComponent? r = parent ?? GRoot.inst;
        SetXY((int)((r.width - width) / 2f), (int)((r.height - height) / 2f));
        if (restraint)
        {
            AddRelation(r, RelationType.Center_Center);
            AddRelation(r, RelationType.Middle_Middle);
        }
    }

    /// <summary>Sizes the object to the stage root.</summary>
    public void MakeFullScreen() => SetSize(GRoot.inst.width, GRoot.inst.height);

    public void AddRelation(GObject target, RelationType type) => relations.Add(target, type);

    public void RemoveRelation(GObject target, RelationType type) => relations.Remove(target, type);
}
