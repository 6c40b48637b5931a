using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

public static partial class WindowManager
{
    public static void Open(Enum windowId, params object?[] values) => Open(windowId, null, values);

    /// <summary>
    /// Opens a window of the id; <paramref name="onOpened"/> runs once when its show stage starts.
    /// Refused (with a warning) while a single-instance window of the id is opening, closing or shown;
    /// a hidden one is shown again.
    /// </summary>
    public static void Open(Enum windowId, Action? onOpened, params object?[] values)
    {
        var info = GetWindowInfo(windowId);
        if (info == null) return;
        if (!info.multiOpen)
        {
            if (_lstOpeningWindow.Contains(windowId))
            {
                Log.Warning("@WindowManager can't open opening window " + windowId);
                return;
            }
            if (_lstClosingWindow.Contains(windowId))
            {
                Log.Warning("@WindowManager can't open closing window " + windowId);
                return;
            }
            if (_lstOpenedWindow.Contains(windowId))
            {
                var hidden = GetWindow(windowId);
                if (hidden == null || hidden.isShowing)
                {
                    Log.Warning("@WindowManager window has added into stage " + windowId);
                    return;
                }
                Reopen(hidden, onOpened, values);
                return;
            }
        }

        var win = CreateWindow(info, values ?? Array.Empty<object?>());
        _dicInstancedWindow[win.uuid] = win;
        bool reachedOpened = false;
        win.onOpened?.Add(() =>
        {
            reachedOpened = true;
            win.onOpened?.Clear();
            if (!info.multiOpen)
            {
                _lstOpeningWindow.Remove(windowId);
                if (!_lstOpenedWindow.Contains(windowId)) _lstOpenedWindow.Add(windowId);
            }
            onOpened?.Invoke();
        });
        if (!info.multiOpen) _lstOpeningWindow.Add(windowId);
        try
        {
            GRoot.inst.ShowWindow(win);
        }
        catch when (!reachedOpened)
        {
            // a window that failed before its show stage would hold its id in the opening list for ever
            AbandonOpening(win);
            throw;
        }
    }

    private static void AbandonOpening(WindowExtend win)
    {
        if (!win.windowInfo.multiOpen) _lstOpeningWindow.Remove(win.windowInfo.windowId);
        _dicInstancedWindow.Remove(win.uuid);
        win.onOpened?.Clear();
        win.onClosed?.Clear();
        try { win.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, "@WindowManager can't release a window that failed to open"); }
    }

    private static void Reopen(WindowExtend win, Action? onOpened, object?[] values)
    {
        var windowId = win.windowInfo.windowId;
        win.onOpened?.Add(() =>
        {
            win.onOpened?.Clear();
            _lstOpeningWindow.Remove(windowId);
            onOpened?.Invoke();
        });
        _lstOpeningWindow.Add(windowId);
        win.ReShow(values);
    }

    public static void Close(Enum windowId, bool onlyHideWhenClose = false)
    {
        foreach (var uuid in GetWindows(windowId)) Close(uuid, onlyHideWhenClose);
    }

    /// <summary>
    /// Closes one window: for good (disposed) or, with <paramref name="onlyHideWhenClose"/>, only
    /// hidden for a later open of its id. Refused while a single-instance window is opening or closing.
    /// </summary>
    public static void Close(string uuid, bool onlyHideWhenClose = false)
    {
        var win = GetWindow(uuid);
        if (win == null) return;
        var info = win.windowInfo;
        var windowId = info.windowId;
        if (!info.multiOpen)
        {
            if (_lstOpeningWindow.Contains(windowId))
            {
                Log.Warning("@WindowManager can't close opening window " + windowId);
                return;
            }
            if (_lstClosingWindow.Contains(windowId))
            {
                Log.Warning("@WindowManager can't close closing window " + windowId);
                return;
            }
        }

        // A hidden window is off the root, so no hide stage would ever report its close: release it here.
        if (!win.isShowing)
        {
            if (!onlyHideWhenClose) Release(win);
            return;
        }

        win.onClosed?.Add(() =>
        {
            win.onClosed?.Clear();
            if (!info.multiOpen) _lstClosingWindow.Remove(windowId);
            if (!onlyHideWhenClose || info.multiOpen) Forget(win);
        });
        if (!info.multiOpen) _lstClosingWindow.Add(windowId);
        win.onlyHideWhenClose = onlyHideWhenClose;
        GRoot.inst.HideWindow(win);
    }

    private static void Forget(WindowExtend win)
    {
        if (!win.windowInfo.multiOpen) _lstOpenedWindow.Remove(win.windowInfo.windowId);
        _dicInstancedWindow.Remove(win.uuid);
    }

    private static void Release(WindowExtend win)
    {
        Forget(win);
        win.Dispose();
    }
}
