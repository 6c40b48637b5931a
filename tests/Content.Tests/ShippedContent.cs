namespace ThiefTown.Content.Tests;

/// <summary>The kinds of shipped content file, told by folder and name, so a new file of a known kind is checked without new test code.</summary>
public enum ContentKind { Scene, Template, Animator, MixerGroup, Material, Package, PackageImage, Tree, Table, Language, Sound, Image, Text }

/// <summary>The content files shipped with the program (the copy beside the tests), as paths relative to the content folder.</summary>
public static class ShippedContent
{
    private static readonly string[] SOUNDS = [".wav", ".ogg"];
    private static readonly string[] IMAGES = [".png", ".jpg", ".jpeg", ".tga", ".bmp"];

    /// <summary>The content folder the engine reads (the copy beside the tests).</summary>
    public static string Root => ThiefTown.Platform.Content.Paths.ContentRoot;

    /// <summary>Every scene and resource file, one row each.</summary>
    public static TheoryData<string> Files
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (string file in Relative("Scenes").Concat(Relative("Resources"))) data.Add(file);
            return data;
        }
    }

    /// <summary>The component items of shipped packages use each other's items, so a package's check adds them all.</summary>
    public static IEnumerable<string> Packages => Relative("Resources").Where(f => KindOf(f) == ContentKind.Package);

    public static ContentKind KindOf(string file)
    {
        string name = Path.GetFileName(file);
        string extension = Path.GetExtension(file).ToLowerInvariant();
        if (file.StartsWith("Scenes/", StringComparison.Ordinal)) return ContentKind.Scene;
        if (name.EndsWith(".animator.json", StringComparison.Ordinal)) return ContentKind.Animator;
        if (name.EndsWith(".mixergroup.json", StringComparison.Ordinal)) return ContentKind.MixerGroup;
        if (name.EndsWith(".mat.json", StringComparison.Ordinal)) return ContentKind.Material;
        if (name == "package.json") return ContentKind.Package;
        if (file.StartsWith("Resources/BehaviourTrees/", StringComparison.Ordinal)) return ContentKind.Tree;
        if (file.StartsWith("Resources/bundle/", StringComparison.Ordinal)) return ContentKind.Table;
        if (file.StartsWith("Resources/Langue/", StringComparison.Ordinal) && extension == ".xml") return ContentKind.Language;
        if (SOUNDS.Contains(extension)) return ContentKind.Sound;
        if (IMAGES.Contains(extension))
            return File.Exists(Path.Combine(Path.GetDirectoryName(FullPath(file))!, "package.json")) ? ContentKind.PackageImage : ContentKind.Image;
        if (extension == ".json") return ContentKind.Template;
        return ContentKind.Text;
    }

    /// <summary>The resource path of a file: below Resources/, without its extension ("Town/Room1", "Animators/Door").</summary>
    public static string ResourcePath(string file)
    {
        const string PREFIX = "Resources/";
        string below = file.StartsWith(PREFIX, StringComparison.Ordinal) ? file[PREFIX.Length..] : file;
        foreach (string compound in new[] { ".animator.json", ".mixergroup.json", ".mat.json", "/package.json" })
            if (below.EndsWith(compound, StringComparison.Ordinal)) return below[..^compound.Length];
        return below[..^Path.GetExtension(below).Length];
    }

    public static string FullPath(string file) => Path.Combine(Root, file);

    private static IEnumerable<string> Relative(string folder)
    {
        string full = Path.Combine(Root, folder);
        return !Directory.Exists(full)
            ? []
            : Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);
    }
}
