/*
 * Forwards static calls to PhysicsWorld.Instance and keeps no state of its own. The ray overloads
 * build a Ray, from an origin and direction or from a camera's screen point, and end in the
 * world's ray queries; the sphere and box tests build a WorldShape and end in its Overlap. Those
 * world queries bring moved transforms up to date themselves, so a caller need not call
 * SyncTransforms before them. Default masks differ: rays and CheckSphere use DEFAULT_RAYCAST, the
 * overlap calls use ALL.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Physics;

/// <summary>The physics world's global settings and queries.</summary>
public static class Physics
{
    /// <summary>
    /// Read again in every substep of the body solver, where its length also scales ground
    /// friction, so zero gravity leaves bodies sliding without friction.
    /// </summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.Instance.gravity;
        set => PhysicsWorld.Instance.gravity = value;
    }

    /// <summary>
    /// Decides only for queries that pass UseGlobal; an explicit Ignore or Collide overrides it.
    /// </summary>
    public static bool queriesHitTriggers
    {
        get => PhysicsWorld.Instance.queriesHitTriggers;
        set => PhysicsWorld.Instance.queriesHitTriggers = value;
    }

    /// <summary>
    /// On a miss it returns false and leaves hit at its default value. An infinite maxDistance is
    /// treated as float.MaxValue.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Instance.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Drops the hit but still runs the full search for the nearest one, so it costs as much as the
    /// overloads that return it.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(new Ray(origin, direction), out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Instance.RaycastAll(ray, maxDistance, layerMask, triggers);

    /// <summary>
    /// Fills the caller's array from the nearest hit on and returns the count written. With five
    /// hits and three slots it writes the nearest three and returns 3; slots past the returned
    /// count keep their old contents.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Instance.RaycastNonAlloc(ray, results, maxDistance, layerMask, triggers);

    /// <summary>The nearest hit of the ray from a camera through a screen point (pixels, origin bottom left).</summary>
    public static bool RaycastFromScreen(Camera camera, Vector2 screenPoint, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(camera.ScreenPointToRay(screenPoint), out hit, maxDistance, layerMask, triggers);

    /// <summary>Every hit of the ray from a camera through a screen point, nearest first.</summary>
    public static RaycastHit[] RaycastAllFromScreen(Camera camera, Vector2 screenPoint, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMasks.DEFAULT_RAYCAST, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(camera.ScreenPointToRay(screenPoint), maxDistance, layerMask, triggers);

    /// <summary>
    /// Returns a new array on each call, empty when nothing overlaps.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMasks.ALL,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Instance.Overlap(WorldShape.Sphere(center, radius), layerMask, triggers);

    /// <summary>
    /// Takes half sizes: halfExtents of (1, 1, 1) test a box two units wide on each axis.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = LayerMasks.ALL,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Instance.Overlap(WorldShape.Box(center, rotation, halfExtents), layerMask, triggers);

    /// <summary>
    /// Tests an unrotated box on all layers, with the global trigger setting.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Collects the whole overlap array and looks at its length. With default arguments it can say
    /// false where OverlapSphere finds something, because its default mask is a different one.
    /// </summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMasks.DEFAULT_RAYCAST,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(center, radius, layerMask, triggers).Length > 0;

    /// <summary>Brings colliders up to date with transforms moved since the last step.</summary>
    public static void SyncTransforms() => PhysicsWorld.Instance.SyncTransforms();

    /// <summary>Runs one physics step by hand (tests and tools); the frame runs it on its own.</summary>
    public static void Simulate(float step) => PhysicsWorld.Instance.Simulate(step);
}
