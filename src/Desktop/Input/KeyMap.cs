/*
 * Builds, once at type initialisation, the table of key pairs that InputMapper walks each frame.
 * Named keys are listed by hand, while letters, digits and function keys are added by counting up
 * both enums together.
 */
using Raylib_cs;
using ThiefTown.Platform.Input;

namespace ThiefTown.Desktop.Input;

/// <summary>The keyboard keys the game knows, and the engine key each one feeds.</summary>
public static class KeyMap
{
    /// <summary>
    /// A code may appear in more than one pair, as Return does, so a reader must combine the pairs
    /// before feeding a code.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey Key, KeyCode Code)> Keys = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var keys = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
        };
        // Adding i relies on both enums numbering the letters consecutively: i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, KeyCode.A + i));
        // The top-row digits, not the keypad: i = 3 pairs Three with Alpha3.
        for (int i = 0; i < 10; i++) keys.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) keys.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return keys.ToArray();
    }
}
