using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

// The pointer at the screen's border towards a bank pile that is out of sight.
public partial class UIArrowtipCom
{
    private const float POINTER_SCALE = 0.4f;

    private BankMoney? _money;

    /// <summary>The bottom of the play screen's top band (currencies, clock, progress).</summary>
    public float hudBottom { get; set; }

    public void SetData(BankMoney money)
    {
        _money = money;
        alpha = 0f;
    }

    private void SetEnable(bool enabled) => alpha = enabled ? 1f : 0f;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_money == null) return;
        float shown = _money.gameObject.activeSelf && !_money.IsVisibleInCamera() ? 1f : 0f;
        if (alpha != shown) alpha = shown;
        if (alpha <= 0f) return;
        var root = GRoot.inst;
        // The border runs below the play screen's top band, so a pointer never covers the HUD.
        var band = new Vector2(0f, hudBottom);
        var target = ExtendFunction.WorldToUIPoint(_money.transform.position) - band;
        var at = ExtendFunction.CalculateIntersectionBetter(target, root.width - width, root.height - height - hudBottom) + band;
        SetXY(at.X, at.Y);
        SetScale(POINTER_SCALE, POINTER_SCALE);
        ctrlState.selectedIndex = x > root.width * 0.5f - width ? 1 : 0;
    }

    public override void Dispose()
    {
        _money = null;
        base.Dispose();
    }
}
