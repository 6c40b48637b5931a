namespace ThiefTown.Platform.UI;

public delegate void UILoadCallback();

/// <summary>Something a window needs loaded before its first init (a UI package).</summary>
public interface IUISource
{
    string fileName { get; set; }

    bool loaded { get; }

    /// <summary>Loads and then calls <paramref name="callback"/> (within the call when it can).</summary>
    void Load(UILoadCallback callback);

    void Cancel();
}
