using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// A scene component that shows a UI package component on the screen root, sized to the screen,
/// while the component is enabled. Lets a scene file put a screen of UI in the window.
/// </summary>
public sealed class ScreenPanel : Behaviour
{
    public string packageName = "";
    public string componentName = "";

    /// <summary>The design resolution the package is laid out for; 0 keeps the content scaler's own.</summary>
    public int designWidth;
    public int designHeight;

    private GObject? _ui;

    protected override void OnEnable()
    {
        if (designWidth > 0 && designHeight > 0
            && (UIContentScaler.designResolutionX, UIContentScaler.designResolutionY) != (designWidth, designHeight))
            UIContentScaler.SetContentScaleFactor(designWidth, designHeight, UIContentScaler.screenMatchMode);
        if (_ui == null || _ui.isDisposed)
        {
            if (UIPackage.GetByName(packageName) == null) UIPackage.AddPackage("UI/" + packageName);
            _ui = UIPackage.CreateObject(packageName, componentName);
            if (_ui == null)
            {
                Log.Error($"ScreenPanel {gameObject.name}: cannot make {packageName}/{componentName}");
                return;
            }
            _ui.SetSize(GRoot.inst.width, GRoot.inst.height);
            _ui.AddRelation(GRoot.inst, RelationType.Size);
        }
        GRoot.inst.AddChild(_ui);
    }

    protected override void OnDisable()
    {
        if (_ui != null && !_ui.isDisposed) _ui.RemoveFromParent();
    }

    protected override void OnDestroy()
    {
        _ui?.Dispose();
        _ui = null;
    }
}
