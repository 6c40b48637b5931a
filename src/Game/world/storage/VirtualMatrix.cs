using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// A block of slots in the object's local space: columns along x, rows along z, layers up y.
/// Slot numbers fill a row's columns first, then the rows, then the next layer; each layer is
/// centred on the local origin and the bottom layer lies at height 0.
/// </summary>
public class VirtualMatrix : Behaviour
{
    [SerializeField] protected Vector3Int _matirxSize = new(1, 1, 1);
    [SerializeField] protected Vector3 _itemSize = Vector3.One;

    protected int _flatSize = 1;
    protected int _maxCount = 1;
    private bool _sized;

    /// <summary>Slots in the whole block.</summary>
    public int maxCount { get { EnsureSized(); return _maxCount; } }

    // The sizes are also taken on wake: holders are filled from other objects' start steps.
    protected override void Awake() => Initialize();

    protected override void Start() => OnStart();

    /// <summary>The start step: computes the slot counts.</summary>
    protected virtual void OnStart() => Initialize();

    private void Initialize()
    {
        _flatSize = Math.Max(1, _matirxSize.x) * Math.Max(1, _matirxSize.z);
        _maxCount = _flatSize * Math.Max(1, _matirxSize.y);
        _sized = true;
    }

    protected void EnsureSized()
    {
        if (!_sized) Initialize();
    }

    /// <summary>
    /// The local position of slot <paramref name="index"/>. An index past the block lands on a random
    /// slot of the top layer (or slot 0 of the layer above it), drawn anew at every call.
    /// </summary>
    protected virtual Vector3 GetPosition(int index)
    {
        EnsureSized();
        if (index >= _maxCount) index = _maxCount - Rand.Range(0, _flatSize);
        if (index < 0) index = 0;
        int columns = Math.Max(1, _matirxSize.x);
        int rows = Math.Max(1, _matirxSize.z);
        int layer = index / _flatSize;
        int s = index % _flatSize;
        int row = s / columns;
        int column = s % columns;
        return new Vector3(
            _itemSize.X * column - _itemSize.X * 0.5f * (columns - 1),
            _itemSize.Y * layer,
            _itemSize.Z * row - _itemSize.Z * 0.5f * (rows - 1));
    }

    /// <summary>Slot position for holders and tests outside the family.</summary>
    public Vector3 SlotPosition(int index) => GetPosition(index);
}
