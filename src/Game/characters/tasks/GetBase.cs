using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A conditional that copies a value of its owner's component into a shared variable: it fails (or runs, with
/// <see cref="_until"/>) until the first successful read and succeeds from then on for the rest of its run.
/// </summary>
public abstract class GetBase<TShared, TValue> : Conditional where TShared : SharedVariable<TValue>
{
    /// <summary>Receives the value read; may be unset.</summary>
    [SerializeField] protected TShared? _value;

    [SerializeField] protected bool _until;

    protected TValue _cache = default!;
    protected TreeStatus _result;

    /// <summary>The first component of the owner's object implementing <typeparamref name="TComponent"/>; warns when there is none.</summary>
    protected bool TryGetTComponent<TComponent>(out TComponent? component) where TComponent : class
    {
        // the warning's text is made only when it is needed: tasks start many times a second
        component = gameObject.GetComponent<TComponent>();
        if (component is not null) return true;
        Log.Warning(string.Format("{0}潩???", typeof(TComponent).Name));
        return false;
    }

    protected void UpdateValue(TValue value)
    {
        _result = TreeStatus.Success;
        if (_value is not null) _value.Value = value;
    }

    public override void OnStart() => _result = _until ? TreeStatus.Running : TreeStatus.Failure;

    public override TreeStatus OnUpdate()
    {
        if (TryRead(out var value))
        {
            _cache = value;
            UpdateValue(value);
        }
        return _result;
    }

    protected abstract bool TryRead(out TValue value);
}

/// <summary>Reads an <see cref="IGetValue{T}"/> of the owner.</summary>
public abstract class GetT<TShared, TValue> : GetBase<TShared, TValue> where TShared : SharedVariable<TValue>
{
    protected IGetValue<TValue>? _object;

    public override void OnStart()
    {
        base.OnStart();
        TryGetTComponent(out _object);
    }

    protected override bool TryRead(out TValue value)
    {
        value = default!;
        return TaskComponents.IsAlive(_object) && _object!.TryGetValue(out value);
    }
}

/// <summary>Reads an <see cref="IGetValue{T, K}"/> of the owner with the key <see cref="_sign"/>.</summary>
public abstract class GetTK<TShared, TValue, K> : GetBase<TShared, TValue> where TShared : SharedVariable<TValue>
{
    [SerializeField] protected K _sign = default!;

    protected IGetValue<TValue, K>? _object;

    public override void OnStart()
    {
        base.OnStart();
        TryGetTComponent(out _object);
    }

    protected override bool TryRead(out TValue value)
    {
        value = default!;
        return TaskComponents.IsAlive(_object) && _object!.TryGetValue(out value, _sign);
    }
}
