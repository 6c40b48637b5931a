/*
 * Copies two serialized selections into the arrow's controllers when its UI is created; this class
 * reads them only at that moment, so changing a field later leaves a live marker as it was.
 */
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The arrow marker of a machine pad.</summary>
public class EnterDirectionWorldCom : BaseWorldCom
{
    [SerializeField] protected int _type;
    [SerializeField] protected int _state;

    protected UIEnterDirectionCom? _uiComp;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterDirectionCom;
        if (_uiComp != null)
        {
            _uiComp.ctrlType.selectedIndex = _type;
            _uiComp.ctrlState.selectedIndex = _state;
        }
        base.OnUICreated();
    }
}
