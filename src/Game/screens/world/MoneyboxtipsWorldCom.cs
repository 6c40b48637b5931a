using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens.World;

/// <summary>The world tip of an ad boost prop: its icon and the text the ad center sends for its index.</summary>
public class MoneyboxtipsWorldCom : BaseWorldCom
{
    [SerializeField] protected int _index;

    protected UIMoneyboxtipsCom? _uiComp;
    private bool _subscribed;

    protected override void OnUICreated()
    {
        _uiComp = _ui as UIMoneyboxtipsCom;
        if (_uiComp != null) _uiComp.ctrlIcon.selectedIndex = _index;
        base.OnUICreated();
        if (_subscribed) return;
        _subscribed = true;
        GameAdCenter.onUpdateText += OnUpdateText;
    }

    public void OnUpdateText(int index, string text)
    {
        if (_uiComp != null && !_uiComp.isDisposed && index == _index) _uiComp.txtCount.text = text;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!_subscribed) return;
        _subscribed = false;
        GameAdCenter.onUpdateText -= OnUpdateText;
    }
}
