using System.Numerics;
using System.Reflection;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Content;

/// <summary>
/// A scene or template file read and checked whole: every type found, every value converted and
/// every reference resolved, before anything is built.
/// </summary>
internal sealed class SceneDocument(string file, List<ObjectNode> roots)
{
    public string file { get; } = file;

    public List<ObjectNode> roots { get; } = roots;
}

/// <summary>One object of a file: its own values, components and children.</summary>
internal sealed class ObjectNode
{
    public string name = "GameObject";
    public string tag = GameObject.UNTAGGED;
    public int layer;
    public bool active = true;
    public Vector3 position;
    public Vector3 eulerAngles;
    public Vector3 scale = Vector3.One;
    public readonly List<ObjectNode> children = new();
    public readonly List<ComponentNode> components = new();

    /// <summary>"Root/Child" for messages.</summary>
    public string path = "";

    /// <summary>Set when the object is a placed copy of a template ("template": "Town/Room").</summary>
    public TemplateInstance? instance;
}

/// <summary>A template placed in a scene, with field overrides for its components by path.</summary>
internal sealed class TemplateInstance(string path, GameObject template)
{
    public string path { get; } = path;

    public GameObject template { get; } = template;

    public readonly List<FieldOverride> overrides = new();
}

/// <summary>New values for the fields of one component inside a template copy.</summary>
internal sealed record FieldOverride(InnerPath inner, Type type, List<FieldAssignment> fields);

/// <summary>A path below a template copy's root, by child names (with the n-th of siblings sharing a name).</summary>
internal sealed record InnerPath(IReadOnlyList<(string name, int nth)> segments)
{
    public static readonly InnerPath Root = new(Array.Empty<(string, int)>());

    public Transform? Walk(Transform root)
    {
        var t = root;
        foreach (var (name, nth) in segments)
        {
            Transform? found = null;
            int seen = 0;
            for (int i = 0; i < t.childCount && found == null; i++)
            {
                var child = t.GetChild(i);
                if (child.gameObject.name == name && seen++ == nth) found = child;
            }
            if (found == null) return null;
            t = found;
        }
        return t;
    }

    /// <summary>The <paramref name="index"/>-th component of <paramref name="type"/> on the object at this path.</summary>
    public Component? Find(Transform root, Type type, int index)
    {
        var t = Walk(root);
        if (t == null) return null;
        int seen = 0;
        foreach (var c in t.gameObject.Components)
            if (type.IsInstanceOfType(c) && seen++ == index) return c;
        return null;
    }
}

internal sealed class ComponentNode(Type type, ObjectNode owner)
{
    public Type type { get; } = type;

    public ObjectNode owner { get; } = owner;

    /// <summary>Behaviours only; null keeps the default (enabled).</summary>
    public bool? enabled;

    public readonly List<FieldAssignment> fields = new();
}

internal sealed record FieldAssignment(FieldInfo field, ValuePlan plan, ContentPlace place);

/// <summary>Makes a field's value while building; references look up what was built.</summary>
internal delegate object? ValuePlan(BuildContext context);

/// <summary>The objects and components built so far for one document.</summary>
internal sealed class BuildContext
{
    public readonly Dictionary<ObjectNode, GameObject> objects = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<ComponentNode, Component> components = new(ReferenceEqualityComparer.Instance);
}
