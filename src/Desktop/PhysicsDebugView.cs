/*
 * Draws wireframes over the 3D view and a line of counts over the 2D view, both governed by one
 * visibility flag that starts off. Draw3D reads the live colliders and the active Pathfinder's
 * grid on each call and keeps no copy. Positions pass through RaylibSpace.ToRaylib just before
 * drawing, so the arithmetic before that stays in engine coordinates.
 */
using System.Numerics;
using Raylib_cs;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using RaylibColor = Raylib_cs.Color;

namespace ThiefTown.Desktop;

/// <summary>
/// The physics debug view, toggled with F3: solid colliders in green, triggers in orange, character
/// controllers in magenta, and the navigation grid's blocked cells near the camera in red.
/// </summary>
public sealed class PhysicsDebugView : IDrawPass
{
    public const int ORDER = 900;
    /// <summary>
    /// A distance in world units, turned into a cell count by dividing by the cell size.
    /// </summary>
    private const float GRID_RANGE = 30f;

    private static readonly RaylibColor SOLID = new(60, 220, 90, 255);
    private static readonly RaylibColor SLEEPING = new(40, 130, 60, 255);
    private static readonly RaylibColor TRIGGER = new(255, 160, 30, 255);
    private static readonly RaylibColor CONTROLLER = new(230, 60, 230, 255);
    private static readonly RaylibColor BLOCKED = new(230, 40, 40, 110);

    private bool _visible;

    public int Order => ORDER;

    public void Draw3D(DrawContext context)
    {
        if (!_visible) return;
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count; i++) DrawCollider(colliders[i]);
        if (context.Camera != null) DrawBlockedCells(context.Camera!.transform.position);
    }

    public void Draw2D(DrawContext context)
    {
        // Polled before the visibility test, since otherwise a hidden view could not be switched
        // on again.
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _visible = !_visible;
        if (_visible) Raylib.DrawText($"physics: {PhysicsWorld.Instance.Colliders.Count} colliders, {PhysicsWorld.Instance.TriggerPairCount} trigger pairs", 8, 8, 16, RaylibColor.White);
    }

    private static void DrawCollider(Collider c)
    {
        var shape = c.Shape;
        // The first match wins: a controller is magenta even if it is a trigger, and the darker
        // sleeping green is reached only by a solid collider whose body sleeps.
        var color = c is CharacterController ? CONTROLLER
            : c.isTrigger ? TRIGGER
            : c.attachedRigidbody is var body && body != null && body.IsSleeping() ? SLEEPING
            : SOLID;
        if (shape.type == ShapeType.Box)
        {
            DrawBox(shape, color);
            return;
        }
        var a = RaylibSpace.ToRaylib(shape.p0);
        var b = RaylibSpace.ToRaylib(shape.p1);
        // Equal end points leave a capsule no length, so it is drawn as a sphere.
        if (shape.p0 == shape.p1) Raylib.DrawSphereWires(a, shape.radius, 8, 8, color);
        else Raylib.DrawCapsuleWires(a, b, shape.radius, 8, 4, color);
    }

    private static void DrawBox(in WorldShape s, RaylibColor color)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the sign on X, Y and Z: i = 5 gives +X, -Y, +Z.
            var local = new Vector3(
                (i & 1) == 0 ? -s.halfExtents.X : s.halfExtents.X,
                (i & 2) == 0 ? -s.halfExtents.Y : s.halfExtents.Y,
                (i & 4) == 0 ? -s.halfExtents.Z : s.halfExtents.Z);
            corners[i] = RaylibSpace.ToRaylib(s.FromBoxLocal(local));
        }
        // The 12 edges: corners that differ in exactly one bit.
        for (int i = 0; i < 8; i++)
            for (int bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0) Raylib.DrawLine3D(corners[i], corners[i | bit], color);
    }

    private static void DrawBlockedCells(Vector3 around)
    {
        var finder = Pathfinder.active;
        // Without an active, scanned grid there are no cells to show, and the colliders are still
        // drawn.
        if (finder == null || !finder!.IsScanned) return;
        var g = finder.Graph;
        float cell = g.cellSize;
        int cx = (int)((around.X - g.origin.X) / cell), cz = (int)((around.Z - g.origin.Z) / cell);
        int range = (int)(GRID_RANGE / cell);
        // Slightly smaller than a cell, which leaves a gap between neighbours so single cells can
        // be told apart.
        var size = new Vector2(cell * 0.9f, cell * 0.9f);
        // Clamped to the grid, so a camera near or beyond its edge never yields an invalid index.
        // With 0.5 unit cells the range is 60 cells each way.
        for (int z = Math.Max(0, cz - range); z < Math.Min(g.depth, cz + range); z++)
        {
            for (int x = Math.Max(0, cx - range); x < Math.Min(g.width, cx + range); x++)
            {
                int i = g.Index(x, z);
                if (g.IsWalkable(i)) continue;
                var c = g.CellCenter(i);
                // Lifted a little so the plane does not flicker against a floor at the cell's own
                // height.
                Raylib.DrawPlane(RaylibSpace.ToRaylib(c + new Vector3(0f, 0.02f, 0f)), size, BLOCKED);
            }
        }
    }
}
