/*
 * Answers ray and overlap queries against the registered colliders. Public queries first call
 * SyncTransforms, then work on cached shapes. Rays walk the whole collider list, using the layer
 * and trigger filter and a box test to skip the exact ray test where they can; overlaps take their
 * candidates from the grid. The two list fields are scratch space that the next query overwrites,
 * so results are copied out before returning.
 */
using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> _rayHits = new();
    private readonly List<Collider> _overlapBuffer = new();

    /// <summary>
    /// Returns candidates by box alone, without layer or trigger filtering, and does not sync
    /// first, so moved colliders are found where they were last placed.
    /// </summary>
    internal void QueryBroadPhase(Bounds box, List<Collider> results) => _grid.Query(box, results);

    /// <summary>Refreshes one collider after its transform was moved by the physics code itself.</summary>
    internal void SyncCollider(Collider c)
    {
        if (c.IsRegistered) RefreshCollider(c);
    }

    /// <summary>
    /// The layer mask applies to solids and triggers alike; the trigger setting matters only for
    /// triggers, and UseGlobal falls through to queriesHitTriggers.
    /// </summary>
    private bool Accepts(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        if (!LayerMasks.Contains(layerMask, c.gameObject.layer)) return false;
        if (!c.isTrigger) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => queriesHitTriggers,
        };
    }

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncTransforms();
        hit = default;
        float best = float.MaxValue;
        bool found = false;
        // Infinity and NaN both become float.MaxValue, which means no practical limit.
        maxDistance = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            // The limit shrinks to the best hit so far: after a hit at 5, a box first entered at 8
            // is skipped without the exact test.
            if (!RayTouchesBox(c.CachedShape.Aabb, ray, MathF.Min(best, maxDistance))) continue;
            if (!ShapeMath.Raycast(c.CachedShape, ray.origin, ray.direction, MathF.Min(best, maxDistance), out float d, out var n)) continue;
            // On equal distances the collider earlier in the list wins.
            if (d >= best) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), n, d);
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectRayHits(ray, maxDistance, layerMask, triggers);
        return _rayHits.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with hits, nearest first; returns how many were written.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        // Hits are all collected and sorted before the cut to the array's length, so a short array
        // still gets the nearest ones.
        CollectRayHits(ray, maxDistance, layerMask, triggers);
        int n = Math.Min(results.Length, _rayHits.Count);
        for (int i = 0; i < n; i++) results[i] = _rayHits[i];
        return n;
    }

    private void CollectRayHits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncTransforms();
        _rayHits.Clear();
        maxDistance = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, triggers)) continue;
            if (!RayTouchesBox(c.CachedShape.Aabb, ray, maxDistance)) continue;
            if (ShapeMath.Raycast(c.CachedShape, ray.origin, ray.direction, maxDistance, out float d, out var n))
                _rayHits.Add(new RaycastHit(c, ray.GetPoint(d), n, d));
        }
        // The sort is not stable, so hits at equal distance come in no fixed order.
        _rayHits.Sort((x, y) => x.distance.CompareTo(y.distance));
    }

    private static bool RayTouchesBox(Bounds box, Ray ray, float maxDistance)
    {
        // A ray starting inside the box passes at once, whatever distance IntersectRay would
        // report; the exact test then decides.
        if (box.Contains(ray.origin)) return true;
        return box.IntersectRay(ray, out float d) && d <= maxDistance;
    }

    /// <summary>Every collider that overlaps a world shape.</summary>
    public Collider[] Overlap(in WorldShape shape, int layerMask, QueryTriggerInteraction triggers)
    {
        // A fresh list, so the returned array is independent of the shared buffers.
        var list = new List<Collider>();
        OverlapInto(shape, list, layerMask, triggers);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap a world shape.</summary>
    public void OverlapInto(in WorldShape shape, List<Collider> results, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncTransforms();
        // The grid only compares boxes, so candidates go to a separate buffer and reach results
        // after the filter and the exact shape test.
        _grid.Query(shape.Aabb, _overlapBuffer);
        // Earlier contents are dropped, so a caller cannot gather several queries in one list.
        results.Clear();
        foreach (var c in _overlapBuffer)
            if (Accepts(c, layerMask, triggers) && ShapeMath.Overlaps(shape, c.CachedShape)) results.Add(c);
    }
}
