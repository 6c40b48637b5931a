using System.Numerics;

namespace ThiefTown.Platform.UI;

/// <summary>
/// Where UI objects on a world panel stand in the 3D world. A UI point (x right, y down) of the
/// panel's root maps to the root object's local point (x, -y, z). An object whose display
/// transform was placed stands at that world pose instead, scaled by the panel's scale.
/// </summary>
public static class WorldPlacement
{
    /// <summary>The world panel root that an object hangs under, or null.</summary>
    public static GComponent? FindWorldRoot(GObject obj)
    {
        var top = obj.topmost;
        return top != null && top._isWorldRoot ? top : null;
    }

    /// <summary>Maps the object's local UI space (z = 0) to world space; identity when not on a world panel.</summary>
    public static Matrix4x4 GetWorldMatrix(GObject obj)
    {
        var root = FindWorldRoot(obj);
        var panelObject = root?.displayObject.gameObject;
        var panelTransform = panelObject != null ? panelObject.transform : null;
        if (root == null || panelTransform == null) return Matrix4x4.Identity;

        // walk up to the nearest placed ancestor (or the root)
        GObject? placed = null;
        for (GObject? o = obj; o != null && o != root; o = o.parent)
            if (o.displayObject.cachedTransform.isPlaced) { placed = o; break; }

        Matrix3x2 m2 = Matrix3x2.Identity;
        for (GObject? o = obj; o != null && o != (placed ?? root); o = o.parent) m2 *= o.localMatrix;
        if (placed != null)
        {
            // the placed object's own pivot, scale and rotation still apply around its placement
            var lm = placed.localMatrix;
            lm.M31 -= placed.x;
            lm.M32 -= placed.y;
            m2 = m2 * lm;
        }
        var flat = To3D(m2, obj == placed ? 0 : obj.z);
        if (placed == null) return flat * panelTransform.localToWorldMatrix;
        var t = placed.displayObject.cachedTransform;
        var panelScale = panelTransform.lossyScale;
        var scale = new Vector3(panelScale.X * t.localScale.X, panelScale.Y * t.localScale.Y, panelScale.Z * t.localScale.Z);
        return flat * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
    }

    /// <summary>The world position of a local UI point of an object.</summary>
    public static Vector3 UIToWorld(GObject obj, Vector2 local)
    {
        var root = FindWorldRoot(obj);
        if (root == null) return new Vector3(local, 0);
        return Vector3.Transform(new Vector3(local.X, local.Y, 0), GetWorldMatrix(obj));
    }

    /// <summary>A world point in a world root's UI space: (x, -y, z) of the root object's local point.</summary>
    public static Vector3 WorldToRoot(GComponent root, Vector3 world)
    {
        var panelObject = root.displayObject.gameObject;
        if (panelObject == null) return world;
        var tf = panelObject.transform;
        var local = tf.InverseTransformPoint(world);
        return new Vector3(local.X, -local.Y, local.Z);
    }

    // UI space has y down; the 3D side has y up, so y is negated.
    private static Matrix4x4 To3D(Matrix3x2 m, float z) => new(
        m.M11, -m.M12, 0, 0,
        m.M21, -m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, -m.M32, z, 1);
}
