/*
 * Fills the grid's walkability and heights by testing each cell against the colliders of the
 * physics world. A full scan and a regional one share one routine, which resets the region to
 * blocked, lets ground colliders open cells and set their heights, then lets obstacles close some
 * again. The order matters, because the obstacle test starts from the final ground height.
 * Connected areas are marked stale here and rebuilt at the next query.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Marks every cell from the ground and the static obstacles of the physics world.</summary>
    public void Scan(PhysicsWorld world, NavGridSettings settings) =>
        ScanRegion(world, settings, 0, 0, width - 1, depth - 1);

    /// <summary>
    /// Scans again the cells inside <paramref name="box"/> (x and z) and those around it that a collider
    /// inside it keeps blocked for the walker's radius, so an obstacle taken away frees its whole margin.
    /// </summary>
    public void Rescan(PhysicsWorld world, NavGridSettings settings, Bounds box)
    {
        // Matches the half width of the box MarkObstacle tests: with 0.5 cells and a 0.4 radius,
        // 0.65 on each side.
        float margin = cellSize * 0.5f + MathF.Max(0f, settings.agentRadius);
        Vector3 min = box.min, max = box.max;
        int x0 = (int)MathF.Floor((min.X - margin - origin.X) / cellSize), z0 = (int)MathF.Floor((min.Z - margin - origin.Z) / cellSize);
        int x1 = (int)MathF.Floor((max.X + margin - origin.X) / cellSize), z1 = (int)MathF.Floor((max.Z + margin - origin.Z) / cellSize);
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(width - 1, x1); z1 = Math.Min(depth - 1, z1);
        // A box wholly outside the grid leaves an empty range after clamping.
        if (x0 > x1 || z0 > z1) return;
        ScanRegion(world, settings, x0, z0, x1, z1);
    }

    /// <summary>
    /// Bounds are inclusive and must lie in the grid: Index checks no range, so x = width would
    /// land in the next row.
    /// </summary>
    private void ScanRegion(PhysicsWorld world, NavGridSettings settings, int x0, int z0, int x1, int z1)
    {
        world.SyncTransforms();
        maxClimb = MathF.Max(0f, settings.stepHeight);
        InvalidateAreas();
        // Old heights must go first, or MarkGround would keep a higher floor that has since been
        // removed.
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                SetCell(x, z, false, origin.Y);

        // The least upward part of a surface normal that counts as ground: 40 degrees gives about
        // 0.766.
        float minUp = MathF.Cos(Math.Clamp(settings.maxSlope, 0f, 89f) * MathUtil.Deg2Rad);
        var colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || !LayerMasks.Contains(settings.groundMask, c.gameObject.layer) || !IsStatic(c)) continue;
            MarkGround(c, minUp, x0, z0, x1, z1);
        }
        // A second pass, since MarkGround would reopen a cell that an obstacle had already
        // blocked.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || !LayerMasks.Contains(settings.obstacleMask, c.gameObject.layer) || !IsStatic(c)) continue;
            MarkObstacle(c, settings, x0, z0, x1, z1);
        }
    }

    /// <summary>Moving things (bodies, characters) never shape the grid.</summary>
    private static bool IsStatic(Collider c) => c.attachedRigidbody == null && c is not CharacterController;

    private void MarkGround(Collider c, float minUp, int rx0, int rz0, int rx1, int rz1)
    {
        var shape = c.Shape;
        var box = shape.Aabb;
        CellRange(box, 0f, rx0, rz0, rx1, rz1, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = Index(x, z);
                var top = new Vector3(origin.X + (x + 0.5f) * cellSize, box.max.Y + 0.5f, origin.Z + (z + 0.5f) * cellSize);
                // The ray runs from 0.5 above the collider's bounds to 0.5 below them.
                if (!ShapeMath.Raycast(shape, top, -Vector3.UnitY, box.size.Y + 1f, out float d, out var normal)) continue;
                float h = top.Y - d;
                if (normal.Y < minUp) continue;
                // The highest accepted surface wins, whatever the collider order.
                if (!_walkable[i] || h > _height[i]) SetCell(x, z, true, h);
            }
        }
    }

    private void MarkObstacle(Collider c, NavGridSettings settings, int rx0, int rz0, int rx1, int rz1)
    {
        var shape = c.Shape;
        float r = MathF.Max(0f, settings.agentRadius);
        CellRange(shape.Aabb, r, rx0, rz0, rx1, rz1, out int x0, out int z0, out int x1, out int z1);
        float bodyHeight = MathF.Max(0.05f, settings.agentHeight - settings.stepHeight);
        var half = new Vector3(cellSize * 0.5f + r, bodyHeight * 0.5f, cellSize * 0.5f + r);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int i = Index(x, z);
                if (!_walkable[i]) continue;
                // With height 1.8 and step 0.3 the box spans 0.3 to 1.8 above the ground, so flat
                // ground and low kerbs stay beneath it.
                var center = new Vector3(origin.X + (x + 0.5f) * cellSize, _height[i] + settings.stepHeight + half.Y, origin.Z + (z + 0.5f) * cellSize);
                if (ShapeMath.Overlaps(WorldShape.Box(center, Quaternion.Identity, half), shape)) _walkable[i] = false;
            }
        }
    }

    private void CellRange(Bounds box, float margin, int rx0, int rz0, int rx1, int rz1, out int x0, out int z0, out int x1, out int z1)
    {
        // A collider outside the region yields a start past its end, and the callers' loops do
        // nothing.
        x0 = Math.Max(rx0, (int)MathF.Floor((box.min.X - margin - origin.X) / cellSize));
        z0 = Math.Max(rz0, (int)MathF.Floor((box.min.Z - margin - origin.Z) / cellSize));
        x1 = Math.Min(rx1, (int)MathF.Floor((box.max.X + margin - origin.X) / cellSize));
        z1 = Math.Min(rz1, (int)MathF.Floor((box.max.Z + margin - origin.Z) / cellSize));
    }
}
