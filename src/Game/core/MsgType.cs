using System.Numerics;
using System.Reflection;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Core;

/// <summary>
/// The game-wide message hub: one public multicast field per notice. A raise
/// (<c>MsgType.X?.Invoke(...)</c>) calls every hooked handler synchronously in hook order; with
/// nobody hooked it does nothing and the notice is lost. Main thread only.
/// </summary>
public static class MsgType
{
    static MsgType() => EngineRuntime.AddResetHook(ResetForTests);

    public static calleeVoid? MSG_THIRD_INIT;
    public static calleeVoid? NO_AD_UPDATE;
    public static calleeVoid? LOBBY_MAIN_OPEN;
    public static calleeVoid? LOBBY_THIRD_INIT_COMPLETE;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static calleeBool2Void? AD_VIDEO_STATE_CHANGE;

    /// <summary>False takes the joystick away, true gives it back; the listener counts outstanding falses.</summary>
    public static calleeBool2Void? GAME_IDLE_PLAYER_MOVABlE;

    /// <summary>Coins are being paid into the build pad at this point.</summary>
    public static calleeT2Void<Transform>? GAME_IDLE_COINS_POINT;

    /// <summary>(guide index, enabled).</summary>
    public static calleeDT2Void<int, bool>? GAME_IDLE_GUIDE_LEAD;

    /// <summary>Open the area with this id; 0 means none.</summary>
    public static calleeInt2Void? GAME_OPEN_AREA;

    /// <summary>(progress record, price of the current build stage, anchor).</summary>
    public static calleeTT2Void<object, int, Transform>? GAME_IDLE_BUILD_COINS;

    /// <summary>(room, icon index, anchor).</summary>
    public static calleeTT2Void<object, int, Transform>? GAME_IDLE_BAN_PROPS;

    /// <summary>(lorry, (0, capacity)).</summary>
    public static calleeDT2Void<object, Vector2Int>? GAME_IDLE_LORRY_PROPS;

    /// <summary>(anchor or none, 1): show or hide the stack-full tip.</summary>
    public static calleeDT2Void<Transform?, int>? GAME_MAXTIPS;

    /// <summary>(tag point or none, (price, weight)).</summary>
    public static calleeDT2Void<Transform?, Vector2>? GAME_THIEF_PRICETAG;

    /// <summary>Progress of the current theft from a heap, 0 to 1.</summary>
    public static calleeT2Void<float>? GAME_THIEF_PROGRESS;

    /// <summary>The progress record of the tapped auto room.</summary>
    public static calleeObject2Void? GAME_THIEF_PREVIEW_DATA;

    /// <summary>Point the tap hand at this target; none hides it.</summary>
    public static calleeT2Void<Transform?>? GAME_THIEF_CLICK_GUIDE;

    public static calleeVoid? GAME_ENTER_BANK;

    /// <summary>The name of the guard area's parent object.</summary>
    public static calleeT2Void<string>? GAME_ENTER_GUARD_AREA;

    public static calleeT2Void<string>? GAME_ENTER_OBSTACLE_LINE;

    /// <summary>(amount, counts as a theft); a loss carries a negative amount.</summary>
    public static calleeDT2Void<int, bool>? GAME_THIEF_BANK_MONEY;

    public static calleeVoid? GAME_THIEF_PLAYER_MOVE;

    public static calleeT2Void<float>? GAME_THIEF_PLAYER_SPEED;

    /// <summary>The countdown of a bank level, in seconds.</summary>
    public static calleeT2Void<float>? GAME_THIEF_TIME;

    /// <summary>Revive the bank thief with this many seconds.</summary>
    public static calleeInt2Void? GAME_THIEF_BANK_REBIRTH;

    /// <summary>Pause (true) or resume (false) the bank countdown.</summary>
    public static calleeT2Void<bool>? GAME_BANK_COUNT_DOWN_PAUSE;

    /// <summary>(progress, anchor) of a queue counter's timer.</summary>
    public static calleeDT2Void<float, Transform>? GAME_BILLS_PROGRESS;

    /// <summary>Unhooks every handler, so a fresh engine run starts with an empty hub.</summary>
    internal static void ResetForTests()
    {
        foreach (var field in typeof(MsgType).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (typeof(Delegate).IsAssignableFrom(field.FieldType)) field.SetValue(null, null);
    }
}
