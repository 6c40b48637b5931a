using System.Numerics;

namespace ThiefTown.Platform.UI;

public partial class GComponent
{
    /// <summary>
    /// The top-most object under a global point, or null. Invisible and untouchable objects are
    /// skipped with their children; a clipping component hides children outside its rectangle;
    /// a component's own area counts only when it is opaque.
    /// </summary>
    public GObject? HitTest(Vector2 globalPoint)
    {
        var m = parent == null ? Matrix3x2.Identity : parent.globalMatrix;
        m = localMatrix * m;
        if (!Matrix3x2.Invert(m, out var inv)) return null;
        return HitTestLocal(Vector2.Transform(globalPoint, inv));
    }

    internal GObject? HitTestLocal(Vector2 p)
    {
        bool inside = p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;
        if (clipChildren && !inside) return null;
        var offset = childrenOffset;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (!child.internalVisible || !child.touchable) continue;
            Vector2 cp;
            if (child.scaleX == 1f && child.scaleY == 1f && child.rotation == 0f)
                cp = new Vector2(p.X - child.x - offset.X, p.Y - child.y - offset.Y); // translation only: no inverse needed
            else if (Matrix3x2.Invert(child.localMatrix, out var inv)) cp = Vector2.Transform(p, inv);
            else continue;
            if (child is GComponent com)
            {
                var hit = com.HitTestLocal(cp);
                if (hit != null) return hit;
            }
            else if (child.HitTestSelf(cp)) return child;
        }
        return opaque && inside && HitTestSelf(p) ? this : null;
    }
}
