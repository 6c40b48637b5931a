using System.Collections;
using System.Reflection;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// A component with a lifecycle. Order of calls:
/// <list type="number">
/// <item>Awake: once, when the object is first active (inside AddComponent, or after a whole scene or template copy is built).</item>
/// <item>OnEnable: each time the behaviour becomes enabled on an active object; after Awake.</item>
/// <item>Start: once, just before the first Update (or FixedUpdate), after every Awake of its batch; never for a
/// behaviour whose object was destroyed before that (so it gets no Update either).</item>
/// <item>FixedUpdate (each fixed step), Update, LateUpdate: once per frame while enabled and active, in creation order.</item>
/// <item>OnDisable: when disabled, deactivated or destroyed while enabled. OnDestroy: once, when destroyed after Awake.</item>
/// </list>
/// Trigger and application notices reach every behaviour of the object, disabled ones too.
/// Every call is guarded: an exception is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Coroutine>? _coroutines;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int CreationOrder;
    internal int RegistryIndex = -1;
    internal BehaviourOverrides Overrides;

    /// <summary>Enabled behaviours get Update calls; setting it runs OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed) return;
            EngineLoop.RefreshEnabledState(this);
        }
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public bool isActiveAndEnabled => !IsDestroyed && _enabled && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>A watched collider pair started to overlap; <paramref name="other"/> is the collider of the other object.</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>Once per fixed step while a watched pair overlaps.</summary>
    protected virtual void OnTriggerStay(Physics.Collider other) { }

    /// <summary>A watched pair stopped overlapping (not sent when a collider is disabled, deactivated or destroyed).</summary>
    protected virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>The character controller of this object hit a collider while moving.</summary>
    protected virtual void OnControllerColliderHit(Physics.ControllerColliderHit hit) { }

    internal void CallAwake() { Awoken = true; Guard(Awake, nameof(Awake)); }
    internal void CallOnEnable() { EnabledCalled = true; Guard(OnEnable, nameof(OnEnable)); }
    internal void CallStart() { Started = true; Guard(Start, nameof(Start)); }

    // The per-frame calls are guarded inline: a delegate per call would allocate every frame.
    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception ex) { LogFailure(ex, nameof(FixedUpdate)); }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception ex) { LogFailure(ex, nameof(Update)); }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception ex) { LogFailure(ex, nameof(LateUpdate)); }
    }

    internal void CallOnDisable() { EnabledCalled = false; Guard(OnDisable, nameof(OnDisable)); }
    internal void CallOnDestroy() => Guard(OnDestroy, nameof(OnDestroy));

    internal void CallApplicationFocus(bool focus)
    {
        try { OnApplicationFocus(focus); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnApplicationFocus on {name}"); }
    }

    internal void CallApplicationPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnApplicationPause on {name}"); }
    }

    internal void CallApplicationQuit() => Guard(OnApplicationQuit, nameof(OnApplicationQuit));

    internal void CallTriggerEnter(Physics.Collider other)
    {
        try { OnTriggerEnter(other); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnTriggerEnter on {name}"); }
    }

    internal void CallTriggerStay(Physics.Collider other)
    {
        try { OnTriggerStay(other); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnTriggerStay on {name}"); }
    }

    internal void CallTriggerExit(Physics.Collider other)
    {
        try { OnTriggerExit(other); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnTriggerExit on {name}"); }
    }

    internal void CallControllerColliderHit(Physics.ControllerColliderHit hit)
    {
        try { OnControllerColliderHit(hit); }
        catch (Exception ex) { Log.Exception(ex, $"{GetType().Name}.OnControllerColliderHit on {name}"); }
    }

    private void Guard(Action call, string what)
    {
        try { call(); }
        catch (Exception ex) { LogFailure(ex, what); }
    }

    private void LogFailure(Exception ex, string what) => Log.Exception(ex, $"{GetType().Name}.{what} on {name}");

    // ---- coroutines ----

    /// <summary>
    /// Runs <paramref name="routine"/> once per frame after Update. It may yield null (next frame),
    /// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
    /// an <see cref="AsyncOperation"/> or another coroutine. It stops when the behaviour is destroyed
    /// or its object deactivated. On an inactive or destroyed object nothing starts: the error is
    /// logged and the returned coroutine has already ended.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(this, routine);
        if (IsDestroyed || !gameObject.activeInHierarchy)
        {
            Log.Error($"@{GetType().Name} cannot start a coroutine: the object \"{name}\" is inactive");
            co.Stop();
            return co;
        }
        (_coroutines ??= new List<Coroutine>()).Add(co);
        EngineLoop.Coroutines.Add(co);
        co.Advance(); // runs synchronously up to its first yield, like the engine it mirrors
        return co;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null) return;
        coroutine.Stop();
        _coroutines?.Remove(coroutine);
    }

    public void StopAllCoroutines()
    {
        if (_coroutines is null) return;
        foreach (var co in _coroutines) co.Stop();
        _coroutines.Clear();
    }

    internal void ForgetCoroutine(Coroutine co) => _coroutines?.Remove(co);

    // ---- repeating invokes ----

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeRoutine(action, delay, -1f));

    public Coroutine InvokeRepeating(Action action, float delay, float rate) => StartCoroutine(InvokeRoutine(action, delay, rate));

    private static IEnumerator InvokeRoutine(Action action, float delay, float rate)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        action();
        while (rate > 0f)
        {
            yield return new WaitForSeconds(rate);
            action();
        }
    }

    internal override void OnRemoved(bool objectWasActive)
    {
        StopAllCoroutines();
        if (objectWasActive && EnabledCalled) CallOnDisable();
        if (Awoken) CallOnDestroy();
        base.OnRemoved(objectWasActive);
        EngineLoop.Unregister(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) StopAllCoroutines();
        EngineLoop.RefreshEnabledState(this);
    }
}

/// <summary>Which per-frame methods a behaviour type overrides, so idle ones cost nothing per frame.</summary>
[Flags]
internal enum BehaviourOverrides
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class BehaviourOverridesCache
{
    private static readonly Dictionary<Type, BehaviourOverrides> _cache = new();

    public static BehaviourOverrides For(Type type)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(type, out var o)) return o;
            o = BehaviourOverrides.None;
            if (Overrides(type, "FixedUpdate")) o |= BehaviourOverrides.FixedUpdate;
            if (Overrides(type, "Update")) o |= BehaviourOverrides.Update;
            if (Overrides(type, "LateUpdate")) o |= BehaviourOverrides.LateUpdate;
            _cache[type] = o;
            return o;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}

/// <summary>Marks a private field as set by the editor: saved in scene files and copied by Instantiate.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
