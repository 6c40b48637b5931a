using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// Works over the UI root's children from the topmost down: names the UI's active state after every
/// window show and hide, runs the full-screen occlusion pass and the adapt pass. Main thread only.
/// </summary>
public static class UIStacker
{
    public const string NONE_STATE = "NONE";
    public const string WIN_PREFIX = "WIN_";
    public const string STATE_PREFIX = "STATE_";

    private static string _curState = NONE_STATE;
    private static string _curActiveState = "";

    /// <summary>Raised with the new active state name when it changes.</summary>
    public static DelegateDef.calleeStr2Void? OnActiveChange;

    static UIStacker() => EngineRuntime.AddResetHook(ResetForTests);

    public static string CurStateName => _curState;

    /// <summary>The last active state name computed.</summary>
    public static string CurActiveState => _curActiveState;

    public static void UpdateUIState(string state)
    {
        _curState = state;
        Log.Info("_curState: " + state);
        UpdateActiveState();
    }

    public static void OnWindowOpen() => UpdateActiveState();

    public static void OnWindowClose() => UpdateActiveState();

    public static Window? GRootTopVisibleWin()
    {
        var root = GRoot.inst;
        for (int i = root.numChildren - 1; i >= 0; i--)
            if (root.GetChildAt(i) is Window { visible: true } win) return win;
        return null;
    }

    private static void UpdateActiveState()
    {
        string name = GRootTopVisibleWin() is WindowExtend top
            ? WIN_PREFIX + top.windowId
            : STATE_PREFIX + _curState;
        if (name == _curActiveState) return;
        _curActiveState = name;
        OnActiveChange?.Invoke(name);
    }

    /// <summary>
    /// Tells the full-screen occluding windows, topmost first, whether they show: the first one not
    /// closing shows, the rest hide; closing ones are passed over. With <paramref name="hiddenAll"/> all hide.
    /// </summary>
    public static void OcclusionFullWinUpdate(bool hiddenAll = false)
    {
        bool shown = false;
        foreach (var win in FromTop<IOcclusionFullWin>())
        {
            if (hiddenAll)
            {
                win.OnOcclusUpdate(false);
                continue;
            }
            if (win.IsOnClosing()) continue;
            win.OnOcclusUpdate(!shown);
            shown = true;
        }
    }

    public static void AdaptWinValidateSize()
    {
        foreach (var win in FromTop<IAdaptFullWin>()) win.ValidateSize();
    }

    /// <summary>A snapshot of the root's children of a kind, topmost first, so handlers may change the root.</summary>
    private static List<T> FromTop<T>() where T : class
    {
        var root = GRoot.inst;
        var list = new List<T>();
        for (int i = root.numChildren - 1; i >= 0; i--)
            if (root.GetChildAt(i) is T item) list.Add(item);
        return list;
    }

    internal static void ResetForTests()
    {
        _curState = NONE_STATE;
        _curActiveState = "";
        OnActiveChange = null;
    }
}
