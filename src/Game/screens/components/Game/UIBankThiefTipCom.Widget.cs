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

    /// <summary>The bottom of the play screen's top band (currencies, clock, progress), in the tip's parent's coordinates.</summary>
    public float hudBottom { get; set; }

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
            float top = at.Y - height / 2f;
            // The top band belongs to the HUD: a tip would cover it there. A running bar stays in
            // sight at the band's edge; an idle tip waits below it.
            bool underHud = top < hudBottom;
            if (underHud && _isInProcessState) top = hudBottom;
            visible = !underHud || _isInProcessState;
            SetXY(at.X - width / 2f, top);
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
