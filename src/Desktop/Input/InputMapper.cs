/*
 * Polls Raylib and pushes what it finds into the static InputState, in the order keys, pointer,
 * other mouse buttons, typed text. The left button reaches the engine only through the
 * PointerGate. That gate carries its state between frames, so one instance has to serve successive
 * frames; the key array is rebuilt each time.
 */
using System.Text;
using Raylib_cs;
using ThiefTown.Platform.Input;

namespace ThiefTown.Desktop.Input;

/// <summary>Feeds the window's mouse and keyboard into the engine's input state, once per frame.</summary>
public sealed class InputMapper
{
    /// <summary>
    /// Sized by the highest KeyCode value, not by how many there are, so a code can index the array
    /// directly.
    /// </summary>
    private static readonly int KEY_CODE_COUNT = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly bool[] _held = new bool[KEY_CODE_COUNT];
    private readonly PointerGate _pointer = new();

    public void Feed(Letterbox gameArea)
    {
        FeedKeys();
        var mouse = Raylib.GetMousePosition();
        bool held = _pointer.Update(Raylib.IsMouseButtonDown(MouseButton.Left), gameArea.Contains(mouse));
        // The position is not clamped, so over the bars it lies outside the game area.
        InputState.FeedPointer(gameArea.ToScreen(mouse), held);
        InputState.FeedKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        InputState.FeedKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        FeedTypedText();
    }

    private void FeedKeys()
    {
        Array.Clear(_held);
        var keys = KeyMap.Keys;
        // Two keys can feed one code (Enter and keypad Enter): a code is held while either is.
        for (int i = 0; i < keys.Count; i++)
            if (Raylib.IsKeyDown(keys[i].Key)) _held[(int)keys[i].Code] = true;
        for (int i = 0; i < keys.Count; i++)
            InputState.FeedKey(keys[i].Code, _held[(int)keys[i].Code]);
    }

    private static void FeedTypedText()
    {
        // A code point above U+FFFF takes two UTF-16 units; the rest take one.
        Span<char> units = stackalloc char[2];
        for (int codePoint = Raylib.GetCharPressed(); codePoint != 0; codePoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codePoint, out var rune) || Rune.IsControl(rune)) continue;
            int count = rune.EncodeToUtf16(units);
            for (int i = 0; i < count; i++) InputState.FeedText(units[i]);
        }
    }
}
