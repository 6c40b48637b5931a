using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens.World;

/// <summary>The marker of a build pad: the coins still to pay and a ring of what is paid.</summary>
public class EnterBuildingWorldCom : BaseWorldCom
{
    private const float FILL_SECONDS = 0.2f;

    [SerializeField] protected int _index;
    [SerializeField] protected string _text = "";

    private UIEnterBuildingCom? _uiComp;
    private Tween? _fill;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterBuildingCom;
        if (_uiComp != null)
        {
            if (_uiComp.imgBar != null) _uiComp.imgBar.fillAmount = 0f;
            if (_uiComp.ctrlType != null) _uiComp.ctrlType.selectedIndex = _index;
            if (_uiComp.txtCoins != null) _uiComp.txtCoins.text = _text;
        }
        base.OnUICreated();
    }

    /// <summary>The number is kept for a component created later.</summary>
    public override void SetInt(int value)
    {
        _text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_uiComp != null && _uiComp.txtCoins != null) _uiComp.txtCoins.text = string.Format("{0}", _text);
    }

    public override void SetProgress(float progress)
    {
        var bar = _uiComp?.imgBar;
        if (bar == null) return;
        _fill?.Kill();
        _fill = Tween.To(() => bar.fillAmount, v => bar.fillAmount = v, progress, FILL_SECONDS).SetEase(Ease.Linear);
    }

    protected override void OnDestroy()
    {
        _fill?.Kill();
        base.OnDestroy();
    }
}
