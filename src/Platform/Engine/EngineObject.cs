namespace ThiefTown.Platform.Engine;

/// <summary>
/// Base of every scene object and component. A destroyed object compares equal to null through
/// the overloaded <c>==</c>; <c>?.</c>, <c>??</c> and <c>is null</c> do not see that, so engine
/// objects are tested with <c>==</c>.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    private readonly int _instanceId = Interlocked.Increment(ref _nextId);

    public int GetInstanceID() => _instanceId;

    /// <summary>True once the object was destroyed (immediately or at the end of a frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a deferred <see cref="Destroy"/> and the end of the frame.</summary>
    internal bool IsDestroyPending { get; set; }

    public abstract string name { get; set; }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        EngineLoop.QueueDestroy(obj);
    }

    /// <summary>Destroys the object now: OnDisable, then OnDestroy run inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null) return;
        obj.DestroyNow();
    }

    /// <summary>Keeps a root scene object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        switch (obj)
        {
            case GameObject go: go.transform.root.gameObject.SurvivesSceneLoads = true; break;
            case Component c when c != null: c.gameObject.transform.root.gameObject.SurvivesSceneLoads = true; break;
        }
    }

    internal abstract void DestroyNow();

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => obj != null;

    // Collections key engine objects by identity: two destroyed objects are both "null" to ==, but never the same key.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => _instanceId;

    public override string ToString() => name;
}
