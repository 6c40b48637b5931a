using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// Shows one component of a UI package on the world UI stage at its own object's place, created
/// when the stage is ready and shown exactly while the object is active.
/// </summary>
public class MoxWorldUIProbe : Behaviour
{
    public string packageName = "";
    public string componentName = "";

    protected GComponent? _ui;

    /// <summary>Copy the whole world transform to the component instead of only the yaw.</summary>
    [SerializeField] private bool _useGlobalAlign = false;

    [SerializeField] protected int _sortingOrder;

    protected bool _hasDestory;

    /// <summary>The component, created now when it can be.</summary>
    public GComponent? ui
    {
        get
        {
            TryCreateUI();
            return _ui;
        }
    }

    protected override void OnDestroy()
    {
        var stage = MoxWorldUIStageBase.inst;
        if (stage != null) stage.OnStageReady -= OnStageReady;
        _ui?.Dispose();
        _ui = null;
        _hasDestory = true;
    }

    protected override void Start()
    {
        if (!Application.isPlaying) return;
        var stage = MoxWorldUIStageBase.inst;
        if (stage == null) return;
        if (stage.isReady) TryCreateUI();
        else stage.OnStageReady += OnStageReady;
    }

    protected override void OnEnable()
    {
        if (_ui != null && !_ui.isDisposed) _ui.visible = true;
    }

    protected override void OnDisable()
    {
        if (_ui != null && !_ui.isDisposed) _ui.visible = false;
    }

    /// <summary>Called once, right after the component was created and placed.</summary>
    protected virtual void OnUICreated() { }

    private void OnStageReady()
    {
        var stage = MoxWorldUIStageBase.inst;
        if (stage != null) stage.OnStageReady -= OnStageReady;
        TryCreateUI();
    }

    private void TryCreateUI()
    {
        if (_ui != null || _hasDestory || string.IsNullOrEmpty(packageName) || string.IsNullOrEmpty(componentName)) return;
        var stage = MoxWorldUIStageBase.inst;
        if (stage == null) return;
        _ui = stage.CreateUI(packageName, componentName, transform.position);
        if (_ui != null)
        {
            if (_useGlobalAlign) Align2Global();
            else _ui.rotation = transform.eulerAngles.Y;
            _ui.sortingOrder = _sortingOrder;
            OnUICreated();
        }
        if (_ui != null && !_ui.isDisposed) _ui.visible = isActiveAndEnabled;
    }

    /// <summary>Copies the object's world position, world rotation and local scale onto the component's display.</summary>
    protected void Align2Global()
    {
        if (_ui == null || _ui.isDisposed) return;
        var display = _ui.displayObject.cachedTransform;
        var tf = transform;
        display.position = tf.position;
        display.rotation = tf.rotation;
        display.localScale = tf.localScale;
    }

    /// <summary>Editor hook: takes the package from the first and the component from the third element.</summary>
    public void OnUpdateSource(object?[] data)
    {
        if (Application.isPlaying || data == null) return;
        if (data.Length > 0 && data[0] is string pkg) packageName = pkg;
        if (data.Length > 2 && data[2] is string com) componentName = com;
    }
}
