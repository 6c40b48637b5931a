using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Desktop.Scenes;

/// <summary>
/// A scene component that builds a <see cref="BoxFieldLayout"/> field of <see cref="count"/> shaded boxes
/// under its object and points the main camera at it; the bench scenes measure world drawing with it.
/// </summary>
public sealed class BoxField : Behaviour
{
    public int count = 100;

    protected override void Awake()
    {
        for (int i = 0; i < count; i++)
        {
            var box = BoxFieldLayout.At(i, count);
            var go = new GameObject("Box " + i);
            go.transform.SetParent(transform, false);
            go.transform.localPosition = box.Position;
            go.transform.localEulerAngles = new Vector3(0f, box.Yaw, 0f);
            var shape = go.AddComponent<ShapeRenderer>();
            shape.shape = ShapeKind.Box;
            shape.size = box.Size;
            shape.color = new Color(box.Color.X, box.Color.Y, box.Color.Z);
        }
    }

    protected override void Start()
    {
        var camera = Camera.main;
        if (camera == null) return;
        camera.transform.position = BoxFieldLayout.CameraPosition;
        camera.transform.eulerAngles = new Vector3(BoxFieldLayout.CAMERA_PITCH, 0f, 0f);
        camera.fieldOfView = BoxFieldLayout.CAMERA_FOV;
        var bg = BoxFieldLayout.BACKGROUND;
        camera.backgroundColor = new Color(bg.X, bg.Y, bg.Z);
    }
}
