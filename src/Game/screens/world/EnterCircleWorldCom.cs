using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens.World;

/// <summary>The round marker of a pad; it lights up while the player stands on it and can show a red point.</summary>
public class EnterCircleWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;
    [SerializeField] protected Color _color = Color.white;
    [SerializeField] protected TweenParameter<float, Ease> _param = new(1.2f, 0.2f, Ease.OutQuad);

    protected UIEnterCircleCom? _uiComp;
    private readonly MarkerStyle _style = new();

    /// <summary>The highlighted look is on.</summary>
    public bool _enter => _style.special;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterCircleCom;
        if (_uiComp != null)
        {
            _uiComp.ctrlIIcon.selectedIndex = _index;
            _style.scale = _uiComp.compCircle.scale;
        }
        base.OnUICreated();
    }

    public override void SetStyle(bool special)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _style.Apply(_uiComp.compCircle, special, _color, _param);
    }

    public void SetRedPoint(bool display)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _uiComp.ctrlState.selectedIndex = display ? 1 : 0;
    }

    protected override void OnDestroy()
    {
        _style.Kill();
        base.OnDestroy();
    }
}
