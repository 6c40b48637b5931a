/*
 * Binds the generic tasks to concrete types and adds no behaviour: the GetT ones read a value
 * without a key, the GetTK ones pick it by an int, and the last two test a condition or start an
 * action by an int.
 */
using System.Numerics;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

// The named tasks tree files use over the generic bases.

public sealed class GetBool : GetT<SharedBool, bool> { }

public sealed class GetInt : GetT<SharedInt, int> { }

public sealed class GetFloat : GetT<SharedFloat, float> { }

public sealed class GetVector : GetT<SharedVector3, Vector3> { }

public sealed class GetTransform : GetT<SharedTransform, Transform?> { }

public sealed class GetSceneObject : GetT<SharedGameObject, GameObject?> { }

public sealed class GetBoolInt : GetTK<SharedBool, bool, int> { }

public sealed class GetVectorInt : GetTK<SharedVector3, Vector3, int> { }

public sealed class GetConditionStateInt : GetConditionState<int> { }

public sealed class SetActionInt : SetAction<int> { }
