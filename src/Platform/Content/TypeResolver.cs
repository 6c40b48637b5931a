using System.Reflection;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Finds component types (and other content types: tree tasks, shared variables) by the name a content file gives: the full name first, then the simple
/// name. The engine's assembly and every assembly built on it are searched: those loaded, those
/// they reference, and our own ThiefTown.*.dll files beside the program (a scene can name a game
/// type before any code touched it). A simple name that several types share is an error.
/// </summary>
public static class TypeResolver
{
    private static readonly object _lock = new();
    private static readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> _indexed = new();

    /// <summary>The component type named <paramref name="name"/>; throws <see cref="ContentException"/> with the reason otherwise.</summary>
    public static Type ResolveComponent(string name) => Resolve(name, typeof(Component), "component type");

    /// <summary>
    /// The concrete type named <paramref name="name"/> that derives from <paramref name="baseType"/> (tree tasks,
    /// shared variables); <paramref name="kind"/> names what was looked for in the error.
    /// </summary>
    public static Type Resolve(string name, Type baseType, string kind)
    {
        lock (_lock)
        {
            // Names seen before skip the assembly scan; a miss looks again (new assemblies may have loaded).
            if (TryFind(name, baseType, out var known, out _)) return known;
            IndexAssemblies();
            if (TryFind(name, baseType, out var found, out var ambiguous)) return found;
            if (ambiguous is not null)
                throw new ContentException(
                    $"the type name \"{name}\" is ambiguous ({string.Join(", ", ambiguous.Select(c => c.FullName))}); use the full name");
            throw new ContentException($"unknown {kind} \"{name}\"");
        }
    }

    private static bool TryFind(string name, Type baseType, out Type found, out List<Type>? ambiguous)
    {
        ambiguous = null;
        if (_byFullName.TryGetValue(name, out var exact) && baseType.IsAssignableFrom(exact)) { found = exact; return true; }
        found = null!;
        if (!_bySimpleName.TryGetValue(name, out var candidates)) return false;
        Type? single = null;
        int count = 0;
        foreach (var c in candidates)
        {
            if (!baseType.IsAssignableFrom(c)) continue;
            single = c;
            count++;
        }
        if (count == 1) { found = single!; return true; }
        if (count > 1) ambiguous = candidates.Where(baseType.IsAssignableFrom).ToList();
        return false;
    }

    private static int _seenAssemblyCount;
    private static bool _probedProgramFolder;

    private static void IndexAssemblies()
    {
        if (!_probedProgramFolder)
        {
            _probedProgramFolder = true;
            LoadOwnAssembliesBesideTheProgram();
        }
        var loadedNow = AppDomain.CurrentDomain.GetAssemblies();
        if (loadedNow.Length == _seenAssemblyCount) return;
        _seenAssemblyCount = loadedNow.Length;
        var pending = new Queue<Assembly>(loadedNow.Where(BuildsOnEngine));
        while (pending.Count > 0)
        {
            var asm = pending.Dequeue();
            if (!_indexed.Add(asm)) continue;
            Index(asm);
            foreach (var reference in asm.GetReferencedAssemblies())
            {
                if (IsFramework(reference.Name)) continue;
                try
                {
                    var loaded = Assembly.Load(reference);
                    if (BuildsOnEngine(loaded) && !_indexed.Contains(loaded)) pending.Enqueue(loaded);
                }
                catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException) { }
            }
        }
    }

    private static void LoadOwnAssembliesBesideTheProgram()
    {
        string[] files;
        try { files = Directory.GetFiles(AppContext.BaseDirectory, "ThiefTown.*.dll"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return; }
        foreach (var file in files)
        {
            try { Assembly.Load(AssemblyName.GetAssemblyName(file)); }
            catch (Exception ex) when (ex is FileNotFoundException or FileLoadException or BadImageFormatException) { }
        }
    }

    private static readonly string _engineAssembly = typeof(Component).Assembly.GetName().Name!;

    private static bool BuildsOnEngine(Assembly a)
    {
        if (a.IsDynamic) return false;
        if (a == typeof(Component).Assembly) return true;
        foreach (var r in a.GetReferencedAssemblies())
            if (r.Name == _engineAssembly) return true;
        return false;
    }

    private static bool IsFramework(string? name) =>
        name is null or "netstandard" or "mscorlib" ||
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal);

    private static void Index(Assembly asm)
    {
        Type[] types;
        try { types = asm.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t is not null).ToArray()!; }
        foreach (var t in types)
        {
            // Every concrete type: components, tree tasks and shared variables are looked up by kind.
            if (t.IsAbstract || t.IsInterface || t.IsGenericTypeDefinition || t.FullName is null || t.Name.Contains('<')) continue;
            _byFullName.TryAdd(t.FullName.Replace('+', '.'), t);
            if (!_bySimpleName.TryGetValue(t.Name, out var list)) _bySimpleName[t.Name] = list = new List<Type>();
            list.Add(t);
        }
    }
}
