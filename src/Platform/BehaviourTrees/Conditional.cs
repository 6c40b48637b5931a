namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>A leaf that tests something and changes nothing (by convention; the runtime treats it like any task).</summary>
public abstract class Conditional : TreeTask { }
