namespace ThiefTown.Platform.UI;

/// <summary>
/// Makes UI objects for package items. A class registered for an item's address is used wherever
/// that item is made: created by name or address, nested as a child, or added to a list.
/// </summary>
public static class UIObjectFactory
{
    private static readonly Dictionary<string, Func<GComponent>> _extensions = new();

    /// <summary>Makes <paramref name="creator"/>'s class for the item at <paramref name="url"/>.</summary>
    public static void SetPackageItemExtension(string url, Func<GComponent> creator)
    {
        if (string.IsNullOrEmpty(url)) throw new ArgumentException("an item address is needed", nameof(url));
        _extensions[UIPackage.NormalizeURL(url) ?? url] = creator;
    }

    public static void SetPackageItemExtension<T>(string url) where T : GComponent, new() =>
        SetPackageItemExtension(url, () => new T());

    public static bool HasExtension(string url) => _extensions.ContainsKey(UIPackage.NormalizeURL(url) ?? url);

    public static void Clear() => _extensions.Clear();

    /// <summary>A new, not yet constructed object for a package item.</summary>
    public static GObject NewObject(PackageItem item)
    {
        if (item.type == PackageItemType.Image) return new GImage();
        if (_extensions.TryGetValue(item.url, out var creator))
        {
            var obj = creator();
            if (obj == null) throw new InvalidOperationException($"the class factory of {item} returned nothing");
            return obj;
        }
        return item.extension?.ToLowerInvariant() switch
        {
            "button" => new GButton(),
            "progressbar" => new GProgressBar(),
            _ => new GComponent(),
        };
    }

    /// <summary>A new object of a plain kind ("image", "text", ...), or null for an unknown kind.</summary>
    public static GObject? NewObject(string kind) => kind.ToLowerInvariant() switch
    {
        "image" => new GImage(),
        "text" => new GTextField(),
        "richtext" => new GRichTextField(),
        "input" => new GTextInput(),
        "graph" => new GGraph(),
        "loader" => new GLoader(),
        "list" => new GList(),
        "component" => new GComponent(),
        _ => null,
    };
}
