using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// The game's stateless toolbox: coordinate setters for transforms, quarter turns of grid shapes,
/// random offsets, screen helpers, name and number texts and null-safe list operations. The partial
/// files group them by concern.
/// </summary>
public static partial class ExtendFunction
{
    // ---- transform coordinate setters ----

    public static void SetPositionX(this Transform transf, float value) { var v = transf.position; v.X = value; transf.position = v; }
    public static void SetPositionY(this Transform transf, float value) { var v = transf.position; v.Y = value; transf.position = v; }
    public static void SetPositionZ(this Transform transf, float value) { var v = transf.position; v.Z = value; transf.position = v; }

    public static void SetLocalPositionX(this Transform transf, float value) { var v = transf.localPosition; v.X = value; transf.localPosition = v; }
    public static void SetLocalPositionY(this Transform transf, float value) { var v = transf.localPosition; v.Y = value; transf.localPosition = v; }
    public static void SetLocalPositionZ(this Transform transf, float value) { var v = transf.localPosition; v.Z = value; transf.localPosition = v; }

    public static void SetEulerAnglesX(this Transform transf, float value) { var v = transf.eulerAngles; v.X = value; transf.eulerAngles = v; }
    public static void SetEulerAnglesY(this Transform transf, float value) { var v = transf.eulerAngles; v.Y = value; transf.eulerAngles = v; }
    public static void SetEulerAnglesZ(this Transform transf, float value) { var v = transf.eulerAngles; v.Z = value; transf.eulerAngles = v; }

    public static void SetLocalEulerAnglesX(this Transform transf, float value) { var v = transf.localEulerAngles; v.X = value; transf.localEulerAngles = v; }
    public static void SetLocalEulerAnglesY(this Transform transf, float value) { var v = transf.localEulerAngles; v.Y = value; transf.localEulerAngles = v; }
    public static void SetLocalEulerAnglesZ(this Transform transf, float value) { var v = transf.localEulerAngles; v.Z = value; transf.localEulerAngles = v; }

    /// <summary>World position and Euler angles to zero and local scale to one, in that order.</summary>
    public static void Reset(this Transform transform)
    {
        transform.position = System.Numerics.Vector3.Zero;
        transform.eulerAngles = System.Numerics.Vector3.Zero;
        transform.localScale = System.Numerics.Vector3.One;
    }
}
