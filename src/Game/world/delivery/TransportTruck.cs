/*
 * Waits for the storage to report full, then runs a trip of two legs that Update steers frame by
 * frame. The flag _moving covers both legs and closes deposits meanwhile, while the agent's
 * current destination tells which leg is under way. OnFull starts the first leg; Update ends it,
 * empties the storage and starts the second, then stops the agent at the parking place.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Delivery;

/// <summary>
/// The delivery store's truck: loaded at its parking place; once full it drives to its end point, is put back
/// at its start point empty and drives back to park, facing east.
/// </summary>
public class TransportTruck : Behaviour
{
    private static readonly Vector3 PARKED_FACING = new(0f, 90f, 0f);

    [SerializeField] private float _distance = 1f;
    [SerializeField] private TweenParameter<Ease> _tweenParam = new(0.4f, Ease.OutQuad);
    [SerializeField] private TransformStorage? _storage = null;
    [SerializeField] private Transform? _startPoint = null;
    [SerializeField] private Transform? _endPoint = null;
    [SerializeField] private NavAgent? _agent = null;

    private bool _moving;
    private Vector3 _pathTarget;
    private Vector3 _pathStart;
    private Vector3 _pathEnd;

    public bool moving => _moving;

    public TransformStorage? storage => _storage;

    public bool CanDeposit() => _storage != null && !_storage.IsFull && !_moving;

    /// <summary>
    /// The null test on the item comes first, and CanDeposit proves that _storage is set before it
    /// is used.
    /// </summary>
    public bool TryDeposit(Transform? item) => item != null && CanDeposit() && _storage!.TryDeposit(item, false);

    protected override void Awake()
    {
        if (_storage != null) _storage.OnFull += OnFull;
    }

    protected override void Start()
    {
        // The three points are read once, so moving the transforms later changes nothing. A
        // missing start or end point falls back to the parking place.
        _pathTarget = transform.position;
        _pathStart = _startPoint != null ? _startPoint.position : transform.position;
        _pathEnd = _endPoint != null ? _endPoint.position : transform.position;
    }

    protected override void OnDestroy()
    {
        if (_storage != null) _storage.OnFull -= OnFull;
    }

    private void OnFull(bool full)
    {
        // A full notice during a trip is ignored, so it cannot restart the first leg.
        if (!full || _moving) return;
        _moving = true;
        Drive(_pathEnd);
    }

    private void Drive(Vector3 destination)
    {
        if (_agent == null) return;
        _agent.canSearch = true;
        _agent.canMove = true;
        _agent.destination = destination;
        _agent.SearchPath();
    }

    protected override void Update()
    {
        if (!_moving || _agent == null) return;
        var here = transform.position;
        if (_agent.destination == _pathEnd && Vector3.Distance(here, _pathEnd) < _distance)
        {
            // The jump comes before Drive, so the path to the parking place is searched from the
            // start point.
            _agent.Teleport(_pathStart);
            Unload();
            Drive(_pathTarget);
            return;
        }
        float toPark = Vector3.Distance(here, _pathTarget);
        if (_agent.destination != _pathTarget || toPark >= _distance) return;
        // Deposits open again here, while the turn below is still running.
        _moving = false;
        _agent.canSearch = false;
        _agent.canMove = false;
        _agent.ClearPath();
        transform.RotateTo(PARKED_FACING, _tweenParam.duration).SetEase(_tweenParam.ease);
    }

    // Everything loaded goes back to the pool it came from.
    private void Unload()
    {
        if (_storage == null) return;
        int capacity = _storage.Capacity;
        // Stops at the first failed withdrawal or after capacity tries; an empty entry uses up a
        // try.
        for (int i = 0; i < capacity && _storage.TryWithdraw(out var item); i++)
        {
            if (item == null) continue;
            ObjectPools.Release(item.gameObject);
        }
    }
}
