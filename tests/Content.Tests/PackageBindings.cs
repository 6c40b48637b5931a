using System.Reflection;
using ThiefTown.Platform.UI;

namespace ThiefTown.Content.Tests;

/// <summary>
/// The game's generated bindings of UI package items (a class per component, registered by the package's
/// binder, with a member per child, transition and controller) against the shipped packages.
/// </summary>
public static class PackageBindings
{
    private static readonly Assembly Game = typeof(ThiefTown.Game.Foundation.GameModel).Assembly;

    /// <summary>Registers every package's classes, as the game does at start-up (each binder's BindAll).</summary>
    public static void BindAll()
    {
        foreach (var binder in Game.GetTypes().Where(t => t.IsAbstract && t.IsSealed && t.Name.EndsWith("Binder", StringComparison.Ordinal)))
            binder.GetMethod("BindAll", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)?.Invoke(null, null);
    }

    /// <summary>What a built object's binding did not find: a member whose child, transition or controller is missing or of another kind.</summary>
    public static IEnumerable<string> Problems(PackageItem item, GObject built)
    {
        var type = built.GetType();
        if (type.Assembly != Game) yield break;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            bool bound = typeof(GObject).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(Transition) || field.FieldType == typeof(Controller);
            if (bound && field.GetValue(built) == null)
                yield return $"item {item.name}: {type.Name}.{field.Name} finds no {field.FieldType.Name} named \"{field.Name}\"";
        }
    }

    /// <summary>Binding classes whose address names an item this package does not have.</summary>
    public static IEnumerable<string> StaleAddresses(UIPackage package)
    {
        string prefix = UIPackage.URL_PREFIX + package.id;
        foreach (var type in Game.GetTypes().Where(t => typeof(GObject).IsAssignableFrom(t)))
        {
            if (type.GetField("URL", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is not string url) continue;
            if (url.StartsWith(prefix, StringComparison.Ordinal) && package.GetItem(url[prefix.Length..]) == null)
                yield return $"{type.Name}.URL {url} names no item of {package.name}";
        }
    }
}
