using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are
/// derived on demand and cached until this transform or an ancestor changes.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World cache, valid until this transform or an ancestor changes.
    private bool _worldDirty = true;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    /// <summary>Change counter: bumps whenever this transform's world pose may have changed.</summary>
    public int version { get; private set; }

    /// <summary>Set by anyone who wants to know the pose moved (colliders, UI placement); cleared by them.</summary>
    public bool hasChanged { get; set; } = true;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.Euler(value);
    }

    public Vector3 position
    {
        get { EnsureWorld(); return _worldPosition; }
        set
        {
            _localPosition = ReferenceEquals(_parent, null) ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set
        {
            value = Quaternion.Normalize(value);
            _localRotation = ReferenceEquals(_parent, null) ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.Euler(value);
    }

    /// <summary>The world scale, approximated as the product of the scales up the chain.</summary>
    public Vector3 lossyScale
    {
        get { EnsureWorld(); return _lossyScale; }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { EnsureWorld(); return _localToWorld; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 forward
    {
        get => MathUtil.Rotate(rotation, Vector3.UnitZ);
        set => rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right
    {
        get => MathUtil.Rotate(rotation, Vector3.UnitX);
        set => rotation = MathUtil.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => MathUtil.Rotate(rotation, Vector3.UnitY);
        set => rotation = MathUtil.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 localPos, Quaternion localRot)
    {
        _localPosition = localPos;
        _localRotation = Quaternion.Normalize(localRot);
        MarkDirty();
    }

    /// <summary>Moves by <paramref name="translation"/>, in world space or in this transform's own axes.</summary>
    public void Translate(Vector3 translation, bool worldSpace = false) =>
        position += worldSpace ? translation : MathUtil.Rotate(rotation, translation);

    /// <summary>Rotates by Euler angles, about the local axes (default) or the world axes.</summary>
    public void Rotate(Vector3 eulers, bool worldSpace = false)
    {
        var q = MathUtil.Euler(eulers);
        if (worldSpace) rotation = Quaternion.Normalize(q * rotation);
        else localRotation = _localRotation * q;
    }

    public void Rotate(float x, float y, float z, bool worldSpace = false) => Rotate(new Vector3(x, y, z), worldSpace);

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        position = point + MathUtil.Rotate(q, position - point);
        rotation = Quaternion.Normalize(q * rotation);
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 dir = worldPoint - position;
        if (dir.LengthSquared() > 1e-12f) rotation = MathUtil.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // Exact inverse of T*R*S for positive or negative scale without building a matrix.
        EnsureWorld();
        Vector3 p = MathUtil.Rotate(Quaternion.Inverse(_worldRotation), worldPoint - _worldPosition);
        return new Vector3(SafeDiv(p.X, _lossyScale.X), SafeDiv(p.Y, _lossyScale.Y), SafeDiv(p.Z, _lossyScale.Z));
    }

    public Vector3 TransformDirection(Vector3 localDirection) => MathUtil.Rotate(rotation, localDirection);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => MathUtil.Rotate(Quaternion.Inverse(rotation), worldDirection);

    /// <summary>A vector (direction with length) affected by rotation and scale.</summary>
    public Vector3 TransformVector(Vector3 localVector) => MathUtil.Rotate(rotation, localVector * lossyScale);

    public Vector3 InverseTransformVector(Vector3 worldVector)
    {
        Vector3 v = InverseTransformDirection(worldVector);
        var s = lossyScale;
        return new Vector3(SafeDiv(v.X, s.X), SafeDiv(v.Y, s.Y), SafeDiv(v.Z, s.Z));
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    private void MarkDirty()
    {
        // A dirty transform has only dirty descendants: cleaning one cleans its ancestors first.
        if (_worldDirty) { version++; hasChanged = true; return; }
        MarkDirtyRecursive(this);
    }

    private static void MarkDirtyRecursive(Transform t)
    {
        t._worldDirty = true;
        t.hasChanged = true;
        t.version++;
        var kids = t._children;
        for (int i = 0; i < kids.Count; i++) MarkDirtyRecursive(kids[i]);
    }

    private void EnsureWorld()
    {
        if (!_worldDirty) return;
        if (ReferenceEquals(_parent, null))
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _parent.EnsureWorld();
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
            _worldPosition = _parent._worldPosition + MathUtil.Rotate(_parent._worldRotation, _localPosition * _parent._lossyScale);
        }
        _localToWorld = Matrix4x4.CreateScale(_lossyScale) * Matrix4x4.CreateFromQuaternion(_worldRotation) *
                        Matrix4x4.CreateTranslation(_worldPosition);
        _worldDirty = false;
    }
}
