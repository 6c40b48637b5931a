using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The map pad's world marker: a progress ring shown or hidden by the pad.</summary>
public class EnterThiefAICom : MoxWorldUIProbe
{
    public DelegateDef.calleeVoid? onCreateUI;

    [SerializeField] protected int _index;

    protected UIEnterThiefAICom? _uiComp;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterThiefAICom;
        if (_uiComp != null) _uiComp.imgBar.fillAmount = 0f;
        onCreateUI?.Invoke();
    }

    /// <summary>Shows or hides the marker; a shown one is put back at the pad's position.</summary>
    public void SetVisible(bool visible)
    {
        if (_ui == null || _ui.isDisposed) return;
        _ui.visible = visible;
        var stage = MoxWorldUIStageBase.inst;
        if (visible && stage != null) stage.SyncPos(_ui, transform.position);
        _ui.rotation = 0f;
    }

    public void SetProgress(float progress)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.imgBar.fillAmount = progress;
    }
}
