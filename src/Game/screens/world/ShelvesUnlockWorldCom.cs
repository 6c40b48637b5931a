/*
 * Selects a shelf marker's icon from the serialized index once its UI exists; a UI of another
 * class skips the selection but still runs the base creation step.
 */
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The unlock marker of a shelf: its icon.</summary>
public class ShelvesUnlockWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;

    protected UIShelvesUnlockCom? _uiComp;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIShelvesUnlockCom;
        if (_uiComp != null) _uiComp.ctrlIcon.selectedIndex = _index;
        base.OnUICreated();
    }
}
