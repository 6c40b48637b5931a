/*
 * Exposes a props storage as a pad and keeps an empty handler on the trigger's timer start from
 * Awake to OnDestroy.
 */
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Areas;

/// <summary>A typed pad over a props storage; standing on it does nothing yet.</summary>
public class TransportedArea : Behaviour
{
    [SerializeField] protected TransportedType _type = TransportedType.All;
    [SerializeField] protected SensorTrigger? _trigger;
    [SerializeField] protected PropsStorage? _storage;

    /// <summary>
    /// The engine's == also treats a destroyed storage as null, so callers get a plain null they
    /// can test with "is null".
    /// </summary>
    public IStorage<Transform>? storage => _storage != null ? _storage : null;

    protected override void Awake()
    {
        if (_trigger != null) _trigger.onTimerStart += OnStand;
    }

    protected override void OnDestroy()
    {
        if (_trigger != null) _trigger.onTimerStart -= OnStand;
    }

    private void OnStand() { }
}
