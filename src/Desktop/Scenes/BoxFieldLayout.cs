using System.Numerics;

namespace ThiefTown.Desktop.Scenes;

/// <summary>
/// A square field of boxes for measuring world drawing: sizes, turns and colours vary box to box by a
/// fixed hash, so every run (and the bare comparison program, which shares this file) draws the same
/// field. Engine coordinates: +Y up, +Z forward. The camera looks at the field's centre the way the
/// town camera looks at the player, so a large field is mostly out of view.
/// </summary>
public static class BoxFieldLayout
{
    public const float SPACING = 1.6f;
    public const float CAMERA_PITCH = 50f;
    public const float CAMERA_DISTANCE = 14f;
    public const float CAMERA_FOV = 50f;

    public static readonly Vector3 BACKGROUND = new(0.18f, 0.29f, 0.47f);

    private static readonly Vector3[] PALETTE =
    [
        new(0.86f, 0.30f, 0.25f), new(0.25f, 0.62f, 0.86f), new(0.95f, 0.78f, 0.25f),
        new(0.40f, 0.78f, 0.40f), new(0.70f, 0.45f, 0.85f), new(0.90f, 0.90f, 0.88f),
    ];

    public readonly record struct Box(Vector3 Position, Vector3 Size, float Yaw, Vector3 Color);

    public static Box At(int index, int count)
    {
        int columns = Columns(count);
        int row = index / columns, column = index % columns;
        float half = (columns - 1) * SPACING * 0.5f;
        uint h = Hash((uint)index);
        float side = 0.5f + (h & 0xFF) / 255f * 0.5f;
        float height = 0.4f + (h >> 8 & 0xFF) / 255f * 1.2f;
        float yaw = (h >> 16 & 0xFF) / 255f * 90f;
        var position = new Vector3(column * SPACING - half, height * 0.5f, row * SPACING - half);
        return new Box(position, new Vector3(side, height, side), yaw, PALETTE[(h >> 24) % PALETTE.Length]);
    }

    public static int Columns(int count) => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count)));

    /// <summary>Camera position, behind (−Z) and above the field's centre, pitched down at it.</summary>
    public static Vector3 CameraPosition
    {
        get
        {
            float pitch = CAMERA_PITCH * MathF.PI / 180f;
            return new Vector3(0f, MathF.Sin(pitch) * CAMERA_DISTANCE, -MathF.Cos(pitch) * CAMERA_DISTANCE);
        }
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}
