using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The one stage of UI floating over the 3D world: owns the root component of the world panel on
/// its own object, creates components on it at world positions and converts world positions into
/// the root's space (y down). Concrete stages bind their package's component classes.
/// </summary>
public abstract class MoxWorldUIStageBase : SingletonMonoBase<MoxWorldUIStageBase>
{
    /// <summary>Raised once, when the stage gets its root.</summary>
    public DelegateDef.calleeVoid? OnStageReady;

    protected GComponent? _root;
    private bool _isOrderDirty;
    private Transform? _tfCached;
    private UIPanel? _panel;

    public bool isReady => _root != null;

    /// <summary>The stage's root component; none until ready.</summary>
    public GComponent? root => _root;

    protected override void Awake()
    {
        base.Awake();
        _panel = GetComponent<UIPanel>();
        if (_panel != null)
        {
            _panel.onEnableInPlayMode += CheckRoot;
            // the panel may have been enabled before this stage woke
            if (_panel.isActiveAndEnabled) CheckRoot();
        }
        ValidateBinder();
    }

    protected override void OnDestroy()
    {
        if (_panel != null) _panel.onEnableInPlayMode -= CheckRoot;
        base.OnDestroy();
    }

    /// <summary>Binds the stage package's component classes; every concrete stage provides it.</summary>
    protected virtual void ValidateBinder() =>
        throw new NotImplementedException($"{GetType().Name} must bind its UI package");

    protected override void Update()
    {
        if (!_isOrderDirty) return;
        _isOrderDirty = false;
        SortUI();
    }

    protected virtual void SortUI() { }

    private void CheckRoot()
    {
        if (_root != null || _panel == null) return;
        var ui = _panel.ui;
        if (ui == null) return;
        _root = ui;
        OnStageReady?.Invoke();
    }

    public GComponent? CreateUI(string packageName, string componentName, Vector3 worldPos)
    {
        if (_root == null) return null;
        return Place(UIPackage.CreateObject(packageName, componentName), worldPos);
    }

    public GComponent? CreateUI(string url, Vector3 worldPos)
    {
        if (_root == null) return null;
        return Place(UIPackage.CreateObjectFromURL(url), worldPos);
    }

    private GComponent? Place(GObject? obj, Vector3 worldPos)
    {
        if (obj is not GComponent ui)
        {
            obj?.Dispose();
            return null;
        }
        AddUIAt(ui, worldPos);
        return ui;
    }

    /// <summary>Puts the component's pivot on <paramref name="worldPos"/>, so a centred marker stands over its point.</summary>
    public void SyncPos(GObject ui, Vector3 worldPos) =>
        ui.position = WorldToRoot(worldPos) - new Vector3(ui.pivotX * ui.width, ui.pivotY * ui.height, 0);

    public void AddUIAt(GObject ui, Vector3 worldPos)
    {
        SyncPos(ui, worldPos);
        _root?.AddChild(ui);
        _isOrderDirty = true;
    }

    /// <summary>Removes and disposes every component of the stage (before a scene load).</summary>
    public void CleanStageBeforeLoadScene()
    {
        if (_root == null) return;
        _root.RemoveChildren(0, -1, true);
    }

    /// <summary>Components higher on the screen first, so those nearer the bottom are drawn over them.</summary>
    protected void DefaultSortingRule()
    {
        if (_root == null || _root.numChildren <= 1) return;
        var sorted = _root.children.OrderBy(c => c.y).ToList();
        for (int i = 0; i < sorted.Count; i++) _root.SetChildIndex(sorted[i], i);
    }

    private Vector3 WorldToRoot(Vector3 worldPos)
    {
        if (_root == null) return worldPos;
        if (_tfCached == null)
        {
            var panelObject = _root.displayObject.gameObject;
            _tfCached = panelObject != null ? panelObject.transform : null;
        }
        if (_tfCached == null) return worldPos;
        var local = _tfCached.InverseTransformPoint(worldPos);
        return new Vector3(local.X, -local.Y, local.Z);
    }
}
