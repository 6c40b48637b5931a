/*
 * Fills a pad marker's icon and number when its UI is created, and lets SetInt change the number
 * before or after that moment.
 */
using System.Globalization;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The marker of a prop pad: its icon and a number.</summary>
public class EnterPropsWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;
    [SerializeField] protected string _text = "";

    protected UIEnterPropsCom? _uiComp;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterPropsCom;
        if (_uiComp != null)
        {
            _uiComp.ctrlType.selectedIndex = _index;
            _uiComp.txtCoins.text = _text;
        }
        base.OnUICreated();
    }

    public override void SetInt(int value)
    {
        // Stored before the UI check, so a number set while no UI exists is kept and written later
        // by OnUICreated.
        _text = value.ToString(CultureInfo.InvariantCulture);
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.txtCoins.text = string.Format("{0}", _text);
    }
}
