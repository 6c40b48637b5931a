using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A view into the world. Screen points are pixels with the origin at the bottom left and z the
/// distance in front of the camera. The main camera is the first enabled one tagged "MainCamera".
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MAIN_CAMERA_TAG = "MainCamera";

    private static readonly List<Camera> _all = new();

    public bool orthographic;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    /// <summary>Half the vertical view size in metres, for orthographic cameras.</summary>
    public float orthographicSize = 5f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers drawn, one bit per layer; all by default.</summary>
    public int cullingMask = -1;

    /// <summary>Higher depth draws later.</summary>
    public float depth;

    public static Camera? main
    {
        get
        {
            foreach (var c in _all)
                if (c.isActiveAndEnabled && c.CompareTag(MAIN_CAMERA_TAG)) return c;
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => _all;

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => (float)Screen.width / Math.Max(1, Screen.height);

    protected override void OnEnable() { if (!_all.Contains(this)) _all.Add(this); }

    protected override void OnDisable() => _all.Remove(this);

    /// <summary>World to camera space: camera at the origin looking along +Z (left-handed).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var t = transform;
            Matrix4x4 camToWorld = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            Matrix4x4.Invert(camToWorld, out var inv);
            return inv;
        }
    }

    /// <summary>A world point to screen pixels (origin bottom left), z = distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 c = Vector3.Transform(world, worldToCameraMatrix);
        float w = pixelWidth, h = pixelHeight;
        if (orthographic)
        {
            float halfH = orthographicSize, halfW = halfH * aspect;
            return new Vector3((c.X / halfW * 0.5f + 0.5f) * w, (c.Y / halfH * 0.5f + 0.5f) * h, c.Z);
        }
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float tan = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        float nx = c.X / (z * tan * aspect), ny = c.Y / (z * tan);
        return new Vector3((nx * 0.5f + 0.5f) * w, (ny * 0.5f + 0.5f) * h, c.Z);
    }

    /// <summary>Screen pixels plus z (distance along the view) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float nx = screen.X / pixelWidth * 2f - 1f, ny = screen.Y / pixelHeight * 2f - 1f;
        Vector3 c;
        if (orthographic) c = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, screen.Z);
        else
        {
            float tan = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
            c = new Vector3(nx * tan * aspect * screen.Z, ny * tan * screen.Z, screen.Z);
        }
        var t = transform;
        return t.position + MathUtil.Rotate(t.rotation, c);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / pixelWidth, s.Y / pixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * pixelWidth, viewport.Y * pixelHeight, viewport.Z));

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var t = transform;
        if (orthographic)
        {
            Vector3 origin = ScreenToWorldPoint(new Vector3(screen, nearClipPlane));
            return new Ray(origin, t.forward);
        }
        Vector3 far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(t.position, far - t.position);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Whether any part of a world box may be in view (conservative test against the frustum).</summary>
    public bool IsVisible(Bounds box)
    {
        Matrix4x4 view = worldToCameraMatrix;
        float tan = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        Span<Vector3> corners = stackalloc Vector3[8];
        Vector3 mn = box.min, mx = box.max;
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? mn.X : mx.X, (i & 2) == 0 ? mn.Y : mx.Y, (i & 4) == 0 ? mn.Z : mx.Z);
            corners[i] = Vector3.Transform(p, view);
        }
        // A plane rejects the box only if every corner lies outside it.
        bool AllOutside(Func<Vector3, bool> outside, Span<Vector3> cs)
        {
            foreach (var c in cs) if (!outside(c)) return false;
            return true;
        }
        float halfW = orthographicSize * aspect, halfH = orthographicSize;
        float near = nearClipPlane, far = farClipPlane, asp = aspect;
        bool ortho = orthographic;
        if (AllOutside(c => c.Z < near, corners) || AllOutside(c => c.Z > far, corners)) return false;
        if (ortho)
            return !(AllOutside(c => c.X > halfW, corners) || AllOutside(c => c.X < -halfW, corners) ||
                     AllOutside(c => c.Y > halfH, corners) || AllOutside(c => c.Y < -halfH, corners));
        return !(AllOutside(c => c.X > c.Z * tan * asp, corners) || AllOutside(c => c.X < -c.Z * tan * asp, corners) ||
                 AllOutside(c => c.Y > c.Z * tan, corners) || AllOutside(c => c.Y < -c.Z * tan, corners));
    }

    public bool Culls(int layer) => (cullingMask & (1 << layer)) != 0;

    internal static void ResetAll() => _all.Clear();
}
