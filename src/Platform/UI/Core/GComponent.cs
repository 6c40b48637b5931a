using System.Numerics;

namespace ThiefTown.Platform.UI;

/// <summary>How a component treats children outside its rectangle.</summary>
public enum OverflowType { Visible, Hidden, Scroll }

/// <summary>
/// A container of UI objects with its own controllers and transitions. Children are drawn and hit
/// in index order (the last on top). An opaque component catches touches on its empty area;
/// a clipping one hides and ignores what lies outside its rectangle.
/// </summary>
public partial class GComponent : GObject
{
    internal readonly List<GObject> _children = new();
    internal readonly List<Controller> _controllers = new();
    internal readonly List<Transition> _transitions = new();
    private int _sortingChildCount;
    private bool _boundsChanged;
    private OverflowType _overflow;

    /// <summary>Touches on the component's own area hit it even where no child lies.</summary>
    public bool opaque;

    public OverflowType overflow
    {
        get => _overflow;
        set
        {
            _overflow = value;
            if (value == OverflowType.Scroll && scrollPane == null) scrollPane = new ScrollPane(this);
        }
    }

    /// <summary>Children outside the rectangle are neither drawn nor hit.</summary>
    public bool clipChildren => _overflow != OverflowType.Visible;

    public ScrollPane? scrollPane { get; private set; }

    /// <summary>Where children are shifted by scrolling (negative scroll position).</summary>
    public Vector2 childrenOffset => scrollPane == null ? Vector2.Zero : -scrollPane.position;

    internal void SetupScroll(ScrollPane pane)
    {
        if (scrollPane != null && scrollPane != pane) scrollPane.Dispose();
        _overflow = OverflowType.Scroll;
        scrollPane = pane;
    }

    // ---- controllers ----

    public IReadOnlyList<Controller> controllers => _controllers;

    public void AddController(Controller c)
    {
        if (_controllers.Contains(c)) return;
        c.parent = this;
        _controllers.Add(c);
        ApplyController(c);
    }

    public Controller? GetController(string name)
    {
        foreach (var c in _controllers)
            if (c.name == name) return c;
        return null;
    }

    public Controller GetControllerAt(int index) => _controllers[index];

    public void RemoveController(Controller c)
    {
        if (!_controllers.Remove(c)) return;
        c.parent = null;
        c.Dispose();
    }

    /// <summary>Applies the controller's page to every child gear that follows it.</summary>
    internal void ApplyController(Controller c)
    {
        for (int i = 0; i < _children.Count; i++) _children[i].HandleControllerChanged(c);
        HandleControllerChanged(c);
    }

    internal void ApplyAllControllers()
    {
        for (int i = 0; i < _controllers.Count; i++) ApplyController(_controllers[i]);
    }

    // ---- transitions ----

    public IReadOnlyList<Transition> transitions => _transitions;

    public Transition? GetTransition(string name)
    {
        foreach (var t in _transitions)
            if (t.name == name) return t;
        return null;
    }

    public Transition GetTransitionAt(int index) => _transitions[index];

    internal void AddTransition(Transition t) => _transitions.Add(t);

    // ---- bounds ----

    /// <summary>Children moved, resized or changed visibility: bounds and layouts are recomputed on demand.</summary>
    public void SetBoundsChangedFlag() => _boundsChanged = true;

    /// <summary>Clears or sets the flag without scheduling anything (layouts that moved children).</summary>
    protected void SetBoundsChangedFlagSilently(bool value) => _boundsChanged = value;

    /// <summary>Recomputes bounds and layout now when something changed.</summary>
    public void EnsureBoundsCorrect()
    {
        if (!_boundsChanged) return;
        _boundsChanged = false;
        UpdateBounds();
    }

    /// <summary>Lays out children (lists) and tells the scroll pane its content size.</summary>
    protected virtual void UpdateBounds()
    {
        if (scrollPane == null) return;
        float w = 0, h = 0;
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (!c.internalVisible) continue;
            w = MathF.Max(w, c.x + c.actualWidth);
            h = MathF.Max(h, c.y + c.actualHeight);
        }
        scrollPane.SetContentSize(w, h);
    }

    protected override void HandleSizeChanged()
    {
        scrollPane?.OnOwnerSizeChanged();
        SetBoundsChangedFlag();
    }

    // ---- frame ----

    /// <summary>Runs once per frame while the component is on the stage (or a world panel).</summary>
    protected virtual void OnUpdate() { }

    private bool _stageNotified;

    internal void UpdateTree()
    {
        if (!_stageNotified)
        {
            _stageNotified = true;
            for (int i = 0; i < _transitions.Count; i++) _transitions[i].OnOwnerAddedToStage();
        }
        OnUpdate();
        if (isDisposed) return;
        EnsureBoundsCorrect();
        scrollPane?.Update();
        // A child's update may add, remove or dispose siblings: walk a pooled copy so none is
        // skipped or run twice, and pass over those that left this component meanwhile.
        int count = _children.Count;
        if (count == 0) return;
        var snapshot = System.Buffers.ArrayPool<GObject>.Shared.Rent(count);
        _children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is GComponent c && !c.isDisposed && c.parent == this) c.UpdateTree();
                if (isDisposed) return;
            }
        }
        finally { System.Buffers.ArrayPool<GObject>.Shared.Return(snapshot, clearArray: true); }
    }

    protected internal override void OnRemovedFromParent(GComponent oldParent) => MarkOffStage();

    private void MarkOffStage()
    {
        if (!_stageNotified) return;
        _stageNotified = false;
        for (int i = 0; i < _transitions.Count; i++) _transitions[i].OnOwnerRemovedFromStage();
        for (int i = 0; i < _children.Count; i++)
            if (_children[i] is GComponent c) c.MarkOffStage();
    }

    public override bool grayed
    {
        get => base.grayed;
        set => base.grayed = value;
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        for (int i = 0; i < _transitions.Count; i++) _transitions[i].Dispose();
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (i >= _children.Count) continue;
            var c = _children[i];
            c.parent = null;
            c.Dispose();
        }
        _children.Clear();
        _sortingChildCount = 0;
        foreach (var c in _controllers) c.Dispose();
        scrollPane?.Dispose();
        base.Dispose();
    }
}
