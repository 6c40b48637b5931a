using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI.World;

/// <summary>
/// A scene component that shows a UI component in the 3D world at its object's place: the
/// component's x axis runs along the object's right, its y axis down the object's up, one UI unit
/// per world unit of the object's scale. Each enabling while playing raises
/// <see cref="onEnableInPlayMode"/> once the container exists.
/// </summary>
public sealed class UIPanel : Behaviour
{
    private static readonly List<UIPanel> _live = new();
    private GComponent? _ui;

    /// <summary>Package and component the panel builds on first request (set in the scene file).</summary>
    public string packageName = "";
    public string componentName = "";

    /// <summary>Panels draw in ascending sorting order.</summary>
    public int sortingOrder;

    /// <summary>Raised each time the panel is enabled while the game plays, after its UI exists.</summary>
    public event Action? onEnableInPlayMode;

    public static IReadOnlyList<UIPanel> live => _live;

    private bool hasUI => _ui != null && !_ui.isDisposed;

    /// <summary>The panel's UI component, built on first request (an empty component when none is named).</summary>
    public GComponent ui
    {
        get
        {
            if (_ui == null || _ui.isDisposed) CreateUI();
            return _ui!;
        }
    }

    private void CreateUI()
    {
        GComponent? com = null;
        if (!string.IsNullOrEmpty(packageName) && !string.IsNullOrEmpty(componentName))
        {
            if (UIPackage.GetByName(packageName) == null) UIPackage.AddPackage("UI/" + packageName);
            com = UIPackage.CreateObject(packageName, componentName) as GComponent;
            if (com == null) Log.Warning($"UIPanel {gameObject.name}: cannot make {packageName}/{componentName}");
        }
        com ??= new GComponent { name = gameObject.name };
        com._isWorldRoot = true;
        com.displayObject.gameObject = gameObject;
        _ui = com;
        UISystem.EnsureRegistered();
        UISystem.worldTreesUpdate = UpdateTrees;
    }

    /// <summary>Updates and lays out the UI of every live panel, in drawing order.</summary>
    private static void UpdateTrees()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var p = _live[i];
            if (p.isActiveAndEnabled && p.hasUI) p.ui.UpdateTree();
        }
    }

    protected override void OnEnable()
    {
        if (!_live.Contains(this))
        {
            // after every panel of the same order: equal panels keep the order they came in
            int i = _live.Count;
            while (i > 0 && _live[i - 1].sortingOrder > sortingOrder) i--;
            _live.Insert(i, this);
        }
        _ = ui;
        if (Application.isPlaying) onEnableInPlayMode?.Invoke();
    }

    protected override void OnDisable() => _live.Remove(this);

    protected override void OnDestroy()
    {
        _live.Remove(this);
        _ui?.Dispose();
        _ui = null;
    }

    internal static void ResetAll() => _live.Clear();
}
