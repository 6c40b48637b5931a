namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// A value a task field holds or shares: a named variable of its tree instance (every field that names it
/// sees the same object) or a local value of one node. Setting through <see cref="SetValue"/> accepts only
/// a value of the variable's kind and ignores anything else, null included.
/// </summary>
public abstract class SharedVariable
{
    /// <summary>The variable's name in its tree; empty for a node's own value.</summary>
    public string Name { get; internal set; } = "";

    public bool IsShared => Name.Length > 0;

    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    /// <summary>Sets the value when it is of this variable's kind; answers whether it was taken.</summary>
    public abstract bool SetValue(object? value);

    public override string ToString() => IsShared ? $"{Name} = {GetValue()}" : $"{GetValue()}";
}

/// <summary>A shared variable of one kind.</summary>
public abstract class SharedVariable<T> : SharedVariable
{
    protected SharedVariable() { }

    protected SharedVariable(T value) => Value = value;

    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;

    public override bool SetValue(object? value)
    {
        if (value is not T typed) return false;
        Value = typed;
        return true;
    }
}
