using ThiefTown.Game.UI.Scene;

namespace ThiefTown.Game.Screens.World;

/// <summary>The countdown label on a room's security line.</summary>
public class ProhibitWorldCom : BaseWorldCom
{
    protected UIProhibitCom? _uiComp;

    protected override void OnUICreated()
    {
        base.OnUICreated();
        _uiComp = _ui as UIProhibitCom;
    }

    /// <summary>Shows <paramref name="time"/> seconds as "{0}s" once the label exists.</summary>
    public void SetText(int time)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.txtAmount.text = string.Format("{0}s", time);
    }
}
