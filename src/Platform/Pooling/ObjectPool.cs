using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Pooling;

/// <summary>
/// Copies of one template, reused. A spawned copy is active, named like the template and back at the
/// template's scale (a copy often shrinks to nothing before it is returned); a returned copy loses its
/// tweens (as a destroyed one would), its <see cref="IPooledObject"/> components reset themselves, and it
/// is deactivated and kept under the pool's holder object. The pool lives as long as its holder.
/// </summary>
public sealed class ObjectPool
{
    private readonly Stack<GameObject> _free = new();
    private readonly HashSet<GameObject> _waiting = new();
    private readonly HashSet<GameObject> _spawned = new();
    private readonly GameObject _holder;

    internal ObjectPool(GameObject template)
    {
        Template = template;
        // An inactive holder: waiting copies run no lifecycle until they are spawned.
        _holder = new GameObject($"Pool({template.name})");
        _holder.SetActive(false);
    }

    public GameObject Template { get; }

    /// <summary>False once the holder was destroyed (a scene load); the pool is then forgotten.</summary>
    public bool IsAlive => _holder != null && Template != null;

    public int CountActive => _spawned.Count;

    public int CountInactive => _free.Count;

    /// <summary>Makes sure at least <paramref name="count"/> copies wait in the pool.</summary>
    public void Prewarm(int count)
    {
        while (_free.Count < count && IsAlive) Keep(Create());
    }

    public GameObject Spawn(Transform? parent = null) =>
        Spawn(Template.transform.position, Template.transform.rotation, parent);

    public GameObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject? copy = null;
        while (_free.Count > 0 && copy == null)
        {
            copy = _free.Pop();
            _waiting.Remove(copy);
        }
        if (copy == null) copy = Create();
        var t = copy.transform;
        t.localScale = Template.transform.localScale;
        t.SetParent(parent, worldPositionStays: false);
        t.SetPositionAndRotation(position, rotation);
        copy.name = Template.name;
        _spawned.Add(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy back; false (with a warning) for an object this pool did not spawn or already has.</summary>
    public bool Despawn(GameObject? copy)
    {
        if (copy == null) return false;
        if (!_spawned.Remove(copy))
        {
            Log.Warning($"@ObjectPool {Template.name}: {copy.name} is not a spawned copy of this pool");
            return false;
        }
        Clean(copy.transform);
        copy.SetActive(false);
        if (_holder != null) copy.transform.SetParent(_holder.transform, worldPositionStays: false);
        Keep(copy);
        return true;
    }

    public bool Owns(GameObject copy) => _spawned.Contains(copy) || _waiting.Contains(copy);

    private void Keep(GameObject copy)
    {
        _free.Push(copy);
        _waiting.Add(copy);
    }

    // What a destroy would have ended: the tweens of every object in the copy, and the state its components keep.
    private static void Clean(Transform t)
    {
        Tween.KillTweensOf(t.gameObject);
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Tween.KillTweensOf(components[i]);
            if (components[i] is IPooledObject pooled)
            {
                try { pooled.OnReturnToPool(); }
                catch (Exception ex) { Log.Exception(ex, $"@ObjectPool {t.name}"); }
            }
        }
        for (int i = 0; i < t.childCount; i++) Clean(t.GetChild(i));
    }

    /// <summary>Destroys the holder and every copy it keeps.</summary>
    internal void Destroy()
    {
        foreach (var copy in _free) EngineObject.Destroy(copy);
        _free.Clear();
        _waiting.Clear();
        _spawned.Clear();
        EngineObject.Destroy(_holder);
    }

    private GameObject Create()
    {
        var copy = GameObject.Instantiate(Template, _holder.transform);
        copy.SetActive(false);
        copy.name = Template.name;
        return copy;
    }
}
