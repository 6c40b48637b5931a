using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Characters;

/// <summary>One vehicle entry: its model and where it sits under a rider.</summary>
[Serializable]
public sealed class VehiclesConfig
{
    /// <summary>The vehicle's object, kept inactive when not ridden; none for the on-foot entry.</summary>
    public GameObject? model;
    public Vector3 _localPos;
    public Vector3 _localRot;

    public void SetActive(bool active, Transform parent)
    {
        if (model == null) return;
        model.SetActive(active);
        model.transform.SetParent(parent, false);
        model.transform.localPosition = active ? _localPos : Vector3.Zero;
        model.transform.localRotation = active ? MathUtil.Euler(_localRot) : Quaternion.Identity;
    }
}
