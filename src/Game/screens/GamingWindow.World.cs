using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.World.Lorries;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UI.Game;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

// What the play window hears from the world: guide locks, the map, full tips, service bars and the
// widgets announced by messages.
public sealed partial class GamingWindow : IGuideLock
{
    // ---- guide locks ----

    public void AddToDic()
    {
        GuideLock.TryAdd(MAP_LOCK_ID, this);
        GuideLock.TryAdd(BANK_LOCK_ID, this);
    }

    public void RemoveFromDic()
    {
        GuideLock.Remove(BANK_LOCK_ID);
        GuideLock.Remove(MAP_LOCK_ID);
    }

    /// <summary>The guide holds (or frees) the map button (20000) or the bank button (20005).</summary>
    public void SetLockState(bool isLock, int id)
    {
        var frame = _uiPanel;
        if (id == MAP_LOCK_ID)
        {
            _mapLock = isLock;
            if (frame != null) SetVisible(frame.btnMap, !isLock);
        }
        else if (id == BANK_LOCK_ID)
        {
            _bankLock = isLock;
            if (frame != null) SetVisible(frame.btnBank, !isLock);
        }
    }

    private void AddGuideLocks() => AddToDic();

    private void RemoveGuideLocks() => RemoveFromDic();

    // ---- map ----

    private static bool IsUnlimitedVehicleTime(int time) => VehiclesSystem.IsUnlimitTime();

    /// <summary>An auto room asking for the player marks the map button and centres the map on it; nothing clears the mark here.</summary>
    private static void CheckMapState()
    {
        if (!AutoRoom.TryGetGuidePostion(out var position)) return;
        RedPoint(true);
        PorterPanel.SetCachePosition(position);
    }

    private void OnMapBtnClick(EventContext context)
    {
        var frame = _uiPanel;
        if (frame == null) return;
        if (AutoRoom.TryGetGuidePostion(out var position)) PorterPanel.SetCachePosition(position);
        SetPage(frame.btnMap?.ctrlClick, PLAIN_PAGE);
        DisplayButton(false);
        PorterPanel.DisplayPanel();
    }

    // ---- tips and widgets ----

    /// <summary>The full tips follow <paramref name="point"/>: type 0 the facilities', type 1 the carrier's.</summary>
    private void OnDisplayMax(Transform? point, int type)
    {
        var frame = _uiPanel;
        if (frame == null) return;
        _maxPoint = point;
        SetVisible(frame.compMax, point != null && type == 0);
        SetVisible(frame.compMaxTips, point != null && type == 1);
    }

    /// <summary>One service bar per counter point, made on first use.</summary>
    private void OnBillsProgress(float progress, Transform? point)
    {
        if (_uiPanel == null || point == null) return;
        if (!_dicBills.TryGetValue(point, out var bar))
        {
            bar = CreateWidget<UIOperationBar>(UIOperationBar.URL);
            if (bar == null) return;
            bar.SetConfig(point);
            _dicBills.Add(point, bar);
        }
        bar.SetProgress(progress);
    }

    private void OnBuildCoins(object data, int coins, Transform point) =>
        CreateWidget<UIHeadtipsCom>(UIHeadtipsCom.URL)?.SetData(data as ExhibitData, coins, point);

    private void OnBanProps(object room, int index, Transform point) =>
        CreateWidget<UIMisspropCom>(UIMisspropCom.URL)?.SetData(room as PropsRoom, index, point);

    private void OnLorryProps(object lorry, Vector2Int value) =>
        CreateWidget<UICapacitytipsCom>(UICapacitytipsCom.URL)?.SetPosition(lorry as Lorry, value);

    /// <summary>A widget of the "Game" package, added to the window itself below the frame.</summary>
    private T? CreateWidget<T>(string url) where T : GComponent
    {
        if (UIPackage.CreateObjectFromURL(url) is not T widget)
        {
            Log.Error("@GamingWindow cannot make the widget " + url);
            return null;
        }
        AddChildAt(widget, 0);
        return widget;
    }
}
