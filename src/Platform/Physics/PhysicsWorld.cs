using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// The physics of the scene, stepped in the fixed step after FixedUpdate: colliders are brought up to
/// date with their transforms, bodies move and collide, then trigger pairs are compared with the last
/// step and reported. Queries (rays, overlaps) see the colliders as they are at the moment of the call.
/// </summary>
public sealed partial class PhysicsWorld : EngineSystem
{
    private static PhysicsWorld? _instance;

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly SpatialGrid _grid = new();
    private readonly List<Collider> _queryBuffer = new();

    /// <summary>The world, added to the frame on first use.</summary>
    public static PhysicsWorld Instance => _instance ??= EngineLoop.AddSystem(new PhysicsWorld());

    public static readonly Vector3 DEFAULT_GRAVITY = new(0f, -9.81f, 0f);

    public Vector3 gravity = DEFAULT_GRAVITY;

    /// <summary>Whether queries see triggers when they do not say.</summary>
    public bool queriesHitTriggers = true;

    public override int Order => -100;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    public override void FixedStep() => Simulate(Time.fixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds with its trigger reports.</summary>
    public void Simulate(float dt)
    {
        SyncTransforms();
        if (dt > 0f) SimulateBodies(dt);
        UpdateTriggerPairs();
        DispatchTriggerEvents();
    }

    /// <summary>Brings every collider's world shape and broad-phase cells up to date with its transform.</summary>
    public void SyncTransforms()
    {
        for (int i = 0; i < _colliders.Count; i++) RefreshCollider(_colliders[i]);
    }

    /// <summary>
    /// Brings one collider up to date. A solid collider that moved, changed shape or became a trigger
    /// may have held up sleeping bodies: they wake and fall if nothing holds them any more. A moved
    /// collider may also have been reparented under another body.
    /// </summary>
    private void RefreshCollider(Collider c)
    {
        Bounds before = c.SyncedAabb;
        bool moved = PlaceInGrid(c);
        bool becameTrigger = c.isTrigger && !c.SyncedIsTrigger;
        c.SyncedIsTrigger = c.isTrigger;
        if (!moved && !becameTrigger) return;
        if (moved) RebindIfMoved(c);
        if (c.isTrigger && !becameTrigger) return;
        if (!becameTrigger && before == c.CachedShape.Aabb) return; // set again to where it was
        before.Encapsulate(c.CachedShape.Aabb);
        WakeBodiesNear(before);
    }

    /// <summary>
    /// Refreshes the collider's shape and moves it in the broad phase when the shape changed since the grid
    /// last placed it, also when someone else (a read of its bounds) refreshed it in between; true if it moved.
    /// </summary>
    private bool PlaceInGrid(Collider c)
    {
        c.Refresh();
        if (c.ShapeVersion == c.SyncedShapeVersion) return false;
        c.SyncedShapeVersion = c.ShapeVersion;
        c.SyncedAabb = c.CachedShape.Aabb;
        _grid.Update(c, c.SyncedAabb);
        return true;
    }

    /// <summary>Looks up the collider's body again when its transform changed since the last look-up.</summary>
    internal void RebindIfMoved(Collider c)
    {
        if (c.transform.version == c.BodyBindVersion) return;
        BindBody(c);
    }

    public override void Reset()
    {
        foreach (var c in _colliders) { c.WorldIndex = -1; c.InGrid = false; c.Body = null; }
        foreach (var b in _bodies) { b.WorldIndex = -1; b.Colliders.Clear(); }
        _colliders.Clear();
        _bodies.Clear();
        _grid.Clear();
        _pairs.Clear();
        _events.Clear();
        gravity = DEFAULT_GRAVITY;
        queriesHitTriggers = true;
    }

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        AddIndexed(_colliders, c);
        c.Invalidate();
        c.Refresh();
        c.SyncedIsTrigger = c.isTrigger;
        c.SyncedShapeVersion = c.ShapeVersion;
        c.SyncedAabb = c.CachedShape.Aabb;
        _grid.Insert(c, c.CachedShape.Aabb);
        BindBody(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        RemoveIndexed(_colliders, c);
        _grid.Remove(c);
        if (!ReferenceEquals(c.Body, null)) c.Body.Colliders.Remove(c);
        c.Body = null;
        DropPairsOf(c);
        if (!c.isTrigger) WakeBodiesNear(c.CachedShape.Aabb);
    }

    internal void Register(Rigidbody b)
    {
        if (b.IsRegistered) return;
        AddIndexed(_bodies, b);
        b.WakeUp();
        RebindSubtree(b.transform);
    }

    internal void Unregister(Rigidbody b)
    {
        if (!b.IsRegistered) return;
        RemoveIndexed(_bodies, b);
        var owned = b.Colliders.ToArray();
        b.Colliders.Clear();
        foreach (var c in owned)
        {
            c.Body = null;
            if (c.IsRegistered && !c.IsDestroyed && !c.gameObject.IsDestroyed) BindBody(c);
        }
    }

    private static void AddIndexed<T>(List<T> list, T item) where T : PhysicsComponent
    {
        item.WorldIndex = list.Count;
        list.Add(item);
    }

    // Swap with the last entry so removal stays O(1); the moved entry learns its new index.
    private static void RemoveIndexed<T>(List<T> list, T item) where T : PhysicsComponent
    {
        int i = item.WorldIndex, last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            list[i].WorldIndex = i;
        }
        list.RemoveAt(last);
        item.WorldIndex = -1;
    }

    private void BindBody(Collider c)
    {
        c.BodyBindVersion = c.transform.version;
        Rigidbody? body = null;
        for (var t = c.transform; !ReferenceEquals(t, null); t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (!ReferenceEquals(rb, null) && rb.IsRegistered) { body = rb; break; }
        }
        if (ReferenceEquals(body, c.Body)) return;
        if (!ReferenceEquals(c.Body, null)) c.Body.Colliders.Remove(c);
        c.Body = body;
        if (!ReferenceEquals(body, null)) body.Colliders.Add(c);
    }

    private void RebindSubtree(Transform root)
    {
        foreach (var c in root.gameObject.GetComponentsInChildren<Collider>())
            if (c.IsRegistered) BindBody(c);
    }

    /// <summary>Wakes the sleeping bodies touching a box, only those centred above <paramref name="minY"/> if given.</summary>
    private void WakeBodiesNear(Bounds box, float minY = float.NegativeInfinity)
    {
        box.extents += new Vector3(0.05f);
        _grid.Query(box, _queryBuffer);
        foreach (var c in _queryBuffer)
        {
            var b = c.Body;
            if (!ReferenceEquals(b, null) && b.Sleeping && c.CachedShape.Aabb.center.Y > minY) b.WakeUp();
        }
    }

    /// <summary>The body or character controller that carries a collider, for trigger pairing.</summary>
    private static EngineObject? Mover(Collider c)
    {
        if (!ReferenceEquals(c.Body, null)) return c.Body;
        if (c is CharacterController) return c;
        return c.gameObject.GetComponent<CharacterController>();
    }
}
