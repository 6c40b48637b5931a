using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The tutorial's mask over everything; while it shows the player is held. Opened once at the
/// hand-over to the town, after the guide overlay, and never closed.
/// </summary>
public sealed class MaskWindow : WindowExtend
{
    public const int SORTING_ORDER = 20000;

    private static UIMaskFrame? _uiPanel;
    /// <summary>Whether the mask holds the player and pauses the interstitials now.</summary>
    private static bool _holding;

    static MaskWindow() => EngineRuntime.AddResetHook(() =>
    {
        _uiPanel = null;
        _holding = false;
    });

    public MaskWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
        sortingOrder = SORTING_ORDER;
    }

    /// <summary>
    /// Shows or hides the mask shape; nothing at all happens before the overlay exists. The player hold
    /// and the ad pause follow the shown state, so repeating a show or a hide takes or frees nothing.
    /// </summary>
    public static void SetFingerState(bool display, Vector2 scale, Vector2 position)
    {
        var panel = _uiPanel;
        if (panel == null) return;
        if (display != _holding)
        {
            _holding = display;
            MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(!display);
            GameAdCenter.SetPauseTablePlaque(display);
        }
        var mask = panel.imgMask;
        if (mask != null)
        {
            mask.visible = display;
            mask.scale = scale;
            mask.xy = position;
        }
        panel.visible = display;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIMaskFrame;
        SetFingerState(false, Vector2.Zero, Vector2.Zero);
    }

    public override void Dispose()
    {
        if (_holding) SetFingerState(false, Vector2.Zero, Vector2.Zero);
        _uiPanel = null;
        base.Dispose();
    }
}
