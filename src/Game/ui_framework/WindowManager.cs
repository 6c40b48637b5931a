using System.Reflection;
using System.Runtime.ExceptionServices;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The registry and life-cycle keeper of every window: windows are registered once by id, opened
/// by id with constructor values and closed by unique id or by id. Single-instance windows are
/// tracked through the opening, opened and closing lists; every live window is in the instance map.
/// Main thread only.
/// </summary>
public static partial class WindowManager
{
    private static readonly OrderedDictionary<Enum, WindowInfo> _dicWindowInfo = new();
    private static readonly List<Enum> _lstOpeningWindow = new();
    private static readonly List<Enum> _lstOpenedWindow = new();
    private static readonly List<Enum> _lstClosingWindow = new();
    private static readonly OrderedDictionary<string, WindowExtend> _dicInstancedWindow = new();

    static WindowManager() => EngineRuntime.AddResetHook(ResetForTests);

    public static void Register(Enum windowId, string packageName, Type? binderType, Type? uiType, Type windowType, bool multiOpen)
    {
        if (_dicWindowInfo.ContainsKey(windowId))
        {
            Log.Warning("@WindowManager registered " + windowId);
            return;
        }
        _dicWindowInfo.Add(windowId, new WindowInfo(windowId, packageName, binderType, uiType, windowType, multiOpen));
    }

    public static WindowInfo? GetWindowInfo(Enum windowId)
    {
        if (_dicWindowInfo.TryGetValue(windowId, out var info)) return info;
        Log.Warning("@WindowManager unregister " + windowId);
        return null;
    }

    /// <summary>The first record, in registration order, of a window class; none without a log.</summary>
    public static WindowInfo? GetWindowInfo(Type windowType)
    {
        foreach (var info in _dicWindowInfo.Values)
            if (info.windowType == windowType) return info;
        return null;
    }

    public static WindowExtend? GetWindow(string uuid) => _dicInstancedWindow.GetValueOrDefault(uuid);

    public static WindowExtend? GetWindow(Enum windowId)
    {
        foreach (var win in _dicInstancedWindow.Values)
            if (win.windowInfo.windowId.Equals(windowId)) return win;
        return null;
    }

    public static List<string> GetWindows(Enum windowId)
    {
        var list = new List<string>();
        foreach (var (uuid, win) in _dicInstancedWindow)
            if (win.windowInfo.windowId.Equals(windowId)) list.Add(uuid);
        return list;
    }

    public static List<T> GetWindows<T>(Enum windowId) where T : WindowExtend
    {
        var list = new List<T>();
        foreach (var win in _dicInstancedWindow.Values)
            if (win.windowInfo.windowId.Equals(windowId)) list.Add((T)win);
        return list;
    }

    public static bool HasWindowInStage()
    {
        foreach (var win in _dicInstancedWindow.Values)
            if (win.onStage) return true;
        return false;
    }

    public static bool IsOpening(Enum windowId) => _lstOpeningWindow.Contains(windowId);

    public static bool IsOpened(Enum windowId) => _lstOpenedWindow.Contains(windowId);

    public static bool IsClosing(Enum windowId) => _lstClosingWindow.Contains(windowId);

    /// <summary>Builds a window of the registered class; a constructor's own failure reaches the caller as it was thrown.</summary>
    private static WindowExtend CreateWindow(WindowInfo info, object?[] values)
    {
        try
        {
            return (WindowExtend)Activator.CreateInstance(info.windowType, values)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }

    internal static void ResetForTests()
    {
        _dicWindowInfo.Clear();
        _lstOpeningWindow.Clear();
        _lstOpenedWindow.Clear();
        _lstClosingWindow.Clear();
        _dicInstancedWindow.Clear();
    }
}
