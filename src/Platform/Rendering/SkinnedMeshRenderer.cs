using System.Numerics;

namespace ThiefTown.Platform.Rendering;

/// <summary>
/// A model with blend shapes, drawn as its shape. Weights run 0 to 100; the weight of shape 0 is drawn
/// by scaling the shape toward <see cref="blendShapeScale"/> (its size at weight 100).
/// </summary>
public sealed class SkinnedMeshRenderer : ShapeRenderer
{
    public const int MAX_BLEND_SHAPES = 8;

    /// <summary>Size factor of the drawn shape at weight 100 of blend shape 0.</summary>
    public Vector3 blendShapeScale = Vector3.One;

    private readonly float[] _weights = new float[MAX_BLEND_SHAPES];
    private Vector3? _restSize;

    public int blendShapeCount => MAX_BLEND_SHAPES;

    public float GetBlendShapeWeight(int index) => index >= 0 && index < MAX_BLEND_SHAPES ? _weights[index] : 0f;

    /// <summary>Sets a weight (clamped to 0..100); an index out of range is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index < 0 || index >= MAX_BLEND_SHAPES || !float.IsFinite(weight)) return;
        _weights[index] = Math.Clamp(weight, 0f, 100f);
        if (index != 0) return;
        _restSize ??= size;
        size = _restSize.Value * Vector3.Lerp(Vector3.One, blendShapeScale, _weights[0] / 100f);
    }
}
