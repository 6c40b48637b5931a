/*
 * Moves a CharacterController by the keys held in each frame and collects the names of the
 * colliders it runs into.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Walks its character controller with WASD at <see cref="speed"/> metres per second of game time.</summary>
public sealed class KeyWalker : Behaviour
{
    public float speed = 5f;
    public readonly List<string> bumped = new();

    protected override void Update()
    {
        var direction = Vector3.Zero;
        if (InputState.GetKey(KeyCode.W)) direction.Z += 1;
        if (InputState.GetKey(KeyCode.S)) direction.Z -= 1;
        if (InputState.GetKey(KeyCode.D)) direction.X += 1;
        if (InputState.GetKey(KeyCode.A)) direction.X -= 1;
        // Opposite keys cancel out and then Move is not called. At speed 5 a frame of 0.02 s moves
        // 0.1 along an axis.
        if (direction != Vector3.Zero) GetComponent<CharacterController>()!.Move(direction * speed * Time.deltaTime);
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        // Pushing against a wall can report it again and again, so a name is kept once, in order
        // of first contact.
        if (!bumped.Contains(hit.collider.name)) bumped.Add(hit.collider.name);
    }
}
