using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The square marker of a break-in pad: a bar filled at once with the break-in progress.</summary>
public class EnterSquareWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;

    protected UIEnterSquareCom? _uiComp;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterSquareCom;
        if (_uiComp != null)
        {
            _uiComp.imgBar.fillAmount = 0f;
            _uiComp.ctrlType.selectedIndex = _index;
        }
        onCreateUI?.Invoke();
    }

    public override void SetProgress(float progress)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.imgBar.fillAmount = progress;
    }
}
