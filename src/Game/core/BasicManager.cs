using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// A scene component created on demand: reading <see cref="inst"/> with no instance makes an
/// object named after the type and adds the component. The instance survives scene loads; a
/// later one found in a scene destroys its own object.
/// </summary>
public abstract class BasicManager<T> : Behaviour where T : BasicManager<T>
{
    private static T? _inst;

    static BasicManager() => EngineRuntime.AddResetHook(() => _inst = null);

    public static T inst
    {
        get
        {
            if (_inst == null)
            {
                // AddComponent wakes the component inside the call, which registers it.
                var created = new GameObject(typeof(T).FullName ?? typeof(T).Name).AddComponent<T>();
                if (_inst == null) _inst = created;
            }
            return _inst!;
        }
    }

    protected override void Awake()
    {
        if (_inst == null) _inst = (T)this;
        if (!ReferenceEquals(_inst, this))
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        Init();
    }

    protected virtual void Init() { }
}
