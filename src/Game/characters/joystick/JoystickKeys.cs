using System.Numerics;
using ThiefTown.Platform.Input;

namespace ThiefTown.Game.Characters;

/// <summary>
/// W A S D and the arrows as two axes of -1, 0 or 1. A key held through a release is blocked until
/// it is let go, so a key pressed during a drag does not take over when the drag ends.
/// </summary>
internal sealed class JoystickKeys
{
    private static readonly KeyCode[] KEYS =
    {
        KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow,
        KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow,
    };

    private readonly bool[] _blocked = new bool[KEYS.Length];

    /// <summary>Unblocks the keys that were let go.</summary>
    public void Refresh()
    {
        for (int i = 0; i < KEYS.Length; i++)
            if (_blocked[i] && !InputState.GetKey(KEYS[i])) _blocked[i] = false;
    }

    public void BlockHeld()
    {
        for (int i = 0; i < KEYS.Length; i++)
            if (InputState.GetKey(KEYS[i])) _blocked[i] = true;
    }

    public Vector2 Axes()
    {
        float up = Held(0) || Held(1) ? 1f : 0f;
        float down = Held(2) || Held(3) ? 1f : 0f;
        float right = Held(4) || Held(5) ? 1f : 0f;
        float left = Held(6) || Held(7) ? 1f : 0f;
        return new Vector2(right - left, up - down);
    }

    private bool Held(int i) => !_blocked[i] && InputState.GetKey(KEYS[i]);
}
