using System.Numerics;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// A scene object: a name, tag, layer, active flag, a transform and components. Objects live in
/// the world from creation until destroyed; template objects (loaded assets) never receive calls.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UNTAGGED = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name;

    public GameObject(string name = "GameObject") : this(name, isTemplate: false) { }

    public GameObject(string name, params Type[] components) : this(name, isTemplate: false)
    {
        foreach (var t in components) AddComponent(t);
    }

    internal GameObject(string name, bool isTemplate, bool startActive = true)
    {
        _name = name;
        _activeSelf = startActive;
        IsTemplate = isTemplate;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (!isTemplate) EngineLoop.AddRoot(this);
    }

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string tag { get; set; } = UNTAGGED;

    /// <summary>Layer index 0..31, used by camera culling masks and physics masks.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>Template objects are loaded assets: they are cloned, never run.</summary>
    public bool IsTemplate { get; internal set; }

    /// <summary>True while the object is in the world's list of roots.</summary>
    internal bool ListedAsRoot { get; set; }

    /// <summary>Kept across scene loads (set on roots by DontDestroyOnLoad).</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The name of the scene the object was built in ("" for objects made in code).</summary>
    public string sceneName { get; internal set; } = "";

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            if (IsDestroyed || IsTemplate) return false;
            for (var t = transform; !ReferenceEquals(t, null); t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Activates or deactivates; enable and disable notices run for the affected subtree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool before = activeInHierarchy;
        _activeSelf = value;
        bool after = activeInHierarchy;
        if (before != after) PropagateActive(after);
    }

    internal void PropagateActive(bool nowActive)
    {
        if (IsTemplate || EngineLoop.IsBuilding(this)) return;
        // Awake and OnEnable run parents first; OnDisable children first is not required, keep depth order.
        EngineLoop.ActivationChanged(this, nowActive);
    }

    internal IReadOnlyList<Component> Components => _components;

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object {name}");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        if (type == typeof(Transform)) return transform;
        var component = (Component)(Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"Cannot create {type.Name}"));
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches a created component; runs its Awake and OnEnable when the object is active.</summary>
    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour b) EngineLoop.Register(b);
        if (!IsTemplate && !EngineLoop.IsBuilding(this) && component is Behaviour behaviour && activeInHierarchy)
            EngineLoop.Activate(behaviour);
        // Template objects are assets: they never join systems such as renderers or physics.
        if (!IsTemplate && component is IComponentAttached attached) attached.OnAttached();
    }

    internal void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        component.OnRemoved(activeInHierarchy);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The first match on this object, then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(transform, includeInactive);
    }

    private static T? FindInChildren<T>(Transform t, bool includeInactive) where T : class
    {
        if (!includeInactive && !t.gameObject._activeSelf) return null;
        var own = t.gameObject.GetComponent<T>();
        if (own is not null) return own;
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindInChildren<T>(kids[i], includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every match in hierarchy order (this object first, depth first).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (!includeInactive && !activeInHierarchy) return list.ToArray();
        CollectInChildren(transform, includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        if (!includeInactive && !activeInHierarchy) return;
        CollectInChildren(transform, includeInactive, results);
    }

    private static void CollectInChildren<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !t.gameObject._activeSelf) return;
        foreach (var c in t.gameObject._components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) CollectInChildren(kids[i], includeInactive, into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; !ReferenceEquals(t, null); t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- finding ----

    /// <summary>An active object by name, or by a path "root/child/grandchild".</summary>
    public static GameObject? Find(string nameOrPath) => EngineLoop.Find(nameOrPath);

    public static GameObject? FindWithTag(string tag) => EngineLoop.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineLoop.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => EngineLoop.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => EngineLoop.FindObjectsOfType<T>(includeInactive);

    // ---- creation helpers ----

    public static GameObject Instantiate(GameObject original) => Component.Instantiate(original);

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays = false) =>
        Component.Instantiate(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Component.Instantiate(original, position, rotation, parent);

    /// <summary>A copy placed under <paramref name="parent"/> at local position zero and local rotation identity.</summary>
    public static GameObject InstantiateAsChild(GameObject original, Transform parent) =>
        Cloner.Instantiate(original, parent, null, null, false, atLocalZero: true);

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        bool wasActive = activeInHierarchy;
        transform.DetachFromParentForDestroy();
        TearDown(this, wasActive);
    }

    private static void TearDown(GameObject go, bool wasActive)
    {
        // Children first, so a parent's OnDestroy sees its subtree already gone.
        var kids = go.transform.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var child = kids[i].gameObject;
            TearDown(child, wasActive && child._activeSelf);
        }
        for (int i = go._components.Count - 1; i >= 0; i--)
        {
            var c = go._components[i];
            if (c is Transform) continue;
            c.OnRemoved(wasActive);
        }
        go._components.Clear();
        go.transform.IsDestroyed = true;
        go.IsDestroyed = true;
        EngineLoop.ObjectDestroyed(go);
    }
}

/// <summary>A component that wants to know when it joins an object (after construction).</summary>
public interface IComponentAttached
{
    void OnAttached();
}
