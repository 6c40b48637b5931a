using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Desktop.Scenes;

/// <summary>Turns its object about the world up axis (clockwise seen from above for positive speeds).</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.deltaTime, 0f), worldSpace: true);
}
