using System.Numerics;
using ThiefTown.Platform.Engine;


namespace ThiefTown.Platform.UI;

/// <summary>
/// The drawn side of a UI object: the scene object it belongs to (world panels, live-object holders),
/// its render layer and, for UI placed in the 3D world, a transform-like world placement.
/// </summary>
public sealed class DisplayObject
{
    internal DisplayObject(GObject owner)
    {
        this.owner = owner;
        cachedTransform = new DisplayTransform(owner);
    }

    public GObject owner { get; }

    /// <summary>The scene object behind this display (the world panel's object for its root), or null.</summary>
    public GameObject? gameObject { get; internal set; }

    /// <summary>Render layer of world UI; the drawing skips layers the camera culls.</summary>
    public int layer;

    /// <summary>Gives this object and everything inside it (children, a loader's content) the render layer.</summary>
    public void SetLayerIncludeChildren(int value)
    {
        layer = value;
        switch (owner)
        {
            case GComponent com:
                var children = com.children;
                for (int i = 0; i < children.Count; i++) children[i].displayObject.SetLayerIncludeChildren(value);
                break;
            case GLoader { component: { } content }:
                content.displayObject.SetLayerIncludeChildren(value);
                break;
        }
    }

    /// <summary>Placement in the 3D world, used when the object is drawn on a world panel.</summary>
    public DisplayTransform cachedTransform { get; }
}

/// <summary>
/// A world placement of a UI object on a world panel. Until a world position or rotation is set the
/// object is placed by its UI position under the panel; once set, the values here are used.
/// Scale is relative to the panel's own scale, as for a child transform.
/// </summary>
public sealed class DisplayTransform
{
    private readonly GObject _owner;
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    internal DisplayTransform(GObject owner) => _owner = owner;

    /// <summary>True once a world position or rotation was set.</summary>
    public bool isPlaced { get; private set; }

    /// <summary>World position; unplaced objects report where the panel puts them.</summary>
    public Vector3 position
    {
        get => isPlaced ? _position : WorldPlacement.UIToWorld(_owner, Vector2.Zero);
        set { _position = value; isPlaced = true; }
    }

    /// <summary>
    /// World rotation. On an object still placed by its UI position, a turn about the panel's
    /// normal (identity included) is its UI rotation and keeps that placement; any other turn
    /// places the object where it stands.
    /// </summary>
    public Quaternion rotation
    {
        get => _rotation;
        set => SetRotation(value);
    }

    /// <summary>Rotation relative to the panel (the same as <see cref="rotation"/> for a panel at identity).</summary>
    public Quaternion localRotation
    {
        get => _rotation;
        set => SetRotation(value);
    }

    private void SetRotation(Quaternion value)
    {
        if (!isPlaced)
        {
            if (MathF.Abs(value.X) < 1e-6f && MathF.Abs(value.Y) < 1e-6f)
            {
                // about z only: UI y points down, so the angle changes sign
                _owner.rotation = -2f * MathF.Atan2(value.Z, value.W) * 180f / MathF.PI;
                return;
            }
            _position = position;
        }
        _rotation = value;
        isPlaced = true;
    }

    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>A world point in this object's display space (x right, y up, as a transform's local space).</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var go = _owner.displayObject.gameObject;
        if (go != null && _owner._isWorldRoot) return go.transform.InverseTransformPoint(world);
        return Matrix4x4.Invert(WorldPlacement.GetWorldMatrix(_owner), out var inv)
            ? Vector3.Transform(world, inv) * new Vector3(1, -1, 1)
            : world;
    }

    /// <summary>A point of this object's space (UI units, y down) in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldPlacement.GetWorldMatrix(_owner));

    /// <summary>Back to the placement by UI position.</summary>
    public void Unplace()
    {
        isPlaced = false;
        _rotation = Quaternion.Identity;
    }
}
