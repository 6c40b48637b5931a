using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>
/// A picture for the UI: an image file under the content folder and the region of it to show
/// (pixels, origin top-left). The desktop loads and caches the file; headless runs only use sizes.
/// </summary>
public sealed class NTexture
{
    public NTexture(string file, Rect? region, float width, float height, string packageName = "")
    {
        this.file = file;
        this.region = region;
        this.width = width;
        this.height = height;
        this.packageName = packageName;
    }

    /// <summary>Full path of the image file.</summary>
    public string file { get; }

    /// <summary>The part of the file shown; null for the whole file.</summary>
    public Rect? region { get; }

    public float width { get; }

    public float height { get; }

    /// <summary>The package that shipped the picture ("" for loose textures).</summary>
    public string packageName { get; }

    /// <summary>Nine-slice borders (left, top, right, bottom) in pixels, or null.</summary>
    public Rect? scale9Grid { get; init; }

    /// <summary>A texture whose pixels the desktop reads from a live source instead of a file.</summary>
    public object? nativeTexture { get; init; }

    private Content.Texture2D? _pixels;
    private bool _pixelsRead;

    /// <summary>
    /// The whole image file's pixels (rows counted from the bottom), read on first use for pixel hit
    /// tests; null (logged once) when the file cannot be read as a PNG.
    /// </summary>
    public Content.Texture2D? atlasPixels
    {
        get
        {
            if (_pixelsRead) return _pixels;
            _pixelsRead = true;
            try
            {
                _pixels = Content.Texture2D.FromImage(File.ReadAllBytes(file), out string problem);
                if (_pixels == null) Engine.Log.Error($"NTexture: cannot read the pixels of {file}: {problem}");
            }
            catch (IOException ex)
            {
                Engine.Log.Error($"NTexture: cannot read {file}: {ex.Message}");
            }
            return _pixels;
        }
    }
}
