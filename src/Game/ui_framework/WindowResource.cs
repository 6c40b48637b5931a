using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>A window's UI source: the registered package, added through <see cref="UITool"/> before the window initialises.</summary>
public sealed class WindowResource : IUISource
{
    public string fileName { get; set; } = "";

    /// <summary>A free slot; the framework never sets or reads it.</summary>
    public Type? binderType { get; set; }

    public bool loaded { get; private set; }

    public void Load(UILoadCallback callback)
    {
        UITool.LoadUIPackage(fileName, () =>
        {
            loaded = true;
            callback();
        }, true, "");
    }

    public void Cancel() { }
}
