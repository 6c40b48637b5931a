using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// A scene component reachable through <see cref="inst"/>. Without <see cref="_isHegemony"/> the
/// latest component to wake takes over and lives with its scene; with it the first one survives
/// scene loads and every later one destroys its own object. Main thread only.
/// </summary>
public abstract class SingletonMonoBase<T> : Behaviour where T : SingletonMonoBase<T>
{
    public static T? inst { get; set; }

    /// <summary>Set by a subclass before the component wakes: insist on being the only one.</summary>
    protected bool _isHegemony;

    static SingletonMonoBase() => EngineRuntime.AddResetHook(() => inst = null);

    protected override void Awake()
    {
        if (!_isHegemony) inst = (T)this;
        else ExclusiveCheck();
    }

    protected void ExclusiveCheck()
    {
        if (inst != null && !ReferenceEquals(inst, this))
        {
            Destroy(gameObject);
            return;
        }
        inst = (T)this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
