using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Screens.World;

/// <summary>The circle marker of a booth's pad; it lights up while the player stands on it.</summary>
public class EnterBoothsWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;
    [SerializeField] protected Color _color = Color.white;
    [SerializeField] protected TweenParameter<float, Ease> _param = new(1.2f, 0.2f, Ease.OutQuad);

    protected UIEnterBoothsCom? _uiComp;
    private readonly MarkerStyle _style = new();

    /// <summary>The highlighted look is on.</summary>
    public bool _styleState => _style.special;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIEnterBoothsCom;
        if (_uiComp != null)
        {
            _style.scale = _uiComp.compCircle.scale;
            _uiComp.ctrlIcon.selectedIndex = _index;
        }
        base.OnUICreated();
    }

    public override void SetStyle(bool special)
    {
        if (_uiComp != null && !_uiComp.isDisposed) _style.Apply(_uiComp.compCircle, special, _color, _param);
    }

    protected override void OnDestroy()
    {
        _style.Kill();
        base.OnDestroy();
    }
}
