using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Desktop.Scenes;

/// <summary>
/// A small world that shows the engine draws: a camera behind the origin looking along +Z and down
/// at a ground plane, a red box on +X (right of the view), a blue sphere on -X, a green cylinder
/// far ahead, a yellow capsule near, and a white box that spins in the middle.
/// </summary>
public static class EngineTestWorld
{
    public const string NAME = "EngineTest";

    public static void Build()
    {
        var scope = EngineLoop.BeginBuild();
        var roots = new List<GameObject>();

        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        camera.transform.position = new Vector3(0f, 12f, -12.5f);
        camera.transform.eulerAngles = new Vector3(42f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 50f;
        lens.backgroundColor = new Color(0.53f, 0.74f, 0.9f);
        roots.Add(camera);

        roots.Add(Shape("Ground", ShapeKind.Plane, new Vector3(0f, 0f, 0f), new Vector3(10f, 1f, 14f), new Color(0.42f, 0.6f, 0.36f)));
        roots.Add(Shape("Red Box +X", ShapeKind.Box, new Vector3(2.3f, 0.75f, 0f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.86f, 0.2f, 0.18f)));
        roots.Add(Shape("Blue Sphere -X", ShapeKind.Sphere, new Vector3(-2.3f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f), new Color(0.2f, 0.4f, 0.9f)));
        roots.Add(Shape("Green Cylinder +Z", ShapeKind.Cylinder, new Vector3(0f, 1.25f, 4f), new Vector3(1.4f, 2.5f, 1.4f), new Color(0.25f, 0.72f, 0.3f)));
        roots.Add(Shape("Yellow Capsule -Z", ShapeKind.Capsule, new Vector3(0f, 1f, -3.2f), new Vector3(1f, 2f, 1f), new Color(0.95f, 0.8f, 0.2f)));

        var spinning = Shape("Spinning Box", ShapeKind.Box, new Vector3(0f, 0.6f, 0.5f), new Vector3(1.8f, 1.2f, 0.6f), new Color(0.92f, 0.92f, 0.9f));
        spinning.AddComponent<Spinner>();
        roots.Add(spinning);

        scope.Complete(roots);
    }

    private static GameObject Shape(string name, ShapeKind kind, Vector3 position, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.shape = kind;
        shape.size = size;
        shape.color = color;
        return go;
    }
}
