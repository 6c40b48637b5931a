using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>A reference to an object or component in the same file, by object path ("Root/Child", "Root/Coin[2]").</summary>
internal sealed class ObjectReference(string path, Type wanted, int index, ContentPlace place)
{
    public string path { get; } = path;

    public Type wanted { get; } = wanted;

    public int index { get; } = index;

    public ContentPlace place { get; } = place;

    /// <summary>The object referred to, set when the file is resolved.</summary>
    public ObjectNode? target;

    /// <summary>The component referred to, or null for GameObject and Transform fields.</summary>
    public ComponentNode? component;

    /// <summary>Set when the path leads into a template copy: the rest of the path below its root.</summary>
    public InnerPath? inner;

    public object? Get(BuildContext ctx)
    {
        var go = ctx.objects[target!];
        if (inner is not null)
        {
            var t = inner.Walk(go.transform)!;
            if (wanted == typeof(GameObject)) return t.gameObject;
            if (wanted == typeof(Transform)) return t;
            return inner.Find(go.transform, wanted, index);
        }
        if (wanted == typeof(GameObject)) return go;
        if (component is null) return go.transform;
        return ctx.components[component];
    }
}
