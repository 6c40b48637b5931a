using System.Text.Json;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>
/// An added package of UI items. Packages are read from "package.json" in a folder under the
/// content's Resources (for example "UI/Gears" reads Resources/UI/Gears/package.json) with their
/// images beside it. Items are addressed "ui://" + package id + item id. Removing a package only
/// takes it out of the registry: objects made from it keep working.
/// </summary>
public sealed class UIPackage
{
    public const string URL_PREFIX = "ui://";
    public const string DESCRIPTION_FILE = "package.json";

    private static readonly Dictionary<string, UIPackage> _byId = new();
    private static readonly Dictionary<string, UIPackage> _byName = new();

    private readonly Dictionary<string, PackageItem> _itemsById = new();
    private readonly Dictionary<string, PackageItem> _itemsByName = new();
    private readonly List<PackageItem> _items = new();

    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    // The items being built, outermost first, and how many objects the outermost one has built.
    [ThreadStatic] private static List<PackageItem>? _building;
    [ThreadStatic] private static int _builtObjects;

    private UIPackage(string id, string name, string assetPath)
    {
        this.id = id;
        this.name = name;
        this.assetPath = assetPath;
    }

    public string id { get; }

    public string name { get; }

    /// <summary>Where it was read from ("UI/Gears"), or the source name given.</summary>
    public string assetPath { get; }

    /// <summary>Kept by <see cref="RemoveAllPackages"/> (packages every screen needs).</summary>
    public bool stayOnRemoveAll { get; set; }

    /// <summary>False once removed; its items still serve objects already made.</summary>
    public bool isAdded { get; private set; }

    public IReadOnlyList<PackageItem> items => _items;

    // ---- registry ----

    /// <summary>
    /// Adds the package at a resource path (a folder under Resources holding package.json).
    /// A package already added is returned as it is. Returns null (and logs why) when the package
    /// cannot be read.
    /// </summary>
    public static UIPackage? AddPackage(string assetPath)
    {
        foreach (var p in _byId.Values)
            if (p.assetPath == assetPath) return p;
        string? folder = ResolveFolder(assetPath);
        if (folder == null)
        {
            Engine.Log.Error($"UIPackage: refused package path \"{assetPath}\"");
            return null;
        }
        string file = Path.Combine(folder, DESCRIPTION_FILE);
        if (!File.Exists(file))
        {
            Engine.Log.Error($"UIPackage: package not found: {assetPath} ({file})");
            return null;
        }
        string json;
        try { json = File.ReadAllText(file); }
        catch (IOException ex)
        {
            Engine.Log.Error($"UIPackage: cannot read {file}: {ex.Message}");
            return null;
        }
        return AddPackageFromJson(json, folder, assetPath);
    }

    /// <summary>Adds a package from its description text; images are looked up in <paramref name="imageFolder"/>.</summary>
    public static UIPackage? AddPackageFromJson(string json, string imageFolder, string sourceName)
    {
        PackageDesc? desc;
        try { desc = JsonSerializer.Deserialize<PackageDesc>(json, _json); }
        catch (JsonException ex)
        {
            Engine.Log.Error($"UIPackage: bad package file {sourceName}: {ex.Message}");
            return null;
        }
        if (desc == null || string.IsNullOrEmpty(desc.id) || string.IsNullOrEmpty(desc.name))
        {
            Engine.Log.Error($"UIPackage: {sourceName} has no package id or name");
            return null;
        }
        string? problem = PackageCheck.Problem(desc);
        if (problem != null)
        {
            Engine.Log.Error($"UIPackage: bad package file {sourceName} (package {desc.name}): {problem}");
            return null;
        }
        if (_byId.TryGetValue(desc.id, out var existing)) return existing;
        if (_byName.ContainsKey(desc.name))
        {
            Engine.Log.Error($"UIPackage: {sourceName}: a package named {desc.name} is added already");
            return null;
        }
        var pkg = new UIPackage(desc.id, desc.name, sourceName);
        foreach (var itemDesc in desc.items)
        {
            if (string.IsNullOrEmpty(itemDesc.id) || pkg._itemsById.ContainsKey(itemDesc.id))
            {
                Engine.Log.Error($"UIPackage: {sourceName}: item \"{itemDesc.name}\" has a missing or repeated id");
                return null;
            }
            var item = new PackageItem(pkg, itemDesc);
            if (item.type == PackageItemType.Image && !pkg.LoadImage(item, itemDesc, imageFolder, sourceName)) return null;
            pkg._items.Add(item);
            pkg._itemsById[item.id] = item;
            if (!string.IsNullOrEmpty(item.name)) pkg._itemsByName.TryAdd(item.name, item);
        }
        pkg.isAdded = true;
        _byId[pkg.id] = pkg;
        _byName[pkg.name] = pkg;
        return pkg;
    }

    private bool LoadImage(PackageItem item, ItemDesc d, string folder, string sourceName)
    {
        if (string.IsNullOrEmpty(d.file) || Path.IsPathRooted(d.file) || d.file.Replace('\\', '/').Split('/').Contains(".."))
        {
            Engine.Log.Error($"UIPackage: {sourceName}: image {d.name} has a missing or unsafe file name");
            return false;
        }
        Rect? region = d.rect is { Length: 4 } r ? new Rect(r[0], r[1], r[2], r[3]) : null;
        float w = d.width > 0 ? d.width : region?.width ?? 0;
        float h = d.height > 0 ? d.height : region?.height ?? 0;
        item.width = w;
        item.height = h;
        Rect? grid = d.scale9 is { Length: 4 } g ? new Rect(g[0], g[1], g[2], g[3]) : null;
        item.texture = new NTexture(Path.Combine(folder, d.file), region, w, h, name) { scale9Grid = grid };
        return true;
    }

    /// <summary>The package's folder under Resources; none for a path that is rooted or climbs out (whole segments compared).</summary>
    private static string? ResolveFolder(string assetPath)
    {
        if (string.IsNullOrWhiteSpace(assetPath) || assetPath.Replace('\\', '/').Split('/').Contains("..")) return null;
        return ContentPath.TryNormalize(assetPath, out string normalized, out _) && ContentPath.TryCombine(Paths.ResourcesFolder, normalized, out string full)
            ? full
            : null;
    }

    /// <summary>Takes a package (by id or name) out of the registry.</summary>
    public static void RemovePackage(string idOrName)
    {
        var pkg = GetById(idOrName) ?? GetByName(idOrName);
        if (pkg == null)
        {
            Engine.Log.Warning($"UIPackage: no package {idOrName} to remove");
            return;
        }
        _byId.Remove(pkg.id);
        _byName.Remove(pkg.name);
        pkg.isAdded = false;
    }

    /// <summary>Removes every package not marked <see cref="stayOnRemoveAll"/> (all with <paramref name="includingStaying"/>).</summary>
    public static void RemoveAllPackages(bool includingStaying = false)
    {
        foreach (var p in _byId.Values.ToArray())
        {
            if (p.stayOnRemoveAll && !includingStaying) continue;
            _byId.Remove(p.id);
            _byName.Remove(p.name);
            p.isAdded = false;
        }
    }

    public static UIPackage? GetById(string packageId) => _byId.GetValueOrDefault(packageId);

    public static UIPackage? GetByName(string packageName) => _byName.GetValueOrDefault(packageName);

    public static IReadOnlyCollection<UIPackage> GetPackages() => _byId.Values;

    // ---- items ----

    public PackageItem? GetItem(string itemId) => _itemsById.GetValueOrDefault(itemId);

    public PackageItem? GetItemByName(string itemName) => _itemsByName.GetValueOrDefault(itemName);

    /// <summary>"ui://" + package id + item id of an item, or null.</summary>
    public static string? GetItemURL(string packageName, string resourceName)
    {
        var item = GetByName(packageName)?.GetItemByName(resourceName);
        return item?.url;
    }

    /// <summary>
    /// The item at an address: "ui://" + package id + item id, or "ui://" + package name + "/" + item name.
    /// </summary>
    public static PackageItem? GetItemByURL(string? url)
    {
        if (string.IsNullOrEmpty(url) || !url.StartsWith(URL_PREFIX, StringComparison.Ordinal)) return null;
        string rest = url[URL_PREFIX.Length..];
        int slash = rest.IndexOf('/');
        if (slash >= 0) return GetByName(rest[..slash])?.GetItemByName(rest[(slash + 1)..]);
        foreach (var p in _byId.Values)
        {
            if (rest.Length > p.id.Length && rest.StartsWith(p.id, StringComparison.Ordinal))
            {
                var item = p.GetItem(rest[p.id.Length..]);
                if (item != null) return item;
            }
        }
        return null;
    }

    /// <summary>The id form of an address ("ui://pkgName/itemName" becomes "ui://" + ids).</summary>
    public static string? NormalizeURL(string? url)
    {
        if (string.IsNullOrEmpty(url)) return url;
        if (!url.Contains('/', StringComparison.Ordinal) || url.IndexOf('/', URL_PREFIX.Length) < 0) return url;
        return GetItemByURL(url)?.url ?? url;
    }

    // ---- creation ----

    /// <summary>Makes the item of that name of an added package, or null (logged) when there is none.</summary>
    public static GObject? CreateObject(string packageName, string resourceName)
    {
        var pkg = GetByName(packageName);
        if (pkg == null)
        {
            Engine.Log.Warning($"UIPackage: package {packageName} is not added (making {resourceName})");
            return null;
        }
        var item = pkg.GetItemByName(resourceName);
        if (item == null)
        {
            Engine.Log.Warning($"UIPackage: no item {resourceName} in {packageName}");
            return null;
        }
        return CreateObject(item);
    }

    public static GObject? CreateObjectFromURL(string url)
    {
        var item = GetItemByURL(url);
        if (item == null)
        {
            string inside = _building is { Count: > 0 } building ? $" (building {building[^1]})" : "";
            Engine.Log.Warning($"UIPackage: no item at {url}{inside}");
            return null;
        }
        return CreateObject(item);
    }

    /// <summary>Makes an object of an item (its registered class when there is one) and builds it.</summary>
    public static GObject CreateObject(PackageItem item)
    {
        var obj = UIObjectFactory.NewObject(item);
        obj.packageItem = item;
        obj.name = item.name;
        Construct(obj, item);
        return obj;
    }

    /// <summary>
    /// Builds an object from its item, unless the item is already being built further out (it
    /// would contain itself) or the outermost object has built its limit of objects: both are
    /// reported and leave the object empty.
    /// </summary>
    internal static void Construct(GObject obj, PackageItem item)
    {
        var building = _building ??= new List<PackageItem>();
        if (building.Contains(item))
        {
            var chain = building.Skip(building.IndexOf(item)).Append(item).Select(i => $"\"{i.owner.name}/{i.name}\"");
            Engine.Log.Error($"UIPackage: item \"{item.owner.name}/{item.name}\" contains itself: {string.Join(" > ", chain)}; left empty");
            return;
        }
        if (building.Count == 0) _builtObjects = 0;
        if (!TakeObjectBudget(item.ToString())) return;
        building.Add(item);
        try { obj.ConstructFromResource(); }
        finally { building.RemoveAt(building.Count - 1); }
    }

    /// <summary>Counts one more object of the instance being built; false (reported once) past the limit.</summary>
    internal static bool TakeObjectBudget(string where)
    {
        if (_building == null || _building.Count == 0) return true;
        _builtObjects++;
        if (_builtObjects <= PackageCheck.MAX_OBJECTS_PER_INSTANCE) return true;
        if (_builtObjects == PackageCheck.MAX_OBJECTS_PER_INSTANCE + 1)
            Engine.Log.Error($"UIPackage: {_building[0]}: one instance builds more than {PackageCheck.MAX_OBJECTS_PER_INSTANCE} objects; {where} and the rest are left out");
        return false;
    }

    internal static void ResetAll() => RemoveAllPackages(includingStaying: true);
}
