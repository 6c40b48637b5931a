using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests;

/// <summary>The windows on the UI root, found by the kind of their content.</summary>
public static class OpenWindows
{
    /// <summary>The content of the first window on the root whose content is a <typeparamref name="T"/>; throws when none is.</summary>
    public static T Frame<T>() where T : GComponent
    {
        var root = GRoot.inst;
        for (int i = 0; i < root.numChildren; i++)
            if (root.GetChildAt(i) is Window { contentPane: T frame }) return frame;
        throw new InvalidOperationException($"no open window shows a {typeof(T).Name}");
    }
}
