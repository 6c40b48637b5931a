/*
 * Gives static access, by element type and index, to lists held by the one current instance. Awake
 * makes its instance current and registers an accessor for each element type; the static lookups
 * then reach the right list through ListOf. Before Awake, after the current instance is destroyed
 * or after an engine reset, they answer false, null or -1 instead of throwing.
 */
using System.Collections;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.World.Spawning;

/// <summary>
/// The loaded scene's registry of shared objects, filled in the scene file: collider 0 is the
/// thief's, collider 1 the clerk's, camera 0 the play camera.
/// </summary>
public class SceneReference : Behaviour
{
    [SerializeField] protected List<VirtualCamera> _lstCameras = new();
    [SerializeField] protected List<Collider> _lstColliders = new();
    [SerializeField] protected List<TransformStorage> _lstStorages = new();
    [SerializeField] protected List<StealableRoom> _lstRooms = new();
    [SerializeField] protected List<Material> _lstMaterials = new();

    private static SceneReference? _inst;
    /// <summary>
    /// Accessors take the instance as an argument, so they stay valid when another registry becomes
    /// current; registering a type again just overwrites its entry.
    /// </summary>
    private static readonly Dictionary<Type, Func<SceneReference, IList?>> _dicAccessors = new();

    static SceneReference() => EngineRuntime.AddResetHook(() => _inst = null);

    private static void SetAccessor(Type type, Func<SceneReference, IList?> accessor) => _dicAccessors[type] = accessor;

    protected override void Awake()
    {
        _inst = this;
        SetAccessor(typeof(Collider), r => r._lstColliders);
        SetAccessor(typeof(VirtualCamera), r => r._lstCameras);
        SetAccessor(typeof(TransformStorage), r => r._lstStorages);
        SetAccessor(typeof(StealableRoom), r => r._lstRooms);
        SetAccessor(typeof(Material), r => r._lstMaterials);
    }

    protected override void OnDestroy()
    {
        // If another instance has woken since, destroying this one must leave that one registered.
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    private static IList? ListOf<T>()
    {
        // The key is the exact type: asking for a class derived from Collider finds no list.
        if (_inst == null || !_dicAccessors.TryGetValue(typeof(T), out var accessor)) return null;
        return accessor(_inst);
    }

    /// <summary>
    /// A destroyed engine object can still be a non-null reference, so the second test uses
    /// EngineObject's own null comparison.
    /// </summary>
    private static bool IsLive(object? value) => value is not null && (value is not EngineObject eo || eo != null);

    /// <summary>The element at <paramref name="index"/> of T's list; false and none when anything is missing.</summary>
    public static bool TryGetComponent<T>(int index, out T param) where T : class
    {
        param = null!;
        var list = ListOf<T>();
        if (list is null || index < 0 || index >= list.Count) return false;
        if (list[index] is not T found || !IsLive(found)) return false;
        param = found;
        return true;
    }

    public static T? GetRandomComponent<T>() where T : class
    {
        var list = ListOf<T>();
        if (list is null || list.Count == 0) return null;
        // Draws once: an empty or destroyed entry yields null, with no second try.
        return list[Rand.Range(0, list.Count)] is T found && IsLive(found) ? found : null;
    }

    public static int ComponentIndexOf<T>(T? param) where T : class
    {
        if (param is null) return -1;
        var list = ListOf<T>();
        return list is null ? -1 : list.IndexOf(param);
    }
}
