using System.Numerics;
using System.Runtime.InteropServices;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// What the instanced shape shader reads per shape: the model matrix in Raylib's space, stored so its
/// rows are the shader's columns, then the colour (0 to 1).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ShapeInstance
{
    public const int STRIDE = 80;
    public const int COLOR_OFFSET = 64;

    public Matrix4x4 model;
    public Vector4 color;
}

/// <summary>A growable run of instances with the mesh each one is drawn with; cleared, never shrunk.</summary>
public sealed class InstanceList
{
    private ShapeInstance[] _items = new ShapeInstance[64];
    private byte[] _meshes = new byte[64];
    private OrderKey[] _keys = new OrderKey[64];

    public int Count { get; private set; }

    public ReadOnlySpan<ShapeInstance> Items => _items.AsSpan(0, Count);

    public ReadOnlySpan<byte> Meshes => _meshes.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Adds an instance; <paramref name="key"/> orders it for <see cref="SortByKey"/>.</summary>
    public void Add(in ShapeInstance instance, int mesh, float key = 0f)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _meshes, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        _items[Count] = instance;
        _meshes[Count] = (byte)mesh;
        _keys[Count] = new OrderKey(key, Count, (byte)mesh);
        Count++;
    }

    /// <summary>Larger keys first; instances with the same key keep the order they were added in.</summary>
    public void SortByKey()
    {
        Array.Sort(_keys, _items, 0, Count);
        for (int i = 0; i < Count; i++) _meshes[i] = _keys[i].mesh;
    }

    private readonly struct OrderKey(float key, int sequence, byte mesh) : IComparable<OrderKey>
    {
        private readonly float _key = key;
        private readonly int _sequence = sequence;
        public readonly byte mesh = mesh;

        public int CompareTo(OrderKey other)
        {
            int byKey = other._key.CompareTo(_key);
            return byKey != 0 ? byKey : _sequence.CompareTo(other._sequence);
        }
    }
}
