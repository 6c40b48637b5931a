/*
 * Drives the gift popup between two calls. OnInit reports the opening, holds the player and fills
 * the labels from DetailsWindow.cache and GameModel.level; OnClickBtn starts the thief of
 * DetailsWindow.room, lets go of the hold, reports the click and closes. The room and the cache
 * are static state of DetailsWindow, so they have to be set before this window opens.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;

namespace ThiefTown.Game.Screens;

/// <summary>The gift window (window UNPACK): shows the auto room's gift, then starts the room's thief.</summary>
public class UnpackWindow : WindowExtend
{
    private const string CATEGORY = "levelup";

    private UIOpenboxFrame? _uiPanel;
    private readonly DialogHold _hold = new(pauseAds: false);

    public UnpackWindow() => fitType = FitScreen.FullScreen;

    /// <summary>
    /// Gives an empty category when no room is set, so the analytics events can be built without
    /// one.
    /// </summary>
    private static string CategoryName() => DetailsWindow.room != null ? DetailsWindow.room.type.ToString() : "";

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIOpenboxFrame;
        AnalysticsUtil.CollectUIEvent(0, CATEGORY, CategoryName());
        _hold.Take();
        var frame = _uiPanel;
        if (frame == null) return;
        frame.compUSD.txtCoins.text = string.Format(CultureInfo.InvariantCulture, "+{0}", DetailsWindow.cache.x);
        frame.compDiamond.txtCoins.text = string.Format(CultureInfo.InvariantCulture, "+{0}", DetailsWindow.cache.y);
        frame.compPlayerlevel.txtLV.text = string.Format(CultureInfo.InvariantCulture, "{0}", GameModel.level);
        frame.btnClick.onClick.Add(OnClickBtn);
    }

    public void OnClickBtn()
    {
        AutoRoom.EnableAutoThief(DetailsWindow.room);
        _hold.Release();
        AnalysticsUtil.CollectUIEvent(1, CATEGORY, CategoryName());
        Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        // Covers a window torn down without a click, which would otherwise leave the player held.
        _hold.Release();
        if (_uiPanel != null) _uiPanel.btnClick.onClick.Remove(OnClickBtn);
        _uiPanel = null;
        base.Dispose();
    }
}
