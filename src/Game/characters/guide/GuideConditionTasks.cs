using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>Succeeds while a window's open state is <see cref="_open"/>.</summary>
public class CheckWindowState : Conditional
{
    public WindowId _id;
    public bool _open;
    public bool _until;

    public override TreeStatus OnUpdate() =>
        WindowManager.IsOpened(_id) == _open ? TreeStatus.Success : _until ? TreeStatus.Running : TreeStatus.Failure;
}

/// <summary>Compares the value a component of <see cref="_object"/> offers with <see cref="_compare"/>.</summary>
public class CompareGetValue<T> : Conditional where T : IComparable<T>
{
    public SharedGameObject? _object;
    public T _compare = default!;
    public ComparisonType _type;
    private IGetValue<T>? _component;
    private T _value = default!;

    public override void OnStart()
    {
        var target = _object?.Value;
        _component = target != null ? target.GetComponent<IGetValue<T>>() : null;
    }

    public override TreeStatus OnUpdate() =>
        _component is not null && _component.TryGetValue(out _value) && ComparisonHelper.CompareValues(_value, _compare, _type)
            ? TreeStatus.Success : TreeStatus.Failure;
}

public class CompareGetBool : CompareGetValue<bool> { }

public class CompareGetInt : CompareGetValue<int> { }

/// <summary>Compares a value of the saved game (a data path) with <see cref="_compare"/>.</summary>
public class CompareQuery<T> : Conditional where T : IComparable<T>
{
    public string _path = "";
    public T _compare = default!;
    public ComparisonType _type;
    public bool _until;
    public bool _default;
    protected T _value = default!;

    public override TreeStatus OnUpdate()
    {
        bool found = DataQuery.TryGetValue(out _value, _path);
        return Answer(found);
    }

    /// <summary>Whether the value read compares as asked (a method, not a closure: queries run every frame).</summary>
    protected virtual bool Holds() => ComparisonHelper.CompareValues(_value, _compare, _type);

    /// <summary>Found: the comparison, else running or failure. Missing: running, else the default's comparison or failure.</summary>
    protected TreeStatus Answer(bool found)
    {
        if (found) return Holds() ? TreeStatus.Success : _until ? TreeStatus.Running : TreeStatus.Failure;
        if (_until) return TreeStatus.Running;
        return _default && Holds() ? TreeStatus.Success : TreeStatus.Failure;
    }
}

public class CompareQueryBool : CompareQuery<bool> { }

public class CompareQueryInt : CompareQuery<int> { }

/// <summary>
/// Whether the player's money compares with the part of <c>_compare</c> that the progress at the path has
/// not covered yet: (1 - progress) × compare, to the nearest integer (halves to even).
/// </summary>
public class CompareProgress : CompareQuery<float>
{
    private int _target;

    public override TreeStatus OnUpdate()
    {
        bool found = DataQuery.TryGetValue(out _value, _path);
        _target = (int)MathF.Round((1f - _value) * _compare, MidpointRounding.ToEven);
        return Answer(found);
    }

    protected override bool Holds() => ComparisonHelper.CompareValues(GameModel.usd, _target, _type);
}

/// <summary>Counts or searches a list of the saved game; a missing list fails.</summary>
public class CompareQueryList<T> : Conditional
{
    public string _path = "";
    public int _count;
    public bool _inclued;
    public T _contain = default!;
    public ComparisonType _type;
    public bool _until;
    private List<T>? _value;

    public override TreeStatus OnUpdate()
    {
        if (!DataQuery.TryGetValue(out _value, _path) || _value is null) return TreeStatus.Failure;
        bool holds = _inclued
            ? ComparisonHelper.CompareValues(_value.Contains(_contain), true, _type)
            : ComparisonHelper.CompareValues(_value.Count, _count, _type);
        return holds ? TreeStatus.Success : _until ? TreeStatus.Running : TreeStatus.Failure;
    }
}

public class CompareQueryListInt : CompareQueryList<int> { }

/// <summary>Counts or searches a list of names (the carried stack, an area's pieces).</summary>
public class CompareQueryListString : CompareQueryList<string> { }

/// <summary>Succeeds once <see cref="_point"/> comes closer than <see cref="_min"/> to the goal (a target or a guide point).</summary>
public class RemainDistance : Conditional
{
    public SharedTransform? _point;
    public SharedTransform? _target;
    public int _index = -1;
    public float _min;
    public bool _until;
    private float _remain;
    private TreeStatus _result;
    private Transform? _cache;

    public float remain => _remain;

    public override void OnStart()
    {
        if (_target is not null && _target.Value != null) _cache = _target.Value;
        else if (_index != -1 && GuideCenter.TryGetGuidePoint(_index, out var point) && point != null) _cache = point;
        _result = _until ? TreeStatus.Running : TreeStatus.Failure;
    }

    public override TreeStatus OnUpdate()
    {
        // Without a point to measure from there is nothing new to say: the current result stands.
        var from = _point?.Value;
        if (_cache == null || from == null) return _result;
        _remain = Vector3.Distance(_cache.position, from.position);
        if (_min > _remain) _result = TreeStatus.Success;
        return _result;
    }
}

/// <summary>A condition that only carries an id, a value and a comparison type; it answers success.</summary>
public class CheckValueCompare<T> : Conditional
{
    public T _id = default!;
    public int _value;
    public ComparisonType _type;

    public T id => _id;
}
