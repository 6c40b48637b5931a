using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>The syrup dialog's notices to the stand (minimal form: the dialog itself is built elsewhere).</summary>
public partial class SyrupWindow
{
    /// <summary>True: the player entered the close-up view from the dialog; false: the dialog closed.</summary>
    public static DelegateDef.calleeBool2Void? onEnterWindow;

    /// <summary>A rewarded video in the dialog completed.</summary>
    public static DelegateDef.calleeVoid? onWacthComplete;

    static SyrupWindow() => EngineRuntime.AddResetHook(() =>
    {
        onEnterWindow = null;
        onWacthComplete = null;
    });

    /// <summary>The current touch lies on the dialog's panel (never, while no dialog is built).</summary>
    public static bool OnTopOfUI() => false;
}
