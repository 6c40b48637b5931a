using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The steal tip over one bank pile: its amount, or while the thief stands at it the steal bar.
public partial class UIBankThiefTipCom
{
    private BankMoney? _money;
    private bool _isInProcessState;
    private float _thiefParam;
    private Action? _onThiefComplete;

    public bool inProcess => _isInProcessState;

    public void SetData(BankMoney money)
    {
        _money = money;
        alpha = 0f; // hidden until the thief stands at the pile's shelf
        tipCom.txtCount.text = money.curMoneyVal.ToString();
    }

    public void SetEnable(bool enabled)
    {
        if (_money == null || !_money.gameObject.activeSelf) return;
        alpha = enabled ? 1f : 0f;
        if (enabled) { if (!tReward.playing) tReward.Play(); }
        else if (tReward.playing) tReward.Stop();
    }

    public void StartThiefMoneyProcess(bool isEnter, float rate, Action onComplete)
    {
        _isInProcessState = isEnter;
        _thiefParam = rate;
        _onThiefComplete = onComplete;
        tipCom.visible = !isEnter;
        thiefProcess.visible = isEnter;
        thiefProcess.imgBar.fillAmount = 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_money == null) return;
        if (alpha > 0f)
        {
            var at = _money.GetThiefTipPos();
            SetXY(at.X - width / 2f, at.Y - height / 2f);
        }
        if (!_isInProcessState || thiefProcess == null) return;
        // A pile taken another way (the robbery's end) leaves no bar to finish.
        if (!_money.gameObject.activeSelf) { _isInProcessState = false; thiefProcess.visible = false; return; }
        var bar = thiefProcess.imgBar;
        bar.fillAmount = Math.Min(1f, bar.fillAmount + Time.deltaTime * _thiefParam);
        if (bar.fillAmount < 1f) return;
        thiefProcess.visible = false;
        _isInProcessState = false;
        _onThiefComplete?.Invoke();
    }

    public override void Dispose()
    {
        _money = null;
        _onThiefComplete = null;
        base.Dispose();
    }
}
