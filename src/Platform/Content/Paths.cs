namespace ThiefTown.Platform.Content;

/// <summary>
/// Where content ships and where user data lives. Content is the "content" folder beside the
/// program; data is $THIEFTOWN_DATA_DIR, else $XDG_DATA_HOME/ThiefTown, else ~/.local/share/ThiefTown
/// (beside the program, with a warning, when there is no home folder at all).
/// </summary>
public static class Paths
{
    public const string DATA_DIR_VARIABLE = "THIEFTOWN_DATA_DIR";

    private static string? _contentRoot;
    private static string? _dataRoot;

    /// <summary>The content folder (Scenes/, Resources/, StreamingAssets/).</summary>
    public static string ContentRoot
    {
        get => _contentRoot ??= FindContentRoot();
        set => _contentRoot = Path.GetFullPath(value);
    }

    public static string ScenesFolder => Path.Combine(ContentRoot, "Scenes");

    public static string ResourcesFolder => Path.Combine(ContentRoot, "Resources");

    public static string StreamingAssetsPath => Path.Combine(ContentRoot, "StreamingAssets");

    /// <summary>The user's data folder; created on first use.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_dataRoot is null)
            {
                _dataRoot = ResolveDataRoot();
                Directory.CreateDirectory(_dataRoot);
            }
            return _dataRoot;
        }
    }

    /// <summary>Forgets the cached data folder so the environment is read again (tests).</summary>
    public static void ResetDataRoot() => _dataRoot = null;

    private static string ResolveDataRoot()
    {
        string? overridden = Environment.GetEnvironmentVariable(DATA_DIR_VARIABLE);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        // A relative XDG_DATA_HOME is to be ignored; a relative data folder would follow the working directory.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ThiefTown");
        // DoNotVerify: a home folder that does not exist yet is still the place to create it.
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share", "ThiefTown");
        string beside = Path.Combine(AppContext.BaseDirectory, "userdata");
        Engine.Log.Warning($"@Paths no home folder is known; keeping user data in {beside}");
        return beside;
    }

    private static string FindContentRoot()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        // Running from a source tree: walk up to the folder that holds content/.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Scenes"))) return candidate;
        }
        return beside;
    }
}
