using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens.World;

/// <summary>
/// A marker on the ground of the town, drawn on the world UI stage at its object's place and driven
/// by the world object beside it: a number, a progress ring, a highlighted look.
/// </summary>
public class BaseWorldCom : MoxWorldUIProbe
{
    /// <summary>The marker's component has been created.</summary>
    public DelegateDef.calleeVoid? onCreateUI;

    protected override void OnUICreated()
    {
        SetLayer(gameObject.layer);
        onCreateUI?.Invoke();
    }

    public virtual void SetInt(int value) { }

    public virtual void SetProgress(float progress) { }

    public virtual void SetStyle(bool special) { }

    /// <summary>The component's display takes <paramref name="layer"/>, so the marker is drawn with its object's layer.</summary>
    public void SetLayer(int layer)
    {
        var go = _ui != null && !_ui.isDisposed ? _ui.displayObject.gameObject : null;
        if (go != null) go.SetLayerIncludeChildren(layer);
    }

    /// <summary>Shows or hides the component and the object; shown, it moves to the object's place.</summary>
    public void SetVisible(bool visible)
    {
        if (_ui != null && !_ui.isDisposed)
        {
            _ui.visible = visible;
            gameObject.SetActive(visible);
            var stage = MoxWorldUIStageBase.inst;
            if (visible && stage != null) stage.SyncPos(_ui, transform.position);
        }
        enabled = visible;
    }

    public void SetPosition(Vector3 position)
    {
        transform.position = position;
        var stage = MoxWorldUIStageBase.inst;
        if (_ui != null && !_ui.isDisposed && stage != null) stage.SyncPos(_ui, position);
    }
}
