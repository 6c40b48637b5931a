using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using Color = ThiefTown.Platform.Maths.Color;

namespace ThiefTown.Game.Foundation.Tools;

/// <summary>
/// The size of a model, measured from its shape or entered by hand, and the centre of its outline
/// box for scene builders.
/// </summary>
public sealed class ModelSize : Behaviour
{
    public enum PivotType
    {
        TOP = 0,
        CENTER = 1,
        BOTTOM = 2,
        LEFT = 3,
        RIGHT = 4,
    }

    /// <summary>The model measured; the first one on the object or its children when left empty.</summary>
    [SerializeField] private ShapeRenderer? _filter;

    /// <summary>A size entered by hand; zero means the model is measured.</summary>
    [SerializeField] private Vector3 _customize = Vector3.Zero;

    /// <summary>The outline box's colour in the editor.</summary>
    [SerializeField] private Color _color = new(0f, 1f, 1f, 1f);

    /// <summary>On which side of the box the object's origin lies.</summary>
    [SerializeField] private PivotType _pivot = PivotType.CENTER;

    [SerializeField] private Vector3 _itemSize;

    public void SetSize()
    {
        if (_filter == null) _filter = GetComponentInChildren<ShapeRenderer>(includeInactive: true);
        if (_customize.LengthSquared() >= 1e-10f)
        {
            _itemSize = _customize;
            return;
        }
        if (_filter == null)
        {
            Log.Warning($"@ModelSize {name} has no model to measure and no size entered; its size stays {_itemSize}");
            return;
        }
        _itemSize = _filter!.LocalExtents * 2f * _filter.transform.lossyScale;
    }

    public Vector3 GetSize() => _itemSize;

    /// <summary>The box centre: the object's position moved along the world axes by the pivot side.</summary>
    public Vector3 GetGizomsCenter()
    {
        Vector3 position = transform.position;
        return _pivot switch
        {
            PivotType.TOP => position - Vector3.UnitY * (0.5f * _itemSize.Y),
            PivotType.BOTTOM => position + Vector3.UnitY * (0.5f * _itemSize.Y),
            PivotType.LEFT => position + Vector3.UnitX * (0.5f * _itemSize.X),
            PivotType.RIGHT => position - Vector3.UnitX * (0.5f * _itemSize.X),
            _ => position,
        };
    }
}
