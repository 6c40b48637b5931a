using System.Numerics;

namespace ThiefTown.Platform.Engine;

/// <summary>A part attached to a scene object. Plain components have no lifecycle calls; behaviours do.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => !ReferenceEquals(_gameObject, null) ? _gameObject : throw new InvalidOperationException("Component is not attached to an object");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => !ReferenceEquals(_gameObject, null) ? _gameObject.name : GetType().Name;
        set { if (_gameObject != null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        if (this is Transform)
            throw new InvalidOperationException("A transform cannot be destroyed; destroy its object instead");
        if (!ReferenceEquals(_gameObject, null)) _gameObject.RemoveComponent(this);
    }

    /// <summary>Called by the object when it is torn down; behaviours run OnDisable and OnDestroy.</summary>
    internal virtual void OnRemoved(bool objectWasActive)
    {
        IsDestroyed = true;
    }

    /// <summary>Called after the object's active-in-hierarchy state changed.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Creates a clone of the object (or the object of the component) at a pose.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject =>
        Cloner.Instantiate(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, position, rotation, true);
}
