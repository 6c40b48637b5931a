using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Preload;

// The banner slot: the strip at the bottom of the screen that full-screen windows leave free.
public partial class UIBannerPlaceHolder
{
    public const float SHOWN_HEIGHT = 70f;

    public static UIBannerPlaceHolder? inst { get; private set; }

    private bool _isShowUp;

    static UIBannerPlaceHolder() => EngineRuntime.AddResetHook(() => inst = null);

    partial void OnConstructed() => inst = this;

    /// <summary>Asks for the banner (shows it when available, else loads it) and opens the slot.</summary>
    public void ShowBanner()
    {
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_BANNER)) ADTrader.inst.ShowBanner(AdSceneName.SCN_BANNER);
        else ADTrader.inst.Load(AdSceneName.SCN_BANNER);
        if (_isShowUp) return;
        _isShowUp = true;
        UpdateSlot();
    }

    /// <summary>Closes every banner and collapses the slot.</summary>
    public void HideBanner()
    {
        var agent = AdAgent.inst;
        if (agent != null) agent.CloseAllBanner();
        if (!_isShowUp) return;
        _isShowUp = false;
        UpdateSlot();
    }

    private void UpdateSlot()
    {
        height = _isShowUp ? SHOWN_HEIGHT : 0f;
        OcclusionFullWinExtend.FixBottomHeight = height;
        UIStacker.AdaptWinValidateSize();
    }

    public override void Dispose()
    {
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }
}
