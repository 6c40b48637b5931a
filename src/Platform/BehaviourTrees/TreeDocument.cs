using System.Reflection;
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>A tree file read and checked whole: the plan from which each owner builds its own instance.</summary>
internal sealed class TreeDocument(string file, NodePlan root, List<VariablePlan> variables)
{
    public string file { get; } = file;

    public NodePlan root { get; } = root;

    public List<VariablePlan> variables { get; } = variables;
}

internal sealed class NodePlan(Type type, string name, string path)
{
    public Type type { get; } = type;

    public string name { get; } = name;

    public string path { get; } = path;

    public readonly List<FieldPlan> fields = new();

    public readonly List<NodePlan> children = new();
}

internal enum FieldSource
{
    /// <summary>The field takes its value as written.</summary>
    Plain,

    /// <summary>A shared-variable field holding a value of its own.</summary>
    SharedValue,

    /// <summary>A shared-variable field naming a variable of the tree.</summary>
    Variable,
}

internal sealed record FieldPlan(FieldInfo field, FieldSource source, ValuePlan? value, string variable);

internal sealed record VariablePlan(string name, Type type, ValuePlan? value);
