/*
 * Plays keyed changes on a component's children by tweening one number, the current time, and
 * showing the timeline at that time. Keys come from a package description or from AddItem. Start
 * ends any earlier run, finds the targets, clears the applied flags and creates the driver tween.
 * The driver then calls Evaluate with each new time, and Evaluate writes every due key through
 * ApplyTween or ApplyValue. The driver, the direction and the applied flags are shared by these
 * steps, so the order inside Start and Stop matters.
 */
using System.Numerics;
using System.Text.Json;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.UI;

/// <summary>
/// ReadItem matches these names, ignoring case, with the type text in package data, so renaming one
/// makes its keys get dropped.
/// </summary>
public enum TransitionActionType { XY, Size, Scale, Pivot, Alpha, Rotation, Color, Visible }

/// <summary>One key of a transition: at a time, set or tween a property of a target.</summary>
public sealed class TransitionItem
{
    public float time;
    public string targetName = "";
    public GObject? target;
    public TransitionActionType type;
    public float duration;
    public Ease ease = Ease.OutQuad;
    /// <summary>
    /// Only X and Y are used, and single-number properties read X alone. A tween starts at from,
    /// whatever value the target has at that moment.
    /// </summary>
    public Vector4 from, to;
    public Color fromColor = Color.white, toColor = Color.white;
    public bool visibleValue = true;

    public bool isTween => duration > 0;

    public float endTime => time + duration;

    /// <summary>
    /// Set once the key has finished in the current pass, so later updates leave its property
    /// alone. Start and each completed loop clear it.
    /// </summary>
    internal bool applied;
}

/// <summary>
/// A named timeline of keys on the children of a component (position, size, scale, pivot, alpha,
/// rotation, colour, visibility). Plays forward or in reverse, a number of times or for ever,
/// and calls back when done. The timing runs on the engine's tween runner.
/// </summary>
public sealed class Transition
{
    private readonly List<TransitionItem> _items = new();
    private Tween? _driver;
    private Action? _onComplete;
    private bool _reversed;

    public Transition(GComponent owner)
    {
        this.owner = owner;
    }

    internal Transition(GComponent owner, TransitionDesc desc, PackageItem item) : this(owner)
    {
        name = desc.name;
        autoPlay = desc.autoPlay;
        autoPlayTimes = desc.autoPlayTimes;
        autoPlayDelay = desc.autoPlayDelay;
        foreach (var d in desc.items)
        {
            var ti = ReadItem(d, item);
            // A key that cannot be read is logged and left out; the rest of the transition still
            // plays.
            if (ti != null) _items.Add(ti);
        }
    }

    public GComponent owner { get; }

    public string name = "";

    public bool autoPlay;

    public int autoPlayTimes = 1;

    public float autoPlayDelay;

    /// <summary>Runs on unscaled time (plays during a pause).</summary>
    public bool ignoreEngineTimeScale;

    public IReadOnlyList<TransitionItem> items => _items;

    /// <summary>
    /// Tests IsActive as well as null, because a driver killed through its tween target stays in
    /// the field.
    /// </summary>
    public bool playing => _driver is { IsActive: true };

    /// <summary>Seconds from the first key to the end of the last.</summary>
    public float totalDuration
    {
        // Counted from time zero: a single key at 2 lasting 3 gives 5. Without keys it is 0.
        get
        {
            float t = 0;
            foreach (var it in _items) t = MathF.Max(t, it.endTime);
            return t;
        }
    }

    /// <summary>
    /// A running driver keeps the length it started with, and a key given only a target name is
    /// skipped until the next Start looks it up.
    /// </summary>
    public void AddItem(TransitionItem item) => _items.Add(item);

    public void Play(Action? onComplete = null) => Play(1, 0, onComplete);

    /// <summary>Plays <paramref name="times"/> times (-1: for ever) after <paramref name="delay"/> seconds.</summary>
    public void Play(int times, float delay, Action? onComplete) => Start(false, times, delay, onComplete);

    public void PlayReverse(Action? onComplete = null) => PlayReverse(1, 0, onComplete);

    public void PlayReverse(int times, float delay, Action? onComplete) => Start(true, times, delay, onComplete);

    /// <summary>
    /// Stops playing. With <paramref name="setToComplete"/> every key takes its final value;
    /// with <paramref name="processCallback"/> the completion callback runs.
    /// </summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (_driver == null) return;
        var driver = _driver;
        // The driver and callback fields are cleared before the callback runs, so a callback that
        // plays this transition again keeps its new driver and callback.
        _driver = null;
        driver.Kill();
        var cb = _onComplete;
        _onComplete = null;
        if (setToComplete) Evaluate(_reversed ? 0 : totalDuration, force: true);
        if (processCallback) Invoke(cb);
    }

    private void Start(bool reversed, int times, float delay, Action? onComplete)
    {
        // Must come before _reversed changes, since the old run is finished in its own direction.
        // Its callback is dropped without being called.
        Stop(true, false);
        ResolveTargets();
        _reversed = reversed;
        _onComplete = onComplete;
        float total = totalDuration;
        ResetApplied();
        // Shows the opening state at once instead of waiting for the driver's first update. With a
        // delay, the targets keep their present look here.
        if (delay <= 0) Evaluate(reversed ? total : 0, force: false);
        // The driver is linear because each key applies its own ease to its share of the time. A
        // times of 0 plays once. Without ResetApplied after each loop, keys finished in the first
        // pass would be skipped in the next.
        var driver = Tween.Number(reversed ? total : 0, reversed ? 0 : total, total, t => Evaluate(t, force: false))
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .SetLoops(times == 0 ? 1 : times)
            .SetUpdate(ignoreEngineTimeScale)
            .SetTarget(GTween.Key(owner, TweenPropType.Transition))
            .OnStepComplete(ResetApplied)
            .OnComplete(OnDriverComplete);
        _driver = driver;
    }

    private void OnDriverComplete()
    {
        _driver = null;
        var cb = _onComplete;
        _onComplete = null;
        Invoke(cb);
    }

    private static void Invoke(Action? cb)
    {
        if (cb == null) return;
        try { cb(); }
        catch (Exception ex) { Engine.Log.Exception(ex, "Transition completion"); }
    }

    private void ResetApplied()
    {
        foreach (var it in _items) it.applied = false;
    }

    private void ResolveTargets()
    {
        // A live target is kept, so one assigned in code wins over the name. An empty name means
        // the owner itself.
        foreach (var it in _items)
            if (it.target == null || it.target.isDisposed)
                it.target = it.targetName.Length == 0 ? owner : owner.GetChild(it.targetName);
    }

    /// <summary>
    /// Shows the timeline at <paramref name="time"/> seconds from its start. Each key applies once it
    /// is reached (in reverse: once time falls to its end) and stops once finished; with
    /// <paramref name="force"/> every key takes its final value.
    /// </summary>
    internal void Evaluate(float time, bool force)
    {
        if (owner.isDisposed) return;
        foreach (var it in _items)
        {
            var target = it.target;
            if (target == null || target.isDisposed) continue;
            if (it.isTween)
            {
                // Forcing ignores the time: a forward run ends at to, a reversed one at from.
                if (force) { ApplyTween(it, target, _reversed ? 0f : 1f); continue; }
                if (it.applied) continue;
                if (_reversed ? time > it.endTime : time < it.time) continue;
                // A key at 1 lasting 2 gives 0.5 at time 2. In reverse it waits until time falls
                // to 3, then runs from 1 down to 0. The clamp lands a late update exactly on the
                // end value.
                float t = Math.Clamp((time - it.time) / it.duration, 0f, 1f);
                ApplyTween(it, target, t);
                it.applied = _reversed ? t <= 0f : t >= 1f;
            }
            else
            {
                if (!force && (it.applied || (_reversed ? time > it.time : time < it.time))) continue;
                // A key without duration writes its to value in either direction.
                ApplyValue(it, target, it.to, it.toColor);
                it.applied = true;
            }
        }
    }

    private static void ApplyTween(TransitionItem it, GObject target, float t)
    {
        // The ends bypass the ease so that from and to are hit exactly. In between, k may leave 0
        // to 1 if the ease overshoots, hence the unclamped colour blend.
        float k = t <= 0f ? 0f : t >= 1f ? 1f : EaseFunctions.Evaluate(it.ease, t);
        var v = it.from + (it.to - it.from) * k;
        var c = Color.LerpUnclamped(it.fromColor, it.toColor, k);
        ApplyValue(it, target, v, c);
    }

    private static void ApplyValue(TransitionItem it, GObject target, Vector4 v, Color c)
    {
        // A counter, so nested locks add up; the finally block releases this one even if a setter
        // throws.
        target._gearLocked++;
        try
        {
            switch (it.type)
            {
                case TransitionActionType.XY: target.SetXY(v.X, v.Y); break;
                case TransitionActionType.Size: target.SetSize(v.X, v.Y); break;
                case TransitionActionType.Scale: target.SetScale(v.X, v.Y); break;
                case TransitionActionType.Pivot: target.SetPivot(v.X, v.Y); break;
                case TransitionActionType.Alpha: target.alpha = v.X; break;
                case TransitionActionType.Rotation: target.rotation = v.X; break;
                // A target without a colour property ignores the key.
                case TransitionActionType.Color: if (target is IColorGear cg) cg.color = c; break;
                case TransitionActionType.Visible: target.visible = it.visibleValue; break;
            }
        }
        finally { target._gearLocked--; }
    }

    internal void OnOwnerAddedToStage()
    {
        if (autoPlay && !playing) Play(autoPlayTimes, autoPlayDelay, null);
    }

    internal void OnOwnerRemovedFromStage()
    {
        // Leaves the properties where they are and calls nothing back. Transitions without
        // autoPlay keep running off stage.
        if (autoPlay && playing) Stop(false, false);
    }

    internal void Dispose()
    {
        _driver?.Kill();
        _driver = null;
        _onComplete = null;
    }

    private static TransitionItem? ReadItem(TransitionItemDesc d, PackageItem pkgItem)
    {
        if (!Enum.TryParse<TransitionActionType>(d.type, true, out var type))
        {
            Engine.Log.Error($"UIPackage: {pkgItem}: unknown transition key type \"{d.type}\"");
            return null;
        }
        var it = new TransitionItem { time = d.time, targetName = d.target, type = type, duration = MathF.Max(0, d.duration) };
        if (d.ease != null)
        {
            // An unknown ease is logged and the key keeps OutQuad.
            if (Enum.TryParse<Ease>(d.ease, true, out var e)) it.ease = e;
            else Engine.Log.Error($"UIPackage: {pkgItem}: unknown ease \"{d.ease}\"");
        }
        try
        {
            // A key without duration prefers value and falls back to to.
            var toEl = it.isTween ? d.to : d.value ?? d.to;
            if (type == TransitionActionType.Visible)
            {
                // Anything but a JSON false, even a missing value, means visible. Zero duration
                // sends the key down the set path, as visibility cannot be blended.
                it.visibleValue = toEl?.ValueKind != JsonValueKind.False;
                it.duration = 0;
            }
            else if (type == TransitionActionType.Color)
            {
                if (d.from is { } f) it.fromColor = ObjectSetup.ParseColor(f.GetString());
                if (toEl is { } t) it.toColor = ObjectSetup.ParseColor(t.GetString());
            }
            else
            {
                if (d.from is { } f) it.from = Vec4(f);
                if (toEl is { } t) it.to = Vec4(t);
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException)
        {
            Engine.Log.Error($"UIPackage: {pkgItem}: bad transition value: {ex.Message}");
            return null;
        }
        return it;
    }

    private static Vector4 Vec4(JsonElement e)
    {
        var f = ObjectSetup.Floats(e);
        // A single number fills both axes: 2 becomes (2, 2).
        return new Vector4(f[0], f.Length > 1 ? f[1] : f[0], 0, 0);
    }
}
