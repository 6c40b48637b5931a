namespace ThiefTown.Desktop.Ui;

/// <summary>
/// Places rectangles in a square left to right in shelves, each shelf as tall as its tallest
/// rectangle. A corner can be kept free; <see cref="Reset"/> starts an empty square again.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int _size;
    private readonly int _reserved;
    private int _x, _y, _row;

    /// <param name="size">width and height of the square</param>
    /// <param name="reserved">side of the square kept free in the top-left corner</param>
    public ShelfPacker(int size, int reserved = 0)
    {
        _size = size;
        _reserved = reserved;
        Reset();
    }

    public void Reset()
    {
        _x = _reserved;
        _y = 0;
        _row = _reserved;
    }

    /// <summary>The top-left corner for a <paramref name="w"/> by <paramref name="h"/> rectangle; false when it no longer fits.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > _size || h > _size) return false;
        int nextX = _x, nextY = _y, row = _row;
        if (nextX + w > _size)
        {
            nextX = 0;
            nextY += row;
            row = 0;
        }
        if (nextY + h > _size) return false;
        x = nextX;
        y = nextY;
        _x = nextX + w;
        _y = nextY;
        _row = Math.Max(row, h);
        return true;
    }
}
