namespace ThiefTown.Platform.UI;

/// <summary>
/// A window on the stage root: a content pane (taken from a package), an optional child "frame"
/// with its "btnClose", a modal layer, and the stages the root drives: the UI sources are loaded
/// and <see cref="OnInit"/> runs once before the first show; every show runs
/// <see cref="DoShowAnimation"/> (which calls <see cref="OnShown"/>); a hide request runs
/// <see cref="DoHideAnimation"/>; leaving the root calls <see cref="OnHide"/>; while shown
/// <see cref="GComponent.OnUpdate"/> runs each frame.
/// </summary>
public class Window : GComponent
{
    private GComponent? _contentPane;
    private readonly List<IUISource> _uiSources = new();
    private bool _inited;
    private bool _loading;

    public Window()
    {
        // touches land on the content: a full-screen overlay whose content lets them through
        // leaves what lies below it usable
        opaque = false;
        onTouchBegin.Add(OnTouchBeginWindow);
    }

    /// <summary>Shows the modal layer under this window while it is on the root.</summary>
    public bool modal;

    /// <summary>A touch brings the window to the front.</summary>
    public bool bringToFontOnClick = UIConfig.bringWindowToFrontOnClick;

    public GComponent? frame { get; private set; }

    /// <summary>The frame's child "btnClose", if any (the window subclass decides what it does).</summary>
    public GObject? closeButton { get; set; }

    public bool isInited => _inited;

    public bool isShowing => parent != null;

    /// <summary>The window is the top-most child of its parent.</summary>
    public bool isTop => parent != null && parent.GetChildIndex(this) == parent.numChildren - 1;

    /// <summary>
    /// The content: the window takes its size, ties the content's size to its own, and takes the
    /// content's child "frame" as its frame.
    /// </summary>
    public GComponent? contentPane
    {
        get => _contentPane;
        set
        {
            if (_contentPane == value) return;
            if (_contentPane != null) RemoveChild(_contentPane);
            _contentPane = value;
            frame = null;
            closeButton = null;
            if (value == null) return;
            AddChild(value);
            SetSize(value.width, value.height);
            value.AddRelation(this, RelationType.Size);
            frame = value.GetChild("frame") as GComponent;
            closeButton = frame?.GetChild("btnClose");
        }
    }

    public void AddUISource(IUISource source) => _uiSources.Add(source);

    public IReadOnlyList<IUISource> uiSources => _uiSources;

    public void Show() => GRoot.inst.ShowWindow(this);

    /// <summary>Runs the hide stage when the window is showing.</summary>
    public void Hide()
    {
        if (isShowing) DoHideAnimation();
    }

    public void HideImmediately() => GRoot.inst.HideWindowImmediately(this);

    public void ToggleStatus()
    {
        if (isTop) Hide();
        else Show();
    }

    public void BringToFront() => (parent as GRoot)?.BringToFront(this);

    /// <summary>Loads the UI sources (once) and initialises the window when they are all loaded.</summary>
    public void Init()
    {
        if (_inited || _loading) return;
        _inInitCall = true;
        try
        {
            foreach (var s in _uiSources)
            {
                if (s.loaded) continue;
                _loading = true;
                s.Load(OnUILoadComplete);
            }
            if (AllSourcesLoaded())
            {
                _loading = false;
                InternalInit();
            }
        }
        finally { _inInitCall = false; }
    }

    private bool _inInitCall;

    private bool AllSourcesLoaded()
    {
        foreach (var s in _uiSources)
            if (!s.loaded) return false;
        return true;
    }

    private void OnUILoadComplete()
    {
        if (_inInitCall || _inited || !AllSourcesLoaded()) return;
        _loading = false;
        InternalInit();
        if (isShowing) DoShowAnimation();
    }

    private void InternalInit()
    {
        if (_inited) return;
        _inited = true;
        OnInit();
    }

    protected virtual void OnInit() { }

    protected virtual void OnShown() { }

    protected virtual void OnHide() { }

    /// <summary>The show stage; the default shows at once.</summary>
    protected virtual void DoShowAnimation() => OnShown();

    /// <summary>The hide stage; the default takes the window off the root at once.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    protected internal override void OnAddedToParent()
    {
        base.OnAddedToParent();
        if (parent is not GRoot) return;
        if (!_inited)
        {
            Init();
            if (_inited && isShowing) DoShowAnimation();
        }
        else DoShowAnimation();
    }

    protected internal override void OnRemovedFromParent(GComponent oldParent)
    {
        base.OnRemovedFromParent(oldParent);
        if (oldParent is GRoot) OnHide();
    }

    private void OnTouchBeginWindow(EventContext context)
    {
        if (bringToFontOnClick && parent is GRoot && !isTop) BringToFront();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (parent != null) HideImmediately();
        foreach (var s in _uiSources) s.Cancel();
        base.Dispose();
    }
}
