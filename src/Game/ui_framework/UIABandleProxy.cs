using ThiefTown.Game.Core;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The asset-bundle side of UI package loading: the predicate and the loader that <see cref="UITool"/>
/// can be given for bundle builds. A bundle is named after its package in lower case; packages whose
/// name is not that with a capital first letter are registered with <see cref="AppendSpecialKey"/>.
/// </summary>
public sealed class UIABandleProxy : SingletonBase<UIABandleProxy>
{
    private readonly Dictionary<string, string> _dictAbName2PackName = new();
    private readonly List<string> _lstFoceSyncPack = new();

    private UIABandleProxy() { }

    public void Init() { }

    private void InitSpecialKey() { }

    public void AppendSpecialKey(string pkName) => _dictAbName2PackName.TryAdd(pkName.ToLowerInvariant(), pkName);

    public void AddFoceSyncPack(string packName)
    {
        if (!_lstFoceSyncPack.Contains(packName)) _lstFoceSyncPack.Add(packName);
    }

    /// <summary>The predicate hook: this build reads every package from the built-in resources.</summary>
    internal bool UseBandleMode(string packageName) => false;

    /// <summary>The loader hook: loads "UI/" + the lower-case name and reports only a loaded bundle.</summary>
    internal void LoadBandle(string packageName, OnBandleLoaded onBandleLoaded)
    {
        string path = UITool.UI_DIR + packageName.ToLowerInvariant();
        AsyncABLoader.Load(path, (loadedPath, ab) =>
        {
            if (ab == null) return;
            // bundles made from bytes carry no name of their own: their file name is it
            string abName = string.IsNullOrEmpty(ab.name) ? Path.GetFileName(loadedPath) : ab.name;
            onBandleLoaded(ab, AbName2PackName(abName));
        }, _lstFoceSyncPack.Contains(packageName));
    }

    internal string AbName2PackName(string abName) =>
        _dictAbName2PackName.TryGetValue(abName, out var packName) ? packName : abName.ToUpper1st();

    internal bool IsFoceSync(string packName) => _lstFoceSyncPack.Contains(packName);

    internal int foceSyncCount => _lstFoceSyncPack.Count;
}
