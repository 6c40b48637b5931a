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
}

internal sealed class ComponentNode(Type type, ObjectNode owner)
{
    public Type type { get; } = type;

    public ObjectNode owner { get; } = owner;

    /// <summary>Behaviours only; null keeps the default (enabled).</summary>
    public bool? enabled;

    public readonly List<FieldAssignment> fields = new();
}

internal sealed record FieldAssignment(FieldInfo field, ValuePlan plan, string place);

/// <summary>Makes a field's value while building; references look up what was built.</summary>
internal delegate object? ValuePlan(BuildContext context);

/// <summary>The objects and components built so far for one document.</summary>
internal sealed class BuildContext
{
    public readonly Dictionary<ObjectNode, GameObject> objects = new(ReferenceEqualityComparer.Instance);
    public readonly Dictionary<ComponentNode, Component> components = new(ReferenceEqualityComparer.Instance);
}
