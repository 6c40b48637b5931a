using System.Globalization;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens.World;

/// <summary>The marker of a build pad: the coins still to pay and a bar of what is paid.</summary>
public class EnterBuildingWorldCom : BaseWorldCom
{
    private const float FILL_TIME = 0.2f;

    [SerializeField] protected int _index;
    [SerializeField] protected string _text = "";
    private UIEnterBuildingCom? _uiComp;
    private Tween? _fill;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterBuildingCom;
        if (_uiComp != null)
        {
            _uiComp.imgBar.fillAmount = 0f;
            _uiComp.ctrlType.selectedIndex = _index;
            _uiComp.txtCoins.text = _text;
        }
        base.OnUICreated();
    }

    public override void SetInt(int value)
    {
        _text = value.ToString(CultureInfo.InvariantCulture);
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.txtCoins.text = string.Format("{0}", _text);
    }

    public override void SetProgress(float progress)
    {
        if (_uiComp == null || _uiComp.isDisposed) return;
        var bar = _uiComp.imgBar;
        _fill?.Kill();
        _fill = Tween.To(() => bar.fillAmount, v => bar.fillAmount = v, progress, FILL_TIME).SetEase(Ease.Linear);
    }
}
