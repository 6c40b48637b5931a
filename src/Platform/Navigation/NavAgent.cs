using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// Walks its object along paths from its <see cref="Seeker"/> (added when missing) toward
/// <see cref="destination"/>, turning toward its motion and keeping to the ground. While
/// <see cref="canSearch"/> is set it searches again every <see cref="repathRate"/> seconds when the
/// destination moved; <see cref="SearchPath"/> asks at once.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private static readonly Vector3 NO_DESTINATION = new(float.PositiveInfinity);

    public float maxSpeed = 3f;

    /// <summary>Turning speed toward the direction of motion, degrees per second.</summary>
    public float rotationSpeed = 360f;

    public bool enableRotation = true;

    /// <summary>Distance to the end of the path (and to the destination) that counts as arrived.</summary>
    public float endReachedDistance = 0.2f;

    /// <summary>Seconds between automatic searches while the destination moves.</summary>
    public float repathRate = 0.5f;

    /// <summary>Keep the object's height on the ground of the navigation grid.</summary>
    public bool constrainToGround = true;

    /// <summary>The agent follows its path while set.</summary>
    public bool canMove = true;

    /// <summary>The agent searches paths on its own while set.</summary>
    public bool canSearch = true;

    private Vector3 _destination = NO_DESTINATION;
    private Vector3 _searchedDestination = NO_DESTINATION;
    private float _lastSearchTime = float.NegativeInfinity;
    private Seeker? _seeker;
    // made once: walkers ask for paths every few seconds
    private Action<NavPath>? _onPathDone;
    private NavPath? _path;
    private int _waypoint;
    private bool _pathPending;

    /// <summary>Where the agent should go, kept exactly as set (+infinity when none).</summary>
    public Vector3 destination
    {
        get => _destination;
        set => _destination = value;
    }

    public bool hasPath => _path is { error: false } && _path.vectorPath.Count > 0;

    public bool pathPending => _pathPending;

    public NavPath? path => _path;

    /// <summary>The velocity of the last frame's motion.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>At the last way point of the current path.</summary>
    public bool reachedEndOfPath { get; private set; }

    /// <summary>Within <see cref="endReachedDistance"/> of the destination (ground distance).</summary>
    public bool reachedDestination
    {
        get
        {
            if (!float.IsFinite(_destination.X)) return false;
            var p = transform.position;
            float dx = p.X - _destination.X, dz = p.Z - _destination.Z;
            return dx * dx + dz * dz <= endReachedDistance * endReachedDistance;
        }
    }

    /// <summary>Distance left along the path; +infinity without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return float.PositiveInfinity;
            var pts = _path!.vectorPath;
            var p = transform.position;
            if (_waypoint >= pts.Count) return 0f;
            float d = FlatDistance(p, pts[_waypoint]);
            for (int i = _waypoint + 1; i < pts.Count; i++) d += FlatDistance(pts[i - 1], pts[i]);
            return d;
        }
    }

    public Seeker seeker
    {
        get
        {
            if (_seeker == null)
            {
                var found = GetComponent<Seeker>();
                _seeker = found != null ? found : gameObject.AddComponent<Seeker>();
            }
            return _seeker;
        }
    }

    protected override void Awake()
    {
        _ = seeker;
    }

    /// <summary>Asks for a path to the destination now; it arrives on a later frame.</summary>
    public void SearchPath()
    {
        if (!float.IsFinite(_destination.X) || !float.IsFinite(_destination.Z)) return;
        _searchedDestination = _destination;
        _lastSearchTime = Time.time;
        _pathPending = true;
        seeker.StartPath(transform.position, _destination, _onPathDone ??= OnPathDone);
    }

    /// <summary>Uses a path found elsewhere; null drops the current path (and a search under way).</summary>
    public void SetPath(NavPath? newPath)
    {
        if (newPath is null)
        {
            ClearPath();
            return;
        }
        ApplyPath(newPath);
    }

    public void ClearPath()
    {
        seeker.CancelCurrentPathRequest();
        _pathPending = false;
        _path = null;
        _waypoint = 0;
        reachedEndOfPath = false;
        velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at a point at once, dropping its path.</summary>
    public void Teleport(Vector3 position)
    {
        ClearPath();
        transform.position = constrainToGround ? OnGround(position) : position;
    }

    private void OnPathDone(NavPath p)
    {
        if (this == null) return;
        _pathPending = false;
        ApplyPath(p);
    }

    private void ApplyPath(NavPath p)
    {
        _path = p;
        _waypoint = p.vectorPath.Count > 1 ? 1 : 0;
        reachedEndOfPath = false;
    }

    protected override void Update()
    {
        if (canSearch && !_pathPending && float.IsFinite(_destination.X) && _destination != _searchedDestination &&
            Time.time - _lastSearchTime >= repathRate)
            SearchPath();

        velocity = Vector3.Zero;
        if (!canMove || !hasPath) return;
        float dt = Time.deltaTime;
        if (dt <= 0f) return;

        var t = transform;
        Vector3 pos = t.position;
        var pts = _path!.vectorPath;
        float budget = MathF.Max(0f, maxSpeed) * dt;
        Vector3 start = pos;
        while (budget > 0f && _waypoint < pts.Count)
        {
            Vector3 target = pts[_waypoint];
            Vector3 flat = new(target.X - pos.X, 0f, target.Z - pos.Z);
            float dist = flat.Length();
            if (dist <= budget)
            {
                pos = new Vector3(target.X, pos.Y, target.Z);
                budget -= dist;
                _waypoint++;
            }
            else
            {
                pos += flat / dist * budget;
                budget = 0f;
            }
        }
        reachedEndOfPath = _waypoint >= pts.Count || FlatDistance(pos, pts[^1]) <= endReachedDistance && _waypoint >= pts.Count - 1;
        if (constrainToGround) pos = OnGround(pos);
        t.position = pos;

        Vector3 moved = pos - start;
        velocity = moved / dt;
        Vector3 heading = new(moved.X, 0f, moved.Z);
        if (enableRotation && heading.LengthSquared() > 1e-8f)
            t.rotation = MathUtil.RotateTowards(t.rotation, MathUtil.LookRotation(heading), rotationSpeed * dt);
    }

    private static Vector3 OnGround(Vector3 p)
    {
        var finder = Pathfinder.active;
        if (finder == null || !finder!.IsScanned) return p;
        var g = finder.Graph;
        return g.IsStandable(p) ? new Vector3(p.X, g.SampleHeight(p), p.Z) : p;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
