using System.Numerics;

namespace ThiefTown.Platform.Input;

/// <summary>
/// What the player does this frame, fed by the host before the frame runs. Pointer positions are
/// screen pixels with the origin at the bottom left. Edges ("down", "up") hold for one frame.
/// </summary>
public static class InputState
{
    private const int KEY_COUNT = (int)KeyCode.Mouse2 + 1;

    private static readonly bool[] _held = new bool[KEY_COUNT];
    private static readonly bool[] _heldBefore = new bool[KEY_COUNT];
    private static readonly bool[] _feedHeld = new bool[KEY_COUNT];
    private static Vector2 _feedPointer;
    private static readonly System.Text.StringBuilder _feedText = new();

    /// <summary>The pointer (mouse or first touch) in screen pixels, origin bottom left.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>The pointer movement since the previous frame.</summary>
    public static Vector2 pointerDelta { get; private set; }

    /// <summary>Fingers on the screen: 1 while the primary pointer is held, else 0.</summary>
    public static int touchCount => _held[(int)KeyCode.Mouse0] ? 1 : 0;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>When false only the first finger counts (the game asks for single touch).</summary>
    public static bool multiTouchEnabled { get; set; } = true;

    public static bool GetKey(KeyCode key) => _held[(int)key];
    public static bool GetKeyDown(KeyCode key) => _held[(int)key] && !_heldBefore[(int)key];
    public static bool GetKeyUp(KeyCode key) => !_held[(int)key] && _heldBefore[(int)key];

    public static bool GetMouseButton(int button) => GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => GetKeyUp(KeyCode.Mouse0 + button);

    public static bool anyKey
    {
        get
        {
            for (int i = 1; i < KEY_COUNT; i++) if (_held[i]) return true;
            return false;
        }
    }

    // ---- feeding (the host, or a test) ----

    public static void FeedKey(KeyCode key, bool held) => _feedHeld[(int)key] = held;

    public static void FeedPointer(Vector2 screenPosition, bool primaryHeld)
    {
        _feedPointer = screenPosition;
        _feedHeld[(int)KeyCode.Mouse0] = primaryHeld;
    }

    public static void FeedPointerPosition(Vector2 screenPosition) => _feedPointer = screenPosition;

    public static void FeedText(char c) => _feedText.Append(c);

    /// <summary>Latches what was fed into this frame's state; the host calls it once before the frame.</summary>
    public static void Poll()
    {
        Array.Copy(_held, _heldBefore, KEY_COUNT);
        Array.Copy(_feedHeld, _held, KEY_COUNT);
        pointerDelta = _feedPointer - mousePosition;
        mousePosition = _feedPointer;
        inputString = _feedText.Length == 0 ? "" : _feedText.ToString();
        _feedText.Clear();
    }

    public static void Reset()
    {
        Array.Clear(_held);
        Array.Clear(_heldBefore);
        Array.Clear(_feedHeld);
        _feedPointer = default;
        mousePosition = default;
        pointerDelta = default;
        inputString = "";
        _feedText.Clear();
        multiTouchEnabled = true;
    }
}
