/*
 * Feeds a UIEnterBuildingCom with values from the world object: coin text changes at once, while
 * the bar is tweened towards its new fill.
 */
using System.Globalization;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens.World;

/// <summary>The marker of a pad that is paid for in coins: a filling bar and the coins still to pay.</summary>
public class EnterBuildingWorldCom : BaseWorldCom
{
    private const float PROGRESS_SECONDS = 0.2f;

    [SerializeField] protected int _index;
    [SerializeField] protected string _text = "";

    protected UIEnterBuildingCom? _uiComp;
    private Tween? _tween;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterBuildingCom;
        if (_uiComp != null)
        {
            _uiComp.imgBar.fillAmount = 0f;
            _uiComp.ctrlType.selectedIndex = _index;
            _uiComp.txtCoins.text = _text;
        }
        // Called last, so onCreateUI subscribers find the component already filled in.
        base.OnUICreated();
    }

    public override void SetInt(int value)
    {
        // Stored even when no component exists yet; OnUICreated writes it later.
        _text = value.ToString(CultureInfo.InvariantCulture);
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.txtCoins.text = string.Format("{0}", _text);
    }

    public override void SetProgress(float progress)
    {
        var comp = _uiComp;
        if (comp == null || comp.isDisposed) return;
        // Two live tweens would both write fillAmount; the new one continues from wherever the bar
        // stands.
        _tween?.Kill();
        var bar = comp.imgBar;
        _tween = Tween.To(() => bar.fillAmount, v => bar.fillAmount = v, progress, PROGRESS_SECONDS).SetEase(Ease.Linear);
    }

    protected override void OnDestroy()
    {
        // The tween's setter holds the bar, so it must not outlive this marker.
        _tween?.Kill();
        _tween = null;
        base.OnDestroy();
    }
}
