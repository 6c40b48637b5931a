using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// Keeps which UI packages are added to the toolkit: adds a package once, lets any number of callers
/// wait for it, keeps persistent packages through <see cref="RemoveAllPackage"/>, and can hand loading
/// to an asset-bundle loader. Main thread only.
/// </summary>
public static partial class UITool
{
    public const string DESCRIPTION_SUFFIX = "_fui";

    /// <summary>Folder of the built-in resources that holds the packages.</summary>
    public static string UI_DIR = "UI/";

    private static readonly List<string> _lstPackAdded = new();
    private static readonly List<string> _lstPackPersistence = new();
    private static readonly Dictionary<string, List<Action?>> _dicLoadingCallBack = new();
    private static Func<string, bool>? _calleeUseBandleMode;
    private static Action<string, OnBandleLoaded>? _calleeLoadBandle;

    static UITool() => EngineRuntime.AddResetHook(ResetForTests);

    public static void Init4ABMode(Func<string, bool> calleeUseBandle, Action<string, OnBandleLoaded> calleeLoadBandle)
    {
        _calleeUseBandleMode = calleeUseBandle;
        _calleeLoadBandle = calleeLoadBandle;
    }

    public static void LoadUIPackage(string packageName, bool needDisposeWhenRestart = true) =>
        LoadUIPackage(packageName, null, needDisposeWhenRestart, "");

    /// <summary>Makes sure the package is added, then calls <paramref name="onComplete"/> (at once when it is).</summary>
    public static void LoadUIPackage(string packageName, Action? onComplete, bool needDisposeWhenRestart = true, string dirOffset = "")
    {
        if (!needDisposeWhenRestart && !_lstPackPersistence.Contains(packageName)) _lstPackPersistence.Add(packageName);
        if (_lstPackAdded.Contains(packageName))
        {
            onComplete?.Invoke();
            return;
        }
        if (_dicLoadingCallBack.TryGetValue(packageName, out var waiting))
        {
            if (!waiting.Contains(onComplete)) waiting.Add(onComplete);
            return;
        }
        _dicLoadingCallBack[packageName] = new List<Action?> { onComplete };
        if (_calleeUseBandleMode != null && _calleeUseBandleMode(packageName))
        {
            _calleeLoadBandle?.Invoke(packageName, OnPackBandleLoaded);
            return;
        }
        UIPackage.AddPackage(UI_DIR + dirOffset + packageName);
        OnPackAdded(packageName);
    }

    /// <summary>True when the package was asked for as persistent, loaded or not.</summary>
    public static bool HasLoaded(string packageName) => _lstPackPersistence.Contains(packageName);

    /// <summary>Adds a package from its bundle: the description asset is the package name plus "_fui", the pictures are the bundle's too.</summary>
    public static void OnPackBandleLoaded(AssetBundle ab, string packName = "")
    {
        if (string.IsNullOrEmpty(packName)) packName = ab.name;
        string? description = ab.LoadText(packName + DESCRIPTION_SUFFIX);
        if (description == null) Log.Error($"@UITool bundle {ab.name} has no {packName}{DESCRIPTION_SUFFIX}");
        else UIPackage.AddPackageFromJson(description, UnpackBundleResources(ab, packName), ab.name);
        OnPackAdded(packName);
    }

    private static void OnPackAdded(string name)
    {
        if (!_lstPackAdded.Contains(name)) _lstPackAdded.Add(name);
        if (!_dicLoadingCallBack.Remove(name, out var waiting)) return;
        foreach (var action in waiting)
        {
            if (action == null) continue;
            try { action(); }
            catch (Exception ex) { Log.Exception(ex, "@UITool package " + name); }
        }
    }

    /// <summary>Removes every added package that is not persistent.</summary>
    public static void RemoveAllPackage()
    {
        foreach (var name in _lstPackAdded.Where(p => !_lstPackPersistence.Contains(p)).ToList()) RemovePackage(name);
    }

    public static void RemovePackage(string packageName)
    {
        if (!_lstPackAdded.Remove(packageName)) return;
        if (UIPackage.GetByName(packageName) != null) UIPackage.RemovePackage(packageName);
    }

    internal static void ResetForTests()
    {
        UI_DIR = "UI/";
        _lstPackAdded.Clear();
        _lstPackPersistence.Clear();
        _dicLoadingCallBack.Clear();
        _calleeUseBandleMode = null;
        _calleeLoadBandle = null;
    }
}
