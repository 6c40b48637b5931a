using ThiefTown.Platform.Animation;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.CameraRig;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>A tree variable holding an animator.</summary>
public sealed class SharedAnimator : SharedVariable<Animator?> { }

/// <summary>A tree variable holding a virtual camera of the camera rig.</summary>
public sealed class SharedVirtualCamera : SharedVariable<VirtualCamera?> { }
