namespace ThiefTown.Platform.Rendering;

/// <summary>
/// A texture that something draws into (a video). Only its size is kept: nothing on this desktop
/// decodes video yet. <see cref="Release"/> marks it released; the object stays usable.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depth)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"render texture size {width}x{height}");
        this.width = width;
        this.height = height;
        this.depth = depth;
        isCreated = true;
    }

    public int width { get; }

    public int height { get; }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int depth { get; }

    /// <summary>False once released.</summary>
    public bool isCreated { get; private set; }

    public void Release() => isCreated = false;
}
