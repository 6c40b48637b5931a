using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens.World;

/// <summary>
/// A round marker with an icon page and a circle that lights up while the player stands on the pad
/// (grown by <see cref="_param"/> and tinted to <see cref="_color"/>, tweened back when he leaves).
/// </summary>
public abstract class CircleMarkerWorldCom<TComp> : BaseWorldCom where TComp : GComponent
{
    [SerializeField] protected int _index;
    [SerializeField] protected Color _color = Color.white;
    [SerializeField] protected TweenParameter<float, Ease> _param = new(1.2f, 0.2f, Ease.OutQuad);

    protected TComp? _uiComp;
    private readonly MarkerStyle _style = new();

    /// <summary>The highlighted look is on.</summary>
    protected bool styled => _style.special;

    protected abstract GImage CircleOf(TComp comp);

    protected abstract Controller IconOf(TComp comp);

    protected override void OnUICreated()
    {
        _uiComp = _ui as TComp;
        if (_uiComp != null)
        {
            _style.scale = CircleOf(_uiComp).scale;
            IconOf(_uiComp).selectedIndex = _index;
        }
        base.OnUICreated();
    }

    public override void SetStyle(bool special)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _style.Apply(CircleOf(_uiComp), special, _color, _param);
    }

    protected override void OnDestroy()
    {
        _style.Kill();
        base.OnDestroy();
    }
}
