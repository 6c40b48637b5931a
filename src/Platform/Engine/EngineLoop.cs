/*
 * Holds the whole world in static lists and drives it through Step. A behaviour enters by
 * Register, is brought up by Activate, waits in the pending list for its Start, and from then on
 * the per-frame loops call it. Removal leaves an empty slot that is squeezed out only at the end
 * of a frame, so running loops keep valid indexes. An open build scope holds activation back until
 * it closes, when the finished trees are walked. User callbacks can create, move or destroy
 * objects during nearly every walk, which is why the code uses captured counts, snapshots and
 * repeated state checks.
 */
using System.Diagnostics.CodeAnalysis;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// The world and its frame. One frame: poll input (the host) → zero or more fixed steps
/// (FixedUpdate, then systems such as physics and trigger reports) → pending Starts → Update →
/// system updates → coroutines → LateUpdate → system late updates → deferred destroys → draw (the host).
/// Behaviours run in creation order.
/// </summary>
public static class EngineLoop
{
    private static readonly List<GameObject> _roots = new();
    /// <summary>
    /// A behaviour's RegistryIndex is its slot here. Unregister blanks the slot instead of removing
    /// it, so entries may be null.
    /// </summary>
    private static readonly List<Behaviour?> _behaviours = new();
    /// <summary>
    /// Behaviours that had OnEnable but not yet Start. Inactive ones stay listed until they can
    /// start or are destroyed.
    /// </summary>
    private static readonly List<Behaviour> _pendingStart = new();
    private static readonly List<EngineObject> _destroyQueue = new();
    private static readonly List<EngineSystem> _systems = new();
    /// <summary>
    /// The number of null slots in _behaviours; it must change together with them, because
    /// BehaviourCount and CompactBehaviours rely on it.
    /// </summary>
    private static int _removedBehaviours;
    private static int _nextCreationOrder;
    /// <summary>
    /// Nesting depth of open build scopes; lifecycle calls are held back while it is above zero.
    /// </summary>
    private static int _buildDepth;
    /// <summary>
    /// Scaled seconds that fixed steps have not consumed yet, carried from frame to frame.
    /// </summary>
    private static double _fixedAccumulator;

    internal static readonly List<Coroutine> Coroutines = new();

    /// <summary>The host's real clock; the headless host uses a manual one.</summary>
    public static IClock Clock { get; set; } = new StopwatchClock();

    /// <summary>The root objects in creation order.</summary>
    public static IReadOnlyList<GameObject> Roots => _roots;

    public static int BehaviourCount => _behaviours.Count - _removedBehaviours;

    /// <summary>Adds a system once; systems are kept ordered by <see cref="EngineSystem.Order"/>.</summary>
    public static T AddSystem<T>(T system) where T : EngineSystem
    {
        if (_systems.Contains(system)) return system;
        _systems.Add(system);
        // List.Sort is not stable, so systems with equal Order have no guaranteed sequence among
        // themselves.
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public static T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    public static void Step(float unscaledDelta)
    {
        // Time must not run backwards, and a NaN would spread into every clock total, so both
        // count as an empty frame.
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaledDelta;
        Time.unscaledTimeAsDouble += unscaledDelta;
        // The cap applies before the scale. With a maximum of 0.1 and a scale of 0.5, a 2 second
        // hitch advances game time by 0.05, while the unscaled clock above gains the full 2
        // seconds.
        float scaled = MathF.Min(unscaledDelta, Time.maximumDeltaTime) * Time.timeScale;
        // Taken before the fixed steps, because they overwrite Time.timeAsDouble and
        // Time.deltaTime; both are set back to frame values afterwards.
        double frameTime = Time.timeAsDouble + scaled;

        // Start has to run before the fixed steps, since FixedUpdate skips behaviours that have
        // not started.
        RunPendingStarts();
        RunFixedSteps(scaled, frameTime);

        Time.deltaTime = scaled;
        Time.timeAsDouble = frameTime;

        // Catches behaviours enabled during the fixed steps, so they can get Update in this same
        // frame.
        RunPendingStarts();
        // The count is captured so that behaviours registered during Update are not visited in
        // this pass.
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (ReferenceEquals(b, null) || (b.Overrides & BehaviourOverrides.Update) == 0 || !b.Started || !b.isActiveAndEnabled) continue;
            b.CallUpdate();
        }
        for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], 1);

        RunCoroutines();

        count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (ReferenceEquals(b, null) || (b.Overrides & BehaviourOverrides.LateUpdate) == 0 || !b.Started || !b.isActiveAndEnabled) continue;
            b.CallLateUpdate();
        }
        for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], 2);

        FlushDestroys();
        // Compaction moves slots, so it runs here, after the frame's index loops are done.
        CompactBehaviours();
    }

    private static void RunFixedSteps(float scaled, double frameTime)
    {
        _fixedAccumulator += scaled;
        float fixedDelta = Time.fixedDeltaTime;
        // A step of zero or less would never drain the accumulator, and the loop below would not
        // end.
        if (fixedDelta <= 0f) return;
        // The tolerance lets a step run when rounding leaves the sum a hair short. With a step of
        // 0.02 and 0.05 accumulated, two steps run and about 0.01 stays for the next frame.
        while (_fixedAccumulator >= fixedDelta - 1e-7)
        {
            _fixedAccumulator -= fixedDelta;
            Time.fixedTimeAsDouble += fixedDelta;
            Time.inFixedTimeStep = true;
            Time.deltaTime = fixedDelta;
            // Code inside a fixed step reads the fixed clock as the current time, not the frame's
            // time.
            Time.timeAsDouble = Time.fixedTimeAsDouble;
            int count = _behaviours.Count;
            for (int i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if (ReferenceEquals(b, null) || (b.Overrides & BehaviourOverrides.FixedUpdate) == 0 || !b.Started || !b.isActiveAndEnabled) continue;
                b.CallFixedUpdate();
            }
            for (int i = 0; i < _systems.Count; i++) GuardSystem(_systems[i], 0);
            Time.inFixedTimeStep = false;
        }
        // The tolerance can carry the fixed clock slightly past the frame, so it is held to the
        // frame's time.
        if (Time.fixedTimeAsDouble > frameTime) Time.fixedTimeAsDouble = frameTime;
    }

    /// <summary>
    /// Phase 0 is the fixed step, 1 the update, any other value the late update. An exception is
    /// logged here so that the remaining systems and the rest of the frame still run.
    /// </summary>
    private static void GuardSystem(EngineSystem s, int phase)
    {
        try
        {
            switch (phase)
            {
                case 0: s.FixedStep(); break;
                case 1: s.Update(); break;
                default: s.LateUpdate(); break;
            }
        }
        catch (Exception ex) { Log.Exception(ex, $"{s.GetType().Name}"); }
    }

    private static void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may create objects whose own Starts join the list; run until it is empty.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // A behaviour disabled and enabled again before its Start can be listed twice through
            // Activate; this test skips the second entry.
            if (b.Started || b.IsDestroyed) continue;
            // These entries stay in the list and are looked at again on the next call, because the
            // cleanup below drops only started or destroyed ones.
            if (!b.isActiveAndEnabled || AwaitsDestroy(b)) continue;
            b.CallStart();
        }
        _pendingStart.RemoveAll(b => b.Started || b.IsDestroyed);
    }

    // A behaviour whose object (or an ancestor) was destroyed before it started never starts: a copy
    // that removes itself in Awake, such as a second singleton, must not act in the frame it waits out.
    private static bool AwaitsDestroy(Behaviour b)
    {
        if (b.IsDestroyPending) return true;
        // Destroy marks only the object it was given, so a doomed parent shows up only by walking
        // up from the behaviour's own object.
        for (var t = b.transform; !ReferenceEquals(t, null); t = t.parent)
            if (t.gameObject.IsDestroyPending) return true;
        return false;
    }

    private static void RunCoroutines()
    {
        // Coroutines added while others advance lie beyond this count and wait for the next frame.
        int count = Coroutines.Count;
        for (int i = 0; i < count; i++)
        {
            var co = Coroutines[i];
            if (!co.IsRunning) continue;
            if (co.Owner.IsDestroyed) { co.Stop(); continue; }
            if (co.LastAdvancedFrame == Time.frameCount) continue; // started this frame
            co.Advance();
        }
        // Finished entries are removed only after the loop, which keeps its indexes valid.
        Coroutines.RemoveAll(c => !c.IsRunning);
    }

    private static void FlushDestroys()
    {
        // Destroys queued by OnDestroy handlers run in the same flush.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            obj.IsDestroyPending = false;
            // If a parent and its child were both queued, tearing down the parent has already
            // destroyed the child, whose own entry is then skipped.
            if (!obj.IsDestroyed) obj.DestroyNow();
        }
        _destroyQueue.Clear();
    }

    private static void CompactBehaviours()
    {
        // Compacts only when there are at least 64 empty slots and they make up a quarter of the
        // list or more. 64 of 256 qualifies; 70 of 400 does not, since 280 is below 400. This
        // spreads the cost of the full pass over many removals.
        if (_removedBehaviours < 64 || _removedBehaviours * 4 < _behaviours.Count) return;
        _behaviours.RemoveAll(b => ReferenceEquals(b, null));
        // Unregister finds a behaviour by its index, so each index must be rewritten after the
        // slots move.
        for (int i = 0; i < _behaviours.Count; i++) _behaviours[i]!.RegistryIndex = i;
        _removedBehaviours = 0;
    }

    /// <summary>
    /// Destroy sets the pending flag before calling this, which keeps an object from being queued
    /// twice.
    /// </summary>
    internal static void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    // ---- registration and activation ----

    internal static void Register(Behaviour b)
    {
        b.CreationOrder = _nextCreationOrder++;
        b.Overrides = BehaviourOverridesCache.For(b.GetType());
        // Template behaviours get an order and their override flags but no slot, so the frame
        // loops and notices never reach them.
        if (b.gameObject.IsTemplate) return;
        b.RegistryIndex = _behaviours.Count;
        _behaviours.Add(b);
    }

    internal static void Unregister(Behaviour b)
    {
        int i = b.RegistryIndex;
        // The identity check keeps a stale or unset index from blanking another behaviour's slot.
        // A second call finds -1 and changes nothing, so the removed count stays right.
        if (i >= 0 && i < _behaviours.Count && ReferenceEquals(_behaviours[i], b))
        {
            _behaviours[i] = null;
            _removedBehaviours++;
        }
        b.RegistryIndex = -1;
    }

    /// <summary>Brings a behaviour on an active object up: Awake once, then OnEnable if enabled.</summary>
    internal static void Activate(Behaviour b)
    {
        // Awake does not depend on the enabled flag; only OnEnable and Start do.
        if (!b.Awoken)
        {
            b.CallAwake();
            // Awake may destroy its own behaviour, which must then get no OnEnable.
            if (b.IsDestroyed) return;
        }
        // Activity is tested again because Awake may have switched the object off, and
        // EnabledCalled prevents a second OnEnable.
        if (b.enabled && !b.EnabledCalled && b.gameObject.activeInHierarchy)
        {
            b.CallOnEnable();
            if (!b.Started) _pendingStart.Add(b);
        }
    }

    internal static void RefreshEnabledState(Behaviour b)
    {
        // During a build nothing is called; closing the outermost scope brings the objects up from
        // their state at that time.
        if (b.IsDestroyed || b.gameObject.IsTemplate || _buildDepth > 0) return;
        bool active = b.gameObject.activeInHierarchy;
        if (active && !b.Awoken) { Activate(b); return; }
        // OnEnable and OnDisable follow the combination of the own flag and the hierarchy, and run
        // only when it differs from what was last reported.
        bool want = b.enabled && active;
        if (want && !b.EnabledCalled)
        {
            b.CallOnEnable();
            if (!b.Started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
        }
        else if (!want && b.EnabledCalled) b.CallOnDisable();
    }

    internal static void ActivationChanged(GameObject go, bool nowActive) => ApplyActivation(go.transform, nowActive);

    private static void ApplyActivation(Transform t, bool nowActive)
    {
        var go = t.gameObject;
        // The test applies to activation only: when switching off, the starting object's own flag
        // is already false and its subtree must still be walked.
        if (!go.activeSelf && nowActive) return; // stays inactive below an inactive object
        var comps = go.Components;
        // Count is read on each pass because Awake may add components to this object. Those were
        // already activated on attaching, and Activate's flags make the second visit harmless.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b)
            {
                if (nowActive) Activate(b);
                else b.OnHierarchyActiveChanged(false);
            }
            else c.OnHierarchyActiveChanged(nowActive);
            if (go.IsDestroyed) return;
        }
        var kids = SnapshotChildren(t, out int count);
        try
        {
            // Loops to count, not to the array's length, because a rented array may be longer.
            for (int i = 0; i < count; i++)
                if (StillChildOf(kids[i], t)) ApplyActivation(kids[i], nowActive);
        }
        finally { ReturnSnapshot(kids); }
    }

    // ---- building scenes and templates ----

    /// <summary>
    /// While a build scope is open, created objects and components get no lifecycle calls; closing
    /// it runs Awake and OnEnable for every active object of <paramref name="builtRoots"/>, depth first.
    /// </summary>
    public static BuildScope BeginBuild() { _buildDepth++; return new BuildScope(); }

    internal static bool IsBuilding(GameObject go) => _buildDepth > 0 && !go.IsTemplate;

    internal static void EndBuild(IReadOnlyList<GameObject> builtRoots)
    {
        _buildDepth--;
        // Closing an inner scope activates nothing, so the list given to the outermost close must
        // cover the inner roots as well.
        if (_buildDepth > 0) return;
        foreach (var root in builtRoots)
        {
            // Tested per root as its turn comes, since an earlier root's Awake may have destroyed
            // or deactivated a later one.
            if (root.IsTemplate || root.IsDestroyed || !root.activeInHierarchy) continue;
            ActivateTree(root.transform);
        }
    }

    /// <summary>Activates one freshly built tree once no build scope is open.</summary>
    internal static void EndBuildActivate(GameObject root)
    {
        if (_buildDepth > 0 || root.IsDestroyed || !root.activeInHierarchy) return;
        ActivateTree(root.transform);
    }

    private static void ActivateTree(Transform t)
    {
        var go = t.gameObject;
        // The callers checked that the starting object is active in the hierarchy, so testing the
        // own flag at each level going down is enough.
        if (!go.activeSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) Activate(b);
            else comps[i].OnHierarchyActiveChanged(true);
            if (go.IsDestroyed) return;
        }
        var kids = SnapshotChildren(t, out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (StillChildOf(kids[i], t)) ActivateTree(kids[i]);
        }
        finally { ReturnSnapshot(kids); }
    }

    // Awake and OnEnable may destroy or move siblings; walking a copy visits each child once.
    private static Transform[] SnapshotChildren(Transform t, out int count)
    {
        var kids = t.Children;
        count = kids.Count;
        if (count == 0) return Array.Empty<Transform>();
        var copy = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (int i = 0; i < count; i++) copy[i] = kids[i];
        return copy;
    }

    private static void ReturnSnapshot(Transform[] kids)
    {
        // An empty array was not rented and is not returned. Clearing keeps the shared pool from
        // holding on to destroyed transforms.
        if (kids.Length > 0) System.Buffers.ArrayPool<Transform>.Shared.Return(kids, clearArray: true);
    }

    /// <summary>
    /// Skips a child that an earlier callback destroyed or moved to another parent.
    /// </summary>
    private static bool StillChildOf(Transform child, Transform parent) =>
        !child.gameObject.IsDestroyed && ReferenceEquals(child.parent, parent);

    // ---- roots ----

    // The listed flag keeps adds and removes of roots cheap for scenes of many thousand objects.
    internal static void AddRoot(GameObject go)
    {
        if (go.IsTemplate || go.ListedAsRoot) return;
        go.ListedAsRoot = true;
        _roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go)
    {
        if (!go.ListedAsRoot) return;
        go.ListedAsRoot = false;
        // Building parents an object listed a moment ago (the last); unloading takes the first.
        int last = _roots.Count - 1;
        int i = last >= 0 && ReferenceEquals(_roots[last], go) ? last : _roots.IndexOf(go);
        if (i >= 0) _roots.RemoveAt(i);
    }

    internal static int RootIndex(GameObject go) => _roots.IndexOf(go);

    /// <summary>
    /// Teardown calls this for children too; for them RemoveRoot returns at its flag test without
    /// searching the list.
    /// </summary>
    internal static void ObjectDestroyed(GameObject go) => RemoveRoot(go);

    // ---- application notices ----

    public static void SendApplicationFocus(bool hasFocus)
    {
        // Set before the notices, so handlers that read it see the new state.
        Application.isFocused = hasFocus;
        ForEachNotified(b => b.CallApplicationFocus(hasFocus));
    }

    public static void SendApplicationPause(bool paused) => ForEachNotified(b => b.CallApplicationPause(paused));

    public static void SendApplicationQuit()
    {
        ForEachNotified(b => b.CallApplicationQuit());
        foreach (var s in _systems.ToList())
        {
            try { s.OnApplicationQuit(); }
            catch (Exception ex) { Log.Exception(ex, s.GetType().Name + ".OnApplicationQuit"); }
        }
    }

    private static void ForEachNotified(Action<Behaviour> call)
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            // The enabled flag is not tested, so a disabled behaviour on an active object still
            // hears these notices once it is awake.
            if (ReferenceEquals(b, null) || !b.Awoken || b.IsDestroyed || !b.gameObject.activeInHierarchy) continue;
            call(b);
        }
    }

    // ---- scene unloading ----

    /// <summary>Destroys every root not kept across scene loads, at once.</summary>
    internal static void DestroySceneObjects()
    {
        // Systems are told first, while the scene's objects still exist.
        foreach (var s in _systems)
        {
            try { s.OnSceneUnloading(); }
            catch (Exception ex) { Log.Exception(ex, s.GetType().Name); }
        }
        // DestroyNow takes the root out of _roots, so the loop needs a copy.
        foreach (var root in _roots.ToList())
        {
            if (!root.SurvivesSceneLoads) root.DestroyNow();
        }
    }

    // ---- queries ----

    internal static GameObject? Find(string nameOrPath)
    {
        // A slash anchors the search at a root: "/Town/House/Door" looks for a root "Town", then
        // "House/Door" below it. Roots sharing the name are tried in turn. Without a slash, the
        // name may match at any depth.
        if (nameOrPath.Contains('/'))
        {
            string trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var r in _roots)
            {
                if (r.name != rootName || !r.activeInHierarchy) continue;
                var t = slash < 0 ? r.transform : r.transform.Find(trimmed[(slash + 1)..]);
                if (!ReferenceEquals(t, null) && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var r in _roots)
        {
            var found = FindByName(r.transform, nameOrPath);
            if (!ReferenceEquals(found, null)) return found;
        }
        return null;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        // An inactive object hides its whole subtree. As the search starts at the roots, this test
        // at each level amounts to being active in the hierarchy.
        if (!t.gameObject.activeSelf) return null;
        if (t.gameObject.name == name) return t.gameObject;
        foreach (var c in t.Children)
        {
            var f = FindByName(c, name);
            if (!ReferenceEquals(f, null)) return f;
        }
        return null;
    }

    internal static GameObject? FindWithTag(string tag)
    {
        foreach (var r in _roots)
            foreach (var t in r.transform.Walk(activeOnly: true))
                if (t.gameObject.tag == tag) return t.gameObject;
        return null;
    }

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var r in _roots)
            foreach (var t in r.transform.Walk(activeOnly: true))
                if (t.gameObject.tag == tag) list.Add(t.gameObject);
        return list.ToArray();
    }

    internal static T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var r in _roots)
        {
            var c = r.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        // Matches are gathered into a new array, so a caller may destroy objects while looping
        // over it.
        foreach (var r in _roots) list.AddRange(r.GetComponentsInChildren<T>(includeInactive));
        return list.ToArray();
    }

    /// <summary>Destroys everything and resets clocks and systems (tests, and a new engine run).</summary>
    public static void Reset(IClock? clock = null)
    {
        foreach (var root in _roots.ToList())
        {
            try { root.DestroyNow(); }
            catch (Exception ex) { Log.Exception(ex, "EngineLoop.Reset"); }
        }
        // Roots may remain if a teardown threw or an OnDestroy created objects. With the flag
        // still set, AddRoot would refuse to list them again.
        foreach (var root in _roots) root.ListedAsRoot = false;
        _roots.Clear();
        _behaviours.Clear();
        _pendingStart.Clear();
        _destroyQueue.Clear();
        Coroutines.Clear();
        _removedBehaviours = 0;
        _buildDepth = 0;
        _fixedAccumulator = 0;
        Clock = clock ?? new StopwatchClock();
        Time.Reset();
        // Systems stay registered across a reset and are cleared last, when the world is empty and
        // the clocks are already reset.
        foreach (var s in _systems)
        {
            try { s.Reset(); }
            catch (Exception ex) { Log.Exception(ex, s.GetType().Name + ".Reset"); }
        }
    }
}

/// <summary>An open build scope; see <see cref="EngineLoop.BeginBuild"/>.</summary>
public readonly struct BuildScope
{
    /// <summary>Closes the scope and activates <paramref name="builtRoots"/>.</summary>
    public void Complete(IReadOnlyList<GameObject> builtRoots) => EngineLoop.EndBuild(builtRoots);
}
