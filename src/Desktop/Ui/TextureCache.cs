using Raylib_cs;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// GPU textures of UI pictures, loaded on first draw. Pictures of removed packages stay loaded while
/// something still draws them and are released once nothing has for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int RELEASE_AFTER_FRAMES = 300;

    private sealed class Entry
    {
        public Texture2D texture;
        public bool valid;
        public int lastUsed;
        public string package = "";
    }

    private readonly Dictionary<string, Entry> _entries = new();
    private readonly HashSet<string> _reported = new();
    private int _frame;

    public bool TryGet(NTexture ntex, out Texture2D texture)
    {
        if (!_entries.TryGetValue(ntex.file, out var e))
        {
            e = new Entry { package = ntex.packageName };
            if (File.Exists(ntex.file))
            {
                e.texture = Raylib.LoadTexture(ntex.file);
                e.valid = Raylib.IsTextureValid(e.texture);
                if (e.valid) Raylib.SetTextureFilter(e.texture, TextureFilter.Bilinear);
            }
            if (!e.valid && _reported.Add(ntex.file)) Log.Error($"UI: cannot load picture {ntex.file}");
            _entries[ntex.file] = e;
        }
        e.lastUsed = _frame;
        texture = e.texture;
        return e.valid;
    }

    /// <summary>Once a frame: releases pictures of removed packages that nothing drew lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        List<string>? drop = null;
        foreach (var (file, e) in _entries)
        {
            if (_frame - e.lastUsed < RELEASE_AFTER_FRAMES) continue;
            if (e.package.Length > 0 && UIPackage.GetByName(e.package) != null) continue;
            (drop ??= new List<string>()).Add(file);
        }
        if (drop == null) return;
        foreach (var file in drop)
        {
            var e = _entries[file];
            if (e.valid) Raylib.UnloadTexture(e.texture);
            _entries.Remove(file);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (e.valid) Raylib.UnloadTexture(e.texture);
        _entries.Clear();
    }
}
