/*
 * Supplies the concrete kinds of SharedVariable<T>, which differ only in value type and starting
 * value; reading, setting and type checks come from the base. TreeFileReader and
 * BehaviourTreeAsset create them by reflection through the public parameterless constructor, so a
 * kind without one cannot be made from a tree file. The constructors with a value serve field
 * initialisers in tasks.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

// The kinds of variables tree files declare ("type": "SharedVector3"). Engine objects read back as held;
// a destroyed one compares equal to null through ==.

public sealed class SharedBool : SharedVariable<bool>
{
    public SharedBool() { }
    public SharedBool(bool value) : base(value) { }
}

public sealed class SharedInt : SharedVariable<int>
{
    public SharedInt() { }
    public SharedInt(int value) : base(value) { }
}

public sealed class SharedFloat : SharedVariable<float>
{
    public SharedFloat() { }
    public SharedFloat(float value) : base(value) { }
}

public sealed class SharedString : SharedVariable<string>
{
    /// <summary>
    /// Starts from "" because default(string) is null, which a non-nullable Value must not hold.
    /// </summary>
    public SharedString() : base("") { }
    public SharedString(string value) : base(value) { }
}

public sealed class SharedVector2 : SharedVariable<Vector2>
{
    public SharedVector2() { }
    public SharedVector2(Vector2 value) : base(value) { }
}

public sealed class SharedVector3 : SharedVariable<Vector3>
{
    public SharedVector3() { }
    public SharedVector3(Vector3 value) : base(value) { }
}

/// <summary>A rotation; files write it as Euler degrees.</summary>
public sealed class SharedQuaternion : SharedVariable<Quaternion>
{
    /// <summary>
    /// default(Quaternion) has four zero components and is no rotation, so an unset variable starts
    /// from identity.
    /// </summary>
    public SharedQuaternion() : base(Quaternion.Identity) { }
    public SharedQuaternion(Quaternion value) : base(value) { }
}

public sealed class SharedTransform : SharedVariable<Transform?>
{
    public SharedTransform() { }
    public SharedTransform(Transform? value) : base(value) { }
}

public sealed class SharedGameObject : SharedVariable<GameObject?>
{
    public SharedGameObject() { }
    public SharedGameObject(GameObject? value) : base(value) { }
}

/// <summary>Any object.</summary>
public sealed class SharedObject : SharedVariable<object?>
{
    public SharedObject() { }
    public SharedObject(object? value) : base(value) { }
}
