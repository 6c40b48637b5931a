/*
 * Finds the collider pairs with at least one trigger that overlap in a physics step and reports
 * them to both objects. Simulate runs UpdateTriggerPairs once bodies have moved, then
 * DispatchTriggerEvents. The first compares the overlaps with the pairs kept in _pairs and only
 * queues events; the second sends the queue to the behaviours and empties it. A handler that
 * unregisters a collider reaches DropPairsOf, which cancels the queued Enter and Stay reports of
 * its pairs.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private enum TriggerEventKind { Enter, Stay, Exit }

    private struct TriggerPair
    {
        public Collider a, b;
        public int step;
    }

    private readonly record struct TriggerEvent(TriggerEventKind kind, Collider a, Collider b);

    private readonly Dictionary<long, TriggerPair> _pairs = new();
    private readonly List<TriggerEvent> _events = new();
    private readonly List<long> _staleKeys = new();
    private readonly List<Collider> _triggerCandidates = new();
    private readonly List<Behaviour> _receivers = new();
    private int _triggerStep;

    /// <summary>The number of watched pairs overlapping now.</summary>
    public int TriggerPairCount => _pairs.Count;

    private void UpdateTriggerPairs()
    {
        // Only compared for equality: a pair not stamped with this number by the end of the scan
        // no longer overlaps.
        int step = ++_triggerStep;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.isTrigger) continue;
            _grid.Query(c.CachedShape.Aabb, _triggerCandidates);
            for (int j = 0; j < _triggerCandidates.Count; j++)
            {
                var o = _triggerCandidates[j];
                if (ReferenceEquals(o, c)) continue;
                // A pair of two triggers is examined once, from the one with the lower id.
                if (o.isTrigger && o.GetInstanceID() < c.GetInstanceID()) continue;
                if (!IsWatched(c, o)) continue;
                if (!ShapeMath.Overlaps(c.CachedShape, o.CachedShape)) continue;
                long key = PairKey(c, o);
                if (_pairs.TryGetValue(key, out var pair))
                {
                    pair.step = step;
                    // TryGetValue gave a copy of the struct; without this write the pair would
                    // count as ended below.
                    _pairs[key] = pair;
                    _events.Add(new TriggerEvent(TriggerEventKind.Stay, pair.a, pair.b));
                }
                else
                {
                    _pairs.Add(key, new TriggerPair { a = c, b = o, step = step });
                    _events.Add(new TriggerEvent(TriggerEventKind.Enter, c, o));
                }
            }
        }
        _staleKeys.Clear();
        // A pair last stamped 41 when the step is 42 gets an Exit. Keys are collected first so
        // that _pairs does not change while it is enumerated.
        foreach (var kv in _pairs)
        {
            if (kv.Value.step == step) continue;
            _staleKeys.Add(kv.Key);
            _events.Add(new TriggerEvent(TriggerEventKind.Exit, kv.Value.a, kv.Value.b));
        }
        foreach (long key in _staleKeys) _pairs.Remove(key);
    }

    /// <summary>
    /// At least one side needs a mover and the movers must differ: a fixed trigger and a body's
    /// collider pass, two colliders of one body do not.
    /// </summary>
    private static bool IsWatched(Collider a, Collider b)
    {
        if (ReferenceEquals(a.gameObject, b.gameObject)) return false;
        var ma = Mover(a);
        var mb = Mover(b);
        if (ReferenceEquals(ma, null) && ReferenceEquals(mb, null)) return false;
        return !ReferenceEquals(ma, mb);
    }

    private static long PairKey(Collider a, Collider b)
    {
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        if (x > y) (x, y) = (y, x);
        // The lower id fills the upper 32 bits, so ids 7 and 3 give one key in either order. The
        // uint cast keeps a negative y from spreading its sign into the upper half.
        return ((long)x << 32) | (uint)y;
    }

    private void DropPairsOf(Collider c)
    {
        if (_pairs.Count == 0) return;
        _staleKeys.Clear();
        foreach (var kv in _pairs)
            if (ReferenceEquals(kv.Value.a, c) || ReferenceEquals(kv.Value.b, c)) _staleKeys.Add(kv.Key);
        foreach (long key in _staleKeys) _pairs.Remove(key);
    }

    private void DispatchTriggerEvents()
    {
        // Handlers may disable or destroy colliders; a dropped pair gets no further report.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (!StillReported(e)) continue;
            Send(e.kind, e.a.gameObject, e.b);
            if (!StillReported(e)) continue;
            Send(e.kind, e.b.gameObject, e.a);
        }
        _events.Clear();
    }

    /// <summary>
    /// An Exit pair has already left _pairs, so registration is checked instead of the key.
    /// </summary>
    private bool StillReported(in TriggerEvent e) => e.kind == TriggerEventKind.Exit
        ? e.a.IsRegistered && e.b.IsRegistered
        : _pairs.ContainsKey(PairKey(e.a, e.b));

    /// <summary>Reports to every behaviour of the object, disabled ones too (they check their own enabled).</summary>
    private void Send(TriggerEventKind kind, GameObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        // Copied out first, since a handler may add or remove components while the loop runs.
        _receivers.Clear();
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b) _receivers.Add(b);
        int count = _receivers.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _receivers[i];
            if (b.IsDestroyed) continue;
            switch (kind)
            {
                case TriggerEventKind.Enter: b.CallTriggerEnter(other); break;
                case TriggerEventKind.Stay: b.CallTriggerStay(other); break;
                default: b.CallTriggerExit(other); break;
            }
        }
    }
}
