namespace ThiefTown.Platform.UI;

/// <summary>Objects made from package items, kept by address for reuse (list items).</summary>
public sealed class GObjectPool
{
    private readonly Dictionary<string, Stack<GObject>> _pool = new();

    public int count
    {
        get
        {
            int n = 0;
            foreach (var s in _pool.Values) n += s.Count;
            return n;
        }
    }

    /// <summary>An object for the address: a pooled one when there is one, else a new one.</summary>
    public GObject? GetObject(string url)
    {
        string key = UIPackage.NormalizeURL(url) ?? url;
        if (_pool.TryGetValue(key, out var stack) && stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.isDisposed) return obj;
        }
        return UIPackage.CreateObjectFromURL(key);
    }

    public void ReturnObject(GObject obj)
    {
        if (obj.isDisposed || obj.packageItem == null)
        {
            obj.Dispose();
            return;
        }
        string key = obj.packageItem.url;
        if (!_pool.TryGetValue(key, out var stack)) _pool[key] = stack = new Stack<GObject>();
        stack.Push(obj);
    }

    public void Clear()
    {
        foreach (var s in _pool.Values)
            while (s.Count > 0) s.Pop().Dispose();
        _pool.Clear();
    }
}
