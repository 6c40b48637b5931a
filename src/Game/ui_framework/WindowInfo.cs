namespace ThiefTown.Game.UiFramework;

/// <summary>The registration record of one window id; owned by the window manager and never removed.</summary>
public sealed class WindowInfo
{
    public WindowInfo(Enum windowId, string packageName, Type? binderType, Type? skinType, Type windowType, bool multiOpen)
    {
        this.windowId = windowId;
        this.packageName = packageName;
        this.binderType = binderType;
        this.skinType = skinType;
        this.windowType = windowType;
        this.multiOpen = multiOpen;
    }

    public readonly Enum windowId;

    /// <summary>The UI package holding the window's skin; the window's UI source.</summary>
    public readonly string packageName;

    /// <summary>The package's binder class; kept for callers, the manager does not use it.</summary>
    public readonly Type? binderType;

    /// <summary>The content class; its static CreateInstance builds the content from the package.</summary>
    public readonly Type? skinType;

    public readonly Type windowType;

    /// <summary>Any number of instances may live at once; such windows are kept out of the state lists.</summary>
    public readonly bool multiOpen;
}
