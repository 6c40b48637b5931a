namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>A leaf that does something to its owner or the world.</summary>
public abstract class ActionTask : TreeTask { }
